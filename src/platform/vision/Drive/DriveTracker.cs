using System.Diagnostics;

namespace Velto.Vision;

/// <summary>Turns one person's camera pictures into drive packets, one call at a time.</summary>
/// <remarks>The neutral face may be read, set and measured from any thread meanwhile.</remarks>
public sealed class DriveTracker(TrackingModels models, long userId = 0)
{
    private readonly PersonTracker _tracker = new(models);
    private readonly PersonSmoother _smoother = new();
    private readonly BodyRepair _repair = new();
    private readonly ExpressionRange _range = new();
    private readonly CaptureClock _clock = new();
    private readonly GestureReader _gestures = new();
    private readonly DrivePacketWriter _writer = new();
    private readonly Lock _measurementLock = new();
    private NeutralFaceMeasurement? _measurement;
    private long _packets;

    public NeutralFace? NeutralFace { get; set; }

    /// <summary>What the newest packet was made from.</summary>
    public Person Person { get; private set; } = Person.Nobody(Vector2.Zero);

    /// <summary>Takes an upright, mirrored picture and the Unix milliseconds of its capture on the client's clock.</summary>
    public byte[] Track(Picture picture, long captureTime)
    {
        long started = Stopwatch.GetTimestamp();
        float seconds = _clock.SecondsUntil(captureTime);
        Person person = _smoother.Smooth(_tracker.Track(picture, seconds), seconds);
        Person = person with { Body = person.Body is null ? null : _repair.Repair(person.Body, person.Hands, person.PictureSize) };
        float[] faceSlots = person.Face is null ? [] : ReadFace(person.Face, seconds);
        (Gesture, Gesture) gestures = _gestures.Read(Person.Hands, Person.PictureSize);
        var header = new DrivePacketHeader(_packets++, userId, captureTime, (long)Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        return _writer.Write(header, Person, faceSlots, gestures);
    }

    /// <summary>Starts to average the face, anew if it already was. A few seconds of a relaxed face are enough.</summary>
    public void StartMeasuringNeutralFace()
    {
        lock (_measurementLock)
        {
            _measurement = new NeutralFaceMeasurement();
        }
    }

    /// <summary>
    /// The average since the start, or null when no face was seen. It takes effect once it is set as the <see cref="NeutralFace"/>.
    /// </summary>
    public NeutralFace? StopMeasuringNeutralFace()
    {
        lock (_measurementLock)
        {
            NeutralFace? result = _measurement?.Result;
            _measurement = null;
            return result;
        }
    }

    private float[] ReadFace(TrackedFace face, float seconds)
    {
        lock (_measurementLock)
        {
            _measurement?.Add(face.Scores);
        }

        return FaceSlots.From(_range.Spread(face.Scores, NeutralFace, seconds));
    }
}
