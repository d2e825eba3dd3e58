namespace Velto.Drive;

/// <summary>Fastens a seat or a vehicle to an avatar's hips, sized to the length of its legs.</summary>
public sealed class BodyDependController : Component
{
    // From the upper leg's joint to the foot's, on the bodies that placements are made for.
    private const float FemaleLegLength = 0.6540158f;
    private const float MaleLegLength = 0.9471442f;

    private SceneObject? _dependGo;
    private Transform? _hips;
    private bool _isFemale;
    private float _dependScale = 1;
    private BodyDependTransform? _dependTransform;

    public void SetTargetAvatar(Animator animator, bool isFemale)
    {
        float leg =
            Vector3.Distance(animator.GetBone(HumanoidBone.LeftUpperLeg)!.Position, animator.GetBone(HumanoidBone.LeftFoot)!.Position);
        _dependScale = leg / (isFemale ? FemaleLegLength : MaleLegLength);
        (_hips, _isFemale) = (animator.GetBone(HumanoidBone.Hips), isFemale);
    }

    /// <summary>Replaces the prop; null removes it. The new one stays out of sight until <see cref="Drive"/>.</summary>
    public void SelectBodyDependObject(BodyDependInfo? info)
    {
        DestroyHandleModel();
        if (info is { Name.Length: > 0 } && ItemPackage.Make(ItemPackage.Model(info.BasePath, info.Name)) is { } prop)
        {
            (prop.Transform.Position, prop.Transform.LocalScale) = (PropFlight.ParkingPlace, Vector3.Zero);
            (_dependGo, _dependTransform) = (prop, ScaleDependGo(_isFemale ? info.TransformFemale : info.TransformMale));
        }
    }

    public void DestroyHandleModel()
    {
        if (_dependGo is not null)
        {
            _dependGo.DestroyNow();
            _dependGo = null;
            Resources.ReleaseUnused();
        }
    }

    /// <summary>The placement for the bound avatar's size.</summary>
    public BodyDependTransform ScaleDependGo(BodyDependTransform transform)
    {
        (Vector3 pos, Vector3 rot, Vector3 scale) = (transform.Pos * _dependScale, transform.Rot, transform.Scale * _dependScale);
        return new BodyDependTransform(pos.X, pos.Y, pos.Z, rot.X, rot.Y, rot.Z, scale.X, scale.Y, scale.Z);
    }

    /// <summary>Lets the selected prop fly to its place.</summary>
    public void Drive()
    {
        if (_dependGo is { IsAlive: true } && _hips is { IsAlive: true } && _dependTransform is { } place)
        {
            PropFlight.Attach(_dependGo, _hips, place.Pos, place.Rot, place.Scale);
        }
    }

    // A prop that is still parked is no child of the avatar.
    protected override void OnDestroy() => _dependGo?.DestroyNow();
}
