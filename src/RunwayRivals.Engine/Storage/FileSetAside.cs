using System.Globalization;

namespace RunwayRivals.Engine.Storage;

/// <summary>
/// Moves a file the game cannot read out of the way, next to where it was, so the player's data is
/// kept for a later look and a fresh file can take its place. Never overwrites anything.
/// </summary>
internal static class FileSetAside
{
    /// <summary>
    /// Renames <paramref name="path"/> (and each existing companion path + suffix, e.g. "-wal") to
    /// "name.broken-yyyyMMdd-HHmmss", with "-2", "-3", … when that name or any companion name is taken.
    /// Returns the new path of the main file.
    /// </summary>
    public static string MoveAside(string path, IReadOnlyList<string> companionSuffixes, DateTime stamp)
    {
        var baseName = path + ".broken-" + stamp.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (var attempt = 1; ; attempt++)
        {
            var target = attempt == 1 ? baseName : baseName + "-" + attempt.ToString(CultureInfo.InvariantCulture);
            if (AnyTaken(target, companionSuffixes)) continue;
            try
            {
                // overwrite: false makes a name taken in the meantime fail instead of being replaced
                File.Move(path, target, overwrite: false);
            }
            catch (IOException) when (File.Exists(target) || Directory.Exists(target))
            {
                continue;
            }
            foreach (var suffix in companionSuffixes)
            {
                if (File.Exists(path + suffix))
                    File.Move(path + suffix, UniqueCompanionName(target + suffix), overwrite: false);
            }
            return target;
        }
    }

    private static bool AnyTaken(string target, IReadOnlyList<string> suffixes)
    {
        if (File.Exists(target) || Directory.Exists(target)) return true;
        foreach (var suffix in suffixes)
            if (File.Exists(target + suffix) || Directory.Exists(target + suffix)) return true;
        return false;
    }

    // Only reached if a companion name appeared between the check and the move.
    private static string UniqueCompanionName(string wanted)
    {
        var name = wanted;
        for (var n = 2; File.Exists(name) || Directory.Exists(name); n++)
            name = wanted + "." + n.ToString(CultureInfo.InvariantCulture);
        return name;
    }
}
