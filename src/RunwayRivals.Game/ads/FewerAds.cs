using RunwayRivals.Engine;
using RunwayRivals.Game.Scenes;

namespace RunwayRivals.Game.Ads;

/// <summary>
/// The player's "fewer ads" switch, kept in settings.json. While it is on, the facade's
/// <see cref="PlumoraAds.stopShowingAds"/> is set after its start-up and again after every fetched
/// configuration (a fetch may clear it), and a banner already up is hidden. The networks are still
/// started, so rewarded videos stay on offer; switching it off gives back what the configuration said.
/// </summary>
public sealed class FewerAds : Behaviour
{
    public PlumoraAds ads = null!;

    private bool _holding;
    private bool _configuredStop;

    private bool SwitchedOn => Context.TryService<GameSettings>()?.FewerAds == true;

    protected override void Awake() => ads.Configured += Apply;

    protected override void OnDestroy() => ads.Configured -= Apply;

    // the switch is flipped in the settings panel; before start-up there is nothing to hold yet
    protected override void Update()
    {
        if (ads.StartupDone && SwitchedOn != _holding) Apply();
    }

    private void Apply()
    {
        if (SwitchedOn)
        {
            // a fetch that cleared the flag says what the configuration wants now
            if (!_holding || !ads.stopShowingAds) _configuredStop = ads.stopShowingAds;
            _holding = true;
            ads.stopShowingAds = true;
            for (int i = 0; i < ads.scenes.Length; i++)
                if (ads.scenes[i].bannerAd != BannerAdNetwork.None) ads.HideBanner(i);
            return;
        }
        if (!_holding) return;
        _holding = false;
        ads.stopShowingAds = _configuredStop;
        // the menu asks for its banner on its first frame; it is already past that
        if (Scenes.Active.Name == SceneNames.MainMenu) ads.ShowBanner(0);
    }
}
