/*
 * Checks what SceneRenderer writes into a DrawList for small scenes made in code. Build loads the
 * scene into a TestWorld, walks it once and hands back the world, the list and the renderer, so a
 * test can change the scene and walk it again into the same list. Canvas and Img make the
 * interface objects; every image gets a texture named after it, by which ItemOf and Order find it
 * among the items. DrawListProbe then turns vertices into areas, bounds and colours. Expected
 * positions are in the 1080 x 1920 reference picture, with its centre at (540, 960).
 */
using System.Numerics;
using static RunwayRivals.Engine.Tests.Graphics.DrawListProbe;

namespace RunwayRivals.Engine.Tests.Graphics;

public class SceneRendererTests
{
    /// <summary>
    /// The caller owns the returned world and must dispose it, which the tests do with a using
    /// right after the call. It has to stay alive as long as the renderer is run again.
    /// </summary>
    private static (TestWorld World, DrawList List, SceneRenderer Renderer) Build(Action<GameContext> scene)
    {
        var w = new TestWorld().Scene("S", scene);
        w.Load("S");
        var list = new DrawList();
        var r = new SceneRenderer();
        r.Build(w.Context, list);
        return (w, list, r);
    }

    /// <summary>
    /// As large as the reference picture, so a child at (0, 0) has its centre at (540, 960).
    /// </summary>
    private static SceneObject Canvas(string name = "Canvas", int order = 0)
    {
        var c = new SceneObject(name) { Size = new Vector2(1080, 1920) };
        c.AddComponent(new Canvas { SortingOrder = order });
        return c;
    }

    /// <summary>
    /// Unless a sprite is given, the image gets one with a texture of its own name. That keeps it
    /// apart from the other images in the list and lets ItemOf find it.
    /// </summary>
    private static Image Img(SceneObject parent, string name, float x, float y, float w, float h, Color? color = null, Sprite? sprite = null)
    {
        var o = new SceneObject(name, parent) { LocalPosition = new Vector3(x, y, 0), Size = new Vector2(w, h) };
        return o.AddComponent(new Image { Color = color ?? Color.White, Sprite = sprite ?? SpriteOf(name) });
    }

    /// <summary>
    /// Gives the first item with that texture and throws when there is none, so a missing image
    /// fails here by name and not later on an empty item.
    /// </summary>
    private static DrawItem ItemOf(DrawList list, string textureName)
    {
        foreach (var i in list.Items)
            if (i.Texture?.Name == textureName) return i;
        throw new Xunit.Sdk.XunitException($"nothing drawn with {textureName}");
    }

    /// <summary>
    /// Lists the items in drawing order: a text by its wording, an image by its texture, and an
    /// item without a named texture as white.
    /// </summary>
    private static List<string> Order(DrawList list)
    {
        var names = new List<string>();
        foreach (var i in list.Items) names.Add(i.Kind == DrawItemKind.Text ? "text:" + list.Texts[i.First].Text : i.Texture?.Name ?? "white");
        return names;
    }

    [Fact]
    public void Interface_objects_land_in_reference_pixels_with_y_down()
    {
        var (w, list, _) = Build(_ =>
        {
            var c = Canvas();
            Img(c, "Centre", 0, 0, 100, 100);
            Img(c, "TopLeft", -490, 910, 100, 100);
        });
        using var _w = w;
        // The 100 x 100 image is centred on (540, 960), so its corner lies 50 less each way, at
        // (490, 910).
        Assert.Equal(new RectF(490, 910, 100, 100), Bounds(list, ItemOf(list, "Centre")));
        // Scene y points up and picture y down: 540 - 490 = 50 and 960 - 910 = 50 give the centre,
        // and half the size less gives the corner (0, 0).
        Assert.Equal(new RectF(0, 0, 100, 100), Bounds(list, ItemOf(list, "TopLeft")));
    }

