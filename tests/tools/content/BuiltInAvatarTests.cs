/*
 * Checks the girl and boy avatar files: their structure, face shapes, gaze, mouth, hair and
 * wrists. Seat loads an avatar into the host and sets _sitter, through which Face, Set and
 * MarkedPixels work, so it has to run before them. Visibility is tested by painting one face
 * material green, changing morph weights or the pose, and looking for green in a rendered
 * close-up. xUnit creates a new instance for each case, so weights and poses don't carry over.
 */
using SharpGLTF.Schema2;
using Velto.Vrm;
using Material = Velto.Engine.Material;

namespace Velto.Content.Tests;

public sealed class BuiltInAvatarTests : IDisposable
{
    /// <summary>
    /// Morphs the face must have, each exactly once. The last group is doubled by side, so the stem
    /// "mouth" yields mouthLeft and mouthRight.
    /// </summary>
    private static readonly string[] Shapes =
    [
        .. "A I U E O Fun".Split(' ').Select(name => "Fcl_MTH_" + name),
        .. "Close_L Close_R Joy_L Joy_R".Split(' ').Select(name => "Fcl_EYE_" + name),
        .. "Down_L Down_R Rotate Scale".Split(' ').Select(name => "Highlight_" + name),
        .. "Fcl_BRW_Fun Fcl_BRW_Sorrow cheekPuff tongueOut mouthFunnel mouthClose mouthRollLower mouthRollUpper".Split(' '),
        .. "eyeWide mouth mouthSmile mouthFrown mouthDimple mouthStretch mouthPress mouthLowerDown mouthUpperUp cheekSquint noseSneer"
            .Split(' ').SelectMany(name => new[] { name + "Left", name + "Right" }),
    ];

    private readonly HeadlessHost _host = new();
    private Sitter _sitter = null!;

    public static TheoryData<string> Names => ["girl", "boy"];

    private SkinnedMeshRenderer Face => _sitter.Model.Transform.Find("Face")!.Owner.Get<SkinnedMeshRenderer>()!;

    public void Dispose() => _host.Dispose();

