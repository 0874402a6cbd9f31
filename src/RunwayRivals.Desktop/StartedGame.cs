using RunwayRivals.Engine;

namespace RunwayRivals.Desktop;

/// <summary>A game set up and ready for its host: the context, the profile it holds and the script that drives it, if any.</summary>
public sealed record StartedGame(GameContext Context, PrefStore? Prefs = null, ScriptRunner? Script = null) : IDisposable
{
    public void Dispose()
    {
        Context.Dispose();
        Prefs?.Dispose();
    }
}
