/*
 * Show sets the text and restarts one routine that pops the bubble up, holds it, shrinks it and
 * deactivates its object, all in real time.
 */
using System.Collections;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Ui;

/// <summary>A short friendly line that pops up over the screen for a moment and goes by itself.</summary>
public sealed class HintBubble : Behaviour
{
    public const float ShownSeconds = 2.4f;

    public TextLabel label = null!;

    public string Text => label.Text;

    public void Show(string text)
    {
        label.Text = text;
        SceneObject.SetActive(true);
        // Stops an earlier showing's routine, which would otherwise hide the new text too soon.
        StopAllRoutines();
        StartRoutine(PopAndGo());
    }

    private IEnumerator PopAndGo()
    {
        SceneObject.LocalScale = new System.Numerics.Vector3(0.6f, 0.6f, 1f);
        SceneObject.TweenScale(1f, 0.25f).SetEase(Ease.OutBack).SetRealtime();
        // The hold includes the 0.25 s pop.
        yield return Wait.Realtime(ShownSeconds);
        SceneObject.TweenScale(0f, 0.2f).SetEase(Ease.InBack).SetRealtime();
        // Matches the shrink's length, so the object goes inactive only once it has shrunk.
        yield return Wait.Realtime(0.2f);
        SceneObject.SetActive(false);
    }
}
