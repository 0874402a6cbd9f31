/*
 * Finds the addresses of named functions by walking an ELF file from its header to the section
 * table, then to the symbol table and the string table it links to. Functions opens the file and
 * turns read failures into null; Read locates the two tables, Section loads each, and Find matches
 * their entries against the wanted names. Offsets and sizes come from the file itself, so they are
 * checked against its length before use. No state is kept between calls.
 */
using System.Buffers.Binary;
using System.Text;

namespace RunwayRivals.Desktop;

/// <summary>
/// Reads function symbols from a 64-bit little-endian ELF file's full symbol table (.symtab), which
/// also lists the library's internal functions that its export table leaves out. Anything that is
/// not such a file, or a stripped one, answers null: callers fall back to what they did without it.
/// </summary>
internal static class ElfSymbols
{
    private const int SymbolTableType = 2; // SHT_SYMTAB
    private const int FunctionType = 2;    // STT_FUNC
    private const int SymbolSize = 24;
    private const long MaxTableBytes = 64L << 20;

    /// <summary>The values (addresses before relocation) of those <paramref name="names"/> that are functions; null when there is no readable symbol table.</summary>
    public static Dictionary<string, ulong>? Functions(string path, IReadOnlyCollection<string> names)
    {
        try
        {
            using var file = File.OpenHandle(path);
            return Read(file, names);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    private static Dictionary<string, ulong>? Read(Microsoft.Win32.SafeHandles.SafeFileHandle file, IReadOnlyCollection<string> names)
    {
        long length = RandomAccess.GetLength(file);
        var header = new byte[64];
        // A file shorter than the 64-byte header gives a short read and ends here, before any
        // field is looked at.
        if (RandomAccess.Read(file, header, 0) < header.Length) return null;
        // magic, 64-bit class, little-endian
        if (header[0] != 0x7F || header[1] != (byte)'E' || header[2] != (byte)'L' || header[3] != (byte)'F' || header[4] != 2 || header[5] != 1)
            return null;
        long sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(header.AsSpan(0x28));
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3A));
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3C));
        // Entries under 64 bytes would put the later field reads outside their slice. The whole
        // table must also fit: 30 entries of 64 bytes need 1920 bytes after sectionsAt.
        if (sectionSize < 64 || sectionCount == 0 || sectionsAt <= 0 || sectionsAt + (long)sectionSize * sectionCount > length) return null;
        var sections = new byte[sectionSize * sectionCount];
        if (RandomAccess.Read(file, sections, sectionsAt) < sections.Length) return null;

        for (int i = 0; i < sectionCount; i++)
        {
            var s = sections.AsSpan(i * sectionSize, sectionSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(s[4..]) != SymbolTableType) continue;
            // A symbol table's link field is the index of the section holding its names; index 0
            // is the reserved empty section.
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(s[40..]);
            if (link <= 0 || link >= sectionCount) return null;
            var strings = Section(file, sections.AsSpan(link * sectionSize, sectionSize), length);
            var symbols = Section(file, s, length);
            // The first symbol table decides the answer. Names it lacks are simply absent from the
            // dictionary, so an empty result differs from null.
            return strings == null || symbols == null ? null : Find(symbols, strings, names);
        }
        return null;
    }

    private static byte[]? Section(Microsoft.Win32.SafeHandles.SafeFileHandle file, ReadOnlySpan<byte> header, long fileLength)
    {
        long at = (long)BinaryPrimitives.ReadUInt64LittleEndian(header[24..]);
        long size = (long)BinaryPrimitives.ReadUInt64LittleEndian(header[32..]);
        // Checked before the allocation, so a damaged size cannot ask for more than MaxTableBytes.
        if (at < 0 || size <= 0 || size > MaxTableBytes || at + size > fileLength) return null;
        var bytes = new byte[size];
        return RandomAccess.Read(file, bytes, at) == size ? bytes : null;
    }

    private static Dictionary<string, ulong> Find(byte[] symbols, byte[] strings, IReadOnlyCollection<string> names)
    {
        // Encoded once, so symbols are compared as bytes without making a string for each.
        var wanted = names.ToDictionary(n => n, n => Encoding.ASCII.GetBytes(n));
        var found = new Dictionary<string, ulong>();
        for (int at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
        {
            var sym = symbols.AsSpan(at, SymbolSize);
            // The low four bits hold the type and the high four the binding: 0x12 (global) and
            // 0x02 (local) both pass as functions.
            if ((sym[4] & 0xF) != FunctionType) continue;
            ulong value = BinaryPrimitives.ReadUInt64LittleEndian(sym[8..]);
            // Imported functions have no address here, so entries with a zero value or size are
            // passed over.
            if (value == 0 || BinaryPrimitives.ReadUInt64LittleEndian(sym[16..]) == 0) continue;
            int nameAt = (int)BinaryPrimitives.ReadUInt32LittleEndian(sym);
            if (nameAt <= 0 || nameAt >= strings.Length) continue;
            var rest = strings.AsSpan(nameAt);
            int end = rest.IndexOf((byte)0);
            var name = end < 0 ? rest : rest[..end];
            // Local functions may share a name; TryAdd keeps the first one in table order.
            foreach (var (text, bytes) in wanted)
                if (name.SequenceEqual(bytes)) found.TryAdd(text, value);
        }
        return found;
    }
}
