namespace RunwayRivals.Desktop.Tests;

/// <summary>A table of cases that needs an X display; skipped as <see cref="WindowFactAttribute"/> is.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (WindowFactAttribute.NoDisplayReason() is { } reason) Skip = reason;
    }
}
