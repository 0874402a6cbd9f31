using RunwayRivals.Engine;

namespace RunwayRivals.Game.State;

/// <summary>
/// The time fetcher, kept across scenes. The first one that loads stays; a copy in a later scene
/// removes its own object.
/// </summary>
public sealed class RealTime : Behaviour
{
    /// <summary>The one live time fetcher, or null before any scene placed one.</summary>
    public static RealTime? sharedInstance => SingletonSlot<RealTime>.Current;

    protected override void Awake() => SingletonSlot<RealTime>.Claim(this);
}
