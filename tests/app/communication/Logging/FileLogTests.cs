/*
 * Checks the file log through what is left on disk in a temporary folder. Install connects a new
 * log to the static FLog, so a test has to end with Uninit, or its log would stay in place for the
 * next one.
 */
using XJ.Log;

namespace Velto.Communication.Tests;

public class FileLogTests
{
    [Fact]
    public void Lines_from_any_thread_fill_files_of_limited_size_and_old_files_go()
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("client_20200101.log"), "stale");
        FXLog log = Install(folder);
        log.SetMaxLogFileSize(10_000);

        Parallel.For(0, 400, n => FLog.Error("net", $"断开 {n}"));
        FLog.Debug("too detailed");
        // The log writes asynchronously, so it is ended before the files are read; all 400 lines
        // must be there by then.
        FLog.Uninit();

        string[] lines = Lines(folder);
        Assert.Equal(400, lines.Count(line => line.StartsWith("[E]") && line.Contains("[net] 断开")));
        Assert.DoesNotContain(lines, line => line == "stale" || line.Contains("too detailed"));
        // Allows 200 bytes beyond the limit of 10,000, and no empty file.
        Assert.All(new DirectoryInfo(folder.Path).GetFiles(), file => Assert.InRange(file.Length, 1, 10_200));
    }

    [Fact]
    public void Writes_between_the_end_and_the_next_start_are_ignored()
    {
        using var folder = new TempFolder();
        Install(folder);
        FLog.Uninit();
        FLog.Fatal("between");
        Install(folder);
        FLog.Fatal("again");
        FLog.Flush();

        // Keeps the text behind the client tag. The first session's closing line is still there,
        // so a new start adds to the log.
        Assert.Equal(["Flog Uninit", "again", "Flog Flush"], Lines(folder).Select(line => line.Split("[client] ")[1]));
        FLog.Uninit();
    }

    private static FXLog Install(TempFolder folder)
    {
        var log = new FXLog();
        log.Init((int)FLogLevel.LEVEL_INFO, (int)LogMode.ASYNC, folder.Path, "client", 2, true);
        FLog.Init(log);
        return log;
    }

    private static string[] Lines(TempFolder folder) => [.. Directory.GetFiles(folder.Path).SelectMany(File.ReadAllLines)];
}
