/*
 * Steps a list of sprites through the Image or SpriteRenderer on the same object in a coroutine;
 * the matching screen destroys the component to leave the card on its current picture.
 */
using System.Collections;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Frontend;

/// <summary>The opponent card's shuffle: one candidate avatar after another, with a tick.</summary>
public sealed class BlinkAnimation : Behaviour
{
    public List<Sprite> animArray = new();
    public float time = 0.5f;
    public bool loop;
    public AudioSource? blink;

    public void statCardAnimation() => StartRoutine(waitforAnim());

    public IEnumerator waitforAnim()
    {
        // The count test below ends an empty looping list, which would otherwise spin without ever
        // yielding.
        do
        {
            foreach (var picture in animArray)
            {
                yield return Wait.Seconds(time);
                if (GetComponent<Image>() is { } image) image.Sprite = picture;
                if (GetComponent<SpriteRenderer>() is { } renderer) renderer.Sprite = picture;
                if (blink != null && !blink.IsPlaying) blink.Play();
            }
        }
        while (loop && animArray.Count > 0);
    }
}
