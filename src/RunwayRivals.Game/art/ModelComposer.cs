/*
 * Layers a model back to front on one canvas, so each later call covers the earlier ones: the
 * dress goes over the shoes, the hair over the necklace. Zero leaves out an optional item, while
 * blush, eyes and hair are painted whatever their number.
 */
using SkiaSharp;

namespace RunwayRivals.Game.Art;

/// <summary>Paints a whole dressed model straight onto a canvas in frame coordinates (loading screen, avatars).</summary>
internal static class ModelComposer
{
    public static void Paint(SKCanvas c, SKColor skin, DressDesign? dress, int hair, int lens, int lipstick, int lashes, int shoes = 0, int necklace = 0, int earrings = 0, int bag = 0)
    {
        BodyPainter.Paint(c, skin);
        if (lipstick > 0) MakeupPainter.Paint(c, "Lipstick", lipstick);
        // Blush has no number of its own: lipstick 0 gives 1, 13 gives 14, and 14 wraps back to 1.
        MakeupPainter.Paint(c, "Blushon", 1 + lipstick % 14);
        EyePainter.Paint(c, lens);
        if (lashes > 0) MakeupPainter.Paint(c, "Eyelashes", lashes);
        if (shoes > 0) ShoesPainter.Paint(c, shoes, false);
        if (dress != null) DressPainter.Paint(c, dress);
        if (necklace > 0) JewelryPainter.Necklace(c, JewelrySet.Everyday, necklace, false);
        HairPainter.Paint(c, hair, false);
        if (earrings > 0) JewelryPainter.Earrings(c, JewelrySet.Everyday, earrings, false);
        if (bag > 0) BagPainter.Paint(c, BagPainter.Set.Everyday, bag, false);
    }
}
