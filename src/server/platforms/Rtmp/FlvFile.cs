namespace Velto.Server;

/// <summary>A recording. Each message is written whole as it comes, so the file plays while it grows and after any kind of end.</summary>
internal sealed class FlvFile : IDisposable
{
    private const byte SoundAndPicture = 5;
    private const int TagHeaderLength = 11;

    // A publisher addresses its metadata to the server with this word, which a file does not have.
    private static readonly byte[] Addressing = Amf.Write("@setDataFrame");

    private readonly FileStream _file;

    public FlvFile(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        _file = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.Read, bufferSize: 0);
        _file.Write([.. "FLV"u8, 1, SoundAndPicture, 0, 0, 0, 9, 0, 0, 0, 0]);
    }

    public void Write(RtmpMessage message)
    {
        ReadOnlySpan<byte> body = message.Body;
        body = message.Kind == RtmpKind.Metadata && body.StartsWith(Addressing) ? body[Addressing.Length..] : body;
        byte[] header = [(byte)message.Kind, .. LowThree(body.Length), .. LowThree(message.Time), (byte)(message.Time >> 24), 0, 0, 0];
        _file.Write((byte[])[.. header, .. body, 0, .. LowThree(TagHeaderLength + body.Length)]);
    }

    public void Dispose() => _file.Dispose();

    private static byte[] LowThree(long number) => [(byte)(number >> 16), (byte)(number >> 8), (byte)number];
}
