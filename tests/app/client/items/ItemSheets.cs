/*
 * Renders items on avatars and saves the pictures as contact sheets, with checks that fail when an
 * item is missing, misplaced or invisible. One test gives each of four models a row through
 * AddRow, where Having checks the named items just before the picture is taken. The other goes
 * through the accessory folders and a list of expressions, where Seen compares a picture with the
 * item against one without it. Photograph aims at the head bone in both. The steps in AddRow build
 * on one another, so what is worn or held carries over until it is removed or replaced.
 */
using Velto.Business.Knapsack;
using Velto.Drive;
using Velto.Rendering;
using static Velto.Client.Tests.ItemStage;

namespace Velto.Client.Tests;

/// <summary>Draws the built-in items on moving avatars, into sheets for a person to look at.</summary>
public sealed class ItemSheets
{
    private static readonly Performer Waving = new() { RightArm = PerformerArm.Waving, Head = new(0, 10, 6), Torso = new(0, 0, -4) };
    private static readonly Performer Leaning = new() { LeftArm = PerformerArm.Waving, Head = new(4, -12, -6), Torso = new(0, 8, 4) };

    [Fact]
    public void Every_kind_of_item_shows_on_our_avatars_and_on_samples_without_fingers_or_face()
    {
        // Eight columns match the eight pictures AddRow adds, so each model fills one row.
        var sheet = new ContactSheet(columns: 8);
        AddRow(sheet, BuiltIn.Character("girl"), isFemale: true);
        AddRow(sheet, BuiltIn.Character("boy"), isFemale: false);
        AddRow(sheet, Samples.File("vrm/v0-zombie.vrm"), isFemale: true);
        AddRow(sheet, Samples.File("vrm/v0-churro.vrm"), isFemale: true);
        sheet.Save(Artifacts.File("sheets/items.png"));
    }

    [Fact]
    public void Every_accessory_and_expression_shows()
    {
        using var stage = new ItemStage();
        var sheet = new ContactSheet(columns: 7);
        stage.Avatar.Perform(new Performer { Head = new(0, 8, 0) });
        string[] kinds = Directory.GetDirectories(Application.ResourceFolder + "/Accessories");
        // Accessories lie two levels deep, first the kind and then the item, so the folders of
        // each kind are joined into one list.
        foreach (string folder in kinds.SelectMany(Directory.GetDirectories))
        {
            string name = Path.GetFileName(folder);
            // Kept as a function because Seen takes the same view twice. Head items get a close
            // view of 0.46 metres, others one of 1.3 metres.
            Func<Texture2D> photograph = folder.Contains("/Head/") ? () => Portrait(stage) : () => Photograph(stage, -0.2f, 1.3f);
            Wear(name);
            // Seen also takes the accessory off, so the next one is pictured alone.
            sheet.Add(name, Seen(photograph, () => VeltoDriveManager.RemoveAccessories(name)));
        }

        foreach (string name in (string[])["Exclamation", "Shouting", "Sweatdrop", "Vein Marks"])
        {
            Express(name);
            stage.Host.RunFor(0.6);
            // The effect is switched off and not removed, as only the second picture has to be
            // without it.
            sheet.Add(name, Seen(() => Portrait(stage), () => stage.Find(name)!.Owner.SetActive(false)));
            stage.Host.RunFor(3);
        }

        stage.Avatar.Perform(Waving with { LeftArm = PerformerArm.Waving, Gesture = (int)HandGestures.doubleHandShowHeart });
        sheet.Add("heart gesture", Seen(() => Photograph(stage, -0.1f, 0.7f), () => SceneObject.Find("wink")!.SetActive(false)));
        sheet.Save(Artifacts.File("sheets/items-accessories.png"));

        static Texture2D Portrait(ItemStage stage) => Photograph(stage, 0.15f, 0.46f);
    }

