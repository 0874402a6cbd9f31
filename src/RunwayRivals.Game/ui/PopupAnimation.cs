/*
 * Plays a popup's entrance when its object is enabled and its exit when OnHide is called, with
 * animationType picking the style. The scale style bounces content while the backdrop fades;
 * moveRight slides the whole object to its local origin, and back to the position Start recorded.
 * Both exits finish by deactivating the object, so the next activation plays the entrance again.
 */
using System.Collections;
using System.Numerics;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Ui;

/// <summary>
/// Animates a popup in when it is activated and out through its close buttons. Everything runs on
/// real time, so popups move normally while the game is paused.
/// </summary>
public sealed class PopupAnimation : Behaviour
{
    public const float ANIMATION_DURATION = 0.25f;

    public Image? background;
    public SceneObject? content;
    public PopupAnimationType animationType;
    public float backgroundEndAlpha = 0.7f;
    public float endScale = 1f;
    public float initialPositionX;
    public float initialPositionY;

    protected override void Awake()
    {
        SceneObject.AddComponent(new AudioSource { PlayOnAwake = false });
        SceneObject.Child(0)?.AddComponent(new AudioSource { PlayOnAwake = false });
    }

    protected override void Start()
    {
        initialPositionX = SceneObject.LocalPosition.X;
        initialPositionY = SceneObject.LocalPosition.Y;
    }

    protected override void OnEnable() => OnShow();

    public void OnShow()
    {
        // moveLeft, moveDown and none match no case here or in OnHide, so they start no animation.
        switch (animationType)
        {
            case PopupAnimationType.scale:
                // Collapsed before the routine starts, so content grows from nothing rather than
                // from the scale it was left with.
                if (content != null) content.LocalScale = Vector3.Zero;
                FadeBackground(true);
                StartRoutine(ScaleRoutine());
                break;
            case PopupAnimationType.moveRight:
                MoveAnimation(true);
                break;
        }
    }

    public void OnHide()
    {
        switch (animationType)
        {
            case PopupAnimationType.scale:
                FadeBackground(false);
                StartRoutine(Dscale());
                break;
            case PopupAnimationType.moveRight:
                MoveAnimation(false);
                break;
        }
    }

    /// <summary>Hides after a pause (a choice that should stay in view for a moment).</summary>
    public void HideAfter(float delay) => Invoke(OnHide, delay);

    /// <summary>The scale animation alone, without the backdrop.</summary>
    public void ContentScaleAnimation(bool isShow) => StartRoutine(isShow ? ScaleRoutine() : Dscale());

    public void FadeBackground(bool isShow)
    {
        if (background == null) return;
        background.TweenColor(new Color(0, 0, 0, isShow ? backgroundEndAlpha : 0f), 0.5f).SetRealtime();
    }

    public void MoveAnimation(bool isShow)
    {
        if (isShow)
        {
            SceneObject.TweenLocalPosition(Vector3.Zero, ANIMATION_DURATION).SetRealtime();
            return;
        }
        // Deactivation waits for the tween to complete; done at once, it would hide the slide.
        SceneObject.TweenLocalPosition(new Vector3(initialPositionX, initialPositionY, 0), ANIMATION_DURATION)
            .SetRealtime()
            .OnComplete(() => SceneObject.SetActive(false));
    }

    private static Vector3 Flat(float s) => new(s, s, 0);

    /// <summary>
    /// Overshoots, then settles: with endScale 1, content grows from 0 to 1 in 0.2 s, to 1.2 in 0.1
    /// s, then returns to 1 in 0.2 s. Each wait matches the tween before it, so the steps follow
    /// one another.
    /// </summary>
    private IEnumerator ScaleRoutine()
    {
        if (content == null) yield break;
        content.TweenScale(Flat(endScale), 0.2f).SetRealtime();
        yield return Wait.Realtime(0.2f);
        content.TweenScale(Flat(endScale + 0.2f), 0.1f).SetRealtime();
        yield return Wait.Realtime(0.1f);
        content.TweenScale(Flat(endScale), 0.2f).SetRealtime();
    }

    private IEnumerator Dscale()
    {
        if (content != null)
        {
            content.TweenScale(Flat(endScale + 0.2f), 0.2f).SetRealtime();
            yield return Wait.Realtime(0.2f);
            content.TweenScale(Flat(endScale), 0.1f).SetRealtime();
            yield return Wait.Realtime(0.1f);
            content.TweenScale(Flat(0f), 0.2f).SetRealtime();
            yield return Wait.Realtime(0.2f);
            content.LocalScale = Vector3.Zero;
        }
        // The steps above add up to 0.5 s, the length of the backdrop fade, so the fade can play
        // out first; without content this is reached at once.
        SceneObject.SetActive(false);
    }
}
