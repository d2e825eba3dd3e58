/*
 * Paints frames one at a time and pipes their raw pixels to an ffmpeg process, which writes the
 * MP4. Make prepares the sky once, lays it over the frame anew each time, and lets every Mote
 * paint itself for that moment of the loop. Size and frame rate are shared constants, because the
 * encoder must be told exactly what the pipe carries.
 */
using System.Diagnostics;

namespace Velto.Content.Stage;

/// <summary>
/// Makes a background video of lights drifting up a night sky. Each light fades in and out once, so the loop has no seam.
/// </summary>
internal sealed class VideoMaker : IContentMaker
{
    private const int Width = 960, Height = 540, FramesPerSecond = 30, Frames = 4 * FramesPerSecond;

    public void Make(ContentFolder folder)
    {
        using Easel sky = PaintSky();
        using var frame = new Easel(Width, Height);
        // The frame's seeded random numbers place the lights, so each build gets the same ones.
        // Some start up to 60 pixels below the picture and rise into it.
        Mote[] motes = [.. Enumerable.Range(0, 70).Select(_ => new Mote(
            new Vector2(frame.Any(0, Width), frame.Any(0, Height + 60)), frame.Any(0, 1), frame.Any(0, 1),
            frame.Pick(0xFFE9A0, 0x9FE8FF, 0xFFC0E8)))];

        using Process encoder = StartEncoder(folder.Served("stages/NightLights.mp4"));
        for (int i = 0; i < Frames; i++)
        {
            frame.Cover(sky);
            // The fraction stops at 119/120 and never reaches 1, because that moment would repeat
            // the first frame.
            Array.ForEach(motes, mote => mote.Paint(frame, (float)i / Frames));
            encoder.StandardInput.BaseStream.Write(frame.Rgba);
        }

        // Closing the pipe tells ffmpeg that no more frames will come. Waiting before this would
        // leave both processes waiting for each other.
        encoder.StandardInput.Close();
        encoder.WaitForExit();
        if (encoder.ExitCode != 0)
        {
            throw new IOException("ffmpeg could not encode the background video.");
        }
    }

    private static Easel PaintSky()
    {
        // Painted at twice the final size and then scaled down to fit the frame.
        using var large = new Easel(1920, 1080);
        new StarryNight(large).Heavens(1080);
        var sky = new Easel(Width, Height);
        sky.Cover(large);
        return sky;
    }

    private static Process StartEncoder(string file)
    {
        // Options before "-i" describe the raw input and must match the bytes of Rgba; those after
        // it describe the output. The yuv420p format needs an even width and height.
        string[] arguments =
        [
            "-loglevel", "error", "-y", "-f", "rawvideo", "-pix_fmt", "rgba", "-s", $"{Width}x{Height}", "-r", $"{FramesPerSecond}",
            "-i", "pipe:0", "-c:v", "libx264", "-preset", "veryfast", "-crf", "20", "-pix_fmt", "yuv420p", "-movflags", "+faststart", file,
        ];
        return Process.Start(new ProcessStartInfo("ffmpeg", arguments) { RedirectStandardInput = true })!;
    }

    private sealed record Mote(Vector2 Start, float Nearness, float Phase, Ink Ink)
    {
        public void Paint(Easel easel, float loop)
        {
            // Phase shifts each light within the loop: with phase 0.7, loop 0.5 gives age 0.2. The
            // jump back to the start at age 1 is unseen, since the sine below makes the ink
            // transparent there.
            float age = (loop + Phase) % 1, size = 1.2f + 2.2f * Nearness * Nearness;
            Vector2 place = Start + new Vector2(8 * MathF.Sin(MathF.Tau * (age + Nearness)), -age * (25 + 70 * Nearness));
            Ink ink = Ink.Faded(MathF.Sin(MathF.PI * age));
            easel.Glow(place.X, place.Y, size * 7, ink);
            easel.Disc(place.X, place.Y, size, ink.Light);
        }
    }
}
