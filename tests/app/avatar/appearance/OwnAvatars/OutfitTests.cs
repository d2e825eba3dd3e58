/*
 * Tests dressing a loaded avatar with hair, clothes and accessories from package files. A test
 * loads a model, asks for outfits with Wear and lets the host run until they hang below the model,
 * because packages arrive some frames after the request. Clothes come with a second package, a
 * body cut to fit them, whose mesh takes the place of the bare one. Several tests change or remove
 * the model or the clothes while a package is on its way and check that nothing late is put on or
 * left in the world.
 */
using Velto.Rendering;
using Velto.Vrm;
using static Velto.Drive.EOutfitCategory;

namespace Velto.Drive.Tests;

public sealed class OutfitTests : OwnAvatarTest
{
    private static OutfitController Outfits => OutfitController.GetInstance();

    /// <summary>
    /// Looked up at each use, so it follows a newly loaded model. A test that needs the mesh from
    /// before the change keeps Body.Mesh in a variable first.
    /// </summary>
    private SkinnedMeshRenderer Body => Suit.avatarSkinnedMesh!;

    private SkinnedMeshRenderer Hair => Suit.hairSlot!.Children[0].Owner.Get<Outfit>()!.SkinnedMeshRenderer!;

    [Theory]
    [InlineData("girl", "FEMALE", "#ffb8d0", "#fbebe7")]
    [InlineData("boy", "MALE", "#516c92", "#e0c5bd")]
    public void A_cartoon_avatar_shows_once_dressed_and_its_tinted_outfits_follow_it(string who, string gender, string hair, string skin)
    {
        Load($$"""{"style": "vrm", "modelGender": "{{gender}}", "HairColorRGBA": "{{hair}}", "SkinColorRGBA": "{{skin}}"}""").Succeeded();
        Mesh bare = Body.Mesh!;
        Wear(ACCESSORIES_CATEGORY, $"{who}-accessory-0");
        Wear(CLOTH_CATEGORY, $"{who}-cloth-0");
        WaitFor($"{who}-accessory-0", $"{who}-cloth-0-body");
        // Clothes and accessory are on but the hair is missing, so the body is still hidden. Look,
        // which runs once there is hair, finds every mesh enabled.
        Assert.False(Body.Enabled);
        // The body cut for the clothes has fewer vertices but the same bind poses, so it still
        // moves with the model's own skeleton.
        Assert.True(Body.Mesh!.VertexCount < bare.VertexCount);
        Assert.Equal(bare.BindPoses, Body.Mesh.BindPoses);

        Wear(HAIR_CATEGORY, $"{who}-hair-0");
        WaitFor($"{who}-hair-0");
        var sheet = new ContactSheet();
        Look();

        Wear(HAIR_CATEGORY, $"{who}-hair-1");
        Wear(CLOTH_CATEGORY, $"{who}-cloth-1");
        WaitFor($"{who}-hair-1", $"{who}-cloth-1-body");
        Look();
        sheet.Save(Artifacts.File($"sheets/outfits-{who}.png"));
        // Replaced outfits must be gone from the hierarchy, not merely hidden; the name test also
        // catches the body that came with the first clothes.
        Assert.DoesNotContain(Model.Transform.SelfAndDescendants(), each => each.Name.Contains("cloth-0") || each.Name.Contains("hair-0"));

        void Look()
        {
            // The raised arm shows whether the sleeves follow the skeleton, and the open jaw
            // whether the face below the hair still gets its shapes.
            Perform(new Performer { LeftArm = PerformerArm.Raised, Shapes = [(BsIndex.JawOpen, 0.4f)] });
            sheet.Add("dressed", FullLength()).Add("front", Bust()).Add("side", Bust(60)).Add("back", Bust(170));
            AssertSleevesAreOnTheArms();
            Assert.All(Model.GetAllInChildren<SkinnedMeshRenderer>(), mesh => Assert.True(mesh.Enabled));
            Assert.All(Hair.SharedMaterials, material => Assert.Equal(SuitManager.GetStringColor(hair), material!.Color));
            Assert.All([Body, Mesh("face_01")], mesh => Assert.Equal(SuitManager.GetStringColor(skin), mesh.SharedMaterial!.Color));
            Assert.InRange(Weight(Mesh("face_01"), "Fcl_MTH_A"), 30, 100);
        }
    }

