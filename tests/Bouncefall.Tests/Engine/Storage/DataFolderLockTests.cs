/*
 * Checks that a data folder has one holder at a time: a second attempt gets null until the first
 * lock is disposed. Each test works in temporary folders of its own, and a missing folder must
 * throw instead of looking like a held lock.
 */
using Bouncefall.Engine;
using Xunit;

namespace Bouncefall.Tests.Engine.Storage;

public sealed class DataFolderLockTests
{
    [Fact]
    public void ASecondHolderIsRefusedUntilTheFirstLetsGo()
    {
        using var folder = new TempFolder();
        var first = DataFolderLock.TryAcquire(folder.Path);
        Assert.NotNull(first);

        Assert.Null(DataFolderLock.TryAcquire(folder.Path));

        // Released by hand rather than by using, because the next attempt must come after the
        // release within the same test.
        first.Dispose();
        using var second = DataFolderLock.TryAcquire(folder.Path);
        Assert.NotNull(second);
    }

    [Fact]
    public void AnotherFolderIsNotBlocked()
    {
        using var one = new TempFolder();
        using var other = new TempFolder();
        using var held = DataFolderLock.TryAcquire(one.Path);

        using var free = DataFolderLock.TryAcquire(other.Path);

        Assert.NotNull(free);
    }

    [Fact]
    public void ALockFileLeftByAHolderThatIsGoneDoesNotBlock()
    {
        using var folder = new TempFolder();
        // what a killed game leaves: the file, with the OS's lock on it gone
        new FileStream(folder.File(DataFolderLock.FileName), FileMode.Create, FileAccess.ReadWrite, FileShare.None).Dispose();

        using var taken = DataFolderLock.TryAcquire(folder.Path);

        Assert.NotNull(taken);
        // A second refusal shows that the lock taken over the leftover file really holds.
        Assert.Null(DataFolderLock.TryAcquire(folder.Path));
    }

    [Fact]
    public void AFolderThatDoesNotExistIsAnErrorNotAHeldLock()
    {
        using var folder = new TempFolder();
        Assert.Throws<DirectoryNotFoundException>(() => DataFolderLock.TryAcquire(folder.File("missing")));
    }
}
