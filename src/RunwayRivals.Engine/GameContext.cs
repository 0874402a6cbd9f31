namespace RunwayRivals.Engine;

/// <summary>
/// One running game: its clock, random source, input, scenes, routines, tweens, profile, resources,
/// audio and platform services. Behaviours reach it through their scene object; the few statics the
/// game needs (find by name, singletons) go through <see cref="Current"/>, the context whose frame
/// runs on this thread.
/// </summary>
public sealed class GameContext : IDisposable
{
    [ThreadStatic] private static GameContext? _current;
    private readonly Dictionary<Type, object> _services = new();
    private readonly Dictionary<string, int> _exceptionRepeats = new(StringComparer.Ordinal);

    public GameContext(GameContextOptions options)
    {
        Log = options.Log ?? new DiagnosticLog();
        Prefs = options.Prefs ?? PrefStore.InMemory();
        Screen = options.Screen ?? new ScreenInfo();
        Clock = new GameClock();
        Random = new GameRandom(options.Seed);
        Input = new InputState(Clock);
        Scenes = new SceneManager(this);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Tweens = new TweenEngine(this);
        Events = new EventSystem(this);
        Physics = new Physics(Scenes);
        Audio = new AudioSystem(Clock, options.Audio ?? new SilentAudioDevice());
        Resources = new Resources(Log);
        Platform = new Platform.Platform(Log, Clock, options.Seed);
        Graphics = options.Graphics ?? new SoftwareGraphicsDevice();
        DataDirectory = options.DataDirectory;
        RethrowExceptions = options.RethrowExceptions;
        WallClock = options.WallClock ?? TimeProvider.System;
        _current = this;
    }

    /// <summary>The context running on this thread (set on creation and at every frame).</summary>
    public static GameContext? Current { get => _current; set => _current = value; }

    public DiagnosticLog Log { get; }
    public PrefStore Prefs { get; }
    public ScreenInfo Screen { get; }
    public GameClock Clock { get; }
    public GameRandom Random { get; }
    public InputState Input { get; }
    public SceneManager Scenes { get; }
    internal Lifecycle Lifecycle { get; }
    public RoutineScheduler Routines { get; }
    public TweenEngine Tweens { get; }
    public EventSystem Events { get; }
    public Physics Physics { get; }
    public AudioSystem Audio { get; }
    public Resources Resources { get; }
    public Platform.Platform Platform { get; }

    /// <summary>Runs each frame once the event system has had the input, before the behaviours update (the game's keyboard shortcuts).</summary>
    public Action? KeysRead { get; set; }

    /// <summary>Draws into render textures; software in the headless host, the GPU in the window.</summary>
    public IGraphicsDevice Graphics { get; set; }
    public string? DataDirectory { get; }

    /// <summary>The date and time of day; behaviours never read the system's clock themselves.</summary>
    public TimeProvider WallClock { get; }

    /// <summary>The wall clock's local date and time.</summary>
    public DateTime LocalNow => WallClock.GetLocalNow().DateTime;

    /// <summary>The embedded time service's own clock, which scripts may set; null when an outside host answers.</summary>
    public IAdjustableClock? ServerClock { get; set; }

    public NetworkActivity Network { get; } = new();

    /// <summary>When set, empty lookups by name and child index are recorded (scene-contract test).</summary>
    public LookupAudit? Audit { get; set; }

    /// <summary>Tests rethrow a behaviour's exception; the game logs it and plays on.</summary>
    public bool RethrowExceptions { get; set; }
    public int ExceptionCount { get; private set; }
    public bool InFrame { get; private set; }

    /// <summary>A process-wide record or service of this game (hand-off record, singleton slots).</summary>
    public T Service<T>(Func<T> create) where T : class
    {
        if (_services.TryGetValue(typeof(T), out var s)) return (T)s;
        var made = create();
        _services[typeof(T)] = made;
        return made;
    }

