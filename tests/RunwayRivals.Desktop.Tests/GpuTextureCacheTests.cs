/*
 * Checks GpuTextureCache.Premultiply against the exact quotient for the 65,536 pairs of channel
 * value and alpha.
 */
using RunwayRivals.Desktop;

namespace RunwayRivals.Desktop.Tests;

public class GpuTextureCacheTests
{
    [Fact]
    public void Premultiplying_rounds_each_channel_to_nearest_and_keeps_alpha()
    {
        // every colour value against every alpha, so the opaque and clear shortcuts are checked too
        var src = new byte[256 * 256 * 4];
        for (int a = 0; a < 256; a++)
            for (int x = 0; x < 256; x++)
            {
                int i = (a * 256 + x) * 4;
                src[i] = (byte)x;
                src[i + 1] = (byte)(255 - x);
                src[i + 2] = (byte)(x * 7);
                src[i + 3] = (byte)a;
            }
        var dst = new byte[src.Length];
        // Prefilled so that a byte Premultiply skips shows up, for instance under alpha 0, where
        // colour must become 0.
        Array.Fill(dst, (byte)0xAB);
        GpuTextureCache.Premultiply(src, dst);
        for (int i = 0; i < src.Length; i += 4)
        {
            int a = src[i + 3];
            // 200 at alpha 128 is 100.39, so 100. The quotient never ends in exactly .5, because
            // 255 is odd.
            for (int c = 0; c < 3; c++)
                Assert.True(Math.Round(src[i + c] * a / 255.0) == dst[i + c], $"channel {c} of {src[i + c]} at alpha {a} gave {dst[i + c]}");
            Assert.Equal(a, dst[i + 3]);
        }
    }
}
