/*
 * Finds out once, on the first read of Available, by configuring a game, loading scene 0, writing
 * a picture and looking for the file; later reads reuse the answer.
 */
using RunwayRivals.Engine;
using RunwayRivals.Game;

namespace RunwayRivals.Desktop.Tests.Scripting;

/// <summary>Whether the headless host can write screenshots yet (a stand-in writes nothing).</summary>
internal static class SoftwareRendering
{
    private static readonly Lazy<bool> Probe = new(() =>
    {
        using var folder = new TempFolder();
        using var ctx = new GameContext(new GameContextOptions { Seed = 1 });
        GameSetup.Configure(ctx);
        ctx.Scenes.LoadScene(0);
        var file = folder.Sub("probe.png");
        SoftwareScreenshot.Write(ctx, file);
        return File.Exists(file);
    });

    public static bool Available => Probe.Value;
}
