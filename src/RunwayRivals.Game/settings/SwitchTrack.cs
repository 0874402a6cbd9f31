using RunwayRivals.Engine;

namespace RunwayRivals.Game.Settings;

/// <summary>A settings switch's track: the "on" picture while the knob shows on (its child 1 image), the "off" one otherwise.</summary>
public sealed class SwitchTrack : Behaviour
{
    public Image track = null!;
    public Image knobOn = null!;
    public Sprite? onSprite;
    public Sprite? offSprite;

    protected override void LateUpdate() => track.Sprite = knobOn.Enabled ? onSprite : offSprite;
}
