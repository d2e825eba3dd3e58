/*
 * Registers component types with PackageComponents, each under the name that a stage's package
 * uses for it and with a function that exchanges its fields. Such a function hands in the
 * component's present value along with a key and stores what comes back. RegisterForPackages is
 * the entry point and runs three groups: cameras, things that move along paths or timelines, and
 * small scripts.
 */
using Velto.Vrm;

namespace Velto.Drive;

/// <summary>Lets the package of a 3D stage hold a camera rig, timelines, dolly tracks and the scripts that go with them.</summary>
public static class StageCameraKinds
{
    public static void RegisterForPackages()
    {
        RegisterCameras();
        RegisterMovers();
        RegisterScripts();
    }

    private static void RegisterCameras()
    {
        PackageComponents.Register<VirtualCamera>("virtualCamera", ExchangeCamera);
        PackageComponents.Register<FreeLookCamera>("freeLookCamera", (camera, fields) =>
        {
            // The free-look camera is registered under its own name, so the fields it shares with
            // a plain virtual camera have to be exchanged explicitly.
            ExchangeCamera(camera, fields);
            camera.Heading = fields.Value("heading", camera.Heading);
            camera.Elevation = fields.Value("elevation", camera.Elevation);
            camera.Top = Orbit("top", camera.Top);
            camera.Middle = Orbit("middle", camera.Middle);
            camera.Bottom = Orbit("bottom", camera.Bottom);

            // Builds both keys from the orbit's name: "top" uses topHeight and topRadius, with the
            // present orbit supplying the values handed in.
            FreeLookCamera.Orbit Orbit(string name, FreeLookCamera.Orbit orbit) =>
                new(fields.Value(name + "Height", orbit.Height), fields.Value(name + "Radius", orbit.Radius));
        });
        PackageComponents.Register<ClearShot>("clearShot", (shot, fields) => shot.Priority = fields.Value("priority", shot.Priority));
    }

    /// <summary>
    /// Serves both camera kinds, so a field added here reaches virtualCamera and freeLookCamera
    /// alike.
    /// </summary>
    private static void ExchangeCamera(VirtualCamera camera, ComponentFields fields)
    {
        camera.Priority = fields.Value("priority", camera.Priority);
        camera.TakesMainView = fields.Value("takesMainView", camera.TakesMainView);
        camera.FieldOfView = fields.Value("fieldOfView", camera.FieldOfView);
        camera.Orthographic = fields.Value("orthographic", camera.Orthographic);
        camera.Follow = fields.Node("follow", camera.Follow);
        camera.FollowOffset = fields.Value("followOffset", camera.FollowOffset);
        camera.LookAt = fields.Node("lookAt", camera.LookAt);
        camera.LookAtOffset = fields.Value("lookAtOffset", camera.LookAtOffset);
    }

    private static void RegisterMovers()
    {
        PackageComponents.Register<SmoothPath>("smoothPath", (path, fields) =>
        {
            // Points travel as one flat array: (1, 2, 3) and (4, 5, 6) become 1, 2, 3, 4, 5, 6.
            // Being an array already, it does not change while SetWaypoints runs through the lazy
            // query below.
            float[] numbers = fields.Value("waypoints", [.. path.Waypoints.SelectMany(point => new[] { point.X, point.Y, point.Z })]);
            // Seven numbers split into chunks of 3, 3 and 1. The short one is dropped, because a
            // Vector3 cannot be built from fewer than three numbers.
            IEnumerable<Vector3> waypoints = numbers.Chunk(3).Where(xyz => xyz.Length == 3).Select(xyz => new Vector3(xyz));
            path.SetWaypoints(waypoints, fields.Value("looped", path.IsLooped));
        });
        PackageComponents.Register<DollyCart>("dollyCart", (cart, fields) =>
        {
            cart.Path = fields.Component("path", cart.Path);
            cart.Speed = fields.Value("speed", cart.Speed);
        });
        PackageComponents.Register<Timeline>("timeline", (timeline, fields) =>
        {
            timeline.IsLooping = fields.Value("looping", timeline.IsLooping);
            fields.Records("cues", timeline.Cues, (cue, inner) =>
            {
                // Keys are looked up in inner, the cue's own record, and not in the timeline's
                // fields.
                cue.Target = inner.Node("target", cue.Target);
                (cue.Start, cue.End) = (inner.Value("start", cue.Start), inner.Value("end", cue.End));
            });
        });
    }

    private static void RegisterScripts()
    {
        // This script and the next two exchange nothing: their settings are constants, and they
        // find or build what they work on once they run.
        PackageComponents.Register<RenderCameraLogic>("dollyCloseUp", (_, _) => { });
        PackageComponents.Register<CMMovementZ>("wheelZoom", (_, _) => { });
        PackageComponents.Register<TestHotKeys>("cameraPanel", (_, _) => { });
        PackageComponents.Register<CM3rdFollow>("mouseLook", (look, fields) => look.speed = fields.Value("speed", look.speed));
        // A value of 0 or less on either side makes the script set the camera's forced aspect to
        // null.
        PackageComponents.Register<ForceAspectRatio>("forcedAspect", (ratio, fields) =>
            (ratio.horizontal, ratio.vertical) = (fields.Value("horizontal", ratio.horizontal), fields.Value("vertical", ratio.vertical)));
        PackageComponents.Register<CMFree>("freeFlight", (flight, fields) =>
        {
            flight.RotationSpeed = fields.Value("rotationSpeed", flight.RotationSpeed);
            flight.MovementSpeed = fields.Value("movementSpeed", flight.MovementSpeed);
            // Package keys are independent of field names. Renaming the field leaves packages
            // readable, while changing the key would lose their stored value.
            flight.RoatationSpeedZ = fields.Value("rollSpeed", flight.RoatationSpeedZ);
        });
    }
}
