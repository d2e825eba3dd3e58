/*
 * Checks that a data folder can be claimed by one holder at a time, and that a busy folder and an
 * unwritable one are refused with different messages.
 */
namespace Velto.Desktop.Tests;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void A_folder_in_use_is_refused_until_its_copy_ends()
    {
        IDisposable first = DataFolder.Claim(_data.Path);

        StartException refusal = Assert.Throws<StartException>(() => DataFolder.Claim(_data.Path));
        Assert.Contains("already running", refusal.Message);

        first.Dispose();
        // Claiming again proves that Dispose released the folder.
        DataFolder.Claim(_data.Path).Dispose();
    }

    [Fact]
    public void A_read_only_folder_that_was_used_before_is_called_unusable_not_busy()
    {
        Assert.SkipWhen(SmallDisk.Unavailable is not null, SmallDisk.Unavailable ?? "");
        using var disk = new SmallDisk(1 << 20);
        // Claimed once while writable, so that traces of earlier use exist and could be mistaken
        // for a running copy.
        DataFolder.Claim(disk.Path).Dispose();
        disk.MakeReadOnly();

        StartException refusal = Assert.Throws<StartException>(() => DataFolder.Claim(disk.Path));

        Assert.Equal(2, refusal.ExitCode);
        Assert.Contains("cannot be used: Read-only file system", refusal.Message);
    }
}
