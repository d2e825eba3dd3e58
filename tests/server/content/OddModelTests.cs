/*
 * Puts unusual entries, half-copied files and replaced models into the characters folder and
 * checks that listing, drawing and sweeping carry on. A listing request makes the server look at
 * the folder again; drawing and sweeping then run in the background, so the tests wait for
 * Finished() or Swept() before they look at the disk. Each model's pictures lie in a thumbnails
 * folder named by the hash of its content. The first class draws with the real program, the second
 * with a shell script that holds a drawing open. File age is judged by the test's Clock, which has
 * to be advanced by hand.
 */
using System.Diagnostics;
using System.Text;

namespace Velto.Server.Tests;

/// <summary>What a careless user or a stranger can leave in the characters folder, beside good models drawn by the real program.</summary>
public sealed class OddModelTests : PortraitTest
{
    /// <summary>
    /// Sorts before the good models, so it is met first. The ending "odd.vrm" is what the test
    /// looks for in the terminal and what the clean-up pattern matches.
    /// </summary>
    private const string Odd = "a-odd.vrm";
    /// <summary>
    /// The long literal matters: as an int, 2 &lt;&lt; 30 overflows to a negative number.
    /// </summary>
    private const long TwoGigabytes = 2L << 30;

    // What each entry is, and what is said about it in one line, or nothing.
    public static TheoryData<string, string> Entries => new()
    {
        { OddFiles.ZeroDevice, "is not a regular file" },
        { OddFiles.NamedPipe, "is not a regular file" },
        { OddFiles.Folder, "" },
        { "link to a folder", "" },
        { "header that claims more than the file holds", "is not a VRM file" },
        { "header that claims 2 GB in a sparse file of 2 GB", "is larger than 512 MB" },
        { "header that claims 60 MB in a sparse file of 64 MB", "is not a VRM file" },
        { "empty file", "is not a VRM file" },
        { "link loop", "Too many levels of symbolic links" },
        { OddFiles.DanglingLink, "which is missing" },
        { "name with a line break", "is not a VRM file" },
        { "name that is not UTF-8", "is not UTF-8" },
    };

    public OddModelTests()
        : base(DesktopProgram) => Device.LogIn(Phone);

    private string Characters => Server.Folders.Characters;

    [Theory]
    [MemberData(nameof(Entries))]
    public void An_odd_entry_is_left_out_at_once_and_the_models_beside_it_are_listed_and_drawn(string entry, string said)
    {
        AddModel("z-zombie.vrm", File.ReadAllBytes(Samples.File("vrm/v0-zombie.vrm")));
        // The upper-case extension must count as a model too.
        AddModel("y-own.VRM", Vrm("""{"extensions": {"VRMC_vrm": {"meta": {"name": "Own"} } } }"""));
        // A picture of the same name beside the model serves as its thumbnail, so this model needs
        // no drawing and the zombie's portrait is the only one.
        File.WriteAllBytes(Path.Combine(Characters, "y-own.png"), Picture(SkiaSharp.SKColors.Green));
        Make(entry);
        // Counts the allocations of the whole process, which includes the server. Reading a
        // claimed 2 GB or a 1 GB file into memory would break the limit of 256 MB checked below.
        long allocated = GC.GetTotalAllocatedBytes(precise: true);

        // The pass at the start reads the folder before anybody lists it.
        Server.Restart();
        string portrait = WaitForPortrait();
        string[] names = AtOnce(() => Device.AsUser("virtual_config/getVirtualCharacterList").Data().Each("name"));
        // A name that nobody was given must be answered with 404 without waiting on the odd entry.
        int unknown = AtOnce(() => WireDevice.StatusOf(Server.Addresses.Origin + FileShelf.Prefix + "unknown-0123456789abcdef.vrm"));
        string[] images = AtOnce(() => Device.AsUser("virtual_config/getVirtualCharacterList").Data().Each("image_url"));

        Assert.Equal(["The girl", "The boy", "Own", "zombieh"], names);
        Assert.Equal(404, unknown);
        Assert.Equal(File.ReadAllBytes(portrait), WireDevice.Download(images[3]));
        Assert.Equal(Picture(SkiaSharp.SKColors.Green), WireDevice.Download(images[2]));
        Assert.InRange(GC.GetTotalAllocatedBytes(precise: true) - allocated, 0, 256 << 20);
        string[] lines = [.. Terminal.ToString().Split('\n').Where(line => line.Contains("odd.vrm", StringComparison.Ordinal))];
        // The folder has been read by the pass at the start and by several requests, yet the entry
        // may be mentioned only once.
        Assert.Equal(said.Length == 0 ? 0 : 1, lines.Length);
        Assert.All(lines, line => Assert.Contains(said, line));
        // A raw line break in the name would split the message, and the piece holding "odd.vrm"
        // would then not start with the folder.
        Assert.All(lines, line => Assert.StartsWith(Characters, line));

        // The shell's pattern also removes the name that is not UTF-8, which a .NET string cannot
        // spell.
        Shell("rm -rf a-*odd.vrm");
        Assert.Equal(names, AtOnce(() => Device.AsUser("virtual_config/getVirtualCharacterList").Data().Each("name")));
        Assert.Equal(404, AtOnce(() => WireDevice.StatusOf(Server.Addresses.Origin + FileShelf.Prefix + "other-0123456789abcdef.vrm")));
    }

