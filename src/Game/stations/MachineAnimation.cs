using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>Makes a machine look busy: its controller's "Running" flag, and a conveyor belt whose texture scrolls while it runs.</summary>
public sealed class MachineAnimation : Behaviour
{
    private static readonly int RunningId = Animator.ParameterId(StationAnimations.Running);

    public Animator animator = null!;
    internal MeshRenderer _renderer = null!;
    internal int materialInd = 1;
    internal float assemblyLineSpeed = 0.3f;

    public void SetAnimationRunning(bool running)
    {
        Enabled = running;
        animator.SetBool(RunningId, running);
    }

    protected override void EveryFrame()
    {
        var material = _renderer.Materials[materialInd];
        material.MainTextureOffset += new Vector2(assemblyLineSpeed * Time.FrameTime, 0);
    }
}
