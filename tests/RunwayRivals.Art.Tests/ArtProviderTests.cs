/*
 * Exercises the art provider, both through Resources, as a path lookup by asset type, and
 * directly, where its caching can be observed. The lookup tests share one static provider behind a
 * new Resources each, and check that paths resolve, have the right size and position, and are
 * absent when they should be. The tests of drawing counts, the disk cache and the release of
 * pixels each build their own providers, since they depend on what that instance has drawn or
 * holds. Those that use a disk cache work in a temporary folder, and two of them move it away to
 * prove where pixels come from.
 */
using RunwayRivals.Engine;
using RunwayRivals.Art;

namespace RunwayRivals.Art.Tests;

public class ArtProviderTests
{
    /// <summary>
    /// Shared by the tests that do not look at DrawnCount or release pixels; a test that does needs
    /// its own instance, or work done by other tests would show in its result.
    /// </summary>
    private static readonly ArtProvider Shared = new();

    /// <summary>
    /// A new Resources for each call keeps one test's log apart from another's, while the provider
    /// behind it stays shared. The sound provider is registered as well, so a lookup by the wrong
    /// asset type goes past both.
    /// </summary>
    private static Resources NewResources(DiagnosticLog? log = null)
    {
        var r = new Resources(log);
        r.AddProvider(Shared);
        r.AddProvider(new SoundProvider());
        return r;
    }

    /// <summary>
    /// Both ends are included: ("Background/Halloween/", 2, 4) gives the paths ending in 2, 3 and
    /// 4.
    /// </summary>
    private static IEnumerable<string> Range(string prefix, int from, int to) => Enumerable.Range(from, to - from + 1).Select(n => prefix + n);

    /// <summary>The picture paths the game loads, written out from the game's rules rather than from the catalogue.</summary>
    public static TheoryData<string, int, int> NumberedSprites => new()
    {
        { "DressC/BeachD", 1, 9 }, { "DressC/CasualD", 1, 9 }, { "DressC/EveningD", 1, 13 }, { "DressC/ModernD", 1, 9 },
        { "DressC/WeddingD", 1, 13 }, { "DressC/HalloweenD", 1, 11 }, { "DressC/ChristmasD", 1, 9 },
        { "Eyelashes/EyelashesD", 1, 9 }, { "Eyebrow/EyebrowsD", 1, 9 }, { "Lipstick/LipstickD", 1, 10 }, { "Blushon/BlushonD", 1, 14 },
        { "Eyeball/EyeballD", 1, 12 }, { "Hair/HairD", 1, 15 }, { "ShoesC/ShoesD", 1, 10 },
        { "NeckA/NeckD", 1, 6 }, { "HeadA/HeadD", 1, 13 }, { "HandA/HandRD", 1, 4 }, { "HandA/HandLD", 1, 2 },
        { "Halloween/HeadsEvent/HHead", 1, 10 }, { "Christmas/HeadsEvent/CHead", 1, 16 },
        { "Halloween/HandsA/CHandA", 1, 6 }, { "Halloween/HandsA/HHandA", 1, 12 },
        { "BagsC/BagsHalloween", 1, 10 }, { "BagsC/BagsChrist", 1, 10 }, { "BagsC/BagsD", 1, 10 },
        { "EarringsC/EarringsHD", 1, 10 }, { "EarringsC/EarringsCD", 1, 9 }, { "EarringsC/EarringsD", 1, 32 },
        { "NecklaceC/NecklaceHD", 1, 10 }, { "NecklaceC/NecklaceCD", 1, 19 }, { "NecklaceC/NecklaceD", 1, 23 },
        { "LipstickC/LipstickD", 1, 10 }, { "Players/", 1, 8 },
        // backgrounds: lowest number up to (not including) the bound the battle passes
        { "Background/Beach/", 1, 4 }, { "Background/Casual/", 1, 8 }, { "Background/Evening/", 1, 5 }, { "Background/Modern/", 1, 3 },
        { "Background/Wedding/", 1, 3 }, { "Background/Halloween/", 2, 4 }, { "Background/Christmas/", 1, 4 },
    };

