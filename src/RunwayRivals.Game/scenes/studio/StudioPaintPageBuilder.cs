/*
 * Puts together the paper, a world painter behind it and the controller that reads the pens,
 * colours, sliders and switches. Build creates the painter first, then its view and the
 * controller, and fills in the controller's fields as each control is made. PenToggle, Toggle,
 * SwitchToggle and SliderRow make the single controls and are also used by the two-sheet page, so
 * a change to them shows on both.
 */
using System.Numerics;
using RunwayRivals.Art;
using RunwayRivals.Engine;
using RunwayRivals.Game.Painting;
using RunwayRivals.Game.Scenes.Hub;
using static RunwayRivals.Game.Scenes.HubStyle;

namespace RunwayRivals.Game.Scenes.Studio;

/// <summary>
/// Free painting: a sheet of paper, pens and colours on the right, sliders for size, opacity and
/// spacing, the eraser and rainbow toggles and a clear button. The painter is a world object under
/// the paper (the main camera maps the pointer onto it); the paper shows its canvas.
/// </summary>
internal static class StudioPaintPageBuilder
{
    /// <summary>
    /// Paper, view, painter texture and world position all derive from these four numbers, which
    /// keeps the strokes under the pointer when the sheet is moved or resized.
    /// </summary>
    private const float PaperX = -90, PaperY = 130, PaperW = 620, PaperH = 760;
    private static readonly Color[] Colours = { Berry, Teal, Gold, Lilac, Green, Plum };

    public static StudioPage Build(HubContext hub, SceneObject page)
    {
        var ctx = hub.Ctx;
        StudioPanelBuilder.Hint(page, "PaintHint", "Pick a pen and a colour, then paint on the paper.");
        UiKit.Image(page, "PaperShadow", PaperX + 8, PaperY - 10, PaperW + 24, PaperH + 24, Load(ctx, ArtPaths.PanelWhite), Plum.WithAlpha(0.25f));
        UiKit.Image(page, "Paper", PaperX, PaperY, PaperW, PaperH, null, Color.White);
        var view = UiKit.Node(page, "PaperCanvas", PaperX, PaperY, PaperW, PaperH);
        view.AddComponent<RawImage>();

        // A page point becomes a world point by adding the page centre and dividing by 100: (-90,
        // 130) gives (-90, 10), then (-0.9, 0.1).
        var centre = StudioPanelBuilder.PageCentre + new Vector2(PaperX, PaperY);
        var world = new SceneObject("StudioCanvas") { LocalPosition = new Vector3(centre / 100f, 0) };
        var painter = world.AddComponent(new RenderTexturePainter
        {
            paintType = PaintType.DrawLine,
            useVectorGraphic = false,
            useSourceTexSize = false,
            m_canvasWidth = (int)PaperW,
            m_canvasHeight = (int)PaperH,
            m_SortingOrder = -100,
            isAutoInit = true,
            penTex = ctx.Resources.Load<Texture2D>(ArtPaths.PenSoft),
        });
        view.AddComponent(new CanvasView { painter = painter });

        // The controller is added with only its painter; the groups, sliders and switches are
        // assigned below, so nothing it runs on being added may count on them.
        var controls = page.AddComponent(new GameViewController { painterCanvas = painter });
        controls.leftBar = page.AddComponent<ToggleGroup>();
        // The page already holds the pens' group, so the colours' group sits on a separate node
        // and the two choices stay independent.
        var colourGroup = UiKit.Node(page, "Colours", 0, 0, 1, 1);
        controls.rightBar = colourGroup.AddComponent<ToggleGroup>();

        float rightX = 350;
        PenToggle(ctx, page, controls.leftBar, "PenSoftToggle", ArtPaths.PenSoft, rightX, 500, on: true);
        PenToggle(ctx, page, controls.leftBar, "PenHardToggle", ArtPaths.PenHard, rightX, 370, on: false);
        for (int i = 0; i < Colours.Length; i++)
        {
            // Two columns, filled row by row: i = 0 lands at (295, 220), i = 1 at (405, 220) and i
            // = 5 at (405, 0).
            var swatch = Toggle(ctx, colourGroup, "Colour" + i, rightX - 55 + 110 * (i % 2), 220 - 110 * (i / 2), 96, 96, null, Colours[i], on: i == 0);
            controls.rightBar.Register(swatch);
        }

        controls.penScaleBar = SliderRow(ctx, page, "PenSize", "SIZE", -300, 0.2f, 1.6f, 0.6f);
        controls.penAlphaBar = SliderRow(ctx, page, "PenOpacity", "OPACITY", -385, 0.1f, 1f, 1f);
        controls.penLerp = SliderRow(ctx, page, "PenSpacing", "SPACING", -470, 0.05f, 0.6f, 0.15f);

        controls.isEarseBar = SwitchToggle(ctx, page, "EraserToggle", "ERASER", -300, -570, Teal);
        controls.isColorfulBar = SwitchToggle(ctx, page, "RainbowToggle", "RAINBOW", 0, -570, Gold);
        TextButton(ctx, page, "ClearCanvas", "CLEAR", 300, -570, 240, 100, Pink, controls.OnClickClearCanvas, 40);
        // The painter's object is not a child of the page node, so it is returned beside it for
        // the panel to keep in its list of world parts.
        return new StudioPage("PAINT", page, world);
    }

