/*
 * Tests the tools that prepare models for levels of detail, which recognise a level by the LOD
 * number in an object's name. One renames objects, one sorts renderers into the levels of a group,
 * and two copy materials or placement from level zero to the lower levels. Each test builds a
 * small tree of named objects, puts the tool on its root and calls it once.
 */
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Tools;

public class LevelOfDetailToolTests : GameTest
{
    private static MeshRenderer Model(Transform parent, string name) => new SceneObject(name, parent).AddComponent<MeshRenderer>();

    [Theory]
    [InlineData("Rock_LOD0", 1, "Rock_LOD1")]
    [InlineData("Rock", 1, "Rock_LOD1")]
    [InlineData("LODGE", 1, "LODGE")]
    [InlineData("Tree_LOD0", 2, "Tree_LOD2")]
    [InlineData("Tree", 2, "Tree_LOD2")]
    public void The_name_tool_switches_or_appends_the_level(string name, int level, string renamed)
    {
        var root = new SceneObject("Root");
        var model = Model(root.Transform, name);
        var tool = root.AddComponent<LOD_NameSettupper>();
        tool.LOD_number = level;
        tool.Setup();
        Assert.Equal(renamed, model.Name);
    }

    [Fact]
    public void The_group_tool_builds_two_levels_from_the_named_renderers_keeping_the_heights()
    {
        var root = new SceneObject("Car");
        var lod0 = Model(root.Transform, "Car_LOD0");
        var lod1 = Model(root.Transform, "Car_LOD1");
        // The wheel hangs below another renderer, not directly below the root, so the search has
        // to go deeper than the first level of children.
        var wheel = Model(lod0.Transform, "Wheel_LOD0");
        Model(root.Transform, "Car_LOD2");
        var group = root.AddComponent<LodGroup>();
        // The group starts with three levels without renderers. Setup leaves two: they keep the
        // heights 0.6 and 0.2, while the third level with 0.05 is dropped and Car_LOD2 is placed
        // nowhere.
        group.SetLods([new LodLevel(0.6f, []), new LodLevel(0.2f, []), new LodLevel(0.05f, [])]);
        root.AddComponent<LOD_ScriptSettuper>().Setup();

        var levels = group.GetLods();
        Assert.Equal(2, levels.Length);
        Assert.Equal((0.6f, 0.2f), (levels[0].ScreenRelativeTransitionHeight, levels[1].ScreenRelativeTransitionHeight));
        Assert.Equal(new Renderer[] { lod0, wheel }, levels[0].Renderers);
        Assert.Equal(new Renderer[] { lod1 }, levels[1].Renderers);
    }

    [Fact]
    public void The_copy_tools_give_the_lower_levels_the_materials_and_placement_of_level_zero()
    {
        var root = new SceneObject("Root");
        var car = new SceneObject("Car", root.Transform);
        // The copy tools work on objects that have a rigid body, so without this component nothing
        // would be copied.
        car.AddComponent<RigidBody>();
        var lod0 = Model(car.Transform, "Car_LOD0");
        var lod1 = Model(car.Transform, "Car_LOD1");
        var lod2 = Model(car.Transform, "Car_LOD2");
        var paint = new Material("Paint", Color.White);
        lod0.SharedMaterials = [paint];
        lod0.Transform.LocalPosition = new System.Numerics.Vector3(1, 2, 3);
        lod0.Transform.LocalScale = new System.Numerics.Vector3(2, 2, 2);

        root.AddComponent<LOD_MatCopy>().CopyLOD0Mat();
        root.AddComponent<LOD_TransformCopy>().CopyLOD0Transform();

        foreach (var target in new[] { lod1, lod2 })
        {
            Assert.Equal([paint], target.SharedMaterials);
            // The three models share one parent, so equal world positions also mean equal local
            // ones.
            Assert.Equal(lod0.Transform.Position, target.Transform.Position);
            Assert.Equal(lod0.Transform.LocalScale, target.Transform.LocalScale);
        }
    }

    [Fact]
    public void The_copy_tools_leave_an_object_without_rigid_bodies_alone()
    {
        var root = new SceneObject("Root");
        Model(root.Transform, "Car_LOD0").SharedMaterials = [new Material("Paint", Color.White)];
        var lod1 = Model(root.Transform, "Car_LOD1");
        root.AddComponent<LOD_MatCopy>().CopyLOD0Mat();
        // There is no rigid body anywhere under the root, so the lower level keeps its empty
        // material list despite the matching names.
        Assert.Empty(lod1.SharedMaterials);
    }
}
