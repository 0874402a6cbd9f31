using RunwayRivals.Engine;

namespace RunwayRivals.Game.State;

/// <summary>
/// Random streams apart from the shared one, one per salt: what they draw never shifts the battle's shared
/// draws (or the looks a seeded run produces). Each starts again from the run's seed when a script reseeds it.
/// </summary>
public sealed class OwnStreams
{
    private readonly Dictionary<int, (int? Seed, Random Rng)> _streams = new();

    public static Random For(GameContext ctx, int salt) => ctx.Service(() => new OwnStreams()).Stream(salt, ctx.Random.Seed);

    private Random Stream(int salt, int? seed)
    {
        if (_streams.TryGetValue(salt, out var s) && s.Seed == seed) return s.Rng;
        var rng = seed is int n ? new Random(unchecked(n * 31 + salt)) : new Random();
        _streams[salt] = (seed, rng);
        return rng;
    }
}
