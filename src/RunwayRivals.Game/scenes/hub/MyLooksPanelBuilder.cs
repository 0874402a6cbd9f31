/*
 * Lays out the gallery of saved looks and the view that shows one of them at full size, then hands
 * both to a MyLooks component on the gallery's screen. Build makes the objects once, hidden, and
 * leaves two callbacks behind: buildCell makes a card through Cell, and showFull refills the
 * single large view. Both draw their figure through Model, which calls ModelFigureBuilder. The
 * component has to exist before the close buttons and the opening button, since they take its
 * methods as their actions.
 */
using RunwayRivals.Art;
using RunwayRivals.Engine;
using RunwayRivals.Game.Frontend;
using RunwayRivals.Game.Ui;
using static RunwayRivals.Game.Scenes.HubStyle;

namespace RunwayRivals.Game.Scenes.Hub;

/// <summary>
/// "My looks": the gallery "MyLooksScreen" (its cells "LookCell0"… with "LookTheme", "LookScores" and
/// "LookResult" under each) and the full-size view "LookFullScreen"; the profile's "MyLooksButton" opens it.
/// </summary>
internal static class MyLooksPanelBuilder
{
    private const int Columns = 3;
    /// <summary>
    /// Three cells of 290 with two gaps of 20 take 910 of the list's 920, and Pitch is a cell's
    /// height plus the same gap.
    /// </summary>
    private const float CellW = 290, CellH = 470, Pitch = 490, ListW = 920, ListH = 1260;
    // the model frame's soles sit this share of its height below its middle
    private const float FeetShare = 0.446f;

    public static MyLooks Build(HubContext hub, SceneObject profileBody)
    {
        var ctx = hub.Ctx;
        var screen = Backdrop(hub.Canvas, "MyLooksScreen", shown: true);
        var body = Panel(ctx, screen, "MyLooksBody", 0, 0, 980, 1600, PanelWhite, blocks: true);
        Title(body, "MyLooksTitle", "MY LOOKS", 720, 700, 64);

        var list = UiKit.Node(body, "MyLooksList", 0, -40, ListW, ListH);
        // Fully transparent, but it takes raycasts, so the list has a surface for the pointer
        // between the cards too.
        list.AddComponent(new Image { Color = new Color(1, 1, 1, 0), RaycastTarget = true });
        list.AddComponent<RectMask>();
        // The height has room for LookBook.Kept looks, however few are saved. The integer division
        // rounds the rows up: 7 looks would give (7 + 2) / 3 = 3 rows, 1470 units. The pivot on
        // the top edge lets the cells count downwards from y 0.
        var content = new SceneObject("MyLooksItems", list)
        {
            Size = new System.Numerics.Vector2(ListW, (LookBook.Kept + Columns - 1) / Columns * Pitch),
            Pivot = new System.Numerics.Vector2(0.5f, 1f),
        };
        // Lays the content's top edge on the list's top edge, 630 above the list's centre.
        content.LocalPosition = new System.Numerics.Vector3(0, ListH / 2, 0);
        list.AddComponent(new ScrollView { Content = content, Viewport = list, Vertical = true });
        var empty = UiKit.Label(body, "MyLooksEmpty", "No looks yet. Submit a look in a battle and it is kept here.", 0, 0, 760, 200, 44, Plum, bold: false).SceneObject;

        var looks = screen.AddComponent<MyLooks>();
        CloseButton(ctx, body, "MyLooksClose", 430, 740, looks.Close);
        Hide(body);
        screen.SetActive(false);

        // Made after the gallery on the same canvas, so it draws over it.
        var full = Backdrop(hub.Canvas, "LookFullScreen", shown: true);
        // the list's size, so none of the list's edge or its close shows round the look
        var fullBody = Panel(ctx, full, "LookFullBody", 0, 0, 980, 1600, PanelWhite, blocks: true);
        var fullTitle = Title(fullBody, "LookFullTheme", "", 700, 700, 60);
        var stage = UiKit.Node(fullBody, "LookFullStage", 0, 20, 900, 1240);
        var fullScores = UiKit.Label(fullBody, "LookFullScores", "", -120, -690, 400, 90, 60, Plum);
        var fullResult = UiKit.Label(fullBody, "LookFullResult", "", 200, -690, 260, 90, 60, Berry);
        CloseButton(ctx, fullBody, "LookFullClose", 430, 740, looks.CloseLook);
        Hide(fullBody);
        full.SetActive(false);

        looks.screen = screen;
        looks.content = content;
        looks.emptyNote = empty;
        looks.fullScreen = full;
        // The index ends up in OpenLook when the card is tapped, so it has to be the look's own
        // position and not just a running number for the names.
        looks.buildCell = (parent, look, i) => Cell(ctx, looks, parent, look, i);
        looks.showFull = look =>
        {
            // The stage is reused, so the last figure has to go or the two would overlap. ToArray
            // takes a copy, as destroying a child may change the list being walked.
            foreach (var old in stage.Children.ToArray()) SceneObject.Destroy(old);
            Model(ctx, stage, "LookFullModel", look, 1240, breathing: true);
            fullTitle.Text = look.Theme.ToUpperInvariant();
            fullScores.Text = MyLooks.Scores(look);
            fullResult.Text = MyLooks.Result(look);
            // Set for each look, because the label is shared and would keep the last look's
            // colour.
            fullResult.Color = look.Won ? Green : Berry;
        };

        var open = TextButton(ctx, profileBody, "MyLooksButton", "MY LOOKS", -300, 270, 250, 110, Lilac, looks.Open, 40);
        // one line, shrunk to keep clear of the pill's round ends
        var caption = open.SceneObject.GetComponentInChildren<TextLabel>()!;
        caption.WordWrap = false;
        caption.SceneObject.Size = new System.Numerics.Vector2(170, 64);
        return looks;
    }

