/*
 * Gives engine tests a seeded context and a headless host that steps it. Scene registers a build
 * callback under a name and returns the world for chaining; Load then refers to that name, so it
 * comes second. Disposal goes through the host.
 */
using RunwayRivals.Engine;

namespace RunwayRivals.Engine.Tests;

/// <summary>A bare context with one or two named scenes, stepped by hand.</summary>
internal sealed class TestWorld : IDisposable
{
    public TestWorld(int seed = 1)
    {
        Context = new GameContext(new GameContextOptions { Seed = seed, RethrowExceptions = true });
        Host = new HeadlessHost(Context);
    }

    public GameContext Context { get; }
    public HeadlessHost Host { get; }
    public GameClock Clock => Context.Clock;

    public TestWorld Scene(string name, Action<GameContext> build)
    {
        Context.Scenes.Register(name, build);
        return this;
    }

    public void Load(string name) => Context.Scenes.LoadScene(name);

    public void Dispose() => Host.Dispose();
}
