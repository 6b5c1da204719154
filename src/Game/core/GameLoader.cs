using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>In the loader scene: shortly after start, opens the level that the save records.</summary>
public sealed class GameLoader : Behaviour
{
    /// <summary>Level data: open <see cref="targetLoadIndex"/> whatever the save holds.</summary>
    internal bool alwaysLoadIndex;
    /// <summary>Level data.</summary>
    internal int targetLoadIndex = 1;

    protected override void BeforeFirstFrame() => CallLater(nameof(LoadLevel), 0.4f);

    private void LoadLevel()
    {
        var data = SaveSystem.Instance.Data;
        if (data.newGame) data.newGame = false;
        var index = alwaysLoadIndex ? targetLoadIndex : data.lastLevelIndex;
        // A new save records the loader's own scene (index 0); opening it again would loop here for ever,
        // so the first start goes to the target level instead. So does an index that is not in the build list.
        if (index == SceneObject.Scene.BuildIndex || index < 0 || index >= SceneManager.SceneCount) index = targetLoadIndex;
        SceneManager.LoadAsync(index);
    }
}