    private static void AddRow(ContactSheet sheet, string model, bool isFemale)
    {
        // The stage is disposed at the end of the row, so the next model starts without these
        // items.
        using var stage = new ItemStage(model, isFemale);
        Camera.CreateMain().Transform.Rotation = Quaternion.Euler(0, 180, 0);
        Hold("radish", left: false, right: true);
        Wear("birthdayhat", "glasses");
        stage.Avatar.Perform(Waving);
        sheet.Add("radish, hat, glasses", Bust("radish", "birthdayhat", "glasses"));

        // Only the glasses go here. The hat stays on for this picture and comes off together with
        // the wings before the next.
        VeltoDriveManager.RemoveAccessories("glasses");
        Hold("tuanshan", left: true, right: false, lockArm: true);
        Wear("angel_wings");
        Express("Exclamation");
        stage.Avatar.Perform(Waving, 30);
        sheet.Add("fan, wings, surprise", Bust("tuanshan", "angel_wings", "Exclamation"));

        Array.ForEach(["birthdayhat", "angel_wings"], name => VeltoDriveManager.RemoveAccessories(name));
        Hold("little_lion", left: true, right: true, lockArm: true);
        Wear("headset");
        SitOn("game_chair");
        stage.Avatar.Perform(Leaning, 70);
        sheet.Add("plush, chair", Whole("little_lion", "game_chair"));

        Hold("", left: false, right: false);
        SitOn("moto");
        stage.Avatar.Perform(Waving);
        sheet.Add("scooter", Whole("moto"));

        // The seat is taken away first, because it would keep posing the legs in the pictures that
        // follow.
        SitOn(null);
        Wear("public_huwei");
        VeltoDriveManager.AddPet(KnapsackManager.GetPetInfo("pet_lion")!);
        stage.Avatar.Perform(Leaning, 25);
        sheet.Add("pet running, tail", Bust("pet_lion", "public_huwei"));

        VeltoDriveManager.PetPlayStandInShoulder();
        // Shapes 0 and 7 at full weight are the user's blink, which the pet copies.
        stage.Avatar.Perform(Leaning with { Shapes = [(0, 1), (7, 1)] }, 25);
        sheet.Add("pet blinking", Photograph(stage, 0, 0.6f, width: 280, height: 400));

        VeltoDriveManager.GiftHitBeat();
        stage.Avatar.Perform(Waving, 15);
        sheet.Add("gift hit", Bust());

        VeltoDriveManager.GiftHitFinish();
        // Recovery is much slower than the hit, hence 155 frames against 15. GiftReactionTests
        // likewise waits 5.1 seconds for the colours to return.
        stage.Avatar.Perform(Leaning, 155);
        sheet.Add("recovered", Bust());

        // Having runs before the picture is taken, so a missing item stops the test at once.
        // Called without names, it checks nothing.
        Texture2D Bust(params string[] items) => Photograph(Having(stage, items), -0.13f, 1.1f, width: 280, height: 400);
        Texture2D Whole(params string[] items) => Photograph(Having(stage, items), -0.55f, 2.1f, yaw: 40, width: 280, height: 400);
    }

    /// <summary>Checks that each item has arrived at the avatar and has a size.</summary>
    private static ItemStage Having(ItemStage stage, string[] items)
    {
        // Looks below the model first and then through the whole scene, since the pet is not
        // fastened to a bone. A name found in neither place fails the test with a null reference.
        foreach (Transform item in items.Select(name => stage.Find(name) ?? SceneObject.Find(name)!.Transform))
        {
            Assert.InRange(Vector3.Distance(item.Position, stage.Bone(HumanoidBone.Spine).Position), 0, 1);
            // The limits catch an item that was left at scale zero or came out far too large.
            Assert.InRange(AccessoriesController.GetSize(item.Owner).Length(), 0.05f, 4);
        }

        return stage;
    }

    /// <summary>
    /// The aim is given relative to the head bone, so models of different height are framed alike.
    /// A negative height looks below the head.
    /// </summary>
    private static Texture2D Photograph(ItemStage stage, float aboveHead, float metres, float yaw = 0, int width = 280, int height = 280) =>
        Studio.Current.Photograph(stage.Bone(HumanoidBone.Head).Position + Vector3.Up * aboveHead, metres, yaw, 0, width, height);

    /// <summary>The picture of an item, which must differ from the one without it.</summary>
    private static Texture2D Seen(Func<Texture2D> photograph, Action takeAway)
    {
        Texture2D with = photograph();
        takeAway();
        // Counts single channel values that differ by more than 20, not pixels. If three channels
        // of a pixel change, 67 such pixels make 201 and are enough, so a small item passes while
        // slight noise does not count.
        Assert.True(with.ToRgba().Zip(photograph().ToRgba()).Count(pair => Math.Abs(pair.First - pair.Second) > 20) > 200);
        return with;
    }
}
