using System.Numerics;
using RunwayRivals.Art;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Tests.Dressup;

public sealed class DrawerListTests
{
    /// <summary>
    /// Alpha of the drawer's nine-slice picture under a point of the drawer (its local units): corners
    /// keep their pixels, the edges and middle stretch.
    /// </summary>
    private static int DrawerAlpha(RunwayRivals.Art.Kit.ArtImage art, RectF drawer, Vector2 p)
    {
        var b = art.Border; // left, bottom, right, top
        static int Axis(float d, float size, float low, float high, int pixels) =>
            d < low ? (int)d : d > size - high ? pixels - 1 - (int)(size - d) : pixels / 2;
        int x = Axis(p.X - drawer.X, drawer.Width, b.X, b.Z, art.Width);
        // rows run down from the top
        int y = Axis(drawer.YMax - p.Y, drawer.Height, b.W, b.Y, art.Height);
        if (x < 0 || y < 0 || x >= art.Width || y >= art.Height) return 0;
        return art.Rgba[(y * art.Width + x) * 4 + 3];
    }

    [Fact]
    public void Every_drawer_list_clips_inside_the_drawer_clear_of_its_rim_and_corners()
    {
        using var g = BattleFixture.Open();
        Assert.True(ArtCatalog.TryGet(ArtPaths.PanelWhite, out var entry));
        var art = entry.Draw();
        var panel = g.Context.Resources.Load<Sprite>(ArtPaths.PanelWhite);
        int lists = 0;
        foreach (var scroll in g.Context.Scenes.AllObjects(includeInactive: true).Where(o => o.GetComponent<ScrollView>() != null))
        {
            var drawer = scroll.Parent;
            while (drawer != null && drawer.GetComponent<Image>()?.Sprite != panel) drawer = drawer.Parent;
            if (drawer == null) continue;
            lists++;
            var r = scroll.LocalRect;
            // the clip's corners and its bottom edge, and a margin beyond them that the rim must not reach into
            const float margin = 10;
            for (float t = 0; t <= 1; t += 0.05f)
                foreach (var (x, y, ox, oy) in new[] { (r.X + t * r.Width, r.Y, 0f, -margin), (r.X, r.Y + t * r.Height, -margin, 0f), (r.XMax, r.Y + t * r.Height, margin, 0f) })
                {
                    var at = drawer.InverseTransformPoint(scroll.TransformPoint(new Vector2(x + ox, y + oy)));
                    Assert.True(DrawerAlpha(art, drawer.LocalRect, at) == 255, $"{scroll.Name} clips at ({x:0}, {y:0}), within {margin} of {drawer.Name}'s edge");
                }
        }
        Assert.True(lists >= 2, "the wardrobe's and the makeup set's lists");
    }
}
