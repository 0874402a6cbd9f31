using System.Collections;

namespace RunwayRivals.Engine.Timing;

/// <summary>
/// A running routine. It may yield null (next frame), an <see cref="IWaitInstruction"/>, another
/// <see cref="IEnumerator"/> (run inside it and waited for) or another <see cref="Routine"/>.
/// </summary>
public sealed class Routine : IWaitInstruction
{
    // the body and one routine waited inside it are kept in fields, deeper ones on a stack made when
    // needed: starting a routine makes nothing but the routine
    private IEnumerator? _body, _inner;
    private Stack<IEnumerator>? _deeper;
    private int _depth;
    private IWaitInstruction? _waiting;
    private Wait.SecondsWait? _timed;
    private double _until;
    private Routine? _waitingOn;
    private int _lastStepFrame = -1;

    internal Routine(Behaviour? owner, IEnumerator body)
    {
        Owner = owner;
        Push(body);
    }

    public Behaviour? Owner { get; }
    public bool IsDone { get; private set; }
    internal bool Started { get; set; }
    internal bool AtEndOfFrame { get; private set; }

    public void Stop() => IsDone = true;

    bool IWaitInstruction.KeepWaiting(GameContext context) => !IsDone;

    /// <summary>Whether the routine is ready to go on this pass.</summary>
    internal bool Ready(GameContext ctx, bool endOfFramePass)
    {
        if (IsDone) return false;
        if (AtEndOfFrame) return endOfFramePass;
        if (endOfFramePass || ctx.Clock.FrameCount <= _lastStepFrame) return false;
        if (_waitingOn != null) return _waitingOn.IsDone;
        if (_timed != null) return _timed.Now(ctx) >= _until;
        return _waiting == null || !_waiting.KeepWaiting(ctx);
    }

    /// <summary>Runs until the next wait or the end.</summary>
    internal void Step(GameContext ctx)
    {
        _waiting = null;
        _waitingOn = null;
        _timed = null;
        AtEndOfFrame = false;
        _lastStepFrame = ctx.Clock.FrameCount;
        while (!IsDone)
        {
            var top = Top;
            if (!top.MoveNext())
            {
                Pop();
                if (_depth == 0) { IsDone = true; return; }
                continue;
            }
            switch (top.Current)
            {
                case null:
                    _waiting = NextFrame;
                    return;
                case Routine r:
                    if (r.IsDone) continue;
                    _waitingOn = r;
                    return;
                case IEnumerator nested:
                    Push(nested);
                    continue;
                case Wait.SecondsWait seconds:
                    // the deadline is the routine's: the wait itself is shared
                    _timed = seconds;
                    _until = seconds.Deadline(ctx);
                    return;
                case Wait.EndOfFrameMarker:
                    AtEndOfFrame = true;
                    return;
                case IWaitInstruction w:
                    w.Begin(ctx);
                    _waiting = w;
                    return;
                default:
                    _waiting = NextFrame;
                    return;
            }
        }
    }

    private IEnumerator Top => _depth == 1 ? _body! : _depth == 2 ? _inner! : _deeper!.Peek();

    private void Push(IEnumerator e)
    {
        if (_depth == 0) _body = e;
        else if (_depth == 1) _inner = e;
        else (_deeper ??= new Stack<IEnumerator>()).Push(e);
        _depth++;
    }

    private void Pop()
    {
        if (_depth > 2) _deeper!.Pop();
        else if (_depth == 2) _inner = null;
        else _body = null;
        _depth--;
    }

    private static readonly IWaitInstruction NextFrame = new NextFrameWait();

    private sealed class NextFrameWait : IWaitInstruction
    {
        public bool KeepWaiting(GameContext c) => false;
    }
}
