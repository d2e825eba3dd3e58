/*
 * Feeds the same VMD bytes to two readers and pins down where they differ. VMDReader, with the VMD
 * inside it, logs an error and keeps what it has read, flips x and z, and eases by the later key;
 * VmdReader throws, keeps the axes and eases by the earlier key. The bytes come from VmdFile and
 * may be cut, overwritten or mutated before they reach the readers as a stream from ReaderOf or as
 * a path from Saved. HeadlessHost collects the log lines that show whether the lenient reader
 * complained.
 */
using Velto.Content.Motions;

namespace Velto.Drive.Tests;

/// <summary>Both readers against files as other tools write them, and against damaged ones.</summary>
public sealed class VmdReadingTests : IDisposable
{
    private const string ReadError = "VMD読み込みエラー";
    /// <summary>
    /// A count takes 4 bytes, a bone key 111, a morph key 23 and a camera key 61, so the counts lie
    /// at 50, 387 and 437. Adding a key to _whole shifts the later ones.
    /// </summary>
    private const int BoneCountAt = 50, MorphCountAt = BoneCountAt + 4 + 3 * 111, CameraCountAt = MorphCountAt + 4 + 2 * 23;
    private const int LightCountAt = CameraCountAt + 4 + 61, ShadowCountAt = LightCountAt + 4, SwitchCountAt = ShadowCountAt + 4;

    private readonly HeadlessHost _host = new();
    private readonly TempFolder _folder = new();

    /// <summary>
    /// xUnit builds the class anew for each case, so a test may overwrite these bytes. The centre
    /// keys are out of order, and one coordinate is NaN.
    /// </summary>
    private readonly byte[] _whole = new VmdFile { Filler = 0xFD }
        .Bone("センター", 20, new(1, 2, float.NaN), new(0.1f, 0.2f, 0.3f, 0.9f), curve: [1, 2, 3, 4])
        .Bone("しっぽ", 99)
        .Bone("センター", 5, new(1, 2, 3))
        .Morph("あ", 10, 1).Morph("あ", 0, 0.5f)
        .Camera(7, -45, new(1, 2, 3), new(0.1f, 0.2f, 0.3f), 30, isOrthographic: true)
        .Switch("左足ＩＫ", 12, isOn: false)
        .ToBytes();

    public void Dispose()
    {
        _host.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void The_dance_reader_takes_filler_unsorted_keys_and_unknown_bones_without_a_word()
    {
        Assert.Equal([0x83, 0x5A, 0x83, 0x93, 0x83, 0x5E, 0x81, 0x5B, 0, 0xFD], _whole[54..64]);
        var dance = new VMDReader(Saved(_whole));
        List<VMD.BoneKeyFrame> centre = dance.GetBoneKeyFrameGroup(BoneNames.センター).BoneKeyFrames;
        // The unknown bone's key at 99 stays in the raw list, which makes 3, but the dance still
        // ends at 20.
        Assert.Equal(("Velto", 20, 3), (dance.RawVMD.MotionName, dance.FrameCount, dance.RawVMD.BoneKeyFrames.Count));
        // Keys come back sorted, so frame 5 is first although it was written after 20. Its x and z
        // have changed sign.
        Assert.Equal((5, new Vector3(-1, 2, -3)), (centre[0].FrameNumber, centre[0].Position));
        Assert.Equal(new Quaternion(-0.1f, 0.2f, -0.3f, 0.9f), centre[1].Rotation);
        Assert.Equal([new(1, 2), new(3, 4)], centre[1].BoneInterpolation.Z);
        Assert.Equal([0.5f, 1], dance.FaceKeyFrameGroups["あ"].FaceKeyFrames.Select(key => key.Weight));
        Assert.Equal(new VMD.IKKeyFrame.VMDIKEnable("左足ＩＫ", false), dance.RawVMD.IKFrames.Single().IKEnable.Single());
        VMD.CameraKeyFrame camera = dance.RawVMD.CameraFrames.Single();
        Assert.Equal(
            (7, -45, new Vector3(-1, 2, -3), 30, true),
            (camera.Frame, camera.Distance, camera.Position, camera.Angle, camera.Perspective));
        Assert.Empty(_host.Lines);
    }

    [Fact]
    public void The_camera_reader_keeps_the_axes_and_reads_nan_as_zero()
    {
        MmdMotion motion = new VmdReader().Read(Saved(_whole));
        Assert.Equal((99, true), (motion.Length, motion.IsBoneRegistered("しっぽ")));
        Assert.Equal(new Vector3(1, 2, 0), motion.GetBonePose("センター", 25).Translation);
        // The sole camera key is at 7, yet time 0 already gets its pose.
        Assert.Equal(
            new CameraPose(30, -45, new(1, 2, 3), new(0.1f, 0.2f, 0.3f), true),
            new VmdReader().ReadCameraMotion(Saved(_whole)).GetCameraPose(0));
    }

    [Fact]
    public void A_file_cut_anywhere_keeps_its_whole_records_in_one_reader_and_fails_the_other()
    {
        for (int length = 0; length < _whole.Length; length++)
        {
            int errors = _host.Lines.Count(line => line.Text == ReadError);
            var dance = new VMD();
            dance.LoadFromStream(ReaderOf(_whole[..length]));
            // Integer division counts whole records: 164 bytes give (164 - 54) / 111 = 0, and 165
            // give 1. The clamp stops later sections from counting as bones.
            Assert.Equal(Math.Clamp((length - BoneCountAt - 4) / 111, 0, 3), dance.BoneKeyFrames.Count);
            // A file that ends right after the light count or the shadow count passes as complete;
            // a cut elsewhere logs exactly one error.
            Assert.Equal(length is ShadowCountAt or SwitchCountAt ? 0 : 1, _host.Lines.Count(line => line.Text == ReadError) - errors);

            Exception? failure = Record.Exception(() => new VmdReader().ReadCameraMotion(ReaderOf(_whole[..length]), false));
            // Below 25 bytes the signature itself is incomplete. From LightCountAt on, the camera
            // reader already has what it needs and notices nothing.
            Type? expected = length < 25 ? typeof(MmdFileParseException) : length < LightCountAt ? typeof(EndOfStreamException) : null;
            Assert.Equal(expected, failure?.GetType());
        }
    }

    /// <summary>
    /// SwitchCountAt + 9 steps over the section count, a frame number and a one-byte flag to the
    /// count nested in the switch record.
    /// </summary>
    [Theory]
    [InlineData(BoneCountAt)]
    [InlineData(MorphCountAt)]
    [InlineData(CameraCountAt)]
    [InlineData(LightCountAt)]
    [InlineData(SwitchCountAt)]
    [InlineData(SwitchCountAt + 9)]
    public void An_absurd_count_ends_the_reading_without_a_huge_allocation(int at)
    {
        BitConverter.TryWriteBytes(_whole.AsSpan(at), int.MaxValue);
        long before = GC.GetAllocatedBytesForCurrentThread();
        new VMD().LoadFromStream(ReaderOf(_whole));
        Exception? failure = Record.Exception(() => new VmdReader().ReadCameraMotion(ReaderOf(_whole), false));
        MmdReaderUtil.ReadSizedString(ReaderOf(_whole[at..]), ShiftJis.Encoding);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 1_000_000);
        Assert.True(_host.Logged(ReadError));
        // The camera reader stops after the cameras, so an absurd count further on does not reach
        // it.
        Assert.Equal(at <= CameraCountAt, failure is EndOfStreamException);
    }

