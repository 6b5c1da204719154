using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>A workshop as its builder places it: the player, the counter, the request manager, its helpers, and each station by its plan name.</summary>
public sealed class PlacedWorkshop(PlayerController player)
{
    private readonly Dictionary<string, Behaviour> stations = [];

    public PlayerController Player { get; } = player;
    public SellingPoint Counter { get; internal set; } = null!;
    public CustomerRequestManager RequestManager { get; internal set; } = null!;
    public TutorArrow Arrow { get; internal set; } = null!;
    public List<Helper> Helpers { get; } = [];

    /// <summary>Every machine placed, mixers and racks too, in the plan's order.</summary>
    public IEnumerable<ItemTransformer> Machines => stations.Values.OfType<ItemTransformer>();

    public PickUpItemsPoint Source(string name) => Station<PickUpItemsPoint>(name);

    public T Station<T>(string name) where T : Behaviour =>
        stations.TryGetValue(name, out var station)
            ? station as T ?? throw new InvalidOperationException($"The station \"{name}\" is not a {typeof(T).Name}.")
            : throw new InvalidOperationException($"No station \"{name}\" is placed before it is named.");

    internal void Add(string name, Behaviour station)
    {
        if (!stations.TryAdd(name, station)) throw new InvalidOperationException($"Two stations are named \"{name}\".");
    }
}
