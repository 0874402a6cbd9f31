namespace RunwayRivals.Art.Sounds;

/// <summary>
/// Resource paths of every sound and music track. The first group keeps the names the game's behaviours
/// use; the rest are the sounds the scenes hang on their audio sources.
/// </summary>
public static class SoundPaths
{
    public const string DressChange = "Dress_Change", ShoesChange = "Shoes_Changee", BagChange = "Bag_Change";
    public const string ClockTick = "Clock_Tick", Winner = "Winner_Sound", Loser = "Loser_Sound";
    public const string ClaimGem = "ClaimGem", ClaimKey = "ClaimKey", Button = "ButtonSound";

    /// <summary>Start-up screen: characters arrive, after the title, bar starts, bar passes half.</summary>
    public const string LoadingArrive = "Sounds/Loading0", LoadingTitle = "Sounds/Loading1", LoadingBarStart = "Sounds/Loading2", LoadingBarHalf = "Sounds/Loading3";
    public static readonly string[] LoadingSounds = { LoadingArrive, LoadingTitle, LoadingBarStart, LoadingBarHalf };

    public const string Typing = "Sfx/Typing", ShuffleTick = "Sfx/ShuffleTick", MatchBell = "Sfx/MatchBell", Greeting = "Sfx/Greeting";

    /// <summary>Brush sound of the makeup painter; loops cleanly while a stroke lasts.</summary>
    public const string Brush = "Sfx/Brush";
    public const string Error = "Sfx/Error", Purchase = "Sfx/Purchase", PopupOpen = "Sfx/PopupOpen", Congrats = "Sfx/Congrats", Unlock = "Sfx/Unlock";

    /// <summary>Looping music, one per scene in scene-list order: start-up, main menu, battle.</summary>
    public const string MusicLoading = "Music/Loading", MusicMainMenu = "Music/MainMenu", MusicDressUp = "Music/DressUpMakeUp";
    public static readonly string[] MusicByScene = { MusicLoading, MusicMainMenu, MusicDressUp };

    public static readonly string[] Effects =
    {
        DressChange, ShoesChange, BagChange, ClockTick, Winner, Loser, ClaimGem, ClaimKey, Button,
        LoadingArrive, LoadingTitle, LoadingBarStart, LoadingBarHalf, Typing, ShuffleTick, MatchBell, Greeting, Brush,
        Error, Purchase, PopupOpen, Congrats, Unlock,
    };

    /// <summary>Music of a scene, by the scene's name.</summary>
    public static string Music(string sceneName) => "Music/" + sceneName;

    public static IEnumerable<string> All => Effects.Concat(MusicByScene);
}
