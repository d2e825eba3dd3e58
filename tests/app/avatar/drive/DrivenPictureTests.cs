/*
 * Drives a whole character through a list of body poses and facial expressions and photographs
 * each result. One avatar serves the entire run, so its state carries over from step to step and
 * the order matters: bodies, the arm moving to the head, the empty scene, then faces. The pictures
 * go onto one contact sheet, and afterwards every pair of differently labelled shots must differ
 * visibly. The framing helpers aim at bones of the posed avatar, so they suit both characters.
 */
using Velto.Rendering;
using static Velto.Drive.BsIndex;

namespace Velto.Drive.Tests;

/// <summary>From packet bytes to drawn pixels. The pictures are saved under artifacts/sheets for a person to judge.</summary>
public sealed class DrivenPictureTests
{
    private static readonly Performer Neutral = new();

    /// <summary>
    /// Labels serve as captions and as the key of the comparison, so they must be unique: two shots
    /// with equal labels would never be compared. A label that begins with "lean" also selects the
    /// side view.
    /// </summary>
    private static readonly (string Label, Performer Pose)[] Bodies =
    [
        ("left arm", new() { LeftArm = PerformerArm.Raised }),
        ("right arm", new() { RightArm = PerformerArm.Raised }),
        ("open hands", new() { LeftArm = PerformerArm.Waving, RightArm = PerformerArm.Waving }),
        ("fists", new() { LeftArm = PerformerArm.Waving with { Curl = 1 }, RightArm = PerformerArm.Waving with { Curl = 1 } }),
        ("nod", new() { Head = new(25, 0, 0) }),
        ("turn", new() { Head = new(0, 40, 0) }),
        ("tilt", new() { Head = new(0, 0, 25) }),
        ("body turn", new() { Torso = new(0, 45, 0), Head = new(0, 45, 0) }),
        ("body tilt", new() { Torso = new(0, 0, 15), Head = new(0, 0, 15) }),
        ("lean forward", new() { Torso = new(40, 0, 0), Head = new(20, 0, 0) }),
        ("lean back", new() { Torso = new(-35, 0, 0), Head = new(-20, 0, 0) }),
        .. new[] { 20, 25, 26, 1020, 1023, 1024 }.Select(code =>
            ($"gesture {code}", new Performer { LeftArm = PerformerArm.Waving, RightArm = PerformerArm.Waving, Gesture = code })),
    ];

    /// <summary>
    /// The blink labels name the side of the character, and the slots are the opposite ones because
    /// a VRM face crosses its sides. The tongue needs a partly open jaw, without which it is not
    /// shown.
    /// </summary>
    private static readonly (string Label, (int, float)[] Shapes)[] Faces =
    [
        ("jaw", [(JawOpen, 0.5f)]),
        ("smile", [(MouthSmileLeft, 1), (MouthSmileRight, 1)]),
        ("left blink", [(EyeBlinkRight, 1)]),
        ("right blink", [(EyeBlinkLeft, 1)]),
        ("brows up", [(BrowInnerUp, 1)]),
        ("brows down", [(BrowDownLeft, 1), (BrowDownRight, 1)]),
        ("jaw ajar", [(JawOpen, 0.25f)]),
        ("tongue", [(JawOpen, 0.25f), (TongueOut, 1)]),
        ("gaze 0.3", [(LeftEyeIris, 0.3f), (RightEyeIris, 0.3f)]),
        ("gaze 0.7", [(LeftEyeIris, 0.7f), (RightEyeIris, 0.7f)]),
    ];

