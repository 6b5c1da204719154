using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// The upgrades a workshop sells on pads beside its zones, each a step of one kind: what the player carries, how
/// fast the player walks, how fast the helpers walk and what they carry, how fast the machines work, and what a
/// sale pays. Each comes alive with its pad, paid now or restored from the save, and changes the level's own
/// player, helpers, machines or counter from then on.
/// </summary>
public static class WorkshopUpgrades
{
    public const float WalkStep = 1.15f, HelperSpeedStep = 1.2f, MachineSpeedStep = 1.2f;
    public const int TipStep = 1;

    public static PadPlan Carry(int step, Vector3 at, int price) => Upgrade($"Carry {step}", "+1 item carried", at, price,
        static site => site.PlayerStack.SetCapacity(site.PlayerStack.Capacity + 1));

    public static PadPlan Walk(int step, Vector3 at, int price) => Upgrade($"Walk {step}", "+15% walking speed", at, price,
        static site => site.Workshop.Player.SpeedUp(WalkStep));

    public static PadPlan HelperSpeed(int step, Vector3 at, int price) => Upgrade($"Helper pace {step}", "helpers +20% speed", at, price,
        static site => site.Workshop.Helpers.ForEach(static h => h.SpeedUp(HelperSpeedStep)));

    public static PadPlan HelperCarry(int step, Vector3 at, int price) => Upgrade($"Helper load {step}", "helpers +1 item", at, price,
        static site => site.Workshop.Helpers.ForEach(static h => h.CarryMore()));

    public static PadPlan MachineSpeed(int step, Vector3 at, int price) => Upgrade($"Machines {step}", "+20% machine speed", at, price,
        static site =>
        {
            foreach (var machine in site.Workshop.Machines) machine.workSpeed *= MachineSpeedStep;
        });

    public static PadPlan Tips(int step, Vector3 at, int price) => Upgrade($"Tips {step}", "+1 bill a sale", at, price,
        static site => site.Workshop.Counter.addCash += TipStep);

    private static PadPlan Upgrade(string name, string gives, Vector3 at, int price, Action<PadSite> apply) => new()
    {
        Name = name, Gives = gives, At = at, LevelOnePrice = price, Upgrade = true, Opens = site =>
        {
            var effect = WorkshopPads.Inactive("Upgrade" + name);
            effect.AddComponent(new UpgradeEffect { apply = () => apply(site) });
            return ([], [effect]);
        },
    };
}
