using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// Publishes the scene's main camera and makes one kind of the level's virtual cameras live by raising its
/// priority over the others; the rig on the main camera then blends to it. Also frees the player's duplicate
/// from the object it was placed under.
/// </summary>
public sealed class CameraController : Behaviour
{
    public const int highPriority = 100;
    public const int lowPriority = 1;

    public static readonly ClassWide<CameraController?> instance = new();
    /// <summary>The scene's main camera; the view helpers take its transform from here.</summary>
    public static readonly ClassWide<Camera?> mainCamera = new();

    /// <summary>Level data.</summary>
    public Camera? camera;
    /// <summary>Level data.</summary>
    public CameraVariant[] cameras = [];
    public float rotatingCameraWithPlayerCoef = 0.2f;
    public float cameraTurningSpeed = 0.5f;
    private VirtualCamera? curActiveCamera;
    /// <summary>Level data.</summary>
    public Transform? playerDuplicate;
    public Quaternion curDefaultPlayerDuplicateRotation;
    public Quaternion defaultPlayerDuplicateRotation;
    public Cooldown cameraRotationChangedCooldown = new(1.5f);
    public Transform? player;
    public Quaternion targetRot;

    public VirtualCamera? CurActiveCamera => curActiveCamera;

    public void SwitchToFirstPerson() => SwitchTo(CameraTypes.firstPerson);

    public void SwitchToThirdPerson() => SwitchTo(CameraTypes.thirdPerson);

    public void SwitchToVictoryCamera() => SwitchTo(CameraTypes.victory);

    protected override void AtCreation()
    {
        instance.Value = this;
        mainCamera.Value = camera;
        SwitchTo(CameraTypes.thirdPerson);
        player = GameManager.Instance.PlayerController?.Transform;
        if (playerDuplicate is null) return;
        playerDuplicate.SetParent(null, keepWorldPose: true);
        var rotation = playerDuplicate.Rotation;
        curDefaultPlayerDuplicateRotation = rotation;
        defaultPlayerDuplicateRotation = rotation;
        targetRot = rotation;
    }

    private void SwitchTo(CameraTypes cameraType)
    {
        foreach (var variant in cameras)
        {
            if (variant.type == cameraType)
            {
                curActiveCamera = variant.virtualCamera;
                variant.virtualCamera.Priority = highPriority;
            }
            else
            {
                variant.virtualCamera.Priority = lowPriority;
            }
        }
    }
}
