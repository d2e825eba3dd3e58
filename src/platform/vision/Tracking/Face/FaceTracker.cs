namespace Velto.Vision;

/// <summary>Follows one face from picture to picture, and looks for one when it has none.</summary>
internal sealed class FaceTracker(FaceModels models)
{
    private const int OuterEyeCornerAtLeft = 33;
    private const int OuterEyeCornerAtRight = 263;
    private const float Margin = 1.5f;

    /// <summary>How far the framing may move and still be kept, as a share of the crop: well over its drift on a still face.</summary>
    private const float SteadyFraming = 0.04f;

    /// <summary>
    /// 95 % sure. At even odds the mesh clings to any round thing that took the face's place; real faces score far higher.
    /// </summary>
    private const float PresenceLogit = 3;

    private readonly Detector _detector = new(models.Detector, black: -1, (8, 2), (16, 6));
    private readonly NetworkRunner _mesh = new(models.Mesh);
    private readonly ShapeNetwork? _shapes = models.Shapes is null ? null : new ShapeNetwork(models.Shapes);

    /// <summary>Looks where the face last was, then at the body's head (the detector misses small faces), then everywhere.</summary>
    /// <param name="area">Narrows the last of these looks.</param>
    public TrackedFace? Track(Picture picture, TrackedFace? last, TrackedBody? body, Crop? area = null)
    {
        Mesh? mesh = last is null ? null : Read(picture, last.Seen.KeptUnlessMoved(Frame(last.Mesh), SteadyFraming));
        mesh ??= body is null ? null : TakeUp(picture, body.Head);
        mesh ??= Detect(picture, area ?? picture.Whole) is { } crop ? TakeUp(picture, crop) : null;
        if (mesh is not var (points, seen))
        {
            return null;
        }

        HeadPose pose = models.Geometry.Fit(points);
        return new TrackedFace(points, pose, _shapes?.Score(points) ?? MeasuredShapes.Score(Array.ConvertAll(points, pose.ToHead)), seen);
    }

    private static Crop Frame(Vector3[] mesh) =>
        Crop.Around(mesh, Crop.AngleWithRight((mesh[OuterEyeCornerAtRight] - mesh[OuterEyeCornerAtLeft]).Flat)).Widened(Margin);

    private Crop? Detect(Picture picture, Crop area) => _detector.Find(picture, area).MaxBy(found => found.Size) is { } face
        ? new Crop(face.Centre, face.Size * Margin, Crop.AngleWithRight(face.KeyPoints[1] - face.KeyPoints[0]))
        : null;

    /// <summary>A mesh from a rough crop is rough too, so it only serves to frame a second look.</summary>
    private Mesh? TakeUp(Picture picture, Crop rough) => Read(picture, rough) is { } mesh ? Read(picture, Frame(mesh.Points)) : null;

    private Mesh? Read(Picture picture, Crop crop)
    {
        _mesh.Run(picture, crop);
        return _mesh.Output(1)[0] >= PresenceLogit ? new Mesh(crop.ToPicture(_mesh.Output(0), _mesh.Side), crop) : null;
    }

    /// <summary>A face's points, and the crop they were read in.</summary>
    private sealed record Mesh(Vector3[] Points, Crop Seen);
}
