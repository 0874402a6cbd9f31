/*
 * Walks up from the test's base directory to the first folder holding RunwayRivals.slnx, anew on
 * each access, and throws when it runs out of parents.
 */
namespace RunwayRivals.Desktop.Tests.Scripting;

/// <summary>Finds the repository's scripts folder from the test's output folder.</summary>
internal static class RepoPaths
{
    public static string Root
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "RunwayRivals.slnx"))) return dir.FullName;
            throw new DirectoryNotFoundException("the repository root (RunwayRivals.slnx) is not above the test folder");
        }
    }

    public static string Scripts => Path.Combine(Root, "scripts");
}
