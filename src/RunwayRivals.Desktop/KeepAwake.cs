using RunwayRivals.Engine;

namespace RunwayRivals.Desktop;

/// <summary>
/// Honours the platform's keep-awake flag while the window is open: the screen saver is suspended,
/// and reset every <see cref="ResetInterval"/> seconds as well, which also holds off display power
/// saving and covers desktops without the suspend call. When the window closes, all is given back.
/// </summary>
internal sealed class KeepAwake : IDisposable
{
    public const double ResetInterval = 30;

    private readonly IScreenSaver? _saver;
    private readonly DiagnosticLog _log;
    private bool _on;
    private bool _suspended;
    private double _lastReset = double.NegativeInfinity;

    public KeepAwake(IScreenSaver? saver, DiagnosticLog log)
    {
        _saver = saver;
        _log = log;
        if (saver == null) log.Info("keep-awake: no X display to talk to; the screen may dim while the game is open");
    }

    public bool IsOn => _on;

    /// <param name="wanted">the platform's flag this frame</param>
    /// <param name="now">real seconds since the window opened</param>
    public void Update(bool wanted, double now)
    {
        if (_saver == null) return;
        if (wanted != _on)
        {
            _on = wanted;
            if (wanted)
            {
                _suspended = _saver.Suspend(true);
                _log.Info(_suspended
                    ? "keep-awake: on; the screen saver is suspended"
                    : "keep-awake: on; the screen saver cannot be suspended here (libXss is missing), so it is reset every 30 s");
                _lastReset = double.NegativeInfinity;
            }
            else
            {
                Release();
                _log.Info("keep-awake: off");
            }
        }
        if (_on && now - _lastReset >= ResetInterval)
        {
            _saver.Reset();
            _lastReset = now;
        }
    }

    private void Release()
    {
        if (_suspended) _saver!.Suspend(false);
        _suspended = false;
    }

    public void Dispose()
    {
        if (_saver == null) return;
        if (_on) Release();
        _on = false;
        _saver.Dispose();
    }
}