    [Fact]
    public void World_sprites_go_through_the_main_camera_at_100_pixels_per_unit()
    {
        var (w, list, _) = Build(_ =>
        {
            // The camera is off centre on purpose: with it at 0, a renderer that ignored its
            // position would pass as well.
            var cam = new SceneObject("Main Camera") { Tag = "MainCamera", LocalPosition = new Vector3(1, 0, -10) };
            cam.AddComponent(new Camera { BackgroundColor = Color.Red });
            var s = new SceneObject("Model") { LocalPosition = new Vector3(2, 1, 0) };
            s.AddComponent(new SpriteRenderer { Sprite = SpriteOf("Model", 100, 200) });
        });
        using var _w = w;
        // camera at x = 1: the sprite one unit right of it, one unit up; 1 × 2 units
        Assert.Equal(new RectF(540 + 100 - 50, 960 - 100 - 100, 100, 200), Bounds(list, ItemOf(list, "Model")));
        Assert.Equal(Color.Red, list.ClearColor);
    }

    /// <summary>
    /// One axis at zero is enough to leave no area, so each axis is tried alone and then both
    /// together.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    public void Objects_scaled_to_nothing_leave_themselves_and_their_children_out(float sx, float sy)
    {
        var (w, list, _) = Build(_ =>
        {
            var cam = new SceneObject("Main Camera") { Tag = "MainCamera", LocalPosition = new Vector3(0, 0, -10) };
            cam.AddComponent(new Camera());
            var c = Canvas();
            var popup = Img(c, "Popup", 0, 0, 600, 400).SceneObject;
            popup.LocalScale = new Vector3(sx, sy, 1);
            // a child scaled back up still has no area under its parent
            Img(popup, "Child", 0, 0, 100, 100).SceneObject.LocalScale = new Vector3(50, 50, 1);
            new SceneObject("Caption", popup).AddComponent(new TextLabel { Text = "OK", FontSize = 40 });
            Img(c, "Shown", 0, 0, 100, 100);
            // The badge stands outside the canvas, so the rule is checked for world sprites as
            // well.
            var badge = new SceneObject("Badge") { LocalScale = new Vector3(sx, sy, 1) };
            badge.AddComponent(new SpriteRenderer { Sprite = SpriteOf("Badge", 100, 100) });
        });
        using var _w = w;
        // The popup, its child, its caption and the badge must all be missing. A caption that got
        // through would be listed as text:OK.
        Assert.Equal(["Shown"], Order(list));
    }

    /// <summary>
    /// The area tells how much is covered but not on which side; the next test looks at the side.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.5f)]
    [InlineData(FillMethod.Horizontal, 1, 0.3f)]
    [InlineData(FillMethod.Vertical, 0, 0.5f)]
    [InlineData(FillMethod.Vertical, 1, 0.8f)]
    [InlineData(FillMethod.Radial360, 0, 0.5f)]
    [InlineData(FillMethod.Radial360, 1, 0.25f)]
    [InlineData(FillMethod.Radial360, 2, 0.625f)]
    [InlineData(FillMethod.Radial360, 3, 1f)]
    [InlineData(FillMethod.Radial360, 0, 0.125f)]
    public void A_filled_image_covers_its_fill_amount_of_the_rectangle(FillMethod method, int origin, float fill)
    {
        var (w, list, _) = Build(_ =>
        {
            var img = Img(Canvas(), "Bar", 0, 0, 400, 100);
            img.Type = ImageType.Filled;
            img.FillMethod = method;
            img.FillOrigin = origin;
            img.FillAmount = fill;
        });
        using var _w = w;
        // For the radial fill the sweep has to stretch with the rectangle. At 0.125 it must reach
        // a corner and cover half of a 200 x 50 quarter, 5000 units; a true 45 degree ray would
        // cover 1250 or 8750 there, depending on the side it started from.
        Assert.Equal(400 * 100 * fill, Area(list, ItemOf(list, "Bar")), 1f);
    }

