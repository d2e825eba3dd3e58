/*
 * Turns a sheet name from the command line into captioned photographs of one model. Preview looks
 * the name up in the table and hands the method a Sitter, which does the posing and framing. Pose,
 * expression and morph weights stay in that sitter as last set, so a picture shows whatever the
 * statements before it left behind. The sitter's constructor has already put the model in the
 * standing stance, which the sheets other than Poses start from.
 */
using Velto.Rendering;
using Velto.Vrm;

namespace Velto.Content;

/// <summary>The sets of pictures that an avatar can be judged by.</summary>
internal static class AvatarSheets
{
    public static readonly Dictionary<string, Func<Sitter, ContactSheet>> ByName = new()
    {
        ["views"] = Views,
        ["head"] = Head,
        ["expressions"] = Expressions,
        ["shapes"] = Shapes,
        ["poses"] = Poses,
    };

    private static ContactSheet Views(Sitter sitter) => new ContactSheet(columns: 4)
        .Add("front", sitter.FullLength(0, 480, 800))
        .Add("side", sitter.FullLength(90, 480, 800))
        .Add("back", sitter.FullLength(180, 480, 800))
        .Add("close up", sitter.Bust(0, 480, 800));

    private static ContactSheet Head(Sitter sitter)
    {
        var sheet = new ContactSheet(columns: 3);
        // With the face added below this makes six pictures, which fill two rows of three.
        foreach (float yaw in (float[])[0, 30, 60, 90, 150])
        {
            sheet.Add($"{yaw}°", sitter.Portrait(yaw, 640));
        }

        return sheet.Add("face", sitter.CloseUp(0, 640));
    }

    private static ContactSheet Expressions(Sitter sitter)
    {
        var sheet = new ContactSheet(columns: 5);
        foreach (ExpressionClip clip in sitter.Model.Expressions.Clips)
        {
            sitter.Express(clip.Name);
            sheet.Add(clip.Name, sitter.CloseUp(0, 380));
        }

        // Null matches no clip, so the weights all drop to 0. Pose steps the model with
        // expressions off, so the last clip is cleared here.
        sitter.Express(null);
        // Positive X is down and positive Y is right. The caption keeps the signs, so "-20° down,
        // -45° right" means up and to the left.
        foreach (Vector3 eyes in (Vector3[])[new(0, 30, 0), new(-20, -45, 0)])
        {
            sitter.Pose(Stance.Standing, Stance.Standing, eyes: eyes);
            sheet.Add($"eyes {eyes.X}° down, {eyes.Y}° right", sitter.CloseUp(0, 380));
        }

        return sheet;
    }

    private static ContactSheet Shapes(Sitter sitter)
    {
        var sheet = new ContactSheet(columns: 9).Add("rest", sitter.CloseUp(15, 220));
        foreach (SkinnedMeshRenderer renderer in sitter.Model.Owner.GetAllInChildren<SkinnedMeshRenderer>())
        {
            foreach ((int index, Morph morph) in renderer.Mesh!.Morphs.Index())
            {
                // Weights run to 100 here, not to 1 as in Express. Going back to 0 after the
                // picture keeps the next one to a single morph.
                renderer.SetMorphWeight(index, 100);
                sheet.Add(morph.Name, sitter.CloseUp(15, 220));
                renderer.SetMorphWeight(index, 0);
            }
        }

        return sheet;
    }

    private static ContactSheet Poses(Sitter sitter)
    {
        const int Width = 480, Height = 600;
        var sheet = new ContactSheet(columns: 4);
        // Raising the centre by a quarter of a head above the bone makes the frame run from 0.25
        // heads below it to 0.75 above, which suits a raised hand.
        Texture2D Hand(HumanoidBone bone, float yaw) =>
            Studio.Current.Photograph(sitter.Bone(bone) + Vector3.Up * sitter.HeadHeight * 0.25f, sitter.HeadHeight, yaw, 0, Width, Height);

        sitter.Pose(Stance.Waving, Stance.Fist, head: new(0, 0, 12));
        sheet.Add("hands up", sitter.Bust(0, Width, Height))
            .Add("open hand", Hand(HumanoidBone.LeftHand, 0))
            .Add("fist", Hand(HumanoidBone.RightHand, 20));
        sitter.Pose(Stance.Standing, Stance.Standing, head: new(20, 45, 0));
        sheet.Add("looking down and aside", sitter.Bust(0, Width, Height));
        sitter.Pose(Stance.Standing, Stance.Standing, head: new(-28, -20, 0));
        sheet.Add("looking up", sitter.Bust(0, Width, Height)).Add("from behind", sitter.Bust(140, Width, Height));
        sitter.Pose(Stance.Reaching, Stance.Standing);
        sheet.Add("reaching", sitter.FullLength(-35, Width, Height));
        // Empty stances turn nothing after Apply has reset the bones, so this is the model's own
        // rest pose.
        sitter.Pose(new Stance(), new Stance());
        return sheet.Add("at rest", sitter.Bust(-25, Width, Height));
    }
}