    [Fact]
    public void A_tint_shows_on_the_shaded_side_too_and_a_text_that_is_no_colour_is_no_tint()
    {
        // "tanned" cannot be read as a colour, so the body has to stay white, while the hair turns
        // red.
        Load("""{"style": "vrm", "HairColorRGBA": "#ff0000", "SkinColorRGBA": "tanned"}""").Succeeded();
        Wear(HAIR_CATEGORY, "boy-hair-0");
        Wear(CLOTH_CATEGORY, "boy-cloth-0");
        WaitFor("boy-hair-0", "boy-cloth-0-body");

        Color behind = Bust(180).Sample(0.5f, 0.8f);

        // Seen from behind, the hair must keep some red and almost no green; a shade that ignored
        // the tint would have both or neither.
        Assert.True(behind is { R: > 0.2f, G: < 0.1f }, $"{behind}");
        Near.Equal(Color.White, Body.SharedMaterial!.Color);
    }

    [Fact]
    public void Outfits_fit_an_avatar_that_was_moved_and_turned_before_they_came()
    {
        Load("""{"style": "vrm"}""").Succeeded();
        // Moved after loading but before the clothes are asked for, so an outfit placed as if the
        // model stood at the origin would miss the arms.
        Stage.Controller.Transform.SetPositionAndRotation(new Vector3(1, 0.4f, 0), Quaternion.Euler(0, 70, 0));
        Wear(CLOTH_CATEGORY, "boy-cloth-0");
        WaitFor("boy-cloth-0");

        Perform(new Performer { LeftArm = PerformerArm.Raised });

        AssertSleevesAreOnTheArms();
    }

    [Fact]
    public void Outfits_follow_their_wearer_when_a_dressable_model_made_later_was_thrown_away()
    {
        Load("""{"style": "vrm", "modelGender": "FEMALE"}""").Succeeded();

        // As a slower load that was overtaken by a later choice leaves it.
        var discarded = new SceneObject("Discarded");
        // This second SuitManager is newer than the wearer's own and is destroyed at once. Outfits
        // that went to the newest one would not reach the avatar.
        discarded.Add<SuitManager>(suit => suit.root = new SceneObject("root", discarded.Transform).Transform);
        discarded.DestroyNow();
        Wear(HAIR_CATEGORY, "girl-hair-0");
        Wear(CLOTH_CATEGORY, "girl-cloth-0");
        WaitFor("girl-hair-0", "girl-cloth-0-body");

        Perform(new Performer { LeftArm = PerformerArm.Raised });

        AssertSleevesAreOnTheArms();
    }

    [Fact]
    public void A_body_that_comes_after_its_clothes_were_replaced_is_not_put_on()
    {
        Load("""{"style": "vrm", "modelGender": "FEMALE"}""").Succeeded();
        Mesh bare = Body.Mesh!;
        Wear(CLOTH_CATEGORY, "girl-cloth-0");
        // Waits for the clothes alone, so that they can be replaced before their body has arrived.
        Host.RunUntil(() => Suit.clothSlot!.Children is [{ Name: "girl-cloth-0" }, ..]);

        // Its body is still on its way, and each body is cut for its own clothes.
        Suit.ChangeOutfit(CLOTH_CATEGORY, VrmImporter.Load(Package("girl-cloth-1")).Owner, Outfits.ChangeClothCallBack, false);
        // Counted after the direct load above, so the next success in the log is the late body.
        int loaded = Loaded();
        Host.RunUntil(() => Loaded() > loaded);
        // One more frame lets whatever follows a finished load take place before the mesh is
        // checked.
        Host.Step();

        Assert.Same(bare, Body.Mesh);
        Assert.Null(Model.Transform.FindDeep("girl-cloth-0-body"));

        int Loaded() => Host.Lines.Count(line => line.Text.Contains("parse VRM success", StringComparison.Ordinal));
    }

