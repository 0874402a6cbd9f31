using System.Numerics;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Painting;

/// <summary>
/// Wipes a sprite away under the finger on a copy of its pixels: every pixel within
/// <see cref="erSize"/> of the finger's path turns transparent, and the sprite is rebuilt from them.
/// </summary>
public sealed class DrawLines : Behaviour
{
    public Texture2D? m_Texture;
    public Color[] m_Colors = Array.Empty<Color>();
    public Collider2D? hit;
    public SpriteRenderer? spriteRend;
    public Color zeroAlpha = new(0, 0, 0, 0);
    public int erSize = 20;
    public (int X, int Y) lastPos;
    public bool Drawing;

    protected override void Start()
    {
        spriteRend = GetComponent<SpriteRenderer>();
        if (spriteRend?.Sprite is not { } sprite) return;
        var source = sprite.Texture;
        int w = source.Width, h = source.Height;
        m_Texture = new Texture2D(w, h, name: source.Name + " wiped");
        m_Colors = new Color[w * h];
        for (int j = 0; j < h; j++)
            for (int i = 0; i < w; i++)
                m_Colors[i + w * j] = source.GetPixel(i, h - 1 - j);
        Upload();
        spriteRend.Sprite = new Sprite(sprite.Name, m_Texture, sprite.Rect, new Vector2(0.5f, 0.5f), sprite.PixelsPerUnit);
    }

    protected override void Update()
    {
        if (!Input.GetMouseButton(0))
        {
            Drawing = false;
            return;
        }
        if (Camera.Main is not { } cam) return;
        var world = cam.ScreenToWorldPoint(Input.MousePosition);
        var at = new Vector2(world.X, world.Y);
        hit = Context.Physics.OverlapPoint(at);
        if (hit == null || hit.SceneObject != SceneObject) return;
        Wipe(at, hit.WorldBounds);
        Drawing = true;
    }

    /// <summary>A capsule of radius <see cref="erSize"/> from the last point to this one (a disc when the stroke starts).</summary>
    public void Wipe(Vector2 world, RectF bounds)
    {
        if (m_Texture == null || spriteRend?.Sprite is not { } sprite) return;
        int w = m_Texture.Width, h = m_Texture.Height;
        int x = (int)((world.X - bounds.X) * w / bounds.Width), y = (int)((world.Y - bounds.Y) * h / bounds.Height);
        if (!Drawing) lastPos = (x, y);
        // the box reaches one past the radius on the far sides too, so the rim there is wiped as on the near sides
        int i0 = Math.Max(0, Math.Min(x, lastPos.X) - erSize), i1 = Math.Min(w, Math.Max(x, lastPos.X) + erSize + 1);
        int j0 = Math.Max(0, Math.Min(y, lastPos.Y) - erSize), j1 = Math.Min(h, Math.Max(y, lastPos.Y) + erSize + 1);
        var a = new Vector2(lastPos.X, lastPos.Y);
        var b = new Vector2(x, y);
        var ab = b - a;
        float len2 = ab.LengthSquared();
        float r2 = erSize * (float)erSize;
        for (int j = j0; j < j1; j++)
            for (int i = i0; i < i1; i++)
            {
                var p = new Vector2(i, j);
                var reference = b;
                if (Drawing && len2 > 0) reference = a + Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f) * ab;
                if (Vector2.DistanceSquared(p, reference) <= r2) m_Colors[i + w * j] = zeroAlpha;
            }
        lastPos = (x, y);
        Upload();
        spriteRend.Sprite = new Sprite(sprite.Name, m_Texture, sprite.Rect, new Vector2(0.5f, 0.5f), sprite.PixelsPerUnit);
    }

    /// <summary>The colours are kept bottom row first; the texture holds its top row first.</summary>
    private void Upload()
    {
        var t = m_Texture!;
        int w = t.Width, h = t.Height;
        for (int j = 0; j < h; j++)
            for (int i = 0; i < w; i++)
                t.SetPixel(i, h - 1 - j, m_Colors[i + w * j]);
        t.Apply();
    }
}
