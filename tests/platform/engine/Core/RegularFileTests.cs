/*
 * Checks that RegularFile refuses entries that are not plain files of a bearable size, and that it
 * reads a plain file through a link. Both tests make their entries in a temporary folder that is
 * removed with the test.
 */
namespace Velto.Engine.Tests;

/// <summary>What a folder can hold besides a good file, opened as a user's or a stranger's file is opened.</summary>
public class RegularFileTests
{
    /// <summary>
    /// Pairs a kind of entry with words its error must contain. The sparse file claims 2 GiB,
    /// against the limit of 1 &lt;&lt; 20 bytes passed below.
    /// </summary>
    public static TheoryData<string, string> OddEntries => new()
    {
        { OddFiles.ZeroDevice, "is not a regular file" },
        { OddFiles.NamedPipe, "is not a regular file" },
        { OddFiles.Folder, "is not a regular file" },
        { OddFiles.Sparse(2L << 30), "is larger than 1 MB" },
        { OddFiles.DanglingLink, "is missing" },
    };

    [Theory]
    [MemberData(nameof(OddEntries))]
    public void An_odd_entry_is_refused_at_once_with_a_line_that_says_why(string entry, string said)
    {
        using var folder = new TempFolder();
        string path = OddFiles.Make(folder.File("entry"), entry);

        // Opening a pipe that has no writer can block for good, so the read runs on another thread
        // and the test gives up after ten seconds. Record.Exception returns the failure as the
        // task's result, so Wait does not throw it.
        Task<Exception?> reading = Task.Run(() => Record.Exception(() => RegularFile.ReadAll(path, 1 << 20)));

        Assert.True(reading.Wait(TimeSpan.FromSeconds(10)), "the read waited");
        Exception failure = Assert.IsAssignableFrom<IOException>(reading.Result);
        Assert.Contains(said, failure.Message);
        Assert.DoesNotContain('\n', failure.Message);
    }

    [Fact]
    public void A_regular_file_is_read_through_a_link_and_to_its_length_when_opened()
    {
        using var folder = new TempFolder();
        string file = folder.File("model.vrm");
        File.WriteAllBytes(file, [1, 2, 3]);
        File.CreateSymbolicLink(folder.File("link.vrm"), file);

        using FileStream stream = RegularFile.Open(folder.File("link.vrm"), 3, out long length);
        // The file grows to 16 bytes after opening, but the reported length stays 3. That also
        // equals the limit, which is therefore inclusive.
        File.AppendAllText(file, "written later");

        Assert.Equal(3, length);
        Assert.Equal([1, 2, 3], RegularFile.ReadAll(folder.File("link.vrm"), 100)[..3]);
    }
}
