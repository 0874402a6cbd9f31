using RunwayRivals.Engine;

namespace RunwayRivals.Game.State;

/// <summary>
/// The time fetcher, kept across scenes. The first one that loads stays; a copy in a later scene
/// removes its own object.
/// </summary>
public sealed class RealTime : Behaviour
{
    private static SingletonSlot<RealTime> Slot(GameContext ctx) => ctx.Service(() => new SingletonSlot<RealTime>());

    /// <summary>The one live time fetcher, or null before any scene placed one.</summary>
    public static RealTime? sharedInstance
    {
        get
        {
            var ctx = GameContext.Current;
            if (ctx == null) return null;
            var s = Slot(ctx).Value;
            return s != null && !s.IsDestroyed && s.SceneObject.IsAlive ? s : null;
        }
    }

    protected override void Awake()
    {
        var current = sharedInstance;
        if (current != null && current != this)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        Slot(Context).Value = this;
        SceneObject.DontDestroyOnLoad(SceneObject);
    }
}
