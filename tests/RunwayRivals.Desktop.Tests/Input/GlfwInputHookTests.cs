namespace RunwayRivals.Desktop.Tests.Input;

// the hook is one per process: never beside a window that has it
[Collection(RaylibInProcess.Name)]
public sealed class GlfwInputHookTests
{
    [Fact]
    public void Without_the_symbols_nothing_is_hooked_and_one_line_says_why()
    {
        using var log = new DiagnosticLog();
        Assert.False(GlfwInputHook.Install(new GlfwInputHook.Location(null, "no symbol table in libraylib.so"), log));
        Assert.False(GlfwInputHook.Installed);
        var line = Assert.Single(log.Recent, l => l.Contains("input:", StringComparison.Ordinal));
        Assert.Contains("polling the buttons once a frame (no symbol table in libraylib.so)", line);
    }
}
