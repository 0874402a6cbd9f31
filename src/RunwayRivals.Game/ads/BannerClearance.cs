using System.Numerics;
using RunwayRivals.Engine;
using RunwayRivals.Game.Scenes;

namespace RunwayRivals.Game.Ads;

/// <summary>
/// Keeps a control, or a whole panel, out of the strip a screen's banner is configured to take (its
/// place's position and size in the facade's plan), so a banner never covers a button. A control
/// moves clear; a panel (<see cref="fit"/>) shrinks towards its far edge. With no banner planned, or
/// the ads stopped, it stands where it was built.
/// </summary>
public sealed class BannerClearance : Behaviour
{
    /// <summary>The place whose banner is kept clear of (the menu's is 0).</summary>
    public int sceneIndex;

    /// <summary>Shrink (about the edge away from the banner) instead of moving.</summary>
    public bool fit;

    private const float Margin = 12f;
    private const float PhoneToCanvas = 1080f / BannerPlacement.ScreenWidth;

    private float _movedY;
    private float _scaled = 1f;

    /// <summary>The strip the place's banner takes, in canvas units from the edge, and whether it is the bottom edge; null when none is planned.</summary>
    public static (bool Bottom, float Height)? Strip(PlumoraAds? ads, int sceneIndex)
    {
        if (ads == null || ads.stopShowingAds || (uint)sceneIndex >= (uint)ads.scenes.Length) return null;
        var plan = ads.scenes[sceneIndex];
        if (plan.bannerAd == BannerAdNetwork.None) return null;
        float height = (plan.bannerAdSize == BannerAdSize.LargeBanner ? 250f : 50f) * PhoneToCanvas;
        bool bottom = plan.bannerAdPosition is not (BannerAdPosition.Top or BannerAdPosition.TopLeft or BannerAdPosition.TopRight);
        return (bottom, height);
    }

    protected override void LateUpdate()
    {
        var o = SceneObject;
        // back to where it was built, then clear of the strip as it stands now
        if (_scaled != 1f) o.LocalScale = new Vector3(o.LocalScale.X / _scaled, o.LocalScale.Y / _scaled, o.LocalScale.Z);
        o.LocalPosition -= new Vector3(0, _movedY, 0);
        _movedY = 0;
        _scaled = 1f;
        if (Strip(PlumoraAds.Instance, sceneIndex) is not var (bottom, height)) return;

        float half = UiKit.CanvasSize.Y / 2;
        var rect = o.LocalRect;
        float scale = o.LossyScale.Y, parent = o.Parent?.LossyScale.Y ?? 1f;
        float low = o.Position.Y + rect.Y * scale, high = low + rect.Height * scale;
        float edge = bottom ? -half + height + Margin : half - height - Margin;
        float over = bottom ? edge - low : high - edge;
        if (over <= 0 || parent == 0) return;

        if (!fit)
        {
            _movedY = (bottom ? over : -over) / parent;
        }
        else
        {
            // the far edge stays, the near one comes back to the strip
            _scaled = Math.Max(0.1f, (high - low - over) / (high - low));
            float keep = bottom ? high : low;
            float keptOffset = (bottom ? rect.Y + rect.Height : rect.Y) * scale;
            _movedY = (keep - keptOffset * _scaled - o.Position.Y) / parent;
            o.LocalScale = new Vector3(o.LocalScale.X * _scaled, o.LocalScale.Y * _scaled, o.LocalScale.Z);
        }
        o.LocalPosition += new Vector3(0, _movedY, 0);
    }
}
