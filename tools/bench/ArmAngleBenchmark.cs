using System.Globalization;
using Velto.Drive;
using Velto.Vision;
using Velto.Vrm;

namespace Velto.Bench;

/// <summary>
/// How far the avatar's elbows bend unlike the person's, as both are seen in the picture: the tracker's landmarks as the preview shows
/// them against the avatar's arm bones through the stage camera, on the sample people driving the real avatar through the real tracker.
/// It looks at the pictures that have hand labels, so that its arms are those of known pictures.
/// </summary>
internal sealed class ArmAngleBenchmark : IBenchmark
{
    private const int PicturesPerSecond = 30;

    /// <summary>The avatar needs a moment to come to the person's pose.</summary>
    private const int SkippedPictures = PicturesPerSecond;

    private static readonly string[] Clips = ["thanks.mkv", "want.mkv", "school.mkv"];

    private static readonly HumanoidBone[][] AvatarArms =
    [
        [HumanoidBone.LeftUpperArm, HumanoidBone.LeftLowerArm, HumanoidBone.LeftHand],
        [HumanoidBone.RightUpperArm, HumanoidBone.RightLowerArm, HumanoidBone.RightHand],
    ];

    public string[] Figures => ["arm_angle_error_deg"];

    public IEnumerable<Figure> Measure()
    {
        using var stage = new LiveStage();
        stage.LoadAvatar(stage.Serve(BuiltIn.Character("girl"))).Succeeded();
        ArmError[] errors = [.. Clips.SelectMany(clip => Watch(stage, clip))];
        Report(errors);
        return [new Figure(Figures[0], Figure.Median(errors.Select(error => error.Bend)), "deg")];
    }

    private static IEnumerable<ArmError> Watch(LiveStage stage, string clip)
    {
        var tracker = new DriveTracker(TrackingModels.Shared);
        IReadOnlyDictionary<int, LabelledFrame> labelled = HandLabels.Runs.Single(run => run.Clip == clip && run.View == "plain").Frames;
        List<ArmError> errors = [];
        int index = 0;
        foreach (VideoPicture picture in Selfies.Of(clip))
        {
            byte[] packet = tracker.Track(new Picture(picture.Rgba, picture.Width, picture.Height), Time.UnixMs);
            AvatarDriveManager.InputDriveDataFromRudp(null, new RudpToVeltoAdapter(packet), picture.Width, picture.Height);
            stage.Host.RunFor(1.0 / PicturesPerSecond);
            if (index >= SkippedPictures && labelled.ContainsKey(index) && tracker.Person.Body is { } body)
            {
                errors.AddRange(Compare(clip, index, PersonArms(body, picture), AvatarArmsInPicture(stage)));
            }

            index++;
        }

        return errors;
    }

    /// <summary>
    /// Shoulder, elbow and wrist in pixels, y down, of each arm wholly inside the picture. The body's left arm is on the picture's right.
    /// </summary>
    private static (bool IsOnLeft, Vector2[] Joints)[] PersonArms(TrackedBody body, VideoPicture picture) =>
    [
        .. new[] { 0, 1 }
            .Select(side => (side == 1, new[] { BodyPoint.LeftShoulder, BodyPoint.LeftElbow, BodyPoint.LeftWrist }
                .Select(joint => new Vector2(body.Points[joint + side].X, body.Points[joint + side].Y)).ToArray()))
            .Where(arm => arm.Item2.All(point => point is { X: >= 0, Y: >= 0 } && point.X <= picture.Width && point.Y <= picture.Height)),
    ];

    private static Vector2[][] AvatarArmsInPicture(LiveStage stage)
    {
        SceneObject model = stage.Controller.Model!;
        Camera camera = stage.Camera;
        return
        [
            .. AvatarArms.Select(arm => arm.Select(bone =>
            {
                Transform joint = AvatarHelper.GetBoneTransform(model.Get<Animator>(), bone, model.Get<VrmInstance>())!;
                Vector3 screen = camera.WorldToScreen(joint.Position);
                return new Vector2(screen.X, camera.PixelHeight - screen.Y);
            }).ToArray()),
        ];
    }

    /// <summary>An arm of the person is paired with the avatar's arm on the same side of the picture, as in a mirror.</summary>
    private static IEnumerable<ArmError> Compare(string clip, int picture, (bool IsOnLeft, Vector2[] Joints)[] person, Vector2[][] avatar)
    {
        Vector2[][] leftToRight = [.. avatar.OrderBy(arm => arm[0].X)];
        foreach ((bool isOnLeft, Vector2[] arm) in person)
        {
            Vector2[] twin = leftToRight[isOnLeft ? 0 : 1];
            yield return new ArmError(clip, picture, isOnLeft, Math.Abs(Bend(arm) - Bend(twin)), Between(arm[1] - arm[0], twin[1] - twin[0]));
        }
    }

    private static float Bend(Vector2[] arm) => Between(arm[0] - arm[1], arm[2] - arm[1]);

    private static float Between(Vector2 a, Vector2 b) =>
        float.RadiansToDegrees(MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(a), Vector2.Normalize(b)), -1, 1)));

    private static void Report(ArmError[] errors)
    {
        foreach (IGrouping<string, ArmError> clip in errors.GroupBy(error => error.Clip))
        {
            Console.Error.WriteLine(Line(clip.Key, [.. clip]));
        }

        Console.Error.WriteLine(Line("all", errors));
        foreach (ArmError worst in errors.OrderByDescending(error => error.Bend).Take(8))
        {
            string side = worst.IsOnLeft ? "left" : "right";
            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  worst: {worst.Clip} picture {worst.Picture}, {side} of the picture: bend {worst.Bend:0} deg, upper arm {worst.Direction:0} deg"));
        }
    }

    private static string Line(string name, ArmError[] errors)
    {
        double bend = Figure.Median(errors.Select(error => error.Bend)), direction = Figure.Median(errors.Select(error => error.Direction));
        return string.Create(CultureInfo.InvariantCulture,
            $"{name}: {errors.Length} arms, bend error median {bend:0.0} deg, upper-arm direction error median {direction:0.0} deg");
    }

    /// <summary>Degrees of one arm in one picture.</summary>
    private sealed record ArmError(string Clip, int Picture, bool IsOnLeft, double Bend, double Direction);
}