    [Fact]
    public void Fills_grow_from_their_origin()
    {
        var (w, list, _) = Build(_ =>
        {
            var c = Canvas();
            var left = Img(c, "Left", 0, 0, 400, 100);
            // Method and origin are left at their defaults, which the bounds below show to be
            // horizontal and from the left.
            left.Type = ImageType.Filled; left.FillAmount = 0.5f;
            var top = Img(c, "Top", 0, 0, 400, 100);
            top.Type = ImageType.Filled; top.FillMethod = FillMethod.Vertical; top.FillOrigin = 1; top.FillAmount = 0.5f;
            var empty = Img(c, "Empty", 0, 0, 400, 100);
            empty.Type = ImageType.Filled; empty.FillAmount = 0f;
        });
        using var _w = w;
        // The whole bar spans x 340 to 740 and y 910 to 1010. Half of it from the left keeps the
        // corner and halves the width; half from the top keeps the corner and halves the height.
        Assert.Equal(new RectF(340, 910, 200, 100), Bounds(list, ItemOf(list, "Left")));
        Assert.Equal(new RectF(340, 910, 400, 50), Bounds(list, ItemOf(list, "Top")));
        // A fill of 0 adds no item at all, not an item without area.
        Assert.DoesNotContain(list.ToArrayOfItems(), i => i.Texture?.Name == "Empty");
    }

    [Fact]
    public void A_nine_slice_bar_filled_a_little_keeps_both_rounded_ends_inside_the_filled_part()
    {
        var (w, list, _) = Build(_ =>
        {
            // The borders are 10 pixels at the left and right and none above or below, so only the
            // ends of the pill are kept from stretching.
            var bar = Img(Canvas(), "Pill", 0, 0, 400, 60, sprite: SpriteOf("Pill", 40, 20, new Vector4(10, 0, 10, 0)));
            bar.Type = ImageType.Filled;
            bar.FillAmount = 0.25f;
        });
        using var _w = w;
        var item = ItemOf(list, "Pill");
        // A quarter of 400 is 100, counted from the left edge at 540 - 200 = 340; the height stays
        // 60, from 930.
        Assert.Equal(new RectF(340, 930, 100, 60), Bounds(list, item));
        // U runs across the texture, with the right cap at 0.75 to 1. A bar simply cut off after a
        // quarter would stop in the middle slice and never reach 1, so the range of U shows
        // whether the slices were laid out inside the filled part.
        float minU = 1, maxU = 0;
        for (int i = item.First; i < item.First + item.Count; i++)
        {
            minU = MathF.Min(minU, list.Vertices[i].Uv.X);
            maxU = MathF.Max(maxU, list.Vertices[i].Uv.X);
        }
        Assert.Equal(0f, minU, 3);
        Assert.Equal(1f, maxU, 3); // the right end cap is drawn, not cut away
    }

    [Fact]
    public void Canvas_group_alpha_multiplies_down_the_tree_unless_a_group_ignores_its_parents()
    {
        var (w, list, _) = Build(_ =>
        {
            var c = Canvas();
            var outer = new SceneObject("Outer", c);
            outer.AddComponent(new CanvasGroup { Alpha = 0.5f });
            var inner = new SceneObject("Inner", outer);
            inner.AddComponent(new CanvasGroup { Alpha = 0.5f });
            Img(inner, "Deep", 0, 0, 10, 10, new Color(1, 1, 1, 0.8f));
            var own = new SceneObject("Own", outer);
            // This group sits inside the half transparent one but ignores it, so 0.9 is expected
            // and not 0.45.
            own.AddComponent(new CanvasGroup { Alpha = 0.9f, IgnoreParentGroups = true });
            Img(own, "Independent", 0, 0, 10, 10);
            var hidden = new SceneObject("Hidden", c);
            hidden.AddComponent(new CanvasGroup { Alpha = 0f });
            Img(hidden, "Invisible", 0, 0, 10, 10);
        });
        using var _w = w;
        // Two groups at 0.5 and the image's own 0.8: 0.5 x 0.5 x 0.8 = 0.2. Two decimals leave
        // room for the rounding of alpha to a byte.
        Assert.Equal(0.2f, Alpha(list, ItemOf(list, "Deep")), 2);
        Assert.Equal(0.9f, Alpha(list, ItemOf(list, "Independent")), 2);
        // With a group alpha of 0 the image is left out of the list, not drawn invisibly.
        Assert.DoesNotContain(list.ToArrayOfItems(), i => i.Texture?.Name == "Invisible");
    }

