using RunwayRivals.Art.Kit;
using RunwayRivals.Art.Pictures;
using SkiaSharp;

namespace RunwayRivals.Art.Tests;

/// <summary>The head's layers are separate pictures; they must land on the face the body draws.</summary>
public class HeadPlacementTests
{
    private static ArtImage Draw(string path)
    {
        Assert.True(ArtCatalog.TryGet(path, out var e), path);
        return e.Draw();
    }

    /// <summary>Straight RGBA of a frame pixel in a cropped frame layer (transparent off the picture).</summary>
    private static (byte R, byte G, byte B, byte A) At(ArtImage img, float fx, float fy)
    {
        float left = ModelFrame.PivotX - img.Pivot.X * img.Width, top = ModelFrame.PivotY - (1 - img.Pivot.Y) * img.Height;
        int x = (int)(fx - left), y = (int)(fy - top);
        if (x < 0 || y < 0 || x >= img.Width || y >= img.Height) return default;
        int i = (y * img.Width + x) * 4;
        return (img.Rgba[i], img.Rgba[i + 1], img.Rgba[i + 2], img.Rgba[i + 3]);
    }

    /// <summary>Centre, in frame pixels, of the pixels that pass <paramref name="keep"/> within a frame window.</summary>
    private static SKPoint CentreOf(ArtImage img, SKRect window, Func<(byte R, byte G, byte B, byte A), bool> keep)
    {
        float sx = 0, sy = 0;
        int n = 0;
        for (float y = window.Top; y < window.Bottom; y++)
            for (float x = window.Left; x < window.Right; x++)
                if (keep(At(img, x, y))) { sx += x; sy += y; n++; }
        Assert.True(n > 20, "nothing found in " + window);
        return new SKPoint(sx / n, sy / n);
    }

    private static SKRect Around(SKPoint p, float r) => new(p.X - r, p.Y - r, p.X + r, p.Y + r);

    private static void Near(SKPoint expected, SKPoint actual, float within, string what) =>
        Assert.True(SKPoint.Distance(expected, actual) <= within, $"{what} at {actual}, expected about {expected}");

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    public void Lenses_lids_and_earrings_land_on_the_bodys_eyes_and_ears(int tone)
    {
        var body = Draw(ArtCatalog.BodyTone(tone));
        var lens = Draw("Eyeball/EyeballD3");
        var blink = Draw(ArtCatalog.BlinkTone(tone));
        var stud = Draw("EarringsC/EarringsD1");
        foreach (var (eye, ear, side) in new[] { (ModelFrame.LeftEye, ModelFrame.LeftEar, -1), (ModelFrame.RightEye, ModelFrame.RightEar, 1) })
        {
            var whites = CentreOf(body, Around(eye, 30), p => p.R > 225 && p.G > 225 && p.B > 225);
            Near(eye, whites, 3, "the body's eye white");
            Near(whites, CentreOf(lens, Around(eye, 30), p => p.A > 128), 3, "the lens");
            // the closed lid covers the open eye
            Assert.True(At(blink, eye.X, eye.Y).A > 200, "the closed lid misses the eye");
            var studAt = CentreOf(stud, Around(new SKPoint(ear.X + side * 2, ear.Y + 18), 24), p => p.A > 128);
            Assert.True(At(body, studAt.X, studAt.Y).A > 200, $"the stud at {studAt} is not on her ear");
        }
        // bare lips where the lipstick paints (on deep tones they are meant to sit close to the skin)
        if (tone > 1) return;
        var lips = At(body, ModelFrame.Mouth.X, ModelFrame.Mouth.Y + 5);
        var skin = At(body, ModelFrame.FaceCentre.X, ModelFrame.FaceCentre.Y);
        Assert.True(skin.G - lips.G > 20, "no lips under the lipstick area");
    }

    [Fact]
    public void Every_hair_style_covers_her_crown_and_leaves_her_face_clear_from_the_eyes_down()
    {
        var crown = new SKPoint(ModelFrame.FaceCentre.X, ModelFrame.FaceCentre.Y - ModelFrame.FaceRadiusY - 4);
        using var headFace = BodyShape.Face();
        using var face = HeadFrame.ToFrame(headFace);
        float chin = ModelFrame.FaceCentre.Y + ModelFrame.FaceRadiusY;
        foreach (var path in new[] { "Hair/" + ArtCatalog.DefaultHair }.Concat(Enumerable.Range(1, 15).Select(n => "Hair/HairD" + n)))
        {
            var hair = Draw(path);
            Assert.True(At(hair, crown.X, crown.Y).A > 200, path + " leaves the top of her head bare");
            // locks may frame her cheeks; the jaw narrows fast, so hair cut round a face drawn higher or lower shows here
            for (float y = ModelFrame.LeftEye.Y; y < chin - 4; y += 2)
                for (float x = ModelFrame.FaceCentre.X - ModelFrame.FaceRadiusX; x <= ModelFrame.FaceCentre.X + ModelFrame.FaceRadiusX; x += 2)
                    if (face.Contains(x - 12, y) && face.Contains(x + 12, y) && face.Contains(x, y + 4))
                        Assert.True(At(hair, x, y).A < 40, $"{path} covers her face at ({x}, {y})");
        }
    }

    [Fact]
    public void Her_neck_is_short_enough_to_read_as_a_fashion_figure()
    {
        // chin to shoulder line against the face's height: long reads as a giraffe, none as hunched
        float chin = ModelFrame.FaceCentre.Y + ModelFrame.FaceRadiusY;
        Assert.InRange((ModelFrame.ShoulderY - chin) / (2 * ModelFrame.FaceRadiusY), 0.15f, 0.25f);
    }
}
