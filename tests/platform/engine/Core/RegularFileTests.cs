using System.Diagnostics;

namespace Velto.Engine.Tests;

/// <summary>What a folder can hold besides a good file, opened as a user's or a stranger's file is opened.</summary>
public class RegularFileTests
{
    public static TheoryData<string, string> OddEntries => new()
    {
        { "link to /dev/zero", "is not a regular file" },
        { "named pipe", "is not a regular file" },
        { "folder", "is not a regular file" },
        { "sparse file of 2 GB", "is larger than 1 MB" },
        { "missing", "is missing" },
        { "dangling link", "is missing" },
    };

    [Theory]
    [MemberData(nameof(OddEntries))]
    public void An_odd_entry_is_refused_at_once_with_a_line_that_says_why(string entry, string said)
    {
        using var folder = new TempFolder();
        string path = Make(folder, entry);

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
        File.AppendAllText(file, "written later");

        Assert.Equal(3, length);
        Assert.Equal([1, 2, 3], RegularFile.ReadAll(folder.File("link.vrm"), 100)[..3]);
    }

    private static string Make(TempFolder folder, string entry)
    {
        string path = folder.File("entry");
        switch (entry)
        {
            case "link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "named pipe":
                Process.Start("mkfifo", [path]).WaitForExit();
                break;
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "sparse file of 2 GB":
                using (var sparse = File.Create(path))
                {
                    sparse.SetLength(2L << 30);
                }

                break;
            case "dangling link":
                File.CreateSymbolicLink(path, folder.File("gone"));
                break;
        }

        return path;
    }
}
