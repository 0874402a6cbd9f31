using RunwayRivals.Engine;

namespace RunwayRivals.Game.Settings;

/// <summary>The settings panel's "Fewer ads" switch: it shows and flips the setting in settings.json (not the profile).</summary>
public sealed class FewerAdsSwitch : Behaviour
{
    /// <summary>The knob: child 0 shows off, child 1 on.</summary>
    public SceneObject knob = null!;

    protected override void Awake() => Draw(animate: false);

    public void Flip()
    {
        GameSettings.Change(Context, s => s with { FewerAds = !s.FewerAds });
        Draw(animate: true);
    }

    private void Draw(bool animate)
    {
        bool on = Context.TryService<GameSettings>()?.FewerAds == true;
        var at = on ? Settings.KnobOn : Settings.KnobOff;
        if (animate) knob.TweenLocalPosition(at, 0.5f);
        else knob.LocalPosition = at;
        Settings.ShowKnobImages(knob, off: !on);
    }
}
