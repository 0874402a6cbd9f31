/*
 * Checks when a Texture2D may drop its pixels and how it gets them back through its reloader.
 * Checker serves both as the first pixels and as the source read later, so a reloaded picture can
 * be compared byte for byte. Counting the reads shows which calls go back to the source.
 */
namespace RunwayRivals.Engine.Tests.Assets;

public class TexturePixelsTests
{
    /// <summary>
    /// Eight RGBA pixels in 4 x 2: red is 30 times the index, and alpha is 255 at even indexes and
    /// 0 at odd ones. Pixel 3 thus starts at byte 12 with red 90 and alpha 0.
    /// </summary>
    private static byte[] Checker()
    {
        var px = new byte[4 * 2 * 4];
        for (int i = 0; i < 8; i++)
        {
            px[i * 4] = (byte)(i * 30);
            px[i * 4 + 3] = (byte)(i % 2 == 0 ? 255 : 0);
        }
        return px;
    }

    [Theory]
    [InlineData(true, false, false, true)]
    [InlineData(false, false, false, false)] // nowhere to read them from again
    [InlineData(true, true, false, false)]   // read on the CPU: kept
    [InlineData(true, false, true, false)]   // changed since made: the source no longer has them
    public void Pixels_go_only_when_they_can_come_back_unchanged(bool reloadable, bool readOnCpu, bool applied, bool released)
    {
        var tex = new Texture2D(4, 2, Checker(), "t");
        if (reloadable) tex.SetReloader(Checker);
        // The value is thrown away; the read itself is what makes the texture keep its pixels.
        if (readOnCpu) _ = tex.GetPixel(0, 0);
        if (applied) tex.Apply();
        Assert.Equal(released, tex.ReleasePixels());
        Assert.Equal(!released, tex.HoldsPixels);
    }

    [Fact]
    public void A_released_picture_keeps_only_its_alpha_for_touches_and_gives_its_pixels_back_when_read()
    {
        int reads = 0;
        var tex = new Texture2D(4, 2, Checker(), "t");
        tex.SetReloader(() => { reads++; return Checker(); });
        Assert.Equal(Checker(), tex.PixelsForUpload());
        Assert.True(tex.ReleasePixels());
        Assert.Equal(0, reads);

        Assert.Equal(Checker(), tex.PixelsForUpload()); // an upload after eviction reads them again, without keeping them
        Assert.False(tex.HoldsPixels);
        Assert.Equal(1f, tex.GetAlpha(2, 0));
        Assert.Equal(0f, tex.GetAlpha(3, 0));
        Assert.Equal(0f, tex.GetAlpha(9, -1) );
        Assert.False(tex.HoldsPixels);
        // One byte of alpha for each of the 8 pixels, against 32 bytes for the full picture.
        Assert.Equal(4 * 2, tex.BytesHeld);
        // One read for the upload and one for the alpha: the three alpha queries share what was
        // read once.
        Assert.Equal(2, reads);

        // A read of Pixels is the third trip to the source, and this time the result is kept.
        Assert.Equal((byte)90, tex.Pixels[12]);
        Assert.True(tex.HoldsPixels);
        Assert.False(tex.ReleasePixels()); // read on the CPU from now on
        Assert.Equal(3, reads);
    }

    [Fact]
    public void A_reader_that_gives_wrong_pixels_is_an_error_not_a_garbled_picture()
    {
        var tex = new Texture2D(4, 2, Checker(), "broken");
        // Three bytes cannot fill a 4 x 2 picture. Release does not call the reader, so the error
        // comes only at the upload.
        tex.SetReloader(() => new byte[3]);
        Assert.True(tex.ReleasePixels());
        var e = Assert.Throws<InvalidOperationException>(() => tex.PixelsForUpload());
        Assert.Contains("broken", e.Message);
    }
}
