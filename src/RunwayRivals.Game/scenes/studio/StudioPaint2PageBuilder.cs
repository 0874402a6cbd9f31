/*
 * Builds two painters with the same settings apart from how they are found: the left is a world
 * object shown on the page by a view, the right a component of the page's own node. One set of
 * toggles and sliders is made, then handed to two controllers, one per painter, so each choice
 * reaches both sheets. Only the clear buttons are separate. The helpers for toggles and sliders
 * come from StudioPaintPageBuilder.
 */
using RunwayRivals.Art;
using RunwayRivals.Engine;
using RunwayRivals.Game.Painting;
using RunwayRivals.Game.Scenes.Hub;
using static RunwayRivals.Game.Scenes.HubStyle;

namespace RunwayRivals.Game.Scenes.Studio;

/// <summary>
/// Two sheets on the studio's painter sharing one set of pens, colours and sliders: the left one is a
/// world painter found through the camera, the right one sits on the page and is found in its own rectangle.
/// </summary>
internal static class StudioPaint2PageBuilder
{
    private const float SheetW = 400, SheetH = 480, SheetY = 290;
    private static readonly Color[] Colours = { Berry, Teal, Gold, Lilac };

    public static StudioPage Build(HubContext hub, SceneObject page)
    {
        var ctx = hub.Ctx;
        StudioPanelBuilder.Hint(page, "Paint2Hint", "Paint on either sheet: the left one through the camera, the right one on the page.");
        UiKit.Image(page, "Paint2PaperL", -230, SheetY, SheetW, SheetH, null, Color.White);
        UiKit.Image(page, "Paint2PaperR", 230, SheetY, SheetW, SheetH, null, Color.White);
        var leftView = UiKit.Node(page, "Paint2Left", -230, SheetY, SheetW, SheetH);
        leftView.AddComponent<RawImage>();

        // The left painter must lie under its view: page point (-230, 290) plus the page centre
        // (0, -120), over 100, gives (-2.3, 1.7).
        var world = new SceneObject("Paint2World") { LocalPosition = StudioKit.WorldAt(-230, SheetY) };
        var left = world.AddComponent(Sheet(ctx, uGui: false));
        leftView.AddComponent(new PainterView { painter = left });
        var rightObject = UiKit.Node(page, "Paint2Right", 230, SheetY, SheetW, SheetH);
        rightObject.AddComponent<RawImage>();
        var right = rightObject.AddComponent(Sheet(ctx, uGui: true));

        var pens = page.AddComponent<ToggleGroup>();
        StudioPaintPageBuilder.PenToggle(ctx, page, pens, "Paint2PenSoft", ArtPaths.PenSoft, -380, -30, on: true);
        StudioPaintPageBuilder.PenToggle(ctx, page, pens, "Paint2PenHard", ArtPaths.PenHard, -250, -30, on: false);
        // Colours get a node of their own because the page already carries the pens' toggle group;
        // a pen and a colour can then be on at the same time.
        var colourNode = UiKit.Node(page, "Paint2Colours", 0, 0, 1, 1);
        var colours = colourNode.AddComponent<ToggleGroup>();
        // Four swatches run from x = -60 to 300 in steps of 120, beside the pens. Only the first
        // starts on.
        for (int i = 0; i < Colours.Length; i++)
            colours.Register(StudioPaintPageBuilder.Toggle(ctx, colourNode, "Paint2Colour" + i, -60 + 120 * i, -30, 96, 96, null, Colours[i], on: i == 0));
        var size = StudioPaintPageBuilder.SliderRow(ctx, page, "Paint2Size", "SIZE", -170, 0.2f, 1.6f, 0.5f);
        var alpha = StudioPaintPageBuilder.SliderRow(ctx, page, "Paint2Opacity", "OPACITY", -255, 0.1f, 1f, 1f);
        var lerp = StudioPaintPageBuilder.SliderRow(ctx, page, "Paint2Spacing", "SPACING", -340, 0.05f, 0.6f, 0.15f);
        var eraser = StudioPaintPageBuilder.SwitchToggle(ctx, page, "Paint2Eraser", "ERASER", -300, -470, Teal);
        var rainbow = StudioPaintPageBuilder.SwitchToggle(ctx, page, "Paint2Rainbow", "RAINBOW", 0, -470, Gold);

        // The shared base type lets one loop wire both controllers. A further sheet needs an entry
        // here and a name and place in TextButtonFor.
        Painter2Controls[] controls =
        {
            page.AddComponent(new PaintCanvas2Controller { painterCanvas = left }),
            page.AddComponent(new PaintCanvas2UGUIController { painterCanvas = right }),
        };
        // Both controllers receive the same seven objects, not duplicates, so moving one slider
        // changes the value that either of them reads.
        foreach (var c in controls)
        {
            (c.leftBar, c.rightBar, c.penScaleBar, c.penAlphaBar, c.penLerp, c.isEarseBar, c.isColorfulBar) = (pens, colours, size, alpha, lerp, eraser, rainbow);
            TextButtonFor(ctx, page, c);
        }
        return new StudioPage("PAINT 2", page, world);
    }

    /// <summary>
    /// The controller's type picks the side: PaintCanvas2Controller gets the left sheet's button at
    /// x = 210, and anything else is treated as the right sheet, at 370.
    /// </summary>
    private static void TextButtonFor(GameContext ctx, SceneObject page, Painter2Controls c)
    {
        bool isLeft = c is PaintCanvas2Controller;
        TextButton(ctx, page, isLeft ? "Paint2ClearL" : "Paint2ClearR", isLeft ? "CLEAR L" : "CLEAR R", isLeft ? 210 : 370, -470, 150, 100, Pink, c.OnClickClearCanvas, 34);
    }

    /// <summary>
    /// Each call makes a new painter with its own pen and canvas materials, so a change to one
    /// sheet's material leaves the other alone. The texture matches the sheet at 400 by 480, one
    /// texel per canvas unit.
    /// </summary>
    private static Painter Sheet(GameContext ctx, bool uGui) => new()
    {
        paintType = Painter.PaintType.DrawLine,
        useVectorGraphic = false,
        m_isUGUI = uGui,
        penMat = StudioKit.PenMaterial(ctx),
        canvasMat = new Material(Shader.Paint),
        m_renderTexWidth = (int)SheetW,
        m_renderTexHeight = (int)SheetH,
        isAutoInit = true,
    };
}
