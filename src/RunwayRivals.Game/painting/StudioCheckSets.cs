using RunwayRivals.Art;
using RunwayRivals.Engine;

namespace RunwayRivals.Game.Painting;

/// <summary>
/// The studio's stored sample sets and how each is made from its picture; the sets ship as files under
/// checkdata/ (a test remakes them and fails when one is stale).
/// </summary>
public static class StudioCheckSets
{
    public const string Foil = "ScratchFoil", Heart = "ScratchHeart";
    public const byte MinAlpha = 128;
    public const float BrushScale = 1f;

    public static readonly string[] Names = { Foil, Heart };

    public static CheckPointSet Make(string name, Resources resources)
    {
        var pen = resources.Load<Texture2D>(ArtPaths.PenSoft) ?? throw new InvalidOperationException("no pen texture");
        return name switch
        {
            Foil => new PaintCompleteChecker().SetDataByTexture(Picture(resources, ArtPaths.StudioFoil), pen, BrushScale, MinAlpha),
            Heart => new PainterProgressChecker().SetDataByTexture(Picture(resources, ArtPaths.StudioHeart), pen, BrushScale, MinAlpha),
            _ => throw new ArgumentException("no sample set named " + name, nameof(name)),
        };
    }

    private static Texture2D Picture(Resources r, string path) => r.Load<Texture2D>(path) ?? throw new InvalidOperationException("no picture at " + path);
}
