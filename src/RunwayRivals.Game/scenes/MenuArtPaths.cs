/*
 * Holds the string keys under which pictures and sounds are looked up as resources, plus one
 * method that builds a music key from a scene name, so "MainMenu" gives "Music/MainMenu". Nothing
 * is loaded or checked here: a mistyped path still compiles and only matters once something tries
 * to load it. The prefix sorts the keys: UI for pictures, Players for the avatar, Sfx for effects
 * and Music for tracks. A constant's name often differs from its resource's, so search by the path
 * when an asset is renamed.
 */
namespace RunwayRivals.Game.Scenes;

/// <summary>Resource paths of the hub's pictures and sounds, as the art set serves them.</summary>
public static class MenuArtPaths
{
    /// <summary>
    /// Being public constants, these values are copied into the assemblies that use them, so those
    /// must be rebuilt after a path changes.
    /// </summary>
    public const string Panel = "UI/PanelWhite";
    public const string PanelCream = "UI/PanelCream";
    public const string Inset = "UI/PanelInset";
    public const string TopBar = "UI/TopBar";
    public const string PanelHeader = "UI/PanelHeader";
    public const string Counter = "UI/CounterBack";
    public const string Circle = "UI/ButtonRound";
    public const string ButtonPink = "UI/ButtonPink";
    public const string ButtonPurple = "UI/ButtonPurple";
    public const string ButtonBlue = "UI/ButtonBlue";
    public const string ButtonGold = "UI/ButtonGold";
    public const string ButtonGreen = "UI/ButtonGreen";
    public const string BarBack = "UI/BarBack";
    public const string BarFillGold = "UI/BarFillGold";
    public const string BarFill = "UI/BarFill";
    public const string Glow = "UI/Glow";
    public const string MenuPattern = "UI/PatternHearts";
    /// <summary>
    /// The hub's model shares its picture with whatever else loads the LoadingCharacters path, so
    /// new art there changes both.
    /// </summary>
    public const string HubModel = "UI/LoadingCharacters";
    public const string Sparkle = "UI/Sparkle";
    public const string AvatarFrame = "UI/AvatarFrame";
    public const string Lock = "UI/IconLock";
    public const string Hand = "UI/IconHand";
    public const string Trophy = "UI/IconTrophy";
    public const string Settings = "UI/IconSettings";
    public const string Close = "UI/IconClose";
    public const string Edit = "UI/IconEdit";
    public const string Check = "UI/IconTick";
    public const string Wheel = "UI/IconWheel";
    public const string Tasks = "UI/IconTasks";
    public const string Decor = "UI/IconDecor";
    public const string Events = "UI/IconEvent";
    public const string MapIcon = "UI/IconMap";
    public const string SoundIcon = "UI/IconSound";
    public const string MusicIcon = "UI/IconMusic";
    public const string VibrateIcon = "UI/IconVibrate";
    /// <summary>
    /// Same path as BarBack: redrawing that picture for progress bars also changes the switches.
    /// </summary>
    public const string SwitchTrack = "UI/BarBack";
    public const string SwitchKnob = "UI/ToggleKnob";
    /// <summary>
    /// The plain name is the empty star; the resource called IconStar is the lit one below.
    /// </summary>
    public const string Star = "UI/IconStarEmpty";
    public const string StarLit = "UI/IconStar";
    public const string Checkpoint = "UI/MapCheckpoint";
    public const string CheckpointReached = "UI/MapCheckpointReached";
    public const string MapMarker = "UI/MapMarker";
    public const string MapPin = "UI/MapPin";
    public const string MapBackground = "UI/MapBackground";
    public const string TrophyBig = "UI/TrophyBig";

    public const string DefaultAvatar = "Players/1";

    public const string SoundType = "Sfx/Typing";
    public const string SoundError = "Sfx/Error";
    public const string SoundPop = "Sfx/PopupOpen";
    public const string SoundMatchBell = "Sfx/MatchBell";

    /// <summary>Music by the scene's name (one track per scene of the scene list).</summary>
    public static string Music(string sceneName) => "Music/" + sceneName;
}
