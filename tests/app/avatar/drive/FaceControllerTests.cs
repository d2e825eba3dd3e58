/*
 * Checks how FaceController writes face values onto morph weights and eye bones. The tests mostly
 * call it directly with full value arrays, which leaves out the smoothing and reshaping done
 * before it. Two kinds of face are covered: the VRM girl bound at the start, and an own face that
 * BindOwnFace puts in her place. Tests that read eye rotations after driving step the host first,
 * and those that switch lip sync or the eye shape save the parameters before driving again.
 */
using static Velto.Drive.BsIndex;

namespace Velto.Drive.Tests;

public sealed class FaceControllerTests : IDisposable
{
    private readonly DrivenAvatar _avatar = new(BuiltIn.Character("girl"));

    private FaceController Face => _avatar.Controller.Face;

    /// <summary>
    /// This is the controller's live object, so an edit here reaches the face without being copied
    /// back.
    /// </summary>
    private FaceControllerParams Tuning => _avatar.Controller.GetControllerParams().face;

    public void Dispose() => _avatar.Dispose();

    [Fact]
    public void A_vrm_face_crosses_its_sides_and_splits_a_smile()
    {
        // Sides are crossed: the right blink closes the L eye, and a left frown of 0.3 gives
        // mouthFrownRight 30. The smile is shared out, its 0.8 side giving 48, its 0.2 side 6, and
        // a further 14 going to the common Fcl_MTH_Fun shape.
        Drive((EyeBlinkRight, 1), (MouthSmileRight, 0.8f), (MouthSmileLeft, 0.2f), (MouthFrownLeft, 0.3f), (LeftEyeIris, 0.6f));
        _avatar.Host.Step();
        Near.Equal(
            [100, 0, 48, 6, 14], Weights("Fcl_EYE_Close_L", "Fcl_EYE_Close_R", "mouthSmileLeft", "mouthSmileRight", "Fcl_MTH_Fun"));
        Near.Equal([30, 2], Weights("mouthFrownRight", "mouthClose"));
        Near.Equal(Quaternion.Euler(0, -10, 0), _avatar.Turn(HumanoidBone.LeftEye));

        // Takes effect without saving. The one-sided smiles and the cheek puff go to 0, while the
        // common smile keeps its 14.
        Tuning.isCloseMicroexpression = true;
        // A jaw of 1.2 is passed on as 120 and not cut at 100. The NaN gaze is skipped, so the eye
        // keeps the -10 degrees it had before.
        Drive((MouthSmileRight, 0.8f), (MouthSmileLeft, 0.2f), (CheekPuff, 1), (JawOpen, 1.2f), (LeftEyeIris, float.NaN));
        _avatar.Host.Step();
        Near.Equal([0, 0, 14, 0, 120], Weights("mouthSmileLeft", "mouthSmileRight", "Fcl_MTH_Fun", "cheekPuff", "Fcl_MTH_A"));
        Near.Equal(Quaternion.Euler(0, -10, 0), _avatar.Turn(HumanoidBone.LeftEye));
    }

    [Fact]
    public void Switching_to_lip_sync_relaxes_the_tracked_mouth_and_hands_it_to_the_vowels()
    {
        Drive((MouthSmileRight, 1), (MouthSmileLeft, 1), (MouthFunnel, 1));
        Tuning.MouthByLipSync = true;
        // Saving is the step that makes the controller act on the new setting, so it has to come
        // before the vowels and the next values.
        _avatar.Controller.SaveControllerParams();
        // Sends a level for the second vowel alone. After the next drive it shows as 30 on
        // Fcl_MTH_I, while the tracked jaw no longer moves Fcl_MTH_A; the tongue still follows
        // tracking.
        Face.Common.OnLipSyncReceive([0, 40, 0, 0, 0]);
        Drive((JawOpen, 1), (TongueOut, 1));
        Near.Equal([0, 0, 0, 0, 30, 100], Weights("Fcl_MTH_Fun", "mouthSmileLeft", "mouthFunnel", "Fcl_MTH_A", "Fcl_MTH_I", "tongueOut"));
    }

