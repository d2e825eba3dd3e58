using System.ComponentModel;
using System.Diagnostics;

namespace Velto.Media;

/// <summary>An ffmpeg child that decodes one local file into a pipe. It runs only as far ahead as the pipe holds.</summary>
internal sealed class FileDecoder : IDisposable
{
    private readonly Process _process;
    private volatile string _complaint = "";
    private bool _isDisposed;

    /// <exception cref="IOException">ffmpeg cannot be started.</exception>
    public FileDecoder(string file, bool loops, params string[] outputOptions)
    {
        // With the "file:" mark and no other protocol allowed, neither a name nor a playlist can make ffmpeg open anything but files.
        string[] arguments =
        [
            "-nostdin", "-loglevel", "error", "-protocol_whitelist", "file", "-threads", "2", "-stream_loop", loops ? "-1" : "0",
            "-i", "file:" + Path.GetFullPath(file), "-threads", "1", "-filter_threads", "1", .. outputOptions, "pipe:1",
        ];
        try
        {
            var start = new ProcessStartInfo("ffmpeg", arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
            _process = Process.Start(start)!;
        }
        catch (Win32Exception failure)
        {
            throw new IOException("Playing a file needs the ffmpeg program on the PATH.", failure);
        }

        Output = _process.StandardOutput.BaseStream;
        // The first complaint is the cause; those after it are its consequences, or hints at options that we chose.
        _process.ErrorDataReceived += (_, line) => _complaint = _complaint is "" ? line.Data ?? "" : _complaint;
        _process.BeginErrorReadLine();
    }

    public Stream Output { get; }

    /// <summary>To be asked once the output has ended: why ffmpeg gave up, or null when it reached the file's end.</summary>
    public string? Failure()
    {
        _process.WaitForExit();
        return _process.ExitCode == 0 ? null : _complaint is "" ? $"ffmpeg ended with code {_process.ExitCode}" : _complaint;
    }

    /// <summary>Ends the output, so that a thread that is reading it comes back.</summary>
    public void Interrupt()
    {
        lock (_process)
        {
            if (!_isDisposed)
            {
                _process.Kill();
            }
        }
    }

    public void Dispose()
    {
        lock (_process)
        {
            Interrupt();
            _isDisposed = true;
            Output.Dispose();
            _process.Dispose();
        }
    }
}
