namespace RunwayRivals.Game.Scenes;

/// <summary>Resource paths of the hub's own pictures and sounds.</summary>
public static class MenuArtPaths
{
    public const string Panel = "UI/Panel";
    public const string Pill = "UI/Pill";
    public const string Circle = "UI/Circle";
    public const string Button = "UI/Button";
    public const string Bubble = "UI/Bubble";
    public const string Glow = "UI/Glow";
    public const string MenuPattern = "UI/MenuPattern";
    public const string HubModel = "UI/HubModel";
    public const string Stage = "UI/Stage";
    public const string Sparkle = "UI/Sparkle";
    public const string AvatarFrame = "UI/AvatarFrame";
    public const string AvatarLocked = "UI/AvatarLocked";
    public const string Lock = "UI/IconLock";
    public const string Hand = "UI/Hand";
    public const string Trophy = "UI/IconTrophy";
    public const string Settings = "UI/IconSettings";
    public const string Close = "UI/IconClose";
    public const string Edit = "UI/IconEdit";
    public const string Check = "UI/IconCheck";
    public const string Wheel = "UI/IconWheel";
    public const string Tasks = "UI/IconTasks";
    public const string Decor = "UI/IconDecor";
    public const string Events = "UI/IconEvents";
    public const string MapIcon = "UI/IconMap";
    public const string SoundIcon = "UI/IconSound";
    public const string MusicIcon = "UI/IconMusic";
    public const string VibrateIcon = "UI/IconVibrate";
    public const string SwitchTrack = "UI/SwitchTrack";
    public const string SwitchKnobOn = "UI/SwitchKnobOn";
    public const string SwitchKnobOff = "UI/SwitchKnobOff";
    public const string Star = "UI/Star";
    public const string StarLit = "UI/StarFilled";
    public const string Checkpoint = "UI/Checkpoint";
    public const string CheckpointReached = "UI/CheckpointReached";
    public const string MapMarker = "UI/MapMarker";
    public const string MapPin = "UI/MapPin";
    public const string MapBackground = "UI/MapBackground";

    public const string DefaultAvatar = "Players/1";

    public const string SoundClick = "Sounds/Click";
    public const string SoundType = "Sounds/Type";
    public const string SoundError = "Sounds/Error";
    public const string SoundPop = "Sounds/Pop";
    public const string SoundMatchBell = "Sounds/MatchBell";

    /// <summary>Music by the scene's place in the scene list.</summary>
    public static string Music(string sceneName) => "Music/" + sceneName;
}