    [Fact]
    public void A_damaged_file_is_read_as_far_as_it_goes_and_every_frame_can_be_asked_for()
    {
        int[] frames = [-1, 0, 1, 6, 20, 99, 100, int.MaxValue];
        foreach (byte[] bytes in Mutation.Of(_whole, count: 1500))
        {
            string path = Saved(bytes);
            var dance = new VMDReader(path);
            foreach ((BoneNames bone, int frame) in frames.SelectMany(frame => new[] { (BoneNames.センター, frame), (BoneNames.頭, frame) }))
            {
                // The lookup goes first, since it sets the last and next keys around the frame.
                dance.GetBoneKeyFrame(bone, frame);
                VMDReader.InterporatePosition(dance, bone, frame);
                VMDReader.InterporateRotation(dance, bone, frame);
            }

            Array.ForEach([.. dance.FaceKeyFrameGroups.Values], face => Array.ForEach(frames, frame => face.GetKeyFrame(frame)));
            // The dance reader stays outside the try because no damage may make it throw; here two
            // kinds of exception are accepted.
            try
            {
                MmdMotion motion = new VmdReader().Read(path);
                Array.ForEach(frames, frame =>
                {
                    motion.GetBonePose("センター", frame);
                    motion.GetMorphPose("あ", frame);
                });
                CameraMotion camera = new VmdReader().ReadCameraMotion(path);
                Array.ForEach(frames, frame => camera.GetCameraPoseByFrame(frame + 0.5f));
            }
            catch (Exception failure) when (failure is MmdFileParseException or EndOfStreamException)
            {
                // The strict reader gives a whole motion or none.
            }
        }
    }

    [Theory]
    [InlineData("Vocaloid Motion Data file", false)]
    [InlineData("Something else altogether", true)]
    public void Another_signature_stops_only_the_camera_reader(string signature, bool isRemarkedOn)
    {
        string path = Saved([.. new VmdFile { Signature = signature }.Bone("頭", 3).ToBytes(), 1, 2, 3, 4]);
        Assert.Equal(3, new VMDReader(path).FrameCount);
        Assert.Equal(isRemarkedOn, _host.Logged("読み込もうとしたファイルはVMDファイルではありません"));
        Assert.True(_host.Logged("データの最後に不明な部分があります"));
        Assert.Equal("File is not a VMD file.", Assert.Throws<MmdFileParseException>(() => new VmdReader().Read(path)).Message);
    }

