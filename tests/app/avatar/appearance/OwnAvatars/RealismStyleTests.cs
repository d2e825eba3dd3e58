/*
 * Checks how a realism model is shaped, dressed and tinted by its style, without loading a
 * configuration from the server. Dress builds a style, puts the matching template on the stage and
 * applies the style; tests then change that same style object and call SetAvatarStyle again to
 * reshape the model in place. Results are read from morph weights, materials and meshes, or from
 * photographs compared pixel by pixel, and contact sheets are saved for viewing.
 */
using Velto.Rendering;
using Style = Velto.Drive.VeltoAvatarConfig.Model;

namespace Velto.Drive.Tests;

public sealed class RealismStyleTests : OwnAvatarTest
{
    /// <summary>
    /// Pairs each slider's name, used in failure messages and captions, with the setter that writes
    /// it. A slider added to the style is tested only once it is listed here.
    /// </summary>
    private static readonly (string Name, Action<Style, float> Set)[] Sliders =
    [
        ("FaceWide", (style, v) => style.FaceConfig.FaceWide = v), ("LowJaw", (style, v) => style.FaceConfig.LowJaw = v),
        ("JawLength", (style, v) => style.FaceConfig.JawLength = v), ("EyeBig", (style, v) => style.EyeConfig.EyeBig = v),
        ("EyeHeight", (style, v) => style.EyeConfig.EyeHeight = v), ("EyeRotate", (style, v) => style.EyeConfig.EyeRotate = v),
        ("EyeDistance", (style, v) => style.EyeConfig.EyeDistance = v), ("NoseLength", (style, v) => style.NoseConfig.NoseLength = v),
        ("NoseWide", (style, v) => style.NoseConfig.NoseWide = v), ("MouthBig", (style, v) => style.MouthConfig.MouthBig = v),
        ("MouthUp", (style, v) => style.MouthConfig.MouthUp = v), ("MouthLip", (style, v) => style.MouthConfig.MouthLip = v),
    ];

