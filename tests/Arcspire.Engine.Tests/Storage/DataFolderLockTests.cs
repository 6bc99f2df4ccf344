/*
 * Checks that the lock on a data folder is exclusive even within one process: a second acquire
 * gives null while the first lock is held, and succeeds once the first is disposed.
 */
using Arcspire.Engine.Storage;

namespace Arcspire.Engine.Tests.Storage;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_second_game_on_the_same_folder_is_refused_until_the_first_lets_go()
    {
        using (var first = DataFolderLock.TryAcquire(_folder.Path))
        {
            Assert.NotNull(first);
            Assert.Null(DataFolderLock.TryAcquire(_folder.Path));
        }

        using var again = DataFolderLock.TryAcquire(_folder.Path);
        Assert.NotNull(again);
    }
}
