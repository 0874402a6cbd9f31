using System.Globalization;
using RunwayRivals.Art;

namespace RunwayRivals.Game.Scenes.Battle;

/// <summary>
/// What the wardrobe holds: the dress panel has one list per theme (0–6); every other panel has its
/// ordinary, Halloween and Christmas lists (0, 1, 2). Item names are the pictures' names in their folders.
/// </summary>
internal static class WardrobeCatalogue
{
    /// <summary>Dress lists in panel order: Beach 0, Casual 1, Evening 2, Wedding 3, Modern 4, Halloween 5, Christmas 6.</summary>
    public static readonly string[] DressThemes = { "Beach", "Casual", "Evening", "Wedding", "Modern", "Halloween", "Christmas" };

    public const string NoneSuffix = "None";

    private static string[] Numbered(string prefix, int from, int to) =>
        Enumerable.Range(from, to - from + 1).Select(n => prefix + n.ToString(CultureInfo.InvariantCulture)).ToArray();

    private static WardrobeList[] Same(WardrobeList list) => new[] { list, list, list };

    public static WardrobeList DressList(string theme) =>
        new("Outfit/DressC", ArtCatalog.DefaultDress, Numbered(theme + "D", 1, ArtCatalog.DressCounts[theme]));

    public static readonly WardrobeTab[] Tabs =
    {
        new("Dress", "DRESS", ArtPaths.IconDress, DressThemes.Select(DressList).ToArray()),
        new("Hairstyle", "HAIR", ArtPaths.IconHair, Same(new("HairLayer/Hair", ArtCatalog.DefaultHair, Numbered("HairD", 1, 15)))),
        new("Eyes", "LENSES", ArtPaths.IconEye, Same(new("Lenses/Eyeball", ArtCatalog.DefaultLens, Numbered("EyeballD", 1, 12)))),
        new("Shoes", "SHOES", ArtPaths.IconShoes, Same(new("Outfit/ShoesC", "Shoes" + NoneSuffix, Numbered("ShoesD", 1, 10)))),
        new("Bag", "BAGS", ArtPaths.IconBag, new WardrobeList[]
        {
            new("Outfit/BagsC", "Bags" + NoneSuffix, Numbered("BagsD", 1, 10)),
            new("Outfit/BagsC", "BagsH" + NoneSuffix, Numbered("BagsHalloween", 1, 10)),
            new("Outfit/BagsC", "BagsC" + NoneSuffix, Numbered("BagsChrist", 1, 10)),
        }),
        new("Necklace", "NECKLACE", ArtPaths.IconNecklace, new WardrobeList[]
        {
            new("Outfit/NecklaceC", "Necklace" + NoneSuffix, Numbered("NecklaceD", 1, 23)),
            new("Outfit/NecklaceC", "NecklaceH" + NoneSuffix, Numbered("NecklaceHD", 1, 10)),
            new("Outfit/NecklaceC", "NecklaceC" + NoneSuffix, Numbered("NecklaceCD", 1, 19)),
        }),
        new("Earrings", "EARRINGS", ArtPaths.IconEarrings, new WardrobeList[]
        {
            new("Outfit/EarringsC", "Earrings" + NoneSuffix, Numbered("EarringsD", 1, 32)),
            new("Outfit/EarringsC", "EarringsH" + NoneSuffix, Numbered("EarringsHD", 1, 10)),
            new("Outfit/EarringsC", "EarringsC" + NoneSuffix, Numbered("EarringsCD", 1, 9)),
        }),
        new("Head", "HATS", ArtPaths.IconAccessory, new WardrobeList[]
        {
            new("Outfit/Accessories/HeadA", "Head" + NoneSuffix, Numbered("HeadD", 1, 13)),
            new("Outfit/AccessoriesEvents/HeadsEvent", "HeadH" + NoneSuffix, Numbered("HHead", 1, 10)),
            new("Outfit/AccessoriesEvents/HeadsEvent", "HeadC" + NoneSuffix, Numbered("CHead", 1, 16)),
        }),
        new("Neck", "SCARVES", ArtPaths.IconGift, Same(new("Outfit/Accessories/NeckA", "Neck" + NoneSuffix, Numbered("NeckD", 1, 6)))),
        new("Hands", "IN HAND", ArtPaths.IconHand, new WardrobeList[]
        {
            new("Outfit/Accessories/HandA", "Hand" + NoneSuffix, Numbered("HandRD", 1, 4).Concat(Numbered("HandLD", 1, 2)).ToArray()),
            new("Outfit/AccessoriesEvents/HandsA", "HandH" + NoneSuffix, Numbered("CHandA", 1, 6)),
            new("Outfit/AccessoriesEvents/HandsA", "HandC" + NoneSuffix, Numbered("HHandA", 1, 12)),
        }),
    };

    /// <summary>The list index a theme opens: its dress list, and 0 / 1 / 2 for the others.</summary>
    public static (int Dress, int Other)? ListsOf(string? theme) => theme switch
    {
        "Beach" => (0, 0),
        "Casual" => (1, 0),
        "Evening" => (2, 0),
        "Wedding" => (3, 0),
        "Modern" => (4, 0),
        "Halloween" => (5, 1),
        "Christmas" => (6, 2),
        _ => null,
    };

    /// <summary>The picture folder of a list's items as the model loads them ("Halloween/HeadsEvent" for event pieces).</summary>
    public static string Folder(WardrobeList list, int index) =>
        list.Layer.Contains("AccessoriesEvents", StringComparison.Ordinal)
            ? (index == 1 ? "Halloween/" : "Christmas/") + list.Layer[(list.Layer.LastIndexOf('/') + 1)..]
            : list.Layer[(list.Layer.LastIndexOf('/') + 1)..];

    /// <summary>Some items wait behind a rewarded video; never a list's first entry.</summary>
    public static bool IsAdLocked(string item)
    {
        int i = item.Length;
        while (i > 0 && char.IsDigit(item[i - 1])) i--;
        return i < item.Length && int.Parse(item.AsSpan(i), CultureInfo.InvariantCulture) % 5 == 3;
    }

    /// <summary>The button pictures a battle of this theme shows, for drawing them before the battle opens.</summary>
    public static IEnumerable<string> Thumbnails(string theme)
    {
        if (ListsOf(theme) is not { } lists) yield break;
        for (int t = 0; t < Tabs.Length; t++)
        {
            int index = t == 0 ? lists.Dress : lists.Other;
            var list = Tabs[t].Lists[index];
            foreach (var item in list.Items.Prepend(list.FirstEntry))
                if (!item.EndsWith(NoneSuffix, StringComparison.Ordinal)) yield return ArtCatalog.Thumb(Folder(list, index) + "/" + item);
        }
    }
}