    [Fact]
    public void Choosing_smiling_eyes_moves_the_blink_to_the_other_shape()
    {
        Drive((EyeBlinkRight, 1));
        Tuning.isCloseEyeJoy = true;
        // The shape used until now must be released on the change; if it kept its 100, the lid
        // would be closed by two shapes at once.
        _avatar.Controller.SaveControllerParams();
        Drive((EyeBlinkRight, 1));
        Near.Equal([0, 100], Weights("Fcl_EYE_Close_L", "Fcl_EYE_Joy_L"));
    }

    [Fact]
    public void The_highlights_tremble_after_a_blink_and_come_to_rest()
    {
        _avatar.Host.Step();
        var swing = new List<float>();
        for (int frame = 0; frame < 600; frame++)
        {
            // The eye is shut for 8 frames and then open for 592, long enough for the swing to die
            // down.
            Drive((EyeBlinkRight, frame < 8 ? 1 : 0));
            _avatar.Host.Step();
            swing.Add(_avatar.Weight("Highlight_Rotate"));
        }

        // Requiring values beyond 3 on both sides proves a real oscillation rather than a single
        // push, and the last value must be near 0 again.
        Assert.True(swing.Max() > 3 && swing.Min() < -3, $"It swung from {swing.Min()} to {swing.Max()}.");
        Assert.InRange(swing[^1], -0.5f, 0.5f);
    }

