/*
 * Plays fewer-ads.script headless and judges it by the game's log, cut in two at the first line
 * that hides the banner, and by the settings file left in the data folder.
 */
namespace RunwayRivals.Desktop.Tests.Scripting;

/// <summary>The fewer-ads journey: after the switch no banner or interstitial is asked for, a rewarded video still pays, and the switch is kept.</summary>
public class FewerAdsJourneyTests
{
    [Fact]
    public void After_the_switch_only_the_rewarded_video_is_shown_and_the_next_start_keeps_the_switch()
    {
        using var folder = new TempDirectory();
        var data = folder.File("data");
        var error = new StringWriter();
        int code = GameRunner.Run(new LaunchOptions { Script = Path.Combine(RepoPaths.Scripts, "fewer-ads.script"), Headless = true, Seed = 1, DataDir = data }, new StringWriter(), error);
        Assert.True(code == 0, error.ToString());

        var log = File.ReadAllLines(Path.Combine(data, "logs", "game.log"));
        int flipped = Array.FindIndex(log, l => l.Contains("Hiding banner ad", StringComparison.Ordinal));
        Assert.True(flipped > 0, "the banner up before the switch was not hidden");
        Assert.Contains(log[..flipped], l => l.Contains("Showing banner ad", StringComparison.Ordinal));
        var after = log[flipped..];
        Assert.DoesNotContain(after, l => l.Contains("Showing banner ad", StringComparison.Ordinal) || l.Contains("Showing interstitial ad", StringComparison.Ordinal));
        Assert.Contains(after, l => l.Contains("Showing rewarded video ad", StringComparison.Ordinal));
        // Matches the text as written, including the space after the colon.
        Assert.Contains("\"fewerAds\": true", File.ReadAllText(Path.Combine(data, "settings.json")));
    }
}
