/*
 * Builds a tree of camera objects under one "Cameras" child of the stage. AddTo calls a builder
 * for each group: the boom, the rig, two scripted sequences and the dollies. They create their
 * cameras through Shot, which switches the owner off before adding the component. Object names
 * come largely from constants on other classes, so names and nesting should be changed together
 * with the code that uses those constants.
 */
using Velto.Drive;

namespace Velto.Content.Stage;

/// <summary>Fits a stage with its camera rig, scripted shots and dollies. All cameras start off, so the user keeps the view.</summary>
internal static class StageCameras
{
    private const int RigPriority = 10, ScriptPriority = 20, DollyPriority = 30, MotionPriority = 40;
    /// <summary>
    /// Also sets the length of each script: six dance shots take 15 seconds and three singing shots
    /// 7.5.
    /// </summary>
    private const float SecondsPerShot = 2.5f;

    // The rig turns these after the feet, the chest, the head twice, the chest and the head.
    private static readonly (Vector3 Place, float FieldOfView)[] DanceShots =
    [
        (new(1, 1, 2.6f), 24), (new(0, 1.1f, 5), 30), (new(-1.3f, 1.55f, 2.2f), 26),
        (new(1.5f, 1.2f, 2.8f), 30), (new(-2.6f, 2.5f, 3.8f), 28), (new(0.2f, 1.5f, 2), 24),
    ];

    private static readonly (Vector3 Place, float FieldOfView)[] SingShots =
        [(new(0.8f, 1.45f, 2.4f), 28), (new(-2, 1, 4.2f), 32), (new(0, 1.9f, 6.5f), 34)];

    // A push in, an arc from side to side, and an endless round.
    private static readonly (Vector3[] Waypoints, bool IsLooped, float Speed)[] Tracks =
    [
        ([new(0, 2.2f, 7), new(0.6f, 1.6f, 4.4f), new(0, 1.4f, 2.2f)], false, 1),
        ([new(-3, 1, 2), new(-1.6f, 1.2f, 3.3f), new(1.6f, 1.5f, 3.3f), new(3, 1.9f, 2)], false, 1.3f),
        ([new(2.6f, 1.3f, 0.6f), new(0, 1.1f, 3.4f), new(-2.6f, 1.3f, 0.6f), new(0, 1.9f, -2.2f)], true, 1.4f),
    ];

    public static void AddTo(SceneObject stage)
    {
        Transform cameras = new SceneObject("Cameras", stage.Transform).Transform;
        AddBoom(cameras);
        AddRig(cameras);
        AddScript(cameras, CamrigObjects.DanceClearShot, CamrigObjects.DanceTimeLine, DanceShots);
        AddScript(cameras, CamrigObjects.SingClearShot, CamrigObjects.SingTimeLine, SingShots);
        AddDollies(cameras);
        // At z = 9 this lies farther out than the camera places and waypoints above, which go no
        // farther than 7.
        new SceneObject(CamrigObjects.BackScreen, cameras).Transform.Position = new Vector3(0, 1.6f, 9);
    }

    /// <summary>
    /// Returns the component, not its object, so callers can set further properties or reach the
    /// object through Owner.
    /// </summary>
    private static T Shot<T>(string name, Transform parent, float fieldOfView)
        where T : VirtualCamera, new()
    {
        var owner = new SceneObject(name, parent);
        owner.SetActive(false);
        return owner.Add<T>(camera => camera.FieldOfView = fieldOfView);
    }

    private static void AddBoom(Transform parent)
    {
        Transform target = new SceneObject(CameraControllerByVMD.TargetName, parent).Transform;
        // The seat hangs from the target and the camera from the seat, so moving or turning the
        // target carries both along.
        Transform seat = new SceneObject(CameraControllerByVMD.DistanceName, target).Transform;
        Shot<VirtualCamera>(CamrigObjects.VmdCamera, seat, 30).Priority = MotionPriority;
    }

