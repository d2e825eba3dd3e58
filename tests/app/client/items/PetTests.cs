/*
 * Checks the pet that accompanies an avatar: its run around the body, its standing and shoulder
 * places, its blinking, its lifetime and its catch counter. The constructor adds the pet to a
 * fresh stage and keeps its transform, which the tests go on using even after the model has been
 * replaced. FromCentre gives the pet's place relative to the point it circles. Movement is
 * measured by stepping the host and comparing that offset from frame to frame.
 */
using Velto.Business.Knapsack;
using Velto.Drive;
using static Velto.Engine.HumanoidBone;

namespace Velto.Client.Tests;

public sealed class PetTests : IDisposable
{
    private readonly ItemStage _stage = new();
    private readonly Transform _pet;

    public PetTests()
    {
        VeltoDriveManager.AddPet(KnapsackManager.GetPetInfo("pet_lion")!);
        _pet = SceneObject.Find("pet_lion")!.Transform;
    }

    /// <summary>
    /// The centre lies between the bones, nearer the neck: with the neck at 1.4 and the spine at
    /// 1.0 its height is 0.98 + 0.3 = 1.28. It is worked out anew on each read, so movement of the
    /// body does not count as movement of the pet.
    /// </summary>
    private Vector3 FromCentre => _pet.Position - (0.7f * _stage.Bone(Neck).Position + 0.3f * _stage.Bone(Spine).Position);

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void It_runs_round_the_avatar_nose_first_until_it_is_told_to_stand_or_sit()
    {
        // One step puts the pet on its circle before the first offset is taken.
        _stage.Host.Step();
        (float travelled, HashSet<Quaternion> strides) = (0, []);
        for (int frame = 0; frame < 420; frame++)
        {
            Vector3 before = FromCentre;
            _stage.Host.Step();
            // Unsigned angles add up to the way travelled. The limits of 360 to 480 over 420
            // frames ask for at least one full round, at about 0.86 to 1.14 degrees a frame.
            travelled += Vector3.Angle(before, FromCentre);
            strides.Add(_pet.FindDeep("Leg0")!.LocalRotation);
            Assert.Equal(0.3f, FromCentre.Length(), 0.005f);
            // The nose may be at most 3 degrees off the direction just moved, which rules out
            // running sideways or backwards.
            Assert.InRange(Vector3.Angle(_pet.Forward, FromCentre - before), 0, 3);
        }

        Assert.InRange(travelled, 360, 480);
        // More than ten different leg rotations show that the legs swing while it runs.
        Assert.True(strides.Count > 10);

        VeltoDriveManager.PetPlayStand();
        _stage.Host.Step(5);
        Near.Equal(new Vector3(0.3f, 0, 0), FromCentre, within: 0.005f);

        VeltoDriveManager.PetPlayStandInShoulder();
        // The tilted torso moves the shoulder, and the tight tolerance then shows that the pet
        // rides on the bone without lagging behind.
        _stage.Avatar.Perform(new Performer { Torso = new(0, 0, 15) }, 8);
        Near.Equal(_stage.Bone(RightUpperArm).Position, _pet.Position, within: 1e-5f);
    }

    [Fact]
    public void It_blinks_with_the_user_outlives_a_model_and_goes_with_the_avatar()
    {
        SkinnedMeshRenderer face = _pet.FindDeep("Face")!.Owner.Get<SkinnedMeshRenderer>()!;
        _stage.Avatar.Perform(new Performer { Shapes = [(0, 1), (7, 1)] });
        Assert.All([0, 1], eye => Assert.InRange(face.GetMorphWeight(eye), 90, 101));
        // The reset ends the user's blink, and the pet's eyes have to open again with it.
        _stage.Avatar.Controller.ResetAvatar();
        _stage.Host.RunFor(2);
        Assert.All([0, 1], eye => Assert.InRange(face.GetMorphWeight(eye), 0, 2));

        _stage.Avatar.Controller.DelLastTargetAvatar();
        _stage.Host.Step();
        _stage.Bind(BuiltIn.Character("boy"));
        VeltoDriveManager.AddPet(KnapsackManager.GetPetInfo("pet_lion")!);
        // Neither the removal of the first model nor adding the same pet again may destroy this
        // object.
        Assert.True(_pet.IsAlive);

        VeltoDriveManager.RemoveAllAvatar();
        Assert.False(_pet.IsAlive);
    }

    [Fact]
    public void A_hand_on_it_counts_one_catch_every_one_and_a_half_seconds()
    {
        Label counter = _pet.FindDeep("Counter")!.Owner.Get<Label>()!;
        VeltoDriveManager.PetPlayStand();
        _stage.Avatar.Perform(new Performer());
        Assert.False(counter.Enabled);

        // The pet stands still at the avatar's side, so this arm pose keeps the hand on it. Three
        // catches in 135 frames are 45 frames each, or 1.5 seconds at 30 frames a second.
        _stage.Avatar.Perform(new Performer { RightArm = new(Upper: new(-0.6f, -1, 0), Lower: new(-0.7f, 0.8f, 0)) }, 135);
        Assert.Equal(("抓到啦X3", true, 1), (counter.Text, counter.Enabled, counter.Owner.Get<GroupAlpha>()!.Alpha));

        _stage.Avatar.Perform(new Performer(), 90);
        Assert.False(counter.Enabled);
    }
}
