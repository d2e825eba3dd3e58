using static Velto.Vision.BodyPoint;

namespace Velto.Vision;

/// <summary>Makes one arm fit for the avatar's solvers, which turn every doubt about it into a twitch.</summary>
internal sealed class ArmRepair(Side side)
{
    /// <summary>Well under what the solvers count as seen.</summary>
    private const float Unseen = 0.2f;

    // In metres: how far past the picture's edge a joint is still believed, and how far an elbow stays before its shoulder.
    private const float ElbowOverhang = 0.04f;
    private const float WristOverhang = 0.25f;
    private const float ElbowLead = 0.02f;

    // In shoulder widths: the longest that an upper arm and a forearm look, a forearm held near the camera being the longer.
    private const float UpperArmLength = 0.9f;
    private const float ForearmLength = 1;

    private readonly int _shoulder = LeftShoulder + (int)side;
    private readonly int _elbow = LeftElbow + (int)side;
    private readonly int _wrist = LeftWrist + (int)side;
    private readonly int[] _fingers = [LeftPinky + (int)side, LeftIndex + (int)side, LeftThumb + (int)side];
    private readonly Sighting _elbowSighting = new();
    private readonly Sighting _wristSighting = new();

    /// <summary>Changes the body in place.</summary>
    public void Repair(TrackedBody body, HandPair hands, Vector2 pictureSize)
    {
        // The network is often sure of an arm that it has made up below the picture. A hand read in this picture is proof of one.
        // A hand held over from the pictures before tells nothing new: were it proof, a hand read once under the camera's noise
        // would show the arm for several pictures.
        bool hasHand = hands[side] is not null;
        bool isElbowSeen = _elbowSighting.Add(Belief(body, _elbow, pictureSize, ElbowOverhang));
        bool isWristSeen = hands[side] is { UnseenFor: > 0 }
            ? _wristSighting.IsSeen
            : _wristSighting.Add(hasHand ? 1 : Belief(body, _wrist, pictureSize, isElbowSeen ? WristOverhang : ElbowOverhang));
        body.Visibility[_elbow] = isElbowSeen ? 1 : Unseen;
        body.Visibility[_wrist] = isWristSeen ? 1 : Unseen;
        Array.ForEach(_fingers, finger => body.Visibility[finger] = hasHand ? 1 : Unseen);
        KeepInFront(body);
        KeepLengths(body);
    }

    private static float Belief(TrackedBody body, int joint, Vector2 pictureSize, float overhang)
    {
        float metresOutside = LandmarkMaths.DistanceOutside(body.Points[joint].Flat, pictureSize) / body.PixelsPerMetre;
        return body.Visibility[joint] * LandmarkMaths.Ramp(metresOutside, overhang, 0);
    }

    /// <summary>
    /// The solver gives a forearm the depth that its length asks for, on the side of the shoulder where the elbow is.
    /// A hanging elbow is level with the shoulder or just behind it, which would bend the arm backwards, or to and fro.
    /// </summary>
    private void KeepInFront(TrackedBody body)
    {
        float behind = Math.Max(0, body.Points[_elbow].Z - body.Points[_shoulder].Z + ElbowLead * body.PixelsPerMetre);
        Array.ForEach([_elbow, _wrist, .. _fingers], joint => body.Points[joint].Z -= behind);
    }

    /// <summary>
    /// The network's depth of an arm is its weakest guess, and often more than the arm's length allows. The solver tilts each bone by
    /// all of it, and the stage camera, which looks at the avatar from below, shows that tilt as a bend that the person does not make.
    /// </summary>
    private void KeepLengths(TrackedBody body)
    {
        float shoulders = Vector3.Distance(body.Points[LeftShoulder], body.Points[RightShoulder]);
        Shorten(body.Points, _shoulder, UpperArmLength * shoulders, [_elbow, _wrist, .. _fingers]);
        Shorten(body.Points, _elbow, ForearmLength * shoulders, [_wrist, .. _fingers]);
    }

    /// <summary>Moves the joints past a limb in depth, towards its start, until the limb is no longer than that.</summary>
    private static void Shorten(Vector3[] points, int start, float length, int[] past)
    {
        Vector3 limb = points[past[0]] - points[start];
        float mostDepth = MathF.Sqrt(Math.Max(0, length * length - limb.X * limb.X - limb.Y * limb.Y));
        float shift = Math.Clamp(limb.Z, -mostDepth, mostDepth) - limb.Z;
        Array.ForEach(past, joint => points[joint].Z += shift);
    }

    /// <summary>Whether a joint is seen. It takes a few sure pictures to say yes, and more than a doubt to take it back.</summary>
    private sealed class Sighting
    {
        private float _belief;
        private bool _isSeen;

        public bool IsSeen => _isSeen;

        public bool Add(float belief)
        {
            _belief = (_belief + belief) / 2;
            return _isSeen = _belief > (_isSeen ? 0.5f : 0.85f);
        }
    }
}
