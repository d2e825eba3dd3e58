using System.Drawing;
using static Velto.Media.RTMPResult;

namespace Velto.Media.Tests;

public sealed class StreamShapingTests
{
    private const int SamplesPerMs = 48;

    [Theory]
    [InlineData("rtmp://push.example.com/live/abc", "rtmp://push.example.com live abc")]
    [InlineData("RTMPS://[::1]:443/app/sub/abc?sign=x/y=", "rtmps://[::1]:443 app/sub abc?sign=x/y=")]
    [InlineData("rtmp://10.0.0.1/live/?name=a&key=b", "rtmp://10.0.0.1 live ?name=a&key=b")]
    [InlineData(null, nameof(RTMP_ERROR_URL_MISSING_PROTOCOL))]
    [InlineData("-y /etc/passwd", nameof(RTMP_ERROR_URL_MISSING_PROTOCOL))]
    [InlineData("rtmpt://host/live/abc", nameof(RTMP_ERROR_URL_MISSING_PROTOCOL))]
    [InlineData("rtmp:///live/abc", nameof(RTMP_ERROR_URL_MISSING_HOSTNAME))]
    [InlineData("rtmp://host?listen=1/live/abc", nameof(RTMP_ERROR_URL_MISSING_HOSTNAME))]
    [InlineData("rtmp://host:70000/live/abc", nameof(RTMP_ERROR_URL_INCORRECT_PORT))]
    [InlineData("rtmp://me:password@host/live/abc", nameof(RTMP_ERROR_URL_INCORRECT_PORT))]
    [InlineData("rtmp://host/abc", nameof(RTMP_ERROR_SANITY_FAIL))]
    [InlineData("rtmp://host/live/", nameof(RTMP_ERROR_SANITY_FAIL))]
    [InlineData("rtmp://host/live/abc\nrtmp_listen=1", nameof(RTMP_ERROR_SANITY_FAIL))]
    public void An_address_is_split_or_refused(string? url, string expected)
    {
        RTMPResult result = RtmpAddress.Parse(url, out RtmpAddress? address);
        Assert.Equal(expected, address is null ? $"{result}" : $"{address} {address.Application} {address.Key}");
    }

    [Theory]
    [InlineData(15, 0, 150)]
    [InlineData(15, 25, 150)]
    [InlineData(30, 3, 150)]
    [InlineData(72, 0, 150)]
    [InlineData(8, 0, 80)]
    public void Ten_seconds_of_pictures_are_paced_to_the_rate_and_stay_near_their_time_though_the_clock_is_set(
        int rate, int jitterMs, int kept)
    {
        var pacer = new PicturePacer(TimeSpan.FromSeconds(1 / 15.0));
        var random = new Random(1);
        List<double> errors = [];
        for (int i = 0; i < 10 * rate; i++)
        {
            int now = 100 + i * 1000 / rate + random.Next(jitterMs + 1);
            long stamp = 1_700_000_000_000 + now - (i > 5 * rate ? 3_600_000 : 0);
            errors.AddRange(pacer.Admit(stamp, TimeSpan.FromMilliseconds(now)) is { } time ? [time.TotalMilliseconds - now] : []);
        }

        Assert.InRange(errors.Count, kept, kept + 1);
        Assert.All(errors, error => Assert.InRange(error, -27, 27));
    }

    /// <summary>A block's samples hold the hundredth of a second of its recording, so the result shows where it was put.</summary>
    [Theory]
    [InlineData(0, 10, 1.0, 0)]
    [InlineData(3000, 10, 1.0, 0)]
    [InlineData(0, 100, 1.0, 0)]
    [InlineData(0, 10, 1.002, 0)]
    [InlineData(0, 10, 0.998, 0)]
    [InlineData(0, 10, 1.0, 2000)]
    public void Sound_keeps_to_the_clock_when_it_starts_late_comes_in_bursts_drifts_or_pauses(
        int startMs, int burstMs, double pace, int pauseMs)
    {
        var timeline = new SoundTimeline();
        List<short> stream = [];
        double recorded = startMs;
        for (int now = 0; now <= 120_000; now += 10)
        {
            for (; now % burstMs == 0 && recorded + 10 * pace <= now; recorded += 10 * pace)
            {
                bool isPaused = recorded > 5000 && recorded < 5000 + pauseMs;
                short[] block = [.. Enumerable.Repeat((short)(1 + recorded / 10), isPaused ? 0 : 441 * 2)];
                timeline.Add(block, 44100, 2, TimeSpan.FromMilliseconds(now));
            }

            stream.AddRange(timeline.Take(TimeSpan.FromMilliseconds(now)));
        }

        int[] heardMs = [.. Enumerable.Range(200, 118_800).Where(ms => ms % 10 == 5 && stream[ms * SamplesPerMs] != 0)];
        Assert.InRange(heardMs.Length * 10, 118_300 - startMs - pauseMs, 119_000);
        Assert.All(heardMs, ms => Assert.InRange(ms - stream[ms * SamplesPerMs] * 10, -60, 60));
    }

    [Theory]
    [InlineData(0, 0, 0, 16, 128, 128)]
    [InlineData(255, 255, 255, 235, 128, 128)]
    [InlineData(255, 0, 0, 63, 102, 240)]
    [InlineData(0, 255, 0, 172, 42, 26)]
    [InlineData(0, 0, 255, 32, 240, 118)]
    public void Colours_get_their_high_definition_values_up_to_the_last_column(byte r, byte g, byte b, byte y, byte u, byte v)
    {
        var canvas = new YuvCanvas(new Size(22, 16));
        byte[] rgba = [.. Enumerable.Repeat<byte[]>([r, g, b, 255], 22 * 16).SelectMany(pixel => pixel)];
        using FrameSnapshot frame = FrameSnapshot.Take(FrameHeader.Plain(22, 16), rgba, PixelCode.Rgba)!;

        canvas.Draw(frame);

        Assert.Equal([.. Enumerable.Repeat(y, 352), .. Enumerable.Repeat(u, 88), .. Enumerable.Repeat(v, 88)], canvas.Planes);
    }

    [Theory]
    [InlineData(0.13)]
    [InlineData(-0.4)]
    [InlineData(5.0)]
    public void A_stepped_edge_comes_close_to_the_true_one_while_a_box_stays_sharp(double slope)
    {
        const int Side = 96;
        static byte[] Draw(int samples, Func<double, double, bool> isLit) => [.. Enumerable.Range(0, Side * Side).Select(at =>
            (byte)(200.0 / samples / samples * Enumerable.Range(0, samples * samples)
                .Count(i => isLit(at % Side + (i % samples + 0.5) / samples, at / Side + (i / samples + 0.5) / samples))))];
        bool Slanted(double x, double y) => y - 48 > slope * (x - 48);
        double Error(byte[] picture) => picture.Zip(Draw(8, Slanted), (seen, truth) => Math.Pow(seen - truth, 2)).Sum();
        (byte[] edge, byte[] box) = (Draw(1, Slanted), Draw(1, (x, y) => x is > 20 and < 60 && y is > 30 and < 50));
        (double before, byte[] sharp) = (Error(edge), [.. box]);

        var smoother = new EdgeSmoother(new Size(Side, Side));
        smoother.Smooth(edge);
        smoother.Smooth(box);

        Assert.InRange(Error(edge), 0, before / 4);
        Assert.Equal(sharp, box);
    }
}
