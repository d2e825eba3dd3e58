using System.Buffers;

namespace Velto.Vision;

/// <summary>What a drive packet says about itself. Times are Unix milliseconds.</summary>
internal readonly record struct DrivePacketHeader(long Index, long UserId, long CaptureTime, long TrackingMilliseconds);

/// <summary>Writes the big-endian packet that carries one tracked picture to the client.</summary>
internal sealed class DrivePacketWriter
{
    /// <summary>The kind of result whose landmarks the client solves a body from.</summary>
    private const short LandmarkResult = 3005;

    private const int TimeStampCount = 10;
    private const int FirstDuration = 6;

    /// <summary>The left and the right hand's gesture codes, then a spare and three scores for covered parts of the face, all 0.</summary>
    private const int FeatureCount = 6;

    private const float FaceWidthMetres = 0.15f;

    private readonly ArrayBufferWriter<byte> _bytes = new();
    private Vector3 _pictureScale;

    /// <param name="gestures">The codes of the hands at the ends of the body's left and right arm.</param>
    public byte[] Write(DrivePacketHeader header, Person person, float[] faceSlots, (Gesture Left, Gesture Right) gestures)
    {
        _bytes.ResetWrittenCount();
        _pictureScale = new Vector3(person.PictureSize, person.PictureSize.X);
        WriteHeader(header);
        WriteBody(person.Body);
        WriteFace(person.Face, faceSlots);
        WriteList(person.Hands.Left?.Points ?? [], point => WriteVector(point / _pictureScale));
        WriteList(person.Hands.Right?.Points ?? [], point => WriteVector(point / _pictureScale));
        float[] features = new float[FeatureCount];
        (features[0], features[1]) = ((float)gestures.Left, (float)gestures.Right);
        WriteList(features, WriteFloat);
        return _bytes.WrittenSpan.ToArray();
    }

    /// <summary>The client adds up three stage durations. Ours overlap, so the first holds the whole.</summary>
    private void WriteHeader(DrivePacketHeader header)
    {
        long[] timeStamps = new long[TimeStampCount];
        timeStamps[0] = header.CaptureTime;
        timeStamps[FirstDuration] = header.TrackingMilliseconds;
        WriteInteger(LandmarkResult);
        Array.ForEach([header.Index, header.UserId, .. timeStamps], WriteInteger);
    }

    /// <summary>Every landmark goes twice: in metres from the middle of the hips, then as fractions of the picture.</summary>
    private void WriteBody(TrackedBody? body)
    {
        if (body is null)
        {
            WriteInteger((short)0);
            return;
        }

        Vector3 hips = LandmarkMaths.Middle(body.Points, BodyPoint.LeftHip, BodyPoint.RightHip);
        IEnumerable<Vector3> metres = body.Points.Select(point => (point - hips) / body.PixelsPerMetre);
        Vector3[] places = [.. metres, .. body.Points.Select(point => point / _pictureScale)];
        WriteList([.. places.Select((place, i) => new Vector4(place, body.Visibility[i % BodyPoint.Count]))], WriteVector);
    }

    private void WriteFace(TrackedFace? face, float[] slots)
    {
        WriteList(slots, WriteFloat);

        // The distance in metres takes the lens for a usual one, with a focal length of the picture's longer side.
        float focalLength = Math.Max(_pictureScale.X, _pictureScale.Y);
        WriteVector(face is null ? Vector4.Zero : new Vector4(face.Yaw, face.Pitch, face.Roll, FaceWidthMetres * focalLength / face.Width));
        WriteList(face?.HeadPoints ?? [], point => WriteVector(new Vector4(point / _pictureScale, 1)));
    }

    private void WriteList<T>(T[] items, Action<T> write)
    {
        WriteInteger((short)items.Length);
        Array.ForEach(items, write);
    }

    private void WriteVector(Vector3 vector) => Array.ForEach([vector.X, vector.Y, vector.Z], WriteFloat);

    private void WriteVector(Vector4 vector) => Array.ForEach([vector.X, vector.Y, vector.Z, vector.W], WriteFloat);

    private void WriteFloat(float value) => WriteInteger(BitConverter.SingleToInt32Bits(value));

    private void WriteInteger<T>(T value) where T : IBinaryInteger<T> =>
        _bytes.Advance(value.WriteBigEndian(_bytes.GetSpan(value.GetByteCount())));
}
