namespace RunwayRivals.Engine.Platform;

/// <summary>
/// The game's window as the game sees it: fullscreen or not, a size reset, and pictures of what it
/// shows. A host with a real window plugs in its actions; without one the state is only kept, so a
/// script plays the same either way.
/// </summary>
public sealed class GameWindow
{
    public bool IsFullscreen { get; private set; }

    /// <summary>The host's way to go fullscreen (true) or back to a window; null without a window.</summary>
    public Action<bool>? FullscreenSetter { get; set; }

    /// <summary>Puts the window back at its first size; null without a window.</summary>
    public Action? SizeResetter { get; set; }

    /// <summary>Writes a PNG of the frame on screen to the path; throws when it cannot.</summary>
    public Action<string>? ScreenshotTaker { get; set; }

    /// <summary>Renders the screen as it stands and writes the picture's part of it, framed and captioned, as a PNG; throws when it cannot.</summary>
    public Action<string, LookPicture>? LookSaver { get; set; }

    /// <summary>Called with the new state whenever fullscreen changes, so it can be remembered.</summary>
    public event Action<bool>? FullscreenChanged;

    /// <summary>Takes the state a host found at start-up, without asking anyone to change it.</summary>
    public void StartedFullscreen(bool on) => IsFullscreen = on;

    public void SetFullscreen(bool on)
    {
        if (on == IsFullscreen) return;
        IsFullscreen = on;
        FullscreenSetter?.Invoke(on);
        FullscreenChanged?.Invoke(on);
    }

    public void ToggleFullscreen() => SetFullscreen(!IsFullscreen);

    public void ResetSize() => SizeResetter?.Invoke();
}
