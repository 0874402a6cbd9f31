using RunwayRivals.Engine;
using RunwayRivals.Game.Meta;
using RunwayRivals.Game.State;
using RunwayRivals.Services;

namespace RunwayRivals.Game.Tests.Meta;

/// <summary>
/// The hub with its daily features on the headless host, asking a time service on loopback: the real
/// one on a clock of its own (still unless a test moves it) unless a test points the game elsewhere.
/// </summary>
public sealed class DailyWorld : IDisposable
{
    public const string SceneName = "MainMenu";
    private readonly LoopbackServiceHost? _service;

    public DailyWorld(DateTime? now = null, DateTime? serverNow = null, Uri? timeService = null, Action<PrefStore>? profile = null)
    {
        ServerClock = new VirtualWallClock(serverNow ?? new DateTime(2024, 3, 7, 10, 0, 0));
        if (timeService == null)
        {
            _service = new LoopbackServiceHost([new TimeModule(ServerClock)]);
            timeService = _service.StartAsync().GetAwaiter().GetResult();
        }
        Game = new GameFixture(options: new GameSetupOptions { EmbeddedServicesAddress = timeService }, now: now);
        profile?.Invoke(Game.Prefs);
        Game.Load(SceneName);
    }

    public GameFixture Game { get; }
    public VirtualWallClock ServerClock { get; }
    public FortuneWheelManager Wheel => Game.Behaviour<FortuneWheelManager>();
    public TaskManager Tasks => Game.Behaviour<TaskManager>();
    public DailyReward Chest => Game.Behaviour<DailyReward>();
    public RealTime Time => RealTime.sharedInstance!;

    /// <summary>Loads the scene again (what runs on a scene's first frame runs again).</summary>
    public DailyWorld Reload()
    {
        Game.Load(SceneName);
        return this;
    }

    public void Dispose()
    {
        Game.Dispose();
        _service?.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }
}
