/*
 * Writes the faces as lists of weighted blend shapes, and the items that pair a face with an
 * effect. Write first stores each face under its own name, then each item's text, and for an item
 * with an effect also the packaged model. Text serves both cases: the name it is given goes into
 * the file, and the face picks the weights.
 */
using Velto.Vrm;

namespace Velto.Content.Items;

/// <summary>The built-in expressions and effects, and the pairs of both that are items.</summary>
internal static class Expressions
{
    public const string Folder = "SpecialExpression";

    // A weight is squared when it is played: 70 shows as about half.
    private static readonly Dictionary<string, (string Shape, int Weight)[]> Faces = new()
    {
        ["Joy"] = [("Fcl_EYE_Joy_L", 100), ("Fcl_EYE_Joy_R", 100), ("Fcl_BRW_Fun", 90), ("Fcl_MTH_A", 75), ("Fcl_MTH_Fun", 100)],
        ["Angry"] = [("Fcl_EYE_Angry", 100), ("Fcl_BRW_Angry", 100), ("mouthFrownLeft", 100), ("mouthFrownRight", 100), ("cheekPuff", 85)],
        ["Sorrow"] = [("Fcl_EYE_Sorrow", 100), ("Fcl_BRW_Sorrow", 100), ("Fcl_MTH_I", 75), ("mouthFrownLeft", 90), ("mouthFrownRight", 90)],
        ["Surprised"] = [("Fcl_EYE_Surprised", 100), ("eyeWideLeft", 100), ("eyeWideRight", 100), ("Fcl_BRW_Fun", 100), ("Fcl_MTH_O", 90)],
        ["Shout"] = [("Fcl_EYE_Close_L", 100), ("Fcl_EYE_Close_R", 100), ("Fcl_BRW_Angry", 75), ("Fcl_MTH_A", 100)],
        ["Playful"] = [("Fcl_EYE_Joy_L", 100), ("Fcl_BRW_Fun", 70), ("Fcl_MTH_Fun", 100), ("tongueOut", 90)],
    };

    /// <summary>
    /// Face has to be a key of Faces, or Text throws. Name becomes the file name and the name of
    /// the effect's root. An item with a null effect gets its text file only.
    /// </summary>
    public static IReadOnlyList<(string Name, string Face, Func<string, SceneObject>? Effect)> Items { get; } =
    [
        ("Exclamation", "Surprised", Effects.Exclamation),
        ("Shouting", "Shout", Effects.Shouting),
        ("Sweatdrop", "Sorrow", Effects.Sweatdrop),
        ("Vein Marks", "Angry", Effects.VeinMarks),
        ("Playful", "Playful", null),
    ];

    public static void Write(ContentFolder folder)
    {
        foreach (string face in Faces.Keys)
        {
            File.WriteAllText(folder.Resource($"Expression/Fcl/{face}.json"), Text(face, face));
        }

        foreach ((string name, string face, Func<string, SceneObject>? effect) in Items)
        {
            File.WriteAllText(folder.Resource($"{Folder}/{name}.txt"), Text(name, face));
            if (effect is not null)
            {
                // The effect is built and packed once, and the same bytes go to two places: with
                // an extension among the effects, and without one beside the item's text.
                byte[] package = PackageWriter.Write(effect(name));
                File.WriteAllBytes(folder.Resource($"Expression/VFX/{name}.glb"), package);
                File.WriteAllBytes(folder.Resource($"{Folder}/{name}"), package);
            }
        }

        // This one belongs to the heart gesture and shows at the hands.
        PackageWriter.Save(folder.Resource($"{Folder}/wink"), Effects.Wink("wink"));
    }

    /// <summary>
    /// Text("Vein Marks", "Angry") gives an object named "Vein Marks" with the five shapes of
    /// "Angry".
    /// </summary>
    private static string Text(string name, string face) =>
        Json.Write(new { Name = name, Tag = 0, ListBlendShape = Faces[face].Select(entry => new { Name = entry.Shape, entry.Weight }) });
}
