using System.Collections.Frozen;
using System.Globalization;
using SkiaSharp;

namespace RunwayRivals.Art;

/// <summary>
/// Every picture path the game loads, with its number ranges, and how each is drawn.
/// Item names in the wardrobe lists are the last path segment ("BeachD7" under "DressC"); a sprite's
/// <c>Name</c> is always that last segment ("Players/3" is named "3", "ThemeCards/Beach" "Beach").
/// Wardrobe buttons can show "Thumbs/" + item path; items for which <see cref="IsPremium"/> holds are drawn
/// with gold trim and sparkle and are the ones to tag "AdItem". Event accessories of the Christmas battle are
/// read from "Halloween/HandsA/HHandA" by the opponent; the same pictures are also served at
/// "Christmas/HandsA/HHandA" for the player's list.
/// </summary>
public static class ArtCatalog
{
    public static readonly string[] Themes = { "Beach", "Casual", "Evening", "Modern", "Wedding", "Halloween", "Christmas" };

    /// <summary>Dress counts per theme ("DressC/" + theme + "D" + n).</summary>
    public static readonly IReadOnlyDictionary<string, int> DressCounts = new Dictionary<string, int>
    {
        ["Beach"] = 9, ["Casual"] = 9, ["Evening"] = 13, ["Modern"] = 9, ["Wedding"] = 13, ["Halloween"] = 11, ["Christmas"] = 9,
    };

    /// <summary>Battle backgrounds per theme ("Background/" + theme + "/" + n), numbered 1..count.</summary>
    public static readonly IReadOnlyDictionary<string, int> BackgroundCounts = new Dictionary<string, int>
    {
        ["Beach"] = 4, ["Casual"] = 8, ["Evening"] = 5, ["Modern"] = 3, ["Wedding"] = 3, ["Halloween"] = 4, ["Christmas"] = 4,
    };

    /// <summary>First entries of the dress, hair and lens lists: the model's default look (scores 0).</summary>
    public const string DefaultDress = "DressDefault", DefaultHair = "HairDefault", DefaultLens = "EyeballDefault";

    /// <summary>The player's and the opponent's bodies.</summary>
    public const string PlayerBody = "Model/Body", OpponentBody = "Model/Body2";

    /// <summary>How many skin tones the model comes in; "Model/Body" wears tone 1 and "Model/Body2" tone 2.</summary>
    public const int ToneCount = 6;

    /// <summary>The bare model in tone 1..<see cref="ToneCount"/>.</summary>
    public static string BodyTone(int tone) => "Model/BodyTone" + tone;

    /// <summary>Her closed eyes in a tone, drawn between the lashes and the brows while she blinks.</summary>
    public static string BlinkTone(int tone) => "Model/BlinkTone" + tone;

    public const int AvatarCount = 12;

    public static readonly string[] Cities = { "London", "Brazil", "Italy", "NewYork" };

    /// <summary>
    /// Families kept in another theme's folder, with the theme they belong to: the Christmas battle's
    /// hand items live under "Halloween/HandsA/HHandA", where the opponent looks for them.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> BorrowedFamilies = new Dictionary<string, string>
    {
        ["Halloween/HandsA/HHandA"] = "Christmas",
    };

    /// <summary>Prize pictures under "Unlock/".</summary>
    public static readonly string[] UnlockNames =
        { "DailySpin", "Diamonds350", "Event", "Decor", "Ticket1", "Necklace", "Diamonds700", "Earrings", "Avatar", "Blushon", "Tickets2", "Diamonds1000", "Tickets4" };

    /// <summary>The four painted makeup areas (holder names and texture folders).</summary>
    public static readonly string[] MakeupAreas = { "Lipstick", "Eyebrow", "Eyelashes", "Blushon" };

    /// <summary>Texture that removes an area's makeup (transparent, the area's size): area + "/Clear".</summary>
    public static string ClearTexture(string area) => area + "/Clear";

    /// <summary>A numbered family: prefix + n for n in From..To.</summary>
    public sealed record Family(string Prefix, int From, int To)
    {
        public IEnumerable<string> Paths => Enumerable.Range(From, To - From + 1).Select(n => Prefix + n);
    }

