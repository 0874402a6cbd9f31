using RunwayRivals.Engine;
using RunwayRivals.Game.Meta;
using RunwayRivals.Game.Scenes;
using RunwayRivals.Game.State;
using RunwayRivals.Services;

namespace RunwayRivals.Game.Tests.Meta;

/// <summary>
/// The daily features on a small scene of their own (balance labels, a wheel button and a task
/// button for the badges, the wheel, the task list, the chest, the ticket offer and the time
/// fetcher), on the headless host, asking a time service on loopback: the real one on its own clock
/// unless a test points it elsewhere.
/// </summary>
public sealed class DailyWorld : IDisposable
{
    public const string SceneName = "Daily";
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
        Game.Context.Scenes.Register(SceneName, Build);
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

    private void Build(GameContext ctx)
    {
        new SceneObject("RealTime").AddComponent<RealTime>();
        var canvas = UiKit.Canvas("DailyCanvas");
        UiKit.Label(canvas, "GemsText", ctx.Prefs.GetInt(PrefKeys.DiamondsBar).ToString(), 300, 900, 200, 60);
        UiKit.Label(canvas, "TicketText", ctx.Prefs.GetInt(PrefKeys.TicketBar).ToString(), 0, 900, 200, 60);
        var wheelButton = UiKit.Node(canvas, "WheelButton", -420, 250, 170, 170);
        var taskButton = UiKit.Node(canvas, "TaskButton", -420, 30, 170, 170);
        var notice = UiKit.Image(UiKit.Image(canvas, "NoticeBackdrop", 0, 0, 1080, 1920), "DailySpin", 0, 0, 600, 400);
        notice.LocalScale = System.Numerics.Vector3.Zero;
        notice.Parent!.GetComponent<Image>()!.Enabled = false;
        DailyRewardBuilder.BuildChest(ctx, canvas, 420, 30);
        DailyRewardBuilder.BuildTicketOffer(ctx, canvas, 420, -210);
        var taskPanel = UiKit.Node(canvas, "TaskPanel", 0, 0, 920, 1240);
        TaskListBuilder.Build(ctx, taskPanel, taskButton);
        WheelPanelBuilder.Build(ctx, canvas, wheelButton);
    }

    public void Dispose()
    {
        Game.Dispose();
        _service?.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }
}