    [Theory]
    [MemberData(nameof(Names))]
    public void Is_valid_gltf_with_a_full_rig_and_a_picture_within_the_triangle_budget(string name)
    {
        byte[] file = File.ReadAllBytes(BuiltIn.Character(name));
        ModelRoot.ParseGLB(file, new ReadSettings { Validation = SharpGLTF.Validation.ValidationMode.Strict });
        VrmInstance model = VrmImporter.Load(file);
        IEnumerable<HumanoidBone> missing = Enum.GetValues<HumanoidBone>().Where(bone => model.GetBone(bone) is null);
        byte[] picture = File.ReadAllBytes(Path.ChangeExtension(BuiltIn.Character(name), "png"));

        // Enum.GetValues goes by numeric value, so the expected bones have to be listed in that
        // order too.
        Assert.Equal([HumanoidBone.Jaw, HumanoidBone.UpperChest], missing);
        Assert.InRange(model.GetBone(HumanoidBone.Head)!.Position.Y, 1.35f, 1.45f);
        Assert.InRange(model.Owner.GetAllInChildren<SkinnedMeshRenderer>().Sum(renderer => renderer.Mesh!.TriangleCount), 1, 20_000);
        // Decoded pixels are compared, so the two pictures may differ in their encoding.
        Assert.Equal(Texture2D.Decode(picture)!.Data, model.Thumbnail!.Data);
        Assert.All(model.Expressions.Clips, clip => Assert.Equal("Face", clip.MorphBindings[0].RelativePath));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_driven_shape_moves_the_face_on_the_side_it_names(string name)
    {
        Seat(name);
        Assert.All(Shapes, shape =>
        {
            // The vertex that travels furthest stands for the whole shape; its index is kept to
            // look up where it rests.
            Morph morph = Assert.Single(Face.Mesh!.Morphs, morph => morph.Name == shape);
            (int vertex, Vector3 furthest) = morph.Vertices.Zip(morph.PositionDeltas).MaxBy(move => move.Second.Length());
            Assert.InRange(furthest.Length(), 0.0005f, 0.05f);
            // Left is negative X. A shape without a side gets 0, which makes the product below 0
            // and lets it pass wherever it moves.
            float side = shape.EndsWith("Left") || shape.EndsWith("_L") ? -1 : shape.EndsWith("Right") || shape.EndsWith("_R") ? 1 : 0;
            // These two are judged by the direction of travel, the others by where the moved
            // vertex lies.
            float where = shape is "mouthLeft" or "mouthRight" ? furthest.X : Face.Mesh!.Positions[vertex].X;
            Assert.True(where * side >= 0, $"{shape} moves the other side.");
        });
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Irises_follow_the_eye_bones_and_never_show_through_shut_lids(string name)
    {
        Seat(name, marked: "EyeIris");
        float ahead = MarkedPixels(yaw: 0).Average(pixel => pixel.X);
        foreach (Vector3 gaze in (Vector3[])[new(0, 50, 0), new(0, -50, 0), new(25, 30, 0), new(-25, -30, 0)])
        {
            _sitter.Pose(Stance.Standing, Stance.Standing, eyes: gaze);
            // Positive Y must carry the irises left in the picture and negative Y right, by over 5
            // pixels. For a gaze of (25, 30, 0) the sign is 1, so the mean column has to drop.
            // Average throws on an empty list, so the irises must also be visible while the lids
            // are open.
            Assert.True((ahead - MarkedPixels(yaw: 0).Average(pixel => pixel.X)) * Math.Sign(gaze.Y) > 5, $"No iris moved for {gaze}.");
            foreach (string shut in (string[])["Fcl_EYE_Close", "Fcl_EYE_Joy"])
            {
                Set(100, shut + "_L", shut + "_R");
                Assert.All((float[])[0, 45], yaw => Assert.Empty(MarkedPixels(yaw)));
                // The lids open again, or the next gaze would find no green pixels to average.
                Set(0, shut + "_L", shut + "_R");
            }
        }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void The_inside_of_the_mouth_is_hidden_at_rest_and_shows_ever_more_up_to_the_widest_jaw(string name)
    {
        Seat(name, marked: "Mouth");
        int[] showing = [.. ((float[])[0, 30, 100, 133]).Select(weight =>
        {
            Set(weight, "Fcl_MTH_A");
            return MarkedPixels(yaw: 20).Count;
        })];

        Assert.Equal(0, showing[0]);
        // Zipping the list with itself shifted by one compares 0 with 30, 30 with 100 and 100 with
        // 133; each step must add over 100 pixels.
        Assert.All(showing.Zip(showing.Skip(1)), step => Assert.True(step.Second > step.First + 100));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Hair_rests_as_modelled_swings_when_the_body_moves_and_comes_back(string name)
    {
        VrmInstance model = VrmImporter.Load(BuiltIn.Character(name));
        SkinnedMeshRenderer hair = model.Transform.Find("Hair")!.Owner.Get<SkinnedMeshRenderer>()!;
        // The largest distance of a hair vertex from its modelled place. The model's position is
        // subtracted, so moving the whole avatar doesn't count as straying.
        float Strayed() =>
            hair.Pose()!.Positions.Zip(hair.Mesh!.Positions, (now, rest) => (now - model.Transform.Position - rest).Length()).Max();
        _host.RunFor(2);
        float resting = Strayed();

        model.Transform.Position += Vector3.Right * 0.1f;
        // Two steps catch the hair while it still lags behind the jump; the longer run after that
        // lets it settle.
        _host.Step(2);
        float swinging = Strayed();
        _host.RunFor(4);

        Assert.InRange(resting, 0, 0.03f);
        Assert.True(swinging > resting + 0.015f);
        Assert.Equal(resting, Strayed(), tolerance: 0.002f);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void A_wrist_keeps_its_girth_when_the_palm_is_turned_over(string name)
    {
        Seat(name);
        SkinnedMeshRenderer body = _sitter.Model.Transform.Find("Body")!.Owner.Get<SkinnedMeshRenderer>()!;
        // The least distance from the arm's axis near the wrist. The arm is taken to lie along X:
        // vertices within 0.02 of the hand bone on that axis are kept, and their X is dropped to
        // leave the distance across.
        float Thinnest(float twist)
        {
            _sitter.Pose(new Stance(("Hand", twist, 0, 0)), new Stance());
            IEnumerable<Vector3> fromWrist = body.Pose()!.Positions.Select(point => point - _sitter.Bone(HumanoidBone.LeftHand));
            return fromWrist.Where(offset => Math.Abs(offset.X) < 0.02f).Min(offset => (offset with { X = 0 }).Length());
        }

        // A ratio of 1 is an unchanged girth; a wrist 0.020 thin at rest may shrink to 0.017 when
        // twisted.
        Assert.InRange(Thinnest(160) / Thinnest(0), 0.85f, 1.1f);
    }

    /// <summary>Loads an avatar, with one of its face's materials turned pure green.</summary>
    private void Seat(string name, string? marked = null)
    {
        _sitter = new Sitter(_host, VrmImporter.Load(BuiltIn.Character(name)));
        // Unlit, so that shading can't dim the green below what MarkedPixels accepts.
        var green = new Material(Shader.Unlit);
        green.SetColor("_Color", new Color(0, 1, 0, 1));
        Face.SharedMaterials = [.. Face.SharedMaterials.Select(material => material!.Name == marked ? green : material)];
    }

    private void Set(float weight, params string[] shapes) =>
        Array.ForEach(shapes, shape => Face.SetMorphWeight(Face.Mesh!.MorphIndex(shape), weight));

    private List<Vector2> MarkedPixels(float yaw)
    {
        const int Size = 320;
        // Green must lead both red and blue by more than 0.3. The running index becomes a position
        // by remainder and division: at a width of 320, index 650 is column 10, row 2.
        return [.. _sitter.CloseUp(yaw, Size).GetPixels().Index()
            .Where(pixel => pixel.Item.G - Math.Max(pixel.Item.R, pixel.Item.B) > 0.3f)
            .Select(pixel => new Vector2(pixel.Index % Size, pixel.Index / Size))];
    }
}
