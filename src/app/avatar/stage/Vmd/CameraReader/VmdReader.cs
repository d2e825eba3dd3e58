/*
 * Walks a motion stream from front to back: header, model name, then counted runs of bones, morphs
 * and camera keys. Nothing here seeks, so camera keys are reached only by reading the sections
 * before them. Bones and morphs gather in a temporary motion that sorts them by frame, and it is
 * turned into the result once both runs are complete. The overloads that take a path open and
 * close the file themselves; those that take a reader leave it open, just behind the last section
 * read.
 */
using static Velto.Drive.MmdReaderUtil;

namespace Velto.Drive;

/// <summary>
/// The strict reader of VMD files, for camera motions. It gives a whole result or none: a wrong header raises
/// <see cref="MmdFileParseException"/>, and a file that ends too soon <see cref="EndOfStreamException"/>.
/// </summary>
public sealed partial class VmdReader
{
    private const string Signature = "Vocaloid Motion Data 0002";
    private const int HeaderWidth = 30, ModelNameWidth = 20, NameWidth = 15, CurveRowWidth = 16, CameraCurvesWidth = 24;

    /// <summary>
    /// Arguments are evaluated from left to right, so their order is the record's layout: 15 + 4 +
    /// 12 + 16 + 4 × 16 = 111 bytes.
    /// </summary>
    public static VmdBone ReadVmdBone(BinaryReader reader) => new(
        ReadName(reader, NameWidth), reader.ReadInt32(), ReadVector3(reader), ReadQuaternion(reader),
        ReadBlock(reader, CurveRowWidth), ReadBlock(reader, CurveRowWidth),
        ReadBlock(reader, CurveRowWidth), ReadBlock(reader, CurveRowWidth));

    public static VmdMorph ReadVmdMorph(BinaryReader reader) => new(ReadName(reader, NameWidth), reader.ReadInt32(), reader.ReadSingle());

    public MmdMotion Read(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        return Read(reader);
    }

    /// <summary>Reads header, bones and morphs. Of two keys on one frame the later stays.</summary>
    public MmdMotion Read(BinaryReader reader)
    {
        // The name is cut at its first NUL, so only the signature's 25 characters are compared,
        // not the padding up to 30 bytes.
        if (ReadName(reader, HeaderWidth) != Signature)
        {
            throw new MmdFileParseException("File is not a VMD file.");
        }

        var motion = new TempMmdMotion { Name = ReadName(reader, ModelNameWidth) };
        for (int left = reader.ReadInt32(); left > 0; left--)
        {
            VmdBone bone = ReadVmdBone(reader);
            BoneKeyframe key = motion.GetOrCreateBoneKeyFrame(bone.BoneName, bone.NFrame);
            (key.Translation, key.Rotation) = (bone.Translation, bone.Rotation);
            (key.XInterpolator, key.YInterpolator) = (CurveOf(bone.XInterpolator), CurveOf(bone.YInterpolator));
            (key.ZInterpolator, key.RInterpolator) = (CurveOf(bone.ZInterpolator), CurveOf(bone.RInterpolator));
        }

        for (int left = reader.ReadInt32(); left > 0; left--)
        {
            VmdMorph morph = ReadVmdMorph(reader);
            motion.GetOrCreateMorphKeyFrame(morph.MorphName, morph.NFrame).Weight = morph.Weight;
        }

        return motion.BuildMmdMotion();
    }

    public CameraMotion ReadCameraMotion(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        return ReadCameraMotion(reader, motionReadAlready: false);
    }

    /// <param name="motionReadAlready">Whether the reader already stands behind the morphs.</param>
    public CameraMotion ReadCameraMotion(BinaryReader reader, bool motionReadAlready)
    {
        if (!motionReadAlready)
        {
            // Called only to move the reader past the morphs; the motion it builds is dropped.
            Read(reader);
        }

        var keys = new SortedDictionary<int, CameraKeyframe>();
        for (int left = reader.ReadInt32(); left > 0; left--)
        {
            // The frame number in the index is read before the initialiser's fields, which follow
            // in stored order. A later key on the same frame replaces the earlier one.
            keys[reader.ReadInt32()] = new CameraKeyframe
            {
                FocalLength = reader.ReadSingle(),
                Position = ReadVector3(reader),
                Rotation = ReadVector3(reader),
                Interpolation = ReadBlock(reader, CameraCurvesWidth),
                Fov = reader.ReadUInt32(),
                Orthographic = reader.ReadBoolean(),
            };
        }

        return new CameraMotion { KeyFrames = [.. keys] };
    }

    private static string ReadName(BinaryReader reader, int width) => ReadStringFixedLength(reader, width, Tools.JapaneseEncoding);

    private static Interpolator CurveOf(byte[] row)
    {
        var curve = new Interpolator();
        // Every fourth byte is used, scaled so that 127 becomes 1; 64 gives about 0.504.
        curve.SetC(row[0] / 127f, row[4] / 127f, row[8] / 127f, row[12] / 127f);
        return curve;
    }
}