    /// <summary>
    /// Runs once per row of NumberedSprites and names the failing path in its message, because one
    /// row covers many pictures.
    /// </summary>
    [Theory]
    [MemberData(nameof(NumberedSprites))]
    public void Every_numbered_picture_resolves(string prefix, int from, int to)
    {
        var res = NewResources();
        foreach (var path in Range(prefix, from, to))
        {
            var s = res.Load<Sprite>(path);
            Assert.True(s != null, path + " is missing");
            // A picture one pixel wide or high counts as empty, so a blank placeholder of that
            // size cannot pass for art.
            Assert.True(s!.Texture.Width > 1 && s.Texture.Height > 1, path + " is empty");
            // The sprite is named after the last path segment: "Halloween/HandsA/HHandA3" must
            // give "HHandA3", and "Players/3" just "3".
            Assert.Equal(path[(path.LastIndexOf('/') + 1)..], s.Name);
        }
    }

    [Theory]
    [InlineData("Normal")] [InlineData("Highlighted")] [InlineData("simple")] [InlineData("clicked")] [InlineData("open")]
    [InlineData("DiamondSpin")] [InlineData("TicketSpin")]
    [InlineData("Countries/London")] [InlineData("Countries/Brazil")] [InlineData("Countries/Italy")] [InlineData("Countries/NewYork")]
    [InlineData("MapImages/London")] [InlineData("MapImages/Brazil")] [InlineData("MapImages/Italy")] [InlineData("MapImages/NewYork")]
    [InlineData("Unlock/DailySpin")] [InlineData("Unlock/Diamonds350")] [InlineData("Unlock/Event")] [InlineData("Unlock/Decor")]
    [InlineData("Unlock/Ticket1")] [InlineData("Unlock/Necklace")] [InlineData("Unlock/Diamonds700")] [InlineData("Unlock/Earrings")]
    [InlineData("Unlock/Avatar")] [InlineData("Unlock/Blushon")] [InlineData("Unlock/Tickets2")] [InlineData("Unlock/Diamonds1000")] [InlineData("Unlock/Tickets4")]
    public void Named_pictures_resolve(string path) => Assert.NotNull(NewResources().Load<Sprite>(path));

    [Fact]
    public void Every_catalogue_and_interface_path_resolves()
    {
        // Collects the missing paths before asserting, so a failure lists them together instead of
        // stopping at the first.
        var res = NewResources();
        var missing = ArtCatalog.SpritePaths.Where(p => res.Load<Sprite>(p) == null).ToList();
        Assert.Empty(missing);
        // Reflection picks the public string constants of ArtPaths, so a newly added one is
        // checked without touching this test. It also means that each such constant has to be a
        // loadable sprite path.
        var uiConstants = typeof(ArtPaths).GetFields().Where(f => f.IsLiteral && f.FieldType == typeof(string)).Select(f => (string)f.GetRawConstantValue()!);
        Assert.All(uiConstants, p => Assert.True(res.Load<Sprite>(p) != null, p + " is missing"));
        Assert.All(ArtPaths.DecorKinds.SelectMany(k => Range("Decor/" + k, 1, 3)), p => Assert.NotNull(res.Load<Sprite>(p)));
    }

    [Fact]
    public void The_chosen_skin_tone_is_ringed_and_still_shows_through()
    {
        var ring = BodyArt.SwatchRing();
        // Byte offset of the middle pixel: row times width plus column, times four bytes per
        // pixel. The fourth byte, at +3, is alpha, and it must be 0 for the tone beneath to show.
        int centre = (ring.Height / 2 * ring.Width + ring.Width / 2) * 4;
        Assert.Equal(0, ring.Rgba[centre + 3]);
        // Steps right from the middle by 62/150 of the width, so the sample scales with the
        // picture: 62 pixels at a width of 150, 124 at 300.
        int onRing = (ring.Height / 2 * ring.Width + ring.Width / 2 + 62 * ring.Width / 150) * 4;
        Assert.True(ring.Rgba[onRing + 3] > 200);
    }

    [Fact]
    public void Theme_cards_carry_the_theme_in_their_sprite_names()
    {
        var res = NewResources();
        foreach (var t in new[] { "Beach", "Casual", "Evening", "Modern", "Wedding" }) Assert.Equal(t, res.Load<Sprite>(ArtPaths.ThemeCard(t))!.Name);
        // "Halloween" and "Christmas" both have nine letters, so only the start of the name is
        // compared and a suffix is allowed. The five cards above must match exactly.
        Assert.Equal("Halloween", res.Load<Sprite>(ArtPaths.HalloweenCard)!.Name[..9]);
        Assert.Equal("Christmas", res.Load<Sprite>(ArtPaths.ChristmasCard)!.Name[..9]);
    }