    [Fact]
    public void A_file_still_being_written_is_left_out_without_a_word_and_drawn_once_when_it_settles()
    {
        byte[] zombie = File.ReadAllBytes(Samples.File("vrm/v0-zombie.vrm"));
        string path = Path.Combine(Characters, "zombie.vrm");
        using (var copy = new FileStream(path, FileMode.CreateNew))
        {
            // Each part a second after the last, by the server's clock.
            foreach (int part in new[] { 20, zombie.Length / 2, zombie.Length * 9 / 10, zombie.Length })
            {
                // At each listing the last write is one second old by the server's clock, too
                // fresh to count as settled.
                Clock.Advance(TimeSpan.FromSeconds(1));
                // The parts are running totals, not sizes: the first write brings bytes 0 to 19,
                // the next goes on from 20 to the middle.
                copy.Write(zombie.AsSpan((int)copy.Length, part - (int)copy.Length));
                copy.Flush();
                // The system would stamp the file with real time, while the server compares it
                // with the test's clock.
                File.SetLastWriteTimeUtc(copy.SafeFileHandle, Clock.GetUtcNow().UtcDateTime);
                Clock.Advance(TimeSpan.FromSeconds(1));
                Assert.Equal(2, List().Length);
            }
        }

        // The file is now complete and closed, but its last write is still only a second old.
        Assert.Equal(2, List().Length);
        Assert.Empty(HashFolders());
        Clock.Advance(TimeSpan.FromMinutes(1));
        // This listing is the first to include the model. It gives the outline at once and sets
        // the drawing going, so the address changes only after the wait.
        string outline = List()[2];
        Assert.True(Server.Run.Context.Portraits.Finished().Wait(TimeSpan.FromMinutes(2)));
        string drawn = List()[2];

        Assert.NotEqual(outline, drawn);
        Assert.Single(HashFolders());
        Assert.DoesNotContain("zombie", Terminal.ToString());
    }

    [Fact]
    public void Thumbnails_of_models_that_are_removed_or_replaced_go_and_the_others_stay()
    {
        AddModel("zombie.vrm", File.ReadAllBytes(Samples.File("vrm/v0-zombie.vrm")));
        AddModel("own.vrm", WithThumbnail(SkiaSharp.SKColors.Red));
        AddModel("kept.vrm", WithThumbnail(SkiaSharp.SKColors.Blue));
        _ = List();
        Assert.True(Server.Run.Context.Portraits.Finished().Wait(TimeSpan.FromMinutes(2)));
        string[] before = HashFolders();

        AddModel("own.vrm", WithThumbnail(SkiaSharp.SKColors.Yellow));
        File.Delete(Path.Combine(Characters, "zombie.vrm"));
        // The server learns of the replaced and the removed model through this listing; the sweep
        // it starts is waited for next.
        string[] pictures = List();
        Assert.True(Server.Run.Context.Characters.Swept().Wait(TimeSpan.FromSeconds(10)));
        string[] after = HashFolders();

        Assert.Equal(3, before.Length);
        Assert.Equal(2, after.Length);
        // Of the two folders left, one is new, for the yellow content, so the other must be the
        // one of the untouched model. Those of the red content and the zombie are gone.
        Assert.Single(after.Except(before));
        Assert.True(File.Exists(Path.Combine(Server.Folders.Thumbnails, "outline.png")));
        // Models follow their file names, so kept.vrm is at index 2 and own.vrm at 3.
        Assert.Equal(Picture(SkiaSharp.SKColors.Blue), WireDevice.Download(pictures[2]));
        Assert.Equal(Picture(SkiaSharp.SKColors.Yellow), WireDevice.Download(pictures[3]));

        // A model put back after its folder went is drawn again.
        byte[] zombie = File.ReadAllBytes(Samples.File("vrm/v0-zombie.vrm"));
        AddModel("zombie.vrm", zombie);
        _ = List();
        DrawingsFinish();
        // The same content has the same hash, so the portrait must reappear in the folder that was
        // swept away.
        AssertDrawn(File.ReadAllBytes(Path.Combine(Server.Folders.Thumbnails, Hash(zombie), "portrait.png")));
    }

