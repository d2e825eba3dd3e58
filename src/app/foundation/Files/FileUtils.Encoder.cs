using System.Diagnostics;

namespace Velto.Base;

// Turning saved camera frames into a video, for developers. The encoder is started directly, so no path can become a command.
public static partial class FileUtils
{
    private static Process? process;

    /// <summary>The encoder that <see cref="StartConvert"/> started last.</summary>
    public static int processId { get; private set; }

    private static string SavedFrames => FilePathConfig.GetSaveRtcImageFolder() + "frames/";

    /// <summary>Called when camera recording ends. The frames are already on disk, so nothing is left to do.</summary>
    public static void StopRtcVideo(int frameRate)
    {
    }

    public static void StartConvert(int frameRate)
    {
        string video = $"{FilePathConfig.GetSaveRtcVideoFolder()}{TimeUtils.GetTimeStamp()}_rtc.mp4";
        CreateDirectory(video);
        process = StartEncoder(["-framerate", $"{frameRate}", "-i", FramePattern(SavedFrames, "%d.jpg"), "-vcodec", "h264", "-y", video]);
        processId = process.Id;
    }

    /// <summary>Waits for the encoder to finish.</summary>
    public static void StopConvert()
    {
        process?.WaitForExit();
        process?.Dispose();
        process = null;
    }

    /// <summary>Starts encoding the saved frames to "rtc.mp4" in the video folder, and does not wait.</summary>
    public static void ProcessCommand()
    {
        CreateDirectory(FilePathConfig.GetSaveRtcVideoFolder());
        RunCmd_A(JpegsToVideo(SavedFrames, FilePathConfig.GetSaveRtcVideoFolder() + "rtc.mp4"));
    }

    public static void CmdCtr() => ProcessCommand();

    /// <summary>Starts the encoder with these arguments, and does not wait.</summary>
    public static void RunCmd_A(IEnumerable<string> arguments) => StartEncoder(arguments).Dispose();

    internal static string[] JpegsToVideo(string folder, string video) =>
    [
        "-y", "-framerate", $"{FileVideoUtils.framerate}", "-i", FramePattern(folder, "%d.jpg"),
        "-c:v", "libx264", "-r", "15", "-pix_fmt", "yuv420p", Path.GetFullPath(video),
    ];

    internal static string FramePattern(string folder, string names) => folder.Replace("%", "%%") + names;

    internal static Process StartEncoder(IEnumerable<string> arguments)
    {
        Process encoder = Process.Start(new ProcessStartInfo("ffmpeg", ["-nostdin", "-hide_banner", .. arguments]) { RedirectStandardError = true })!;
        encoder.ErrorDataReceived += (_, line) => Output(line.Data);
        encoder.BeginErrorReadLine();
        return encoder;
    }

    private static void Output(string? line)
    {
        if (!string.IsNullOrEmpty(line))
        {
            DebugTool.Log(line, true);
        }
    }
}
