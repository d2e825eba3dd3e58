using System.Security.Cryptography;

namespace Velto.Server;

/// <summary>
/// The server's end of an RTMP connection. Messages travel cut into chunks on numbered lanes, and a chunk's header says only what differs
/// from the one before it on its lane. Reading throws <see cref="InvalidDataException"/> for a peer that speaks something else.
/// </summary>
internal sealed class RtmpChunks(Stream peer)
{
    private const byte Version = 3;
    private const int GreetingLength = 1536;
    private const int FirstChunkSize = 128;
    private const uint LongTime = 0xFFFFFF;
    private const int MostLanes = 16;
    private const int LongestMessage = 4 << 20;

    private readonly BufferedStream _input = new(peer, 64 << 10);
    private readonly Dictionary<uint, Lane> _lanes = [];
    private readonly byte[] _field = new byte[sizeof(uint)];
    private uint _chunkSize = FirstChunkSize;

    public async Task ShakeHandsAsync(CancellationToken cancel)
    {
        if (await ReadNumberAsync(1, cancel) != Version)
        {
            throw new InvalidDataException("The peer does not speak RTMP.");
        }

        // Zeros where a server may state its version choose the plain handshake, in which each side echoes the other's greeting.
        byte[] greeting = new byte[GreetingLength];
        await _input.ReadExactlyAsync(greeting, cancel);
        byte[] answer = [Version, .. new byte[8], .. RandomNumberGenerator.GetBytes(GreetingLength - 8), .. greeting];
        await peer.WriteAsync(answer, cancel);
        await _input.ReadExactlyAsync(greeting, cancel);
    }

    public async Task<RtmpMessage> ReadAsync(CancellationToken cancel)
    {
        while (true)
        {
            Lane lane = await ReadHeaderAsync(cancel);
            int count = (int)Math.Min(_chunkSize, lane.Length - lane.Filled);
            lane.Body = lane.Filled == 0 ? new byte[lane.Length] : lane.Body;
            await _input.ReadExactlyAsync(lane.Body.AsMemory(lane.Filled, count), cancel);
            lane.Filled += count;
            if (lane.Filled < lane.Length)
            {
                continue;
            }

            lane.Filled = 0;
            if (lane.Kind != RtmpKind.ChunkSize)
            {
                return new RtmpMessage(lane.Kind, lane.Time, lane.Body);
            }

            _chunkSize = BigEndian(lane.Body) is > 0 and var size ? size : throw new InvalidDataException("A chunk cannot be empty.");
        }
    }

    /// <param name="stream">0 is the connection itself.</param>
    public async Task SendCommandAsync(byte stream, byte[] body, CancellationToken cancel)
    {
        const byte lane = 3, sameHeader = 0xC0 | lane;
        byte[] header = [lane, 0, 0, 0, 0, (byte)(body.Length >> 8), (byte)body.Length, (byte)RtmpKind.Command, stream, 0, 0, 0];
        byte[] chunks = [.. body.Chunk(FirstChunkSize).SelectMany((chunk, i) => (i == 0 ? header : [sameHeader]).Concat(chunk))];
        await peer.WriteAsync(chunks, cancel);
    }

    private static uint BigEndian(IEnumerable<byte> bytes) => bytes.Aggregate(0u, (number, next) => number << 8 | next);

    /// <summary>Form 0 states everything, 1 leaves out the stream, 2 the length and kind too, and 3 even the time.</summary>
    private async Task<Lane> ReadHeaderAsync(CancellationToken cancel)
    {
        uint first = await ReadNumberAsync(1, cancel);
        (uint form, uint id) = (first >> 6, first & 63);
        Lane lane = LaneOf(id > 1 ? id : 64 + await ReadNumberAsync(1, cancel) + (id == 1 ? await ReadNumberAsync(1, cancel) << 8 : 0));
        if (form < 3)
        {
            (lane.Step, lane.Filled) = (await ReadNumberAsync(3, cancel), 0);
            lane.HasLongTime = lane.Step == LongTime;
        }

        if (form < 2)
        {
            (lane.Length, lane.Kind) = ((int)await ReadNumberAsync(3, cancel), (RtmpKind)await ReadNumberAsync(1, cancel));

            // The stream's number, of which a publisher has only one.
            await ReadNumberAsync(form == 0 ? 4 : 0, cancel);
        }

        lane.Step = lane.HasLongTime ? await ReadNumberAsync(4, cancel) : lane.Step;
        lane.Time = lane.Filled > 0 ? lane.Time : form == 0 ? lane.Step : lane.Time + lane.Step;
        return lane.Length <= LongestMessage ? lane : throw new InvalidDataException("A message is too long.");
    }

    private Lane LaneOf(uint id) => _lanes.GetValueOrDefault(id)
        ?? (_lanes.Count < MostLanes ? _lanes[id] = new Lane() : throw new InvalidDataException("The peer uses too many lanes."));

    private async ValueTask<uint> ReadNumberAsync(int length, CancellationToken cancel)
    {
        await _input.ReadExactlyAsync(_field.AsMemory(0, length), cancel);
        return BigEndian(_field.Take(length));
    }

    private sealed class Lane
    {
        public RtmpKind Kind { get; set; }

        public uint Time { get; set; }

        public uint Step { get; set; }

        public bool HasLongTime { get; set; }

        public int Length { get; set; }

        public int Filled { get; set; }

        public byte[] Body { get; set; } = [];
    }
}
