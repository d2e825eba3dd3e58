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
    internal const float LeastPresenceFound = 0.2f;

    /// <summary>
    /// A hand once found is kept on a lower score than it was found on, and that score is the average of the last few pictures,
    /// each picture's best reading at the arm counting for half: the score of one picture wavers with the camera's noise, and
    /// a hand cut by the picture's edge scores about the line, so it would be found and lost by turns while the person sits
    /// still. A single reading must still score a little to give its points.
    /// </summary>
    private const float LeastPresenceKept = 0.1f, LeastPresenceRead = 0.05f, RecentWeight = 0.5f;

    /// <summary>How far the framing may move and still be kept, as a share of the crop: well over its drift on a still hand.</summary>
    private const float SteadyFraming = 0.04f;

    /// <summary>
    /// How many pictures a newly found hand's crop follows every framing before it is held: a crop framed in a rough seed
    /// draws nearer the hand by a few hundredths a picture, and held at once it would stay where it first fell.
    /// </summary>
    private const int SettlingPictures = 3;

    /// <summary>
    /// A hand read at less than even odds is fading from the crop, or blurred, and its points drift with the crop rather than
    /// the hand, so how far they moved from or to such a reading would carry the next crop further off.
    /// </summary>
    private const float LeastPresenceMoved = 0.5f;

    private static readonly (int, int)[] MeasuredBones = [(0, 5), (0, 9), (0, 17), (5, 17)];

    private readonly Detector _detector = new(models.PalmDetector, black: 0, (8, 2), (16, 6));
    private readonly NetworkRunner _landmarks = new(models.HandLandmarks(side));
    private float _recentPresence;
    private float _bestPresence;

    /// <summary>
    /// Looks where the hand was in the last picture, moved on as far as it moved since the one before. A hand held unseen is
    /// only a guess, so it is looked for at the end of the arm instead, and does not tell how far the hand moved.
    /// </summary>
    /// <param name="body">
    /// The last picture's body, whose scale keeps a blurred hand, or one cut by the edge, from shrinking its crop.
    /// </param>
    public TrackedHand? Follow(Picture picture, TrackedHand? last, TrackedHand? earlier, TrackedBody? body)
    {
        // Every picture is followed first, so the last picture's best score is counted here.
        _recentPresence += (_bestPresence - _recentPresence) * RecentWeight;
        _bestPresence = 0;
        if (last is null or { UnseenFor: > 0 })
        {
            return null;
        }

        Crop crop = last.Surroundings;
        if (earlier is { UnseenFor: 0, Presence: >= LeastPresenceMoved } && last.Presence >= LeastPresenceMoved)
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

        return Read(picture, crop, isShown: true, last.FollowedFor + 1);
    }

    /// <summary>
    /// Looks at the end of the arm, where the body saw its hand; the palm detector is asked only when that fails, as it is slow.
    /// </summary>
    /// <param name="followed">A hand followed from the last picture on too low a score to be found on, to be bettered.</param>
    public TrackedHand? Find(Picture picture, TrackedBody body, bool wasShown, TrackedHand? followed)
    {
        Crop seed = body.Hand(side);
        bool isInside = LandmarkMaths.DistanceOutside(seed.Centre, picture.Size) < seed.Size / 2;
        TrackedHand? hand = Stronger(followed, isInside ? Read(picture, seed, wasShown, 0) : null);
        return hand is { IsSure: true } || Detect(picture, body) is not { } crop ? hand : Stronger(hand, Read(picture, crop, wasShown, 0));
    }

    private static TrackedHand? Stronger(TrackedHand? one, TrackedHand? other) =>
        one is null || (other is not null && other.Presence > one.Presence) ? other : one;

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

    /// <param name="isShown">Whether this arm's hand was shown in the last picture.</param>
    private TrackedHand? Read(Picture picture, Crop crop, bool isShown, int followedFor)
    {
        _landmarks.Run(picture, crop);
        float presence = _landmarks.Output(1)[0];
        _bestPresence = presence > _bestPresence ? presence : _bestPresence;
        float recent = _recentPresence + (_bestPresence - _recentPresence) * RecentWeight;
        bool isKept = isShown && presence >= LeastPresenceRead && recent >= LeastPresenceKept;
        if (!(presence >= LeastPresenceFound || isKept))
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
