/*
 * Plays recorded people through the tracker and checks how the avatar ends up standing. Show is
 * the common step: it tracks a picture, sends the packet to the avatar, runs the host for a
 * thirtieth of a second and returns the tracked person. The mirror test then measures bones
 * against an earlier person with WristError and HeadError, because the avatar trails the tracker.
 * The packet test reads the bytes back through RudpToVeltoAdapter instead. The tracker and the
 * avatar keep state from picture to picture, so the order of Show calls matters.
 */
using Velto.Rendering;
using Velto.Vision;

namespace Velto.Drive.Tests;

/// <summary>Recordings of people through the tracker, the packet and the solvers onto an avatar.</summary>
public sealed class TrackedAvatarTests : IDisposable
{
    /// <summary>
    /// The first picture is shown this many times before the clip begins, so that the avatar has
    /// left its starting pose when measuring starts.
    /// </summary>
    private const int LeadIn = 25;
    private const int ShotsPerSheet = 6;

    /// <summary>How many pictures the client's filters and pacing keep the avatar behind.</summary>
    private const int Lag = 4;

    /// <summary>
    /// Pairs the avatar's shoulder and hand bones with the tracked points of the same side.
    /// WristError needs both halves, the depth check in the noise test only the bones.
    /// </summary>
    private static readonly (HumanoidBone From, HumanoidBone To, int FromPoint, int ToPoint)[] Arms =
    [
        (HumanoidBone.LeftUpperArm, HumanoidBone.LeftHand, BodyPoint.LeftShoulder, BodyPoint.LeftWrist),
        (HumanoidBone.RightUpperArm, HumanoidBone.RightHand, BodyPoint.RightShoulder, BodyPoint.Twin(BodyPoint.LeftWrist)),
    ];

    private readonly DriveTracker _tracker = new(TrackingModels.Shared, userId: 77);
    private readonly DrivenAvatar _avatar = new(BuiltIn.Character("girl"));

    public void Dispose() => _avatar.Dispose();

    /// <summary>Leaves a sheet in artifacts/sheets with the person above the avatar, for a person to judge.</summary>
    [Theory]
    [InlineData("thanks.mkv", 1.0f)]
    [InlineData("want.mkv", 1.0f)]
    [InlineData("school.mkv", 1.0f)]
    [InlineData("head-turn.gif", 0.7f)]
    [InlineData("portrait.png", 0.7f)]
    public void Avatar_follows_the_person_as_in_a_mirror(string sample, float metresShown)
    {
        VideoPicture[] clip = [.. Selfies.Of(sample)];
        // Spreads the shots evenly from the first picture to the last: 101 pictures give 0, 20,
        // 40, 60, 80 and 100. A single picture gives six zeros, which Distinct cuts to one.
        int[] shots = [.. Enumerable.Range(0, ShotsPerSheet).Select(i => i * (clip.Length - 1) / (ShotsPerSheet - 1)).Distinct()];
        var sheet = new ContactSheet(shots.Length);
        Array.ForEach(shots, i => sheet.Add($"{sample} {i}", clip[i].ToTexture()));
        List<Person> seen = [];
        List<(float Wrist, float Head)> errors = [];
        // Negative indices and those past the end are clamped to the first and last picture. The
        // Lag extra rounds at the end let the avatar reach the last picture, so there is one error
        // per picture of the clip.
        for (int i = -LeadIn; i < clip.Length + Lag; i++)
        {
            seen.Add(Show(clip[Math.Clamp(i, 0, clip.Length - 1)]));
            if (i >= Lag)
            {
                // Compares the avatar now with the person from Lag pictures ago: at i = 10 the
                // list ends with picture 10, and ^5 is picture 6. A picture without a body or a
                // face would throw here.
                errors.Add((Arms.Max(arm => WristError(seen[^(Lag + 1)].Body!, arm)), HeadError(seen[^(Lag + 1)].Face!)));
            }

            if (shots.Contains(i - Lag))
            {
                // Puts the centre 0.3 m above the head less half the metres shown: 0.2 m below the
                // head bone for 1.0, and 0.05 m below it for 0.7.
                Vector3 centre = _avatar.Bone(HumanoidBone.Head).Position with { X = 0 } + Vector3.Up * (0.3f - metresShown / 2);
                sheet.Add("", Studio.Current.Photograph(centre, metresShown, width: Selfies.Width, height: Selfies.Height));
            }
        }

        sheet.Save(Artifacts.File($"sheets/tracked-{Path.GetFileNameWithoutExtension(sample)}.png"));
        // The limits hold for the mean over the clip, so single pictures may lie outside them.
        Assert.InRange(errors.Average(error => error.Wrist), 0, 0.2f);
        Assert.InRange(errors.Average(error => error.Head), 0, 9);
    }

