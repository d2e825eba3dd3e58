using System.Threading.Channels;
using Serilog;
using Serilog.Core;

namespace Velto.Media;

/// <summary>The client's log files, one series a day, for any thread. Writes outside <see cref="FLogInit"/> and <see cref="FLogDestroy"/> are ignored.</summary>
public static class FileLog
{
    private const string LevelLetters = "VDIWEF";
    private const int SyncMode = 1;

    private static readonly Lock Gate = new();
    private static readonly Channel<string> Waiting = Channel.CreateBounded<string>(new BoundedChannelOptions(20_000) { FullMode = BoundedChannelFullMode.DropOldest });
    private static Settings? _settings;
    private static Logger? _files;
    private static int _drainIsDue;

    /// <param name="level">The lowest level written, from 0 (all) to 6 (none).</param>
    /// <param name="mode">0 queues the lines for a worker; 1 writes each at once.</param>
    public static void FLogInit(int level, int mode, string folder, string namePrefix, int cacheDays, bool log2File)
    {
        lock (Gate)
        {
            FLogDestroy();
            _settings = new Settings(level, mode, log2File ? Path.Combine(folder, namePrefix + "_.log") : null, TimeSpan.FromDays(cacheDays));
        }
    }

    public static void FLogWritLog(int level, string line, string tag, long threadId, int processId)
    {
        if (_settings is not { } settings || level < settings.Level || (uint)level >= LevelLetters.Length)
        {
            return;
        }

        string text = $"[{LevelLetters[level]}][{Time.Clock.GetLocalNow():yyyy-MM-dd HH:mm:ss.fff}][{processId}, {threadId}][{tag}] {line}";
        if (settings.Console)
        {
            Engine.Log.Info(text);
        }

        Waiting.Writer.TryWrite(text);
        if (settings.Mode == SyncMode)
        {
            FLogFlush();
        }
        else if (Interlocked.Exchange(ref _drainIsDue, 1) == 0)
        {
            _ = Task.Run(FLogFlush);
        }
    }

    public static void FLogFlush()
    {
        lock (Gate)
        {
            _drainIsDue = 0;
            while (Waiting.Reader.TryRead(out string? text))
            {
                _files ??= Open();
                _files?.Information("{Line:l}", text);
            }
        }
    }

    public static void FLogDestroy() => Change(_ => null);

    public static int GetLogLevel() => _settings?.Level ?? 0;

    public static void SetLogMode(int mode) => Change(settings => settings with { Mode = mode });

    /// <summary>Whether each line also goes to the console.</summary>
    public static void SetConsoleLogOpen(bool enable) => Change(settings => settings with { Console = enable });

    /// <summary>A file of this size is full, and the next is begun.</summary>
    public static void SetMaxFileSize(long bytes) => Change(settings => settings with { FullBytes = bytes > 0 ? bytes : null });

    /// <summary>Older files are deleted whenever one is opened.</summary>
    public static void SetMaxAliveTime(long seconds) => Change(settings => settings with { KeepFor = TimeSpan.FromSeconds(seconds) });

    // The sink takes its limits when it opens, so a change closes it and the next line opens it again.
    private static void Change(Func<Settings, Settings?> change)
    {
        lock (Gate)
        {
            FLogFlush();
            try
            {
                _files?.Dispose();
            }
            catch (IOException)
            {
                // On a full disk the lines still buffered are lost; the log must not fail whoever closes it.
            }

            _files = null;
            _settings = _settings is null ? null : change(_settings);
        }
    }

    private static Logger? Open() => _settings is not { FilePattern: { } path } settings ? null : new LoggerConfiguration()
        .WriteTo.File(
            path,
            outputTemplate: "{Message}{NewLine}",
            rollingInterval: RollingInterval.Day,
            rollOnFileSizeLimit: true,
            fileSizeLimitBytes: settings.FullBytes,
            retainedFileTimeLimit: settings.KeepFor > TimeSpan.Zero ? settings.KeepFor : null)
        .CreateLogger();

    private sealed record Settings(int Level, int Mode, string? FilePattern, TimeSpan KeepFor, long? FullBytes = null, bool Console = false);
}
