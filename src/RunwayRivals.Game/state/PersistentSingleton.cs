using RunwayRivals.Engine;

namespace RunwayRivals.Game.State;

/// <summary>
/// A behaviour with exactly one live, persistent instance across scenes. The first instance that
/// ever loads wins; later copies destroy their scene object. Asking for <see cref="Instance"/>
/// where none exists makes one on a new object.
/// </summary>
public abstract class PersistentSingleton<T> : Behaviour where T : PersistentSingleton<T>, new()
{
    private static SingletonSlot<T> Slot(GameContext ctx) => ctx.Service(() => new SingletonSlot<T>());

    private static bool IsLive(T? t) => t != null && !t.IsDestroyed && t.SceneObject.IsAlive;

    public static T Instance
    {
        get
        {
            var ctx = GameContext.Current ?? throw new InvalidOperationException("no running game");
            var slot = Slot(ctx);
            if (IsLive(slot.Value)) return slot.Value!;
            var found = ctx.Scenes.FindObjectOfType<T>();
            slot.Value = found ?? new SceneObject(typeof(T).Name, null, ctx).AddComponent<T>();
            return slot.Value;
        }
    }

    /// <summary>The current instance, or null when none has been made (does not create one).</summary>
    public static T? Existing => GameContext.Current is { } ctx && IsLive(Slot(ctx).Value) ? Slot(ctx).Value : null;

    protected override void Awake() => OnSceneLoaded();

    /// <summary>The scene-loaded step of the singleton; kinds may extend it.</summary>
    protected virtual void OnSceneLoaded()
    {
        var slot = Slot(Context);
        if (!IsLive(slot.Value) || slot.Value == this)
        {
            slot.Value = (T)this;
            SceneObject.DontDestroyOnLoad(SceneObject);
        }
        else
        {
            SceneObject.Destroy(SceneObject);
        }
    }
}