    /// <summary>
    /// The group learns of the toggle only after its starting state is set, so a caller should pass
    /// on: true for just one pen in a group.
    /// </summary>
    internal static void PenToggle(GameContext ctx, SceneObject page, ToggleGroup group, string name, string pen, float x, float y, bool on)
    {
        var t = Toggle(ctx, page, name, x, y, 100, 100, Load(ctx, pen), Plum, on);
        t.SceneObject.AddComponent<PenSetting>();
        group.Register(t);
    }

    /// <summary>A toggle drawn by its own picture, with a highlight behind it while on.</summary>
    internal static Toggle Toggle(GameContext ctx, SceneObject parent, string name, float x, float y, float w, float h, Sprite? sprite, Color color, bool on)
    {
        // The highlight is 30 units larger each way, leaving a 15-unit rim around the picture.
        var ring = UiKit.Image(parent, name + "On", x, y, w + 30, h + 30, Load(ctx, ArtPaths.ItemClicked)).GetComponent<Image>()!;
        var o = UiKit.Image(parent, name, x, y, w, h, sprite, color, raycast: true);
        var t = o.AddComponent(new Toggle { TargetGraphic = o.GetComponent<Image>(), Graphic = ring });
        ring.Enabled = false;
        // Set without notifying, since callers register the toggle with its group only after this
        // returns.
        t.SetIsOnWithoutNotify(on);
        return t;
    }

    /// <summary>
    /// A switch joins no group and starts with its glow hidden, so eraser and rainbow can be on or
    /// off in any combination.
    /// </summary>
    internal static Toggle SwitchToggle(GameContext ctx, SceneObject page, string name, string caption, float x, float y, Color color)
    {
        var ring = UiKit.Image(page, name + "On", x, y, 292, 132, Load(ctx, ArtPaths.Glow), Gold).GetComponent<Image>()!;
        ring.Enabled = false;
        var o = UiKit.Image(page, name, x, y, 260, 100, Load(ctx, ButtonPath(color)), Color.White, raycast: true);
        UiKit.Label(o, name + "Label", caption, 0, 0, 230, 80, 38, Color.White).Outline = new Color(0, 0, 0, 0.25f);
        return o.AddComponent(new Toggle { TargetGraphic = o.GetComponent<Image>(), Graphic = ring });
    }

    /// <summary>
    /// Makes a caption, a track and a fill, with the slider on the track. The range goes in before
    /// the value, which should lie between min and max.
    /// </summary>
    internal static Slider SliderRow(GameContext ctx, SceneObject page, string name, string caption, float y, float min, float max, float value)
    {
        Body(page, name + "Label", caption, -330, y, 220, 60, 34);
        var track = UiKit.Image(page, name, 110, y, 560, 34, Load(ctx, ArtPaths.BarBack), Color.White, raycast: true);
        var fill = UiKit.FilledImage(track, name + "Fill", 0, 0, 560, 34, Load(ctx, ArtPaths.BarFill), Color.White, 0f);
        var slider = track.AddComponent(new Slider { MinValue = min, MaxValue = max, FillRect = fill.SceneObject });
        // The listener is added before the value is set, so that the starting value can already
        // move the fill, which is created at 0. For example, 0.6 between 0.2 and 1.6 lies about
        // 0.29 of the way along.
        slider.OnValueChanged.AddListener(_ => fill.FillAmount = slider.NormalizedValue);
        slider.Value = value;
        return slider;
    }
}
