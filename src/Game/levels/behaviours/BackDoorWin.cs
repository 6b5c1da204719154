using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// Comes alive when the back door opens. Paid now (alive after the scene was built): the victory camera shows
/// the opened door and the level is won. Restored open (alive while the scene is built): if the save marks the
/// win's reward as credited, the win screen was already shown in an earlier run, so one frame after the scene
/// starts it moves on to the next level and no reward is paid twice; without the mark the run ended before the
/// screen showed, so the win comes again.
/// </summary>
public sealed class BackDoorWin : Behaviour
{
    /// <summary>Level data: the frame in which the scene was built.</summary>
    internal int builtInFrame;
    /// <summary>Level data.</summary>
    internal SceneManagement sceneManagement = null!;
    /// <summary>Level data: the save's key that the win screen sets once it credited the reward.</summary>
    internal string rewardMark = "";
    /// <summary>Level data: seconds from the door opening to the win screen; the camera's blend to the opened door (2 s) comes first.</summary>
    internal float winDelay = 2.5f;

    protected override void AtCreation()
    {
        if (Time.FrameCount != builtInFrame) Win();
        else StartRoutine(Restored());
    }

    private IEnumerator<Wait> Restored()
    {
        yield return Wait.NextFrame;
        if (SaveSystem.Instance.Data.paidForPoints.ContainsKey(rewardMark)) sceneManagement.GoToNextLevel();
        else Win();
    }

    private void Win()
    {
        CameraController.instance.Value?.SwitchToVictoryCamera();
        GameManager.Instance.Win(winDelay);
    }
}
