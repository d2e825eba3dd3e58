/*
 * Fills the small disk under an open log and checks that logging neither throws nor stays broken.
 * The log is static, so each FLogInit is paired with an FLogDestroy before the files are read or
 * the log is opened again.
 */
namespace Velto.Media.Tests;

public sealed class FileLogTests
{
    [Fact]
    public void A_log_on_a_disk_that_fills_up_closes_without_failing_and_writes_again_once_there_is_room()
    {
        Assert.SkipWhen(SmallDisk.Unavailable is not null, SmallDisk.Unavailable ?? "");
        using var disk = new SmallDisk(1 << 20);
        const int Synchronous = 1;
        FileLog.FLogInit(0, Synchronous, disk.Path, "client", 2, log2File: true);
        FileLog.FLogWritLog(2, "before", "test", 1, 1);
        disk.Fill();

        // More than the room left in the file's last block of the disk.
        for (int line = 0; line < 100; line++)
        {
            // Together at least 10,000 bytes. Neither these calls nor the closing one may throw,
            // although the disk is full.
            FileLog.FLogWritLog(2, new string('x', 100), "test", 1, 1);
        }

        FileLog.FLogDestroy();

        disk.Empty();
        FileLog.FLogInit(0, Synchronous, disk.Path, "client", 2, log2File: true);
        FileLog.FLogWritLog(2, "after", "test", 1, 1);
        FileLog.FLogDestroy();
        // The second opening may go on in the same file or start another, so all matching files
        // are read together.
        string written = string.Concat(Directory.GetFiles(disk.Path, "client*.log").Select(File.ReadAllText));
        Assert.Contains("before", written);
        Assert.Contains("after", written);
    }
}
