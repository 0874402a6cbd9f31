using System.Collections;

namespace RunwayRivals.Engine.Scene;

/// <summary>
/// Game code attached to a scene object. Callback order for one behaviour:
/// <see cref="Awake"/> (when its scene loads, or when first active) → <see cref="OnEnable"/> →
/// [scene-loaded notifications] → <see cref="Start"/> (for a loaded scene before it is first drawn,
/// otherwise before its first fixed step or frame) → every frame: <see cref="FixedUpdate"/> (0..n),
/// pointer events, <see cref="Update"/>, tweens, routines, <see cref="LateUpdate"/> →
/// <see cref="OnDisable"/> when deactivated → <see cref="OnDestroy"/>.
/// The order is the same inside and outside a scene load: a destroy asked for in a frame or while a
/// scene wakes happens at the end of it, so a behaviour that destroys itself in Awake still gets
/// OnEnable, then OnDisable and OnDestroy, and no Start. OnDisable only ever follows an OnEnable.
/// Outside a frame and a load (a test's or a tool's own code), a destroy happens at once.
/// Routines stop when the object is deactivated or destroyed. An exception thrown by any callback,
/// button or event listener is logged (once, then counted when it repeats) and play goes on.
/// </summary>
public abstract class Behaviour : Component
{
    internal bool Awoken;
    internal bool Started;
    internal bool EnableHeard;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    // ---- services of the scene, handed in through the context (never static) --------------------
    protected GameClock Time => Context.Clock;
    protected GameRandom Random => Context.Random;
    protected InputState Input => Context.Input;
    protected PrefStore Prefs => Context.Prefs;
    protected Resources Resources => Context.Resources;
    protected DiagnosticLog Log => Context.Log;
    protected SceneManager Scenes => Context.Scenes;
    protected EventSystem EventSystem => Context.Events;

    // ---- routines ---------------------------------------------------------------------------------
    /// <summary>Runs at once up to its first wait, then resumes after <see cref="Update"/> each frame.</summary>
    public Routine StartRoutine(IEnumerator routine) => Context.Routines.Start(this, routine);

    /// <summary>
    /// Makes a routine that waits to be started with <see cref="StartRoutine(Routine)"/>: a sequence
    /// that must make nothing when it begins makes its routine ahead.
    /// </summary>
    public Routine PrepareRoutine(IEnumerator routine) => RoutineScheduler.Prepare(this, routine);

    /// <summary>Starts a routine from <see cref="PrepareRoutine"/> at once, as the other overload does.</summary>
    public Routine StartRoutine(Routine prepared) => Context.Routines.Start(prepared);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Context.Routines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> s, then every <paramref name="interval"/> s.</summary>
    public Routine InvokeRepeating(Action action, float delay, float interval) => StartRoutine(Repeat(action, delay, interval));

    public Routine Invoke(Action action, float delay) => StartRoutine(Once(action, delay));

    private static IEnumerator Repeat(Action action, float delay, float interval)
    {
        yield return Wait.Seconds(delay);
        while (true)
        {
            action();
            yield return Wait.Seconds(interval);
        }
    }

    private static IEnumerator Once(Action action, float delay)
    {
        yield return Wait.Seconds(delay);
        action();
    }
}
