using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Art;

public sealed class CharacterLodTests : GameTest
{
    // The camera along the game camera's line to the character, at this many times the game camera's distance
    // (1: the game camera, 15 from the feet), and the head and arm each character then draws.
    [Theory]
    [InlineData(0.25f, "Head", "Head", "ArmLeft")]
    [InlineData(0.8f, "HeadLight", "HeadLight", "ArmLeft")]
    [InlineData(1f, "HeadLight", "HeadLight", "ArmLeft")]
    [InlineData(1.5f, "HeadFar", "HeadFar", "ArmLeftFar")]
    public void Each_distance_draws_one_copy_of_every_part_at_its_level(float distance, string workerHead, string buyerHead, string arm)
    {
        var worker = new SceneObject("Worker");
        var rig = CharacterModel.Build(worker.Transform, Color.Red, 1.2f);
        HelperArt.Cap(rig.Head, Color.Blue);
        var buyer = new SceneObject("Buyer");
        BuyerModel.Build(buyer.Transform, BuyerLook.ForIndex(0));
        var camera = new SceneObject("Main") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.FieldOfView = WorkshopLayout.CameraFieldOfView;

        Look(camera, WorkshopLayout.CameraOffset * distance);
        var workerDrawn = Drawn(worker);
        var buyerDrawn = Drawn(buyer);

        Assert.Equal([workerHead], workerDrawn.Where(n => n.StartsWith("Head", StringComparison.Ordinal)));
        Assert.Equal([workerHead.Replace("Head", "Cap")], workerDrawn.Where(n => n.StartsWith("Cap", StringComparison.Ordinal)));
        Assert.Equal([buyerHead], buyerDrawn.Where(n => n.StartsWith("Head", StringComparison.Ordinal)));
        Assert.Contains(arm, workerDrawn);
        Assert.Contains(arm, buyerDrawn);
        // Every part once, whichever copy: pelvis, torso, head, cap, two arms, two legs and the shadow; the buyer has no pelvis or cap.
        Assert.Equal(9, workerDrawn.Count);
        Assert.Equal(7, buyerDrawn.Count);
    }

    private static void Look(Camera camera, Vector3 offset)
    {
        camera.Transform.Position = offset;
        camera.Transform.Rotation = Rotations.LookRotation(new Vector3(0, 1, 0) - offset, Vector3.UnitY);
        LodGroup.ShowLevelsFor(camera);
    }

    private static List<string> Drawn(SceneObject character)
    {
        var renderers = new List<MeshRenderer>();
        SceneManager.FindAll(renderers);
        return [.. renderers.Where(r => !r.HiddenByLod && r.Transform.IsChildOf(character.Transform)).Select(r => r.SceneObject.Name).Order()];
    }
}
