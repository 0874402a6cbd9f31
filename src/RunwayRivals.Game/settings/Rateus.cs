using System.Collections;
using RunwayRivals.Engine;
using RunwayRivals.Game.State;

namespace RunwayRivals.Game.Settings;

/// <summary>
/// The one-time rating offer. A high enough star choice lights the stars and runs the store's
/// in-app review; any choice ends the offer for good. Any scene can offer it: the hub and the battle's
/// judging build the panel with <c>RatingPanelBuilder</c> and call <see cref="ShowRateusPanel"/>.
/// </summary>
public sealed class Rateus : Behaviour
{
    public InAppReview? _reviewManager;
    public ReviewInfo? _playReviewInfo;
    public int miniumumStars = 4;
    public SceneObject panel = null!;
    public List<SceneObject> stars = new();

    // a prompt takes one answer: taps on its stars after the first change nothing
    private bool _answered;

    protected override void Start()
    {
        if (!Prefs.HasKey(PrefKeys.IsRate)) _reviewManager = Context.Platform.Review;
    }

    public void ShowRateusPanel()
    {
        if (Prefs.HasKey(PrefKeys.IsRate)) return;
        _answered = false;
        panel.SetActive(true);
    }

    public void RateUs(int num)
    {
        if (_answered) return;
        _answered = true;
        if (num < miniumumStars)
        {
            Log.Log("CloseThePanel");
        }
        else
        {
            for (int i = 0; i < stars.Count - 1; i++) stars[i].SetActive(true);
            StartRoutine(review());
        }
        Prefs.SetInt(PrefKeys.IsRate, 1);
    }

    public IEnumerator review()
    {
        yield return Wait.Seconds(1f);
        // the client exists only when the offer was open at the first frame; a late offer makes it now
        _reviewManager ??= Context.Platform.Review;
        var request = _reviewManager.RequestReviewFlow();
        yield return Wait.Until(() => request.IsDone);
        if (request.Error != null || request.Result == null) yield break;
        _playReviewInfo = request.Result;
        var launch = _reviewManager.LaunchReviewFlow(_playReviewInfo);
        yield return Wait.Until(() => launch.IsDone);
        _playReviewInfo = null;
    }
}
