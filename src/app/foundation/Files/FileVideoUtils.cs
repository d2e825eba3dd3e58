/*
 * Turns raw RGBA bytes or numbered JPEG files into a video by running ffmpeg through FileUtils and
 * waiting for it to exit. Both ways use one "frames" folder, which SaveRgbaVideo deletes at the
 * end with all it holds, so calls must not overlap. The size and frame rate are shared settings
 * read while the work runs: set them first and leave them until the task ends.
 */
using System.Diagnostics;

namespace Velto.Base;

/// <summary>Encodes frames into a video file, for developers. A failure is carried by the returned task.</summary>
public static class FileVideoUtils
{
    public static int width { get; set; } = 640;

    public static int height { get; set; } = 480;

    public static int framerate { get; set; } = 15;

    private static string FramesFolder => FilePathConfig.GetDownloadFolder() + "frames/";

    /// <summary>The bytes must hold whole frames.</summary>
    public static async Task SaveRgbaVideo(string videoPath, byte[] rgba)
    {
        string folder = FramesFolder;
        await Task.Run(() => WriteFrames(folder, rgba));
        await Encode(
        [
            "-y", "-r", $"{framerate}", "-f", "image2", "-i", FileUtils.FramePattern(folder, "%04d.ppm"),
            "-vcodec", "h264", "-pix_fmt", "yuv420p", Path.GetFullPath(videoPath),
        ]);
        // Reached only after exit code 0, because Encode throws otherwise and the frames then stay
        // on disk.
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Encodes the numbered JPEG files in the download folder's "frames".</summary>
    public static async Task SaveJpgToVideo(string videoPath)
    {
        string[] arguments = FileUtils.JpegsToVideo(FramesFolder, videoPath);
        DebugTool.Log("SaveJpgToVideo===============>" + videoPath, true);
        DebugTool.Log("SaveJpgToVideo========1=======>ffmpeg", true);
        DebugTool.Log("SaveJpgToVideo========2=======>ffmpeg " + string.Join(' ', arguments), true);
        await Encode(arguments);
    }

    /// <summary>Bytes after the last whole pixel are ignored.</summary>
    public static (byte R, byte G, byte B, byte A)[] ConvertRGBAByteArrayToColor32Array(byte[] rgba) =>
        [.. Enumerable.Range(0, rgba.Length / 4).Select(i => (rgba[4 * i], rgba[(4 * i) + 1], rgba[(4 * i) + 2], rgba[(4 * i) + 3]))];

    private static void WriteFrames(string folder, byte[] rgba)
    {
        Directory.CreateDirectory(folder);
        // At 640 by 480 a frame is 307,200 pixels, or 1,228,800 bytes. Numbers start at 0, so the
        // files are 0000.ppm, 0001.ppm and so on, as the encoder's %04d pattern expects.
        foreach (var (number, frame) in ConvertRGBAByteArrayToColor32Array(rgba).Chunk(width * height).Index())
        {
            // Only the last chunk can be short; the whole frames before it are already written by
            // then.
            if (frame.Length != width * height)
            {
                throw new ArgumentException("The last frame is not whole.", nameof(rgba));
            }

            // P3 is the plain-text PPM format, with 255 as the highest value; it has no alpha, so
            // A is dropped.
            IEnumerable<string> rows = frame.Chunk(width).Select(row => string.Concat(row.Select(pixel => $"{pixel.R} {pixel.G} {pixel.B} ")));
            File.WriteAllLines($"{folder}{number:D4}.ppm", ["P3", $"{width} {height}", "255", .. rows]);
        }
    }

    private static async Task Encode(string[] arguments)
    {
        using Process encoder = FileUtils.StartEncoder(arguments);
        await encoder.WaitForExitAsync();
        if (encoder.ExitCode != 0)
        {
            throw new IOException($"ffmpeg ended with exit code {encoder.ExitCode}.");
        }
    }
}