    public void SetService<T>(T value) where T : class => _services[typeof(T)] = value;
    public T? TryService<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public void ReportException(Exception e, string where)
    {
        ExceptionCount++;
        // a fault in an Update repeats every frame: the first one with its stack, then a count
        var key = $"{where}|{e.GetType().FullName}|{e.Message}";
        int seen = _exceptionRepeats.TryGetValue(key, out var n) ? n + 1 : 1;
        _exceptionRepeats[key] = seen;
        if (seen == 1) Log.Error($"{where}: {e}");
        else if (LogSampling.IsPowerOfTen(seen)) Log.Error($"{where}: the same {e.GetType().Name} again, {seen} times so far: {e.Message}");
        if (RethrowExceptions) throw new BehaviourException(where, e);
    }

    /// <summary>Calls a listener the game registered; what it throws is logged like a behaviour's exception and play goes on.</summary>
    internal void Guard(Action call, string where)
    {
        try { call(); }
        catch (Exception e) when (e is not BehaviourException) { ReportException(e, where); }
    }

    /// <summary>
    /// One frame: input → fixed steps → pointer events → Update → tweens → routines → animation →
    /// LateUpdate → end-of-frame routines → destroys and scene loads. Drawing is the host's.
    /// Tweens step before routines, so a routine that waits out a tween and then sets the same
    /// property has the last word. While an interstitial or a rewarded video covers the screen, game
    /// (or the store's review dialog) time stands still, its sound waits and a touch held on it is let
    /// go, as a phone pauses the game beneath one: the advertisement runs on real time
    /// and takes the presses, and whatever waits in game time (routines, tweens, animators, the fixed
    /// step, the timers of the behaviours) goes on where it stopped once it has closed.
    /// </summary>
    public void Frame(RawInputFrame raw, float realDelta)
    {
        _current = this;
        InFrame = true;
        try
        {
            bool held = Platform.CoversGame;
            Clock.BeginFrame(realDelta, held);
            if (WallClock is VirtualWallClock wall) wall.Advance(TimeSpan.FromSeconds(realDelta));
            Audio.Covered = held;
            Input.BeginFrame(raw, held);
            // a tap on the advertisement is the advertisement's: no fixed step meets it afterwards
            if (held) Input.EndFixedStep();
            Lifecycle.RunPendingStarts();
            int steps = Clock.TakeFixedSteps();
            for (int i = 0; i < steps; i++)
            {
                Clock.InFixedStep = true;
                try { Lifecycle.RunFixedUpdate(); }
                finally { Clock.InFixedStep = false; }
                Input.EndFixedStep();
            }
            Events.Process();
            if (KeysRead is { } keys) Guard(keys, "the keyboard shortcuts");
            Lifecycle.RunPendingStarts();
            Lifecycle.RunUpdate();
            Tweens.Update();
            Routines.Resume(false);
            Platform.Ads.Tick();
            Platform.ReportPagesNotOpened(this);
            Lifecycle.TickAnimation(Clock.DeltaTime);
            Lifecycle.RunLateUpdate();
            Routines.Resume(true);
            Audio.Update();
        }
        finally
        {
            InFrame = false;
            Lifecycle.FlushDestroyed();
            Scenes.FlushPendingLoad();
        }
    }

    /// <summary>
    /// Runs <paramref name="work"/> under a frame's rules: destroys wait for its end and loads for the
    /// next frame's end. Outside a frame, the destroys are carried out when it returns.
    /// </summary>
    internal void RunAsFrameWork(Action work)
    {
        bool outer = InFrame;
        InFrame = true;
        try { work(); }
        finally
        {
            InFrame = outer;
            if (!outer) Lifecycle.FlushDestroyed();
        }
    }

    public void Dispose()
    {
        foreach (var root in Scenes.Roots.ToArray()) Lifecycle.DestroyNow(root);
        if (_current == this) _current = null;
    }
}
