namespace Velto.Vision;

/// <summary>Follows one face from picture to picture, and looks for one when it has none.</summary>
internal sealed class FaceTracker(FaceModels models)
{
    private const int OuterEyeCornerAtLeft = 33;
    private const int OuterEyeCornerAtRight = 263;
    private const float Margin = 1.5f;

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
        Vector3[]? mesh = last is null ? null : Read(picture, Frame(last.Mesh));
        mesh ??= body is null ? null : TakeUp(picture, body.Head);
        mesh ??= Detect(picture, area ?? picture.Whole) is { } crop ? TakeUp(picture, crop) : null;
        if (mesh is null)
        {
            return null;
        }

        HeadPose pose = models.Geometry.Fit(mesh);
        return new TrackedFace(mesh, pose, _shapes?.Score(mesh) ?? MeasuredShapes.Score(Array.ConvertAll(mesh, pose.ToHead)));
    }

    private static Crop Frame(Vector3[] mesh) =>
        Crop.Around(mesh, Crop.AngleWithRight((mesh[OuterEyeCornerAtRight] - mesh[OuterEyeCornerAtLeft]).Flat)).Widened(Margin);

    private Crop? Detect(Picture picture, Crop area) => _detector.Find(picture, area).MaxBy(found => found.Size) is { } face
        ? new Crop(face.Centre, face.Size * Margin, Crop.AngleWithRight(face.KeyPoints[1] - face.KeyPoints[0]))
        : null;

    /// <summary>A mesh from a rough crop is rough too, so it only serves to frame a second look.</summary>
    private Vector3[]? TakeUp(Picture picture, Crop rough) => Read(picture, rough) is { } mesh ? Read(picture, Frame(mesh)) : null;

    private Vector3[]? Read(Picture picture, Crop crop)
    {
        _mesh.Run(picture, crop);
        return _mesh.Output(1)[0] >= PresenceLogit ? crop.ToPicture(_mesh.Output(0), _mesh.Side) : null;
    }
}