    [Fact]
    public void A_mask_clips_its_subtree_only_and_nested_masks_intersect()
    {
        var (w, list, _) = Build(_ =>
        {
            var c = Canvas();
            var mask = Img(c, "Mask", 0, 0, 200, 200).SceneObject;
            mask.AddComponent<RectMask>();
            // Reaches from x 590 to 790 while the mask ends at 640, so part of it lies outside the
            // mask.
            Img(mask, "Inside", 150, 0, 200, 50);
            var inner = Img(mask, "InnerMask", 100, 100, 100, 100).SceneObject;
            inner.AddComponent<RectMask>();
            Img(inner, "Corner", 0, 0, 300, 300);
            Img(c, "Outside", 0, 0, 50, 50);
        });
        using var _w = w;
        var inside = ItemOf(list, "Inside");
        Assert.True(inside.HasClip);
        // The mask covers 200 x 200 around the centre: 440 to 640 across and 860 to 1060 down. The
        // item carries this as its clip; its vertices are not cut.
        Assert.Equal(new RectF(440, 860, 200, 200), inside.Clip);
        // The inner mask, moved 100 right and 100 up, covers 590 to 690 and 810 to 910. What it
        // shares with the outer one is 590 to 640 and 860 to 910, so 50 x 50.
        Assert.Equal(new RectF(590, 860, 50, 50), ItemOf(list, "Corner").Clip);
        // A mask clips what lies under it, not the image on its own object, and the clip ends with
        // its subtree.
        Assert.False(ItemOf(list, "Mask").HasClip);
        Assert.False(ItemOf(list, "Outside").HasClip);
    }

    [Fact]
    public void Drawing_order_is_world_first_then_canvases_by_sorting_order_then_hierarchy()
    {
        var (w, list, _) = Build(ctx =>
        {
            // The order of the names ranks the layers, from the back to the front.
            ctx.SetService(new SortingLayers("Back", "Default", "Front"));
            var cam = new SceneObject("Cam") { Tag = "MainCamera" };
            cam.AddComponent<Camera>();
            void World(string name, string layer, int order)
            {
                var o = new SceneObject(name);
                o.AddComponent(new SpriteRenderer { Sprite = SpriteOf(name), SortingLayer = layer, SortingOrder = order });
            }
            // The sorting orders work against the layers: -5 in the front layer and 10 in the back
            // one. A sort by order alone would turn the two around.
            World("FrontSprite", "Front", -5);
            World("DefaultHigh", "Default", 3);
            World("DefaultLow", "Default", 1);
            World("BackSprite", "Back", 10);
            // Same layer and order as DefaultLow, so only the order of creation can decide between
            // them.
            World("DefaultLowLater", "Default", 1);
            // Made before the other canvases but with a higher sorting order, so it has to come
            // last.
            var popup = Canvas("Popup", 5);
            Img(popup, "PopupPanel", 0, 0, 10, 10);
            var main = Canvas("Main", 0);
            var panel = Img(main, "Panel", 0, 0, 10, 10).SceneObject;
            Img(panel, "PanelChild", 0, 0, 10, 10);
            Img(main, "LaterSibling", 0, 0, 10, 10);
            var second = Canvas("Second", 0);
            Img(second, "SecondPanel", 0, 0, 10, 10);
        });
        using var _w = w;
        // Within a canvas the walk goes down before it goes on: PanelChild comes before
        // LaterSibling. Main and Second share order 0 and keep the order in which they were made.
        Assert.Equal(new[]
        {
            "BackSprite", "DefaultLow", "DefaultLowLater", "DefaultHigh", "FrontSprite",
            "Panel", "PanelChild", "LaterSibling", "SecondPanel", "PopupPanel",
        }, Order(list));
    }

    [Fact]
    public void Inactive_objects_disabled_graphics_and_destroyed_components_draw_nothing()
    {
        var (w, list, _) = Build(_ =>
        {
            var c = Canvas();
            var off = Img(c, "OffParent", 0, 0, 10, 10).SceneObject;
            Img(off, "ChildOfOff", 0, 0, 10, 10);
            // Only the parent is switched off; the child has to vanish with it.
            off.SetActive(false);
            // Here the component is switched off, not its object.
            Img(c, "Disabled", 0, 0, 10, 10).Enabled = false;
            Img(c, "Shown", 0, 0, 10, 10);
        });
        using var _w = w;
        Assert.Equal(new[] { "Shown" }, Order(list));
    }

