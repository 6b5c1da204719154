namespace SoapWorkshop.Engine;

/// <summary>
/// A kind of thing a game draws, named by the game so a host can say what each kind costs a frame (its
/// triangles and draws). The engine gives it no meaning: a mesh is in the category its maker gave it, and a
/// mesh merged from pieces keeps each categorised piece's triangles in that piece's category.
/// </summary>
public sealed class DrawCategory
{
    private static readonly List<DrawCategory> all = [];

    public DrawCategory(string name)
    {
        Name = name;
        lock (all)
        {
            // Numbered from 1: 0 is what no one put in a category.
            Index = all.Count + 1;
            all.Add(this);
        }
    }

    public string Name { get; }

    /// <summary>A small number of its own, from 1 up, for counting in an array.</summary>
    public int Index { get; }

    /// <summary>Every category made so far, in the order they were made.</summary>
    public static IReadOnlyList<DrawCategory> All => all;

    public override string ToString() => Name;
}
