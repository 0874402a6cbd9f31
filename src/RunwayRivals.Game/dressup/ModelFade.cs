using RunwayRivals.Engine;

namespace RunwayRivals.Game.Dressup;

/// <summary>
/// Every sprite of a model, its parts and their parts tweened to full alpha. Each sprite's tween is
/// made when the model is set up and played again at each fade, so a fade on the stage makes no garbage.
/// </summary>
internal sealed class ModelFade
{
    private const float Seconds = 0.5f;
    private readonly Dictionary<SpriteRenderer, Tween> _tweens = new();

    /// <summary>Makes the tweens ahead of the first fade.</summary>
    public void Prepare(SceneObject? model) => Walk(model, Ease.Linear, play: false);

    public void Play(SceneObject? model, Ease grandchildEase) => Walk(model, grandchildEase, play: true);

    private void Walk(SceneObject? model, Ease grandchildEase, bool play)
    {
        if (model == null) return;
        Fade(model, Ease.Linear, play);
        // by index: a foreach over the children would box their enumerator
        for (int i = 0; i < model.ChildCount; i++)
        {
            var child = model.Child(i)!;
            Fade(child, Ease.Linear, play);
            for (int j = 0; j < child.ChildCount; j++) Fade(child.Child(j)!, grandchildEase, play);
        }
    }

    private void Fade(SceneObject o, Ease ease, bool play)
    {
        if (o.GetComponent<SpriteRenderer>() is not { } r) return;
        if (!_tweens.TryGetValue(r, out var tween)) _tweens[r] = tween = r.AlphaTween(1f, Seconds);
        if (play) r.Context.Tweens.Play(tween.SetEase(ease));
    }
}
