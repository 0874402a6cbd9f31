using System.Numerics;
using RunwayRivals.Art;
using RunwayRivals.Engine;
using static RunwayRivals.Game.Scenes.HubStyle;

namespace RunwayRivals.Game.Scenes.Studio;

/// <summary>Pieces several studio pages share: where a page point lies in the world, the scene materials of the studio's painter, the progress row.</summary>
internal static class StudioKit
{
    /// <summary>The world point under a page point, for painters the main camera maps the pointer onto.</summary>
    public static Vector3 WorldAt(float x, float y) => new((StudioPanelBuilder.PageCentre + new Vector2(x, y)) / 100f, 0);

    public static Material PenMaterial(GameContext ctx, string pen = ArtPaths.PenSoft)
    {
        var m = new Material(Shader.Paint);
        m.MainTexture = ctx.Resources.Load<Texture2D>(pen);
        return m;
    }

    public static Material BlendMaterial(Color color)
    {
        var m = new Material(Shader.Paint);
        m.SetFloat("_BlendSrc", (float)BlendFactor.SrcAlpha);
        m.SetFloat("_BlendDst", (float)BlendFactor.OneMinusSrcAlpha);
        m.SetColor("_Color", color);
        return m;
    }

    /// <summary>The bar (300 units when done), the "Progress:" text and the reset button under a scratch card.</summary>
    public static (SceneObject Bar, TextLabel Text) ProgressRow(GameContext ctx, SceneObject page, string prefix, float y, Action onReset)
    {
        UiKit.Image(page, prefix + "BarBack", 0, y, 320, 44, Load(ctx, ArtPaths.BarBack), Color.White);
        var bar = UiKit.Image(page, prefix + "Bar", -150, y, 0, 30, Load(ctx, ArtPaths.BarFill), Color.White);
        bar.Pivot = new Vector2(0, 0.5f);
        var text = Body(page, prefix + "Progress", "Progress:0%", 0, y - 80, 600, 70, 42);
        TextButton(ctx, page, prefix + "Reset", "RESET", 0, y - 190, 260, 100, Pink, onReset, 40);
        return (bar, text);
    }

    /// <summary>Colour swatches that hand their colour to <paramref name="pick"/>.</summary>
    public static void Swatches(GameContext ctx, SceneObject page, string prefix, float x, float y, Action<Color> pick, params Color[] colours)
    {
        for (int i = 0; i < colours.Length; i++)
        {
            var c = colours[i];
            UiKit.Button(page, prefix + i, x + 120 * i, y, 96, 96, Load(ctx, ArtPaths.ItemSimple), () => pick(c), c);
        }
    }
}
