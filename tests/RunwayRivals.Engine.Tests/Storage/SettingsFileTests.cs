/*
 * Covers saving a settings change through SettingsFile. With a real temporary folder, the change
 * must reach the listener, the disk and the next load. With a folder that does not exist, Update
 * returns false, yet the change stays in Current and the log records the failed write.
 */
namespace RunwayRivals.Engine.Tests;

public sealed class SettingsFileTests : IDisposable
{
    private readonly TempDirectory _dir = new("rr-settings-file-");
    private readonly DiagnosticLog _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _dir.Dispose();
    }

    [Fact]
    public void A_change_is_written_whole_kept_with_the_other_keys_and_read_back_on_the_next_start()
    {
        // AdFillRate is changed in memory only, so the final comparison also requires Update to
        // write keys that its own change did not touch.
        var first = GameSettings.Load(_dir.Path, _log) with { AdFillRate = 0.5 };
        var file = new SettingsFile(_dir.Path, first, _log);
        GameSettings? told = null;
        file.Changed += s => told = s;

        Assert.True(file.Update(s => s with { FewerAds = true }));

        Assert.Same(file.Current, told);
        // No temporary file may remain beside the settings once Update has returned.
        Assert.False(File.Exists(Path.Combine(_dir.Path, GameSettings.FileName + ".tmp")));
        var again = GameSettings.Load(_dir.Path, _log);
        Assert.Equal(first with { FewerAds = true }, again);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_keeps_the_change_for_the_run_and_says_so()
    {
        var blocked = Path.Combine(_dir.Path, "gone");
        var file = new SettingsFile(blocked, new GameSettings(), _log); // the folder does not exist

        Assert.False(file.Update(s => s with { FewerAds = true }));
        Assert.True(file.Current.FewerAds);
        Assert.True(_log.Contains("could not be written"));
    }
}
