namespace Velto.Server;

/// <summary>The kinds of RTMP message that a recorder needs. Sound, picture and metadata have the same numbers in an FLV file.</summary>
internal enum RtmpKind : byte
{
    ChunkSize = 1,
    Sound = 8,
    Picture = 9,
    Metadata = 18,
    Command = 20,
}

/// <param name="Time">Milliseconds from the stream's start.</param>
internal readonly record struct RtmpMessage(RtmpKind Kind, uint Time, byte[] Body);
