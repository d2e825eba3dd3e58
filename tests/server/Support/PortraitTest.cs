using System.Security.Cryptography;
using SkiaSharp;

namespace Velto.Server.Tests;

/// <summary>A server whose models without a picture are drawn by the given program: the app's own, or a wrapper around it.</summary>
public abstract class PortraitTest(IReadOnlyList<string> portraitProgram) : ServerTest(portraitProgram)
{
    /// <summary>The app's own program with the command that draws a portrait, as the app gives it to its server.</summary>
    protected static readonly string[] DesktopProgram =
        [Environment.ProcessPath!, Path.Combine(ProjectFolders.Artifacts, "build/bin/Velto.Desktop/out/Velto.Desktop.dll"), "portrait"];

    /// <summary>The pictures of the models in the data folder, in name order.</summary>
    protected string[] Pictures => Device.AsUser("virtual_config/getVirtualCharacterList").Data().Each("image_url")[2..];

    /// <summary>The start of a content's hash, which names its folder of thumbnails.</summary>
    protected static string Hash(byte[] bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes))[..16];

    protected static void AssertDrawn(byte[] picture)
    {
        using SKBitmap portrait = SKBitmap.Decode(picture);
        Assert.Equal((256, 256), (portrait.Width, portrait.Height));
        Assert.InRange(ModelShare(portrait), 0.4, 0.95);
    }

    protected void DrawingsFinish() => Assert.True(Server.Run.Context.Portraits.Finished().Wait(TimeSpan.FromMinutes(2)));

    /// <summary>How much of the picture is other than the backdrop.</summary>
    private static double ModelShare(SKBitmap picture)
    {
        SKColor backdrop = picture.GetPixel(2, 2);
        int Distance(SKColor pixel) =>
            Math.Abs(pixel.Red - backdrop.Red) + Math.Abs(pixel.Green - backdrop.Green) + Math.Abs(pixel.Blue - backdrop.Blue);
        return picture.Pixels.Count(pixel => Distance(pixel) > 60) / (double)picture.Pixels.Length;
    }
}
