using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Velto.Testing;

/// <summary>A recorded stream as a player decodes it. Times are seconds on the stream's own clock.</summary>
public sealed class Recording(string path)
{
    private const int SoundRate = 8000;

    public string Path => path;

    /// <summary>Such as "h264,1080,1920,yuv420p,tv,bt709 aac".</summary>
    public string Format =>
        $"{Probe("v", "stream=codec_name,width,height,pix_fmt,color_range,color_space")[0]} {Probe("a", "stream=codec_name")[0]}";

    public double[] PictureTimes => Times("v");

    public double[] SoundTimes => Times("a");

    /// <summary>Grows by a quarter of a megabyte a second while the stream runs.</summary>
    public long Length => File.Exists(path) ? new FileInfo(path).Length : 0;

    /// <summary>The last picture, also saved as artifacts/streams/NAME.png.</summary>
    public Texture2D LastPicture(string name)
    {
        string file = Artifacts.File($"streams/{name}.png");
        string last = $"select=eq(n\\,{PictureTimes.Length - 1}),scale=flags=accurate_rnd+full_chroma_int";
        Run("ffmpeg", "-nostdin", "-y", "-i", path, "-vf", last, "-frames:v", "1", file);
        return Texture2D.Decode(File.ReadAllBytes(file))!;
    }

    /// <summary>Every picture, through a filter that makes it that many RGB pixels.</summary>
    public byte[][] Pictures(string filter, int pixels) =>
        [.. Decode("-vf", filter, "-vsync", "passthrough", "-enc_time_base", "1:1000", "-pix_fmt", "rgb24", "-f", "rawvideo")
            .Chunk(pixels * 3)];

    /// <summary>The times at which a loud sound begins after a quarter of a second or more of quiet.</summary>
    public double[] SoundOnsets()
    {
        short[] sound = MemoryMarshal.Cast<byte, short>(Decode("-vn", "-ar", $"{SoundRate}", "-ac", "1", "-f", "s16le")).ToArray();
        int[] loud = [.. Enumerable.Range(0, sound.Length).Where(at => Math.Abs((int)sound[at]) > 3000)];
        double start = SoundTimes[0];
        return [.. loud.Where((at, i) => i == 0 || at - loud[i - 1] > SoundRate / 4).Select(at => start + (double)at / SoundRate)];
    }

    /// <summary>
    /// For each clap of the <see cref="Clapper"/>, the seconds by which the tone begins after the first picture with the ball, or
    /// (negative) before the last one without it. Between those two it is on time, however slowly the pictures came.
    /// </summary>
    public double[] ClapOffsets()
    {
        bool[] hasBall = [.. Pictures("crop=16:16,scale=1:1", 1).Select(rgb => rgb is [< 40, > 215, < 40])];
        (double[] times, double[] tones) = (PictureTimes, SoundOnsets());
        return
        [
            .. from picture in Enumerable.Range(1, hasBall.Length - 1)
               where hasBall[picture] && !hasBall[picture - 1] && tones.Length > 0
               let tone = tones.MinBy(each => Math.Abs(each - times[picture]))
               select tone - Math.Clamp(tone, times[picture - 1], times[picture]),
        ];
    }

    private static byte[] Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, ["-v", "error", .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using Process process = Process.Start(start)!;
        Task<string> errors = process.StandardError.ReadToEndAsync();
        using var output = new MemoryStream();
        process.StandardOutput.BaseStream.CopyTo(output);
        process.WaitForExit();
        return process.ExitCode == 0 ? output.ToArray() : throw new InvalidOperationException($"{program}: {errors.Result}");
    }

    private byte[] Decode(params string[] output) => Run("ffmpeg", ["-nostdin", "-i", path, .. output, "pipe:1"]);

    private double[] Times(string track) =>
        [.. Probe(track, "packet=pts_time").Select(line => double.Parse(line.TrimEnd(','), CultureInfo.InvariantCulture))];

    private string[] Probe(string track, string entries) =>
        Encoding.UTF8.GetString(Run("ffprobe", "-select_streams", track, "-show_entries", entries, "-of", "csv=p=0", path))
            .Split('\n', StringSplitOptions.RemoveEmptyEntries);
}
