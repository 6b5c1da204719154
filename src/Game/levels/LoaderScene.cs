using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>Build index 0: the loader, which opens the saved level (the workshop on a first start).</summary>
public static class LoaderScene
{
    public const string Name = "Loader";

    public static void Build(Scene scene)
    {
        var loader = new SceneObject("GameLoader").AddComponent<GameLoader>();
        loader.alwaysLoadIndex = false;
        loader.targetLoadIndex = 1;
    }
}
