using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Bench;

/// <summary>
/// Sales driven straight through the real soap workshop's counter (a soap of the requested colour handed over
/// as soon as the counter is open), with the bills flying into the pile and swept up by a collector over it,
/// while the buyers walk: the cost of a frame after 10 and after 1,000 sales, the bytes that frames between
/// sales allocate, and the managed heap after each.
/// </summary>
internal static class SalesBench
{
    private const int WindowFrames = 3000, Rounds = 3;

    public static void Run()
    {
        var folder = Path.Combine(Path.GetTempPath(), "soap-bench-" + Environment.ProcessId);
        // A first run warms the code up, so the early figures are not the compiler's.
        var warm = Open(folder);
        while (warm.Sales < 400) warm.Frame();
        var driver = Open(folder);

        while (driver.Sales < 10) driver.Frame();
        var early = Window(driver);
        while (driver.Sales < 1000) driver.Frame();
        var late = Window(driver);

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"sales: after {early.Sales} sales {early.Micros:0.0} us per frame, after {late.Sales} sales {late.Micros:0.0} us per frame ({late.Micros / early.Micros:0.00}x, target within 1.1x); {late.SteadyBytes:0.##} bytes allocated per frame while bills fly and buyers walk (target 0), {late.SaleBytes:0} per frame that hands a soap over, lands it or ends a sale"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"sales: managed heap {early.Heap / 1024.0:0} KiB after {early.Sales} sales, {late.Heap / 1024.0:0} KiB after {late.Sales}; {driver.Bills} bills made for {driver.Collected} collected; {Flowers()} flowers made by the restocked sources"));
        Directory.Delete(folder, recursive: true);
    }

    private static SaleDriver Open(string folder)
    {
        EngineLoop.Reset(new SimulatedClock(1.0 / 60), folder);
        SceneManager.SetBuildList(BuildList.Scenes());
        SceneManager.Load(BuildList.Workshop);
        EngineLoop.RunFrames(30);
        return new SaleDriver();
    }

    private static int Flowers()
    {
        var flowers = new List<Flower>();
        foreach (var root in SceneManager.ActiveScene.Roots) root.GetComponentsInChildren(flowers, includeInactive: true);
        return flowers.Count;
    }

    /// <summary>The best of a few windows of frames for the time; every frame of them for the bytes.</summary>
    private static Figures Window(SaleDriver driver)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var figures = new Figures(driver.Sales, double.MaxValue, 0, 0, GC.GetTotalMemory(forceFullCollection: true));
        long steadyBytes = 0, saleBytes = 0;
        int steadyFrames = 0, saleFrames = 0;
        for (var round = 0; round < Rounds; round++)
        {
            var ticks = 0L;
            for (var i = 0; i < WindowFrames; i++)
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                var start = Stopwatch.GetTimestamp();
                var eventful = driver.Frame();
                ticks += Stopwatch.GetTimestamp() - start;
                var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
                if (eventful) (saleBytes, saleFrames) = (saleBytes + bytes, saleFrames + 1);
                else (steadyBytes, steadyFrames) = (steadyBytes + bytes, steadyFrames + 1);
            }
            figures = figures with { Micros = Math.Min(figures.Micros, ticks * 1e6 / Stopwatch.Frequency / WindowFrames) };
        }
        return figures with
        {
            SteadyBytes = (double)steadyBytes / Math.Max(1, steadyFrames),
            SaleBytes = (double)saleBytes / Math.Max(1, saleFrames),
        };
    }

    private readonly record struct Figures(int Sales, double Micros, double SteadyBytes, double SaleBytes, long Heap);

    /// <summary>Hands one soap over whenever the counter is open and the soap has landed on the stack.</summary>
    private sealed class SaleDriver
    {
        private readonly SellingPoint counter;
        private readonly CashStack stack;
        private readonly PlayerInventory player;
        private readonly ItemToCarry soap;
        private readonly Vector3 soapScale;
        private bool handedOver;

        public SaleDriver()
        {
            counter = SceneManager.FindFirst<SellingPoint>()!;
            stack = SceneManager.FindFirst<CashStack>()!;
            player = PlayerInventory.Instance!;
            // One soap, sold again and again: the items' own copies are not what is measured here.
            soap = ItemTemplates.SoapBar.Copy(new Vector3(0, 1, -4), Quaternion.Identity).GetComponent<ItemToCarry>()!;
            soapScale = soap.Transform.LocalScale;
            soap.SceneObject.SetActive(false);
            SellingPoint.OnItemSold.AddListener(() => Sales++);
            Collectable.OnCollectablePickUp.AddListener(() => Collected++);
            Collector(stack.Transform.Position);
        }

        public int Sales { get; private set; }

        public int Collected { get; private set; }

        public int Bills => stack.BillsMade;

        /// <summary>Runs one frame; true when it handed a soap over, the soap landed on the stack, or a sale ended in it.</summary>
        public bool Frame()
        {
            var eventful = false;
            if (!handedOver && !counter.IsSelling && !soap.SceneObject.ActiveSelf)
            {
                soap.SceneObject.SetActive(true);
                soap.Transform.SetParent(null);
                soap.Transform.Position = new Vector3(0, 1, -4);
                soap.Transform.LocalScale = soapScale;
                soap.itemColor = counter.RequestColor;
                player.AddItem(soap);
                handedOver = true;
                eventful = true;
            }
            else if (handedOver && player.ItemsCount == 1)
            {
                counter.BuyProduct();
                handedOver = false;
                eventful = true;
            }
            var (sales, carried) = (Sales, player.ItemsCount);
            EngineLoop.RunFrame();
            return eventful || Sales != sales || player.ItemsCount != carried;
        }

        // A wide trigger tagged as the player over the pile: every bill lands in it and is swept up.
        private static void Collector(Vector3 at)
        {
            var sweeper = SceneObject.Create("Sweeper", at);
            sweeper.Tag = Collectable.PlayerTag;
            sweeper.AddComponent<RigidBody>().IsKinematic = true;
            var box = sweeper.AddComponent<BoxCollider>();
            box.Size = new Vector3(3, 1, 3);
            box.Center = new Vector3(-0.5f, 0.5f, -0.6f);
        }
    }
}
