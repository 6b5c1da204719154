using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// Comes alive when the back door opens. Paid now (alive after the scene was built): the level is won.
/// Restored open (alive while the scene is built, so the win was already shown and its reward credited in an
/// earlier run): one frame after the scene starts it moves on to the next level, so no reward is paid twice.
/// </summary>
public sealed class BackDoorWin : Behaviour
{
    /// <summary>Level data: the frame in which the scene was built.</summary>
    internal int builtInFrame;
    /// <summary>Level data.</summary>
    internal SceneManagement sceneManagement = null!;
    /// <summary>Level data: seconds from the door opening to the win screen; the camera's blend to the opened door (2 s) comes first.</summary>
    internal float winDelay = 2.5f;

    protected override void AtCreation()
    {
        if (Time.FrameCount != builtInFrame) GameManager.Instance.Win(winDelay);
        else StartRoutine(MoveOn());
    }

    private IEnumerator<Wait> MoveOn()
    {
        yield return Wait.NextFrame;
        sceneManagement.GoToNextLevel();
    }
}
