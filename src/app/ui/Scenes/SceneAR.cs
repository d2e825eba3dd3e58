/*
 * Builds the AR stage in an order where later parts take earlier ones: the origin, then the camera
 * and the reference point under it, then the controller that gets both. The lights come before the
 * runner, which looks them up by name when it starts and is handed the background.
 */
using Velto.Drive;
using Velto.Vision;

namespace Velto.Ui;

/// <summary>The AR stage: its camera has the device's place and lens, so the avatar stands in the picture where the user does.</summary>
public static class SceneAR
{
    /// <summary>
    /// SceneARRunnerForiOS finds the camera by a path of the origin's name and this one, so the
    /// camera has to stay a direct child of the origin.
    /// </summary>
    public const string CameraName = "AR Camera";

    public static void Build()
    {
        var origin = new SceneObject(ARLocationController.OriginName);
        Camera camera = BuildCamera(origin.Transform);
        Transform reference = new SceneObject("CameraPosRef", origin.Transform).Transform;
        origin.Add<ARLocationController>(location => (location.MainCamera, location.CameraPosRef) = (camera, reference));
        StageLights.Create();
        BackgroundScreen background = BackgroundScreen.Create(camera);
        new SceneObject("SceneARRunner").Add<SceneARRunnerForiOS>(runner => runner.Background = background);
    }

    private static Camera BuildCamera(Transform origin)
    {
        Camera camera = Camera.CreateMain(CameraName);
        camera.Transform.SetParent(origin, keepWorldPlace: false);
        (camera.BackgroundColor, camera.FieldOfView) = (Palette.GroundGlow, ArCameraManager.FieldOfView);
        camera.Owner.Add<ArPoseDriver>();
        ArCameraManager manager = camera.Owner.Add<ArCameraManager>();
        camera.Owner.Add<ArFaceTracker>();
        camera.Owner.Add<ARCameraSource>(source => source.cameraManager = manager);

        var face = new SceneObject("TrackedFace", camera.Transform);
        face.Add<CameraRelocator>();
        face.Add<ARFaceRelay>();
        return camera;
    }
}
