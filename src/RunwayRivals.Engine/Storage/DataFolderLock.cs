namespace RunwayRivals.Engine.Storage;

/// <summary>
/// The exclusive hold one process has on a data folder: two games (or a game and a profile command)
/// on one folder would each keep their own copy of the profile and undo each other's writes.
/// The lock file stays in the folder; the hold ends when the process does, however it ends.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "game.lock";

    // EWOULDBLOCK from flock on Unix; ERROR_SHARING_VIOLATION and ERROR_LOCK_VIOLATION on Windows
    private const int HeldElsewhere = 11;
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int LockViolation = unchecked((int)0x80070021);

    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream) => _stream = stream;

    /// <summary>
    /// Takes the folder, or throws <see cref="DataFolderException"/> with one sentence when another
    /// process holds it. With <paramref name="create"/> false a folder that never had a lock file is
    /// left untouched and null is returned (a read-only look needs no hold there).
    /// </summary>
    public static DataFolderLock? Take(string root, bool create = true)
    {
        var path = Path.Combine(root, FileName);
        if (!create && !File.Exists(path)) return null;
        try
        {
            // FileShare.None is an exclusive flock on Unix and a share lock on Windows; both go with the process
            return new DataFolderLock(new FileStream(path, create ? FileMode.OpenOrCreate : FileMode.Open, FileAccess.ReadWrite, FileShare.None));
        }
        catch (FileNotFoundException) when (!create)
        {
            return null;
        }
        catch (IOException ex) when (ex.HResult is HeldElsewhere or SharingViolation or LockViolation)
        {
            throw new DataFolderException(
                $"Another Runway Rivals is already using the data folder \"{root}\"; close it first, or give this one its own folder with --data-dir.");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException(root, $"its lock file \"{path}\" cannot be opened ({ex.Message.TrimEnd('.')})", ex);
        }
    }

    public void Dispose() => _stream.Dispose();
}