    [Fact]
    public void A_buttons_target_graphic_takes_the_pressed_and_disabled_tints()
    {
        Button? normal = null, pressed = null, disabled = null, grouped = null;
        var (w, list, r) = Build(_ =>
        {
            var c = Canvas();
            float x = -300;
            Button Make(SceneObject parent, string name)
            {
                // The x position steps by 120 for buttons 100 wide, giving -180, -60, 60 and 180.
                // They do not overlap, so the pointer can hit only the one it is aimed at.
                var img = Img(parent, name, x += 120, 0, 100, 100, new Color(1, 0.5f, 1, 1));
                return img.SceneObject.AddComponent(new Button { TargetGraphic = img });
            }
            normal = Make(c, "Normal");
            pressed = Make(c, "Pressed");
            disabled = Make(c, "Disabled");
            disabled.Interactable = false;
            var g = new SceneObject("Locked", c);
            // The button in this group stays interactable itself; the group alone must give it the
            // disabled look.
            g.AddComponent(new CanvasGroup { Interactable = false });
            grouped = Make(g, "InLockedGroup");
        });
        using var _w = w;
        w.Host.PointerDown(w.Host.ScreenPointOf(pressed!.SceneObject));
        // The first walk ran before the press, so the list is built again; each walk replaces the
        // items of the one before.
        r.Build(w.Context, list);
        Assert.Equal(new Color(1, 0.5f, 1, 1), ColorOf(list, ItemOf(list, "Normal")), new ColorComparer());
        // The tint multiplies the image's own colour instead of replacing it: 0.78 x (1, 0.5, 1)
        // gives 0.78, 0.39, 0.78.
        Assert.Equal(new Color(0.78f, 0.39f, 0.78f, 1), ColorOf(list, ItemOf(list, "Pressed")), new ColorComparer());
        // Disabled darkens by the same factor and halves the alpha as well.
        Assert.Equal(new Color(0.78f, 0.39f, 0.78f, 0.5f), ColorOf(list, ItemOf(list, "Disabled")), new ColorComparer());
        Assert.Equal(new Color(0.78f, 0.39f, 0.78f, 0.5f), ColorOf(list, ItemOf(list, "InLockedGroup")), new ColorComparer());
    }

    [Fact]
    public void Sliced_images_keep_their_corners_and_preserve_aspect_fits_inside()
    {
        var (w, list, _) = Build(_ =>
        {
            var c = Canvas();
            var sliced = Img(c, "Sliced", 0, 0, 300, 100, sprite: SpriteOf("Sliced", 40, 40, new Vector4(10, 10, 10, 10)));
            sliced.Type = ImageType.Sliced;
            var tiny = Img(c, "Tiny", 0, 0, 10, 10, sprite: SpriteOf("Tiny", 40, 40, new Vector4(10, 10, 10, 10)));
            tiny.Type = ImageType.Sliced;
            var tall = Img(c, "Tall", 0, 0, 200, 200, sprite: SpriteOf("Tall", 50, 100));
            tall.PreserveAspect = true;
        });
        using var _w = w;
        var v = list.Vertices;
        var s = ItemOf(list, "Sliced");
        // Three by three slices, each a quad of two triangles: 54 vertices.
        Assert.Equal(9 * 6, s.Count);
        // the first quad is the bottom-left corner: 10 × 10 units, texture corner 10 × 10 of 40 pixels
        var corner = Bounds(list, new DrawItem { First = s.First, Count = 6 });
        // The image spans x 390 to 690 and y 910 to 1010. With y pointing down, the bottom-left
        // corner starts at y 1000.
        Assert.Equal(new RectF(390, 1000, 10, 10), corner);
        // The first two vertices lie along the bottom edge, so their U differs by the border's
        // share of the texture, 10 / 40.
        Assert.Equal(0.25f, v[s.First + 1].Uv.X - v[s.First].Uv.X, 3);
        // borders wider than the rectangle shrink to fit: still the whole rectangle
        Assert.Equal(100f, Area(list, ItemOf(list, "Tiny")), 1);
        // A 50 x 100 sprite in a 200 x 200 box grows by 2, the largest factor that fits, to 100 x
        // 200, and is centred: 540 - 50 = 490.
        Assert.Equal(new RectF(490, 860, 100, 200), Bounds(list, ItemOf(list, "Tall")));
    }

