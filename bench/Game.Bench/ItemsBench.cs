using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Bench;

/// <summary>
/// Carried items in the real workshop, the player walking circles: the frame with a 10-item column against the
/// same frame with an empty stack; the bytes a frame allocates while the column sways and items fly; and the frame
/// and the managed heap after 5,000 items have been made, carried and put away against after 50.
/// </summary>
internal static class ItemsBench
{
    private const int FramesPerRound = 20000, Column = 10;

    private static readonly ItemTypes[] Kinds =
        [ItemTypes.Flower, ItemTypes.GrindedFlower, ItemTypes.Water, ItemTypes.LiquidSoap, ItemTypes.Soap, ItemTypes.Perfume];

    private static SimulatedClock clock = null!;
    private static int made;

    public static void Run()
    {
        var folder = Path.Combine(Path.GetTempPath(), "soap-bench-items-" + Environment.ProcessId);
        clock = new SimulatedClock();
        EngineLoop.Reset(clock, folder);
        GameBoot.Start();
        TouchInput.Source = new CircleTouches(5, 0.18f);
        Frames(1200);
        var stack = PlayerInventory.Instance!;
        stack.SetCapacity(Column);
        made = 0;
        // Every path, then three wall seconds of walking with the column, so the code is fully compiled (the
        // runtime recompiles hot code after a while on the wall clock) before anything is timed.
        Churn(stack, 40);
        var warm = Stopwatch.StartNew();
        while (warm.Elapsed.TotalSeconds < 3) Frames(1000);
        while (stack.ItemsCount > 0) stack.GetItemOfType(stack.Items[0].itemType)!.SceneObject.SetActive(false);

        var (empty, _) = Measure(() => { });
        for (var i = 0; i < Column; i++)
        {
            stack.AddItem(Make(stack));
            Frames(48);
        }
        var (column, _) = Measure(() => { });
        Report($"items: frame with a {Column}-item column {Us(column)} against {Us(empty)} with none: {column / empty:0.00}x (target 1.3x)", 0);

        // Items keep flying: every quarter second the bottom item leaves the column and flies back onto its top.
        var cycle = 0;
        Action fly = () =>
        {
            if (++cycle % 30 != 0) return;
            var bottom = stack.Items[0];
            stack.AddItem(stack.GetItemOfType(bottom.itemType)!);
        };
        Measure(fly);
        var (_, flyingBytes) = Measure(fly);
        Report("items: column swaying and items flying", flyingBytes);

        Churn(stack, 50);
        var (after50, heap50) = Settled(fly);
        Churn(stack, 5000);
        var (after5000, heap5000) = Settled(fly);
        var growth = (heap5000 - heap50) / 4950.0 * 1000;
        Report(string.Create(CultureInfo.InvariantCulture,
            $"items: frame with items flying after 5,000 items made {Us(after5000)} against {Us(after50)} after 50: {after5000 / after50:0.00}x (target 1.1x); heap {heap50 / 1e6:0.0} MB -> {heap5000 / 1e6:0.0} MB, {growth / 1024:0.0} KB per 1,000 items"), 0);
        Directory.Delete(folder, recursive: true);
    }

    // Makes items until `total` have been made: each one flies onto the column, whose bottom item is put away first.
    private static void Churn(PlayerInventory stack, int total)
    {
        while (made < total)
        {
            if (stack.ItemsCount > 0)
            {
                var bottom = stack.GetItemOfType(stack.Items[0].itemType)!;
                bottom.SceneObject.SetActive(false);
            }
            stack.AddItem(Make(stack));
            Frames(12);
        }
        // Let the last flights land, so the column is whole again for the measurement.
        Frames(60);
        while (stack.ItemsCount < Column)
        {
            stack.AddItem(Make(stack));
            Frames(48);
        }
    }

    private static (double FrameSeconds, long Heap) Settled(Action fly)
    {
        var (frame, _) = Measure(fly);
        return (frame, GC.GetTotalMemory(forceFullCollection: true));
    }

    private static ItemToCarry Make(PlayerInventory stack)
    {
        var kind = Kinds[made % Kinds.Length];
        var item = ItemTemplates.Of(kind).Copy(stack.Transform.Position + new Vector3(1.5f, 0, 1), Quaternion.Identity).GetComponent<ItemToCarry>()!;
        item.PlaySpawnAnim(static () => { }, (ItemColors)(made % 7));
        made++;
        return item;
    }

    // Best wall time per frame over five rounds, and the bytes per frame of the last round.
    private static (double FrameSeconds, double Bytes) Measure(Action perFrame)
    {
        var best = double.MaxValue;
        double bytes = 0;
        for (var round = 0; round < 5; round++)
        {
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            for (var i = 0; i < FramesPerRound; i++)
            {
                perFrame();
                Frame();
            }
            best = Math.Min(best, Stopwatch.GetElapsedTime(start).TotalSeconds / FramesPerRound);
            bytes = (double)(GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / FramesPerRound;
        }
        return (best, bytes);
    }

    private static void Report(string line, double bytes) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{line}; {bytes:0.##} bytes allocated per frame (target 0)"));

    private static string Us(double seconds) => string.Create(CultureInfo.InvariantCulture, $"{seconds * 1e6:0.00} us");

    private static void Frames(int count)
    {
        for (var i = 0; i < count; i++) Frame();
    }

    private static void Frame()
    {
        clock.FrameStep = 1.0 / (Time.TargetFrameRate > 0 ? Time.TargetFrameRate : 60);
        EngineLoop.RunFrame();
    }
}