    [Fact]
    public void Unknown_paths_read_as_absent_and_are_logged_once()
    {
        using var log = new DiagnosticLog();
        var res = NewResources(log);
        Assert.Null(res.Load<Sprite>("DressC/BeachD10"));  // one past the range
        Assert.Null(res.Load<Sprite>("DressC/BeachD10"));
        Assert.Null(res.Load<Sprite>("Thumbs/UI/IconGem")); // thumbnails exist for wardrobe items only
        Assert.Null(res.Load<AudioClip>("DressC/BeachD1")); // a picture is not a sound
        Assert.Null(res.Load<Texture2D>("UI/IconGem"));    // interface pieces are sprites only
        // The path was loaded twice, yet one line may mention it: a repeated miss must not fill
        // the log.
        Assert.Single(log.Recent, l => l.Contains("DressC/BeachD10", StringComparison.Ordinal));
        Assert.Contains(log.Recent, l => l.Contains("Thumbs/UI/IconGem", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Lipstick", "Lipstick/LipstickD", 10)]
    [InlineData("Eyebrow", "Eyebrow/EyebrowsD", 9)]
    [InlineData("Eyelashes", "Eyelashes/EyelashesD", 9)]
    [InlineData("Blushon", "Blushon/BlushonD", 14)]
    public void Makeup_colour_textures_fill_their_area_of_the_face(string area, string prefix, int count)
    {
        var res = NewResources();
        // The area's rectangle in frame pixels; the textures must have exactly this size, and
        // frame positions become texture positions by subtracting its left and top.
        var rect = ModelFrame.AreaRect(area);
        foreach (var path in Range(prefix, 1, count))
        {
            var tex = res.Load<Texture2D>(path);
            Assert.NotNull(tex);
            Assert.Equal((rect.Width, rect.Height), (tex!.Width, tex.Height));
            // the opponent's sprite of the same colour sits exactly on the player's canvas
            var sprite = res.Load<Sprite>(path)!;
            // Distance from the sprite's pivot to its middle, in world units. A pivot X of 0.25 on
            // a width of 100 puts the middle 25 pixels to the right, which is then divided by the
            // pixels per unit.
            var centre = new System.Numerics.Vector2((0.5f - sprite.Pivot.X) * rect.Width, (0.5f - sprite.Pivot.Y) * rect.Height) / ModelFrame.PixelsPerUnit;
            // Compared to three decimals, since both sides come from float arithmetic.
            Assert.Equal(ModelFrame.AreaOffset(area).X, centre.X, 3);
            Assert.Equal(ModelFrame.AreaOffset(area).Y, centre.Y, 3);
            // Takes each fourth byte, the alpha, and asks that more than a twentieth of the pixels
            // carry some paint: over 500 of them for a 100 by 100 area.
            Assert.True(tex.Pixels.Where((_, i) => i % 4 == 3).Count(a => a > 0) > rect.Width * rect.Height / 20, path + " paints almost nothing");
        }
        // lips cover the mouth, blush the cheeks
        if (area == "Lipstick") Assert.True(res.Load<Texture2D>(prefix + "1")!.GetPixel((int)(ModelFrame.Mouth.X - rect.Left) - 12, (int)(ModelFrame.Mouth.Y - rect.Top) + 5).A > 0.9f);
        // The cheek is a frame position, so the area's corner is subtracted to get the pixel
        // within the texture. Alpha runs from 0 to 1 here, and blush passes at a much lower value
        // than lipstick because it is painted thinner.
        if (area == "Blushon") Assert.True(res.Load<Texture2D>(prefix + "1")!.GetPixel((int)(ModelFrame.LeftCheek.X - rect.Left), (int)(ModelFrame.LeftCheek.Y - rect.Top)).A > 0.3f);
        // The clear texture must match the colour textures in size and be zero in its colour bytes
        // too, not only in alpha.
        var clear = res.Load<Texture2D>(ArtCatalog.ClearTexture(area))!;
        Assert.Equal((rect.Width, rect.Height), (clear.Width, clear.Height));
        Assert.All(clear.Pixels, b => Assert.Equal(0, b));
    }

    [Fact]
    public void Numbered_variants_differ_from_their_neighbours()
    {
        foreach (var family in ArtCatalog.ItemFamilies)
        {
            // Starts at null for each family, so the first picture passes and is never compared
            // with the last one of another family.
            string? prevHash = null;
            foreach (var path in family.Paths)
            {
                var s = Shared.GetSprite(path)!;
                // The width is added to the hash so that equal bytes laid out in another shape
                // count as different. Only neighbours are compared: variants 1 and 3 could be
                // equal unnoticed.
                var hash = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(s.Texture.Pixels)) + s.Texture.Width;
                Assert.True(hash != prevHash, path + " looks the same as the one before it");
                prevHash = hash;
            }
        }
    }

    [Fact]
    public void Frame_layers_stay_inside_the_model_frame()
    {
        // Leaves out the LipstickC family and adds the player's body, which belongs to no item
        // family.
        foreach (var path in ArtCatalog.ItemFamilies.Where(f => !f.Prefix.StartsWith("LipstickC", StringComparison.Ordinal)).SelectMany(f => f.Paths).Append(ArtCatalog.PlayerBody))
        {
            var s = Shared.GetSprite(path)!;
            // Lays the sprite's pivot on the frame's pivot to find its top left corner. Pivot Y
            // counts from the bottom and frame rows from the top, hence 1 - Y: a height of 400
            // with a pivot Y of 0.25 starts 300 rows above the frame's pivot.
            float left = ModelFrame.PivotX - s.Pivot.X * s.Rect.Width, top = ModelFrame.PivotY - (1 - s.Pivot.Y) * s.Rect.Height;
            Assert.True(left >= 0 && top >= 0 && left + s.Rect.Width <= ModelFrame.Width && top + s.Rect.Height <= ModelFrame.Height, path + " leaves the frame");
            Assert.Equal(ModelFrame.PixelsPerUnit, s.PixelsPerUnit);
        }
    }

    [Fact]
    public void Disk_cache_serves_the_same_pictures_without_drawing()
    {
        using var temp = new TempDirectory("rr-art-");
        var dir = temp.Path;
        {
            string[] paths = { "DressC/WeddingD4", "UI/PanelPink", "Lipstick/LipstickD3" };
            var first = new ArtProvider(dir);
            // Fills the folder that the second provider reads; without this the second would have
            // to draw, and the count of 0 below would fail.
            first.Prewarm(paths);
            var second = new ArtProvider(dir);
            foreach (var p in paths)
            {
                var a = first.GetSprite(p)!; var b = second.GetSprite(p)!;
                Assert.Equal(a.Texture.Pixels, b.Texture.Pixels);
                // Pixels alone are not enough: a stored picture must also bring back its pivot,
                // border, scale and name, or it would be placed wrongly.
                Assert.Equal((a.Pivot, a.Border, a.PixelsPerUnit, a.Name), (b.Pivot, b.Border, b.PixelsPerUnit, b.Name));
            }
            Assert.Equal(0, second.DrawnCount);
            // a damaged file is drawn again, not served
            foreach (var f in Directory.GetFiles(dir, "*", SearchOption.AllDirectories)) File.WriteAllBytes(f, new byte[] { 1, 2, 3 });
            // A new provider has nothing in memory, so it has to turn to the damaged files. One
            // picture is asked for, so one drawing is expected.
            var third = new ArtProvider(dir);
            Assert.NotNull(third.GetSprite(paths[0]));
            Assert.Equal(1, third.DrawnCount);
        }
    }

    [Fact]
    public void Loads_from_many_threads_share_one_picture()
    {
        var p = new ArtProvider();
        var got = new System.Collections.Concurrent.ConcurrentBag<Sprite>();
        Parallel.For(0, 32, _ => got.Add(p.GetSprite("Hair/HairD7")!));
        // Both checks matter: threads could end up with the same sprite although several had drawn
        // it, and only DrawnCount would show that wasted work.
        Assert.Single(got.Distinct());
        Assert.Equal(1, p.DrawnCount);
    }

    [Fact]
    public void Pictures_never_shown_let_their_pixels_go_and_come_back_identical_from_the_stored_copy()
    {
        var dir = Directory.CreateTempSubdirectory("rr-art-unshown-").FullName;
        try
        {
            // drawn fresh, and read back from the disk cache by a later start: both keep a stored copy
            for (int start = 0; start < 2; start++)
            {
                // A new provider on the same folder: the first pass draws and fills the cache, the
                // second finds the files there.
                var art = new ArtProvider(dir);
                var drawn = art.GetSprite("DressC/WeddingD4")!.Texture;
                var probed = art.GetSprite("UI/PanelPink")!.Texture;
                // Copied before the release, to compare with later. Reading for upload does not
                // keep the pixels held, unlike GetPixel below.
                var expected = drawn.PixelsForUpload().ToArray();
                probed.GetPixel(3, 3); // read on the CPU: kept
                // The cut-off has to be taken after the first two pictures and before the third,
                // since ReleaseUnshown spares what was made later.
                long before = System.Diagnostics.Stopwatch.GetTimestamp();
                var later = art.GetSprite("Hair/HairD7")!.Texture; // made after the cut-off: kept

                Assert.True(art.ReleaseUnshown(before) >= expected.Length);
                Assert.False(drawn.HoldsPixels);
                Assert.True(probed.HoldsPixels);
                Assert.True(later.HoldsPixels);
                // Pass 0 expects some drawing and pass 1 none, which proves that the second pass
                // did read from the disk.
                Assert.Equal(start, art.DrawnCount == 0 ? 1 : 0);
                // the cache folder away: they come back from memory, not from the disk
                Directory.Move(dir, dir + "-away");
                Assert.Equal(expected, drawn.PixelsForUpload());
                Assert.Equal(expected, drawn.Pixels);
                // Put back so that the next pass finds its cache.
                Directory.Move(dir + "-away", dir);
            }
        }
        finally
        {
            // A failed assertion may leave the folder under either name, so both are tried.
            foreach (var d in new[] { dir, dir + "-away" })
                if (Directory.Exists(d)) Directory.Delete(d, true);
        }
    }

    [Fact]
    public void Another_themes_pictures_leave_their_stored_copies_on_the_disk_and_come_back_identical()
    {
        var dir = Directory.CreateTempSubdirectory("rr-art-themes-").FullName;
        try
        {
            var art = new ArtProvider(dir);
            // One picture of another theme, one of the theme kept below, and one that belongs to
            // no theme.
            var wedding = art.GetSprite("DressC/WeddingD4")!.Texture;
            var casual = art.GetSprite("DressC/CasualD2")!.Texture;
            var panel = art.GetSprite("UI/PanelPink")!.Texture;
            var expected = wedding.PixelsForUpload().ToArray();
            // The cut-off is now, so pictures made above qualify for release and must later be
            // rebuilt from a stored copy.
            art.ReleaseUnshown(System.Diagnostics.Stopwatch.GetTimestamp());
            // Size of the stored copies before any is forgotten; the later checks expect to return
            // to exactly this number.
            long all = art.PackedBytes;

            Assert.True(art.ForgetStoredOfOtherThemes("Casual") > 0);
            Assert.True(art.PackedBytes < all);
            Assert.Null(ArtCatalog.ThemeOf("UI/PanelPink"));
            Assert.Equal("Wedding", ArtCatalog.ThemeOf("Thumbs/DressC/WeddingD4"));
            // what is in use, and what every screen may show, keep theirs: they need no disk
            Directory.Move(dir, dir + "-away");
            Assert.Equal(casual.Width * casual.Height * 4, casual.PixelsForUpload().Length);
            Assert.Equal(panel.Width * panel.Height * 4, panel.PixelsForUpload().Length);
            // The folder must be back before RestoreStored, which reads the forgotten copy from
            // it.
            Directory.Move(dir + "-away", dir);

            // read back on a worker before its battle, then shown without the disk
            art.RestoreStored(ArtCatalog.BattleSet("Wedding"));
            // Equal, not merely larger: restoring the whole battle set must not add copies beyond
            // those held before.
            Assert.Equal(all, art.PackedBytes);
            Directory.Move(dir, dir + "-away");
            Assert.Equal(expected, wedding.PixelsForUpload());
            Directory.Move(dir + "-away", dir);

            // or, not read back, from the disk when needed
            art.ForgetStoredOfOtherThemes("Casual");
            Assert.Equal(expected, wedding.PixelsForUpload());
            // Showing the picture again must also leave the stored total where it was at the
            // start.
            Assert.Equal(all, art.PackedBytes);
        }
        finally
        {
            foreach (var d in new[] { dir, dir + "-away" })
                if (Directory.Exists(d)) Directory.Delete(d, true);
        }
    }
}
