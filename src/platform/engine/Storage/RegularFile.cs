using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Velto.Engine;

/// <summary>
/// Opens files that a user or a stranger may have put in a folder: only a regular file, after links, and only up to a size.
/// A named pipe, a device such as /dev/zero or a folder is refused at once, never waited on or read without end.
/// </summary>
public static partial class RegularFile
{
    private const int ReadOnly = 0;
    private const int NoTerminal = 0x100;
    private const int NoWait = 0x800;
    private const int CloseOnStart = 0x80000;
    private const int EmptyPath = 0x1000;
    private const uint WantTypeAndSize = 0x1 | 0x200;
    private const int TypeBits = 0xF000;
    private const int Regular = 0x8000;
    private const int StatxBytes = 256;
    private const int ModeOffset = 0x1C;
    private const int SizeOffset = 0x28;
    private const int CopyBytes = 1 << 16;

    /// <summary>Opens the file for reading, with its length as it was when opened.</summary>
    /// <exception cref="IOException">
    /// It is missing, no regular file, or longer than <paramref name="maxBytes"/>; the message says which in a line.
    /// </exception>
    /// <exception cref="UnauthorizedAccessException">It may not be read.</exception>
    public static FileStream Open(string path, long maxBytes, out long length)
    {
        FileStream stream = OperatingSystem.IsLinux() ? OpenWithoutWaiting(path, out length) : OpenPlainly(path, out length);
        if (length > maxBytes)
        {
            stream.Dispose();
            throw new IOException($"{path} is larger than {Megabytes(maxBytes)}, more than such a file can be.");
        }

        return stream;
    }

    /// <summary>The whole file, read to the length it had when opened, so that one still being written cannot run on.</summary>
    /// <exception cref="IOException">As for <see cref="Open"/>, or the file shrank while it was read.</exception>
    public static byte[] ReadAll(string path, long maxBytes)
    {
        using FileStream stream = Open(path, maxBytes, out long length);
        byte[] bytes = new byte[length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>
    /// Copies an open file from where it stands, <paramref name="length"/> bytes and no further, so that one still being
    /// written cannot run on.
    /// </summary>
    /// <exception cref="EndOfStreamException">It shrank while it was read.</exception>
    public static void Copy(FileStream file, long length, Stream target)
    {
        byte[] buffer = new byte[Math.Clamp(length, 1, CopyBytes)];
        for (long left = length; left > 0;)
        {
            int read = file.Read(buffer, 0, (int)Math.Min(left, buffer.Length));
            target.Write(buffer, 0, read > 0 ? read : throw Shrank(file));
            left -= read;
        }
    }

    /// <inheritdoc cref="Copy"/>
    public static async Task CopyAsync(FileStream file, long length, Stream target, CancellationToken cancel)
    {
        byte[] buffer = new byte[Math.Clamp(length, 1, CopyBytes)];
        for (long left = length; left > 0;)
        {
            int read = await file.ReadAsync(buffer.AsMemory(0, (int)Math.Min(left, buffer.Length)), cancel);
            await target.WriteAsync(buffer.AsMemory(0, read > 0 ? read : throw Shrank(file)), cancel);
            left -= read;
        }
    }

    private static EndOfStreamException Shrank(FileStream file) => new($"{file.Name} shrank while it was read.");

    private static string Megabytes(long bytes) =>
        bytes >= 1 << 20 ? $"{bytes >> 20} MB" : string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{bytes} bytes");

    // Opening a pipe waits for a writer unless it is opened without waiting; the kind and size then come from the open file
    // itself, so that a file swapped after a look at its name cannot slip through.
    private static FileStream OpenWithoutWaiting(string path, out long length)
    {
        int descriptor = OpenFile(path, ReadOnly | NoTerminal | NoWait | CloseOnStart);
        if (descriptor < 0)
        {
            throw Failure(path, Marshal.GetLastPInvokeError());
        }

        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        Span<byte> status = stackalloc byte[StatxBytes];
        if (Statx(descriptor, "", EmptyPath, WantTypeAndSize, ref MemoryMarshal.GetReference(status)) != 0)
        {
            int error = Marshal.GetLastPInvokeError();
            handle.Dispose();
            throw Failure(path, error);
        }

        int mode = BitConverter.ToUInt16(status[ModeOffset..]);
        if ((mode & TypeBits) != Regular)
        {
            handle.Dispose();
            throw new IOException($"{path} is not a regular file.");
        }

        length = BitConverter.ToInt64(status[SizeOffset..]);
        return new FileStream(handle, FileAccess.Read, bufferSize: 0);
    }

    private static FileStream OpenPlainly(string path, out long length)
    {
        var file = new FileInfo(path);
        length = file.Exists ? file.Length : throw new FileNotFoundException($"{path} is missing.", path);
        return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
    }

    private static Exception Failure(string path, int error) => error switch
    {
        2 or 20 => new FileNotFoundException($"{path} is missing.", path),
        1 or 13 => new UnauthorizedAccessException($"{path} may not be read."),
        _ => new IOException($"{path} cannot be opened: {Marshal.GetPInvokeErrorMessage(error)}."),
    };

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenFile(string path, int flags);

    // The kernel's extended status has one layout on every architecture, unlike the older one.
    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int directory, string path, int flags, uint mask, ref byte status);
}
