/*
 * Sends broken packets and packets faster than the display, and checks that the avatar's bones and
 * face stay finite, the backlog stays bounded and the pose recovers. Packets go in through
 * DrivenAvatar.Send and take effect as the host is stepped, so sending and drawing can run at
 * different rates or on different threads. The Good performer gives the pose that is compared
 * before and after the damage.
 */
namespace Velto.Drive.Tests;

/// <summary>Whatever arrives, and however fast, the avatar stays whole and keeps up.</summary>
public sealed class HostileInputTests
{
    private const int MostFramesWaiting = 200;

    private static readonly Performer Good = new()
    {
        LeftArm = PerformerArm.Raised,
        RightArm = PerformerArm.Waving with { Curl = 1 },
        Head = new(10, 20, 0),
        Shapes = [(BsIndex.JawOpen, 0.3f)],
    };

    [Fact]
    public void Damaged_packets_from_another_thread_leave_no_trace()
    {
        using var avatar = new DrivenAvatar(BuiltIn.Character("girl"));
        avatar.Perform(Good, packets: 120);
        // The settled pose is the baseline that 180 good packets must restore after the damage.
        Quaternion[] before = [.. PoseSlots.Bones.Select(avatar.Turn)];
        float jaw = avatar.Weight("Fcl_MTH_A");

        Task sender = Task.Run(() => SendDamaged(count: 6000));
        while (!sender.IsCompleted)
        {
            // Stepping while the other thread sends lets damaged data meet a frame at arbitrary
            // moments, so the checks run after every step.
            avatar.Host.Step();
            Assert.All(PoseSlots.Bones, bone => Assert.True(avatar.Bone(bone).Position.AllFinite));
            Assert.True(float.IsFinite(avatar.Weight("Fcl_MTH_A")));
            Assert.InRange(avatar.Controller.Backlog, 0, MostFramesWaiting);
        }

        // Wait rethrows whatever ended the sender, so an exception other than InvalidDataException
        // fails the test here.
        sender.Wait();
        avatar.Perform(Good, packets: 180);
        Assert.All(before.Zip(PoseSlots.Bones), pair => Near.Equal(pair.First, avatar.Turn(pair.Second), degrees: 1));
        Assert.Equal(jaw, avatar.Weight("Fcl_MTH_A"), tolerance: 0.1);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(20)]
    [InlineData(12)]
    public void A_display_slower_than_the_packets_gathers_no_delay(int displayFps)
    {
        using var avatar = new DrivenAvatar(BuiltIn.Character("girl"));
        avatar.Host.FrameTime = TimeSpan.FromSeconds(1.0 / displayFps);
        long nextPicture = Time.UnixMs;
        // Twenty seconds at rest would let a delay build up. One second of Good must then be
        // enough to show its jaw and head turn, which a long queue would still hold back.
        Play(new Performer(), frames: 20 * displayFps);
        Play(Good, frames: displayFps);
        Assert.InRange(avatar.Weight("Fcl_MTH_A"), 70, 74);
        Assert.InRange(avatar.Turn(HumanoidBone.Head).EulerAngles.Y, 5, 20);

        void Play(Performer performer, int frames)
        {
            for (int frame = 0; frame < frames; frame++)
            {
                // Sends all packets due by now, one per 33 ms. At 12 pictures a second a step
                // takes about 83 ms, so two or three go out together. The counter lives outside
                // Play, so the second call carries on from the first.
                for (; nextPicture <= Time.UnixMs; nextPicture += 33)
                {
                    DrivenAvatar.Send(performer.Packet(nextPicture));
                }

                avatar.Host.Step();
            }
        }
    }

    private static void SendDamaged(int count)
    {
        // The fixed seed repeats the same sequence of damage on each run.
        var random = new Random(7);
        for (int i = 0; i < count; i++)
        {
            try
            {
                DrivenAvatar.Send(Damaged(Good.Packet(Time.UnixMs), random));
            }
            catch (InvalidDataException)
            {
                // The one failure that a receiver has to expect.
            }
        }
    }

    private static byte[] Damaged(byte[] packet, Random random)
    {
        float[] poisons = [float.NaN, float.PositiveInfinity, float.MinValue, 1e20f, -900, 0];
        switch (random.Next(5))
        {
            case 0:
                // The length is drawn below the packet's own, so the result is shorter and may be
                // empty.
                return packet[..random.Next(packet.Length)];
            case 1:
                random.NextBytes(packet);
                break;
            case 2:
                // Hits the front of the packet, within its first 47 bytes, more often than the
                // next case would.
                random.NextBytes(packet.AsSpan(random.Next(40), 8));
                break;
            case 3:
                random.NextBytes(packet.AsSpan(random.Next(packet.Length - 8), 8));
                break;
            default:
                // Every value of the packet starts at an even offset.
                Span<byte> value = packet.AsSpan(100 + 2 * random.Next((packet.Length - 104) / 2));
                System.Buffers.Binary.BinaryPrimitives.WriteSingleBigEndian(value, poisons[random.Next(poisons.Length)]);
                break;
        }

        return packet;
    }
}
