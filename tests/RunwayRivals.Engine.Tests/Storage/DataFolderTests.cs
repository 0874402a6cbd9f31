/*
 * Checks that resolving a data folder creates it with its subfolders and hands out the paths
 * inside it, or else refuses it with a one-sentence DataFolderException. Each test works under its
 * own temporary directory, except the one for the default root, which only compares paths.
 */
namespace RunwayRivals.Engine.Tests.Storage;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void PrepareCreatesTheFolderAndItsSubfolders()
    {
        // Neither "nested" nor the folder below it exists yet, so Resolve has to create the
        // parents as well.
        var root = Path.Combine(_dir.Path, "nested", "Runway Rivals");
        var folder = DataFolder.Resolve(root);

        Assert.Equal(root, folder.Root);
        foreach (var sub in new[] { "logs", "screenshots", "cache" })
            Assert.True(Directory.Exists(Path.Combine(root, sub)), sub);
        Assert.Equal(Path.Combine(root, "logs", "game.log"), folder.LogFile);
        Assert.Equal(Path.Combine(root, "profile.db"), folder.ProfilePath);
        Assert.Equal(Path.Combine(root, "settings.json"), folder.SettingsPath);
        // Only files directly in the root are listed, so this also shows that the profile and
        // settings paths are handed out without creating those files.
        Assert.Empty(Directory.GetFiles(root)); // the write probe is gone
    }

    [Fact]
    public void AFolderUnderARegularFileIsRefusedInOneSentence()
    {
        // a file in the way stops root too, unlike permissions
        var file = _dir.File("not-a-folder");
        File.WriteAllText(file, "x");
        var root = Path.Combine(file, "data");

        var ex = Assert.Throws<DataFolderException>(() => DataFolder.Resolve(root));

        // The message names both the folder asked for and the file above it that blocks the way.
        Assert.Equal($"The data folder \"{root}\" cannot be used: \"{file}\" is a file, not a folder.", ex.Message);
        Assert.DoesNotContain('\n', ex.Message);
    }

    [Fact]
    public void AReadOnlyFolderIsRefused()
    {
        // Unix file modes are not supported on Windows, where setting one throws.
        if (OperatingSystem.IsWindows()) return;
        var root = _dir.File("locked");
        Directory.CreateDirectory(root);
        // Without the write bit the folder can still be listed and entered, so only writing fails.
        File.SetUnixFileMode(root, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            if (CanWriteIn(root)) return; // running as root: permissions do not stop writes
            var ex = Assert.Throws<DataFolderException>(() => DataFolder.Resolve(root));
            // The closing quote is left out, so a message that names a folder below the root
            // passes too.
            Assert.StartsWith($"The data folder \"{root}", ex.Message);
            Assert.EndsWith("cannot be used: permission to write there is denied.", ex.Message);
        }
        finally
        {
            // Write permission is given back even when an assert fails, so the temporary directory
            // can be cleaned up.
            File.SetUnixFileMode(root, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    [Fact]
    public void TheDefaultIsRunwayRivalsUnderLocalApplicationData()
    {
        // DoNotVerify returns the path even when the folder does not exist; by default the result
        // would then be an empty string.
        var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        Assert.Equal(Path.Combine(local, "RunwayRivals"), DataFolder.DefaultRoot());
    }

    /// <summary>
    /// Finds out by writing a real file, which also covers users whom the mode bits do not stop.
    /// Only a denied access counts as no; another error goes through to the test.
    /// </summary>
    private static bool CanWriteIn(string dir)
    {
        try
        {
            var probe = Path.Combine(dir, "probe");
            File.WriteAllText(probe, "");
            File.Delete(probe);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}