    /// <summary>Numbered families of items and makeup (the opponent draws from all of them).</summary>
    public static readonly IReadOnlyList<Family> ItemFamilies = BuildFamilies();

    private static List<Family> BuildFamilies()
    {
        var f = new List<Family>();
        foreach (var (theme, count) in DressCounts) f.Add(new("DressC/" + theme + "D", 1, count));
        f.Add(new("Hair/HairD", 1, 15));
        f.Add(new("Eyeball/EyeballD", 1, 12));
        f.Add(new("ShoesC/ShoesD", 1, 10));
        f.Add(new("BagsC/BagsD", 1, 10));
        f.Add(new("BagsC/BagsHalloween", 1, 10));
        f.Add(new("BagsC/BagsChrist", 1, 10));
        f.Add(new("NecklaceC/NecklaceD", 1, 23));
        f.Add(new("NecklaceC/NecklaceHD", 1, 10));
        f.Add(new("NecklaceC/NecklaceCD", 1, 19));
        f.Add(new("EarringsC/EarringsD", 1, 32));
        f.Add(new("EarringsC/EarringsHD", 1, 10));
        f.Add(new("EarringsC/EarringsCD", 1, 9));
        f.Add(new("NeckA/NeckD", 1, 6));
        f.Add(new("HeadA/HeadD", 1, 13));
        f.Add(new("HandA/HandRD", 1, 4));
        f.Add(new("HandA/HandLD", 1, 2));
        f.Add(new("Halloween/HeadsEvent/HHead", 1, 10));
        f.Add(new("Christmas/HeadsEvent/CHead", 1, 16));
        // the Halloween battle's hand items
        f.Add(new("Halloween/HandsA/CHandA", 1, 6));
        // the Christmas battle's hand items (the opponent reads them from the Halloween folder)
        f.Add(new("Halloween/HandsA/HHandA", 1, 12));
        // the same Christmas items where the player's list finds them (theme + "/HandsA/")
        f.Add(new("Christmas/HandsA/HHandA", 1, 12));
        f.Add(new("Eyelashes/EyelashesD", 1, 9));
        f.Add(new("Eyebrow/EyebrowsD", 1, 9));
        f.Add(new("Lipstick/LipstickD", 1, 10));
        f.Add(new("Blushon/BlushonD", 1, 14));
        f.Add(new("LipstickC/LipstickD", 1, 10));
        return f;
    }

    /// <summary>Premium look (gold trim, sparkle): the scenes tag these wardrobe items "AdItem".</summary>
    public static bool IsPremium(string path)
    {
        int i = path.Length;
        while (i > 0 && char.IsDigit(path[i - 1])) i--;
        if (i == path.Length || path.StartsWith("Lipstick", StringComparison.Ordinal) || path.StartsWith("Eye", StringComparison.Ordinal) || path.StartsWith("Blushon", StringComparison.Ordinal)) return false;
        return int.Parse(path.AsSpan(i), CultureInfo.InvariantCulture) % 4 == 0;
    }

    /// <summary>Square button picture of an item (the item drawn large on a soft tile): "Thumbs/" + item path.</summary>
    public static string Thumb(string itemPath) => "Thumbs/" + itemPath;

    /// <summary>
    /// The battle theme a picture is shown in alone (its dresses and their thumbnails, its
    /// backgrounds, the event pieces), or null for what every battle or the menu may show.
    /// </summary>
    public static string? ThemeOf(string path)
    {
        if (path.StartsWith("Thumbs/", StringComparison.Ordinal)) path = path["Thumbs/".Length..];
        foreach (var theme in Themes)
        {
            if (path.StartsWith("Background/" + theme + "/", StringComparison.Ordinal)) return theme;
            if (path.StartsWith("DressC/" + theme, StringComparison.Ordinal)) return theme;
        }
        if (path.StartsWith("Halloween/HeadsEvent/", StringComparison.Ordinal)) return "Halloween";
        if (path.StartsWith("Christmas/", StringComparison.Ordinal)) return "Christmas";
        return null;
    }

    /// <summary>
    /// The stage poses beside standing at rest: a hand on the hip, the viewer's left hand or right. Only the
    /// body, the dress and what she wears on the arm change with a pose.
    /// </summary>
    public const string HipLeft = "HipLeft", HipRight = "HipRight";

