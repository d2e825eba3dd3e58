using System.IO.Compression;
using System.Text;

namespace Velto.Base.Tests;

public sealed class FileUtilsTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("item/model.txt", true)]
    [InlineData("../escaped.txt", false)]
    [InlineData("item/../../escaped.txt", false)]
    public void Unzipping_refuses_an_entry_that_would_leave_its_folder(string entry, bool succeeds)
    {
        using var host = new HeadlessHost();
        using (ZipArchive archive = ZipFile.Open(_folder.File("item.zip"), ZipArchiveMode.Create))
        {
            archive.CreateEntry(entry);
        }

        Assert.Equal(succeeds, FileUtils.UnzipFile(_folder.File("item.zip"), _folder.File("out")));
        Assert.Equal(succeeds ? ["model.txt"] : [], FileUtils.GetFileList(_folder.Path, "txt"));
        Assert.True(host.Logged(succeeds ? "ZIP文件解压成功！" : "解压ZIP文件时发生错误："));
    }

    [Fact]
    public void A_damaged_archive_is_unpacked_or_refused_and_nothing_leaves_its_folder()
    {
        using var host = new HeadlessHost();
        using (ZipArchive archive = ZipFile.Open(_folder.File("item.zip"), ZipArchiveMode.Create))
        {
            foreach ((string name, string text) in new[] { ("item/model.txt", "a model"), ("item/", ""), ("item/deep/notes.txt", "notes") })
            {
                using var writer = new StreamWriter(archive.CreateEntry(name).Open());
                writer.Write(string.Concat(Enumerable.Repeat(text, 40)));
            }
        }

        byte[] valid = File.ReadAllBytes(_folder.File("item.zip"));
        int unpacked = 0;
        foreach ((byte[] bytes, int i) in Mutation.Of(valid, count: 300).Select((bytes, i) => (bytes, i)))
        {
            File.WriteAllBytes(_folder.File("damaged.zip"), bytes);
            unpacked += FileUtils.UnzipFile(_folder.File("damaged.zip"), _folder.File($"out/{i}")) ? 1 : 0;
        }

        Assert.Equal(["damaged.zip", "item.zip", "out"], Directory.GetFileSystemEntries(_folder.Path).Select(Path.GetFileName).Order());
        Assert.All(
            Directory.GetFileSystemEntries(_folder.File("out")), folder => Assert.True(int.TryParse(Path.GetFileName(folder), out _)));
        Assert.InRange(unpacked, 1, 299);
    }

    [Fact]
    public void Unzipping_over_a_file_that_is_there_fails_and_keeps_what_came_before()
    {
        using var host = new HeadlessHost();
        using (ZipArchive archive = ZipFile.Open(_folder.File("item.zip"), ZipArchiveMode.Create))
        {
            archive.CreateEntry("first.txt");
            archive.CreateEntry("kept.txt");
        }

        Directory.CreateDirectory(_folder.File("out"));
        File.WriteAllText(_folder.File("out/kept.txt"), "mine");

        Assert.False(FileUtils.UnzipFile(_folder.File("item.zip"), _folder.File("out")));
        Assert.True(host.Logged("解压ZIP文件时发生错误："));
        Assert.Equal(("", "mine"), (File.ReadAllText(_folder.File("out/first.txt")), File.ReadAllText(_folder.File("out/kept.txt"))));
    }

    [Fact]
    public void Listings_copies_and_clearing_keep_to_their_rules()
    {
        Directory.CreateDirectory(_folder.File("tree/a/b"));
        foreach (string name in (string[])["tree/a.txt", "tree/a/b/a.txt", "tree/a.TXT", "tree/atxt"])
        {
            File.WriteAllText(_folder.File(name), name);
        }

        Assert.Equal(["a.txt", "a.txt"], FileUtils.GetFileList(_folder.File("tree"), "txt"));
        Assert.Empty(FileUtils.GetFileList(_folder.File("absent"), "txt"));
        Assert.Null(FileUtils.GetFileInfo(_folder.File("absent")));

        FileUtils.CopyFile(_folder.File("tree/atxt"), _folder.File("tree/a.txt"));
        Assert.Equal("tree/a.txt", File.ReadAllText(_folder.File("tree/a.txt")));
        FileUtils.CopyDirectory(_folder.File("tree"), _folder.File("copy"));
        Assert.ThrowsAny<IOException>(() => FileUtils.CopyDirectory(_folder.File("tree"), _folder.File("copy")));

        FileUtils.ClearDirectory(_folder.File("tree"));
        FileUtils.ClearDirectory(_folder.File("absent"));
        Assert.Equal((true, 0), (Directory.Exists(_folder.File("tree")), Directory.GetFileSystemEntries(_folder.File("tree")).Length));
        Assert.Equal(4, FileUtils.GetFileList(_folder.File("copy")).Count);
    }

    [Fact]
    public void Appending_ends_each_line()
    {
        FileUtils.SaveTxAppendToFile("one", _folder.File("log"));
        FileUtils.SaveTxAppendToFile("两", _folder.File("log"));
        Assert.Equal($"one{Environment.NewLine}两{Environment.NewLine}", File.ReadAllText(_folder.File("log")));
    }

    [Theory]
    [InlineData("http://a/b.png?x=1", "b.png?x=1")]
    [InlineData("a/b/", "")]
    [InlineData("plain", "plain")]
    [InlineData(null, null)]
    public void A_file_name_is_what_follows_the_last_slash(string? url, string? name) => Assert.Equal(name, FileUtils.GetFileNameFromUrl(url));

    [Theory]
    [InlineData("abc", "ba7816bf8f01cfea414140de5dae2223b00361a396177a9cb410ff61f20015ad", true)]
    [InlineData("abc", "BA7816BF8F01CFEA414140DE5DAE2223B00361A396177A9CB410FF61F20015AD", false)]
    [InlineData("missing", "", false)]
    public void A_hash_matches_exactly_and_never_a_missing_file(string name, string hash, bool matches)
    {
        File.WriteAllText(_folder.File("abc"), "abc");
        Assert.Equal(matches, OssFileUtils.IsSha256(_folder.File(name), hash));
    }

    [Theory]
    [InlineData("utf-16")]
    [InlineData("utf-16BE")]
    [InlineData("utf-8")]
    public void A_text_survives_conversion_in_place(string encoding)
    {
        string file = _folder.File("text");
        File.WriteAllText(file, "你好 B", Encoding.GetEncoding(encoding));
        Assert.Equal(Encoding.GetEncoding(encoding), FileUtils.GetEncodingType(file));

        FileUtils.ConvertFileEncoding(file, "", new UTF8Encoding(false));

        Assert.Equal("你好 B"u8, File.ReadAllBytes(file));
    }

    [Theory]
    [InlineData(new byte[] { 0x41, 0x42 }, "utf-8")]
    [InlineData(new byte[] { 0xFF, 0xFE, 0x41, 0x00 }, "utf-16")]
    [InlineData(new byte[] { 0xFF, 0xFE, 0x42, 0x00 }, "utf-16")]
    [InlineData(new byte[] { 0xFE, 0xFF, 0x4F, 0x60 }, "utf-16BE")]
    [InlineData(new byte[] { 0xEF, 0xBB, 0xBF, 0x41 }, "utf-8")]
    [InlineData(new byte[] { 0x41, 0xC0, 0x41 }, null)]
    public void The_sniffer_takes_a_byte_order_mark_alone(byte[] bytes, string? encoding)
    {
        File.WriteAllBytes(_folder.File("text"), bytes);
        Assert.Equal(encoding is null ? System.Text.Encoding.Default : Encoding.GetEncoding(encoding), FileUtils.GetEncodingType(_folder.File("text")));
    }

    [Fact]
    public void A_sequence_cut_off_at_the_end_fails_the_sniffer() =>
        Assert.Equal("Unexpected byte format", Assert.Throws<InvalidDataException>(() => FileUtils.IsUTF8BytesWithoutBOM([0x41, 0xE4, 0xBD])).Message);
    [Fact]
    public void The_model_key_is_one_byte()
    {
        Assert.Equal([0xFF, 0xF0], FileUtils.DeEncryptFile([0, 0x0F], "255"));
        Assert.All((string[])["256", "-1", "", "key"], key => Assert.ThrowsAny<SystemException>(() => FileUtils.DeEncryptFile([], key)));
    }

    [Fact]
    public void Frames_become_a_video_whatever_the_paths_hold()
    {
        using HeadlessHost host = FoundationHost.Start(_folder.File("100% odd; touch x"));
        string video = _folder.File("my \"video\" & more.mp4");

        host.Await(FileVideoUtils.SaveRgbaVideo(video, new byte[640 * 480 * 4]));

        Assert.Equal("ftyp"u8, File.ReadAllBytes(video).AsSpan(4, 4));
        Assert.Throws<ArgumentException>(() => host.Await(FileVideoUtils.SaveRgbaVideo(video, new byte[400])));
    }
}