    /// <summary>
    /// The reader flips x, so the key at 10 stands at 1. Frame 5 is halfway there from zero; frames
    /// 15 and 25 stay at 1, because the key at 20 has a zero position and is passed over.
    /// </summary>
    [Theory]
    [InlineData(5, 0.5f)]
    [InlineData(10, 1)]
    [InlineData(15, 1)]
    [InlineData(25, 1)]
    public void A_key_at_zero_says_nothing_about_the_position(int frame, float x)
    {
        var dance = new VMDReader(Saved(new VmdFile().Bone("頭", 0).Bone("頭", 10, new(-1, 0, 0)).Bone("頭", 20).ToBytes()));
        dance.GetBoneKeyFrame(BoneNames.頭, frame);
        Near.Equal(new Vector3(x, 0, 0), VMDReader.InterporatePosition(dance, BoneNames.頭, frame));
    }

    [Fact]
    public void Stepping_from_frame_one_finds_the_same_keys_as_searching()
    {
        var file = new VmdFile().Morph("あ", 0, 0).Morph("あ", 4, 1).Morph("あ", 5, 0).Morph("あ", 12, 1);
        Array.ForEach([9, 0, 3, 4, 14], frame => file.Bone("頭", frame, new(frame % 2, 0, 0)));
        var dance = new VMDReader(Saved(file.ToBytes()));
        (BoneKeyFrameGroup bone, FaceKeyFrameGroup face) = (dance.GetBoneKeyFrameGroup(BoneNames.頭), dance.FaceKeyFrameGroups["あ"]);
        int[] frames = [.. Enumerable.Range(1, 16)];
        // ConvertAll finishes the run in rising order before the lazy Select below starts
        // searching the same groups.
        object?[][] stepped = Array.ConvertAll(frames, frame => Found(bone.GetKeyFrame(frame), face.GetKeyFrame(frame)));
        Assert.Equal(frames.Select(frame => Found(bone.GetKeyFrameWithoutCash(frame), face.GetKeyFrameWithoutCash(frame))), stepped);

        object?[] Found(object? boneKey, object? faceKey) =>
        [
            boneKey, bone.LastPositionKeyFrame, bone.NextPositionKeyFrame, bone.LastRotationKeyFrame, bone.NextRotationKeyFrame,
            faceKey, face.LastMorphKeyFrame, face.NextMorphKeyFrame,
        ];
    }

    // The steep curve is at (0.5, 0.125) halfway through its parameter.
    [Fact]
    public void The_dance_eases_by_the_later_key_and_the_tables_by_the_earlier()
    {
        byte[] steep = [0, 0, 127, 0];
        string path = Saved(new VmdFile()
            .Bone("頭", 0, Vector3.UnitY).Bone("頭", 10, Vector3.UnitY * 2, curve: steep).Bone("頭", 20, Vector3.UnitY * 3)
            .Morph("あ", 0, 0).Morph("あ", 12, 1).ToBytes());
        var dance = new VMDReader(path);
        MmdMotion tables = new VmdReader().Read(path);
        // At 5 the dance uses the steep curve of key 10 and gets 1 + 0.125, while the tables use
        // the even one of key 0 and get 1.5. At 15 it is the other way round: 2.5 against 2 +
        // 0.125.
        foreach ((int frame, float inDance, float inTables) in new[] { (5, 1.125f, 1.5f), (15, 2.5f, 2.125f) })
        {
            dance.GetBoneKeyFrame(BoneNames.頭, frame);
            Assert.Equal(inDance, VMDReader.InterporatePosition(dance, BoneNames.頭, frame).Y, 0.001f);
            Assert.Equal(inTables, tables.GetBonePose("頭", frame).Translation.Y, 0.002f);
        }

        // At 30 frames a second, 0.2 seconds are frame 6, halfway to the key at 12.
        Assert.Equal((0.5f, 0), (tables.GetMorphPose("あ", seconds: 0.2).Weight, tables.GetMorphPose("い", 6).Weight));
    }

    /// <summary>
    /// Frame 10 gives 29.4 and not 33.3, because the elapsed third goes into the curve as its
    /// parameter, not as its x. Frame 30.9 still shows 100, since keys on neighbouring frames are
    /// not blended.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(10, 29.4f)]
    [InlineData(15, 50)]
    [InlineData(30.9f, 100)]
    [InlineData(31, 7)]
    public void The_camera_takes_its_curves_at_their_parameter_and_cuts_between_neighbours(float frame, float distance)
    {
        var file = new VmdFile();
        (int Frame, int Distance)[] keys = [(31, 7), (30, 1), (0, 0), (30, 100)];
        // Of the two keys at 30, the one written later, with 100, wins.
        Array.ForEach(keys, key => file.Camera(key.Frame, key.Distance, default, default, 30));
        Assert.Equal(distance, new VmdReader().ReadCameraMotion(Saved(file.ToBytes())).GetCameraPoseByFrame(frame)!.FocalLength, 0.05f);
    }

    private static BinaryReader ReaderOf(byte[] bytes) => new(new MemoryStream(bytes));

    /// <summary>
    /// The path is the same for each call, so a new call overwrites the file of the last.
    /// </summary>
    private string Saved(byte[] bytes)
    {
        File.WriteAllBytes(_folder.File("motion.vmd"), bytes);
        return _folder.File("motion.vmd");
    }
}
