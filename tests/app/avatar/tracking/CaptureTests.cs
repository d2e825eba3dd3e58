/*
 * Covers the capture route from UDP bytes to avatar bones. A datagram of 764 bytes reaches
 * TarnicUdpClient, becomes a ZeroUdpData of floats, and is turned into mirrored bone rotations by
 * the avatar's controller. The tests enter at three depths: through the real port, through the
 * client alone, and by handing decoded records straight to the controller. Datagram builds the
 * bytes for all of them, and two small tests check half-float conversion and motion text parsing.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using static Velto.Engine.HumanoidBone;

namespace Velto.Drive.Tests;

public sealed class CaptureTests
{
    [Fact]
    public void Datagrams_on_the_capture_port_move_the_avatar_mirrored_until_it_is_removed()
    {
        // The port is fixed, so runs of this test on one machine take turns.
        using var turn = new Mutex(false, @"Global\VeltoCapturePortTest");
        // The mutex is named Global, so separate test processes wait for each other too; without
        // it two runs would compete for port 18000.
        turn.WaitOne();
        try
        {
            using var avatar = new DrivenAvatar(BuiltIn.Character("girl"));
            DriveFromCapture(avatar);
            // Removing the avatars must also close the capture socket: the bind on the next line
            // throws if port 18000 is still held.
            AvatarDriveManager.RemoveAllAvatar();
            new UdpClient(new IPEndPoint(IPAddress.Loopback, 18000)).Dispose();
        }
        finally
        {
            turn.ReleaseMutex();
        }
    }

    [Fact]
    public void Only_datagrams_of_the_right_length_are_delivered_and_a_busy_port_fails()
    {
        // Port 0 lets the system pick a free port. The squatter keeps it, so the first InitSocket
        // has to throw, and the same client must succeed once the squatter is disposed.
        var squatter = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        var address = (IPEndPoint)squatter.Client.LocalEndPoint!;
        var client = new TarnicUdpClient(address.Port);
        var received = new BlockingCollection<ZeroUdpData>();
        Assert.Throws<SocketException>(() => client.InitSocket(received.Add));

        squatter.Dispose();
        client.InitSocket(received.Add);
        using var sender = new UdpClient();
        // The wrong lengths go first, one byte short, one byte long and far too long, so a wrongly
        // delivered one would normally be taken before the good one.
        Array.ForEach([new byte[763], new byte[765], new byte[2000], Datagram(new Vector2(3, 4))], bytes => sender.Send(bytes, address));
        Assert.True(received.TryTake(out ZeroUdpData? record, TimeSpan.FromSeconds(30)));
        client.Destroy();
        // 764 bytes are 191 floats: 3 for the root and 47 rotations of 4. A count of 0 shows that
        // nothing else was delivered.
        Assert.Equal((191, 3, 4, 0), (record.Data.Length, record.Data[0], record.Data[1], received.Count));
    }

    [Fact]
    public void Damaged_datagrams_leave_the_avatar_whole()
    {
        using var avatar = new DrivenAvatar(BuiltIn.Character("girl"));
        avatar.Controller.SwitchDriveMode(AvatarControllerParams.ModeTarnic);
        byte[] valid = Datagram(new Vector2(0.2f, 0.1f), (0, Quaternion.Euler(10, 30, 0)), (3, Quaternion.Euler(0, 0, -50)));
        // Waits until the undamaged datagram has turned the head, so the damaged ones hit an
        // avatar that is already being driven.
        avatar.Host.RunUntil(() =>
        {
            avatar.Controller.InputZeroBvhData(new ZeroUdpData(TarnicUdpClient.DecodeFloatByteArray(valid, valid.Length)));
            return Quaternion.Angle(Quaternion.Euler(10, -30, 0), avatar.Turn(Head)) < 0.1f;
        });
        // Mutations may change the length, so each is cut or filled with zeros to the full size;
        // 700 bytes would get 64 zeros. This tests the decoder and controller, not the length
        // check.
        foreach (byte[] bytes in Mutation.Of(valid, count: 600))
        {
            // Only datagrams of the one length are delivered.
            byte[] datagram = [.. bytes.Take(TarnicUdpClient.DatagramLength), .. new byte[Math.Max(0, valid.Length - bytes.Length)]];
            // The controller has to cope with whatever floats the damage yields, NaN and infinity
            // included, and still leave finite positions and turns on each bone after the step.
            avatar.Controller.InputZeroBvhData(new ZeroUdpData(TarnicUdpClient.DecodeFloatByteArray(datagram, datagram.Length)));
            avatar.Host.Step();
            Assert.All(PoseSlots.Bones, bone =>
                Assert.True(avatar.Bone(bone).Position.AllFinite && avatar.Turn(bone).AllFinite, $"{bone}"));
        }
    }

    /// <summary>
    /// 0x0001 is the smallest subnormal, 2^-24. 0xC100 has the sign set, exponent 16 - 15 = 1 and
    /// fraction 256/1024, so -(1.25 * 2) = -2.5. The low byte is passed first.
    /// </summary>
    [Theory]
    [InlineData(0x0000, 0)]
    [InlineData(0x0001, 5.9604645e-8f)]
    [InlineData(0xC100, -2.5f)]
    [InlineData(0x7C00, float.PositiveInfinity)]
    [InlineData(0x7E00, float.NaN)]
    public void Half_floats_convert_as_the_standard_says(int bits, float expected) =>
        Assert.Equal(expected, TarnicUdpClient.ConvertFloat16ToFloat([(byte)bits, (byte)(bits >> 8)]));

    [Fact]
    public void Motion_files_give_one_frame_per_line()
    {
        using var folder = new TempFolder();
        string path = Path.Combine(folder.Path, "motion.txt");
        // Spaces and tabs both separate values, the carriage return is dropped, and the blank line
        // still counts as an empty frame.
        File.WriteAllText(path, "1 2.5\t-3\r\n\n4");
        Assert.Equal([[1, 2.5f, -3], [], [4]], ZeroFileUtils.ParserMotion(path));
        // Header lines give no frames here, nor does the line break at the end.
        File.WriteAllText(path, "MOTION\nFrame Time: 0.03\n5 6\n");
        Assert.Equal([[5, 6]], ZeroFileUtils.ParserBvh(path));
    }

    private static void DriveFromCapture(DrivenAvatar avatar)
    {
        avatar.Controller.SwitchDriveMode(AvatarControllerParams.ModeTarnic);
        // A start after a stop must bind the port again, and a second start while running must not
        // fail on the port it already holds.
        AvatarDriveManager.StartTarnic();
        AvatarDriveManager.StopTarnic();
        AvatarDriveManager.StartTarnic();
        AvatarDriveManager.StartTarnic();
        // Read before anything is sent, because the root is checked as an offset from this
        // position.
        Vector3 hips = avatar.Bone(Hips).Position;
        byte[] datagram = Datagram(
            new Vector2(0.2f, 0.1f),
            (0, Quaternion.Euler(10, 30, 0)), (3, Quaternion.Euler(0, 0, -50)), (14, Quaternion.Euler(-40, 0, 0)),
            (35, Quaternion.Euler(0, 0, -60)), (1, new Quaternion(float.NaN, 0, 0, 0)));

        // Mirrored: the capture's left is the avatar's right, and turns about the upright and forward axes change sign.
        (HumanoidBone Bone, Quaternion Turn)[] expected =
        [
            (RightUpperArm, Quaternion.Euler(0, 0, 50)), (Head, Quaternion.Euler(10, -30, 0)),
            (LeftUpperLeg, Quaternion.Euler(-40, 0, 0)), (LeftIndexProximal, Quaternion.Euler(0, 0, 60)),
            (RightLowerArm, Quaternion.Identity),
        ];
        using var sender = new UdpClient();
        // Sends again in each round, since UDP may lose a datagram and the bones need not arrive
        // in one step. The NaN rotation at index 1 must not keep the others from their targets.
        avatar.Host.RunUntil(() =>
        {
            sender.Send(datagram, new IPEndPoint(IPAddress.Loopback, 18000));
            return expected.All(bone => Quaternion.Angle(bone.Turn, avatar.Turn(bone.Bone)) < 0.1f);
        });
        Array.ForEach(expected, bone => Near.Equal(bone.Turn, avatar.Turn(bone.Bone)));
        // The root's X and Y are added unmirrored, while the third root value, 9 in the datagram,
        // must not move the hips.
        Near.Equal(hips + new Vector3(0.2f, 0.1f, 0), avatar.Bone(Hips).Position);
    }

    private static byte[] Datagram(Vector2 root, params (int Index, Quaternion Rotation)[] turned)
    {
        // Bones that are not listed stay at identity, so a test names just the slots it turns.
        Quaternion[] rotations = [.. Enumerable.Repeat(Quaternion.Identity, 47)];
        Array.ForEach(turned, bone => rotations[bone.Index] = bone.Rotation);
        return [.. MemoryMarshal.AsBytes<float>([root.X, root.Y, 9]), .. MemoryMarshal.AsBytes<Quaternion>(rotations)];
    }
}
