/*
 * Listens on a loopback UDP port and hands each datagram of exactly the expected length to a
 * listener as decoded floats. InitSocket binds, publishes the socket in _socket and starts the
 * thread; Receive loops for as long as that field still holds its own socket. Destroy clears the
 * field before disposing, so the blocked receive fails, the loop sees the change and the thread
 * ends. The listener runs on the receiving thread.
 */
using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Velto.Drive;

/// <summary>Receives the poses of a motion-capture program on this machine, one per datagram, on a thread of its own.</summary>
public sealed class TarnicUdpClient(int port = TarnicUdpClient.DefaultPort)
{
    public const string Tag = "TarnicUdpClient";
    public const int DefaultPort = 18000;
    public const int DatagramLength = 764;

    /// <summary>
    /// Larger than DatagramLength, so that an overlong datagram cannot be cut to the expected
    /// length and pass the check.
    /// </summary>
    private const int BufferLength = 1024;

    private readonly IPEndPoint _address = new(IPAddress.Loopback, port);
    private volatile Socket? _socket;
    private Thread? _receiveThread;

    public delegate void ReceiveZeroData(ZeroUdpData data);

    /// <summary>
    /// Bytes beyond the last whole float are ignored; 764 bytes give 191 floats. The result is a
    /// new array, so the receive buffer can be reused at once.
    /// </summary>
    public static float[] DecodeFloatByteArray(byte[] bytes, int length) =>
        [.. bytes.Take(length / sizeof(float) * sizeof(float)).Chunk(sizeof(float))
            .Select(value => BinaryPrimitives.ReadSingleLittleEndian(value))];

    public static float ConvertFloat16ToFloat(byte[] bytes) => (float)BinaryPrimitives.ReadHalfLittleEndian(bytes);

    /// <summary>Starts receiving; does nothing while it already does.</summary>
    /// <exception cref="SocketException">The port is in use.</exception>
    public void InitSocket(ReceiveZeroData? listener)
    {
        if (_socket is not null)
        {
            return;
        }

        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        try
        {
            socket.Bind(_address);
        }
        catch (SocketException)
        {
            // The field is still null here, so a later call can try again.
            socket.Dispose();
            throw;
        }

        // Must be set before the thread starts, or its loop condition could fail at once.
        _socket = socket;
        _receiveThread = new Thread(() => Receive(socket, listener)) { IsBackground = true, Name = Tag };
        _receiveThread.Start();
    }

    /// <summary>Stops receiving. The port is free once this returns.</summary>
    public void Destroy()
    {
        Interlocked.Exchange(ref _socket, null)?.Dispose();
        // A listener may call this on the receiving thread, which would wait for itself forever.
        // Other callers must not hold a lock that the listener needs, because the join waits for a
        // running callback.
        if (_receiveThread != Thread.CurrentThread)
        {
            _receiveThread?.Join();
        }
    }

    public void SocketSend(string text) => _socket?.SendTo(Encoding.UTF8.GetBytes(text), _address);

    private void Receive(Socket socket, ReceiveZeroData? listener)
    {
        var buffer = new byte[BufferLength];
        while (_socket == socket)
        {
            try
            {
                if (socket.Receive(buffer) == DatagramLength)
                {
                    listener?.Invoke(new ZeroUdpData(DecodeFloatByteArray(buffer, DatagramLength)));
                }
            }
            catch (Exception error) when (error is SocketException or ObjectDisposedException)
            {
                // Disposal by Destroy also ends up here; the loop condition then ends the thread,
                // while after other errors receiving goes on.
                DebugTool.Log(Tag, "receive error:" + error.Message, false);
            }
        }
    }
}
