using System.Numerics;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Frontend;

/// <summary>
/// A city pin's popup: says whether the city is still to open or was reached (by the pin's lock, which
/// the map hides when the city opens), and while it is closed moves to whichever side of the pin keeps
/// it inside the map's view at its open scale.
/// </summary>
public sealed class CityPinPopup : Behaviour
{
    public Image pinLock = null!;
    public TextLabel label = null!;
    public string lockedText = "";
    public string reachedText = "";

    /// <summary>The map's scrolling view the popup must stay inside.</summary>
    public SceneObject viewport = null!;
    public float aboveY = 250, belowY = -300, openScale = 1.17f;

    protected override void OnEnable() => Refresh();

    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        label.Text = pinLock.Enabled ? lockedText : reachedText;
        if (SceneObject.LocalScale.X > 0.01f) return;
        var pin = SceneObject.Parent!;
        float top = pin.TransformPoint(new Vector2(0, aboveY + SceneObject.Size.Y * openScale / 2)).Y;
        float viewTop = viewport.TransformPoint(new Vector2(0, viewport.Size.Y / 2)).Y;
        var p = SceneObject.LocalPosition;
        SceneObject.LocalPosition = new Vector3(p.X, top > viewTop ? belowY : aboveY, p.Z);
    }
}
