/*
 * Builds the VRM parts of a model whose nodes are already in the scene; VrmImporter hands Assemble
 * to PlacedModel.PlaceAll as its last stage. The presence of the 0.x block picks one of two
 * readers for bones, gaze and expressions, and both bone readers feed Collect while both gaze
 * readers feed ReadRanges. The results go into one VrmParts, which the VrmInstance adopts before
 * the springs are read.
 */
namespace Velto.Vrm;

/// <summary>Gives a placed VRM file its rig, constraints, gaze, expressions and springs.</summary>
internal static class VrmAssembler
{
    // VRM 1.0 names the thumb's three bones one step further in than 0.x and the engine do.
    private static readonly (string From, string To)[] ThumbNames =
        [("ThumbProximal", "ThumbIntermediate"), ("ThumbMetacarpal", "ThumbProximal")];

    public static void Assemble(PlacedModel placed)
    {
        if (!placed.Model.IsVrm)
        {
            throw new ModelFormatException("This glTF file is not a VRM model.");
        }

        GltfData data = placed.Data;
        bool isOld = data.OldVrm.Exists;
        var parts = new VrmParts(
            ControlRig.Build(placed.Root, isOld ? OldBones(placed) : Bones(placed)),
            ConstraintReader.Read(placed),
            placed.Root.Add<LookAt>(gaze => (isOld ? ReadOldGaze : (Action<LookAt, GltfData>)ReadGaze)(gaze, data)),
            placed.Root.Add<ExpressionPlayer>(
                player => player.Load(isOld ? OldExpressionReader.Read(placed) : ExpressionReader.Read(placed))),
            placed.Root.Add<SpringSet>());
        // The instance must hold its parts before SpringReader runs, since that call is given the
        // instance to work on.
        VrmInstance instance = placed.Root.Add<VrmInstance>(made => made.Adopt(parts));
        instance.Title = TitleOf(data);
        instance.Thumbnail = placed.Model.Thumbnail;
        SpringReader.Read(placed, instance);
    }

    /// <summary>
    /// The 1.0 name wins; the 0.x title is only its fallback.
    /// </summary>
    public static string TitleOf(GltfData data) => data.Vrm["meta"]["name"].Text(data.OldVrm["meta"]["title"].Text());

    /// <summary>
    /// The renames run in the order of ThumbNames, which matters: leftThumbProximal becomes
    /// leftThumbIntermediate before leftThumbMetacarpal becomes leftThumbProximal. The other way
    /// round, both would end as leftThumbIntermediate and a bone would be lost.
    /// </summary>
    private static Dictionary<HumanoidBone, Transform> Bones(PlacedModel placed) => Collect(
        placed,
        placed.Data.Vrm["humanoid"]["humanBones"].Members.Select(bone =>
            (ThumbNames.Aggregate(bone.Name, (name, thumb) => name.Replace(thumb.From, thumb.To)), bone.Value["node"])));

    private static Dictionary<HumanoidBone, Transform> OldBones(PlacedModel placed) =>
        Collect(placed, placed.Data.OldVrm["humanoid"]["humanBones"].Items.Select(bone => (bone["bone"].Text(), bone["node"])));

    private static Dictionary<HumanoidBone, Transform> Collect(PlacedModel placed, IEnumerable<(string Name, JsonView Node)> listed)
    {
        var bones = new Dictionary<HumanoidBone, Transform>();
        foreach ((string name, JsonView node) in listed)
        {
            // A name the engine has no bone for, or a node that was not placed, is passed over
            // without an error.
            if (JsonView.Named<HumanoidBone>(name) is { } bone && placed.Find(node) is { } transform)
            {
                // For a bone listed twice the first usable entry stays.
                bones.TryAdd(bone, transform);
            }
        }

        return bones;
    }

    private static void ReadGaze(LookAt gaze, GltfData data)
    {
        JsonView json = data.Vrm["lookAt"];
        gaze.UsesExpressions = json["type"].Text() == "expression";
        gaze.EyeOffset = data.Axes.Convert(json["offsetFromHeadBone"].Vector3());
        ReadRanges(gaze, json, "rangeMap", "inputMaxValue", "outputScale");
    }

    // Vectors in the 0.x description, unlike its nodes, are written in the engine's axes already.
    private static void ReadOldGaze(LookAt gaze, GltfData data)
    {
        JsonView json = data.OldVrm["firstPerson"];
        gaze.UsesExpressions = json["lookAtTypeName"].Text() == "BlendShape";
        gaze.EyeOffset = json["firstPersonBoneOffset"].Vector3();
        ReadRanges(gaze, json, "lookAt", "xRange", "yRange");
    }

    /// <summary>
    /// Set UsesExpressions before this call, because it picks the output used when the file gives
    /// none: 1 for expressions, 10 for bones. A missing input range is 90.
    /// </summary>
    private static void ReadRanges(LookAt gaze, JsonView json, string prefix, string input, string output)
    {
        (gaze.Inner, gaze.Outer) = (Range("HorizontalInner"), Range("HorizontalOuter"));
        (gaze.Up, gaze.Down) = (Range("VerticalUp"), Range("VerticalDown"));

        GazeRange Range(string name) =>
            new(json[prefix + name][input].Float(90), json[prefix + name][output].Float(gaze.UsesExpressions ? 1 : 10));
    }
}
