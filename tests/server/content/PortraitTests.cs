using SkiaSharp;

namespace Velto.Server.Tests;

/// <summary>Models that bring no picture, drawn by the app's own program as it draws them for the app's server.</summary>
public sealed class PortraitTests : ServerTest
{
    internal static readonly string[] DesktopProgram =
        [Environment.ProcessPath!, Path.Combine(ProjectFolders.Artifacts, "build/bin/Velto.Desktop/out/Velto.Desktop.dll"), "portrait"];

    public PortraitTests()
        : base(DesktopProgram) => Device.LogIn(Phone);

    private string[] Pictures => Device.AsUser("virtual_config/getVirtualCharacterList").Data().Each("image_url")[2..];

    [Fact]
    public void A_model_without_a_picture_is_drawn_once_and_one_that_cannot_be_drawn_keeps_the_outline()
    {
        AddModel("zombie.vrm", File.ReadAllBytes(Samples.File("vrm/v0-zombie.vrm")));
        AddModel("plain.vrm", Vrm("""{"extensions": {"VRM": {"meta": {"title": "Plain"}}}}"""));
        string[] waiting = Pictures;
        byte[] outline = WireDevice.Download(waiting[0]);

        Assert.Equal(waiting[0], waiting[1]);
        DrawingsFinish();
        string[] drawn = Pictures;
        Server.Restart();

        Assert.Equal(outline, WireDevice.Download(drawn[0]));
        Assert.Equal(drawn, Pictures);
        Assert.Contains("plain.vrm cannot be drawn", Terminal.ToString());
        using SKBitmap portrait = SKBitmap.Decode(WireDevice.Download(drawn[1]));
        Assert.Equal((256, 256), (portrait.Width, portrait.Height));
        Assert.InRange(ModelShare(portrait), 0.4, 0.95);
    }

    [Fact]
    public void A_changed_model_is_drawn_again()
    {
        AddModel("zombie.vrm", File.ReadAllBytes(Samples.File("vrm/v0-zombie.vrm")));
        _ = Pictures;
        DrawingsFinish();
        string zombie = Pictures[0];
        byte[] zombiePortrait = WireDevice.Download(zombie);

        AddModel("zombie.vrm", File.ReadAllBytes(Samples.File("vrm/v0-fridge.vrm")));
        string outline = Pictures[0];
        DrawingsFinish();

        Assert.NotEqual(zombie, outline);
        Assert.NotEqual(outline, Pictures[0]);
        Assert.NotEqual(zombiePortrait, WireDevice.Download(Pictures[0]));
    }

    private void DrawingsFinish() => Assert.True(Server.Run.Context.Portraits.Finished().Wait(TimeSpan.FromMinutes(2)));

    /// <summary>How much of the picture is other than the backdrop.</summary>
    private static double ModelShare(SKBitmap picture)
    {
        SKColor backdrop = picture.GetPixel(2, 2);
        int Distance(SKColor pixel) =>
            Math.Abs(pixel.Red - backdrop.Red) + Math.Abs(pixel.Green - backdrop.Green) + Math.Abs(pixel.Blue - backdrop.Blue);
        return picture.Pixels.Count(pixel => Distance(pixel) > 60) / (double)picture.Pixels.Length;
    }
}

/// <summary>A drawer that finds no graphics, as the app's does on a machine without OpenGL. It notes each try beside the portraits.</summary>
public sealed class PortraitWithoutGraphicsTests()
    : ServerTest(["sh", "-c", "echo \"$1\" >>\"$(dirname \"$2\")/../tries\"; echo 'There is no offscreen OpenGL here.' >&2; exit 2", "sh"])
{
    [Fact]
    public void Where_nothing_can_be_drawn_it_is_said_once_and_tried_again_at_the_next_start()
    {
        Device.LogIn(Phone);
        foreach (string name in new[] { "v0-zombie", "v0-fridge" })
        {
            AddModel($"{name}.vrm", File.ReadAllBytes(Samples.File($"vrm/{name}.vrm")));
        }

        string tries = Path.Combine(Server.Folders.Thumbnails, "tries");
        string[] outlines = ListAndWait();
        int firstTries = File.ReadAllLines(tries).Length;
        Server.Restart();

        Assert.Equal(outlines, ListAndWait());
        Assert.Equal(1, firstTries);
        Assert.Equal(2, File.ReadAllLines(tries).Length);
        Assert.Equal(2, Terminal.ToString().Split("Models are not drawn here").Length - 1);
        Assert.Contains("no offscreen OpenGL", Terminal.ToString());
        Assert.Empty(Directory.GetFiles(Server.Folders.Thumbnails, "portrait*", SearchOption.AllDirectories));
    }

    private string[] ListAndWait()
    {
        string[] pictures = Device.AsUser("virtual_config/getVirtualCharacterList").Data().Each("image_url")[2..];
        Assert.True(Server.Run.Context.Portraits.Finished().Wait(TimeSpan.FromMinutes(2)));
        return pictures;
    }
}
