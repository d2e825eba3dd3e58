using System.Text;
using Microsoft.Extensions.Time.Testing;
using SkiaSharp;

namespace Velto.Server.Tests;

/// <summary>A server on free ports with a stepped clock, two characters and two backgrounds, and one device that talks to it.</summary>
public abstract class ServerTest : IDisposable
{
    protected const string Phone = "13800000001";
    protected const string OtherPhone = "13900000002";
    protected const int PictureLimit = 100_000;

    /// <param name="portraitProgram">What draws the models that bring no picture; by default nothing does.</param>
    protected ServerTest(IReadOnlyList<string>? portraitProgram = null)
    {
        foreach (string name in new[] { "boy", "girl" })
        {
            WriteContent($"characters/{name}.vrm", Vrm($$"""{"extensions": {"VRMC_vrm": {"meta": {"name": "The {{name}}"} } } }"""));
            WriteContent($"characters/{name}.png", Picture(name == "boy" ? SKColors.Blue : SKColors.Pink));
        }

        WriteContent("backgrounds/2-海边.jpg", Picture(SKColors.Aqua));
        WriteContent("backgrounds/1-星空.jpg", Picture(SKColors.Navy));
        Options = new ServerOptions
        {
            DataFolder = Folder.File("data"),
            ContentFolder = Folder.File("content"),
            Clock = Clock,
            Terminal = Terminal,
            MaxPictureBytes = PictureLimit,
            MaxUnclaimedBytes = 3 * PictureLimit,
            PortraitProgram = portraitProgram,
        };
        Server = LocalServer.Start(Options);
        Device = new WireDevice(Server, "0123456789ab");
    }

    protected TempFolder Folder { get; } = new();

    protected FakeTimeProvider Clock { get; } = new(DateTimeOffset.UtcNow);

    protected StringWriter Terminal { get; } = new();

    protected ServerOptions Options { get; }

    protected LocalServer Server { get; }

    protected WireDevice Device { get; }

    public void Dispose()
    {
        Server.Dispose();
        Folder.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static byte[] Picture(SKColor colour)
    {
        using var bitmap = new SKBitmap(8, 8);
        bitmap.Erase(colour);
        return bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }

    protected static byte[] Vrm(string json, params byte[] binary)
    {
        byte[] text = Encoding.UTF8.GetBytes(json);
        return
        [
            .. "glTF"u8, .. BitConverter.GetBytes(2), .. BitConverter.GetBytes(28 + text.Length + binary.Length),
            .. BitConverter.GetBytes(text.Length), .. "JSON"u8, .. text,
            .. BitConverter.GetBytes(binary.Length), .. "BIN\0"u8, .. binary,
        ];
    }

    protected WireDevice OtherDevice() => new(Server, "ffffffffffff");

    /// <summary>Puts a model into the data folder as a user would, and lets the time pass after which it is taken as whole.</summary>
    protected void AddModel(string name, byte[] bytes)
    {
        SafeFile.Write(Path.Combine(Server.Folders.Characters, name), bytes);
        Clock.Advance(TimeSpan.FromMinutes(1));
    }

    protected void WriteContent(string name, byte[] bytes) => SafeFile.Write(Folder.File("content/" + name), bytes);

    /// <summary>Every byte that the server has stored, the SMS inbox and the empty lock that the running server holds aside.</summary>
    protected string StoredText()
    {
        var files = Directory.GetFiles(Server.Folders.Root, "*", SearchOption.AllDirectories)
            .Where(path => path != Server.Folders.SmsInbox && path != Server.Folders.Lock);
        return string.Concat(files.Select(path =>
        {
            using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            return reader.ReadToEnd();
        }));
    }
}
