/*
 * Supplies the colours shared by the drawing code: named constants, main and accent pairs chosen
 * by theme name, and a table of hair colours. Theme matches its name exactly, case included, and
 * any other string or null gets the single pair Pink and Cream instead of an error. It builds
 * fresh arrays on each call, so a loop should fetch the result once and keep it. The number of
 * pairs differs by theme, 9 for "Beach" but 13 for "Evening" and 1 for the fallback, so an index
 * has to be kept within the length of the array returned.
 */
using SkiaSharp;

namespace RunwayRivals.Art.Kit;

/// <summary>The game's colours: pinks, purples and gold, plus the per-theme wardrobes.</summary>
internal static class Palette
{
    /// <summary>
    /// The three-argument constructor sets alpha to 255, so the named colours are opaque. Where a
    /// see-through tint is wanted, the drawing code passes one through SkiaKit.Alpha, which returns
    /// a changed copy.
    /// </summary>
    public static readonly SKColor Pink = new(255, 105, 180);
    public static readonly SKColor PinkLight = new(255, 190, 220);
    public static readonly SKColor PinkDeep = new(225, 50, 130);
    public static readonly SKColor Purple = new(150, 80, 220);
    public static readonly SKColor PurpleLight = new(200, 160, 255);
    public static readonly SKColor PurpleDeep = new(90, 40, 150);
    public static readonly SKColor Gold = new(255, 200, 60);
    public static readonly SKColor GoldDeep = new(215, 140, 20);
    /// <summary>
    /// Also the accent in Theme's fallback pair, so changing it changes what an unknown theme looks
    /// like.
    /// </summary>
    public static readonly SKColor Cream = new(255, 246, 250);
    /// <summary>
    /// AccessoryArt has a method called Ink, so code there has to write Palette.Ink to reach this
    /// colour.
    /// </summary>
    public static readonly SKColor Ink = new(75, 35, 80);
    public static readonly SKColor Mint = new(80, 215, 170);
    public static readonly SKColor Sky = new(90, 180, 255);
    public static readonly SKColor Coral = new(255, 120, 110);
    public static readonly SKColor Green = new(90, 200, 90);
    public static readonly SKColor Red = new(240, 70, 90);

