/*
 * Checks, on an in-memory PrefStore, that PlayerPrefAdd.GetPlayerPref changes a stored counter by
 * the given amount.
 */
using RunwayRivals.Engine;
using RunwayRivals.Game.State;

namespace RunwayRivals.Game.Tests.State;

public class PlayerPrefAddTests
{
    [Theory]
    [InlineData(null, "+", 57, null)]
    [InlineData(10, "+", 57, 67)]
    [InlineData(10, "-", 3, 7)]
    [InlineData(10, "plus", 3, 7)] // any sign but "+" subtracts
    [InlineData(0, "+", 1, 1)]
    public void Moves_only_an_existing_counter(int? before, string sign, int value, int? after)
    {
        using var prefs = PrefStore.InMemory();
        if (before is int b) prefs.SetInt("Scorecurrent", b);
        PlayerPrefAdd.GetPlayerPref(prefs, "Scorecurrent", sign, value);
        // A null after means the key must not appear: adding 57 to a missing counter leaves it
        // missing rather than creating 57.
        Assert.Equal(after.HasValue, prefs.HasKey("Scorecurrent"));
        if (after is int a) Assert.Equal(a, prefs.GetInt("Scorecurrent"));
    }
}
