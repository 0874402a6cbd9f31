/*
 * Builds the profile panel, the avatar picker and the empty-name popup as hidden objects, and
 * wires their buttons to the hub's menu, the name saver and the player's model. Build makes the
 * saver first, because the name field's events and the popup's button call it, then the profile
 * screen, the picker and the popup. Along the way it fills fields of the menu, which the later
 * steps share. The popup must come after the name field, since it reads that field back from the
 * menu.
 */
using RunwayRivals.Art;
using RunwayRivals.Engine;
using RunwayRivals.Game.Frontend;
using RunwayRivals.Game.Settings;
using RunwayRivals.Game.State;
using RunwayRivals.Game.Ui;
using static RunwayRivals.Game.Scenes.HubStyle;

namespace RunwayRivals.Game.Scenes.Hub;

/// <summary>The profile panel with the name entry and statistics, the avatar picker and the name error screen; the top bar's avatar opens it.</summary>
internal static class ProfilePanelBuilder
{
    public const string DefaultName = "Player";
    /// <summary>
    /// Handed to the input field as its character limit, so a longer name cannot be typed there.
    /// </summary>
    public const int NameLimit = 14;

    public static ProfilePanel Build(HubContext hub, ModelFigure playerModel)
    {
        var ctx = hub.Ctx;
        var menu = hub.Menu;
        // A separate object on the canvas, outside the profile screen, so switching that screen
        // off does not switch the saver off.
        var saving = new SceneObject("NameSaving", hub.Canvas).AddComponent<MainMenuSaving>();

        var screen = Backdrop(hub.Canvas, "ProfileScreen", shown: true);
        var body = Panel(ctx, screen, "ProfileBody", 0, 60, 920, 1080, PanelWhite, blocks: true);

        // child 0 / 0 / 0: the avatar picture; pressing the frame opens the picker and swells a little
        var frame = UiKit.Button(body, "ProfileAvatarFrame", 0, 270, 270, 270, Load(ctx, ArtPaths.AvatarFrame), () => menu.EditAvatar(), Pink).SceneObject;
        frame.AddComponent(new ObjectScaling { maxScale = 1.12f });
        frame.AddComponent<CustomButton>();
        UiKit.Image(frame, "ProfileAvatar", 0, 0, 236, 236, Load(ctx, ArtPaths.DefaultAvatar), Blush);
        var edit = UiKit.Button(body, "EditAvatarButton", 115, 170, 90, 90, Load(ctx, ArtPaths.ButtonRound), () => menu.EditAvatar(), Berry).SceneObject;
        EditMark(ctx, edit, "EditAvatarIcon");

        Title(body, "ProfileTitle", "PROFILE", 468, 600, 60);

        // name: child 0 the default name, child 1 the typed text (characters no font draws stay out)
        var fieldObject = UiKit.Image(body, "NameInput", -90, 40, 500, 110, Load(ctx, ArtPaths.PanelInset), raycast: true);
        var placeholder = UiKit.Label(fieldObject, "NamePlaceholder", DefaultName, 0, 0, 440, 90, 50, Plum.WithAlpha(0.5f));
        // The order of these labels under the field matters: the placeholder is child 0 and the
        // typed text child 1, so a new label belongs after them.
        var typed = UiKit.Label(fieldObject, "NameText", "", 0, 0, 440, 90, 50, Plum);
        // child 2: the text with its caret while editing
        var shown = UiKit.Label(fieldObject, "NameEditing", "", 0, 0, 440, 90, 50, Plum);
        var field = fieldObject.AddComponent(new InputField { TextComponent = typed, Placeholder = placeholder, CharacterLimit = NameLimit });
        // The field starts disabled, so building the panel does not open it for typing; the box
        // and the pencil both go through menu.NameInput.
        field.Enabled = false;
        fieldObject.AddComponent(new InputCharacterFilter { field = field });
        // The caret gets a label of its own, so its mark stays out of the text that the field
        // holds.
        fieldObject.AddComponent(new InputCaret { field = field, shown = shown, backing = fieldObject.GetComponent<Image>()!, focusColor = Color.Hex("#FFD3E8") });
        var fieldButton = fieldObject.AddComponent(new Button { TargetGraphic = fieldObject.GetComponent<Image>() });
        // A press while the field already has focus is ignored, so it does not start the edit
        // again.
        fieldButton.OnClick.AddListener(() => { if (!field.IsFocused) menu.NameInput(); });
        field.OnValueChanged.AddListener(_ => menu.TypeSoundFun());
        // Cancelling only ends the edit; the save is left to the listener below.
        field.OnCancelEdit.AddListener(_ => menu.EndEdit());
        field.OnEndEdit.AddListener(_ =>
        {
            // The menu ends its edit first, and only then is the name saved.
            menu.EndEdit();
            saving.SaveInputField();
        });
        // BuildErrorScreen reads this field back from the menu, so it has to be set before that
        // call.
        menu.inputField = field;
        menu.typeSound = UiKit.Sound(body, "TypeSound", ctx.Resources.Load<AudioClip>(SoundPaths.Typing));

        var pencil = UiKit.Button(body, "EditNameButton", 230, 40, 100, 100, Load(ctx, ArtPaths.ButtonRound), () => menu.NameInput(), Berry).SceneObject;
        EditMark(ctx, pencil, "EditNameIcon");
        var confirm = UiKit.Button(body, "SaveNameButton", 350, 40, 100, 100, Load(ctx, ArtPaths.ButtonRound), () => saving.SaveInputField(), Teal).SceneObject;
        UiKit.Image(confirm, "SaveNameIcon", 0, 0, 60, 60, Load(ctx, ArtPaths.IconTick));

        // statistics rows
        menu.TWBg = StatRow(ctx, body, "TWBg", -100, "Trophies", valueFirst: false);
        // Rows are 118 apart and 108 high, which leaves a gap of 10. The value comes first here
        // but second in the trophies row, and swapping the flag would put the caption where the
        // value is expected.
        menu.TotalGames = StatRow(ctx, body, "TotalGames", -218, "Battles", valueFirst: true);
        menu.HighestScore = StatRow(ctx, body, "HighestScore", -336, "Best score", valueFirst: true);
        ToneRow(ctx, body, playerModel);

        CloseButton(ctx, body, "ProfileClose", 410, 490, () => menu.CrossB());
        // Runs once the profile screen exists, so the gallery and its full view land later on the
        // canvas and draw over the profile. The call also adds the button that opens them to this
        // body.
        MyLooksPanelBuilder.Build(hub, body);
        Hide(body);
        screen.SetActive(false);
        menu.ProfileScreen = screen;

        var picker = BuildAvatarPicker(hub);
        var error = BuildErrorScreen(hub, saving);
        return new ProfilePanel(screen, picker, error, saving);
    }

