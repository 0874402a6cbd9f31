using RunwayRivals.Engine.Storage;

namespace RunwayRivals.Desktop.Text;

/// <summary>
/// Made glyph fields kept on disk, one file per face, under a folder named for this build (a new
/// build never reads old fields; older folders are removed). A file names the font file's path,
/// length and time of change and is read only while they still hold. Making the first screens'
/// fields is the longest job of a start; read back, they are ready long before the window is.
/// Anything unreadable is made again.
/// </summary>
public sealed class GlyphFieldCache
{
    /// <summary>Changes whenever this assembly's code changes (deterministic builds keep it for identical code).</summary>
    public static readonly string Version = typeof(GlyphFieldCache).Assembly.ManifestModule.ModuleVersionId.ToString("N")[..12];

    private const int Magic = 0x46445352; // "RSDF"
    private const int MaxGlyphs = 1 << 16;
    private const int MaxSide = 1024;

    private readonly string _dir;
    private readonly object _writing = new();

    public GlyphFieldCache(string cacheDir) => _dir = BuildCacheFolder.Claim(cacheDir, "glyphs-", Version);

    private string FileFor(FontFace face)
    {
        var name = Path.GetFileNameWithoutExtension(face.Path);
        var chars = name.Select(c => char.IsAsciiLetterOrDigit(c) ? c : '_').ToArray();
        // two faces of one name in different folders keep apart
        ulong hash = 14695981039346656037; // FNV-1a: stable from run to run, unlike string hashes
        foreach (var b in System.Text.Encoding.UTF8.GetBytes(face.Path)) hash = (hash ^ b) * 1099511628211;
        return Path.Combine(_dir, $"{new string(chars)}-{hash:x16}.sdf");
    }

    private static (long Length, long Ticks)? Stamp(string fontPath)
    {
        try
        {
            var info = new FileInfo(fontPath);
            return info.Exists ? (info.Length, info.LastWriteTimeUtc.Ticks) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    /// <summary>The face's stored fields, or none when there is no usable file for it.</summary>
    public IReadOnlyList<GlyphDistanceField> Read(FontFace face)
    {
        var file = FileFor(face);
        try
        {
            if (!File.Exists(file) || Stamp(face.Path) is not { } stamp) return [];
            using var br = new BinaryReader(new BufferedStream(File.OpenRead(file), 1 << 16));
            if (br.ReadInt32() != Magic || br.ReadString() != face.Path || br.ReadInt64() != stamp.Length || br.ReadInt64() != stamp.Ticks) return [];
            int count = br.ReadInt32();
            if (count is < 0 or > MaxGlyphs) return [];
            var fields = new List<GlyphDistanceField>(count);
            for (int i = 0; i < count; i++)
            {
                int cp = br.ReadInt32(), w = br.ReadUInt16(), h = br.ReadUInt16(), left = br.ReadInt16(), top = br.ReadInt16();
                if (w > MaxSide || h > MaxSide || (w == 0) != (h == 0) || w % 4 != 0) return [];
                var values = br.ReadBytes(w * h);
                if (values.Length != w * h) return [];
                fields.Add(GlyphDistanceField.FromStored(cp, w, h, left, top, values));
            }
            return fields;
        }
        catch (Exception e) when (e is IOException or EndOfStreamException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    /// <summary>Keeps the face's fields, replacing its file whole; a failure only costs the next start the time.</summary>
    public void Write(FontFace face, IEnumerable<GlyphDistanceField> fields)
    {
        if (Stamp(face.Path) is not { } stamp) return;
        var sorted = fields.OrderBy(f => f.Codepoint).ToArray();
        var file = FileFor(face);
        lock (_writing)
        {
            var tmp = file + "." + Environment.ProcessId + ".tmp";
            try
            {
                Directory.CreateDirectory(_dir);
                using (var bw = new BinaryWriter(new BufferedStream(File.Create(tmp), 1 << 16)))
                {
                    bw.Write(Magic);
                    bw.Write(face.Path);
                    bw.Write(stamp.Length);
                    bw.Write(stamp.Ticks);
                    bw.Write(sorted.Length);
                    foreach (var f in sorted)
                    {
                        bw.Write(f.Codepoint);
                        bw.Write((ushort)f.Width);
                        bw.Write((ushort)f.Height);
                        bw.Write((short)f.Left);
                        bw.Write((short)f.Top);
                        bw.Write(f.Values);
                    }
                }
                File.Move(tmp, file, overwrite: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                try { File.Delete(tmp); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            }
        }
    }
}
