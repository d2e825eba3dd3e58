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
