using System.Collections.Concurrent;
using System.Diagnostics;
using RunwayRivals.Engine;

namespace RunwayRivals.Art;

/// <summary>
/// Serves every picture path of <see cref="ArtCatalog"/> as a <see cref="Sprite"/> (and makeup colours and pens
/// also as a <see cref="Texture2D"/>). Each picture is drawn once, on first use or by <see cref="Prewarm"/>
/// (safe on a background thread), and kept. With a cache folder, drawn pictures are stored there and read
/// back on later runs instead of being drawn again.
/// </summary>
public sealed class ArtProvider : IResourceProvider
{
    private readonly ConcurrentDictionary<string, Lazy<Sprite?>> _sprites = new(StringComparer.Ordinal);
    private readonly ArtDiskCache? _disk;
    private readonly ConcurrentDictionary<string, long> _madeAt = new(StringComparer.Ordinal);
    private readonly ConcurrentDictionary<string, StoredCopy> _stored = new(StringComparer.Ordinal);

    public ArtProvider(string? cacheDir = null)
    {
        if (cacheDir != null) _disk = new ArtDiskCache(cacheDir);
    }

    /// <summary>Pictures drawn (not read from the disk cache) since start; for the benchmark.</summary>
    public int DrawnCount => _drawn;
    private int _drawn;

    public object? Load(string path, Type type)
    {
        if (type == typeof(Sprite)) return GetSprite(path);
        if (type == typeof(Texture2D))
        {
            if (!ArtCatalog.TryGet(path, out var e) || !e.IsTexture) return null;
            return GetSprite(path)?.Texture;
        }
        return null;
    }

    public Sprite? GetSprite(string path)
    {
        if (!ArtCatalog.TryGet(path, out var entry)) return null;
        return _sprites.GetOrAdd(path, _ => new Lazy<Sprite?>(() => Make(entry), LazyThreadSafetyMode.ExecutionAndPublication)).Value;
    }

    /// <summary>
    /// Draws (or reads from the disk cache) the given paths before they are asked for. Blocks the calling thread;
    /// run it on a worker while the start-up screen plays. <paramref name="maxParallel"/> bounds the worker
    /// threads it uses (default: all cores but one, so the main thread keeps its frame rate).
    /// </summary>
    public void Prewarm(IEnumerable<string> paths, int? maxParallel = null, CancellationToken cancel = default)
    {
        var list = paths.Where(p => ArtCatalog.TryGet(p, out _)).ToList();
        Parallel.ForEach(list, new ParallelOptions { CancellationToken = cancel, MaxDegreeOfParallelism = maxParallel ?? Math.Max(1, Environment.ProcessorCount - 1) },
            p => GetSprite(p));
    }

    /// <summary>
    /// Lets go of the pixels of pictures made before <paramref name="madeBefore"/> (a
    /// <see cref="Stopwatch"/> timestamp) that still hold them: never drawn since, nor read on the
    /// CPU (see <see cref="Texture2D.ReleasePixels"/>). Returns the bytes let go. Main thread.
    /// </summary>
    public long ReleaseUnshown(long madeBefore)
    {
        long released = 0;
        foreach (var (path, lazy) in _sprites)
        {
            if (!lazy.IsValueCreated || lazy.Value?.Texture is not { HoldsPixels: true } tex) continue;
            if (!_madeAt.TryGetValue(path, out var at) || at >= madeBefore) continue;
            long bytes = tex.BytesHeld;
            if (tex.ReleasePixels()) released += bytes - tex.BytesHeld;
        }
        return released;
    }

    /// <summary>Bytes of the stored pictures kept in memory for bringing let-go pixels back.</summary>
    public long PackedBytes => _stored.Values.Sum(s => (long)(s.Packed?.Length ?? 0));

    /// <summary>
    /// Lets go of the stored copies of the pictures of every battle theme but <paramref name="theme"/>:
    /// they come back from the disk cache, on a worker through <see cref="RestoreStored"/> before
    /// their theme's battle, or when next needed. Returns the bytes let go.
    /// </summary>
    public long ForgetStoredOfOtherThemes(string? theme)
    {
        if (_disk == null) return 0;
        long forgotten = 0;
        foreach (var (path, stored) in _stored)
        {
            if (stored.Packed is not { } packed || ArtCatalog.ThemeOf(path) is not { } of || of == theme) continue;
            stored.Packed = null;
            forgotten += packed.Length;
        }
        return forgotten;
    }

    /// <summary>Reads back the stored copies of the given pictures that were let go (any thread; a worker's job).</summary>
    public void RestoreStored(IEnumerable<string> paths)
    {
        if (_disk == null) return;
        foreach (var path in paths)
            if (_stored.TryGetValue(path, out var stored) && stored.Packed == null)
                stored.Packed = _disk.TryReadPacked(path);
    }

    /// <summary>Bytes of pixel data the pictures made so far hold on the managed heap now.</summary>
    public long BytesHeld => _sprites.Values.Where(l => l.IsValueCreated && l.Value != null).Sum(l => (long)l.Value!.Texture.BytesHeld);

    private Sprite? Make(ArtEntry entry)
    {
        var packed = _disk?.TryReadPacked(entry.Path);
        var img = packed == null ? null : ArtDiskCache.Unpack(packed, entry.Path);
        if (img == null)
        {
            img = entry.Draw();
            Interlocked.Increment(ref _drawn);
            if (_disk != null)
            {
                packed = ArtDiskCache.Pack(entry.Path, img);
                _disk.WritePacked(entry.Path, packed);
            }
        }
        var tex = new Texture2D(img.Width, img.Height, img.Rgba, entry.Path) { Repeat = img.Repeat };
        // a picture may let its pixels go (once on the GPU, or never shown for a while): they come
        // back from the stored bytes kept here, unpacked in memory, so showing it never waits on the
        // disk; only another battle theme's pictures leave theirs on the disk until brought back
        if (packed != null)
        {
            var stored = _stored[entry.Path] = new StoredCopy { Packed = packed };
            tex.SetReloader(() => Reload(entry, stored));
        }
        _madeAt[entry.Path] = Stopwatch.GetTimestamp();
        return new Sprite(entry.Name, tex, null, img.Pivot, img.PixelsPerUnit, img.Border);
    }

    /// <summary>The pixels again: from the stored copy, else from the disk cache (keeping it), else drawn anew.</summary>
    private byte[] Reload(ArtEntry entry, StoredCopy stored)
    {
        var packed = stored.Packed ?? _disk!.TryReadPacked(entry.Path);
        var img = packed == null ? null : ArtDiskCache.Unpack(packed, entry.Path);
        if (img == null)
        {
            img = entry.Draw();
            packed = ArtDiskCache.Pack(entry.Path, img);
            _disk!.WritePacked(entry.Path, packed);
        }
        stored.Packed = packed;
        return img.Rgba;
    }

    /// <summary>A picture's stored bytes kept in memory; null once let go (they are on the disk).</summary>
    private sealed class StoredCopy
    {
        public volatile byte[]? Packed;
    }
}
