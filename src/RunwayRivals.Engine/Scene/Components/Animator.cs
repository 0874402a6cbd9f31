/*
 * Plays one named clip at a time and moves between clips by rule. Tick advances the clock, lets
 * the first matching transition switch state through Play, and otherwise evaluates the current
 * clip at the new time. Transition conditions receive the animator, so they can read its integer
 * and boolean parameters.
 */
namespace RunwayRivals.Engine.Scene.Components;

/// <summary>
/// States made of keyframed clips, integer and boolean parameters and transitions. Enabling the
/// animator starts its default state from the beginning; disabling freezes it.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, AnimationClip> _states = new();
    private readonly Dictionary<string, int> _ints = new();
    private readonly Dictionary<string, bool> _bools = new();
    private float _time;
    /// <summary>
    /// Starts true so the first Tick enters DefaultState; a successful Play before that tick clears
    /// it and keeps its own state.
    /// </summary>
    private bool _needsReset = true;

    public string? DefaultState { get; set; }
    public string? CurrentState { get; private set; }
    public float Speed { get; set; } = 1f;
    public List<AnimatorTransition> Transitions { get; } = new();

    public Animator AddState(AnimationClip clip, bool isDefault = false)
    {
        _states[clip.Name] = clip;
        if (isDefault || DefaultState == null) DefaultState = clip.Name;
        return this;
    }

    public void Play(string state, float normalizedTime = 0f)
    {
        if (!_states.TryGetValue(state, out var clip)) return;
        CurrentState = state;
        _time = normalizedTime * clip.Length;
        _needsReset = false;
        clip.Evaluate(_time);
    }

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        if (CurrentState == null || !_states.TryGetValue(CurrentState, out var clip)) return new AnimatorStateInfo("", 0, 0);
        // The ratio is not wrapped for loops: a time of 3 in a clip of length 2 gives 1.5.
        return new AnimatorStateInfo(CurrentState, _time / clip.Length, clip.Length);
    }

    public void SetInteger(string name, int value) => _ints[name] = value;
    public int GetInteger(string name) => _ints.GetValueOrDefault(name);
    public void SetBool(string name, bool value) => _bools[name] = value;
    public bool GetBool(string name) => _bools.GetValueOrDefault(name);

    internal void MarkForReset() => _needsReset = true;

    internal void Tick(float dt)
    {
        if (_needsReset)
        {
            _needsReset = false;
            if (DefaultState != null) Play(DefaultState);
            // The entry tick leaves its dt unused, so the default state is shown from time 0.
            return;
        }
        if (CurrentState == null || !_states.TryGetValue(CurrentState, out var clip)) return;
        _time += dt * Speed;
        float norm = _time / clip.Length;
        // List order is priority. Returning straight after Play allows at most one switch per
        // tick.
        foreach (var t in Transitions)
        {
            if (t.From != CurrentState && t.From != "*") continue;
            if (t.HasExitTime && norm < 1f) continue;
            if (t.Condition != null && !t.Condition(this)) continue;
            Play(t.To);
            return;
        }
        // _time keeps growing and only the sampled time is bounded: at 2.5 in a clip of length 2,
        // a loop samples 0.5 and any other clip holds at 2.
        clip.Evaluate(clip.Loop ? _time % clip.Length : MathF.Min(_time, clip.Length));
    }
}
