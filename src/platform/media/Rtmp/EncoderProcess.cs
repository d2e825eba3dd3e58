using System.ComponentModel;
using System.Diagnostics;
using System.IO.Pipes;
using System.Text;

namespace Velto.Media;

/// <summary>
/// An ffmpeg child that encodes what it reads to H.264 and AAC and publishes it. It cannot outlive the app for long:
/// it ends with its input, and no wait for the network takes more than a few seconds.
/// </summary>
internal sealed class EncoderProcess
{
    private const int NetworkTimeoutSeconds = 5;
    private const int KeyFrameSeconds = 2;

    // Small, so that a server which has stopped reading is noticed in seconds; still a second of stream in flight.
    private const int SendBufferBytes = 256 << 10;

    // ffmpeg's own words may repeat the key, so they are only matched and never passed on.
    private static readonly (string Words, RTMPResult Result)[] Complaints =
    [
        ("Failed to resolve", RTMPResult.RTMP_ERROR_DNS_NOT_REACHABLE),
        ("Connection to tcp", RTMPResult.RTMP_ERROR_SOCKET_CONNECT_FAIL),
        ("[tls @", RTMPResult.RTMP_ERROR_HANDSHAKE_CONNECT_FAIL),
        ("handshake", RTMPResult.RTMP_ERROR_HANDSHAKE_FAIL),
        ("Server error", RTMPResult.RTMP_ERROR_OPEN_CONNECT_STREAM),
        ("Unknown encoder", RTMPResult.RTMP_ERROR_OPEN_ALLOC),
    ];

    private readonly Process _process;
    private readonly TaskCompletionSource<RTMPResult> _opening = new();
    private volatile bool _hasEnded;

    /// <exception cref="Win32Exception">ffmpeg cannot be started.</exception>
    public EncoderProcess(RtmpAddress address, StreamFormat format)
    {
        // Every user of the computer can read a command line, so the key travels as a preset through a pipe of its own.
        using var preset = new AnonymousPipeServerStream(PipeDirection.Out, HandleInheritability.Inheritable);
        using var childsEnd = preset.ClientSafePipeHandle;
        preset.Write(Encoding.ASCII.GetBytes($"rtmp_app={address.Application}\nrtmp_playpath={address.Key}\n"));
        var start = new ProcessStartInfo("ffmpeg", Arguments(address, format, $"/dev/fd/{preset.GetClientHandleAsString()}"))
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };

        // With this variable ffmpeg writes all its options into a report file.
        start.Environment.Remove("FFREPORT");
        _process = Process.Start(start)!;
        Input = _process.StandardInput.BaseStream;
        new Thread(WatchProgress) { Name = "RTMP progress", IsBackground = true }.Start();
    }

    /// <summary>Takes a Matroska stream of raw pictures and sound.</summary>
    public Stream Input { get; }

    /// <summary>Ends when the server has taken the stream or ffmpeg has given up. ffmpeg gets that far only while it is fed.</summary>
    public Task<RTMPResult> Opening => _opening.Task;

    public bool HasEnded => _hasEnded;

    /// <summary>Gives it that long to end by itself, and returns once it is gone.</summary>
    public void End(TimeSpan patience)
    {
        if (!_process.WaitForExit(patience))
        {
            _process.Kill();
            _process.WaitForExit();
        }
    }

    private static string[] Arguments(RtmpAddress address, StreamFormat format, string presetFile) =>
    [
        .. Words("-nostdin -loglevel error -progress pipe:1 -filter_threads 1"),
        .. Words("-probesize 32 -analyzeduration 1 -threads 1 -f matroska -i pipe:0"),
        .. Words("-vf setparams=range=tv:colorspace=bt709:color_primaries=bt709:color_trc=bt709 -enc_time_base:v 1:1000"),

        // Two threads leave the other cores to the window and the tracker. Platforms ask for a constant rate and regular key frames.
        .. Words("-c:v libx264 -preset superfast -tune zerolatency -profile:v high -threads 2"),
        .. Words($"-b:v {format.Bitrate} -maxrate {format.Bitrate} -bufsize {2L * format.Bitrate} -nal-hrd cbr"),
        .. Words($"-force_key_frames expr:gte(t,n_forced*{KeyFrameSeconds})"),
        .. Words("-c:a aac -aac_coder fast -b:a 128k"),
        .. Words("-f flv -flvflags no_duration_filesize -flush_packets 1"),
        .. Words($"-rw_timeout {NetworkTimeoutSeconds * 1_000_000} -send_buffer_size {SendBufferBytes}"),
        .. Words(address.IsSecure ? "-tls_verify 1" : ""),
        "-fpre", presetFile, address.Server,
    ];

    private static string[] Words(string options) => options.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>ffmpeg reports progress only once its output is open, and an RTMP output opens only when the server says so.</summary>
    private void WatchProgress()
    {
        Task<RTMPResult> complaint = Task.Factory.StartNew(ReadComplaint, TaskCreationOptions.LongRunning);
        using StreamReader progress = _process.StandardOutput;
        while (progress.ReadLine() is { } line)
        {
            if (line == "progress=continue")
            {
                _opening.TrySetResult(RTMPResult.RTMP_SUCCESS);
            }
        }

        _hasEnded = true;
        _opening.TrySetResult(complaint.Result);
    }

    private RTMPResult ReadComplaint()
    {
        RTMPResult? first = null;
        using StreamReader errors = _process.StandardError;
        while (errors.ReadLine() is { } line)
        {
            first ??= Complaints.Where(each => line.Contains(each.Words)).Select(each => (RTMPResult?)each.Result).FirstOrDefault();
        }

        return first ?? RTMPResult.RTMP_ERROR_CONNECT_FAIL;
    }
}
