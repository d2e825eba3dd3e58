using System.Diagnostics.CodeAnalysis;

namespace Velto.Drive;

// Binding a loaded model: the hidden rigs, and everything that has to know the model.
public sealed partial class AvatarController
{
    private SceneObject? _targetAvatar;
    private Animator? _targetAnimator;
    private VRMRuntimeHelper? _targetRuntimeHelper;

    /// <summary>The solvers' scratch rig, which also carries the touch triggers.</summary>
    private SceneObject? _skeletonGo;

    /// <summary>The rig whose pose the model takes.</summary>
    private Animator? _fkAnimator;

    /// <summary>The external capture solver's scratch rig.</summary>
    private SceneObject? _zeroAvatar;

    /// <summary>Whether a model is bound and the rigs are complete.</summary>
    [MemberNotNullWhen(true, nameof(_targetAvatar), nameof(_targetAnimator), nameof(_skeletonGo), nameof(_fkAnimator))]
    public bool IsReady { get; private set; }

    /// <summary>The visible model.</summary>
    public SceneObject? Model => _targetAvatar;

    public EAvatarTypes AvatarType { get; private set; }

    public bool IsFemale { get; private set; }

    /// <summary>The hidden forward-kinematics rig: what is posed there shows on the model.</summary>
    public Animator? GetAvatarAnimator() => _fkAnimator;

    /// <summary>Binds a VRM model in place of the present one, which is destroyed.</summary>
    public void SetTargetAvatar(SceneObject model, bool isFemale)
    {
        if (!CanBind(model))
        {
            return;
        }

        DelLastTargetAvatar();
        TakeModel(model, EAvatarTypes.VRM, isFemale);
        model.Transform.LocalPosition = Vector3.Zero;
        _targetRuntimeHelper = new VRMRuntimeHelper(model);
        BuildRigs(model);
        Face.SetTargetAvatar(model, _fkAnimator);
        FinishBinding();
    }

    /// <summary>The binding that every VRM load goes through.</summary>
    public void SetTargetAvatariOS(SceneObject model, bool isFemale) => SetTargetAvatar(model, isFemale);

    /// <summary>Binds a face-shaping model in place of the present one. It keeps the hidden rigs, where there are any.</summary>
    public void SetTargetAvatarOfVelto(SceneObject? model, bool isFemale)
    {
        if (model is null || !CanBind(model))
        {
            return;
        }

        DropModel();
        TakeModel(model, isFemale ? EAvatarTypes.VeltoGirl : EAvatarTypes.VeltoBoy, isFemale);

        // It was made at the world's origin, and would otherwise stay there however the user has placed the avatar.
        model.Transform.LocalPosition = Vector3.Zero;
        if (_fkAnimator is null)
        {
            BuildRigs(model);
        }

        Face.SetTargetAvatarOfVelto(model, _fkAnimator, AvatarType);
        FinishBinding();
    }

    /// <summary>Destroys the model and the hidden rigs at once.</summary>
    public void DelLastTargetAvatar()
    {
        _presetMotionController.StopPresetAction(isCleanMotion: false);
        DropModel();
        _skeletonGo?.DestroyNow();
        _fkAnimator?.Owner.DestroyNow();
        _zeroAvatar?.DestroyNow();
        (_skeletonGo, _fkAnimator, _zeroAvatar) = (null, null, null);
    }

    /// <summary>Converts a VRM model's materials to the toon shader.</summary>
    public void ChangeShader()
    {
        if (AvatarType is EAvatarTypes.VRM or EAvatarTypes.VeltoVRM)
        {
            VeltoMaterialConverter.Instance.ChangeShader(_targetAvatar);
        }
    }

    private bool CanBind(SceneObject model)
    {
        if (model == _targetAvatar)
        {
            DebugTool.Log("set the same target avatar with previous", true);
            return false;
        }

        if (model.Get<Animator>() is not { HasValidRig: true })
        {
            DebugTool.Log($"{model.Name} doesn't have valid avatar.", true);
            return false;
        }

        return true;
    }

    private void DropModel()
    {
        IsReady = _isTracked = false;
        Face.Common.Unbind();
        _targetAvatar?.DestroyNow();
        (_targetAvatar, _targetAnimator, _targetRuntimeHelper) = (null, null, null);
    }

    private void TakeModel(SceneObject model, EAvatarTypes type, bool isFemale) =>
        (_targetAvatar, _targetAnimator, AvatarType, IsFemale) = (model, model.Get<Animator>(), type, isFemale);

    [MemberNotNull(nameof(_fkAnimator))]
    private void BuildRigs(SceneObject model)
    {
        _skeletonGo = Hide(Misc.CreateSkeletonFromAvatar(model, model.Name)!, "skeleton", new Vector3(-1, 0, 0));
        SceneObject fkAvatar = Hide(Misc.CloneAvatar(_skeletonGo, _invisibleParent), "fkAvatar", Vector3.Zero);
        _fkAnimator = fkAvatar.Get<Animator>()!;
        _fkController.SetTargetAvatar(fkAvatar);
        _presetMotionController.SetTargetAvatar(_fkAnimator);

        // The capture rig is copied now too: later the skeleton has left its rest pose and carries triggers.
        _zeroAvatar = Hide(Misc.CloneAvatar(_skeletonGo, _invisibleParent), "zeroAvatar", Vector3.Zero);
        ZeroBvhCalculator.SetTargetAvatar(_zeroAvatar.Get<Animator>()!);

        Misc.AddColliderToAvatar(_skeletonGo);
        _poseSolver.SetTargetAvatar(_skeletonGo, _controllerParams);
        _neurinCalculator.Init(_skeletonGo.Get<Animator>()!, _controllerParams);
    }

    private SceneObject Hide(SceneObject rig, string name, Vector3 localPosition)
    {
        rig.Name = name;
        rig.Transform.SetParent(_invisibleParent.Transform);
        rig.Transform.LocalPosition = localPosition;
        Misc.SetLayerRecursively(rig, Layers.Hidden);
        return rig;
    }

    /// <summary>What every kind of binding ends with, once the model, the rigs and the face are in place.</summary>
    private void FinishBinding()
    {
        SetCameraFollowGo();
        PlaceInARView();
        BindIk(_targetAvatar!);
        BindItems(_targetAvatar!, _targetAnimator!, _skeletonGo!.Get<Animator>()!);
        SetDriveMode(_controllerParams.DriveMode);
        IsReady = true;
    }
}
