/*
 * Plays the start-up sequence as two chained coroutines: StartUp runs the title animation on fixed
 * waits, then starts FillBar, which grows the bar and loads the main menu scene once it is full.
 * The bar measures no real progress; its pace is random. Sounds are picked from LoadingSounds by
 * position, so the list's order matters.
 */
using System.Collections;
using RunwayRivals.Engine;
using RunwayRivals.Game.Ads;
using RunwayRivals.Game.Scenes;

namespace RunwayRivals.Game.Frontend;

/// <summary>The start-up screen: a short title animation, a bar filling in random steps, then the main menu.</summary>
public sealed class Loading : Behaviour
{
    public SceneObject titleBack = null!;
    public SceneObject fashionTitle = null!;
    public SceneObject characters = null!;
    public SceneObject charactersRef = null!;
    public SceneObject loading = null!;
    public List<AudioSource> LoadingSounds = new();
    /// <summary>
    /// Set once the bar passes half, so sound 3 plays a single time although the test runs on later
    /// steps too.
    /// </summary>
    public bool c1;

    private Image Bar => loading.GetComponent<Image>()!;

    protected override void Start() => StartRoutine(StartUp());

    private IEnumerator StartUp()
    {
        Context.Platform.KeepScreenAwake = true;
        yield return Wait.Seconds(0.4f);

        PlumoraAds.Instance.LoadRewardedVideo();
        characters.TweenLocalPositionY(charactersRef.LocalPosition.Y, 0.5f);
        PlaySound(0);
        yield return Wait.Seconds(0.5f);

        titleBack.GetComponent<Image>()!.TweenFill(1f, 0.3f).SetEase(Ease.Linear);
        yield return Wait.Seconds(0.5f);

        fashionTitle.TweenScale(1f, 0.4f).SetEase(Ease.OutBack);
        yield return Wait.Seconds(0.4f);

        PlaySound(1);
        yield return Wait.Seconds(0.4f);

        StartRoutine(FillBar());
        PlaySound(2);
    }

    private IEnumerator FillBar()
    {
        var bar = Bar;
        // From an empty bar, gains of 0.02 to 0.06 need roughly 17 to 50 steps; the clamp caps the
        // last one at exactly 1.
        while (bar.FillAmount < 1f)
        {
            yield return Wait.Seconds(Random.Range(0.05f, 0.2f));
            bar.FillAmount = Math.Clamp(bar.FillAmount + Random.Range(0.02f, 0.06f), 0f, 1f);
            if (bar.FillAmount > 0.5f && !c1)
            {
                PlaySound(3);
                c1 = true;
            }
        }
        yield return Wait.Seconds(0.5f);
        Scenes.LoadScene(SceneNames.MainMenu);
    }

    private void PlaySound(int index)
    {
        if (index < LoadingSounds.Count) LoadingSounds[index]?.Play();
    }
}