    private static void AddRig(Transform parent)
    {
        Transform rig = new SceneObject(CamrigObjects.ClearShot, parent).Add<ClearShot>(shot => shot.Priority = RigPriority).Transform;
        Shot<FreeLookCamera>("CMOrbit", rig, 36).Heading = 25;
        VirtualCamera free = Shot<VirtualCamera>("CMFree", rig, 20);
        // Stands six units out along z and makes a half turn from the default heading.
        free.Transform.SetPositionAndRotation(new Vector3(0, 0.9f, 6), Quaternion.Euler(0, 180, 0));
        free.Owner.Add<CMFree>();
        free.Owner.Add<CMMovementZ>();
        Shot<VirtualCamera>("CMLookAt", rig, 16).Owner.Add<CMMovementZ>();
        Shot<VirtualCamera>("CMFollow", rig, 14).Owner.Add<CMMovementZ>();
    }

    private static void AddScript(Transform parent, string shotName, string timelineName, (Vector3 Place, float FieldOfView)[] shots)
    {
        Transform group = new SceneObject(shotName, parent).Add<ClearShot>(shot => shot.Priority = ScriptPriority).Transform;
        Timeline timeline = new SceneObject(timelineName, parent).Add<Timeline>(script => script.IsLooping = true);
        // This cue spans the whole script and targets the parent group, while the cues below
        // target one camera each. Its length follows the number of shots, so adding a shot needs
        // no change here.
        timeline.Cues.Add(new Timeline.Cue { Target = group, End = shots.Length * SecondsPerShot });
        foreach ((int index, (Vector3 place, float fieldOfView)) in shots.Index())
        {
            Transform camera = Shot<VirtualCamera>($"{shotName}{index + 1}", group, fieldOfView).Transform;
            camera.Position = place;
            // Must follow the line that sets the position, since the direction depends on where
            // the camera stands. The aim is a point 1.15 above the origin.
            camera.LookAt(new Vector3(0, 1.15f, 0));
            // Each cue ends at the moment the next begins, leaving no gap: the third shot runs
            // from 5 to 7.5 seconds.
            timeline.Cues.Add(new Timeline.Cue { Target = camera, Start = index * SecondsPerShot, End = (index + 1) * SecondsPerShot });
        }
    }

    private static void AddDollies(Transform parent)
    {
        // A shared aim for every cart. It is created before the first call to Cart, which captures
        // both this and the dollies' parent.
        Transform head = new SceneObject(CameraControllerByDolly.FollowName, parent).Transform;
        Transform dollies = new SceneObject(CameraControllerByDolly.ObjectsName, parent).Transform;
        foreach ((int index, (Vector3[] waypoints, bool isLooped, float speed)) in Tracks.Index())
        {
            SmoothPath track = new SceneObject($"{CameraControllerByDolly.TrackName}{index + 1}", dollies).Add<SmoothPath>();
            track.SetWaypoints(waypoints, isLooped);
            // The negative offset aims 0.35 below the head object, and the cart gets its own track
            // and speed.
            Cart(index + 1, fieldOfView: 38, aimHeight: -0.35f).Add<DollyCart>(cart => (cart.Path, cart.Speed) = (track, speed));
        }

        // Takes the number after the last track, 4 with three tracks. It gets no path or
        // DollyCart, but a wider view and RenderCameraLogic.
        Cart(Tracks.Length + 1, fieldOfView: 62, aimHeight: 0.05f).Add<RenderCameraLogic>();

        // Returns the owner so that each caller can attach the component that sets its cart apart.
        SceneObject Cart(int number, float fieldOfView, float aimHeight)
        {
            VirtualCamera camera = Shot<VirtualCamera>($"{CameraControllerByDolly.CartName}{number}", dollies, fieldOfView);
            (camera.Priority, camera.LookAt, camera.LookAtOffset) = (DollyPriority, head, Vector3.Up * aimHeight);
            return camera.Owner;
        }
    }
}
