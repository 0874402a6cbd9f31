using RunwayRivals.Engine;
using RunwayRivals.Game;

namespace RunwayRivals.Game.Tests;

/// <summary>
/// A fresh game on the headless host: preset the profile, load a scene, step, press objects by
/// name and read labels and the profile back. Exceptions inside behaviours fail the test.
/// </summary>
public sealed class GameFixture : IDisposable
{
    /// <summary>Where the wall clock of a fixture starts unless a test says otherwise.</summary>
    public static readonly DateTime DefaultNow = new(2024, 3, 7, 12, 0, 0);

    /// <param name="prefs">a profile of the test's own (a file, say); in memory when not given</param>
    /// <param name="now">the game's wall clock at the start; it moves with the frames</param>
    public GameFixture(int seed = 1, GameSetupOptions? options = null, PrefStore? prefs = null, DateTime? now = null)
    {
        WallClock = new VirtualWallClock(now ?? DefaultNow);
        Context = new GameContext(new GameContextOptions { Seed = seed, RethrowExceptions = true, Prefs = prefs, WallClock = WallClock });
        GameSetup.Configure(Context, options);
        Host = new HeadlessHost(Context);
    }

    public GameContext Context { get; }
    public VirtualWallClock WallClock { get; }
    public HeadlessHost Host { get; }
    public PrefStore Prefs => Context.Prefs;

    /// <summary>Loads a scene and runs its first frames (first-frame callbacks included).</summary>
    public GameFixture Load(string scene, int frames = 2)
    {
        Host.LoadScene(scene);
        Host.Step(frames);
        return this;
    }

    public GameFixture Step(int frames = 1) { Host.Step(frames); return this; }

    public GameFixture Wait(float seconds) { Host.RunFor(seconds); return this; }

    /// <summary>The one active object a name or a path "Root/Child/..." names, found as scripts find it.</summary>
    public SceneObject Find(string nameOrPath)
    {
        var lookup = ObjectLocator.Find(Context.Scenes, nameOrPath);
        return lookup.Found ?? throw new InvalidOperationException(lookup.Problem());
    }

    /// <summary>Any object by exact name, active or not.</summary>
    public SceneObject FindAny(string name) =>
        Context.Scenes.AllObjects(includeInactive: true).FirstOrDefault(o => o.Name == name)
        ?? throw new InvalidOperationException($"no object \"{name}\" in the loaded scenes");

    public T Behaviour<T>() where T : class =>
        Context.Scenes.AllObjects(includeInactive: true).SelectMany(o => o.GetComponents<T>()).FirstOrDefault()
        ?? throw new InvalidOperationException($"no {typeof(T).Name} in the loaded scenes");

    public string Text(string nameOrPath) => Text(Find(nameOrPath));

    public static string Text(SceneObject? o) =>
        o?.GetComponent<TextLabel>()?.Text ?? throw new InvalidOperationException($"{o?.Path ?? "nothing"} has no label");

    /// <summary>Press and release on the object, then let a frame pass.</summary>
    public GameFixture Click(string nameOrPath) => Click(Find(nameOrPath));

    public GameFixture Click(SceneObject o)
    {
        Host.Click(o);
        Host.Step();
        return this;
    }

    /// <summary>A tap somewhere with nothing pressable (the screen's bottom-left corner).</summary>
    public GameFixture TapEmpty()
    {
        Host.PointerDown(new System.Numerics.Vector2(6, 6));
        Host.PointerUp();
        Host.Step();
        return this;
    }

    public GameFixture Type(string text) { Host.Type(text); return this; }

    public GameFixture Key(Key key) { Host.KeyPress(key); return this; }

    public void Dispose() => Host.Dispose();
}
