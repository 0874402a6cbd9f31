namespace RunwayRivals.Engine.Timing;

/// <summary>The shared random source. Seedable; integer ranges are inclusive at both ends.</summary>
public sealed class GameRandom
{
    private Random _rng;

    public GameRandom(int? seed = null)
    {
        Seed = seed;
        _rng = seed is int s ? new Random(s) : new Random();
    }

    /// <summary>The last seed given, or null for an unseeded run; streams of their own derive from it.</summary>
    public int? Seed { get; private set; }

    public void Reseed(int seed)
    {
        Seed = seed;
        _rng = new Random(seed);
    }

    /// <summary>Uniform integer in [min, max], both ends included.</summary>
    public int Range(int minInclusive, int maxInclusive)
    {
        if (maxInclusive < minInclusive) (minInclusive, maxInclusive) = (maxInclusive, minInclusive);
        return (int)(minInclusive + (long)(_rng.NextDouble() * ((long)maxInclusive - minInclusive + 1)));
    }

    /// <summary>Uniform float in [min, max], both ends possible.</summary>
    public float Range(float min, float max) => Math.Min(max, (float)(min + _rng.NextDouble() * (max - min)));

    /// <summary>Uniform in [0, 1].</summary>
    public float Value => (float)_rng.NextDouble();

    /// <summary>Exclusive upper bound, for list indices.</summary>
    public int Next(int maxExclusive) => _rng.Next(maxExclusive);

    public T Pick<T>(IReadOnlyList<T> items) => items[_rng.Next(items.Count)];
}
