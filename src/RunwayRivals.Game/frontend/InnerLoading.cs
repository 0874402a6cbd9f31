using System.Collections;
using RunwayRivals.Engine;
using RunwayRivals.Game.Ads;

namespace RunwayRivals.Game.Frontend;

/// <summary>
/// The in-scene loading overlay: fades in, fills its bar in two seconds while an interstitial is
/// asked for, then hands over. Its timing never waits on the advertisement.
/// </summary>
public sealed class InnerLoading : Behaviour
{
    public MainMenu? mainmenu;
    public SceneObject canvasLoading = null!;
    public Image loadImgBar = null!;

    /// <summary>The ad plan index this overlay asks with (the battle scene uses its own).</summary>
    public int adSceneIndex;

    /// <summary>What happens at the end instead of opening the versus screen (the battle's way back).</summary>
    public Action? onFinished;

    /// <summary>Called as the overlay starts to show (the menu's sets the coming theme's background).</summary>
    public Action? onShow;

    public void LoadingStart() => StartRoutine(LoadingStartWait());

    public IEnumerator LoadingStartWait()
    {
        var group = canvasLoading.GetComponent<CanvasGroup>()!;
        onShow?.Invoke();
        group.TweenAlpha(1f, 0.1f);
        loadImgBar.TweenFill(1f, 2f).SetEase(Ease.Linear);
        yield return Wait.Seconds(2f);

        PlumoraAds.Instance.ShowInterstitial(adSceneIndex);
        yield return Wait.Seconds(0.3f);

        group.Alpha = 0f;
        yield return Wait.Seconds(0.1f);

        loadImgBar.FillAmount = 0f;
        if (onFinished != null) onFinished();
        else mainmenu?.MoveToVs();
    }
}
