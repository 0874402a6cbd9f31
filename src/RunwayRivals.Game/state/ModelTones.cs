using RunwayRivals.Engine;

namespace RunwayRivals.Game.State;

/// <summary>
/// The models' skin tones, numbered from 1, lightest first. The player keeps hers in the profile
/// ("SkinTone"; absent means the tone she always had); the opponent gets one per battle.
/// </summary>
public static class ModelTones
{
    public const int Count = 6;

    /// <summary>The tones the two models wore before tones could be chosen.</summary>
    public const int PlayerDefault = 1, OpponentDefault = 2;

    /// <summary>The player's tone; a missing or impossible value reads as her default.</summary>
    public static int Player(PrefStore prefs)
    {
        int t = prefs.GetInt(PrefKeys.SkinTone, PlayerDefault);
        return t is >= 1 and <= Count ? t : PlayerDefault;
    }

    public static void SetPlayer(PrefStore prefs, int tone)
    {
        if (tone is < 1 or > Count) throw new ArgumentOutOfRangeException(nameof(tone), tone, $"tones run from 1 to {Count}");
        prefs.SetInt(PrefKeys.SkinTone, tone);
    }

    /// <summary>
    /// The opponent's tone for the coming battle, from a random stream of its own, so the shared
    /// draws of the battle (and the looks a seeded run produces) stay as they were.
    /// </summary>
    public static int DrawOpponent(GameContext ctx) => 1 + OwnStreams.For(ctx, 0x70E).Next(Count);
}
