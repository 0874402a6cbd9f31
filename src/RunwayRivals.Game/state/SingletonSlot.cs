using RunwayRivals.Engine;

namespace RunwayRivals.Game.State;

/// <summary>
/// The one live instance of a behaviour kind that is kept across scenes, per running game, and the rule
/// every such kind follows: the first instance that loads wins and is kept; a later copy removes its own
/// scene object. This is the one place the design's instance accessors read: DressUp.m_Instance,
/// GameMusicPlayer.Instance, RealTime.sharedInstance, CameraViewportHandler.Instance and, through
/// <see cref="PersistentSingleton{T}"/>, PlumoraAds.Instance. (GameManager1, the hand-off record, is no
/// behaviour: it is the running game's service.) Builders hand what outlives a behaviour to it as a
/// field; these accessors serve the code the design has reach for them.
/// </summary>
public sealed class SingletonSlot<T> where T : Behaviour
{
    private T? _value;

    private static SingletonSlot<T> Of(GameContext ctx) => ctx.Service(() => new SingletonSlot<T>());

    private T? Live => _value is { IsDestroyed: false } v && v.SceneObject.IsAlive ? v : null;

    /// <summary>The live instance in the running game, or null.</summary>
    public static T? Current => GameContext.Current is { } ctx ? Of(ctx).Live : null;

    /// <summary>
    /// The scene-loaded step of a kept kind: true when <paramref name="candidate"/> is (now) the instance and
    /// persists; false when another came first, in which case the candidate's object is already destroyed.
    /// </summary>
    public static bool Claim(T candidate)
    {
        var slot = Of(candidate.Context);
        var live = slot.Live;
        if (live != null && live != candidate)
        {
            SceneObject.Destroy(candidate.SceneObject);
            return false;
        }
        slot._value = candidate;
        SceneObject.DontDestroyOnLoad(candidate.SceneObject);
        return true;
    }

    /// <summary>For a kind whose newest instance is the current one and is not kept: it takes the slot.</summary>
    public static void Take(T instance) => Of(instance.Context)._value = instance;

    /// <summary>Empties the slot if <paramref name="instance"/> holds it.</summary>
    public static void Release(T instance)
    {
        var slot = Of(instance.Context);
        if (slot._value == instance) slot._value = null;
    }

    /// <summary>Fills an empty slot with what the caller found or made (the first access of a singleton).</summary>
    internal static T Adopt(GameContext ctx, T instance)
    {
        Of(ctx)._value = instance;
        return instance;
    }
}
