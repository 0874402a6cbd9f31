/*
 * Turns a theme name, a design number and a premium flag into a description of one outfit, holding
 * choices and colours but drawing nothing. Make looks up the theme's option lists through For,
 * takes a colour pair from Palette, and indexes each list with arithmetic on the number, so no
 * random draw is involved. The choices therefore depend on the order and length of the lists as
 * much as on their contents. Default bypasses all of this with a fixed look whose theme name For
 * does not accept.
 */
using SkiaSharp;

namespace RunwayRivals.Art.Pictures;

/// <summary>One outfit's look; numbered variants of a theme walk through the theme's options with co-prime strides
/// so neighbours differ in several features at once.</summary>
internal sealed record DressDesign(
    DressDesign.Neck Neckline, DressDesign.Sleeve Sleeves, DressDesign.Bottom Skirt, DressDesign.Print Pattern,
    DressDesign.Trim Trimming, SKColor Main, SKColor Accent, bool Premium, string Theme)
{
    public enum Neck { Crew, VNeck, Straps, Strapless, Sweetheart, Halter, OffShoulder, OneShoulder }
    public enum Sleeve { None, Puff, Short, Long, Flutter }
    /// <summary>
    /// Shorts and trousers share this enum with the skirts, so code reading the Skirt property must
    /// also expect garments with legs; Default itself uses Shorts.
    /// </summary>
    public enum Bottom { Mini, Knee, Midi, Gown, Mermaid, Ballgown, Tiered, Asym, Shorts, Pants, WidePants, Bodycon, Bubble }
    public enum Print { Solid, Dots, Stripes, Floral, Plaid, Stars, Hearts, Leaves, Snow, Webs, Sequins, Zigzag, Gingham, Bats, Pumpkins, Candy, Lace }
    public enum Trim { None, Belt, Bow, Ruffle, Fur, Lace, Gold, Sash, Buttons, Peplum, Pocket }

    private sealed record Options(Neck[] Necks, Sleeve[] Sleeves, Bottom[] Bottoms, Print[] Prints, Trim[] Trims);

    /// <summary>
    /// Position matters in these lists: adding, removing or moving an entry changes which design
    /// numbers get which feature. Repeated entries act as weights. Evening sleeves are None, None,
    /// Long, None, so with stride 1 only numbers where n % 4 is 2 get long sleeves.
    /// </summary>
    private static Options For(string theme) => theme switch
    {
        "Beach" => new(
            [Neck.Straps, Neck.Halter, Neck.Strapless, Neck.OffShoulder, Neck.Sweetheart, Neck.OneShoulder],
            [Sleeve.None, Sleeve.None, Sleeve.Flutter],
            [Bottom.Knee, Bottom.Shorts, Bottom.Bubble, Bottom.Midi, Bottom.Tiered, Bottom.Asym, Bottom.Bodycon],
            [Print.Floral, Print.Stripes, Print.Dots, Print.Leaves, Print.Solid, Print.Gingham, Print.Hearts],
            [Trim.Ruffle, Trim.Bow, Trim.Sash, Trim.None, Trim.Belt]),
        "Casual" => new(
            [Neck.Crew, Neck.VNeck, Neck.Straps, Neck.Crew, Neck.OffShoulder],
            [Sleeve.Short, Sleeve.Long, Sleeve.None, Sleeve.Short, Sleeve.Puff],
            [Bottom.Pants, Bottom.Bubble, Bottom.Shorts, Bottom.Bodycon, Bottom.WidePants, Bottom.Tiered],
            [Print.Solid, Print.Stripes, Print.Plaid, Print.Dots, Print.Hearts, Print.Stars, Print.Gingham],
            [Trim.Buttons, Trim.Belt, Trim.None, Trim.Pocket, Trim.Bow]),
        "Evening" => new(
            [Neck.Strapless, Neck.Sweetheart, Neck.Halter, Neck.OneShoulder, Neck.VNeck, Neck.OffShoulder, Neck.Straps],
            [Sleeve.None, Sleeve.None, Sleeve.Long, Sleeve.None],
            [Bottom.Gown, Bottom.Mermaid, Bottom.Ballgown, Bottom.Bodycon, Bottom.Asym, Bottom.Mermaid],
            [Print.Sequins, Print.Solid, Print.Stars, Print.Solid, Print.Lace],
            [Trim.Gold, Trim.Belt, Trim.Sash, Trim.Bow, Trim.None, Trim.Ruffle]),
        "Modern" => new(
            [Neck.Crew, Neck.VNeck, Neck.OneShoulder, Neck.Halter, Neck.Strapless],
            [Sleeve.Long, Sleeve.None, Sleeve.Short, Sleeve.None],
            [Bottom.Pants, Bottom.Bodycon, Bottom.Midi, Bottom.WidePants, Bottom.Bubble, Bottom.Shorts, Bottom.Asym],
            [Print.Solid, Print.Zigzag, Print.Stripes, Print.Plaid, Print.Solid, Print.Dots],
            [Trim.Belt, Trim.Buttons, Trim.Peplum, Trim.None, Trim.Gold]),
        "Wedding" => new(
            [Neck.Sweetheart, Neck.Strapless, Neck.OffShoulder, Neck.VNeck, Neck.Halter, Neck.Straps, Neck.OneShoulder],
            [Sleeve.None, Sleeve.Long, Sleeve.Puff, Sleeve.None, Sleeve.Flutter],
            [Bottom.Ballgown, Bottom.Mermaid, Bottom.Gown, Bottom.Tiered, Bottom.Midi, Bottom.Ballgown, Bottom.Asym],
            [Print.Lace, Print.Solid, Print.Floral, Print.Sequins, Print.Lace, Print.Solid],
            [Trim.Lace, Trim.Bow, Trim.Sash, Trim.Gold, Trim.Ruffle, Trim.Belt]),
        "Halloween" => new(
            [Neck.Sweetheart, Neck.Strapless, Neck.Halter, Neck.Crew, Neck.VNeck, Neck.OffShoulder],
            [Sleeve.None, Sleeve.Long, Sleeve.Puff, Sleeve.None],
            [Bottom.Mini, Bottom.Bubble, Bottom.Tiered, Bottom.Asym, Bottom.Bodycon, Bottom.Midi],
            [Print.Webs, Print.Bats, Print.Pumpkins, Print.Stripes, Print.Stars, Print.Solid, Print.Dots],
            [Trim.Ruffle, Trim.Belt, Trim.Bow, Trim.Lace, Trim.None]),
        "Christmas" => new(
            [Neck.Sweetheart, Neck.OffShoulder, Neck.Crew, Neck.VNeck, Neck.Halter, Neck.Strapless],
            [Sleeve.Long, Sleeve.None, Sleeve.Puff, Sleeve.None],
            [Bottom.Knee, Bottom.Bubble, Bottom.Ballgown, Bottom.Bodycon, Bottom.Tiered, Bottom.Gown],
            [Print.Solid, Print.Snow, Print.Plaid, Print.Candy, Print.Stars, Print.Solid, Print.Dots],
            [Trim.Fur, Trim.Belt, Trim.Bow, Trim.Fur, Trim.Gold, Trim.Buttons]),
        _ => throw new ArgumentException($"unknown theme {theme}", nameof(theme)),
    };

    /// <summary>
    /// Numbers count from 1. Casual design 1 without premium takes neck 3 % 5 = 3 (Crew), sleeve 1
    /// (Long), bottom 6 % 6 = 0 (Pants), print 5 % 7 = 5 (Stars) and trim 5 % 5 = 0 (Buttons).
    /// </summary>
    public static DressDesign Make(string theme, int n, bool premium)
    {
        // Looked up first, so an unknown theme ends in the ArgumentException from For before
        // Palette is asked for colours.
        var o = For(theme);
        var colours = Palette.Theme(theme);
        // Subtracting 1 gives design 1 the first pair, and the pairs repeat once they run out.
        // With several pairs, n = 0 would give a remainder of -1, which is no valid index.
        var pair = colours[(n - 1) % colours.Length];
        // Consecutive numbers visit a whole list only if its length shares no factor with the
        // stride; otherwise they cycle through a subset. Check this when changing a list's length.
        T Pick<T>(T[] a, int stride, int off) => a[(n * stride + off) % a.Length];
        var trim = Pick(o.Trims, 2, 3);
        // Premium replaces the picked trim outright, so gold also appears in themes such as Beach
        // whose own list lacks it.
        if (premium) trim = Trim.Gold;
        return new DressDesign(Pick(o.Necks, 3, 0), Pick(o.Sleeves, 1, 0), Pick(o.Bottoms, 5, 1), Pick(o.Prints, 3, 2),
            trim, pair[0], pair[1], premium, theme);
    }

    /// <summary>The plain look the model starts in.</summary>
    public static DressDesign Default => new(Neck.Straps, Sleeve.None, Bottom.Shorts, Print.Solid, Trim.None,
        new SKColor(236, 222, 255), new SKColor(190, 170, 240), false, "Default");
}