    /// <summary>The hand that holds a hand item raised to show it (hand items are held in the viewer's left hand).</summary>
    public const string RaiseLeft = "RaiseLeft";

    /// <summary>
    /// Her weight on one leg and the other knee bent, the viewer's left knee or right; the body, the dress and
    /// the shoes change with it, nothing she holds or wears on the arm.
    /// </summary>
    public const string KneeLeft = "KneeLeft", KneeRight = "KneeRight";

    /// <summary>
    /// An arm pose and a bent knee struck together, named "HipLeft+KneeRight": a hand on the hip of the leg
    /// she stands on, or the hand item raised as she shifts her weight.
    /// </summary>
    public static readonly IReadOnlyList<string> Combined = [HipLeft + "+" + KneeRight, HipRight + "+" + KneeLeft, RaiseLeft + "+" + KneeRight];

    private static string ArmPart(string pose) => pose.IndexOf('+') is var plus and >= 0 ? pose[..plus] : pose;

    private static string KneePart(string pose) => pose.IndexOf('+') is var plus and >= 0 ? pose[(plus + 1)..] : pose;

    /// <summary>Whether a pose raises a hand with what it holds (else the hand it bends must be free).</summary>
    public static bool PoseRaises(string pose) => ArmPart(pose) == RaiseLeft;

    /// <summary>Whether a pose bends an arm (the hand of <see cref="PoseSide"/> must then be free, or hold what it raises).</summary>
    public static bool PoseBendsArm(string pose) => ArmPart(pose) is HipLeft or HipRight or RaiseLeft;

    /// <summary>Whether a pose bends a knee.</summary>
    public static bool PoseBendsKnee(string pose) => KneePart(pose) is KneeLeft or KneeRight;

    /// <summary>The side (-1 viewer's left, 1 right) a pose bends: the arm's, in a pose that bends an arm and a knee.</summary>
    public static int PoseSide(string pose) => ArmPart(pose) switch
    {
        HipLeft or RaiseLeft or KneeLeft => -1,
        HipRight or KneeRight => 1,
        _ => throw new ArgumentException($"no pose named {pose}", nameof(pose)),
    };

    /// <summary>A layer's picture in a pose, drawn when first asked for; layers a pose leaves alone have none.</summary>
    public static string Posed(string pose, string path) => "Posed/" + pose + "/" + path;

    /// <summary>The picture a posed layer's path stands for at rest (any other path as it is).</summary>
    public static string AtRest(string path) =>
        path.StartsWith("Posed/", StringComparison.Ordinal) && path.IndexOf('/', 6) is var slash and > 6 ? path[(slash + 1)..] : path;

    /// <summary>Whether a layer has pictures in the poses (the body, dresses, shoes, what is worn on the arm).</summary>
    public static bool IsPosable(string path) => Posable.ContainsKey(path);

    /// <summary>Whether a pose changes a layer's picture (an arm pose leaves the shoes alone, a knee pose what is on the arm).</summary>
    public static bool Moves(string pose, string path) => PoseOf(pose) is { } p && Posable.TryGetValue(path, out var posed) && posed.Moves(p);

    /// <summary>The hand that holds a held item as it is drawn (bags hang from one, hand items from the other); 0 for other pictures.</summary>
    public static int HeldSide(string path) => HeldSides.GetValueOrDefault(path);

    private static BodyPose? PoseOf(string pose) => pose switch
    {
        HipLeft => new(ArmPose.HandOnHip(-1), null),
        HipRight => new(ArmPose.HandOnHip(1), null),
        RaiseLeft => new(ArmPose.RaiseHand(-1), null),
        KneeLeft => new(null, LegPose.BendKnee(-1)),
        KneeRight => new(null, LegPose.BendKnee(1)),
        _ when Combined.Contains(pose) => new(PoseOf(ArmPart(pose))!.Arm, PoseOf(KneePart(pose))!.Legs),
        _ => null,
    };

