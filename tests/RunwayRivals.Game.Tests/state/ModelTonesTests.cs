/*
 * Covers how the player's stored skin tone is read and written, and how opponent tones are drawn.
 * The player tests run against an in-memory PrefStore; the opponent test compares the sequences
 * that seeded GameContexts give.
 */
using RunwayRivals.Engine;
using RunwayRivals.Game.State;

namespace RunwayRivals.Game.Tests.State;

public class ModelTonesTests
{
    [Theory]
    [InlineData(null, 1)]
    [InlineData(4, 4)]
    [InlineData(6, 6)]
    [InlineData(0, 1)]
    [InlineData(7, 1)]
    [InlineData(-3, 1)]
    public void The_player_tone_reads_her_choice_and_anything_else_as_her_old_tone(int? stored, int tone)
    {
        using var prefs = PrefStore.InMemory();
        // The null row leaves the key unset, so a missing key and an out-of-range number meet the
        // same assertion.
        if (stored is int s) prefs.SetInt(PrefKeys.SkinTone, s);
        Assert.Equal(tone, ModelTones.Player(prefs));
    }

    [Fact]
    public void A_tone_stored_as_text_reads_as_the_old_tone_and_an_impossible_choice_is_refused()
    {
        using var prefs = PrefStore.InMemory();
        prefs.SetString(PrefKeys.SkinTone, "3");
        Assert.Equal(ModelTones.PlayerDefault, ModelTones.Player(prefs));
        Assert.Throws<ArgumentOutOfRangeException>(() => ModelTones.SetPlayer(prefs, ModelTones.Count + 1));
        // The refused write must throw before it touches the store, so the old text is still
        // there.
        Assert.Equal("3", prefs.GetString(PrefKeys.SkinTone));
        ModelTones.SetPlayer(prefs, 5);
        Assert.Equal(5, ModelTones.Player(prefs));
    }

    [Fact]
    public void Opponent_tones_come_from_their_own_stream()
    {
        List<int> Draws(GameContext ctx) => Enumerable.Range(0, 40).Select(_ => ModelTones.DrawOpponent(ctx)).ToList();

        using var a = new GameContext(new GameContextOptions { Seed = 3 });
        using var b = new GameContext(new GameContextOptions { Seed = 3 });
        var first = Draws(a);
        // the shared source has not moved
        var untouched = new GameRandom(3);
        // Forty tones were drawn from this context first; had they come from its shared source,
        // these values would be out of step with a fresh generator on seed 3.
        for (int i = 0; i < 5; i++) Assert.Equal(untouched.Value, a.Random.Value);
        Assert.Equal(first, Draws(b));
        Assert.All(first, t => Assert.InRange(t, 1, ModelTones.Count));
        Assert.True(first.Distinct().Count() >= 4, "tones vary from battle to battle");
        // a run reseeded by its script draws the tones that seed gives from the start
        using var c = new GameContext(new GameContextOptions { Seed = 9 });
        // Context a is 40 draws in, so matching a fresh seed 9 context shows that Reseed restarts
        // the tone stream too.
        a.Random.Reseed(9);
        Assert.Equal(Draws(c), Draws(a));
    }
}
