namespace Velto.Vision;

/// <summary>Follows the body, face and hands of one person through a run of pictures, one call at a time.</summary>
internal sealed class PersonTracker(TrackingModels models)
{
    /// <summary>How long a body is believed without its face, which a hand or a turn of the head may hide.</summary>
    private const float FacelessSeconds = 1;

    private readonly BodyTracker _body = new(models);
    private readonly FaceTracker _face = new(models.Face);
    private readonly HandTracker _leftHand = new(models, Side.Left);
    private readonly HandTracker _rightHand = new(models, Side.Right);
    private Person _last = Person.Nobody(Vector2.Zero);
    private Person _earlier = Person.Nobody(Vector2.Zero);
    private float _secondsWithoutFace = float.PositiveInfinity;

    public Person Track(Picture picture, float secondsSinceLast)
    {
        if (picture.Size != _last.PictureSize)
        {
            _last = Person.Nobody(picture.Size);
            _body.Reset();
        }

        (TrackedBody? body, TrackedFace? face, HandPair hands) = Look(picture);
        _earlier = _last;
        bool isFaceOnBody = face is not null && body is not null && body.Carries(face);
        _secondsWithoutFace = isFaceOnBody ? 0 : _last.Body is null ? float.PositiveInfinity : _secondsWithoutFace + secondsSinceLast;

        // The body network sees people in hands and furniture too; only a face proves one.
        if (body is null || _secondsWithoutFace > FacelessSeconds)
        {
            _body.Reset();
            return _last = Person.Nobody(picture.Size) with { Face = face };
        }

        return _last = new Person(picture.Size, body, isFaceOnBody ? face : null, hands);
    }

    /// <summary>
    /// Face and hands start from the last picture, so that all four networks can run side by side; only a hand that this
    /// leaves without a place waits for this picture's body.
    /// </summary>
    private (TrackedBody?, TrackedFace?, HandPair) Look(Picture picture)
    {
        bool isFollowing = _body.IsTracking;
        TrackedBody? guide = isFollowing ? _last.Body : _body.Track(picture, _last.Face);
        TrackedBody? body = guide;
        TrackedFace? face = null;
        TrackedHand? left = null, right = null;
        Parallel.Invoke(
            () => body = isFollowing ? _body.Track(picture, _last.Face) : guide,
            () => face = _face.Track(picture, _last.Face, guide),
            () => left = _leftHand.Follow(picture, _last.Hands.Left, _earlier.Hands.Left, _last.Body),
            () => right = _rightHand.Follow(picture, _last.Hands.Right, _earlier.Hands.Right, _last.Body));
        return (body, face, body is null ? HandPair.None : FindHands(picture, body, new HandPair(left, right).OnArmsOf(body)));
    }

    /// <summary>
    /// A hand that was lost, that strayed onto the other arm, or that is only doubtfully followed, is looked for anew at the end
    /// of this picture's arm; one not found there is held for a few pictures.
    /// </summary>
    private HandPair FindHands(Picture picture, TrackedBody body, HandPair followed)
    {
        TrackedHand? left = followed.Left, right = followed.Right;
        bool isLeftSought = left is not { IsSure: true }, isRightSought = right is not { IsSure: true };
        TrackedHand? FindLeft() => _leftHand.Find(picture, body, _last.Hands.Left is not null, followed.Left);
        TrackedHand? FindRight() => _rightHand.Find(picture, body, _last.Hands.Right is not null, followed.Right);
        if (isLeftSought && isRightSought)
        {
            Parallel.Invoke(() => left = FindLeft(), () => right = FindRight());
        }
        else
        {
            // Handing a search of nothing to another thread cost a millisecond of waking it.
            left = isLeftSought ? FindLeft() : left;
            right = isRightSought ? FindRight() : right;
        }

        return new HandPair(left, right).OnArmsOf(body).HeldOver(_last.Hands, body, _last.Body, picture.Size);
    }
}
