namespace Velto.Drive;

/// <summary>
/// The drive hub of one avatar. Tracking input is solved on a hidden skeleton, paced, written onto a hidden
/// forward-kinematics rig and copied from there onto the visible model. Main thread only, except where a member says otherwise.
/// </summary>
public sealed partial class AvatarController : Component
{
    public const string Tag = "AvatarController";
    public const string KeyControllerParams = "ControllerParams";

    private readonly PoseSolver _poseSolver = new();
    private readonly FKController _fkController = new();
    private AvatarControllerParams _controllerParams = null!;
    private SceneObject _invisibleParent = null!;
    private DataGather _dataGather = null!;
    private BodyFrameInterpolation _bodyFrameInterpolation = null!;
    private BsFrameInterpolation _bsFrameInterpolation = null!;

    public FaceController Face { get; private set; } = null!;

    public DriveStatistics Statistics { get; private set; } = null!;

    /// <summary>How many frames wait between the intake and the rig.</summary>
    internal int Backlog => _bodyFrameInterpolation.Backlog + _bsFrameInterpolation.Backlog + Statistics.FramesUnderWay;

    protected override void OnCreate()
    {
        _invisibleParent = new SceneObject("InvisibleGo", Transform) { Layer = Layers.Hidden };
        _controllerParams = LoadControllerParams();
        _bodyFrameInterpolation = new BodyFrameInterpolation(_controllerParams);
        _bsFrameInterpolation = new BsFrameInterpolation(_controllerParams);
        _dataGather = new DataGather(_controllerParams, RequestReset);
        Statistics = new DriveStatistics(_dataGather, _controllerParams);
        Face = Owner.Add<FaceController>();
        Face.Init(_controllerParams);
        CreateIk();
        CreateItemParts();
        CreatePresetMotions();
    }

    protected override void OnDestroy()
    {
        DestroyDebugViews();
        DropFaceLandmarker();
        StopTarnic();
    }
}
