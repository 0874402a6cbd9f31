using RunwayRivals.Art.Kit;
using RunwayRivals.Art.Pictures;
using SkiaSharp;

namespace RunwayRivals.Art.Tests;

public class EarringContrastTests
{
    private static float Luma(float r, float g, float b) => 0.299f * r + 0.587f * g + 0.114f * b;

    /// <summary>
    /// Share of the figure's box, at battle size (half the frame), that stands out from hair of one colour
    /// by a clear step of brightness.
    /// </summary>
    private static float StandsOut(string path, SKColor hair)
    {
        Assert.True(ArtCatalog.TryGet(path, out var e), path);
        var img = e.Draw();
        float left = ModelFrame.PivotX - img.Pivot.X * img.Width, top = ModelFrame.PivotY - (1 - img.Pivot.Y) * img.Height;
        float hairLuma = Luma(hair.Red, hair.Green, hair.Blue);
        float Composite(int fx, int fy)
        {
            int x = fx - (int)left, y = fy - (int)top;
            if (x < 0 || y < 0 || x >= img.Width || y >= img.Height) return hairLuma;
            int i = (y * img.Width + x) * 4;
            float a = img.Rgba[i + 3] / 255f;
            return a * Luma(img.Rgba[i], img.Rgba[i + 1], img.Rgba[i + 2]) + (1 - a) * hairLuma;
        }
        var ear = ModelFrame.LeftEar;
        int cx = (int)ear.X - 2, cy = (int)ear.Y + 48;
        int seen = 0, clear = 0;
        for (int y = cy - 20; y < cy + 18; y += 2)
            for (int x = cx - 12; x < cx + 12; x += 2)
            {
                float l = (Composite(x, y) + Composite(x + 1, y) + Composite(x, y + 1) + Composite(x + 1, y + 1)) / 4;
                seen++;
                if (MathF.Abs(l - hairLuma) >= 40) clear++;
            }
        return clear / (float)seen;
    }

    [Theory]
    [InlineData(0xE8E0D0)] // platinum
    [InlineData(0xF5D76E)] // golden blonde
    public void The_snowman_earrings_read_on_pale_blonde_hair(uint hair)
    {
        float share = StandsOut("EarringsC/EarringsCD6", new SKColor(hair | 0xFF000000));
        // the other Christmas figures clear 0.3 on the same hair; the white snowman alone fell to about 0.2
        Assert.True(share >= 0.3f, $"only {share:0.00} of the snowman stands out from the hair");
    }
}
