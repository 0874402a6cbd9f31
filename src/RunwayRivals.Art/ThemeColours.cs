/*
 * Maps a theme name to five packed colours with one stateless switch.
 */
namespace RunwayRivals.Art;

/// <summary>Each theme's celebration colours (0xRRGGBB), for what the game tints by theme: the winner's confetti.</summary>
public static class ThemeColours
{
    /// <summary>
    /// Names match exactly and case-sensitively, so "beach", null or an unknown theme gets the last
    /// arm's colours; the result is never null, and callers need no check of their own.
    /// </summary>
    public static IReadOnlyList<uint> Confetti(string? theme) => theme switch
    {
        "Beach" => [0x26C6DA, 0xFFE082, 0xFF8A65, 0x4FC3F7, 0xFFFFFF],
        "Casual" => [0xF48FB1, 0xFFCC80, 0x80CBC4, 0xCE93D8, 0xFFFFFF],
        "Evening" => [0xFFC83D, 0xAD1457, 0x7E57C2, 0xFFE9A8, 0xFFFFFF],
        "Modern" => [0xFF4081, 0x00BCD4, 0xFFC400, 0x7C4DFF, 0x212121],
        "Wedding" => [0xFFFFFF, 0xF8E1EA, 0xFFC83D, 0xF4B6C8, 0xFFF8E1],
        "Halloween" => [0xFF9800, 0x7B1FA2, 0x76FF03, 0x212121, 0xFFE0B2],
        "Christmas" => [0xD32F2F, 0x2E7D32, 0xFFC83D, 0xFFFFFF, 0x90CAF9],
        _ => [0xFFC83D, 0xFF6FAE, 0x7CCBFF, 0xA77BD8, 0xFFFFFF],
    };
}
