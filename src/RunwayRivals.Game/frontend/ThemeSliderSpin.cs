using System.Collections;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Frontend;

/// <summary>
/// The theme slider's animation: when the slider appears, its last card runs through the theme cards,
/// slowing down, and stops on a random one; then it tells <see cref="AnimStopAndSave"/>.
/// </summary>
public sealed class ThemeSliderSpin : Behaviour
{
    public List<Sprite> cards = new();
    public AnimStopAndSave stop = null!;
    public AudioSource? tick;

    /// <summary>Card changes before the slider settles (at least one full round).</summary>
    public int minimumSteps = 8;

    protected override void OnEnable()
    {
        if (cards.Count > 0) StartRoutine(Spin());
    }

    private IEnumerator Spin()
    {
        var card = SceneObject.LastChild?.GetComponent<Image>();
        int steps = minimumSteps + Random.Range(0, cards.Count - 1);
        int at = Math.Max(0, cards.FindIndex(s => s == card?.Sprite));
        for (int i = 0; i < steps; i++)
        {
            yield return Wait.Seconds(0.07f + 0.025f * i);
            at = (at + 1) % cards.Count;
            if (card != null) card.Sprite = cards[at];
            SceneObject.LastChild?.TweenScale(new System.Numerics.Vector3(1.06f, 1.06f, 1), 0.05f).SetLoops(2, LoopType.Yoyo);
            tick?.Play();
        }
        stop.ThemeCardCheck();
    }
}
