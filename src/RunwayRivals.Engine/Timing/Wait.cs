namespace RunwayRivals.Engine.Timing;

/// <summary>What routines yield: <c>yield return Wait.Seconds(0.5f)</c>. <c>null</c> waits one frame.</summary>
public static class Wait
{
    /// <summary>Game seconds (stops while the time scale is 0).</summary>
    public static IWaitInstruction Seconds(float seconds) => SecondsWait.Of(seconds, false);

    /// <summary>Real seconds (runs on while the time scale is 0).</summary>
    public static IWaitInstruction Realtime(float seconds) => SecondsWait.Of(seconds, true);

    public static IWaitInstruction Until(Func<bool> condition) => new ConditionWait(condition, true);

    public static IWaitInstruction While(Func<bool> condition) => new ConditionWait(condition, false);

    public static IWaitInstruction Frames(int count) => new FramesWait(count);

    /// <summary>Resumes at the end of the current frame, after LateUpdate.</summary>
    public static readonly IWaitInstruction EndOfFrame = new EndOfFrameMarker();

    /// <summary>
    /// A routine keeps its own deadline (see <see cref="Routine"/>), so one instance serves every
    /// routine waiting the same time and a routine's once-a-second wait makes no garbage.
    /// </summary>
    internal sealed class SecondsWait : IWaitInstruction
    {
        private const int MostShared = 256;
        private static readonly System.Collections.Concurrent.ConcurrentDictionary<(float, bool), SecondsWait> Shared = new();

        private double _until;

        private SecondsWait(float seconds, bool realtime)
        {
            Seconds = seconds;
            Realtime = realtime;
        }

        public float Seconds { get; }
        public bool Realtime { get; }

        // durations worked out at run time could be endless: past a bound they are made afresh
        public static SecondsWait Of(float seconds, bool realtime) => Shared.Count < MostShared
            ? Shared.GetOrAdd((seconds, realtime), static k => new SecondsWait(k.Item1, k.Item2))
            : Shared.TryGetValue((seconds, realtime), out var known) ? known : new SecondsWait(seconds, realtime);

        public double Now(GameContext c) => Realtime ? c.Clock.UnscaledTimePrecise : c.Clock.TimePrecise;

        public double Deadline(GameContext c) => Now(c) + Seconds - 1e-6;

        public void Begin(GameContext c) => _until = Deadline(c);
        public bool KeepWaiting(GameContext c) => Now(c) < _until;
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
