using System.Numerics;

namespace RunwayRivals.Engine.Scene.Components;

/// <summary>An interface picture. Filled images show <see cref="FillAmount"/> of the sprite.</summary>
public sealed class Image : Graphic
{
    private float _fill = 1f;

    public Sprite? Sprite { get; set; }
    public ImageType Type { get; set; } = ImageType.Simple;
    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Horizontal: 0 left, 1 right; vertical: 0 bottom, 1 top; radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int FillOrigin { get; set; }
    public bool FillClockwise { get; set; } = true;

    public float FillAmount
    {
        get => _fill;
        set => _fill = Math.Clamp(value, 0f, 1f);
    }

    public bool PreserveAspect { get; set; }

    /// <summary>Pixels whose alpha is below this do not take touches (0 = the whole rectangle).</summary>
    public float AlphaHitTestMinimumThreshold { get; set; }

    public override bool HitTest(Vector2 canvasPoint)
    {
        if (!base.HitTest(canvasPoint)) return false;
        if (AlphaHitTestMinimumThreshold <= 0f || Sprite == null) return true;
        var r = SceneObject.LocalRect;
        var local = SceneObject.InverseTransformPoint(canvasPoint);
        float u = (local.X - r.X) / r.Width, v = (local.Y - r.Y) / r.Height;
        var sr = Sprite.Rect;
        int px = (int)(sr.X + u * sr.Width), py = (int)(sr.Y + (1 - v) * sr.Height);
        return Sprite.Texture.GetAlpha(px, py) >= AlphaHitTestMinimumThreshold;
    }

    /// <summary>Makes the rectangle the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite != null) SceneObject.Size = new Vector2(Sprite.Rect.Width, Sprite.Rect.Height);
    }
}