    [Fact]
    public void A_published_model_that_becomes_a_pipe_is_not_waited_on()
    {
        AddModel("zombie.vrm", File.ReadAllBytes(Samples.File("vrm/v0-zombie.vrm")));
        // The address is taken while the file is still a real model, so the server knows the name
        // when the pipe takes its place.
        string address = Device.AsUser("virtual_config/getVirtualCharacterList").Data()[2]!.Text("character_address");
        File.Delete(Path.Combine(Characters, "zombie.vrm"));
        OddFiles.Make(Path.Combine(Characters, "zombie.vrm"), OddFiles.NamedPipe);

        Assert.Equal(404, AtOnce(() => WireDevice.StatusOf(address)));
    }

    private static T AtOnce<T>(Func<T> ask)
    {
        // A request stuck on a pipe would hang the test run, so it runs in a task and fails after
        // ten seconds.
        var asking = Task.Run(ask);
        Assert.True(asking.Wait(TimeSpan.FromSeconds(10)), "the server did not answer at once");
        return asking.Result;
    }

    private static byte[] WithThumbnail(SkiaSharp.SKColor colour)
    {
        byte[] face = Picture(colour);
        // Each colour gives a different picture and name, hence different content and a different
        // hash folder.
        string json = $$"""
            {"images": [{"bufferView": 0}], "bufferViews": [{"byteLength": {{face.Length}} }],
             "extensions": {"VRMC_vrm": {"meta": {"name": "{{colour}}", "thumbnailImage": 0} } } }
            """;
        return Vrm(json, face);
    }

    private string[] List() => Device.AsUser("virtual_config/getVirtualCharacterList").Data().Each("image_url");

    private string[] HashFolders()
    {
        string folder = Server.Folders.Thumbnails;
        // The thumbnails folder may not exist before the first drawing, which counts as no hash
        // folders.
        return Directory.Exists(folder) ? [.. Directory.GetDirectories(folder).Select(Path.GetFileName)!] : [];
    }

    private string WaitForPortrait()
    {
        var waited = Stopwatch.StartNew();
        while (waited.Elapsed < TimeSpan.FromMinutes(2))
        {
            // Matches only when there is exactly one portrait, so a second one would make the wait
            // time out. The wait runs on real time, since the drawing is a real process.
            if (Directory.Exists(Server.Folders.Thumbnails)
                && Directory.GetFiles(Server.Folders.Thumbnails, "portrait.png", SearchOption.AllDirectories) is [string portrait])
            {
                return portrait;
            }

            Thread.Sleep(100);
        }

        throw new TimeoutException("The pass at the start drew nothing.");
    }

    private void Make(string entry)
    {
        string path = Path.Combine(Characters, Odd);
        switch (entry)
        {
            case "link to a folder":
                File.CreateSymbolicLink(path, Folder.File("content"));
                break;
            case "header that claims more than the file holds":
                // The file has 40 bytes, but its description is said to take 2,147,483,392.
                File.WriteAllBytes(path, ClaimingHeader(40));
                break;
            case "header that claims 2 GB in a sparse file of 2 GB":
                // Here the claimed length does fit into the file, so the limit on file size has to
                // stop it.
                WriteSparse(path, ClaimingHeader(40), TwoGigabytes);
                break;
            case "header that claims 60 MB in a sparse file of 64 MB":
                // Both the claim and the file size are within bounds, so only the content can show
                // that this is no model.
                WriteSparse(path, ClaimingHeader(40, 60 << 20), 64 << 20);
                break;
            case "empty file":
                File.WriteAllBytes(path, []);
                break;
            case "link loop":
                // The two links point at each other, so following them never reaches a file.
                File.CreateSymbolicLink(path, Path.Combine(Characters, "b-odd.link"));
                File.CreateSymbolicLink(Path.Combine(Characters, "b-odd.link"), path);
                break;
            case "name with a line break":
                // The name holds a line break and the escape sequence that clears a terminal.
                File.WriteAllText(Path.Combine(Characters, "a-\n\u001b[2Jodd.vrm"), "hello");
                break;
            case "name that is not UTF-8":
                // Octal 377 is the byte 0xFF, which never occurs in UTF-8. The shell creates the
                // name because .NET would encode it as UTF-8.
                Shell($"touch \"$(printf 'a-\\377{Odd[2..]}')\"");
                break;
            default:
                OddFiles.Make(path, entry);
                break;
        }

        // Lets the entry settle. A fresh file is left out without a word, and the expected message
        // would not come.
        Clock.Advance(TimeSpan.FromMinutes(1));
    }

