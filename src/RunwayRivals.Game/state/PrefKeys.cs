namespace RunwayRivals.Game.State;

/// <summary>Every fixed key of the profile. Keys built from scene names are made where they are used.</summary>
public static class PrefKeys
{
    public const string InitializeGems = "InitializeGems";
    public const string DiamondsBar = "DiamondsBar";
    public const string TicketBar = "TicketBar";
    public const string Trophies = "Trophies";
    public const string SplitTotal = "SplitTotal";
    public const string TrophyBarL = "TrophyBarL";
    public const string TotalGames = "TotalGames";
    public const string HighestScore = "HighestScore";
    public const string FirstWin = "FirstWin";
    public const string Keys3 = "Keys3";
    public const string FirstCheck = "FirstCheck";
    public const string Avatar = "Avatar";
    public const string AvatarSaving = "AvatarSaving";
    public const string Country = "Country";
    public const string DailySpin = "DailySpin";
    public const string EventMode = "EventMode";
    public const string DecorMode = "DecorMode";
    public const string Ticket = "Ticket";
    public const string Diamonds = "Diamonds";
    public const string Necklace = "Necklace";
    public const string Earring = "Earring";
    public const string Blushon = "Blushon";
    public const string SaveName = "saveName";
    public const string Save = "Save";
    public const string Char1Name = "Char1Name";
    public const string Char2Name = "Char2Name";
    public const string Sound = "Sound";
    public const string Music = "Music";
    public const string Vibrate = "Vibrate";
    public const string IsRate = "IsRate";
    public const string ButtonCheck = "ButtonCheck";
    public const string SavedDate = "SavedDate";
    public const string FirstTime = "FirstTime";
    public const string TaskSlotPrefix = "Task";
    public const string HalloweenJoinEvent = "HalloweenJoinEvent";
    public const string ChristmasJoinEvent = "ChristmasJoinEvent";
    public const string ChestTimer = "_timer";
    public const string ChestDate = "_date";
    public const string WinGamecurrent = "WinGamecurrent";
    public const string Scorecurrent = "Scorecurrent";
    public const string Trophiescurrent = "Trophiescurrent";
    public const string Necklacecurrent = "Necklacecurrent";

    /// <summary>The player's chosen skin tone, 1 and up; absent means the first.</summary>
    public const string SkinTone = "SkinTone";

    // suffixes and prefixes of keys built from names
    public const string NumberSuffix = "number";
    public const string GemsSuffix = "gems";
    public const string CurrentSuffix = "current";
    public const string ClickedSuffix = "Clicked";
    public const string JoinEventSuffix = "JoinEvent";
    public const string PriceIndexPrefix = "PriceIndex";
    public const string CleaningPrefix = "Cleaning";
    public const string DecorationCompletePrefix = "DecorationComplete";
    public const string DecorationPrefix = "Decoration";

    // decoration payments taken but not yet turned into a bought slot or a clean room
    public const string PaidSlotPrefix = "PaidSlot";
    public const string PaidCleaningPrefix = "PaidCleaning";

    // the trophy count whose road prize is won but not yet paid
    public const string PendingPrize = "PendingPrize";

    // the reward chest's cards, recorded with the battle's result and struck off as each is claimed
    public const string ChestGemsOwed = "ChestGemsOwed";
    public const string ChestKeyOwed = "ChestKeyOwed";

    // the key chest, fixed when first shown: its amounts in lock order ("100,200,50") and a mark per paid lock
    public const string KeyChestLocks = "KeyChestLocks";
    public const string KeyChestLockPaidPrefix = "KeyChestLockPaid";

    // an event battle's fee, paid but the battle not yet opened
    public const string EventBattleOwed = "EventBattleOwed";
}
