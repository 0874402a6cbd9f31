using System.Runtime;
using Raylib_cs;
using EngineTexture = RunwayRivals.Engine.Assets.Texture2D;
using RlImage = Raylib_cs.Image;
using RlTexture = Raylib_cs.Texture2D;

namespace RunwayRivals.Desktop;

/// <summary>
/// The one place engine pictures go to the GPU, for the renderer and the painters' device alike: a
/// picture is uploaded once per policy, again only when its version changes, and freed when unused
/// for a while. Once uploaded, a picture that can be read again (the art's disk cache) lets its
/// managed pixel copy go; what is read on the CPU keeps it (see <see cref="EngineTexture.ReleasePixels"/>).
/// </summary>
public sealed unsafe class GpuTextureCache : IDisposable
{
    private const int EvictAfterFrames = 600;
    private const int EvictEveryFrames = 120;
    private const long CollectAfterBytes = 32L << 20;

    private readonly Dictionary<(EngineTexture Texture, TexturePolicy Policy), Entry> _entries = new(new KeyComparer());
    private readonly List<(EngineTexture, TexturePolicy)> _evict = new();
    private byte[] _scratch = Array.Empty<byte>();
    private int _frame;
    private long _releasedBytes;
    private int _lastRelease;

    /// <summary>Let uploaded pictures drop their managed pixels (the window does; off keeps every copy).</summary>
    public bool ReleaseAfterUpload { get; set; } = true;

    /// <summary>GPU textures held now.</summary>
    public int Count => _entries.Count;

    /// <summary>Bytes of the textures held now, as the driver stores them (four a texel).</summary>
    public long BytesOnGpu
    {
        get
        {
            long sum = 0;
            foreach (var e in _entries.Values) sum += 4L * e.Texture.Width * e.Texture.Height;
            return sum;
        }
    }

    /// <summary>Uploads since start (first uploads and version changes), for tests and the benchmark.</summary>
    public int Uploads { get; private set; }

    public RlTexture Get(EngineTexture tex, TexturePolicy policy) => Get(tex, policy, out _);