    /// <summary>How a layer is drawn in a pose, and which poses change it.</summary>
    private sealed record PosedLayer(Func<BodyPose, ArtImage> Draw, bool Arms, bool Legs)
    {
        public bool Moves(BodyPose pose) => (pose.Arm != null && Arms) || (pose.Legs != null && Legs);
    }

    // filled as the catalogue is built, so declared before it
    private static readonly Dictionary<string, Func<ArtImage>> WholeHeld = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, PosedLayer> Posable = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, int> HeldSides = new(StringComparer.Ordinal);
    private static readonly FrozenDictionary<string, ArtEntry> ByPath = Build().ToFrozenDictionary(e => e.Path, StringComparer.Ordinal);

    public static IReadOnlyCollection<ArtEntry> Entries => ByPath.Values;

    /// <summary>A held item's picture without her fingers cut into it, for its thumbnail.</summary>
    public static bool TryWholeHeld(string path, out Func<ArtImage> draw) => WholeHeld.TryGetValue(path, out draw!);

    public static bool TryGet(string path, out ArtEntry entry)
    {
        if (ByPath.TryGetValue(path, out entry!)) return true;
        if (path.StartsWith("Thumbs/", StringComparison.Ordinal) && ByPath.TryGetValue(path[7..], out var item) && IsWardrobe(item.Path))
        {
            entry = new ArtEntry(path, () => ThumbArt.Thumb(item.Path));
            return true;
        }
        if (path.StartsWith("Posed/", StringComparison.Ordinal) && path.IndexOf('/', 6) is var slash and > 6
            && PoseOf(path[6..slash]) is { } pose && Posable.TryGetValue(path[(slash + 1)..], out var posed) && posed.Moves(pose))
        {
            entry = new ArtEntry(path, () => posed.Draw(pose));
            return true;
        }
        entry = null!;
        return false;
    }

    /// <summary>Paths of the model layers (thumbnails exist for these).</summary>
    public static bool IsWardrobe(string path) =>
        ItemFamilies.Any(f => path.StartsWith(f.Prefix, StringComparison.Ordinal)) || path is "DressC/" + DefaultDress or "Hair/" + DefaultHair or "Eyeball/" + DefaultLens;

    /// <summary>All sprite paths (every entry is a sprite).</summary>
    public static IEnumerable<string> SpritePaths => ByPath.Keys.Order(StringComparer.Ordinal);

    /// <summary>Paths also served as plain textures (makeup colours, clear textures, pens).</summary>
    public static IEnumerable<string> TexturePaths => ByPath.Values.Where(e => e.IsTexture).Select(e => e.Path).Order(StringComparer.Ordinal);

    /// <summary>Pictures every screen of the menu needs; worth drawing while the start-up screen plays.</summary>
    public static IEnumerable<string> MenuSet => SpritePaths.Where(p => p.StartsWith("UI/", StringComparison.Ordinal) || p.StartsWith("Players/", StringComparison.Ordinal)
        || p.StartsWith("Countries/", StringComparison.Ordinal) || p.StartsWith("MapImages/", StringComparison.Ordinal) || p.StartsWith("ThemeCards/", StringComparison.Ordinal)
        || !p.Contains('/'));

    /// <summary>Pictures a battle of a theme may show.</summary>
    public static IEnumerable<string> BattleSet(string theme)
    {
        bool hallo = theme == "Halloween", christ = theme == "Christmas";
        foreach (var p in SpritePaths)
        {
            if (p.StartsWith("LoadingBackdrop/", StringComparison.Ordinal)) continue;
            if (p.StartsWith("Background/", StringComparison.Ordinal)) { if (p.StartsWith("Background/" + theme + "/", StringComparison.Ordinal)) yield return p; continue; }
            if (p.StartsWith("DressC/", StringComparison.Ordinal)) { if (p.StartsWith("DressC/" + theme, StringComparison.Ordinal) || p.EndsWith(DefaultDress, StringComparison.Ordinal)) yield return p; continue; }
            if (p.StartsWith("Halloween/", StringComparison.Ordinal) || p.StartsWith("Christmas/", StringComparison.Ordinal))
            {
                if ((hallo && p.StartsWith("Halloween/HeadsEvent", StringComparison.Ordinal)) || (hallo && p.Contains("CHandA", StringComparison.Ordinal))
                    || (christ && (p.StartsWith("Christmas/", StringComparison.Ordinal) || p.Contains("HHandA", StringComparison.Ordinal)))) yield return p;
                continue;
            }
            if (p.StartsWith("Players/", StringComparison.Ordinal) || p.StartsWith("UI/", StringComparison.Ordinal) || p.StartsWith("Countries/", StringComparison.Ordinal)
                || p.StartsWith("MapImages/", StringComparison.Ordinal) || p.StartsWith("ThemeCards/", StringComparison.Ordinal) || p.StartsWith("Decor/", StringComparison.Ordinal)) continue;
            yield return p;
        }
    }