    [Theory]
    [InlineData("girl")]
    [InlineData("boy")]
    public void Every_movement_and_expression_gives_its_own_picture(string character)
    {
        using var avatar = new DrivenAvatar(BuiltIn.Character(character));
        var shots = new List<(string Label, Texture2D Picture)>();
        avatar.Perform(Neutral);
        shots.Add(("rest", Body(avatar)));
        foreach ((string label, Performer pose) in Bodies)
        {
            // Twenty neutral packets let the previous pose fade, so smoothing does not mix it into
            // the next picture.
            avatar.Perform(Neutral, packets: 20);
            avatar.Perform(pose);
            // A lean moves towards or away from a front camera and would hardly show, so it is
            // taken from the side at 90 degrees.
            shots.Add((label, Body(avatar, yaw: label.StartsWith("lean") ? 90 : 0)));
            // Finger changes are too small in the body picture to tell reliably, so gestures and
            // curled hands get a second, closer shot.
            if (pose.Gesture != 0 || pose.LeftArm.Curl > 0)
            {
                shots.Add(($"{label}, close", Hands(avatar)));
            }
        }

        // Moves the arm in 130 small steps, one packet each, from -0.67 to 1.48, so it approaches
        // gradually and pushes on past 1. The float divisor matters: whole-number division would
        // give 0 for most of the way.
        for (int step = -40; step < 90; step++)
        {
            avatar.Perform(new Performer { LeftArm = PerformerArm.TowardsHead(step / 60f) }, packets: 1);
        }

        shots.Add(("stopped by the head", Body(avatar)));
        // The picture without a performer is kept out of the compared list, since it may rightly
        // resemble the rest pose. The 150 neutral packets then bring the avatar back before the
        // face shots.
        avatar.Perform(Performer.Nobody, packets: 90);
        Texture2D afterLeaving = Body(avatar);
        avatar.Perform(Neutral, packets: 150);
        shots.Add(("neutral face", Face(avatar)));
        foreach ((string label, (int, float)[] shapes) in Faces)
        {
            // No neutral packets come in between here, so each expression has to replace the one
            // before it.
            avatar.Perform(new Performer { Shapes = shapes });
            shots.Add((label, Face(avatar)));
        }

        var sheet = new ContactSheet(columns: 6);
        shots.ForEach(shot => sheet.Add(shot.Label, shot.Picture));
        // Saves the sheet before the assertion, so the pictures are there to look at even when the
        // comparison fails.
        sheet.Add("nobody there", afterLeaving).Save(Artifacts.File($"sheets/drive-{character}.png"));
        // The ordinal comparison of labels takes each pair once and never a shot with itself. A
        // pair with fewer than 60 changed pixels is listed, so a failure names all the lookalikes
        // at once.
        Assert.Empty(
            from a in shots
            from b in shots
            where string.CompareOrdinal(a.Label, b.Label) < 0 && ChangedPixels(a.Picture, b.Picture) < 60
            select $"{a.Label} looks like {b.Label}");
    }

    private static Texture2D Body(DrivenAvatar avatar, float yaw = 0) =>
        Studio.Current.Photograph(avatar.Bone(HumanoidBone.Hips).Position + new Vector3(0, 0.42f, 0), 1.05f, yaw, 0, 320, 320);

    /// <summary>
    /// The distance between the hands sets the framing, with 0.2 to spare, so both stay in the
    /// picture however far apart they are.
    /// </summary>
    private static Texture2D Hands(DrivenAvatar avatar)
    {
        (Vector3 left, Vector3 right) = (avatar.Bone(HumanoidBone.LeftHand).Position, avatar.Bone(HumanoidBone.RightHand).Position);
        return Studio.Current.Photograph((left + right) / 2 + Vector3.Up * 0.05f, Vector3.Distance(left, right) + 0.2f, 0, 0, 320, 320);
    }

    private static Texture2D Face(DrivenAvatar avatar) =>
        Studio.Current.Photograph(avatar.Bone(HumanoidBone.Head).Position + new Vector3(0, 0.05f, 0.05f), 0.22f, 0, 0, 320, 320);

    /// <summary>
    /// Compares one byte out of the four of each pixel and ignores differences up to 30, so slight
    /// changes in shading do not count. Both pictures must have the same size.
    /// </summary>
    private static int ChangedPixels(Texture2D a, Texture2D b) =>
        Enumerable.Range(0, a.Data.Length / 4).Count(pixel => Math.Abs(a.Data[pixel * 4 + 1] - b.Data[pixel * 4 + 1]) > 30);
}
