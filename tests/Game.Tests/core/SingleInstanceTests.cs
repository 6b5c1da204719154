/*
 * Checks the rule that a service has one instance, reached through its static Instance accessor.
 * The accessor returns the registered object, finds one placed in the scene, or creates a named
 * one whose creation code has run by the time it returns. SetScenes supplies small scene builders,
 * and Load followed by Frame makes them run, which lets the tests ask for services at awkward
 * moments.
 */
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Core;

public sealed class SingleInstanceTests : GameTest
{
    /// <summary>Asks for the ledger in its own creation code, before the scene's ledger has been created.</summary>
    private sealed class AsksForCash : Behaviour
    {
        public CashManager? Got;

        /// <summary>
        /// Runs while the scene's objects are being created, so what it gets depends on the
        /// accessor finding an object that is not yet registered.
        /// </summary>
        protected override void AtCreation() => Got = CashManager.Instance;
    }

    /// <summary>
    /// The flag says whether the service outlives a scene change.
    /// </summary>
    public static TheoryData<string, bool> Services() => new()
    {
        { "SaveSystem", true },
        { "CashManager", true },
        { "GameManager", true },
        { "TimeManager", true },
        { "AnalyticsManager", true },
        { "VibrationsManager", false },
    };

    /// <summary>
    /// The last arm takes any unknown name, so a new row in Services needs an arm here, or the name
    /// check in the test fails.
    /// </summary>
    private static Behaviour InstanceOf(string name) => name switch
    {
        "SaveSystem" => SaveSystem.Instance,
        "CashManager" => CashManager.Instance,
        "GameManager" => GameManager.Instance,
        "TimeManager" => TimeManager.Instance,
        "AnalyticsManager" => AnalyticsManager.Instance,
        _ => VibrationsManager.Instance,
    };

    [Theory]
    [MemberData(nameof(Services))]
    public void The_accessor_creates_a_named_object_once_and_survival_follows_the_service(string name, bool survives)
    {
        SetScenes(("A", _ => { }), ("B", _ => { }));
        SceneManager.Load(0);
        Frame();

        var first = InstanceOf(name);

        Assert.Equal(name, first.SceneObject.Name);
        Assert.Same(first, InstanceOf(name));
        SceneManager.Load(1);
        Frame();
        Assert.Equal(survives, !first.IsDestroyed);
        // A surviving service is still the same object after the change; otherwise the accessor
        // has to make a new one.
        Assert.Equal(survives, ReferenceEquals(first, InstanceOf(name)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_service_made_by_the_accessor_has_run_its_creation_when_the_accessor_returns(bool duringSceneBuild)
    {
        // Written before any accessor is used, since creating a service may load the save.
        WriteSave(new SaveData { cash = 17 });
        int? cash = null;
        SetScenes(("A", _ =>
        {
            cash = CashManager.Instance.Cash;
            SaveSystem.Instance.Data.tutorialPhase = 4; // a builder's write must land in the loaded record
        }));

        if (duringSceneBuild)
        {
            SceneManager.Load(0);
            Frame();
        }
        else cash = CashManager.Instance.Cash;

        // A cash of 17 shows that the save was loaded before the accessor returned, even in the
        // middle of a scene build.
        Assert.Equal(17, cash);
        if (duringSceneBuild) Assert.Equal(4, SaveSystem.Instance.Data.tutorialPhase);
    }

    [Fact]
    public void A_scene_that_brings_a_second_save_system_loses_it_at_creation()
    {
        SaveSystem? second = null;
        // The first save system already exists when scene B adds its own, so the newcomer has to
        // go.
        SetScenes(("A", _ => { }), ("B", _ => second = Add<SaveSystem>("SaveSystem")));
        var first = SaveSystem.Instance;

        SceneManager.Load(1);
        Frame();
        Frame();

        Assert.True(second!.IsDestroyed);
        Assert.False(first.IsDestroyed);
        Assert.Same(first, SaveSystem.Instance);
    }

    [Fact]
    public void A_service_placed_in_the_scene_is_found_and_one_registered_before_its_creation_keeps_itself()
    {
        AsksForCash? asker = null;
        CashManager? placed = null;
        SetScenes(("A", _ =>
        {
            // The asker is added before the ledger, so its creation code asks while the ledger is
            // placed but not yet created. The accessor has to register that ledger instead of
            // making another, and the ledger, on its own creation, must not take itself for a
            // duplicate.
            asker = Add<AsksForCash>("Hud");
            placed = Add<CashManager>("Ledger");
        }));

        SceneManager.Load(0);
        Frame();
        Frame();

        Assert.Same(placed, asker!.Got);
        Assert.False(placed!.IsDestroyed);
        Assert.Same(placed, CashManager.Instance);
    }

    [Fact]
    public void A_registered_instance_whose_object_was_destroyed_counts_as_none()
    {
        var first = CashManager.Instance;
        first.SceneObject.Destroy();
        Frame();

        // The old object reference still exists but is marked destroyed, so the accessor has to
        // treat it as missing and create a new service.
        var second = CashManager.Instance;

        Assert.NotSame(first, second);
        Assert.False(second.IsDestroyed);
    }
}
