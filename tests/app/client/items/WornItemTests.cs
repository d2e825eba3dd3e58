/*
 * Checks how accessories are sized to an avatar and how body props pose it, including rigs that
 * lack parts, avatars nobody drives, and props without pose data. Cube builds small accessory
 * packages of known size, so the expected placement can be worked out by hand. Other tests use
 * built-in items through the ItemStage helpers. The body prop tests compare bone rotations before,
 * during and after sitting, so the order of SitOn and Perform matters in them.
 */
using Velto.Business.Knapsack;
using Velto.Drive;
using Velto.Vrm;
using static Velto.Client.Tests.ItemStage;
using static Velto.Engine.HumanoidBone;

namespace Velto.Client.Tests;

/// <summary>Accessories and body props.</summary>
public sealed class WornItemTests : IDisposable
{
    private readonly ItemStage _stage = new();
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        _stage.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void Accessories_are_fitted_to_face_or_height_and_worn_once()
    {
        VrmInstance vrm = _stage.Model.Get<VrmInstance>()!;
        // The second size is the reference face. An accessory's placement is scaled by how the
        // avatar's face compares with it.
        Vector3 face = AvatarHelper.GetFaceSkinnedMeshRenderer(vrm)!.Bounds.Size, standard = new(0.21f, 0.18f, 0.15f);
        AccessoriesInfo hat = Cube("hat", Head, 0.5f), belt = Cube("belt", Hips, 0.5f), ghost = Cube("ghost", Hips, 0);
        // The hat is added twice. A single removal below must leave none, so the second call may
        // not put on another.
        Array.ForEach([hat, hat, belt, ghost], info => VeltoDriveManager.AddAccessories(info));

        Assert.Equal(vrm.GetBone(Head), _stage.Find("hat")!.Parent);
        // Position scales on each axis by itself: a face 0.42 wide, twice the reference 0.21,
        // moves the hat from 0.1 to 0.2 on X.
        Near.Equal(new Vector3(0.1f) * face / standard, _stage.Find("hat")!.LocalPosition);
        // Scale uses one ratio of the diagonals, so the hat keeps its proportions. The reference
        // diagonal is about 0.315.
        Near.Equal(new Vector3(2 * face.Length() / standard.Length()), _stage.Find("hat")!.LocalScale);
        // Away from the head, the avatar's height is divided by the item's: 1.5 metres over 0.5,
        // times the placement's 2, gives 6.
        Near.Equal(new Vector3(2 * AvatarHelper.GetAvatarHeight(null, vrm) / 0.5f), _stage.Find("belt")!.LocalScale);
        // With a height of zero there is nothing to divide by, so the placement's own scale stays.
        Near.Equal(new Vector3(2), _stage.Find("ghost")!.LocalScale);

        VeltoDriveManager.RemoveAccessories("hat");
        Assert.Null(_stage.Find("hat"));
    }

    [Fact]
    public void A_bare_rig_without_face_fingers_or_chest_takes_every_kind_of_item()
    {
        // The listed bones are left out of the rig, so items must manage without chest, neck and
        // fingers.
        SceneObject model = Skeletons.Build(1, null, [Chest, UpperChest, Neck, .. BodySide.Left.Fingers, .. BodySide.Right.Fingers]).Owner;
        model.Transform.SetParent(_stage.Avatar.Controller.Transform);
        // The stage's own model goes first, so the bare rig is the one that Bone and Find search
        // from here on.
        _stage.Avatar.Controller.DelLastTargetAvatar();
        _stage.Avatar.Controller.SetTargetAvatarOfVelto(model, isFemale: false);

        VeltoDriveManager.AddAccessories(Cube("hat", Head, 0.5f));
        Wear("wings");
        Hold("little_lion", left: false, right: true, lockArm: true);
        SitOn("moto");
        Express("Shouting");
        VeltoDriveManager.AddPet(KnapsackManager.GetPetInfo("pet_lion")!);
        VeltoDriveManager.GiftHitBeat();
        _stage.Avatar.Perform(new Performer());

        // Without a face to measure, the hat keeps the position and scale written in its
        // placement.
        Near.Equal(new Vector3(0.1f), _stage.Find("hat")!.LocalPosition);
        Near.Equal(new Vector3(2), _stage.Find("hat")!.LocalScale);
        Near.Equal(new Vector3(-0.0292f, 0.1051f, -0.0424f), _stage.Find("Shouting")!.LocalPosition);
        // The carriers come in the order of the names. With both chest bones missing, the wings
        // are expected on the spine.
        Assert.Equal([_stage.Bone(Spine), _stage.Bone(RightHand), _stage.Bone(Hips)], Carriers("wings", "little_lion", "moto"));
        Assert.Equal((Layers.InteractAvatar, -0.2f), (_stage.Bone(Head).Owner.Layer, model.Transform.LocalPosition.Y));

        Transform?[] Carriers(params string[] names) => [.. names.Select(name => _stage.Find(name)!.Parent)];
    }

