using RunwayRivals.Engine;

namespace RunwayRivals.Game.Settings;

/// <summary>The settings panel's "Fewer ads" switch: it shows and flips the setting in settings.json (not the profile).</summary>
public sealed class FewerAdsSwitch : Behaviour
{
    public SettingsFile settings = null!;

    /// <summary>The knob: child 0 shows off, child 1 on.</summary>
    public SceneObject knob = null!;

    protected override void Awake() => Draw(animate: false);

    public void Flip()
    {
        settings.Update(s => s with { FewerAds = !s.FewerAds });
        Draw(animate: true);
    }

    private void Draw(bool animate)
    {
        bool on = settings.Current.FewerAds;
        var at = on ? Settings.KnobOn : Settings.KnobOff;
        if (animate) knob.TweenLocalPosition(at, 0.5f);
        else knob.LocalPosition = at;
        Settings.ShowKnobImages(knob, off: !on);
    }
}
