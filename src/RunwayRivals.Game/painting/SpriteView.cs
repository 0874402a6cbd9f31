using System.Numerics;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Painting;

/// <summary>
/// Shows a world sprite on an interface page that covers the world: the page's image takes the
/// sprite, its tint, its mirroring and its place (under the main camera) every frame.
/// </summary>
public sealed class SpriteView : Behaviour
{
    public SpriteRenderer source = null!;
    public Vector2 size;

    protected override void LateUpdate()
    {
        if (GetComponent<Image>() is not { } image) return;
        image.Sprite = source.Sprite;
        image.Color = source.Color;
        image.Enabled = source.SceneObject.ActiveInHierarchy;
        var s = SceneObject.LocalScale;
        SceneObject.LocalScale = s with { X = MathF.Abs(s.X) * (source.FlipX ? -1 : 1) };
        if (Camera.Main is not { } cam) return;
        var c = cam.SceneObject.Position;
        var w = source.SceneObject.Position;
        SceneObject.Position = new Vector3((w.X - c.X) * cam.PixelsPerUnit, (w.Y - c.Y) * cam.PixelsPerUnit, 0);
    }
}