    /// <summary>One look: a small model on a card, her theme above, the scores and the result below; a tap opens her full size.</summary>
    private static SceneObject Cell(GameContext ctx, MyLooks looks, SceneObject parent, SavedLook look, int i)
    {
        // Columns are centred on x 0 and rows go down from the content's top edge. For i = 4 the
        // column is 1 and the row 1, so x = 0 and y = -490 - 235 - 10 = -735.
        float x = (i % Columns - (Columns - 1) / 2f) * (CellW + 20), y = -(i / Columns) * Pitch - CellH / 2 - 10;
        var cell = UiKit.Button(parent, "LookCell" + i, x, y, CellW, CellH, Load(ctx, ArtPaths.PanelInset), () => looks.OpenLook(i)).SceneObject;
        var frame = UiKit.Node(cell, "LookModel" + i, 0, 10, CellW, 330);
        Model(ctx, frame, "LookFigure" + i, look, 330, breathing: false);
        UiKit.Label(cell, "LookTheme" + i, look.Theme, 0, 200, CellW - 20, 50, 34, Plum);
        UiKit.Label(cell, "LookScores" + i, MyLooks.Scores(look), 0, -170, CellW - 20, 50, 36, Plum);
        UiKit.Label(cell, "LookResult" + i, MyLooks.Result(look), 0, -212, CellW - 20, 40, 30, look.Won ? Green : Berry);
        return cell;
    }

    private static void Model(GameContext ctx, SceneObject parent, string name, SavedLook look, float height, bool breathing)
    {
        // Build wants the soles' height while the parent's origin is its middle, so a 330 high
        // figure stands about 147 below it and a 1240 high one about 553.
        var figure = ModelFigureBuilder.Build(ctx, parent, name, 0, -FeetShare * height, height, look.Tone, look.Layers);
        // The figure's first child is the idle node that carries ModelIdle; disabling the
        // component holds the small gallery figures still.
        if (!breathing && figure.SceneObject.Child(0)?.GetComponent<ModelIdle>() is { } idle) idle.Enabled = false;
    }
}
