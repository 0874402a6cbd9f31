/*
 * Builds a page around a ball made of two layers on one mesh: an inner object with the printed
 * paper, and a child coat whose material shows a render texture. Sphere lays out the grid of
 * points and passes each cell to Add, which orders the corners so the face points outward. Build
 * hands the ball, pen and blend material to the controller, and the swatches then feed it colours.
 */
using System.Numerics;
using RunwayRivals.Art;
using RunwayRivals.Engine;
using RunwayRivals.Game.Painting;
using RunwayRivals.Game.Scenes.Hub;
using static RunwayRivals.Game.Scenes.HubStyle;

namespace RunwayRivals.Game.Scenes.Studio;

/// <summary>A hat box ball turning slowly on the page; each tap stamps paint where the tap meets it.</summary>
internal static class Studio3DPageBuilder
{
    private const float Radius = 2.6f;

    public static StudioPage Build(HubContext hub, SceneObject page)
    {
        var ctx = hub.Ctx;
        StudioPanelBuilder.Hint(page, "Paint3DHint", "Click the turning ball to dab paint on it.");
        var stage = StudioPanelBuilder.WorldUnits(page, "Paint3DStage", 0, 170);
        var map = new SceneObject("Paint3DBall") { LocalEulerAngles = new Vector3(18, 0, 0) };
        map.SetParent(stage, false);
        var mesh = Sphere(Radius, 16, 28);
        var paper = new Material(Shader.Paint) { MainTexture = ctx.Resources.Load<Texture2D>(ArtPaths.StudioHatBox) };
        map.AddComponent(new MeshFilter { Mesh = mesh });
        map.AddComponent(new MeshRenderer { Material = paper, Solid = true });

        // The coat uses this one texture both as its main picture and as _PaintTex, so the two
        // must stay the same object.
        var paintTex = new RenderTexture(512, 256, "ball paint");
        var coat = new Material(Shader.Paint) { MainTexture = paintTex };
        coat.SetTexture("_PaintTex", paintTex);
        var layer = new SceneObject("Paint3DCoat");
        layer.SetParent(map, false);
        layer.AddComponent(new MeshFilter { Mesh = mesh });
        layer.AddComponent(new MeshRenderer { Material = coat, Solid = true });
        layer.AddComponent<MeshCollider>();

        var control = page.AddComponent(new Paint3DController
        {
            pen = ctx.Resources.Load<Texture2D>(ArtPaths.PenSoft),
            penScale = 0.9f,
            map = map,
            drawMat = StudioKit.BlendMaterial(Berry),
            color = Berry,
        });
        StudioKit.Swatches(ctx, page, "Paint3DColour", -300, -360, control.SetColor, Berry, Teal, Gold, Lilac, Plum, Green);
        return new StudioPage("3-D", page);
    }

    /// <summary>A ball of rings × segments, wound so its outside faces out; u runs round it, v from bottom to top.</summary>
    private static Mesh Sphere(float r, int rings, int segments)
    {
        var v = new List<Vector3>();
        var uv = new List<Vector2>();
        // Both loops run one past the count: 16 rings and 28 segments give 17 × 29 = 493 points.
        // The last column repeats the first one's place with u = 1, so the picture does not run
        // backwards across the seam.
        for (int i = 0; i <= rings; i++)
        {
            float lat = -MathF.PI / 2 + MathF.PI * i / rings;
            for (int j = 0; j <= segments; j++)
            {
                float lon = 2 * MathF.PI * j / segments;
                v.Add(new Vector3(MathF.Cos(lat) * MathF.Sin(lon), MathF.Sin(lat), -MathF.Cos(lat) * MathF.Cos(lon)) * r);
                uv.Add(new Vector2(j / (float)segments, i / (float)rings));
            }
        }
        var t = new List<int>();
        int row = segments + 1;
        for (int i = 0; i < rings; i++)
            for (int j = 0; j < segments; j++)
            {
                // a and b lie on the lower ring, c and d above them: with rows of 29, cell (1, 0)
                // uses points 29, 30, 58 and 59.
                int a = i * row + j, b = a + 1, c = a + row, d = c + 1;
                Add(t, v, a, b, d);
                Add(t, v, a, d, c);
            }
        return new Mesh { Vertices = v.ToArray(), Uv = uv.ToArray(), Triangles = t.ToArray() };
    }

    private static void Add(List<int> t, List<Vector3> v, int a, int b, int c)
    {
        var n = Vector3.Cross(v[b] - v[a], v[c] - v[a]);
        if (n.LengthSquared() < 1e-12f) return; // the poles' slivers
        // The ball is centred on the origin, so the sum of the corners points outward; a normal
        // against it means b and c must swap. A shifted centre would break this test.
        bool outward = Vector3.Dot(n, v[a] + v[b] + v[c]) > 0;
        t.AddRange(outward ? new[] { a, b, c } : new[] { a, c, b });
    }
}
