using System.ComponentModel;
using System.Diagnostics;

namespace Velto.Testing;

/// <summary>
/// A file system of its own, small enough to fill, that can be made read-only: a tmpfs mounted on an empty folder.
/// Mounting needs the right to, so a test skips where it is missing.
/// </summary>
public sealed class SmallDisk : IDisposable
{
    private static readonly Lazy<string?> Trial = new(() =>
    {
        try
        {
            new SmallDisk(1 << 16).Dispose();
            return null;
        }
        catch (InvalidOperationException failure)
        {
            return $"A small disk cannot be mounted here: {failure.Message}";
        }
    });

    private readonly TempFolder _folder = new();
    private readonly long _bytes;

    /// <exception cref="InvalidOperationException">This machine does not let it be mounted.</exception>
    public SmallDisk(long bytes)
    {
        _bytes = bytes;
        try
        {
            Mount("-t", "tmpfs", "-o", $"size={bytes},mode=0700", "tmpfs", Path);
        }
        catch (InvalidOperationException)
        {
            _folder.Dispose();
            throw;
        }
    }

    public string Path => _folder.Path;

    /// <summary>Why none can be mounted on this machine, or null when one can.</summary>
    public static string? Unavailable => Trial.Value;

    public string File(string name) => _folder.File(name);

    /// <summary>Takes up every byte that is left, with a file that <see cref="Empty"/> removes again.</summary>
    public void Fill()
    {
        using var filler = new FileStream(File("filler"), FileMode.Append);
        byte[] block = new byte[4096];
        try
        {
            while (true)
            {
                filler.Write(block);
                filler.Flush();
            }
        }
        catch (IOException)
        {
            // The disk is full.
        }
    }

    public void Empty() => System.IO.File.Delete(File("filler"));

    public void MakeReadOnly() => Mount("-o", "remount,ro", Path);

    public void MakeWritable() => Mount("-o", $"remount,rw,size={_bytes}", Path);

    public void Dispose()
    {
        try
        {
            Run("umount", "--lazy", Path);
        }
        finally
        {
            _folder.Dispose();
        }
    }

    private static void Mount(params string[] arguments) => Run("mount", arguments);

    private static Process Start(ProcessStartInfo start)
    {
        try
        {
            return Process.Start(start)!;
        }
        catch (Win32Exception failure)
        {
            throw new InvalidOperationException($"{start.FileName} cannot be started.", failure);
        }
    }

    private static void Run(string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardError = true, RedirectStandardOutput = true };
        using Process process = Start(start);
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"{program} {string.Join(' ', arguments)}: {errors.Trim()}");
        }
    }
}
