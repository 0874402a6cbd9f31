/*
 * Checks the lookup of function names in an ELF file's symbol table, with the bundled Linux raylib
 * as the real sample and broken files written to a temporary directory that Dispose removes.
 */
namespace RunwayRivals.Desktop.Tests.Input;

public sealed class ElfSymbolsTests : IDisposable
{
    private readonly TempDirectory _temp = new("rr-elf-");

    public void Dispose() => _temp.Dispose();

    private static string Raylib() =>
        Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    [Fact]
    public void Finds_internal_and_exported_functions_in_raylibs_symbol_table()
    {
        // Where the Linux library isn't present, the test passes without checking anything.
        if (!File.Exists(Raylib())) return;
        var found = ElfSymbols.Functions(Raylib(), ["glfwSetMouseButtonCallback", "InitWindow", "NoSuchFunction"]);
        Assert.NotNull(found);
        Assert.True(found.ContainsKey("glfwSetMouseButtonCallback"));
        Assert.True(found.ContainsKey("InitWindow"));
        Assert.False(found.ContainsKey("NoSuchFunction"));
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("text")]
    [InlineData("cut")]
    public void What_is_not_a_whole_elf_file_answers_null(string kind)
    {
        var path = _temp.File(kind);
        // The cut case keeps the first 4096 bytes of the library, or only the four ELF magic bytes
        // where there is no library.
        byte[] bytes = kind switch
        {
            "empty" => [],
            "text" => "not a library at all, but long enough to hold an ELF header's worth of bytes......"u8.ToArray(),
            // a real header whose section table lies past the end
            _ => File.Exists(Raylib()) ? File.ReadAllBytes(Raylib())[..4096] : [0x7F, (byte)'E', (byte)'L', (byte)'F'],
        };
        File.WriteAllBytes(path, bytes);
        // Null means the file can't be read as ELF; an unknown name in a good file is merely
        // absent from the result.
        Assert.Null(ElfSymbols.Functions(path, ["InitWindow"]));
        Assert.Null(ElfSymbols.Functions(_temp.File("missing"), ["InitWindow"]));
    }
}
