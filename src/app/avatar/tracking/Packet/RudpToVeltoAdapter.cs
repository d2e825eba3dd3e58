using System.Globalization;

namespace Velto.Drive;

/// <summary>A parsed drive-data packet from the server, and its conversion into a <see cref="VeltoDriveData"/>.</summary>
public sealed class RudpToVeltoAdapter
{
    public short cmd;
    public long packageIndex;
    public long uuid;
    public long[] timeStamps = new long[10];
    public Pose pose = new();
    public Face face = new();
    public Hand leftHand = new();
    public Hand rightHand = new();
    public List<float> featuresData = [];

    // Set by the receiver after parsing.
    public long receiveTime;
    public bool IsMirror;

    public RudpToVeltoAdapter()
    {
    }

    /// <exception cref="InvalidDataException">The message is shorter than its counts announce.</exception>
    public RudpToVeltoAdapter(ReadOnlySpan<byte> bytes)
    {
        var reader = new PacketReader(bytes);
        cmd = reader.Int16();
        packageIndex = reader.Int64();
        uuid = reader.Int64();
        for (int i = 0; i < timeStamps.Length; i++)
        {
            timeStamps[i] = reader.Int64();
        }

        pose.landmarks = reader.Landmarks(valuesEach: 4);
        face.blendshapes = reader.Floats();
        (face.yaw, face.pitch, face.roll, face.distance) = (reader.Float(), reader.Float(), reader.Float(), reader.Float());
        face.landmarks = reader.Landmarks(valuesEach: 4);
        face.landmarks.ForEach(point => point.visibility = 1);
        leftHand.landmarks = reader.Landmarks(valuesEach: 3);
        rightHand.landmarks = reader.Landmarks(valuesEach: 3);
        featuresData = reader.IsAtEnd ? [] : reader.Floats();
    }

    /// <summary>Call it once: it mirrors this packet in place, and the frame shares the packet's landmarks.</summary>
    /// <exception cref="InvalidDataException">A list is too short to be mirrored.</exception>
    public VeltoDriveData ToVeltoData()
    {
        if (IsMirror)
        {
            PacketMirror.Apply(this);
        }

        return new VeltoDriveData
        {
            pose = new() { Landmarks = [.. pose.landmarks] },
            face = face.blendshapes.Count == 0 ? new() : new()
            {
                blendshapes = [.. face.blendshapes],
                landmarks = [.. face.landmarks],
                yaw = face.yaw,
                pitch = face.pitch,
                roll = face.roll,
                distance = face.distance,
            },
            leftHand = new() { landmarks = [.. leftHand.landmarks] },
            rightHand = new() { landmarks = [.. rightHand.landmarks] },
            driveGestures = [.. featuresData],
            isMediapipeData = cmd is 3005 or 3006,
            timeStamps = timeStamps,
            receiveTime = receiveTime,
        };
    }

    /// <summary>The head angles in degrees and the feature values, as a debug text.</summary>
    public string GetFeaturesData()
    {
        if (face is null)
        {
            return "null";
        }

        string angles = $"yaw:{Angle(face.yaw)},pitch:{Angle(face.pitch)}roll:{Angle(face.roll)}";
        return featuresData.Count < VeltoDriveData.FeatureCount
            ? angles
            : $"{angles},mnn:[{string.Join(",", featuresData.Take(VeltoDriveData.FeatureCount).Select(Number))}]";

        static string Angle(float radians) => Number(VeltoDriveData.Degrees(radians));

        static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The body block.</summary>
    public sealed class Pose
    {
        public List<Landmark> landmarks = [];
    }

    /// <summary>The face block; angles are radians.</summary>
    public sealed class Face
    {
        public List<float> blendshapes = [];
        public float yaw;
        public float pitch;
        public float roll;
        public float distance;
        public List<Landmark> landmarks = [];
    }

    /// <summary>One hand's block.</summary>
    public sealed class Hand
    {
        public List<Landmark> landmarks = [];
    }
}