    [Fact]
    public void What_cannot_be_worn_changes_nothing()
    {
        // Asked for while there is no model yet, so this hair has nobody to go to.
        Wear(HAIR_CATEGORY, "boy-hair-0");
        Load("""{"style": "vrm"}""").Succeeded();
        Mesh bare = Body.Mesh!;

        // Three more requests that cannot be met in full: a style other than the loaded one, a
        // file that does not exist, and clothes whose body package is really a hair package.
        Outfits.SwitchOutfit(EAvatarStyle.REALISM, HAIR_CATEGORY, EAvatarGender.MALE_GENDER, Package("boy-hair-0"), null);
        Wear(ACCESSORIES_CATEGORY, "no-such-file");
        Outfits.SwitchOutfit(
            EAvatarStyle.CARTOON, CLOTH_CATEGORY, EAvatarGender.MALE_GENDER, Package("boy-cloth-0"), Package("boy-hair-1"));
        Host.RunUntil(() => Host.Logged("has no \"Body\"") && Host.Logged("parse VRM failed"));

        Assert.Same(bare, Body.Mesh);
        // The clothes stay on although their body was refused, and no model from the other
        // requests is left in the world.
        Assert.Equal(["VRM_Boy", "boy-cloth-0"], World.Current.Components<VrmInstance>().Select(each => each.Owner.Name));
    }

    [Fact]
    public void A_package_whose_model_has_gone_is_discarded()
    {
        Load("""{"style": "vrm"}""").Succeeded();
        Wear(HAIR_CATEGORY, "boy-hair-0");
        // The model goes before the hair has loaded, so the package arrives with no wearer.
        Stage.Controller.DelLastTargetAvatar();

        // Matches success and failure alike; what counts is that loading has ended.
        Host.RunUntil(() => Host.Logged("parse VRM"));

        Assert.Empty(World.Current.Components<VrmInstance>());
    }

    [Fact]
    public void Built_in_outfits_are_placed_by_id_and_not_made_twice()
    {
        Load("{}").Succeeded();
        List<SceneObject> placed = [];
        (OutfitType, int)[] wishes = [(OutfitType.Hair, 1), (OutfitType.Hair, 1), (OutfitType.Hair, 9), (OutfitType.Shoes, 0)];

        foreach ((OutfitType type, int id) in wishes)
        {
            // The callback adds to the list for each outfit that was placed. The repeated wish for
            // hair 1 returns the object already there, while hair 9 and shoes 0 add nothing, which
            // leaves two entries for four wishes.
            Suit.ChangeOutfit(type, id, EModelGender.Male, placed.Add);
        }

        Assert.Equal([Suit.hairSlot!.Children[0].Owner, Suit.hairSlot.Children[0].Owner], placed);
        Assert.Equal((1, 1), (Suit.HairId, placed[0].Add<Outfit>().Id));
    }

    private static string Package(string name) => Path.Combine(ProjectFolders.Content, "server", "objects", "outfits", name + ".vrm");

    /// <summary>
    /// Takes the gender from the controller at the time of the call. The body's path is passed for
    /// hair and accessories too, not just for clothes.
    /// </summary>
    private static void Wear(EOutfitCategory category, string name) =>
        Outfits.SwitchOutfit(EAvatarStyle.CARTOON, category, Outfits.Gender, Package(name), Package(name + "-body"));

    private void WaitFor(params string[] packages)
    {
        // Objects are found by package name, so the names given must be below the model at the
        // same time. The step after it lets the last arrival take effect.
        Host.RunUntil(() => packages.All(name => Model.Transform.FindDeep(name) is not null));
        Host.Step();
    }
}