    [Fact]
    public void Labels_are_laid_out_once_and_carry_their_style()
    {
        var (w, list, r) = Build(_ =>
        {
            var c = Canvas();
            // The scale of 2 separates layout from drawing: the text is fitted into 400 x 100, and
            // the result is drawn at twice that size.
            var o = new SceneObject("Title", c) { Size = new Vector2(400, 100), LocalScale = new Vector3(2, 2, 1) };
            o.AddComponent(new TextLabel { Text = "Runway Rivals", FontSize = 200, Outline = Color.Black, Alignment = TextAlignment.Left });
        });
        using var _w = w;
        var t = list.Texts[0];
        Assert.True(t.FontSize < 200, "best fit shrinks a title that does not fit");
        Assert.Equal(2f, t.PixelScale, 3);
        Assert.True(t.HasOutline);
        // 400 x 100 doubled is 800 x 200 around the centre, so the corner is at 540 - 400 = 140
        // and 960 - 100 = 860.
        Assert.Equal(new RectF(140, 860, 800, 200), t.Rect);
        Assert.Equal(12, t.GlyphCount); // the space draws nothing
        var first = list.Glyphs[t.FirstGlyph];
        Assert.Equal('R', first.Codepoint);
        // Aligned left, so the first letter starts at the left edge of the label.
        Assert.Equal(0f, first.X, 3);
    }

    [Fact]
    public void A_label_written_in_place_draws_each_new_text_without_making_strings()
    {
        TextLabel? clock = null;
        var (w, list, r) = Build(_ => clock = new SceneObject("Clock", Canvas()) { Size = new Vector2(400, 100) }.AddComponent(new TextLabel { Text = "00:00:10" }));
        using var _w = w;
        // Puts the text together from the glyphs in the list, so it shows what is drawn and not
        // what the label says it holds. It allocates, so it has to be called outside the measured
        // stretch.
        string Drawn()
        {
            var t = list.Texts[0];
            var chars = new char[t.GlyphCount];
            for (int i = 0; i < chars.Length; i++) chars[i] = (char)list.Glyphs[t.FirstGlyph + i].Codepoint;
            return new string(chars);
        }
        Assert.Equal("00:00:10", Drawn());

        clock!.WriteText("00:00:10"); // the label's buffer is made on its first write
        Span<char> text = stackalloc char[8];
        long spent = 0;
        for (int s = 9; s >= 0; s--)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            "00:00:0".CopyTo(text);
            // Only the last digit changes; the characters before it are copied from a constant, so
            // the test's own writing makes no garbage.
            text[7] = (char)('0' + s);
            clock.WriteText(text);
            r.Build(w.Context, list);
            // The measurement ends before Drawn runs, whose array and string would otherwise be
            // counted.
            spent += GC.GetAllocatedBytesForCurrentThread() - before;
            Assert.Equal("00:00:0" + s, Drawn());
        }
        Assert.Equal(0, spent);

