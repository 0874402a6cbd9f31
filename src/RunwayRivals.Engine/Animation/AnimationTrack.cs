/*
 * Turns a time into a value by interpolating between keyframes and hands the value to a setter
 * delegate. The constructor sorts the keys once, and evaluation relies on that order to find the
 * first key at or after the time. Moment uses the same path with a setter that fires callbacks on
 * a change instead of storing a value.
 */
using System.Numerics;

namespace RunwayRivals.Engine.Animation;

/// <summary>Keyframes of one float property, linearly (or with an ease) interpolated.</summary>
public sealed class AnimationTrack
{
    private readonly (float Time, float Value)[] _keys;
    private readonly Action<float> _apply;

    public AnimationTrack(Action<float> apply, Ease ease, params (float Time, float Value)[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("a track needs keyframes", nameof(keys));
        _apply = apply;
        Ease = ease;
        // The sort is stable, so two keys at one time keep their given order and make a jump: the
        // first ends one segment, the second starts the next.
        _keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public AnimationTrack(Action<float> apply, params (float Time, float Value)[] keys) : this(apply, Ease.InOutQuad, keys) { }

    public Ease Ease { get; }

    public void Evaluate(float t)
    {
        if (t <= _keys[0].Time) { _apply(_keys[0].Value); return; }
        for (int i = 1; i < _keys.Length; i++)
        {
            if (t <= _keys[i].Time)
            {
                var a = _keys[i - 1];
                var b = _keys[i];
                // With linear ease, keys (0, 0) and (2, 10) at t = 0.5 give p = 0.25 and the value
                // 2.5.
                float p = (t - a.Time) / MathF.Max(1e-6f, b.Time - a.Time);
                _apply(a.Value + (b.Value - a.Value) * EaseCurves.Evaluate(Ease, p));
                return;
            }
        }
        _apply(_keys[^1].Value);
    }

    /// <summary>A track that calls <paramref name="at"/> when the clip passes <paramref name="time"/> (and <paramref name="before"/> when it is played back before it).</summary>
    public static AnimationTrack Moment(float time, Action at, Action? before = null)
    {
        // Shared by all calls of this track's setter, so each callback runs once per crossing. The
        // last key's value holds, so a frame that jumps past the time still fires.
        bool fired = false;
        return new AnimationTrack(v =>
        {
            if (v >= 1f && !fired) { fired = true; at(); }
            else if (v < 1f && fired) { fired = false; before?.Invoke(); }
        }, Ease.Linear, (0f, 0f), (time - 0.001f, 0f), (time, 1f));
    }

    // Ready-made setters for the common properties.
    public static Action<float> LocalX(SceneObject o) => v => o.LocalPosition = o.LocalPosition with { X = v };
    public static Action<float> LocalY(SceneObject o) => v => o.LocalPosition = o.LocalPosition with { Y = v };
    public static Action<float> UniformScale(SceneObject o) => v => o.LocalScale = new Vector3(v, v, o.LocalScale.Z);
    public static Action<float> RotationZ(SceneObject o) => v => o.LocalEulerAngles = o.LocalEulerAngles with { Z = v };
    public static Action<float> SpriteAlpha(SpriteRenderer r) => v => r.Color = r.Color.WithAlpha(v);
}
