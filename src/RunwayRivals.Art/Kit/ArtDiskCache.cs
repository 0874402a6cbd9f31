using System.IO.Compression;
using System.Numerics;
using System.Text;
using RunwayRivals.Engine.Storage;

namespace RunwayRivals.Art.Kit;

/// <summary>
/// Drawn pictures stored as compressed raw RGBA with their pivot and border (and made sounds as raw
/// samples), one file per path, under a folder
/// named for this build of the picture makers (a new build never reads old pictures; older folders are removed).
/// Unreadable files are redrawn.
/// </summary>
internal sealed class ArtDiskCache
{
    /// <summary>Changes whenever the game's code changes (deterministic builds keep it for identical code).</summary>
    public static readonly string Version = typeof(ArtDiskCache).Assembly.ManifestModule.ModuleVersionId.ToString("N")[..12];

    private readonly string _dir;

    public ArtDiskCache(string cacheDir) => _dir = BuildCacheFolder.Claim(cacheDir, "art-", Version);

    private string FileFor(string path, string extension = ".rgba")
    {
        var sb = new StringBuilder(path.Length + 4);
        foreach (var ch in path) sb.Append(char.IsLetterOrDigit(ch) ? ch : '_');
        return Path.Combine(_dir, sb.Append(extension).ToString());
    }

    private const int SoundMagic = 0x534E4431;

    public float[]? TryReadSamples(string path, int sampleRate)
    {
        var file = FileFor(path, ".pcm");
        try
        {
            if (!File.Exists(file)) return null;
            using var br = new BinaryReader(File.OpenRead(file));
            if (br.ReadInt32() != SoundMagic || br.ReadString() != path || br.ReadInt32() != sampleRate) return null;
            int n = br.ReadInt32();
            if (n < 0 || n > 60 * sampleRate * 2) return null;
            var bytes = br.ReadBytes(n * sizeof(float));
            if (bytes.Length != n * sizeof(float)) return null;
            var samples = new float[n];
            Buffer.BlockCopy(bytes, 0, samples, 0, bytes.Length);
            return samples;
        }
        catch (Exception e) when (e is IOException or EndOfStreamException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void WriteSamples(string path, float[] samples, int sampleRate) => WriteAtomically(FileFor(path, ".pcm"), bw =>
    {
        bw.Write(SoundMagic);
        bw.Write(path);
        bw.Write(sampleRate);
        bw.Write(samples.Length);
        var bytes = new byte[samples.Length * sizeof(float)];
        Buffer.BlockCopy(samples, 0, bytes, 0, bytes.Length);
        bw.Write(bytes);
    }, compress: false);

    public ArtImage? TryRead(string path) => TryReadPacked(path) is { } packed ? Unpack(packed, path) : null;

    /// <summary>A picture's file as it is stored (compressed); null when there is none.</summary>
    public byte[]? TryReadPacked(string path)
    {
        try
        {
            var file = FileFor(path);
            return File.Exists(file) ? File.ReadAllBytes(file) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The picture in a stored file's bytes; null when they are not a picture of <paramref name="path"/>.</summary>
    public static ArtImage? Unpack(byte[] packed, string path)
    {
        try
        {
            using var z = new ZLibStream(new MemoryStream(packed, writable: false), CompressionMode.Decompress);
            using var br = new BinaryReader(z);
            if (br.ReadInt32() != PictureMagic || br.ReadString() != path) return null;
            int w = br.ReadInt32(), h = br.ReadInt32();
            if (w <= 0 || h <= 0 || (long)w * h > 64L * 1024 * 1024) return null;
            var pivot = new Vector2(br.ReadSingle(), br.ReadSingle());
            float ppu = br.ReadSingle();
            var border = new Vector4(br.ReadSingle(), br.ReadSingle(), br.ReadSingle(), br.ReadSingle());
            bool repeat = br.ReadBoolean();
            var px = new byte[w * h * 4];
            int read = 0;
            while (read < px.Length)
            {
                int n = z.Read(px, read, px.Length - read);
                if (n <= 0) return null;
                read += n;
            }
            return new ArtImage(w, h, px, pivot, ppu, border) { Repeat = repeat };
        }
        catch (Exception e) when (e is IOException or InvalidDataException or EndOfStreamException or FormatException)
        {
            return null;
        }
    }

    /// <summary>The picture as a stored file's bytes (what <see cref="Unpack"/> reads).</summary>
    public static byte[] Pack(string path, ArtImage img)
    {
        var mem = new MemoryStream();
        using (var z = new ZLibStream(mem, CompressionLevel.Fastest, leaveOpen: true))
        using (var bw = new BinaryWriter(z))
        {
            bw.Write(PictureMagic);
            bw.Write(path);
            bw.Write(img.Width); bw.Write(img.Height);
            bw.Write(img.Pivot.X); bw.Write(img.Pivot.Y);
            bw.Write(img.PixelsPerUnit);
            bw.Write(img.Border.X); bw.Write(img.Border.Y); bw.Write(img.Border.Z); bw.Write(img.Border.W);
            bw.Write(img.Repeat);
            bw.Write(img.Rgba);
        }
        return mem.ToArray();
    }

    public void Write(string path, ArtImage img) => WritePacked(path, Pack(path, img));

    /// <summary>Stores bytes made by <see cref="Pack"/>.</summary>
    public void WritePacked(string path, byte[] packed) => WriteAtomically(FileFor(path), bw => bw.Write(packed), compress: false);

    private const int PictureMagic = 0x41525431;

    private void WriteAtomically(string file, Action<BinaryWriter> write, bool compress)
    {
        var tmp = file + "." + Environment.CurrentManagedThreadId + ".tmp";
        try
        {
            Directory.CreateDirectory(_dir);
            using (var fs = File.Create(tmp))
            using (Stream body = compress ? new ZLibStream(fs, CompressionLevel.Fastest) : fs)
            using (var bw = new BinaryWriter(body))
                write(bw);
            File.Move(tmp, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // the cache only saves time; a failed write means the work is done again next run
            try { File.Delete(tmp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }
}
