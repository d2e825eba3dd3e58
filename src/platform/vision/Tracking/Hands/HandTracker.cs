namespace Velto.Vision;

/// <summary>Follows the hand of one arm.</summary>
internal sealed class HandTracker(TrackingModels models, Side side)
{
    /// <summary>The width of the area around the arm's end that is searched for a palm, in metres.</summary>
    private const float SearchWidth = 0.6f;

    /// <summary>
    /// A hand blurred by a fast move, or cut off by the picture's edge, scores from about 0.2 up; a crop at the end of an arm
    /// whose hand had left the picture scored below that on the sample clips.
    /// </summary>
    private const float LeastPresenceFound = 0.2f;

    /// <summary>
    /// A hand once found is kept on a lower score than it was found on, so that one whose score wavers about the line is not
    /// found and lost by turns.
    /// </summary>
    private const float LeastPresenceKept = 0.15f;

    /// <summary>How far the framing may move and still be kept, as a share of the crop: well over its drift on a still hand.</summary>
    private const float SteadyFraming = 0.04f;

    /// <summary>
    /// How many pictures a newly found hand's crop follows every framing before it is held: a crop framed in a rough seed
    /// draws nearer the hand by a few hundredths a picture, and held at once it would stay where it first fell.
    /// </summary>
    private const int SettlingPictures = 3;

    /// <summary>
    /// A hand read at less than even odds is fading from the crop, and its points drift with the crop rather than the hand, so
    /// how far they moved would carry the next crop further off.
    /// </summary>
    private const float LeastPresenceMoved = 0.5f;

    private static readonly (int, int)[] MeasuredBones = [(0, 5), (0, 9), (0, 17), (5, 17)];

    private readonly Detector _detector = new(models.PalmDetector, black: 0, (8, 2), (16, 6));
    private readonly NetworkRunner _landmarks = new(models.HandLandmarks(side));

    /// <summary>
    /// Looks where the hand was in the last picture, moved on as far as it moved since the one before. A hand held unseen is
    /// only a guess, so it is looked for at the end of the arm instead, and does not tell how far the hand moved.
    /// </summary>
    /// <param name="body">
    /// The last picture's body, whose scale keeps a blurred hand, or one cut by the edge, from shrinking its crop.
    /// </param>
    public TrackedHand? Follow(Picture picture, TrackedHand? last, TrackedHand? earlier, TrackedBody? body)
    {
        if (last is null or { UnseenFor: > 0 })
        {
            return null;
        }

        Crop crop = last.Surroundings;
        if (earlier is { UnseenFor: 0 } && last.Presence >= LeastPresenceMoved)
        {
            crop = crop with { Centre = crop.Centre + last.Palm - earlier.Palm };
        }

        // A hand blurred by a move or cut by the picture's edge is drawn smaller than it is, so a crop framed on it would
        // shrink picture by picture until the hand is lost.
        crop = crop with { Size = Math.Max(crop.Size, body?.LeastFollowedHandCrop ?? 0) };
        if (last.FollowedFor >= SettlingPictures && last.Seen is { } seen)
        {
            crop = seen.KeptUnlessMoved(crop, SteadyFraming);
        }

        return Read(picture, crop, LeastPresenceKept, last.FollowedFor + 1);
    }

    /// <summary>
    /// Looks at the end of the arm, where the body saw its hand; the palm detector is asked only when that fails, as it is slow.
    /// </summary>
    public TrackedHand? Find(Picture picture, TrackedBody body)
    {
        Crop seed = body.Hand(side);
        bool isInside = LandmarkMaths.DistanceOutside(seed.Centre, picture.Size) < seed.Size / 2;
        TrackedHand? hand = isInside ? Read(picture, seed, LeastPresenceFound, 0) : null;
        return hand ?? (Detect(picture, body) is { } crop ? Read(picture, crop, LeastPresenceFound, 0) : null);
    }

    /// <summary>A search of the whole picture would miss the small hands of someone who stands back.</summary>
    private Crop? Detect(Picture picture, TrackedBody body)
    {
        var area = new Crop(body.Palm(side), SearchWidth * body.PixelsPerMetre, 0);
        if (LandmarkMaths.DistanceOutside(area.Centre, picture.Size) > area.Size / 8)
        {
            return null;
        }

        Detection? palm = _detector.Find(picture, area).MinBy(found => Vector2.Distance(found.Centre, area.Centre));
        return palm is null
            ? null
            : new Crop(palm.Centre, palm.Size, Crop.AngleWithUp(palm.KeyPoints[2] - palm.KeyPoints[0])).Widened(2.6f, rise: 0.5f);
    }

    private TrackedHand? Read(Picture picture, Crop crop, float leastPresence, int followedFor)
    {
        _landmarks.Run(picture, crop);
        float presence = _landmarks.Output(1)[0];
        if (!(presence >= leastPresence))
        {
            return null;
        }

        Vector3[] points = crop.ToPicture(_landmarks.Output(0), _landmarks.Side);
        Vector3[] metres = [.. _landmarks.Output(3).Chunk(3).Select(point => new Vector3(point))];
        float scale = LandmarkMaths.PixelsPerMetre(points, metres, MeasuredBones);
        points = [.. points.Select((point, i) => point with { Z = (metres[i].Z - metres[TrackedHand.Wrist].Z) * scale })];
        return new TrackedHand(points, Leftness: 1 - _landmarks.Output(2)[0]) {
            Seen = crop,
            FollowedFor = followedFor,
            Presence = presence,
        };
    }
}
