/*
 * Checks that a data folder has one lock holder at a time and that looking for a lock does not
 * create one, using a fresh temporary directory for each test.
 */
namespace RunwayRivals.Engine.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void OneHolderAtATimeAndTheSecondIsToldInOneSentence()
    {
        using (DataFolderLock.Take(_dir.Path))
        {
            var error = Assert.Throws<DataFolderException>(() => DataFolderLock.Take(_dir.Path));
            Assert.Equal(
                $"Another Runway Rivals is already using the data folder \"{_dir.Path}\"; close it first, or give this one its own folder with --data-dir.",
                error.Message);
            // Looking without creating also throws while the lock is held; null is the answer for
            // a folder with no lock.
            Assert.Throws<DataFolderException>(() => DataFolderLock.Take(_dir.Path, create: false));
        }
        // Succeeds only because leaving the block above released the lock.
        using var again = DataFolderLock.Take(_dir.Path);
        Assert.NotNull(again);
    }

    [Fact]
    public void ALookWithoutCreatingLeavesAFolderThatNeverHadALockAlone()
    {
        Assert.Null(DataFolderLock.Take(_dir.Path, create: false));
        Assert.Empty(Directory.GetFileSystemEntries(_dir.Path));
    }
}
