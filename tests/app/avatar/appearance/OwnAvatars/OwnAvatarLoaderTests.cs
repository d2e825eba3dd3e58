/*
 * Loads avatar configurations from the stage's server and checks which model ends up on the
 * controller. Most tests go through the inherited Load, which serves a JSON text and returns an
 * answers object; the success or error callback arrives only while the host runs, so a test
 * settles the answer before it looks at Model. The remaining tests drive the loaded avatar with
 * packets, compare its gaze with that of a VRM model, and switch between kinds of avatar to prove
 * that exactly one model is left.
 */
using Velto.Rendering;
using Velto.Vrm;

namespace Velto.Drive.Tests;

public sealed class OwnAvatarLoaderTests : OwnAvatarTest
{
    /// <summary>
    /// The empty object is enough for a realism avatar: with neither style nor gender given,
    /// Velto_Boy is loaded.
    /// </summary>
    private const string Realism = "{}", CartoonGirl = """{"style": "vrm", "modelGender": "FEMALE"}""";

    /// <summary>
    /// Values are matched by exact case. A lower-case "female" gives the boy, and "VRM" in capitals
    /// falls back to the realism boy although the gender says FEMALE.
    /// </summary>
    [Theory]
    [InlineData(CartoonGirl, "VRM_Girl", true, EAvatarStyle.CARTOON)]
    [InlineData("""{"style": "vrm", "modelGender": "female"}""", "VRM_Boy", false, EAvatarStyle.CARTOON)]
    [InlineData("""{"style": "VRM", "modelGender": "FEMALE"}""", "Velto_Boy", false, EAvatarStyle.REALISM)]
    public void The_configuration_picks_the_model_and_only_realism_shows_undressed(
        string config, string name, bool isFemale, EAvatarStyle style)
    {
        Load(config).Succeeded();

        Assert.Equal((name, isFemale, style), (Model.Name, Stage.Controller.IsFemale, OutfitController.GetInstance().Style));
        // No packet has been sent yet, so this is the state straight after loading: realism meshes
        // already show, cartoon meshes are still disabled.
        Assert.All(Model.GetAllInChildren<SkinnedMeshRenderer>(), mesh => Assert.Equal(style == EAvatarStyle.REALISM, mesh.Enabled));
    }

    /// <summary>
    /// The four texts fail at different depths: nothing to parse, no JSON, JSON whose root is an
    /// array, and an object whose style has the wrong type.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("<html></html>")]
    [InlineData("[1]")]
    [InlineData("""{"style": {}}""")]
    public void A_broken_configuration_is_an_error_and_the_present_model_stays(string config)
    {
        Load(Realism).Succeeded();
        SceneObject before = Model;

        string error = Load(config).Failed();

        // Being the same object is not enough, as a destroyed one could still be referenced; it
        // must also be alive.
        Assert.True(before == Model && before.IsAlive);
        // The text given to the error callback has to appear in both log lines.
        Assert.True(Host.Logged("switch velto model fail,cause:" + error) && Host.Logged("switch pinch VRM model fail,cause:" + error));
    }

    [Fact]
    public void A_damaged_configuration_gives_one_answer_and_leaves_one_model()
    {
        const string Full = """
            {"style":"vrm","modelGender":"FEMALE","HairMaterialInfo":{"materialId":3,"style":1,"gender":1,"category":2},
            "ClothMaterialInfo":{"materialId":4,"style":1,"gender":1,"category":1},"character_address":"a.vrm",
            "image_address":"a.png","HairColorRGBA":"#a67649","SkinColorRGBA":"#fbebe7"}
            """;
        Load(Realism).Succeeded();
        // A damaged text may load or fail; either is accepted, as long as the caller hears of it
        // exactly once.
        foreach (string config in Mutation.OfJson(Full, count: 30))
        {
            LiveStage.Answers answers = Load(config);
            Host.RunUntil(() => answers.Successes + answers.Errors.Count > 0);
            // Three more frames after the first answer give a wrongly repeated callback time to
            // show up in the count.
            Host.Step(3);
            Assert.Equal(1, answers.Successes + answers.Errors.Count);
            Assert.Single(World.Current.Components<SuitManager>(), suit => suit.Owner.IsAlive);
        }
    }

    [Fact]
    public void A_missing_template_and_a_missing_configuration_are_errors()
    {
        using var empty = new TempFolder();
        // With an empty resource folder the configuration still parses, but the template cannot be
        // found, and the error must name it.
        Host.Profile.ResourceFolder = empty.Path;
        Assert.Contains("Velto_Boy", Load(Realism).Failed());

        var answers = new LiveStage.Answers(Host);
        // Load would serve a file first, so the loader is called directly with an address that
        // nothing was served under.
        VeltoDriveManager.SetTargetOfVelto(null, Stage.Server.Url + "/none", answers.Success, answers.Error);
        Assert.Contains("404", answers.Failed());
    }

