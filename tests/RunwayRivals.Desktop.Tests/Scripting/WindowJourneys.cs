using RunwayRivals.Engine;

namespace RunwayRivals.Desktop.Tests.Scripting;

/// <summary>
/// The journeys in scripts/ played in a window: the GPU painter, the window's renderer and the
/// in-window advertisements take part. They are dealt out over a few test classes, which xunit runs
/// in parallel, each on a virtual display of its own.
/// </summary>
public abstract class WindowJourneys(VirtualDisplay display)
{
    public const int Parts = 4;

    public static TheoryData<string> Part(int part) =>
        new(ScriptJourneyTests.JourneyFiles().Where((_, i) => i % Parts == part));

    protected void Play(string file)
    {
        using var folder = new TempDirectory();
        var script = Path.Combine(RepoPaths.Scripts, file);
        var r = GameProcess.Run(TimeSpan.FromMinutes(6), display.Environment, "--script", script, "--fast", "--seed", "1",
            "--data-dir", folder.File("data"), "--screenshot-dir", folder.File("shots"));
        Assert.True(r.Code == 0, $"{file} exited with {r.Code} in the window: {r.Err}");
        foreach (var shot in Script.Load(script).Steps.Where(s => s.Kind == ScriptStepKind.Screenshot))
            Assert.True(File.Exists(Path.Combine(folder.File("shots"), shot.Name + ".png")), $"{file} did not leave {shot.Name}.png in the window");
    }
}
