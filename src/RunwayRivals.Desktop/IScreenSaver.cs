namespace RunwayRivals.Desktop;

/// <summary>The desktop's screen saver and power saving, as far as the game may hold them off.</summary>
internal interface IScreenSaver : IDisposable
{
    /// <summary>Holds the saver off (or lets it run again); false when this desktop cannot do that.</summary>
    bool Suspend(bool suspend);

    /// <summary>Counts as activity: the saver's and the display's idle timers start again.</summary>
    void Reset();
}