    private static void EditMark(GameContext ctx, SceneObject parent, string name)
    {
        UiKit.Image(parent, name, 0, 0, 56, 56, Load(ctx, ArtPaths.IconEdit));
    }

    /// <summary>A statistics row: the value label is child 0 or child 1, as the hub reads it.</summary>
    private static SceneObject StatRow(GameContext ctx, SceneObject body, string name, float y, string caption, bool valueFirst)
    {
        var row = UiKit.Image(body, name, 0, y, 780, 108, Load(ctx, ArtPaths.PanelInset));
        // Value and Caption are local functions so that only their order of creation varies. Their
        // positions are fixed, and both kinds of row look the same.
        TextLabel Value() => UiKit.Label(row, name + "Value", "0", 250, 0, 240, 90, 54, Plum);
        TextLabel Caption() => UiKit.Label(row, name + "Caption", caption, -130, 0, 460, 90, 44, Plum, TextAlignment.Left, bold: false);
        if (valueFirst) { Value(); Caption(); }
        else { Caption(); Value(); }
        return row;
    }

    /// <summary>The skin tone row: a swatch per tone, the ring round hers; a pick dresses the hub's model at once.</summary>
    private static void ToneRow(GameContext ctx, SceneObject body, ModelFigure playerModel)
    {
        var row = UiKit.Node(body, "SkinTone", 0, -456, 780, 120);
        var picker = row.AddComponent<SkinTonePicker>();
        picker.Figure = playerModel;
        UiKit.Label(row, "SkinToneCaption", "Skin", -310, 0, 160, 90, 44, Plum, TextAlignment.Left, bold: false);
        // Tones count from 1 while the swatch list counts from 0, so tone t sits at index t - 1.
        // The swatches are 94 apart: tone 1 at x -150, tone 2 at -56, tone 3 at 38.
        for (int t = 1; t <= ModelTones.Count; t++)
        {
            // A copy for each pass: the lambda captures the variable, and a for loop has only one
            // t, so without it every swatch would pick ModelTones.Count + 1.
            int tone = t;
            var swatch = UiKit.Button(row, "Tone" + t, -150 + (t - 1) * 94, 0, 90, 90, Load(ctx, ArtPaths.ToneSwatch(t)), () => picker.PickTone(tone));
            picker.Swatches.Add(swatch.SceneObject);
        }
        // made after the swatches, so it draws over them
        picker.Selected = UiKit.Image(row, "SkinToneSelected", 0, 0, 118, 118, Load(ctx, ArtPaths.ToneSelected));
    }