    // Hanging arms, whose depth is in doubt, and arms that the network makes up behind a helmet.
    [Theory]
    [InlineData("thanks.mkv")]
    [InlineData("portrait.png")]
    public void Avatar_holds_still_in_a_noisy_picture_with_its_hands_not_behind_it(string sample)
    {
        HumanoidBone[] bones = [HumanoidBone.Head, HumanoidBone.Chest, HumanoidBone.LeftLowerArm, HumanoidBone.RightLowerArm];
        VideoPicture still = Selfies.Of(sample).First();
        // The fixed seed gives the same noise in each run.
        var random = new Random(1);
        List<Quaternion[]> turns = [];
        for (int i = 0; i < 80; i++)
        {
            // Adds -8 to 8 to each byte. Clamping has to come before the cast, as 250 + 8 would
            // otherwise wrap round to 2.
            Show(still with { Rgba = Array.ConvertAll(still.Rgba, value => (byte)Math.Clamp(value + random.Next(-8, 9), 0, 255)) });
            turns.Add([.. bones.Select(_avatar.Turn)]);
        }

        // The first 40 pictures are left for settling. Each later one is compared with the last,
        // bone by bone, and the largest angle counts, so slow drift fails as well as jitter.
        Assert.InRange(turns[40..].Max(turn => turn.Zip(turns[^1], Quaternion.Angle).Max()), 0, 4);
        Assert.All(Arms, arm => Assert.InRange(_avatar.Bone(arm.To).Position.Z - _avatar.Bone(arm.From).Position.Z, -0.05f, 0.3f));
    }

    [Fact]
    public void Packet_has_the_parts_and_units_that_the_client_reads()
    {
        VideoPicture still = Selfies.Of("thanks.mkv").First();
        Show(still);
        Show(still);
        // Calls Track directly because Show keeps the bytes to itself.
        byte[] bytes = _tracker.Track(new Picture(still.Rgba, still.Width, still.Height), 1_700_000_000_123);
        var packet = new RudpToVeltoAdapter(bytes);
        Vector3[] body = [.. packet.pose.landmarks.Select(landmark => landmark.ToVector3())];

        Assert.Equal((2058, (short)3005, 77L, 1_700_000_000_123), (bytes.Length, packet.cmd, packet.uuid, packet.timeStamps[0]));
        Assert.InRange(packet.timeStamps[6..9].Sum(), 1, 60_000);
        // Points 23 and 24 must be mirror images about the origin, which places the origin of the
        // first 33 landmarks midway between them.
        Assert.InRange((body[23] + body[24]).Length(), 0, 1e-4f);
        Assert.InRange(body[11].X - body[12].X, 0.25f, 0.45f);
        // The landmarks from 33 on are fractions of the picture: x = 0.5 becomes pixel 240 of 480.
        // Depth is scaled by the width, as x is.
        Assert.InRange(Vector3.Distance(body[33 + 11] * new Vector3(480, 640, 480), _tracker.Person.Body!.Points[11]), 0, 0.01f);
        Assert.InRange(Math.Abs(packet.leftHand.landmarks[0].x - body[33 + 15].X), 0, 0.05f);
        Assert.InRange(Math.Abs(packet.rightHand.landmarks[0].y - body[33 + 16].Y), 0, 0.05f);
        Assert.Equal(new float[8], packet.face.blendshapes[51..59]);
        Assert.Equal(new float[6], packet.featuresData);

        // A picture of one pixel shows nobody. The packet must still be readable, with empty lists
        // for the parts.
        var empty = new RudpToVeltoAdapter(_tracker.Track(new Picture(new byte[4], 1, 1), 0));
        Assert.All([empty.pose.landmarks, empty.face.landmarks, empty.leftHand.landmarks, empty.rightHand.landmarks], Assert.Empty);
        Assert.Empty(empty.face.blendshapes);
    }

    /// <summary>
    /// The mirror test keeps the returned persons and reads them four pictures later, so a later
    /// Track must not overwrite a Person already handed out.
    /// </summary>
    private Person Show(VideoPicture picture)
    {
        DrivenAvatar.Send(_tracker.Track(new Picture(picture.Rgba, picture.Width, picture.Height), Time.UnixMs));
        _avatar.Host.RunFor(1 / 30.0);
        return _tracker.Person;
    }

    /// <summary>How far, in arm lengths, the avatar's wrist is on screen from the person's, both taken from the shoulder.</summary>
    private float WristError(TrackedBody body, (HumanoidBone From, HumanoidBone To, int FromPoint, int ToPoint) arm)
    {
        const float PersonsArmMetres = 0.48f;
        Transform hand = _avatar.Bone(arm.To);
        // Forearm plus upper arm. This relies on the hand's parent being the bone at the elbow.
        float armLength = hand.LocalPosition.Length() + Vector3.Distance(_avatar.Bone(arm.From).Position, hand.Parent!.Position);
        // Taken from hand to shoulder, which turns both axes to those of the picture, x to the
        // right and y down. A hand hanging straight below the shoulder gives y = 1 here and in the
        // line below.
        Vector3 shown = (_avatar.Bone(arm.From).Position - hand.Position) / armLength;
        Vector3 seen = (body.Points[arm.ToPoint] - body.Points[arm.FromPoint]) / body.PixelsPerMetre / PersonsArmMetres;
        // A wrist with a visibility under 0.55 counts as an error of 0, since its point is no
        // measure. Depth is left out because only the place on screen is compared.
        return body.Visibility[arm.ToPoint] < 0.55f ? 0 : ((shown - seen) with { Z = 0 }).Length();
    }

    /// <summary>In degrees. The avatar faces the viewer, so its +x is the screen's left.</summary>
    private float HeadError(TrackedFace face) => Quaternion.Angle(
        _avatar.Turn(HumanoidBone.Head),
        Quaternion.Euler(-float.RadiansToDegrees(face.Pitch), float.RadiansToDegrees(face.Yaw), float.RadiansToDegrees(face.Roll)));
}
