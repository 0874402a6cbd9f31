namespace RunwayRivals.Art;

/// <summary>
/// Resource paths of the pictures the game names (sounds are in <see cref="SoundPaths"/>, numbered item
/// families in <see cref="ArtCatalog"/>). Interface pieces are drawn at the 1080 x 1920 reference canvas scale
/// (one picture pixel = one canvas unit, 100 pixels per world unit). Panels, buttons, bars and the
/// road are nine-slice sprites (Border set); backgrounds are drawn at half size and meant to be stretched.
/// </summary>
public static class ArtPaths
{
    // nine-slice panels
    public const string PanelPink = "UI/PanelPink", PanelPurple = "UI/PanelPurple", PanelWhite = "UI/PanelWhite", PanelCream = "UI/PanelCream";
    public const string PanelDark = "UI/PanelDark", PanelInset = "UI/PanelInset", PanelHeader = "UI/PanelHeader", TopBar = "UI/TopBar", CounterBack = "UI/CounterBack";

    // nine-slice buttons with a pressed look
    public const string ButtonPink = "UI/ButtonPink", ButtonPinkPressed = "UI/ButtonPinkPressed";
    public const string ButtonPurple = "UI/ButtonPurple", ButtonPurplePressed = "UI/ButtonPurplePressed";
    public const string ButtonGreen = "UI/ButtonGreen", ButtonGreenPressed = "UI/ButtonGreenPressed";
    public const string ButtonGold = "UI/ButtonGold", ButtonGoldPressed = "UI/ButtonGoldPressed";
    public const string ButtonBlue = "UI/ButtonBlue", ButtonBluePressed = "UI/ButtonBluePressed";
    public const string ButtonRed = "UI/ButtonRed", ButtonRedPressed = "UI/ButtonRedPressed";
    public const string ButtonRound = "UI/ButtonRound", ButtonRoundPressed = "UI/ButtonRoundPressed";
    public const string StartButton = "UI/StartButton";

    /// <summary>Tab backings of the dress-up and makeup bars (names fixed by the battle).</summary>
    public const string TabNormal = "Normal", TabHighlighted = "Highlighted";

    /// <summary>Item button backings: plain and selected (names fixed by the wardrobe).</summary>
    public const string ItemSimple = "simple", ItemClicked = "clicked";

    /// <summary>Opened key-chest lock (name fixed by the rewards); the closed one is <see cref="Lock"/>.</summary>
    public const string LockOpen = "open";

    /// <summary>Wheel prize pictures (names fixed by the wheel).</summary>
    public const string DiamondSpin = "DiamondSpin", TicketSpin = "TicketSpin";

    // icons, 128 x 128
    public const string IconGem = "UI/IconGem", IconTicket = "UI/IconTicket", IconTrophy = "UI/IconTrophy", IconKey = "UI/IconKey";
    public const string IconChest = "UI/IconChest", IconChestOpen = "UI/IconChestOpen", IconWheel = "UI/IconWheel", IconSettings = "UI/IconSettings";
    public const string IconClose = "UI/IconClose", IconLock = "UI/IconLock", IconStar = "UI/IconStar", IconStarEmpty = "UI/IconStarEmpty";
    public const string IconHome = "UI/IconHome", IconBack = "UI/IconBack", IconTick = "UI/IconTick", IconPlay = "UI/IconPlay";
    public const string IconPreview = "UI/IconPreview", IconMap = "UI/IconMap", IconTasks = "UI/IconTasks", IconDecor = "UI/IconDecor";
    public const string IconEvent = "UI/IconEvent", IconSound = "UI/IconSound", IconSoundOff = "UI/IconSoundOff", IconMusic = "UI/IconMusic";
    public const string IconMusicOff = "UI/IconMusicOff", IconVibrate = "UI/IconVibrate", IconHeart = "UI/IconHeart", IconPrivacy = "UI/IconPrivacy";
    public const string IconMoreGames = "UI/IconMoreGames", IconRate = "UI/IconRate", IconGift = "UI/IconGift", IconVideo = "UI/IconVideo";
    public const string IconPlus = "UI/IconPlus", IconHand = "UI/IconHand", IconBroom = "UI/IconBroom", IconNone = "UI/IconNone";

    /// <summary>The open hand the window shows as its cursor over what can be dragged.</summary>
    public const string CursorGrab = "UI/CursorGrab";
    public const string IconDress = "UI/IconDress", IconHair = "UI/IconHair", IconEye = "UI/IconEye", IconShoes = "UI/IconShoes";
    public const string IconBag = "UI/IconBag", IconNecklace = "UI/IconNecklace", IconEarrings = "UI/IconEarrings", IconAccessory = "UI/IconAccessory";
    public const string IconLipstick = "UI/IconLipstick", IconEyebrow = "UI/IconEyebrow", IconEyelashes = "UI/IconEyelashes", IconBlush = "UI/IconBlush";
    public const string IconMakeUp = "UI/IconMakeUp", IconEdit = "UI/IconEdit";

    /// <summary>Red notification dot.</summary>
    public const string Badge = "UI/Badge";

    /// <summary>The avatar a new profile shows.</summary>
    public const string DefaultAvatar = "Players/1";

    public const string AvatarFrame = "UI/AvatarFrame", AvatarFramePink = "UI/AvatarFramePink", AvatarFrameBlue = "UI/AvatarFrameBlue";

    // nine-slice progress bar
    public const string BarBack = "UI/BarBack", BarFill = "UI/BarFill", BarFillGold = "UI/BarFillGold";

    // settings switch: track on / off, and its knob
    public const string ToggleOn = "UI/ToggleOn", ToggleOff = "UI/ToggleOff", ToggleKnob = "UI/ToggleKnob";

