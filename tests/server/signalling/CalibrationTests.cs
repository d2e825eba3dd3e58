/*
 * Checks that calibrating a face makes the tracker report it as neutral, both at once and after
 * the server restarts. StillLive plays the phone: it signs in, starts a live, joins one link for
 * pictures and one for drive data, and has its offer accepted before its camera starts. The
 * server's packets collect in a queue, from which Expression reads how strongly the face departs
 * from neutral. The stored calibration is also downloaded and compared with the digest announced
 * in the result.
 */
using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Net;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using SkiaSharp;
using Velto.Media;

namespace Velto.Server.Tests;

public class CalibrationTests : ServerTest
{
    [Fact]
    public void A_calibrated_face_reads_as_neutral_in_this_live_and_after_a_restart()
    {
        using var portrait = SKBitmap.Decode(Samples.File("people/portrait.png"));
        // The encoder is handed bare pixel bytes, so the bitmap is first brought to a known
        // channel order.
        byte[] jpeg = JpegPicture.Encode(portrait.Copy(SKColorType.Rgba8888).Bytes, portrait.Width, portrait.Height, 90);
        Device.LogIn(Phone);
        float uncalibrated;
        JsonNode result;
        using (var live = new StillLive(Server, Device, jpeg))
        {
            // Measured before calibrating, because it sets the limit for both later readings: a
            // sum of 4 would have to fall to 2 or less.
            uncalibrated = live.Expression();
            live.Socket.Send("orvelstartfacelandmark", new { timeout = 15, duration = 3 });
            result = live.Socket.Expect("landmarkresult")["data"]!;

            Assert.Equal(1, result.Number("result"));
            Assert.InRange(live.Expression(), 0, uncalibrated / 2);
        }

        // The first live is disposed by now, and the next one has new sockets, so a neutral
        // reading can only come from what the server kept.
        Server.Restart();
        using var later = new StillLive(Server, Device, jpeg);

        Assert.InRange(later.Expression(), 0, uncalibrated / 2);
        string address = Device.AsUser("virtual_config/getUserCloudConfig").Data().Text("face_landmark_url");
        Assert.Equal(result.Text("landmarkMd5"), Convert.ToHexStringLower(MD5.HashData(WireDevice.Download(address))));
    }

    /// <summary>A live, joined through the relay, whose camera shows one picture for ever.</summary>
    private sealed class StillLive : IDisposable
    {
        /// <summary>
        /// A two-byte command and twelve eight-byte values, 98 bytes in all, as Performer.Packet
        /// writes them.
        /// </summary>
        private const int PacketHeaderBytes = 2 + 12 * 8;

        private readonly LinkSocket _pictures = new();
        private readonly LinkSocket _data = new();
        /// <summary>
        /// Filled by the data link's receive event and emptied by the test's thread, hence a
        /// collection that can block.
        /// </summary>
        private readonly BlockingCollection<byte[]> _packets = [];
        private readonly Timer _camera;

        public StillLive(LocalServer server, WireDevice device, byte[] jpeg)
        {
            Socket = new WireSocket(server);
            Socket.SignIn(device);
            var live = Socket.StartLive();
            var member = new ChannelMember(live.Number("rtcAppId"), live.Text("rtcChannelId"), live.Number("rtcUid"));
            // Subscribed before joining, so that no early packet is missed.
            _data.Received += (_, message) => _packets.Add(message.Payload.ToArray());
            Join(_data, server.Addresses.ReliableUdp, new JoinRequest(member, live.Text("rtcToken")));
            // The session number must agree with the one in the offer below.
            var peer = Join(_pictures, server.Addresses.MediaSignal, new JoinRequest(member, live.Text("rtcToken"), session: 5));

            string offer = new SessionDescription(5, SessionDescription.JpegCodec).ToJson();
            var answer = Socket.Ask("UniRelaySdKMsg", new { cmd = SessionDescription.OfferCommand, sdkMsg = offer })["data"];
            Assert.True(SessionDescription.Parse(answer.Text("mgrMsg"))!.Accepted);
            var picture = new LinkMessage(LinkMessageKind.Picture, Payload: jpeg);
            // Sends at once and then every 66 ms, about fifteen times a second. Each picture gets
            // the current time, so the unchanging image still counts as new.
            _camera = new Timer(_ => peer.Send(picture with { Time = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() }), null, 0, 66);
        }

        public WireSocket Socket { get; }

        /// <summary>The sum of the face's weights, once the tracker has had some fresh pictures to settle on.</summary>
        public float Expression()
        {
            byte[]? packet = null;
            // The backlog may predate the latest change, so it is discarded along with nine newer
            // packets. With 3 waiting, 13 are taken and the last is measured.
            for (int count = _packets.Count + 10; count > 0; count--)
            {
                Assert.True(_packets.TryTake(out packet, TimeSpan.FromSeconds(60)));
            }

            // The body list comes first: a two-byte count, then four floats per point. With 66
            // points the face list begins at 98 + 2 + 16 * 66 = 1156, and its floats at 1158.
            int face = PacketHeaderBytes + 2 + 16 * BinaryPrimitives.ReadInt16BigEndian(packet.AsSpan(PacketHeaderBytes));
            int weights = BinaryPrimitives.ReadInt16BigEndian(packet.AsSpan(face));
            // Without a face the list is empty and its sum 0, which would pass for perfectly
            // neutral.
            Assert.NotEqual(0, weights);
            return Enumerable.Range(0, weights).Sum(index => BinaryPrimitives.ReadSingleBigEndian(packet.AsSpan(face + 2 + 4 * index)));
        }

        public void Dispose()
        {
            // Waits for a running callback to finish, so that no picture is sent over a link that
            // is already disposed.
            _camera.DisposeAsync().AsTask().Wait();
            _pictures.Dispose();
            _data.Dispose();
            Socket.Dispose();
        }

        /// <summary>
        /// Connects from a free local port and blocks until the peer is there. The handler is
        /// attached before connecting, and a link that stays silent for 30 seconds throws.
        /// </summary>
        private static LinkPeer Join(LinkSocket link, string address, JoinRequest request)
        {
            var connected = new TaskCompletionSource<LinkPeer>();
            link.Events.PeerConnectedEvent += peer => connected.SetResult(new LinkPeer(peer));
            link.Bind(IPAddress.Loopback, 0);
            link.Connect(IPEndPoint.Parse(address), request);
            return connected.Task.WaitAsync(TimeSpan.FromSeconds(30)).Result;
        }
    }
}
