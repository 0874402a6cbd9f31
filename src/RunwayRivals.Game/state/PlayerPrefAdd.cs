using RunwayRivals.Engine;

namespace RunwayRivals.Game.State;

/// <summary>Moves an existing integer counter; never creates one, so only live tasks count.</summary>
public static class PlayerPrefAdd
{
    public static void GetPlayerPref(string playerPrefKey, string plusOrMinus, int value) =>
        GetPlayerPref(GameContext.Current!.Prefs, playerPrefKey, plusOrMinus, value);

    public static void GetPlayerPref(PrefStore prefs, string playerPrefKey, string plusOrMinus, int value)
    {
        if (!prefs.HasKey(playerPrefKey)) return;
        int current = prefs.GetInt(playerPrefKey);
        prefs.SetInt(playerPrefKey, plusOrMinus == "+" ? current + value : current - value);
    }

    /// <summary>The same move inside a transaction, for a counter written with what it counts.</summary>
    public static void GetPlayerPref(PrefBatch batch, string playerPrefKey, string plusOrMinus, int value)
    {
        if (!batch.HasKey(playerPrefKey)) return;
        int current = batch.GetInt(playerPrefKey);
        batch.SetInt(playerPrefKey, plusOrMinus == "+" ? current + value : current - value);
    }
}