    // city map
    public const string MapBackground = "UI/MapBackground", MapRoad = "UI/MapRoad", MapPin = "UI/MapPin";
    /// <summary>The whole map, road and cities, at half the map content's size (<see cref="MapLayout"/>).</summary>
    public const string MapWorld = "UI/MapWorld";
    public const string MapCheckpoint = "UI/MapCheckpoint", MapCheckpointReached = "UI/MapCheckpointReached", MapMarker = "UI/MapMarker";

    /// <summary>
    /// Wheel face: eight sectors, pointer at the top. At rest angle 0 the top sector is 50 gems; going
    /// counter-clockwise the sectors are 45, 100, 20, 25, 35, 30 gems and 1 ticket, matching the wheel's table.
    /// </summary>
    public const string WheelFace = "UI/WheelFace";
    public const string WheelRim = "UI/WheelRim", WheelPointer = "UI/WheelPointer", WheelButton = "UI/WheelButton";

    // screens
    public const string MenuBackground = "UI/MenuBackground", LoadingBackground = "UI/LoadingBackground", Title = "UI/Title";
    public const string LoadingCharacters = "UI/LoadingCharacters", LoadingSilhouettes = "UI/LoadingSilhouettes", PatternHearts = "UI/PatternHearts";

    /// <summary>Ribbon behind the start-up title (900 x 260, revealed by a horizontal fill).</summary>
    public const string LoadingTitleBack = "UI/LoadingTitleBack";

    // versus screen
    public const string Vs = "UI/VS", VsPink = "UI/VsPink", VsBlue = "UI/VsBlue", VsSlice = "UI/VsSlice", NamePlatePink = "UI/NamePlatePink", NamePlateBlue = "UI/NamePlateBlue";

    // judging and rewards
    public const string ScoreBoardPink = "UI/ScoreBoardPink", ScoreBoardBlue = "UI/ScoreBoardBlue", WaitingPopup = "UI/WaitingPopup";
    public const string YouWin = "UI/YouWin", YouLose = "UI/YouLose", Winner = "UI/Winner";
    public const string Chest = "UI/Chest", ChestOpen = "UI/ChestOpen", GemCard = "UI/GemCard", KeyCard = "UI/KeyCard", KeySlot = "UI/KeySlot";
    public const string LockCard = "UI/LockCard", Lock = "UI/Lock", TrophyBig = "UI/TrophyBig", GemPile = "UI/GemPile";

    // particles
    public const string Sparkle = "UI/Sparkle", Glow = "UI/Glow", Confetti = "UI/Confetti", HeartParticle = "UI/HeartParticle";
    public const string BulletBlue = "UI/BulletBlue", BulletRed = "UI/BulletRed";

    /// <summary>Plain white square for tinted overlays and dimmers (the renderer colours it).</summary>
    public const string White = "UI/White";

    // events
    public const string EventHalloween = "UI/EventHalloween", EventChristmas = "UI/EventChristmas";
    public const string HalloweenCard = "ThemeCards/HalloweenEvent", ChristmasCard = "ThemeCards/ChristmasEvent";

    /// <summary>The profile's skin tone choices: a round swatch per tone and the ring round the chosen one.</summary>
    public static string ToneSwatch(int tone) => "UI/ToneSwatch" + tone;
    public const string ToneSelected = "UI/ToneSelected";

    /// <summary>Theme cards of the theme slider; the sprite's name is the theme ("Beach", ...).</summary>
    public static string ThemeCard(string theme) => "ThemeCards/" + theme;

    /// <summary>The card that shows a battle's theme, the two events' own cards included.</summary>
    public static string ThemeCardFor(string theme) => theme switch { "Halloween" => HalloweenCard, "Christmas" => ChristmasCard, _ => ThemeCard(theme) };

    /// <summary>The in-menu loading screen's background for the coming theme.</summary>
    public static string LoadingBackdrop(string theme) => "LoadingBackdrop/" + theme;

    // makeup tools (the lipstick tool is "LipstickC/" + colour name, "LipstickC/LipstickDefault" before one is chosen)
    public const string ToolEyebrowPencil = "Tools/EyebrowPencil", ToolEyelashesBrush = "Tools/EyelashesBrush", ToolBlushonBrush = "Tools/BlushonBrush";
    public const string ToolLipstickDefault = "LipstickC/LipstickDefault";

    /// <summary>Pens for the painters, also served as textures.</summary>
    public const string PenSoft = "Tools/PenSoft", PenHard = "Tools/PenHard";

    /// <summary>The studio's pictures, served as textures too (the scratch cards' sets are sampled from the foils).</summary>
    public const string StudioFoil = "Studio/ScratchFoil", StudioHeart = "Studio/ScratchHeart", StudioPrize = "Studio/ScratchPrize",
        StudioMirror = "Studio/MistyMirror", StudioHatBox = "Studio/HatBoxPaper", StudioSpoon = "Studio/Spoon";

    /// <summary>How many stirring frames the mixing bowl has.</summary>
    public const int StudioBowlFrames = 6;

    public static string StudioBowl(int frame) => "Studio/Bowl" + frame;

    // decoration mode
    public const string DecorRoomLiving = "Decor/RoomLiving", DecorRoomBed = "Decor/RoomBed", DecorDirt = "Decor/Dirt", DecorBroom = "Decor/Broom";
    public const string DecorMarkerClean = "Decor/MarkerClean", DecorMarkerDecor = "Decor/MarkerDecor";

    /// <summary>Decoration kinds; each has variants 1..3 at "Decor/" + kind + n.</summary>
    public static readonly string[] DecorKinds = { "Sofa", "Lamp", "Rug", "Plant", "Frame", "Table", "Bed", "Mirror" };
}