        // asked for, the written text is a string like any other; a string set later replaces it
        Assert.Equal("00:00:00", clock!.Text);
        clock.Text = "Done";
        r.Build(w.Context, list);
        Assert.Equal("Done", Drawn());
    }

    [Fact]
    public void World_text_switched_on_draws_without_allocating_since_it_was_laid_out_while_hidden()
    {
        TextMesh? board = null;
        var (w, list, r) = Build(_ =>
        {
            var cam = new SceneObject("Cam") { Tag = "MainCamera" };
            cam.AddComponent<Camera>();
            new SceneObject("Name").AddComponent(new TextMesh { Text = "Ann" });
            // Sorting order 1 puts the board after the name, so once it shows it is Texts[1].
            board = new SceneObject("Board").AddComponent(new TextMesh { Text = "0", RendererEnabled = false, SortingOrder = 1 });
        });
        using var _w = w;
        // These walks warm up the renderer while the board is hidden. It is not counted among the
        // texts, yet its layout must be ready by the end of them.
        for (int i = 0; i < 3; i++) r.Build(w.Context, list);
        Assert.Equal(1, list.TextCount);

        board!.RendererEnabled = true;
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The first walk with the board visible is the one measured: a layout put off until now
        // would show up as allocated bytes.
        r.Build(w.Context, list);
        long spent = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(2, list.TextCount);
        Assert.Equal('0', list.Glyphs[list.Texts[1].FirstGlyph].Codepoint);
        Assert.Equal(0, spent);

        // a text changed while hidden is laid out again before it shows
        board.RendererEnabled = false;
        board.Text = "42";
        // This walk, with the board still hidden, is where the new text gets its layout.
        r.Build(w.Context, list);
        board.RendererEnabled = true;
        r.Build(w.Context, list);
        // Two glyphs for 42; the old layout of the single 0 would give one.
        Assert.Equal(2, list.Texts[1].GlyphCount);
    }

    [Fact]
    public void A_warm_walk_allocates_nothing()
    {
        var (w, list, r) = Build(_ =>
        {
            var cam = new SceneObject("Cam") { Tag = "MainCamera" };
            cam.AddComponent<Camera>();
            var s = new SceneObject("Sprite");
            s.AddComponent(new SpriteRenderer { Sprite = SpriteOf("S") });
            var c = Canvas();
            // The scene mixes what the walk handles: a world sprite, buttons with tinted images,
            // labels, a mask, a group and a radial fill, so that an allocation in any of these
            // paths is seen.
            for (int i = 0; i < 20; i++)
            {
                var img = Img(c, "I" + i, i, i, 50, 50);
                img.SceneObject.AddComponent(new Button());
                var label = new SceneObject("L" + i, img.SceneObject) { Size = new Vector2(200, 50) };
                label.AddComponent(new TextLabel { Text = "Label number " + i });
            }
            var mask = Img(c, "Mask", 0, 0, 100, 100).SceneObject;
            mask.AddComponent<RectMask>();
            mask.AddComponent(new CanvasGroup { Alpha = 0.5f });
            var bar = Img(mask, "Radial", 0, 0, 100, 100);
            bar.Type = ImageType.Filled; bar.FillMethod = FillMethod.Radial360; bar.FillAmount = 0.7f;
        });
        using var _w = w;
        // Buffers and text layouts grow to their final size in these walks, before anything is
        // measured.
        for (int i = 0; i < 3; i++) r.Build(w.Context, list);
        // a walk that allocates does so every time; a stray allocation of the runtime's own (tiering
        // under a loaded machine) lands in one window only, so one clean window of 50 walks is the proof
        var seen = new List<long>();
        // Stops at the first window with 0 bytes and gives up after four; the last entry in seen
        // therefore decides.
        for (int attempt = 0; attempt < 4 && (seen.Count == 0 || seen[^1] != 0); attempt++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 50; i++) r.Build(w.Context, list);
            seen.Add(GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.True(seen[^1] == 0, "bytes allocated per window of 50 walks: " + string.Join(", ", seen));
    }

    /// <summary>
    /// Compares colours within 0.01 a channel, since they pass through bytes in the draw list,
    /// where one step is about 0.004.
    /// </summary>
    private sealed class ColorComparer : IEqualityComparer<Color>
    {
        public bool Equals(Color a, Color b) =>
            MathF.Abs(a.R - b.R) < 0.01f && MathF.Abs(a.G - b.G) < 0.01f && MathF.Abs(a.B - b.B) < 0.01f && MathF.Abs(a.A - b.A) < 0.01f;
        /// <summary>
        /// One hash for all colours: two that count as equal may differ slightly, and different
        /// hashes for them would break the comparer's contract.
        /// </summary>
        public int GetHashCode(Color c) => 0;
    }
}

internal static class DrawListTestExtensions
{
    /// <summary>
    /// Copies the items into an array, which the xUnit collection asserts accept and which a later
    /// walk into the list does not change.
    /// </summary>
    public static DrawItem[] ToArrayOfItems(this DrawList list) => list.Items.ToArray();
}
