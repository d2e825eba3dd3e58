using SkiaSharp;

namespace Velto.Server.Tests;

/// <summary>Models that bring no picture, drawn by the app's own program as it draws them for the app's server.</summary>
public sealed class PortraitTests : ServerTest
{
    private static readonly string[] DesktopProgram =
        [Environment.ProcessPath!, Path.Combine(ProjectFolders.Artifacts, "build/bin/Velto.Desktop/out/Velto.Desktop.dll"), "portrait"];

    public PortraitTests()
        : base(DesktopProgram) => Device.LogIn(Phone);

    private string[] Pictures => Device.AsUser("virtual_config/getVirtualCharacterList").Data().Each("image_url")[2..];

    [Fact]
    public void A_model_without_a_picture_is_drawn_once_and_one_that_cannot_be_drawn_keeps_the_outline()
    {
        Add("zombie.vrm", File.ReadAllBytes(Samples.File("vrm/v0-zombie.vrm")));
        Add("plain.vrm", Vrm("""{"extensions": {"VRM": {"meta": {"title": "Plain"}}}}"""));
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
        Add("zombie.vrm", File.ReadAllBytes(Samples.File("vrm/v0-zombie.vrm")));
        _ = Pictures;
        DrawingsFinish();
        string zombie = Pictures[0];

        Add("zombie.vrm", File.ReadAllBytes(Samples.File("vrm/v0-fridge.vrm")));
        string outline = Pictures[0];
        DrawingsFinish();

        Assert.NotEqual(zombie, outline);
        Assert.NotEqual(outline, Pictures[0]);
        Assert.NotEqual(WireDevice.Download(zombie), WireDevice.Download(Pictures[0]));
    }

    private void Add(string name, byte[] bytes) => SafeFile.Write(Path.Combine(Server.Folders.Characters, name), bytes);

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
