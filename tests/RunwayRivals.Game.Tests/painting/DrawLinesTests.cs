/*
 * Checks the wiping of a sprite's pixels with a round eraser, both in the m_Colors array and in
 * the texture shown. Rig builds a 100 × 60 sprite and Screen turns one of its pixels into the
 * pointer position above it. Rows in m_Colors count from the bottom, so pixel (x, y) is at x + 100
 * * y, while GetPixel counts rows from the top.
 */
using System.Numerics;
using RunwayRivals.Engine;
using RunwayRivals.Game.Painting;

namespace RunwayRivals.Game.Tests.Painting;

public class DrawLinesTests
{
    /// <summary>A 100 × 60 opaque sprite at the origin (1 × 0.6 units) with a box collider, wiped with radius 5.</summary>
    private static (GameContext Ctx, HeadlessHost Host, DrawLines Wiper) Rig()
    {
        var ctx = new GameContext(new GameContextOptions { Seed = 1, RethrowExceptions = true });
        var host = new HeadlessHost(ctx);
        DrawLines wiper = null!;
        ctx.Scenes.Register("Wipe", _ =>
        {
            var cam = new SceneObject("Main Camera") { Tag = "MainCamera", LocalPosition = new Vector3(0, 0, -10) };
            cam.AddComponent<Camera>();
            var tex = PainterRig.Square(100, Color.White);
            var o = new SceneObject("Mirror");
            // Square only makes square textures, so the first 60 rows are cut from a 100 × 100
            // one, at four bytes a pixel.
            o.AddComponent(new SpriteRenderer { Sprite = new Sprite("mirror", new Texture2D(100, 60, tex.Pixels[..(100 * 60 * 4)])) });
            o.AddComponent<BoxCollider2D>();
            wiper = o.AddComponent(new DrawLines { erSize = 5 });
        });
        host.LoadScene("Wipe");
        host.Step();
        return (ctx, host, wiper);
    }

    /// <summary>Texture pixel (bottom-up) → screen point over it.</summary>
    private static Vector2 Screen(GameContext ctx, float i, float j)
    {
        float ppu = Camera.Main!.PixelsPerUnit;
        // Half a pixel is added to aim at the pixel's centre, and the sprite's centre lies at the
        // middle of the screen. Pixel 50 therefore lands 0.005 units right of the middle.
        return new Vector2(ctx.Screen.Width / 2f + (i - 50 + 0.5f) / 100f * ppu, ctx.Screen.Height / 2f + (j - 30 + 0.5f) / 100f * ppu);
    }

    /// <summary>
    /// The sprite starts fully opaque, so a pixel with alpha 0 can only have been wiped.
    /// </summary>
    private static int Wiped(DrawLines d) => d.m_Colors.Count(c => c.A == 0);

    [Fact]
    public void Holding_still_wipes_one_disc_with_its_rim_and_then_nothing_more()
    {
        var (ctx, host, d) = Rig();
        using var _h = host;
        host.PointerDown(Screen(ctx, 50, 30));
        host.Step();
        var (x, y) = d.lastPos;
        Assert.Equal(0, d.m_Colors[x + 5 + 100 * y].A);      // exactly erSize away
        // One row up, the distance is the square root of 26, about 5.1, which is just outside the
        // radius.
        Assert.NotEqual(0, d.m_Colors[x + 5 + 100 * (y + 1)].A);
        int once = Wiped(d);
        Assert.Equal(81, once);                              // the lattice points of a radius-5 disc
        host.Step(5);
        Assert.Equal(once, Wiped(d));
        Assert.Equal(0f, d.spriteRend!.Sprite!.Texture.GetPixel(x, 59 - y).A);
    }

    [Fact]
    public void A_fast_stroke_wipes_a_continuous_band_and_stays_inside_the_texture_at_its_edge()
    {
        var (ctx, host, d) = Rig();
        using var _h = host;
        host.PointerDown(Screen(ctx, 2, 30));
        host.Step();
        // The pointer jumps 88 pixels in one frame, so separate discs at the two ends would leave
        // a gap between them.
        host.PointerMove(Screen(ctx, 90, 30));
        host.Step();
        int y = d.lastPos.Y;
        // Four rows above the stroke is still within the radius of 5 at every column from start to
        // end; six rows above, checked below, is not.
        for (int i = 2; i <= 90; i++) Assert.Equal(0, d.m_Colors[i + 100 * (y + 4)].A);
        // The disc around column 2 reaches to column -3. Without clamping, such an index would
        // fall into the row before it in the flat array.
        Assert.Equal(0, d.m_Colors[0 + 100 * y].A);          // clamped at the left edge, nothing before it
        Assert.NotEqual(0, d.m_Colors[50 + 100 * (y + 6)].A);
        host.PointerUp();
        host.Step();
        Assert.False(d.Drawing);
    }
}