    private static VeltoAvatarLoader Loader => VeltoAvatarLoader.GetInstance();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_template_has_every_shape_and_bone_that_the_app_names(bool isFemale)
    {
        Style style = Dress(isFemale);
        string[] bones = isFemale
            ? [VeltoAvatarConfig.Bones.GIRL_HEAD, VeltoAvatarConfig.Bones.GIRL_FOOT_R]
            : [VeltoAvatarConfig.Bones.BOY_HEAD, VeltoAvatarConfig.Bones.BOY_FOOT_R];
        // The boy's list of names serves both genders; only the added dictionary depends on the
        // gender.
        IEnumerable<string> shapes = BlendShapeConfig.LoadBuiltIn().modBoy.Names
            .Concat((isFemale ? VeltoAvatarLoader.femaleNewBSDic : VeltoAvatarLoader.maleNewBSDic).Values);

        // Both sides are sorted, so order does not matter, but a missing, extra or doubled shape
        // fails.
        Assert.Equal(shapes.Order(), Part(style, "Face").Mesh!.Morphs.Select(morph => morph.Name).Order());
        // The app's bone paths and the humanoid mapping must lead to the same places, which is
        // checked by comparing positions.
        Assert.Equal([Bone(HumanoidBone.Head), Bone(HumanoidBone.RightFoot)], bones.Select(path => Model.Transform.Find(path)!.Position));
        Assert.Equal(6, Stage.Controller.Face.Common.GetFaceRenderers().Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Each_slider_changes_the_face_at_both_ends(bool isFemale)
    {
        Style style = Dress(isFemale);
        Texture2D usual = Face();
        var sheet = new ContactSheet(columns: 8);

        // Each slider goes back to 0.5 after its two ends, so a difference from the usual face
        // comes from one slider alone.
        foreach ((string name, Action<Style, float> set) in Sliders)
        {
            foreach (float end in (float[])[0, 1])
            {
                set(style, end);
                Loader.SetAvatarStyle(Model.Transform, style);
                Texture2D shaped = Face();
                sheet.Add($"{name} {end}", shaped);
                // The photograph has 240 by 240 pixels, 57,600 in all; more than 8 of them must
                // differ visibly.
                Assert.True(Difference(usual, shaped) > 8, $"{name} at {end} does not show.");
            }

            set(style, 0.5f);
        }

        // The presets are only photographed here; their numbers are checked in the next test.
        for (int preset = 1; preset <= 4; preset++)
        {
            style.FaceConfig.FaceStyleIndex = style.EyeConfig.EyeStyleIndex = style.NoseConfig.NoseStyleIndex = preset;
            Loader.SetAvatarStyle(Model.Transform, style);
            sheet.Add($"presets {preset}", Face()).Add("", Face(70));
        }

        sheet.Save(Artifacts.File($"sheets/shaping-{style.modelGender!.ToLowerInvariant()}.png"));
    }

    [Fact]
    public void Presets_set_the_ranges_of_the_sliders_and_an_unknown_one_keeps_them()
    {
        // The style is not applied yet, so the first SetAvatarStyle below is the first to see
        // these values.
        Style style = Dress(isFemale: false, apply: false);
        (style.EyeConfig.EyeRotate, style.MouthConfig.MouthBig, style.FaceConfig.FaceStyleIndex) = (0.75f, 0, 2);
        float Shape(string name, string part = "Face") => Weight(Part(style, part), "BS_Velto_boy_" + name);

        // The order matters. A rotation of 0.75 lies halfway between the middle and the upper end.
        // Unknown preset 9 comes first and gives 50, half of 100; preset 0 lowers that to 45, half
        // of 90; unknown -1 must then keep the 45.
        foreach ((int preset, float droop) in new[] { (9, 50), (0, 45), (-1, 45f) })
        {
            style.EyeConfig.EyeStyleIndex = preset;
            Loader.SetAvatarStyle(Model.Transform, style);
            // The eyelash meshes carry the same shapes as the face and must get equal weights, or
            // the lashes would part from the lids.
            Assert.All(["Face", "Eyelash_lL", "Eyelash_lR"],
                part => Assert.Equal((droop, 0), (Shape("DroopyEye", part), Shape("UpturnedEye", part))));
        }

        // A slider at 0 drives the small shape of its pair and leaves the big one at zero; face
        // preset 2 sets the oval shape fully.
        Assert.Equal((80, 0, 100, 0), (Shape("SmallMouth"), Shape("BigMouth"), Shape("OvalFace"), Shape("DiamondShapedFace")));
    }

    [Fact]
    public void The_lists_and_colour_tables_dress_and_tint_both_models()
    {
        var sheet = new ContactSheet();
        (bool, int, int, int)[] looks = [(true, 0, 0, 13), (true, 1, 6, 27), (false, 0, 12, 5), (false, 1, 2, 21)];
        // Every look starts from a newly instantiated model. One choice number selects clothes,
        // hair and brow alike, while skin and hair colours vary separately.
        foreach ((bool isFemale, int choice, int skin, int hair) in looks)
        {
            Style style = Dress(isFemale, chosen =>
            {
                chosen.ClothConfig.ClothIndex = chosen.HairConfig.HairStyleIndex = chosen.BrowConfig.BrowStyleIndex = choice;
                (chosen.FaceConfig.SkinColorIndex, chosen.HairConfig.HairColorIndex) = (skin, hair);
            });
            Perform(new Performer { LeftArm = PerformerArm.Raised });
            sheet.Add($"skin {skin}, hair {hair}", FullLength()).Add("", Bust(15));

            AssertSleevesAreOnTheArms();
            // Each slot must hold exactly one child, named after the chosen index.
            Assert.All([Suit.clothSlot!, Suit.hairSlot!], slot => Assert.Equal($"{choice}", Assert.Single(slot.Children).Name));
            Material?[] face = Part(style, "Face").SharedMaterials;
            // The first two face materials and the body share the skin colour, so no seam in
            // colour shows at the neck.
            Assert.All([face[0], face[1], Part(style, "body").SharedMaterial],
                each => Assert.Equal(VeltoAvatarLoader.GetSkinColorByIndex(skin), each!.Color));
            Assert.Equal(
                VeltoAvatarLoader.GetHairColorByIndex(hair), Suit.hairSlot!.Owner.GetInChildren<Renderer>()!.SharedMaterial!.Color);
            // The brow is part of the first face material: choosing one swaps that material's main
            // texture.
            Assert.Same((isFemale ? Loader.girlEyeBrowConfig : Loader.boyEyeBrowConfig)!.data[choice].Texture, face[0]!.MainTexture);
            // Clothes bring their own body mesh, so the choice of clothes also replaces the body.
            Assert.Same((isFemale ? Loader.girlSuitConfig : Loader.boySuitConfig)!.data[choice].bodyMesh, Part(style, "body").Mesh);
        }

        sheet.Save(Artifacts.File("sheets/realism-styles.png"));
    }

    private SkinnedMeshRenderer Part(Style style, string name) => Mesh($"Velto_{(style.modelGender == "FEMALE" ? "girl" : "boy")}_{name}");

    /// <summary>
    /// Puts a new template on the stage and returns its style. The model is registered with the
    /// drive manager, then read by the loader, then styled. The choose callback runs before all
    /// this, so its values are in the first styling; with apply false the loader gets a null style
    /// instead.
    /// </summary>
    private Style Dress(bool isFemale, Action<Style>? choose = null, bool apply = true)
    {
        var style = new Style { modelGender = isFemale ? "FEMALE" : "MALE", HairConfig = { HairColorIndex = 25 } };
        choose?.Invoke(style);
        VeltoAvatarLoader loader = Loader;
        SceneObject model = Resources.Instantiate(VeltoAvatarConfig.GetModelResPath(isFemale), Stage.Controller.Transform)!;
        AvatarDriveManager.SetAvatarModel(LiveStage.Leader, model, isInstance: true, isVelto: true, isFemale);
        loader.ReadAvatar(model.Transform, style, isFemale);
        loader.SetAvatarStyle(model.Transform, apply ? style : null);
        Host.Step(2);
        return style;
    }
}
