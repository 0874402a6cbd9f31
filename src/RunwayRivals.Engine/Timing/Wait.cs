namespace RunwayRivals.Engine.Timing;

/// <summary>What routines yield: <c>yield return Wait.Seconds(0.5f)</c>. <c>null</c> waits one frame.</summary>
public static class Wait
{
    /// <summary>Game seconds (stops while the time scale is 0).</summary>
    public static IWaitInstruction Seconds(float seconds) => new SecondsWait(seconds, false);

    /// <summary>Real seconds (runs on while the time scale is 0).</summary>
    public static IWaitInstruction Realtime(float seconds) => new SecondsWait(seconds, true);

    public static IWaitInstruction Until(Func<bool> condition) => new ConditionWait(condition, true);

    public static IWaitInstruction While(Func<bool> condition) => new ConditionWait(condition, false);

    public static IWaitInstruction Frames(int count) => new FramesWait(count);

    /// <summary>Resumes at the end of the current frame, after LateUpdate.</summary>
    public static readonly IWaitInstruction EndOfFrame = new EndOfFrameMarker();

    private sealed class SecondsWait(float seconds, bool realtime) : IWaitInstruction
    {
        private double _until;
        public void Begin(GameContext c) => _until = (realtime ? c.Clock.UnscaledTimePrecise : c.Clock.TimePrecise) + seconds - 1e-6;
        public bool KeepWaiting(GameContext c) => (realtime ? c.Clock.UnscaledTimePrecise : c.Clock.TimePrecise) < _until;
    }

    private sealed class ConditionWait(Func<bool> condition, bool until) : IWaitInstruction
    {
        public bool KeepWaiting(GameContext c) => condition() != until;
    }

    private sealed class FramesWait(int count) : IWaitInstruction
    {
        private int _target;
        public void Begin(GameContext c) => _target = c.Clock.FrameCount + count;
        public bool KeepWaiting(GameContext c) => c.Clock.FrameCount < _target;
    }

    internal sealed class EndOfFrameMarker : IWaitInstruction
    {
        public bool KeepWaiting(GameContext c) => false;
    }
}
