using RunwayRivals.Engine;

namespace RunwayRivals.Game.State;

/// <summary>
/// A behaviour with exactly one live, persistent instance across scenes, on the rule of
/// <see cref="SingletonSlot{T}"/>. Asking for <see cref="Instance"/> where none exists makes one on a new object.
/// </summary>
public abstract class PersistentSingleton<T> : Behaviour where T : PersistentSingleton<T>, new()
{
    public static T Instance
    {
        get
        {
            if (SingletonSlot<T>.Current is { } live) return live;
            var ctx = GameContext.Current ?? throw new InvalidOperationException("no running game");
            var found = ctx.Scenes.FindObjectOfType<T>();
            return SingletonSlot<T>.Adopt(ctx, found ?? new SceneObject(typeof(T).Name, null, ctx).AddComponent<T>());
        }
    }

    /// <summary>The current instance, or null when none has been made (does not create one).</summary>
    public static T? Existing => SingletonSlot<T>.Current;

    protected override void Awake() => OnSceneLoaded();

    /// <summary>The scene-loaded step of the singleton; kinds may extend it.</summary>
    protected virtual void OnSceneLoaded() => SingletonSlot<T>.Claim((T)this);
}
