/*
 * Calls the painters back to front, because each layer covers the ones before it: makeup over
 * skin, dress over shoes, hair over necklace, bag last.
 */
using SkiaSharp;

namespace RunwayRivals.Art.Pictures;

/// <summary>Paints a whole dressed model straight onto a canvas in frame coordinates (loading screen, avatars).</summary>
internal static class ModelComposer
{
    public static void Paint(SKCanvas c, SKColor skin, DressDesign? dress, int hair, int lens, int lipstick, int lashes, int shoes = 0, int necklace = 0, int earrings = 0, int bag = 0)
    {
        BodyArt.Paint(c, skin);
        if (lipstick > 0) MakeupArt.Paint(c, "Lipstick", lipstick);
        // Blush follows the lipstick number: the remainder plus 1 stays within 1 to 14, the length
        // of MakeupArt.Blushes, so 0 gives 1 and 15 gives 2.
        MakeupArt.Paint(c, "Blushon", 1 + lipstick % 14);
        EyeArt.Paint(c, lens);
        if (lashes > 0) MakeupArt.Paint(c, "Eyelashes", lashes);
        if (shoes > 0) ShoesArt.Paint(c, shoes, false);
        if (dress != null) DressArt.Paint(c, dress);
        if (necklace > 0) JewelryArt.Necklace(c, JewelrySet.Everyday, necklace, false);
        HairArt.Paint(c, hair, false);
        if (earrings > 0) JewelryArt.Earrings(c, JewelrySet.Everyday, earrings, false);
        if (bag > 0) BagArt.Paint(c, BagArt.Set.Everyday, bag, false, worn: true);
    }
}