    [Fact]
    public void The_realism_avatar_is_driven_in_its_clothes_as_the_very_first_model()
    {
        // The height is set while no model exists, so it has to be kept and applied to the model
        // that loads afterwards; the check for 0.4 below proves it.
        VeltoDriveManager.SetAvatarTransformConfig(new AvatarTransformConfig { avatarY = 0.4f }, null);
        Load(Realism).Succeeded();
        var sheet = new ContactSheet();
        Perform(new Performer());
        sheet.Add("at rest", Bust()).Add("from the side", Bust(50)).Add("from behind", Bust(150));

        (int, float)[] blink = [(BsIndex.EyeBlinkLeft, 1), (BsIndex.EyeBlinkRight, 1)];
        Perform(new Performer { LeftArm = PerformerArm.Raised, Head = new(0, 15, 8), Shapes = blink });
        sheet.Add("blinking", FullLength()).Add("blinking", Bust());
        AssertSleevesAreOnTheArms();
        Assert.Equal(0.4f, Model.Transform.Position.Y);
        // Packet values run to 1 and morph weights to about 100, so a full blink must arrive as 95
        // to 101.
        Assert.InRange(Weight(Mesh("Velto_boy_Face"), "eyeBlinkLeft"), 95, 101);
        Assert.InRange(Weight(Mesh("Velto_boy_Eyelash_lR"), "eyeBlinkRight"), 95, 101);

        (int, float)[] laugh = [(BsIndex.JawOpen, 0.8f), (BsIndex.MouthSmileLeft, 0.9f), (BsIndex.MouthSmileRight, 0.9f)];
        Perform(new Performer { RightArm = PerformerArm.Waving, Shapes = laugh });
        sheet.Add("laughing", Bust()).Add("laughing", Bust(-30)).Add("laughing", FullLength(-30))
            .Save(Artifacts.File("sheets/realism-driven.png"));
        // On the blink's scale an input of 0.8 would be 80; the wide range up to 140 also accepts
        // a stronger jaw.
        Assert.InRange(Weight(Mesh("Velto_boy_tooth_down"), "jawOpen"), 70, 140);
    }

    [Fact]
    public void The_realism_avatar_looks_the_same_way_as_a_vrm_one()
    {
        // Returns how far the mesh's mean X moves when both irises go from 0.4 to 0.6. Taking the
        // difference cancels the mesh's own position, and its sign tells the direction.
        float Glance(string mesh)
        {
            float[] values = FaceValues.Neutral();
            float Middle(float gaze)
            {
                values[BsIndex.LeftEyeIris] = values[BsIndex.RightEyeIris] = gaze;
                // The face is driven directly, without packets, and needs one frame before the
                // pose holds the new gaze.
                Stage.Controller.Face.Drive(values);
                Host.Step();
                return Mesh(mesh).Pose()!.Positions.ToArray().Average(point => point.X);
            }

            return Middle(0.6f) - Middle(0.4f);
        }

        Stage.LoadAvatar(Stage.Serve(BuiltIn.Character("boy"))).Succeeded();
        float vrm = Glance("Face");
        Load(Realism).Succeeded();

        // A positive ratio means both avatars look to the same side. The size may differ by about
        // a factor of three: if the VRM face moves by 0.002, the realism face must move by 0.0006
        // to 0.006.
        Assert.InRange(Glance("Velto_boy_Face") / vrm, 0.3f, 3);
    }

    [Fact]
    public void Switching_among_all_kinds_leaves_one_model_that_follows()
    {
        string vrm = Stage.Serve(BuiltIn.Character("girl"));
        LiveStage.Answers Choose(char kind) => kind == 'v' ? Stage.LoadAvatar(vrm) : Load(kind == 'r' ? Realism : CartoonGirl);

        // Every kind follows every kind once.
        foreach (char kind in "rrvvccrcvr")
        {
            Choose(kind).Succeeded();
            AssertOneModel();
        }

        // Chosen in one frame, they may arrive in any order; the last choice holds.
        Array.ForEach([.. "cvrr".Select(Choose)], answers => answers.Succeeded());
        AssertOneModel();
        Perform(new Performer { LeftArm = PerformerArm.Raised });
        // The last letter of "cvrr" is r, so the realism boy must win, even though all four loads
        // were started before the first answer was awaited.
        Assert.Equal("Velto_Boy", Model.Name);
        AssertSleevesAreOnTheArms();

        // Collects the owners of both component kinds, once each, and expects only the
        // controller's model. Owners are not filtered by being alive, so a leftover model fails
        // the check.
        void AssertOneModel() => Assert.Equal(
            [Model],
            World.Current.Components<VrmInstance>().Concat<Component>(World.Current.Components<SuitManager>()).Select(each => each.Owner)
                .Distinct());
    }
}
