namespace RunwayRivals.Engine.Timing;

/// <summary>Something a routine can wait on; asked once per frame after Update.</summary>
public interface IWaitInstruction
{
    /// <summary>Called once when the routine starts waiting.</summary>
    void Begin(GameContext context) { }

    bool KeepWaiting(GameContext context);
}
