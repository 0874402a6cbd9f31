namespace RunwayRivals.Desktop;

/// <summary>
/// Turns real elapsed time into a number of fixed-length game frames, so the game runs at real-time
/// speed whatever the display's refresh. Behind by more than a few frames, it drops the backlog
/// rather than stall the window catching up.
/// </summary>
public sealed class FramePacer(double frameLength, int maxFramesPerPresent = 4)
{
    private double _owed;

    public double FrameLength { get; } = frameLength;

    /// <summary>Real seconds until the next frame is due.</summary>
    public double UntilNextFrame => Math.Max(0, FrameLength - _owed);

    /// <summary>Frames dropped so far because the machine fell too far behind.</summary>
    public long DroppedFrames { get; private set; }

    /// <summary>Adds elapsed real time; returns how many game frames to run now.</summary>
    public int Advance(double elapsedSeconds)
    {
        if (elapsedSeconds > 0) _owed += elapsedSeconds;
        // a hair of slack keeps a 60 Hz display from skipping a frame on timer jitter
        int frames = (int)((_owed + FrameLength * 0.02) / FrameLength);
        if (frames > maxFramesPerPresent)
        {
            DroppedFrames += frames - maxFramesPerPresent;
            frames = maxFramesPerPresent;
            _owed = 0;
            return frames;
        }
        _owed -= frames * FrameLength;
        if (_owed < -FrameLength) _owed = 0;
        return frames;
    }
}