    /// <param name="opaque">whether every texel of the upload is fully opaque</param>
    public RlTexture Get(EngineTexture tex, TexturePolicy policy, out bool opaque)
    {
        var key = (tex, policy);
        if (!_entries.TryGetValue(key, out var e))
        {
            e = new Entry { Version = tex.Version };
            bool held = tex.HoldsPixels;
            var pixels = PixelsOf(tex, policy);
            e.Opaque = AllOpaque(pixels, tex.Width * tex.Height);
            fixed (byte* data = pixels)
            {
                var img = new RlImage { Data = data, Width = tex.Width, Height = tex.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                e.Texture = Raylib.LoadTextureFromImage(img);
            }
            Raylib.SetTextureFilter(e.Texture, policy.Filter);
            e.Repeat = policy.HonourRepeat && tex.Repeat;
            Raylib.SetTextureWrap(e.Texture, e.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
            _entries[key] = e;
            Uploaded(tex, held);
        }
        else
        {
            if (e.Version != tex.Version)
            {
                bool held = tex.HoldsPixels;
                var pixels = PixelsOf(tex, policy);
                e.Opaque = AllOpaque(pixels, tex.Width * tex.Height);
                fixed (byte* data = pixels) Raylib.UpdateTexture(e.Texture, data);
                e.Version = tex.Version;
                Uploaded(tex, held);
            }
            bool repeat = policy.HonourRepeat && tex.Repeat;
            if (e.Repeat != repeat)
            {
                Raylib.SetTextureWrap(e.Texture, repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
                e.Repeat = repeat;
            }
        }
        e.LastUsed = _frame;
        opaque = e.Opaque;
        return e.Texture;
    }

    private static bool AllOpaque(byte[] rgba, int texels)
    {
        var px = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(rgba.AsSpan(0, texels * 4));
        uint alpha = BitConverter.IsLittleEndian ? 0xFF000000u : 0xFFu;
        foreach (uint p in px)
            if ((p & alpha) != alpha) return false;
        return true;
    }

    private void Uploaded(EngineTexture tex, bool held)
    {
        Uploads++;
        // pixels brought back for the upload alone are garbage now, as let-go ones are
        if (!held) NoteReleased(4L * tex.Width * tex.Height);
        if (!ReleaseAfterUpload || !tex.HoldsPixels) return;
        long bytes = tex.BytesHeld;
        if (!tex.ReleasePixels()) return;
        _releasedBytes += bytes;
        _lastRelease = _frame;
    }

    /// <summary>Pixels let go elsewhere (pictures never shown): counted towards the collection that returns them.</summary>
    public void NoteReleased(long bytes)
    {
        if (bytes <= 0) return;
        _releasedBytes += bytes;
        _lastRelease = _frame;
    }

    /// <summary>Once a frame, by the cache's owner: frees what went unused for a while.</summary>
    public void Tick()
    {
        ++_frame;
        if (_releasedBytes >= CollectAfterBytes && _frame - _lastRelease > 30) ReturnReleasedMemory();
        if (_frame % EvictEveryFrames != 0) return;
        _evict.Clear();
        foreach (var (key, e) in _entries)
            if (_frame - e.LastUsed > EvictAfterFrames) _evict.Add(key);
        foreach (var key in _evict)
        {
            Raylib.UnloadTexture(_entries[key].Texture);
            _entries.Remove(key);
        }
    }

    /// <summary>
    /// Play allocates next to nothing, so the collector would not run for a long while on its own
    /// and the let-go pixels would stay in the process: once a scene's pictures have gone up (32 MB
    /// let go, then half a second without more), one collection hands them back.
    /// </summary>
    private void ReturnReleasedMemory()
    {
        _releasedBytes = 0;
        // the pixels are large objects: compacting that heap once lets the freed space go, and an
        // aggressive collection hands it back to the system rather than keeping it committed for later
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }

    private byte[] PixelsOf(EngineTexture tex, TexturePolicy policy)
    {
        var src = tex.PixelsForUpload();
        if (!policy.Premultiply) return src;
        int n = tex.Width * tex.Height * 4;
        if (_scratch.Length < n) _scratch = new byte[n];
        Premultiply(src.AsSpan(0, n), _scratch.AsSpan(0, n));
        return _scratch;
    }

    /// <summary>
    /// RGBA to premultiplied RGBA, each channel rounded to nearest. It runs on the main thread as
    /// pictures go up (the first frame's among them), so opaque and clear pixels, most of any
    /// picture, skip the arithmetic.
    /// </summary>
    internal static void Premultiply(ReadOnlySpan<byte> src, Span<byte> dst)
    {
        if (dst.Length < src.Length) throw new ArgumentException("The target is shorter than the source.", nameof(dst));
        fixed (byte* s = src, d = dst)
        {
            int n = src.Length & ~3;
            for (int i = 0; i < n; i += 4)
            {
                int a = s[i + 3];
                if (a == 255) *(uint*)(d + i) = *(uint*)(s + i);
                else if (a == 0) *(uint*)(d + i) = 0;
                else
                {
                    d[i] = (byte)((s[i] * a + 127) / 255);
                    d[i + 1] = (byte)((s[i + 1] * a + 127) / 255);
                    d[i + 2] = (byte)((s[i + 2] * a + 127) / 255);
                    d[i + 3] = (byte)a;
                }
            }
        }
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values) Raylib.UnloadTexture(e.Texture);
        _entries.Clear();
    }

    private sealed class Entry
    {
        public RlTexture Texture;
        public int Version;
        public int LastUsed;
        public bool Repeat;
        public bool Opaque;
    }

    /// <summary>Pictures by identity: two pictures with equal pixels are still two.</summary>
    private sealed class KeyComparer : IEqualityComparer<(EngineTexture Texture, TexturePolicy Policy)>
    {
        public bool Equals((EngineTexture Texture, TexturePolicy Policy) a, (EngineTexture Texture, TexturePolicy Policy) b) =>
            ReferenceEquals(a.Texture, b.Texture) && a.Policy == b.Policy;

        public int GetHashCode((EngineTexture Texture, TexturePolicy Policy) k) =>
            HashCode.Combine(System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(k.Texture), k.Policy);
    }
}
