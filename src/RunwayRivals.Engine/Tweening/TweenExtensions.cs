/*
 * Turns a property change on a scene object or one of its components into a tween the frame loop
 * can run. Each call pairs a getter and a setter with an interpolation function and a property
 * name, then hands the tween to the context's TweenEngine, which steps it from the next frame on.
 * Because of that gap, SetEase, SetDelay and the like can still be chained onto the returned
 * tween. Component tweens target the component's SceneObject, so replacement, killing and
 * destruction are decided per object, with the name's prefix keeping component kinds apart.
 */
using System.Numerics;

namespace RunwayRivals.Engine.Tweening;

/// <summary>Tweens that read like the game's own words: <c>obj.TweenScale(1f, 0.3f).SetEase(Ease.OutBack)</c>.</summary>
public static class TweenExtensions
{
    /// <summary>
    /// t is not limited to 0..1, so an easing curve that overshoots carries the value past its end:
    /// from 1 to 2 at t = 1.1 gives 2.1.
    /// </summary>
    private static readonly Func<float, float, float, float> LerpF = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Vector3, Vector3, float, Vector3> LerpV = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Color, Color, float, Color> LerpC = static (a, b, t) => Color.LerpUnclamped(a, b, t);

    /// <summary>
    /// Property must be set before the engine's Add runs, since Add compares it to mark older
    /// active tweens on the same target as replaced. A null property skips that check, so such
    /// tweens run side by side.
    /// </summary>
    private static ValueTween<T> Add<T>(SceneObject target, Func<T> get, Action<T> set, T end, float duration, Func<T, T, float, T> lerp, string? property) =>
        target.Context.Tweens.Add(new ValueTween<T>(target, get, set, end, duration, lerp) { Property = property });

    // ---- transform ------------------------------------------------------------------------------
    public static Tween TweenPosition(this SceneObject o, Vector3 end, float duration) => Add(o, () => o.Position, v => o.Position = v, end, duration, LerpV, "position");
    public static Tween TweenLocalPosition(this SceneObject o, Vector3 end, float duration) => Add(o, () => o.LocalPosition, v => o.LocalPosition = v, end, duration, LerpV, "localPosition");
    /// <summary>
    /// The setter reads the position afresh at each step and changes X alone, so a Y tween or other
    /// code can move the object at the same time. The separate names keep X and Y tweens from
    /// replacing each other.
    /// </summary>
    public static Tween TweenPositionX(this SceneObject o, float end, float duration) => Add(o, () => o.Position.X, v => o.Position = o.Position with { X = v }, end, duration, LerpF, "position.x");
    public static Tween TweenPositionY(this SceneObject o, float end, float duration) => Add(o, () => o.Position.Y, v => o.Position = o.Position with { Y = v }, end, duration, LerpF, "position.y");
    public static Tween TweenLocalPositionX(this SceneObject o, float end, float duration) => Add(o, () => o.LocalPosition.X, v => o.LocalPosition = o.LocalPosition with { X = v }, end, duration, LerpF, "localPosition.x");
    public static Tween TweenLocalPositionY(this SceneObject o, float end, float duration) => Add(o, () => o.LocalPosition.Y, v => o.LocalPosition = o.LocalPosition with { Y = v }, end, duration, LerpF, "localPosition.y");
    /// <summary>
    /// Angles are blended as plain numbers, without seeking the shorter way round: 350 to 10 passes
    /// through 180, while 350 to 370 turns just 20 forward.
    /// </summary>
    public static Tween TweenRotation(this SceneObject o, Vector3 endEuler, float duration) => Add(o, () => o.EulerAngles, v => o.EulerAngles = v, endEuler, duration, LerpV, "rotation");
    public static Tween TweenLocalRotation(this SceneObject o, Vector3 endEuler, float duration) => Add(o, () => o.LocalEulerAngles, v => o.LocalEulerAngles = v, endEuler, duration, LerpV, "localRotation");
    /// <summary>
    /// Built through ScaleTween so both routes share the name "scale", and a newer scale tween
    /// takes over from an older one however it was made.
    /// </summary>
    public static Tween TweenScale(this SceneObject o, Vector3 end, float duration) => o.Context.Tweens.Add(o.ScaleTween(end, duration));

    /// <summary>The same tween made but not started: <see cref="TweenEngine.Play"/> runs it, as often as wanted.</summary>
    public static Tween ScaleTween(this SceneObject o, Vector3 end, float duration) =>
        new ValueTween<Vector3>(o, () => o.LocalScale, v => o.LocalScale = v, end, duration, LerpV) { Property = "scale" };

    /// <summary>Uniform scale on all three axes.</summary>
    public static Tween TweenScale(this SceneObject o, float end, float duration) => o.TweenScale(new Vector3(end, end, end), duration);

    // ---- pictures -------------------------------------------------------------------------------
    public static Tween TweenAlpha(this Image i, float end, float duration) => Add(i.SceneObject, () => i.Color.A, v => i.Color = i.Color.WithAlpha(v), end, duration, LerpF, "image.color");
    public static Tween TweenAlpha(this SpriteRenderer r, float end, float duration) => r.Context.Tweens.Add(r.AlphaTween(end, duration));

    /// <summary>The same tween made but not started: <see cref="TweenEngine.Play"/> runs it, as often as wanted.</summary>
    public static Tween AlphaTween(this SpriteRenderer r, float end, float duration) =>
        new ValueTween<float>(r.SceneObject, () => r.Color.A, v => r.Color = r.Color.WithAlpha(v), end, duration, LerpF) { Property = "sprite.color" };
    public static Tween TweenAlpha(this CanvasGroup g, float end, float duration) => Add(g.SceneObject, () => g.Alpha, v => g.Alpha = v, end, duration, LerpF, "group.alpha");
    /// <summary>
    /// Shares "text.color" with TweenColor because both write the label's Color; the newer one
    /// takes over instead of the two overwriting each other's alpha.
    /// </summary>
    public static Tween TweenAlpha(this TextLabel t, float end, float duration) => Add(t.SceneObject, () => t.Color.A, v => t.Color = t.Color.WithAlpha(v), end, duration, LerpF, "text.color");
    public static Tween TweenColor(this Image i, Color end, float duration) => Add(i.SceneObject, () => i.Color, v => i.Color = v, end, duration, LerpC, "image.color");
    public static Tween TweenColor(this SpriteRenderer r, Color end, float duration) => Add(r.SceneObject, () => r.Color, v => r.Color = v, end, duration, LerpC, "sprite.color");
    public static Tween TweenColor(this TextLabel t, Color end, float duration) => Add(t.SceneObject, () => t.Color, v => t.Color = v, end, duration, LerpC, "text.color");
    /// <summary>
    /// Named apart from "image.color", so an image can fill and fade at once.
    /// </summary>
    public static Tween TweenFill(this Image i, float end, float duration) => Add(i.SceneObject, () => i.FillAmount, v => i.FillAmount = v, end, duration, LerpF, "image.fill");

    /// <summary>Any float, owned by an object so the tween dies with it.</summary>
    public static Tween TweenValue(this SceneObject owner, Func<float> get, Action<float> set, float end, float duration) => Add(owner, get, set, end, duration, LerpF, null);

    /// <summary>
    /// Returns how many active tweens were stopped, those still in their delay included. With
    /// complete set, each one jumps to its end value and runs its callbacks first.
    /// </summary>
    public static int KillTweens(this SceneObject o, bool complete = false) => o.Context.Tweens.Kill(o, complete);
}
