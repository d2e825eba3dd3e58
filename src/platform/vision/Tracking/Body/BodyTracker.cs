namespace Velto.Vision;

/// <summary>Follows one body from picture to picture, and looks for one when it has none.</summary>
internal sealed class BodyTracker(TrackingModels models)
{
    private const int LandmarkStride = 5;
    private const int HeatMapSide = 64;
    private const int HeatMapReach = 3;

    // Two extra landmarks frame the next crop.
    private const int CropCentre = 33;
    private const int CropTop = 34;

    /// <summary>
    /// How far the framing may move and still be kept, as a share of the crop. The crop is several times the person's size,
    /// and on a still picture its framing creeps by a few thousandths of it a picture until it settles; a wider band would
    /// hold it short of that, and an arm's end read in it would lie off the hand.
    /// </summary>
    private const float SteadyFraming = 0.002f;

    private static readonly (int, int)[] MeasuredLimbs = [(11, 12), (11, 23), (12, 24), (11, 13), (12, 14)];

    private readonly Detector _detector = new(models.PoseDetector, black: -1, (8, 2), (16, 2), (32, 6));
    private readonly NetworkRunner _landmarks = new(models.PoseLandmarks);
    private Crop? _next;

    public bool IsTracking => _next is not null;

    public void Reset() => _next = null;

    /// <summary>Of several people, it takes up the one with the given face.</summary>
    public TrackedBody? Track(Picture picture, TrackedFace? face)
    {
        bool isFollowing = _next is not null;
        Crop? start = _next ?? Detect(picture, face);
        _next = null;
        if (start is not { } crop)
        {
            return null;
        }

        _landmarks.Run(picture, crop);
        if (!(_landmarks.Output(1)[0] >= 0.5f))
        {
            return null;
        }

        float[] landmarks = _landmarks.Output(0);
        Refine(landmarks, _landmarks.Output(2));
        Vector3[] points = crop.ToPicture(landmarks, _landmarks.Side, LandmarkStride);
        Crop framed = Frame(points[CropCentre].Flat, points[CropTop].Flat);
        _next = isFollowing ? crop.KeptUnlessMoved(framed, SteadyFraming) : framed;
        return Describe(points[..BodyPoint.Count], landmarks);
    }

    private static Crop Frame(Vector2 hips, Vector2 top) => new(hips, 2.5f * Vector2.Distance(hips, top), Crop.AngleWithUp(top - hips));

    private Crop? Detect(Picture picture, TrackedFace? face)
    {
        // The detector's box is the person's face; the largest is the nearest to the camera.
        Detection? person = _detector.Find(picture, picture.Whole)
            .MinBy(found => face is null ? -found.Size : Vector2.Distance(found.Centre, face.Centre.Flat));
        return person is null ? null : Frame(person.KeyPoints[0], person.KeyPoints[1]);
    }

    private TrackedBody Describe(Vector3[] points, float[] landmarks)
    {
        // The depth that comes with the picture landmarks is far too deep, so it is taken from the metric ones.
        Vector3[] metres = [.. _landmarks.Output(3).Chunk(3).Select(point => new Vector3(point))];
        float scale = Math.Max(1, LandmarkMaths.PixelsPerMetre(points, metres, MeasuredLimbs));
        var body = new TrackedBody(
            [.. points.Select((point, i) => point with { Z = metres[i].Z * scale })],
            [.. points.Select((_, i) => LandmarkMaths.Sigmoid(landmarks[i * LandmarkStride + 3]))],
            scale);

        // Only a body with a face is ever used, so one that seems to be seen from behind has had its sides mixed up.
        return points[BodyPoint.LeftShoulder].X >= points[BodyPoint.RightShoulder].X ? body : body.WithSidesSwapped();
    }

    /// <summary>Moves each landmark to the centre of the heat around it, which halves its error.</summary>
    private void Refine(float[] landmarks, float[] heat)
    {
        int count = landmarks.Length / LandmarkStride;
        float cellSize = (float)_landmarks.Side / HeatMapSide;
        for (int i = 0; i < count; i++)
        {
            Span<float> place = landmarks.AsSpan(i * LandmarkStride, 2);
            if (CentreOfHeat(heat, count, i, new Vector2(place) / cellSize) is { } centre)
            {
                (centre * cellSize).CopyTo(place);
            }
        }
    }

    private static Vector2? CentreOfHeat(float[] heat, int layers, int layer, Vector2 near)
    {
        if (!(near.X >= 0 && near.Y >= 0 && near.X < HeatMapSide && near.Y < HeatMapSide))
        {
            return null;
        }

        Vector3 sum = Vector3.Zero;
        float hottest = 0;
        for (int y = Math.Max(0, (int)near.Y - HeatMapReach); y <= Math.Min(HeatMapSide - 1, (int)near.Y + HeatMapReach); y++)
        {
            for (int x = Math.Max(0, (int)near.X - HeatMapReach); x <= Math.Min(HeatMapSide - 1, (int)near.X + HeatMapReach); x++)
            {
                float weight = LandmarkMaths.Sigmoid(heat[(y * HeatMapSide + x) * layers + layer]);
                sum += new Vector3(x, y, 1) * weight;
                hottest = Math.Max(hottest, weight);
            }
        }

        return hottest >= 0.5f ? sum.Flat / sum.Z : null;
    }
}
