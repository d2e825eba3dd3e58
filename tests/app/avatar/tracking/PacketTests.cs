/*
 * Tests how RudpToVeltoAdapter reads a binary packet and turns it into VeltoDriveData. Performer
 * writes the packets, so the expected values follow from the person described. One test goes
 * through the blocks and all cut-off lengths, one compares a mirrored packet with that of a
 * mirrored person, and one checks that clones are independent.
 */
namespace Velto.Drive.Tests;

public sealed class PacketTests
{
    /// <summary>
    /// Deliberately lopsided, with one arm raised and different values left and right, so a
    /// forgotten or doubled swap shows up.
    /// </summary>
    private static readonly Performer LeftHanded = new()
    {
        LeftArm = PerformerArm.Waving with { Curl = 0.4f },
        Torso = new(5, 20, 8),
        Head = new(10, 30, 5),
        Shapes = [(BsIndex.EyeBlinkRight, 1), (BsIndex.JawLeft, 0.25f), (BsIndex.LeftEyeIris, 0.75f), (BsIndex.RightEyeIrisUD, 0.25f)],
    };

    [Fact]
    public void Every_block_is_read_and_the_features_are_optional()
    {
        byte[] bytes = (LeftHanded with { Gesture = 20 }).Packet(1234567890123);
        // Bytes after the last block are ignored.
        var packet = new RudpToVeltoAdapter([.. bytes, 1, 2, 3]);
        VeltoDriveData frame = packet.ToVeltoData();
        Assert.Equal((1, 7, 1234567890123, true), (packet.packageIndex, packet.uuid, frame.timeStamps[0], frame.isMediapipeData));
        Assert.Equal(
            [66, 71, 4, 21, 0],
            [frame.pose!.Landmarks.Count, frame.face!.blendshapes.Count, frame.face.landmarks.Count, frame.leftHand!.landmarks.Count,
                frame.rightHand!.landmarks.Count]);
        Assert.Equal(
            [1, 1, 0.1f],
            [frame.face.landmarks[0].visibility, frame.leftHand.landmarks[0].visibility, frame.pose.Landmarks[16].visibility]);
        // The head's 30 about Y is reported as yaw 30, while its 10 about X and 5 about Z come out
        // negative. The gesture 20 fills the first two features.
        Assert.Matches(@"^yaw:30\.01\d+,pitch:-10\.00\d+roll:-5\.00\d+,mnn:\[20,20,0,0,0,0]$", packet.GetFeaturesData());

        // The features are the last 26 bytes. Without them, or with two stray bytes in their
        // place, the packet is still valid and the list is empty.
        byte[] withoutFeatures = bytes[..^26];
        Assert.Empty(new RudpToVeltoAdapter(withoutFeatures).featuresData);
        Assert.Empty(new RudpToVeltoAdapter([.. withoutFeatures, 0xFF, 0xFE]).featuresData);
        // Any other shortened length, down to zero, must throw rather than return a partly read
        // packet.
        Assert.All(
            Enumerable.Range(0, bytes.Length).Where(length => length != withoutFeatures.Length),
            length => Assert.Throws<InvalidDataException>(() => new RudpToVeltoAdapter(bytes.AsSpan(0, length))));
    }

    [Fact]
    public void A_mirrored_packet_is_that_of_the_mirrored_person_but_for_the_head_angles()
    {
        // Mirroring left and right keeps turns about X and negates those about Y and Z.
        // Side-to-side iris values become 1 - v on the other eye, 0.75 to 0.25, while up-and-down
        // ones keep their value.
        var mirror = new Vector3(1, -1, -1);
        var rightHanded = new Performer
        {
            RightArm = LeftHanded.LeftArm,
            Torso = LeftHanded.Torso * mirror,
            Head = LeftHanded.Head * mirror,
            Shapes = [(BsIndex.EyeBlinkLeft, 1), (BsIndex.JawRight, 0.25f), (BsIndex.RightEyeIris, 0.25f), (BsIndex.LeftEyeIrisUD, 0.25f)],
        };
        VeltoDriveData expected = new RudpToVeltoAdapter(rightHanded.Packet(0)).ToVeltoData();
        // The mirror flag and features are set after parsing, so mirroring has to happen in
        // ToVeltoData.
        VeltoDriveData actual =
            new RudpToVeltoAdapter(LeftHanded.Packet(0)) { IsMirror = true, featuresData = [0, 1, 2, 3, 4, 5] }.ToVeltoData();

        Near.Equal(Coordinates(expected), Coordinates(actual));
        Assert.Equal(expected.face!.blendshapes, actual.face!.blendshapes);
        // The head angle is not mirrored along with the points, so it has the opposite sign to the
        // mirrored person's.
        Assert.Equal(-expected.face.yaw, actual.face.yaw);
        // Mirroring swaps the first two gestures and the last two; the middle pair stays.
        Assert.Equal([1, 0, 2, 3, 5, 4], actual.driveGestures);
        Assert.Empty(actual.leftHand!.landmarks);

        static IEnumerable<float> Coordinates(VeltoDriveData frame) =>
            frame.pose!.Landmarks.Concat(frame.face!.landmarks).Concat(frame.rightHand!.landmarks)
                .SelectMany(point => new[] { point.x, point.y, point.z, point.visibility });
    }

    [Fact]
    public void A_copy_shares_nothing_and_has_every_part()
    {
        VeltoDriveData frame = new RudpToVeltoAdapter(LeftHanded.Packet(5)).ToVeltoData();
        string before = Json.Write(frame);
        VeltoDriveData copy = frame.Clone();
        Assert.Equal(before, Json.Write(copy));

        // Writes into each kind of nested list of the copy. Had the clone shared one of them, the
        // original's JSON would change.
        copy.pose!.Landmarks[0].x = copy.face!.blendshapes[0] = copy.leftHand!.landmarks[0].y = 9;
        copy.driveGestures[0] = copy.timeStamps[0] = 9;
        Assert.Equal(before, Json.Write(frame));
        Assert.Empty(VeltoDriveData.CreateEmptyData().Clone().pose!.Landmarks);
    }
}
