using Velto.Vrm;

namespace Velto.Drive;

/// <summary>Keeps a copy of the held prop for each hand, sized to the model's hands, and lets it meet the model's hair and body.</summary>
public sealed class HandHandleController : Component
{
    // From the wrist to the middle finger's knuckle, on the hands that placements are made for.
    private const float FemalePalmLength = 0.05058639f;
    private const float MalePalmLength = 0.06844469f;

    /// <summary>The groups that the present copies have added to the avatar's springs.</summary>
    private readonly List<SpringColliderGroup> _lentGroups = [];
    private SceneObject? _leftHandHandleGo, _rightHandHandleGo;
    private Transform? _leftHand, _rightHand;
    private bool _isFemale;
    private float _handleScale = 1;
    private HandHandleTransform? _handleTransform;
    private VrmInstance? _avatarInstance;
    private List<Spring> _avatarSprings = [];
    private List<ClothCollider> _avatarClothColliders = [];

    /// <summary>Binds the visible model. One without fingers gets props at their authored size.</summary>
    public void SetTargetHands(Animator rig, bool isFemale)
    {
        _isFemale = isFemale;
        float? palmLength = rig.GetBone(HumanoidBone.LeftMiddleProximal)?.LocalPosition.Length();
        _handleScale = palmLength / (isFemale ? FemalePalmLength : MalePalmLength) ?? 1;
        (_leftHand, _rightHand) = (rig.GetBone(HumanoidBone.LeftHand), rig.GetBone(HumanoidBone.RightHand));
        _avatarInstance = rig.Owner.Get<VrmInstance>();
        _avatarSprings = VRMSpringBoneHelper.GetVRM10Springs(_avatarInstance);
        _avatarClothColliders = VestraClothHelper.GetVestraClothColliders(rig.Owner);
    }

    /// <summary>Replaces the prop; null removes it. The new copies stay out of sight until <see cref="Drive"/>.</summary>
    public void SelectHandleObject(HandHandleInfo? info)
    {
        DestroyHandleModel();
        if (info is not { Name.Length: > 0 })
        {
            return;
        }

        PackageTemplate? model = ItemPackage.Model(info.BasePath, info.Name);
        _leftHandHandleGo = Park(model, info.HasSpringBone);
        _rightHandHandleGo = _leftHandHandleGo is null ? null : Park(model, info.HasSpringBone);
        _handleTransform = ScaleHandleGo(_isFemale ? info.TransformFemale : info.TransformMale);
    }

    public void DestroyHandleModel()
    {
        if (_leftHandHandleGo is null)
        {
            return;
        }

        _avatarSprings.ForEach(spring => spring.ColliderGroups.RemoveAll(_lentGroups.Contains));
        _lentGroups.Clear();
        DestroyCopies();
        Resources.ReleaseUnused();
    }

    /// <summary>The placement for the bound model's hands.</summary>
    public HandHandleTransform ScaleHandleGo(HandHandleTransform t) => new(new HandHandleTransformFromJson(t))
    {
        LeftPos = t.LeftPos * _handleScale,
        RightPos = t.RightPos * _handleScale,
        Scale = t.Scale * _handleScale,
    };

    /// <summary>Lets the prop fly into the given hands, and vanish from the others.</summary>
    public void Drive(bool handleLeft, bool handleRight)
    {
        if (_leftHandHandleGo is { IsAlive: true } left && _rightHandHandleGo is { IsAlive: true } right
            && _leftHand is { IsAlive: true } && _handleTransform is { } place)
        {
            Show(left, handleLeft ? _leftHand : null, place.LeftPos, place.LeftRot, place.Scale);
            Show(right, handleRight ? _rightHand : null, place.RightPos, place.RightRot, place.Scale);
        }
    }

    /// <summary>Lets the avatar's springs slide round the prop, and the first prop's cloth round the avatar.</summary>
    public void SetHandleObjectSpringBone(SceneObject handleGo)
    {
        if (_avatarInstance is not { IsAlive: true })
        {
            return;
        }

        if (VRMSpringBoneHelper.GetVRM10SpringBoneColliderGroups(handleGo).Count == 0)
        {
            List<SpringColliderGroup> groups = VestraClothHelper.VestraClothColliderToVRMColliderGroup(handleGo);
            _avatarSprings.ForEach(spring => spring.ColliderGroups.AddRange(groups));
            _lentGroups.AddRange(groups);
        }

        if (_avatarClothColliders.Count == 0)
        {
            _avatarClothColliders = VestraClothHelper.VRMColliderGroupToVestraClothCollider(_avatarInstance);
            foreach (Cloth cloth in Descendants.Components<Cloth>(handleGo))
            {
                cloth.Colliders.AddRange(_avatarClothColliders);
                cloth.ApplyChanges();
            }
        }
    }

    // A copy that no hand holds is no child of the avatar.
    protected override void OnDestroy() => DestroyCopies();

    private static void Show(SceneObject copy, Transform? hand, Vector3 position, Vector3 angles, Vector3 scale)
    {
        if (hand is null)
        {
            PropFlight.Release(copy);
        }
        else
        {
            PropFlight.Attach(copy, hand, position, angles, scale);
        }
    }

    private SceneObject? Park(PackageTemplate? model, bool hasSpringBone)
    {
        if (ItemPackage.Make(model) is not { } copy)
        {
            return null;
        }

        (copy.Transform.Position, copy.Transform.LocalScale) = (PropFlight.ParkingPlace, Vector3.One);
        if (hasSpringBone)
        {
            SetHandleObjectSpringBone(copy);
        }

        return copy;
    }

    private void DestroyCopies()
    {
        _leftHandHandleGo?.DestroyNow();
        _rightHandHandleGo?.DestroyNow();
        (_leftHandHandleGo, _rightHandHandleGo) = (null, null);
    }
}
