using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace SoapWorkshop.Desktop;

/// <summary>
/// What the host has uploaded for each engine object (a mesh, a sprite), with the object's version it was made
/// from. An upload that nothing has used for <see cref="ForgetAfterFrames"/> frames (its object left the game)
/// is unloaded, so graphics memory follows what the scene holds.
/// </summary>
public sealed class UploadCache<TSource, TUpload>(Action<TUpload> unload) : IDisposable where TSource : class
{
    public const int ForgetAfterFrames = 600;

    private readonly Dictionary<TSource, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private int frame;

    public int Count => entries.Count;

    /// <summary>The upload made for <paramref name="source"/> and the version it was made from; marks it used.</summary>
    public bool TryGet(TSource source, out TUpload upload, out int version)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(entries, source);
        if (Unsafe.IsNullRef(ref entry))
        {
            upload = default!;
            version = 0;
            return false;
        }
        entry.LastUsed = frame;
        upload = entry.Upload;
        version = entry.Version;
        return true;
    }

    /// <summary>Marks the upload of <paramref name="source"/>, if any, as still wanted although not drawn this frame.</summary>
    public void Touch(TSource source)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(entries, source);
        if (!Unsafe.IsNullRef(ref entry)) entry.LastUsed = frame;
    }

    /// <summary>Records <paramref name="upload"/> for <paramref name="source"/>; an upload it replaces must be unloaded by the caller first.</summary>
    public void Set(TSource source, TUpload upload, int version) => entries[source] = new Entry(upload, version, frame);

    /// <summary>Unloads and forgets the upload of <paramref name="source"/>.</summary>
    public void Drop(TSource source)
    {
        if (entries.Remove(source, out var entry)) unload(entry.Upload);
    }

    /// <summary>Counts a frame; now and then unloads what has gone unused too long.</summary>
    public void EndFrame()
    {
        if (++frame % ForgetAfterFrames != 0) return;
        // Removing while enumerating is allowed, and keeps a list of stale keys from growing mid-game.
        foreach (var (source, entry) in entries)
            if (frame - entry.LastUsed > ForgetAfterFrames) Drop(source);
    }

    public void Dispose()
    {
        foreach (var entry in entries.Values) unload(entry.Upload);
        entries.Clear();
    }

    private record struct Entry(TUpload Upload, int Version, int LastUsed);
}
