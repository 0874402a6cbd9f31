/*
 * Steps a sprite through animArray on a repeating timer, then swaps two scene objects.
 * StartAnimation schedules Animate, which advances counterOfLimit up to limit; CompleteAnimation
 * does nothing unless the two are equal. Start has to run first, since it sets limit and the Flag
 * that lets StartAnimation through.
 */
using System.Collections;
using System.Numerics;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Painting;

/// <summary>
/// Plays the mixing bowl's frames one by one on a named sprite, each with a short flip, and once all
/// have been shown sends the finished object away and brings the next one in.
/// </summary>
public sealed class BowlMixingAnimation : Behaviour
{
    public Sprite[] animArray = Array.Empty<Sprite>();
    public int limit;
    public bool Flag;
    public int counterOfLimit;
    public float waitInSeconds = 0.4f;
    public string NameOfSprite = "";
    private Routine? _repeating;

    protected override void Start()
    {
        counterOfLimit = 0;
        Flag = true;
        limit = animArray.Length;
    }

    private SpriteRenderer? Shown => SceneObject.Find(NameOfSprite)?.GetComponent<SpriteRenderer>();

    public void StartAnimation()
    {
        if (!Flag) return;
        _repeating = InvokeRepeating(Animate, waitInSeconds, waitInSeconds);
        Shown?.TweenAlpha(1f, 0.5f);
        Flag = false;
    }

    public void Animate()
    {
        // The timer keeps ticking after the last frame, so this guard keeps the index inside
        // animArray until StopAnimation cancels it.
        if (counterOfLimit >= limit) return;
        if (Shown is { } r) r.Sprite = animArray[counterOfLimit];
        StartRoutine(Flip());
        counterOfLimit++;
    }

    public void ShakeLayer() => StartRoutine(Flip());

    private IEnumerator Flip()
    {
        yield return Wait.Seconds(0.5f);
        if (Shown is { } r) r.FlipX = true;
        yield return Wait.Seconds(0.5f);
        if (Shown is { } s) s.FlipX = false;
    }

    /// <summary>
    /// The counter is left alone, so a later StartAnimation goes on with the next frame rather than
    /// the first.
    /// </summary>
    public void StopAnimation()
    {
        StopRoutine(_repeating);
        _repeating = null;
        Flag = true;
    }

    public void CompleteAnimation(string sendAway, string bringIn, float x, float y, float duration)
    {
        if (counterOfLimit != limit) return;
        var away = SceneObject.Find(sendAway);
        if (away?.GetComponent<Drag>() is { } drag) SceneObject.Destroy(drag);
        // The old object starts leaving after 2 s and the new one follows after 2.5 s, half a
        // second apart whatever the duration.
        away?.TweenPosition(new Vector3(20, away.Position.Y, 0), duration).SetDelay(2f);
        SceneObject.Find(bringIn)?.TweenLocalPosition(new Vector3(x, y, 0), duration).SetDelay(2.5f);
    }
}