    /// <summary>The avatar picker: child 0 its hint, child 1 the avatars (child n is avatar n + 1, named one letter and the sprite).</summary>
    private static SceneObject BuildAvatarPicker(HubContext hub)
    {
        var ctx = hub.Ctx;
        var menu = hub.Menu;
        // its parent has no picture, so the generic close leaves the profile's backdrop alone
        var layer = UiKit.Node(hub.Canvas, "AvatarLayer", 0, 0, 1080, 1920);
        // This panel is what gets hidden and returned; the layer around it stays active.
        var picker = Panel(ctx, layer, "AvatarSelection", 0, 60, 920, 1080, PanelWhite, blocks: true);

        UiKit.Label(picker, "AvatarHint", MainMenu.AvatarHintPrefix + "14", -30, -390, 720, 90, 38, Plum, bold: false);
        UiKit.Image(picker, "AvatarHintTrophy", 370, -390, 70, 70, Load(ctx, ArtPaths.IconTrophy));

        // the chosen avatar glows from behind, in a pink ring
        var mark = UiKit.Node(picker, "ChosenAvatar", 0, 0, 250, 250);
        // The mark is made before the avatars' container, which keeps it behind the pictures.
        UiKit.Image(mark, "ChosenAvatarGlow", 0, 0, 280, 280, Load(ctx, ArtPaths.Glow), Gold);
        UiKit.Image(mark, "ChosenAvatarRing", 0, 0, 212, 212, Load(ctx, ArtPaths.AvatarFramePink));
        var content = UiKit.Node(picker, "ContentOfAvatar", 0, 20, 820, 520);
        var highlight = picker.AddComponent(new AvatarHighlight { content = content, mark = mark });
        var buttons = new List<Button>();
        for (int i = 0; i < 8; i++)
        {
            // Four to a row, two rows. For i = 5 the column is 1 and the row 1, which puts "A6" at
            // x -100, y -120.
            int col = i % 4, row = i / 4;
            bool first = i == 0;
            var sprite = first ? Load(ctx, ArtPaths.DefaultAvatar) : Load(ctx, ArtPaths.IconLock);
            var b = UiKit.Button(content, "A" + (i + 1), -300 + col * 200, 120 - row * 240, 180, 180, sprite, () => menu.AvatarSelection());
            b.OnClick.AddListener(() => highlight.Follow());
            // Only the first avatar starts open; the others show a lock and are disabled here.
            b.Enabled = first;
            buttons.Add(b);
        }
        menu.ContentOfAvatar = content;
        menu.avatarSelection = picker;
        // One bubble serves all the locked avatars, and it is made after them so that it draws on
        // top.
        var lockedAvatars = HintBubbleBuilder.Build(ctx, picker, "LockedAvatarHint", -300);
        // Starts at 1 to skip the open avatar. The number passed on is i + 1, matching the
        // button's name: index 1 is "A2".
        for (int i = 1; i < buttons.Count; i++)
            HintBubbleBuilder.Lock(buttons[i].SceneObject, lockedAvatars, HintBubbleBuilder.TrophiesToOpen("this avatar", State.PrefKeys.Avatar, i + 1));

        Title(picker, "AvatarTitle", "CHOOSE YOUR AVATAR", 440, 800, 54);
        CloseButton(ctx, picker, "AvatarClose", 410, 490, () => menu.OkForDecorAndEvent(picker));
        Hide(picker);
        return picker;
    }

    private static SceneObject BuildErrorScreen(HubContext hub, MainMenuSaving saving)
    {
        var ctx = hub.Ctx;
        var screen = Backdrop(hub.Canvas, "ErrorScreen", shown: true);
        var body = Panel(ctx, screen, "ErrorBody", 0, 40, 760, 480, PanelWhite, blocks: true);
        Title(body, "ErrorTitle", "OOPS!", 140, 600, 64);
        Body(body, "ErrorText", "Please type a name first.", 0, 20, 660, 100, 42);
        var ok = TextButton(ctx, body, "ErrorOk", "OK", 0, -150, 300, 120, Pink, () => saving.OkError(), 56);
        // The popup has a single button, so the dismiss key and the confirm key both lead to it.
        Keys(body, dismiss: ok, confirm: ok);
        Hide(body);
        screen.SetActive(false);

        // The saver was made before this popup, so its references are filled in here; until then
        // it has no screen to show and no name field to read.
        saving.ErrorScreen = screen;
        saving.usernameInput = hub.Menu.inputField;
        saving.errorSound = UiKit.Sound(body, "ErrorSound", ctx.Resources.Load<AudioClip>(SoundPaths.Error));
        return screen;
    }
}