    [Fact]
    public void An_own_face_follows_its_crossed_list_on_every_mesh_that_has_the_shape()
    {
        (SkinnedMeshRenderer face, SkinnedMeshRenderer lash, SkinnedMeshRenderer teeth) = BindOwnFace();
        // Uses right-hand slots, because the list of an own face is crossed and the meshes below
        // carry the Left shapes.
        Drive((EyeBlinkRight, 1), (EyeWideRight, 1), (JawOpen, 0.4f), (LeftEyeIris, 0.6f), (RightEyeIris, 0.9f));
        _avatar.Host.Step();

        // The blink reaches the face and the lash, and the jaw of 0.4 moves both jawOpen and the
        // teeth's "open" shape. The lash's eyeWideLeft stays at 0 even though EyeWideRight is 1.
        Near.Equal(
            [100, 40, 0, 100, 40],
            [face.GetMorphWeight(1), face.GetMorphWeight(2), lash.GetMorphWeight(0), lash.GetMorphWeight(1), teeth.GetMorphWeight(0)]);
        // The same 0.6 turned the VRM eye by -10 degrees, so the sign of tracked gaze depends on
        // the kind of face.
        Near.Equal(Quaternion.Euler(0, 10, 0), _avatar.Turn(HumanoidBone.LeftEye));
        Near.Equal(Quaternion.Identity, _avatar.Turn(HumanoidBone.RightEye));
        // Index 0 of the face mesh is BS_nose, which the list does not name, so it is not offered
        // as drivable.
        Assert.Equal([1, 2], Face.Common.GetDrivableBSs()[0]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Ar_gaze_turns_the_eyes_most_of_the_way_the_same_way_on_every_face(bool isOwnFace)
    {
        if (isOwnFace)
        {
            BindOwnFace();
        }

        // Fetched after the binding, because BindOwnFace replaces the model and with it the
        // animator.
        Animator rig = _avatar.Controller.GetAvatarAnimator()!;
        Face.DriveIrisDirectly(Quaternion.Euler(0, 20, 0), Quaternion.Euler(20, 0, 0));
        // Direct gaze is scaled by 0.6, so 20 degrees become 12, with the same sign on both kinds
        // of face.
        Near.Equal(Quaternion.Euler(0, 12, 0), rig.GetBone(HumanoidBone.LeftEye)!.LocalRotation);
        Near.Equal(Quaternion.Euler(12, 0, 0), rig.GetBone(HumanoidBone.RightEye)!.LocalRotation);
    }

    [Fact]
    public void A_list_longer_than_the_values_stops_with_them()
    {
        SkinnedMeshRenderer mesh = Mesh(null, "Head", "jawOpen");
        // Builds 71 entries, more than there are values. The first also shows that a carriage
        // return is tolerated and that JawOpen finds the jawOpen shape despite the capital.
        Face.Common.SetBsConfig(new() { glb = BlendShapeObj.Parse("JawOpen:0.5\r" + string.Concat(Enumerable.Repeat("\nother:1", 70))) });
        Face.Common.SwticthAvatarToGLB(mesh, null, null);
        Face.Drive([.. Enumerable.Repeat(1f, StandardCount)]);
        // The entry's factor scales the value: 1 * 0.5 on the 0 to 100 scale of morph weights is
        // 50.
        Assert.Equal(50, mesh.GetMorphWeight(0));
        // A final line break leaves an empty last entry, which is refused; that is why the text
        // above puts its breaks in front of the entries.
        Assert.Throws<FormatException>(() => BlendShapeObj.Parse("jawOpen:1\n"));
    }

    [Fact]
    public void The_built_in_lists_name_the_standard_slots_in_order()
    {
        // Sorts the names by the number that BsIndex gives the field of the same name. This relies
        // on the standard names coming first in BsName, ahead of any extra ones.
        string[] slots =
        [
            .. typeof(BsName).GetFields().Take(StandardCount)
                .OrderBy(name => (int)typeof(BsIndex).GetField(name.Name)!.GetValue(null)!).Select(name => (string)name.GetValue(null)!),
        ];
        // Swaps the side at the end of a name, so a Left name becomes Right and the reverse, and
        // names without a side stay as they are. Testing for Left first keeps a name from being
        // swapped twice.
        IEnumerable<string> crossed =
            slots.Select(name => name.EndsWith("Left") ? name.Replace("Left", "Right") : name.Replace("Right", "Left"));
        var lists = BlendShapeConfig.LoadBuiltIn();
        // The vrm list is in plain order although a VRM face crosses its sides, so that crossing
        // does not come from the list, as it does for the own faces.
        Assert.All([lists.glb, lists.vrm], list => Assert.Equal(slots, list.Names));
        Assert.All([lists.modGirl, lists.modBoy], list => Assert.Equal(crossed, list.Names));
    }

    /// <summary>
    /// One vertex is enough, since the tests look at weights and not at geometry. The order of the
    /// shape names sets their morph indices.
    /// </summary>
    private static SkinnedMeshRenderer Mesh(Transform? parent, string name, params string[] shapes)
    {
        var mesh = new Mesh { Positions = [Vector3.Zero] };
        Array.ForEach(shapes, shape => mesh.AddMorph(Morph.FromDense(shape, [Vector3.Up], [])));
        return new SceneObject(name, parent).Add<SkinnedMeshRenderer>(renderer => renderer.Mesh = mesh);
    }

    /// <summary>
    /// Hangs the three meshes under the model before binding, so they can be found by then. The
    /// blink is placed at different positions among its neighbours and BS_nose comes first, so the
    /// face's own order differs from the list.
    /// </summary>
    private (SkinnedMeshRenderer Face, SkinnedMeshRenderer Lash, SkinnedMeshRenderer Teeth) BindOwnFace()
    {
        SceneObject model = Skeletons.Build().Owner;
        Transform meshes = new SceneObject("Velto_girl_01", model.Transform).Transform;
        SkinnedMeshRenderer face = Mesh(meshes, "Velto_girl_Face", "BS_nose", "eyeBlinkLeft", "jawOpen");
        SkinnedMeshRenderer lash = Mesh(meshes, "Velto_girl_Eyelash_lL", "eyeWideLeft", "eyeBlinkLeft");
        SkinnedMeshRenderer teeth = Mesh(meshes, "Velto_girl_tooth_down", "open");
        _avatar.Bind(model, isVelto: true);
        return (face, lash, teeth);
    }

    /// <summary>
    /// Starts from neutral values, so a slot that is not named returns to rest instead of keeping
    /// what the previous call set.
    /// </summary>
    private void Drive(params (int Slot, float Value)[] shapes)
    {
        float[] values = FaceValues.Neutral();
        Array.ForEach(shapes, shape => values[shape.Slot] = shape.Value);
        Face.Drive(values);
    }

    private IEnumerable<float> Weights(params string[] shapes) => shapes.Select(_avatar.Weight);
}