    /// <summary>A glTF header whose description is said to be 2 GB long, or as long as given.</summary>
    private static byte[] ClaimingHeader(int length, int jsonBytes = 0x7FFFFF00)
    {
        // Bytes 0 to 3 hold the magic, 4 the version, 12 the length of the description and 16 its
        // type. The rest stays zero.
        byte[] header = new byte[length];
        "glTF"u8.CopyTo(header);
        BitConverter.GetBytes(2).CopyTo(header, 4);
        BitConverter.GetBytes(jsonBytes).CopyTo(header, 12);
        Encoding.ASCII.GetBytes("JSON").CopyTo(header, 16);
        return header;
    }

    private static void WriteSparse(string path, byte[] start, long length)
    {
        using var file = File.Create(path);
        file.Write(start);
        // Extends the file without writing, so the gap reads as zeros and need not take up disk
        // space.
        file.SetLength(length);
    }

    private void Shell(string command)
    {
        using var shell = Process.Start(new ProcessStartInfo("sh", ["-c", command]) { WorkingDirectory = Characters })!;
        shell.WaitForExit();
        // A set-up command that failed unnoticed would leave nothing odd to test.
        Assert.Equal(0, shell.ExitCode);
    }
}

/// <summary>A drawer that waits for a word before it gives up on a model, so that a sweep can come while it draws.</summary>
public sealed class SweepWhileDrawingTests()
    : ServerTest(["sh", "-c", "until [ -e \"$(dirname \"$2\")/../go\" ]; do sleep 0.05; done; exit 1", "sh"])
{
    [Fact]
    public void A_folder_whose_drawing_is_under_way_stays_until_it_ends()
    {
        Device.LogIn(Phone);
        AddModel("plain.vrm", Vrm("""{"extensions": {"VRM": {"meta": {"title": "Plain"}}}}"""));
        _ = List();
        // The folder's appearance shows that the drawing has begun; only then is the model
        // deleted.
        string folder = WaitForFolder();

        File.Delete(Path.Combine(Server.Folders.Characters, "plain.vrm"));
        _ = List();
        Assert.True(Server.Run.Context.Characters.Swept().Wait(TimeSpan.FromSeconds(10)));
        // Noted now and asserted at the end, so that the waiting drawer is released whatever the
        // result.
        bool keptWhileDrawn = Directory.Exists(folder);
        // The script gets the model as $1 and the picture as $2. It looks for "go" one level above
        // the picture's hash folder, which is the thumbnails folder.
        File.WriteAllText(Path.Combine(Server.Folders.Thumbnails, "go"), "");
        Assert.True(Server.Run.Context.Portraits.Finished().Wait(TimeSpan.FromMinutes(1)));
        // The earlier sweep had to spare the folder, so a new listing is needed to start another.
        _ = List();
        Assert.True(Server.Run.Context.Characters.Swept().Wait(TimeSpan.FromSeconds(10)));

        Assert.True(keptWhileDrawn);
        Assert.False(Directory.Exists(folder));
        Assert.Contains("plain.vrm cannot be drawn", Terminal.ToString());
        // The script's exit code 1 puts the failure down to the model, not to the machine.
        Assert.DoesNotContain("not drawn here", Terminal.ToString());
    }

    private string[] List() => Device.AsUser("virtual_config/getVirtualCharacterList").Data().Each("image_url");

    private string WaitForFolder()
    {
        var waited = Stopwatch.StartNew();
        string[] folders;
        while ((folders = Directory.GetDirectories(Server.Folders.Thumbnails)).Length == 0)
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(30), "the drawing did not start");
            Thread.Sleep(50);
        }

        return Assert.Single(folders);
    }
}