    [Fact]
    public void A_body_prop_seats_the_legs_leaves_head_and_arms_to_the_user_and_lets_go_again()
    {
        var performer = new Performer { Head = new(0, 25, 0), LeftArm = PerformerArm.Raised };
        _stage.Avatar.Perform(performer);
        // The order matters below: entries 0 and 1 must stay with the user while seated, and
        // entries 2 and 3 are leg bones that must return afterwards.
        HumanoidBone[] tracked = [Head, LeftLowerArm, LeftUpperLeg, RightLowerLeg];
        Quaternion[] standing = [.. tracked.Select(bone => _stage.Bone(bone).LocalRotation)];

        SitOn("game_chair");
        _stage.Avatar.Perform(performer);
        Near.Equal(Quaternion.Euler(-72, -2, 0), _stage.Bone(LeftUpperLeg).LocalRotation);
        Near.Equal(Vector3.One, _stage.Find("game_chair")!.LocalScale, within: 0.01f);
        Assert.All([0, 1], i => Near.Equal(standing[i], _stage.Bone(tracked[i]).LocalRotation, degrees: 3));
        Quaternion shin = _stage.Bone(LeftLowerLeg).LocalRotation;
        // The range serves as a clock: each number tested performs one more frame, until the shin
        // has turned by more than 2 degrees. A seated pose that stood still for 20 frames would
        // fail.
        Assert.Contains(Enumerable.Range(0, 20), _ =>
        {
            _stage.Avatar.Perform(performer, 1);
            return Quaternion.Angle(shin, _stage.Bone(LeftLowerLeg).LocalRotation) > 2;
        });

        SitOn(null);
        Assert.Null(_stage.Find("game_chair"));
        _stage.Avatar.Perform(performer);
        // Only the legs are compared, since the seat had taken them over. They must be back at the
        // tracked pose to within one degree.
        Assert.All([2, 3], i => Near.Equal(standing[i], _stage.Bone(tracked[i]).LocalRotation, degrees: 1));
    }

    [Fact]
    public void Props_pose_an_avatar_that_nobody_drives_and_the_seat_makes_way_for_a_dance()
    {
        SitOn("moto");
        Hold("tuanshan", left: true, right: false, lockArm: true);
        // No performer is applied, so whatever moves the bones here comes from the props alone.
        _stage.Host.RunFor(2);
        Near.Equal(Quaternion.Euler(-66, -5, 0), _stage.Bone(LeftUpperLeg).LocalRotation);
        Assert.True(_stage.Bone(LeftHand).Position.Y > _stage.Bone(RightHand).Position.Y + 0.1f);

        VeltoDriveManager.PlayPresetAction(new PresetMotionInfo { Name = "Cheering", MotionKeyword = "Cheering" }, isLoop: true);
        SitOn("game_chair");
        // The result is null only if neither prop is found: the dance puts the scooter away and
        // the chair does not appear.
        Assert.Null(_stage.Find("moto") ?? _stage.Find("game_chair"));
        VeltoDriveManager.StopPresetAction();
        // The scooter comes back and not the chair, so a seat asked for during the dance does not
        // replace the earlier one.
        Assert.NotNull(_stage.Find("moto"));
    }

    [Fact]
    public void A_body_prop_without_frames_shows_and_leaves_the_pose_unchanged()
    {
        string item = CopyOf("BodyDepends/moto", _folder);
        Replace(item + "/Gestures", null);
        // A separate manager is needed because the stage has already registered "moto", and that
        // first folder would win over this copy.
        var props = new BodyDependManager();
        props.AddBodyDepend("moto", item);
        VeltoDriveManager.SetBodyDependModel(Leader, props.GetBodyDepend("moto"));
        _stage.Avatar.Perform(new Performer());

        Assert.NotNull(_stage.Find("moto"));
        // Ten degrees leave room for the tracked stance but not for a seat, which turns this bone
        // by more than 60.
        Near.Equal(Quaternion.Identity, _stage.Bone(LeftUpperLeg).LocalRotation, degrees: 10);
    }

    /// <summary>An accessory placed at 0.1 on each axis with a scale of 2, and without a male placement.</summary>
    private AccessoriesInfo Cube(string name, HumanoidBone bone, float height)
    {
        var model = new SceneObject(name);
        SceneObject cube = Primitives.Create(Primitives.Cube);
        // The cube hangs below a named root, so its own height stays apart from the root's scale,
        // which fitting changes.
        cube.Transform.SetParent(model.Transform);
        cube.Transform.LocalScale = new Vector3(1, height, 1);
        // The cubes of a test share one base folder and are told apart by the file name within
        // Model.
        PackageWriter.Save(Path.Combine(Directory.CreateDirectory(_folder.File("Model")).FullName, name), model);
        // The source object must be gone before the accessory is worn, or it would remain in the
        // scene under the same name.
        model.DestroyNow();
        return new AccessoriesInfo { Name = name, BasePath = _folder.Path, Transform = new(new Vector3(0.1f), new Vector3(2), bone) };
    }
}
