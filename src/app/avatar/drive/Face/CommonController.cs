namespace Velto.Drive;

/// <summary>Puts face values onto whichever kind of face is bound. Until one is, it does nothing.</summary>
public sealed class CommonController
{
    private const float ArGazeShare = 0.6f;

    private BlendShapeConfig _bsConfig = BlendShapeConfig.LoadBuiltIn();
    private AvatarControllerParams? _controllerParams;
    private FaceBinding? _face;
    private bool _mouthByLipSync;
    private bool _isCloseEyeJoy;

    private FaceControllerParams Tuning => (_controllerParams ??= new()).face;

    private VrmFace? Vrm => _face as VrmFace;

    public void SetControllerParams(AvatarControllerParams next)
    {
        bool lipSyncSwitched = next.face.MouthByLipSync != _mouthByLipSync;
        bool eyeShapesSwitched = next.face.isCloseEyeJoy != _isCloseEyeJoy;
        (_controllerParams, _mouthByLipSync, _isCloseEyeJoy) = (next, next.face.MouthByLipSync, next.face.isCloseEyeJoy);
        if (lipSyncSwitched)
        {
            // Under lip sync the neutral drive leaves the mouth alone, which would freeze the last tracked shapes.
            Reload();
            Vrm?.RelaxMouth();
        }

        if (eyeShapesSwitched && Vrm is { } face)
        {
            ResetBlendShapes();
            _face = new VrmFace(face.Renderers.FirstOrDefault(), face.LeftEye, face.RightEye, Tuning) { Pendulum = face.Pendulum };
        }
    }

    public void SetBsConfig(BlendShapeConfig config) => _bsConfig = config;

    public void SwitchAvatarToVRM(SkinnedMeshRenderer? face, Transform? leftEye, Transform? rightEye) =>
        _face = new VrmFace(face, leftEye, rightEye, Tuning);

    public void SwticthAvatarToGLB(SkinnedMeshRenderer mesh, Transform? leftEye, Transform? rightEye) =>
        _face = new ListFace(() => _bsConfig.glb, mesh, leftEye, rightEye);

    /// <param name="kind">Girl or boy.</param>
    /// <param name="meshes">Face, left eye, right eye, left eyelash, right eyelash and lower teeth.</param>
    /// <param name="leftEye">The left eye's bone.</param>
    /// <param name="rightEye">The right eye's bone.</param>
    public void SwitchAvatarToVelto(EAvatarTypes kind, SkinnedMeshRenderer?[] meshes, Transform? leftEye, Transform? rightEye) =>
        _face = new ListFace(
            () => kind == EAvatarTypes.VeltoGirl ? _bsConfig.modGirl : _bsConfig.modBoy, meshes[..^1], meshes[^1], leftEye, rightEye);

    /// <summary>Lets go of a model that is about to be destroyed.</summary>
    public void Unbind() => _face = null;

    /// <summary>Drives the eye highlights of the bound VRM face from the swing of a chain.</summary>
    public void SetPendulum(Transform start, Transform end) => Vrm?.Pendulum = new HighlightPendulum(start, end);

    /// <summary>Takes at least the standard shapes, in <see cref="BsIndex"/> order, and may change the array.</summary>
    public void Drive(float[] values) => _face?.Drive(values, Tuning);

    /// <summary>Makes the face neutral.</summary>
    public void Reload()
    {
        Drive(FaceValues.Neutral());
        Vrm?.Zero(VrmFace.Vowels);
    }

    /// <summary>Turns the eyes most of the way to the rotations that AR face tracking gives, alike on every kind of face.</summary>
    public void DriveIris(Quaternion left, Quaternion right)
    {
        _face?.LeftEye?.LocalRotation = Quaternion.SlerpClamped(Quaternion.Identity, left, ArGazeShare);
        _face?.RightEye?.LocalRotation = Quaternion.SlerpClamped(Quaternion.Identity, right, ArGazeShare);
    }

    /// <summary>Sets a VRM target, named as in <see cref="VRMBsType"/>, on every mesh that has it.</summary>
    public void DriveAllMatchedVrmBlendShapes(string target, float weight)
    {
        if (Enum.IsDefined(typeof(VRMBsType), target))
        {
            Vrm?.Set(Enum.Parse<VRMBsType>(target), weight);
        }
    }

    public void ResetBlendShapes() => Vrm?.Zero(Enum.GetValues<VRMBsType>());

    /// <summary>Takes the levels of the vowels A, I, U, E and O.</summary>
    public void OnLipSyncReceive(float[] visemes)
    {
        if (Tuning.MouthByLipSync)
        {
            foreach ((VRMBsType vowel, float level) in VrmFace.Vowels.Zip(visemes))
            {
                Vrm?.Set(vowel, level * 0.25f * Tuning.mouthOpenSize);
            }
        }
    }

    /// <summary>The bound face's meshes.</summary>
    public IReadOnlyList<SkinnedMeshRenderer> GetFaceRenderers() => _face?.Renderers ?? [];

    /// <summary>For each index into <see cref="GetFaceRenderers"/>, the blend shapes that the drive writes.</summary>
    public Dictionary<int, List<int>> GetDrivableBSs() => _face?.DrivableShapes() ?? [];

    public bool HasBlendShape(string name) => GetFaceRenderers().Any(renderer => renderer.Mesh?.MorphIndex(name) >= 0);

    public bool HasBlendShapes(IEnumerable<string> names) => names.All(HasBlendShape);
}