    /// <summary>Something worn on one arm (a watch, bangles) goes with that arm's pose.</summary>
    private static void WornOnArm(SKCanvas c, BodyPose? pose, int side, Action<SKCanvas> draw)
    {
        if (pose?.Arm is { } arm && arm.Side == side) arm.DrawWarped(c, draw);
        else draw(c);
    }

    private static IEnumerable<ArtEntry> Build()
    {
        ArtEntry E(string path, Func<ArtImage> draw, bool tex = false) => new(path, draw, tex);
        // held in a hand: the worn layer lets her fingers over it, the thumbnail shows it whole
        // a bag worn across her draws its strap over a wider area than the bag alone
        ArtEntry Held(string path, SKRectI work, int side, Action<SKCanvas> draw, bool raised = true, (SKRectI Work, Action<SKCanvas> Draw)? worn = null)
        {
            WholeHeld[path] = () => SkiaKit.FrameLayer(work, draw);
            HeldSides[path] = side;
            // a raised hand carries it up beyond the hanging hand's area; a bag is not for raising
            if (raised) Posable[path] = new(pose => SkiaKit.FrameLayer(new SKRectI(0, 0, ModelFrame.Width, ModelFrame.Height), c => BodyShape.Held(c, side, pose.Arm, draw)), Arms: true, Legs: false);
            var (wornWork, wornDraw) = worn ?? (work, draw);
            return E(path, () => BodyShape.HeldLayer(wornWork, side, wornDraw));
        }

        // a picture that a pose redraws: at rest it is the same drawing with no pose
        ArtEntry Poseable(string path, SKRectI work, Action<SKCanvas, BodyPose?> draw, bool arms = true, bool legs = true)
        {
            Posable[path] = new(pose => SkiaKit.FrameLayer(work, c => draw(c, pose)), arms, legs);
            return E(path, () => SkiaKit.FrameLayer(work, c => draw(c, null)));
        }

        yield return Poseable(PlayerBody, BodyArt.Work, (c, pose) => BodyArt.Paint(c, BodyArt.SkinTones[0], pose?.Arm, pose?.Legs));
        yield return Poseable(OpponentBody, BodyArt.Work, (c, pose) => BodyArt.Paint(c, BodyArt.SkinTones[1], pose?.Arm, pose?.Legs));
        for (int t = 1; t <= ToneCount; t++)
        {
            var skin = BodyArt.SkinTones[t - 1];
            yield return Poseable(BodyTone(t), BodyArt.Work, (c, pose) => BodyArt.Paint(c, skin, pose?.Arm, pose?.Legs));
            yield return E(BlinkTone(t), () => SkiaKit.FrameLayer(BodyArt.BlinkWork, c => BodyArt.PaintBlink(c, skin)));
            yield return E(ArtPaths.ToneSwatch(t), () => BodyArt.Swatch(skin));
        }
        yield return E(ArtPaths.ToneSelected, BodyArt.SwatchRing);
        yield return E(ArtPaths.MapWorld, MapArt.World);

        yield return Poseable("DressC/" + DefaultDress, DressArt.Work, (c, pose) => DressArt.Paint(c, DressDesign.Default, pose?.Arm, pose?.Legs));
        foreach (var (theme, count) in DressCounts)
            for (int n = 1; n <= count; n++)
            {
                string path = "DressC/" + theme + "D" + n;
                var d = DressDesign.Make(theme, n, IsPremium(path));
                yield return Poseable(path, DressArt.Work, (c, pose) => DressArt.Paint(c, d, pose?.Arm, pose?.Legs));
            }

        yield return E("Hair/" + DefaultHair, () => SkiaKit.FrameLayer(HairArt.Work, c => HairArt.Paint(c, 0, false)));
        for (int n = 1; n <= 15; n++) { int k = n; yield return E("Hair/HairD" + k, () => SkiaKit.FrameLayer(HairArt.Work, c => HairArt.Paint(c, k, IsPremium("Hair/HairD" + k)))); }

        yield return E("Eyeball/" + DefaultLens, () => SkiaKit.FrameLayer(EyeArt.Work, c => EyeArt.Paint(c, 0)));
        for (int n = 1; n <= 12; n++) { int k = n; yield return E("Eyeball/EyeballD" + k, () => SkiaKit.FrameLayer(EyeArt.Work, c => EyeArt.Paint(c, k))); }

        for (int n = 1; n <= 10; n++) { int k = n; yield return Poseable("ShoesC/ShoesD" + k, ShoesArt.Work, (c, pose) => ShoesArt.Paint(c, k, k % 4 == 0, pose?.Legs), arms: false); }

        foreach (var (prefix, set) in BagArt.Families)
            for (int n = 1; n <= 10; n++)
            {
                int k = n;
                var s = set;
                var worn = BagArt.CrossBody(s, k) ? (BagArt.WornWork, (Action<SKCanvas>)(c => BagArt.Paint(c, s, k, k % 4 == 0, worn: true))) : ((SKRectI, Action<SKCanvas>)?)null;
                yield return Held(prefix + k, BagArt.Work, 1, c => BagArt.Paint(c, s, k, k % 4 == 0), raised: false, worn);
            }

        foreach (var (prefix, count, set) in new[] { ("NecklaceC/NecklaceD", 23, JewelrySet.Everyday), ("NecklaceC/NecklaceHD", 10, JewelrySet.Halloween), ("NecklaceC/NecklaceCD", 19, JewelrySet.Christmas) })
            for (int n = 1; n <= count; n++) { int k = n; var s = set; yield return E(prefix + k, () => SkiaKit.FrameLayer(JewelryArt.NecklaceWork, c => JewelryArt.Necklace(c, s, k, k % 4 == 0))); }

        foreach (var (prefix, count, set) in new[] { ("EarringsC/EarringsD", 32, JewelrySet.Everyday), ("EarringsC/EarringsHD", 10, JewelrySet.Halloween), ("EarringsC/EarringsCD", 9, JewelrySet.Christmas) })
            for (int n = 1; n <= count; n++) { int k = n; var s = set; yield return E(prefix + k, () => SkiaKit.FrameLayer(JewelryArt.EarringWork, c => JewelryArt.Earrings(c, s, k, k % 4 == 0))); }

        for (int n = 1; n <= 6; n++) { int k = n; yield return E("NeckA/NeckD" + k, () => SkiaKit.FrameLayer(AccessoryArt.NeckWork, c => AccessoryArt.Neck(c, k))); }
        for (int n = 1; n <= 13; n++) { int k = n; yield return E("HeadA/HeadD" + k, () => SkiaKit.FrameLayer(AccessoryArt.HeadWork, c => AccessoryArt.Head(c, k))); }
        for (int n = 1; n <= 4; n++) { int k = n; yield return Held("HandA/HandRD" + k, AccessoryArt.HandWork, -1, c => AccessoryArt.RightHand(c, k)); }
        for (int n = 1; n <= 2; n++) { int k = n; yield return Poseable("HandA/HandLD" + k, AccessoryArt.HandWork, (c, pose) => WornOnArm(c, pose, 1, ac => AccessoryArt.LeftHand(ac, k)), legs: false); }
        for (int n = 1; n <= 10; n++) { int k = n; yield return E("Halloween/HeadsEvent/HHead" + k, () => SkiaKit.FrameLayer(AccessoryArt.HeadWork, c => EventItemArt.HalloweenHead(c, k))); }
        for (int n = 1; n <= 16; n++) { int k = n; yield return E("Christmas/HeadsEvent/CHead" + k, () => SkiaKit.FrameLayer(AccessoryArt.HeadWork, c => EventItemArt.ChristmasHead(c, k))); }
        for (int n = 1; n <= 6; n++) { int k = n; yield return Held("Halloween/HandsA/CHandA" + k, AccessoryArt.HandWork, -1, c => EventItemArt.HalloweenHand(c, k)); }
        for (int n = 1; n <= 12; n++)
        {
            int k = n;
            yield return Held("Halloween/HandsA/HHandA" + k, AccessoryArt.HandWork, -1, c => EventItemArt.ChristmasHand(c, k));
            yield return Held("Christmas/HandsA/HHandA" + k, AccessoryArt.HandWork, -1, c => EventItemArt.ChristmasHand(c, k));
        }

        foreach (var (area, prefix, count) in new[] { ("Eyelashes", "Eyelashes/EyelashesD", 9), ("Eyebrow", "Eyebrow/EyebrowsD", 9), ("Lipstick", "Lipstick/LipstickD", 10), ("Blushon", "Blushon/BlushonD", 14) })
        {
            var a = area;
            for (int n = 1; n <= count; n++) { int k = n; yield return E(prefix + k, () => MakeupArt.Area(a, k), tex: true); }
            yield return E(ClearTexture(area), () => MakeupArt.Area(a, 0), tex: true);
        }
        yield return E("LipstickC/LipstickDefault", () => MakeupArt.LipstickTool(0));
        for (int n = 1; n <= 10; n++) { int k = n; yield return E("LipstickC/LipstickD" + k, () => MakeupArt.LipstickTool(k)); }
        yield return E(ArtPaths.ToolEyebrowPencil, ToolArt.EyebrowPencil);
        yield return E(ArtPaths.ToolEyelashesBrush, ToolArt.EyelashesBrush);
        yield return E(ArtPaths.ToolBlushonBrush, ToolArt.BlushonBrush);
        yield return E(ArtPaths.PenSoft, ToolArt.SoftPen, tex: true);
        yield return E(ArtPaths.PenHard, ToolArt.HardPen, tex: true);
        yield return E(ArtPaths.StudioFoil, StudioArt.ScratchFoil, tex: true);
        yield return E(ArtPaths.StudioHeart, StudioArt.ScratchHeart, tex: true);
        yield return E(ArtPaths.StudioPrize, StudioArt.ScratchPrize, tex: true);
        yield return E(ArtPaths.StudioSpoon, StudioArt.Spoon);
        yield return E(ArtPaths.StudioMirror, StudioArt.MistyMirror, tex: true);
        yield return E(ArtPaths.StudioHatBox, StudioArt.HatBoxPaper, tex: true);
        for (int n = 1; n <= ArtPaths.StudioBowlFrames; n++) { int k = n; yield return E(ArtPaths.StudioBowl(k), () => StudioArt.Bowl(k)); }

        foreach (var (theme, count) in BackgroundCounts)
            for (int n = 1; n <= count; n++) { int k = n; var t = theme; yield return E("Background/" + t + "/" + k, () => BackgroundArt.Battle(t, k)); }

        for (int n = 1; n <= AvatarCount; n++) { int k = n; yield return E("Players/" + k, () => AvatarArt.Avatar(k)); }
        foreach (var city in Cities)
        {
            var c2 = city;
            yield return E("Countries/" + c2, () => CityArt.Banner(c2));
            yield return E("MapImages/" + c2, () => CityArt.Pin(c2));
        }
        foreach (var name in UnlockNames) { var n2 = name; yield return E("Unlock/" + n2, () => UnlockArt.Prize(n2)); }
        foreach (var theme in Themes.Take(5)) { var t = theme; yield return E("ThemeCards/" + t, () => BackgroundArt.ThemeCard(t)); }
        foreach (var theme in Themes) { var t = theme; yield return E(ArtPaths.LoadingBackdrop(t), () => LoadingArt.Backdrop(t)); }
        yield return E(ArtPaths.HalloweenCard, () => BackgroundArt.ThemeCard("Halloween"));
        yield return E(ArtPaths.ChristmasCard, () => BackgroundArt.ThemeCard("Christmas"));

        foreach (var (path, draw) in InterfaceArt.All()) yield return E(path, draw);
    }
}
