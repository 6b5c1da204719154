/*
 * Tests a cache that keeps one upload and a version number per source object and gives up entries
 * left unused for long enough. Frames pass only when a test calls EndFrame, and the cache's unload
 * callback appends to a list, so that list shows which uploads were released and how often. The
 * test framework builds a new instance for each test, so list and cache start empty.
 */
using SoapWorkshop.Desktop;

namespace SoapWorkshop.Desktop.Tests;

public sealed class UploadCacheTests
{
    private sealed class Source;

    private readonly List<int> unloaded = [];
    private readonly UploadCache<Source, int> cache;

    public UploadCacheTests() => cache = new UploadCache<Source, int>(unloaded.Add);

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++) cache.EndFrame();
    }

    [Fact]
    public void An_upload_used_every_frame_or_touched_stays_and_one_left_unused_is_unloaded_once()
    {
        Source drawn = new(), held = new(), gone = new();
        cache.Set(drawn, 1, 0);
        cache.Set(held, 2, 0);
        cache.Set(gone, 3, 0);
        for (var i = 0; i < 3 * UploadCache<Source, int>.ForgetAfterFrames; i++)
        {
            Assert.True(cache.TryGet(drawn, out _, out _));
            cache.Touch(held);
            cache.EndFrame();
        }

        Assert.Equal([3], unloaded);
        Assert.False(cache.TryGet(gone, out _, out _));
        Assert.True(cache.TryGet(held, out var upload, out _));
        Assert.Equal(2, upload);
        Assert.Equal(2, cache.Count);
    }

    [Fact]
    public void Recently_used_uploads_outlive_one_sweep_and_dispose_unloads_the_rest()
    {
        var late = new Source();
        // With F for ForgetAfterFrames, the entry is added at frame F - 10 and checked at F + 10.
        // It has then gone unused for only 20 frames, so a sweep around frame F must go by the
        // entry's last use and not by the cache's age.
        Frames(UploadCache<Source, int>.ForgetAfterFrames - 10);
        cache.Set(late, 7, 4);
        Frames(20);
        Assert.Empty(unloaded);
        Assert.True(cache.TryGet(late, out var upload, out var version));
        Assert.Equal((7, 4), (upload, version));

        cache.Dispose();
        Assert.Equal([7], unloaded);
        Assert.Equal(0, cache.Count);
    }

    [Fact]
    public void Dropping_unloads_and_forgets()
    {
        var source = new Source();
        cache.Set(source, 5, 1);
        cache.Drop(source);
        cache.Drop(source);
        Assert.Equal([5], unloaded);
        Assert.False(cache.TryGet(source, out _, out _));
    }

    [Fact]
    public void A_sweep_that_unloads_many_uploads_allocates_nothing()
    {
        // Room for the 20 callbacks is reserved up front, because a growing list would count as an
        // allocation during the sweep.
        unloaded.Capacity = 32;
        for (var i = 0; i < 20; i++) cache.Set(new Source(), i, 0);
        Frames(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames(2 * UploadCache<Source, int>.ForgetAfterFrames);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(20, unloaded.Count);
        Assert.Equal(0, cache.Count);
    }
}