    /// <summary>
    /// Splits a 0xRRGGBB number by shifting each channel down to the low eight bits and letting the
    /// byte cast drop the rest: 0xFF8A65 gives red 255, green 138 and blue 101. Bits above the
    /// lowest 24 are cut off in the same way under C#'s default unchecked casts, so an alpha
    /// written as 0xAARRGGBB has no effect and the result is opaque.
    /// </summary>
    public static SKColor C(uint rgb) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    /// <summary>Main / accent colour pairs per theme; variants walk through them.</summary>
    public static SKColor[][] Theme(string theme) => theme switch
    {
        "Beach" => new[]
        {
            new[] { C(0xFF8A65), C(0xFFE082) }, new[] { C(0x4DD0E1), C(0xFFFFFF) }, new[] { C(0xFFD54F), C(0xFF7043) },
            new[] { C(0xF06292), C(0x80DEEA) }, new[] { C(0x81C784), C(0xFFF59D) }, new[] { C(0x64B5F6), C(0xFFCC80) },
            new[] { C(0xBA68C8), C(0xFFE0B2) }, new[] { C(0xFFFFFF), C(0x4FC3F7) }, new[] { C(0xFF5252), C(0xFFFFFF) },
        },
        "Casual" => new[]
        {
            new[] { C(0x5C8DD6), C(0xFFFFFF) }, new[] { C(0xF48FB1), C(0x455A64) }, new[] { C(0xA1887F), C(0xFFF3E0) },
            new[] { C(0x9CCC65), C(0x37474F) }, new[] { C(0xFFB74D), C(0x5C6BC0) }, new[] { C(0xE0E0E0), C(0xE57373) },
            new[] { C(0x7E57C2), C(0xFFE082) }, new[] { C(0x4DB6AC), C(0xFCE4EC) }, new[] { C(0xEF5350), C(0x263238) },
        },
        "Evening" => new[]
        {
            new[] { C(0xC2185B), C(0xFFD54F) }, new[] { C(0x311B92), C(0xB39DDB) }, new[] { C(0x1A237E), C(0xC0C0FF) },
            new[] { C(0x212121), C(0xFFD700) }, new[] { C(0x880E4F), C(0xF8BBD0) }, new[] { C(0x004D40), C(0xFFE082) },
            new[] { C(0xB71C1C), C(0x212121) }, new[] { C(0x6A1B9A), C(0xE1BEE7) }, new[] { C(0xE0C3A0), C(0xFFF8E1) },
            new[] { C(0x0D47A1), C(0xFFFFFF) }, new[] { C(0xAD1457), C(0x000000) }, new[] { C(0x37474F), C(0xE0E0E0) },
            new[] { C(0xD4AF37), C(0x4A148C) },
        },
        "Modern" => new[]
        {
            new[] { C(0x263238), C(0xFFFFFF) }, new[] { C(0xFFFFFF), C(0x212121) }, new[] { C(0xFF4081), C(0x212121) },
            new[] { C(0x00BCD4), C(0xFFEB3B) }, new[] { C(0xD1C4E9), C(0x512DA8) }, new[] { C(0xFF6E40), C(0xECEFF1) },
            new[] { C(0x9E9E9E), C(0xE91E63) }, new[] { C(0xC6FF00), C(0x212121) }, new[] { C(0x3F51B5), C(0xFF80AB) },
        },
        "Wedding" => new[]
        {
            new[] { C(0xFFFFFF), C(0xF8BBD0) }, new[] { C(0xFFF8E1), C(0xD4AF37) }, new[] { C(0xFCE4EC), C(0xFFFFFF) },
            new[] { C(0xFFFFFF), C(0xB3E5FC) }, new[] { C(0xFAF0E6), C(0xE8C4A0) }, new[] { C(0xFFFFFF), C(0xD4AF37) },
            new[] { C(0xF3E5F5), C(0xCE93D8) }, new[] { C(0xFFFDE7), C(0xFFFFFF) }, new[] { C(0xFFFFFF), C(0xC0C0C0) },
            new[] { C(0xFFEBEE), C(0xEF9A9A) }, new[] { C(0xF1F8E9), C(0xA5D6A7) }, new[] { C(0xFFFFFF), C(0xFFCDD2) },
            new[] { C(0xFFF3E0), C(0xD4AF37) },
        },
        "Halloween" => new[]
        {
            new[] { C(0x4A148C), C(0xFF9800) }, new[] { C(0x212121), C(0xFF6F00) }, new[] { C(0xFF8F00), C(0x212121) },
            new[] { C(0x1B5E20), C(0xB388FF) }, new[] { C(0x880E4F), C(0x000000) }, new[] { C(0x311B92), C(0x76FF03) },
            new[] { C(0x000000), C(0xFFFFFF) }, new[] { C(0x6A1B9A), C(0x00E676) }, new[] { C(0xBF360C), C(0xFFD180) },
            new[] { C(0x263238), C(0xE040FB) }, new[] { C(0xB71C1C), C(0x212121) },
        },
        "Christmas" => new[]
        {
            new[] { C(0xD32F2F), C(0xFFFFFF) }, new[] { C(0x2E7D32), C(0xFFFFFF) }, new[] { C(0xC62828), C(0xFFD54F) },
            new[] { C(0x1B5E20), C(0xE53935) }, new[] { C(0xFFFFFF), C(0xD32F2F) }, new[] { C(0x0D47A1), C(0xFFFFFF) },
            new[] { C(0x8E0000), C(0xD4AF37) }, new[] { C(0x00695C), C(0xFFD54F) }, new[] { C(0xE91E63), C(0xFFFFFF) },
        },
        _ => new[] { new[] { Pink, Cream } },
    };

    /// <summary>
    /// Sixteen colours, so valid indexes run from 0 to 15. Unlike Theme's result this is one array
    /// shared by all callers: readonly protects the reference but not the elements, so writing to
    /// an element would change it for everyone. Reordering entries changes the colour that a given
    /// index yields.
    /// </summary>
    public static readonly SKColor[] HairColours =
    {
        C(0x4E342E), C(0xF5D76E), C(0x1B1B1B), C(0xB5502C), C(0xF48FB1), C(0x8E6BD8), C(0xE8E0D0), C(0x7B4A2D),
        C(0xE35D5D), C(0x5EC8E0), C(0xD9A066), C(0x2E2A4F), C(0xFFB6C1), C(0x9C6B3C), C(0x6D4C41), C(0xC49A6C),
    };
}
