/*
 * Keeps the chosen seat and held prop, and passes each choice to a controller that shows it and a
 * calculator that bends key poses to it. CreateItemParts has to run first, because it makes the
 * controllers. BindItems then hands over each new model and applies the kept choices again, and
 * AddBodyKey calls PoseWithProps on every key pose before it reaches the interpolator.
 * Accessories, pet and gifts are passed straight to their own controllers.
 */
namespace Velto.Drive;

// What an avatar holds, wears, sits on and keeps about it, and how it takes gifts.
public sealed partial class AvatarController
{
    public const string KeyHandHandle = "HandHandle";

    private readonly BodyCalByDepend _bodyCalByDepend = new();
    private readonly HandCalByHandle _handCalByHandle = new();
    private BodyDependController _bodyDependController = null!;
    private HandHandleController _handHandleController = null!;
    private AccessoriesController _accessoriesController = null!;
    private GiftController _giftController = null!;
    private PetController _petController = null!;
    private HandHandleGesture _handHandleGesture = null!;
    /// <summary>
    /// Only the gesture record is stored, with the prop's name and sides. This choice lives in
    /// memory and is null until SetHandHandle is given one.
    /// </summary>
    private HandHandleInfo? _handHandleInfo;
    private BodyDependInfo? _lastDepend;

    /// <summary>Chooses the held prop; null for none. It shows once the sides are set.</summary>
    public void SetHandHandle(HandHandleInfo? info)
    {
        if (info is not null)
        {
            DebugTool.Log("DRIVE_HANDLE_MODEL_INFO", "hand handle:" + info.Name, true);
        }

        (_handHandleInfo, _handHandleGesture.Name) = (info, info?.Name ?? "");
        // Controller, calculator and stored record all have to change together, or the arms would
        // be posed for a prop other than the one shown.
        _handHandleController.SelectHandleObject(info);
        _handCalByHandle.SelectHandle(info);
        SaveHandHandle();
    }

    public void SetHandHandleSide(bool isLeft, bool isRight)
    {
        _handHandleGesture.SetSide(isLeft, isRight);
        _handHandleController.Drive(isLeft, isRight);
        SaveHandHandle();
    }

    /// <summary>Whether the prop poses the holding arms, and not only their fingers.</summary>
    public void SetHandHandleLockArm(bool isLock)
    {
        // One switch serves both arms. Driving again with the present sides lets the controller
        // follow without changing which hands hold the prop.
        _handHandleGesture.LeftIsLockArm = _handHandleGesture.RightIsLockArm = isLock;
        _handHandleController.Drive(_handHandleGesture.IsUseLeft, _handHandleGesture.IsUseRight);
        SaveHandHandle();
    }

    public void SaveHandHandle()
    {
        // Each setter ends here, so the static helper and the stored record both have the latest
        // gesture.
        HandGestureHelper.CurrentHandle = _handHandleGesture;
        DataCacheHelper.SaveObject(KeyHandHandle, _handHandleGesture);
    }

    /// <summary>Seats the avatar on a prop; null stands it up. Ignored while a preset motion plays.</summary>
    public void SetBodyDependModel(BodyDependInfo? info)
    {
        // MakeRoomToPerform has put the seat away for the motion, and showing one now would bring
        // it back in the middle of it. When the motion stops, the seat in _lastDepend returns.
        if (IsPresetMotionPlaying)
        {
            return;
        }

        if (_lastDepend is not null)
        {
            _bodyCalByDepend.Release();
        }

        // Has to be set before ShowBodyProp, which reads it.
        _lastDepend = info;
        ShowBodyProp();
    }

    public void AddAccessories(AccessoriesInfo info) => _accessoriesController.AddAccessories(info);

    public void RemoveAccessories(string name) => _accessoriesController.RemoveAccessories(name);

    public void AddShaderBreath(Color startColor, Color endColor, string materialsName) =>
        _accessoriesController.AddShaderBreath(startColor, endColor, materialsName);

    public void AddPet(PetInfo info) => _petController.AddPet(info);

    public void RemovePet() => _petController.RemovePet();

    public void PetPlayStand() => _petController.PlayStand();

    public void PetPlayRun() => _petController.PlayRun();

    public void PetPlayRandomAnim() => _petController.PlayRandomAnim();

    public void PetPlayStandInShoulder() => _petController.PetPlayStandInShoulder();

    public void PlayFaceExpression(string? faceName, string? vfxName) => Face.PlayFaceExpression(faceName, vfxName);

    public void GiftReadyToStart() => _giftController.GiftReadyToStart();

    public void GiftHitBeat() => _giftController.OnHitBeatEvent();

    public void GiftHitFinish() => _giftController.OnHitFinishEvent();

    public void GiftHitStunned(SceneObject effectTemplate) => _giftController.OnHitStunnedEvent(effectTemplate);

    public Vector3 GiftGetTargetHeadPos() => _giftController.OnGetTargetHeadPosEvent();

    // The clocks that pick the frames of props.
    protected override void OnFixedStep()
    {
        // The upper bound of Next is exclusive, so this advances by 1 to 4. Index and PoseClock
        // are static and shared by all avatars: with two of them stepping, PoseClock gains 2 a
        // step. BvhIndex belongs to this avatar alone.
        BodyDependHelper.Index += Random.Shared.Next(1, 5);
        HandGestureHelper.PoseClock++;
        _handCalByHandle.BvhIndex++;
    }

    private void CreateItemParts()
    {
        _bodyDependController = Owner.Add<BodyDependController>();
        _handHandleController = Owner.Add<HandHandleController>();
        // With nothing stored, a fresh record with its default sides is used.
        _handHandleGesture = DataCacheHelper.GetObject<HandHandleGesture>(KeyHandHandle) ?? new();
        _accessoriesController = Owner.Add<AccessoriesController>();
        _giftController = Owner.Add<GiftController>();
        _petController = Owner.Add<PetController>();
    }

    /// <summary>Props and the pet pass to the new model; accessories go with the old one.</summary>
    private void BindItems(SceneObject model, Animator rig, Animator skeleton)
    {
        // Calculators get the solvers' hidden skeleton, while controllers get the visible model's
        // rig, where the props are seen.
        _bodyCalByDepend.Initialize(skeleton);
        _bodyDependController.SetTargetAvatar(rig, IsFemale);
        _handCalByHandle.Initialize(skeleton);
        _handHandleController.SetTargetHands(rig, IsFemale);
        ShowBodyProp();
        // Going through the public setters again gives the kept prop to the new hands. The prop
        // comes before the sides, because setting the sides is what shows it.
        SetHandHandle(_handHandleInfo);
        SetHandHandleSide(_handHandleGesture.IsUseLeft, _handHandleGesture.IsUseRight);
        _giftController.SetTargetAvatar(model);
        _petController.SetTargetAvatar(model);
        _accessoriesController.SetTargetAvatar(model, IsFemale);
    }

    private void PoseWithProps(Pose pose)
    {
        // Both calculators change the pose in place and are called even when nothing is chosen, so
        // they have to accept null. The held prop comes second and has the last word on bones that
        // both set.
        _bodyCalByDepend.Calculate(_lastDepend, pose, IsFemale);
        _handCalByHandle.Calculate(_handHandleGesture, _handHandleInfo, pose, IsFemale);
    }

    private void ShowBodyProp()
    {
        // Selecting takes effect with Drive, so the two go as a pair. MakeRoomToPerform selects
        // null without clearing _lastDepend, which is how this call can restore the seat
        // afterwards.
        _bodyDependController.SelectBodyDependObject(_lastDepend);
        _bodyDependController.Drive();
    }
}
