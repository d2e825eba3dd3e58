using Velto.Vrm;

namespace Velto.Drive;

/// <summary>Puts accessories on an avatar's bones: those for the head fitted to its face, the others to its height.</summary>
public sealed class AccessoriesController : Component
{
    // The face sizes that the placements of head accessories are made for.
    private static readonly Vector3 HeadDefaultSizeFemale = new(0.21f, 0.18f, 0.15f);
    private static readonly Vector3 HeadDefaultSizeMale = new(0.15f, 0.19f, 0.11f);

    private readonly Dictionary<string, SceneObject> _dictAccessories = [];
    private SceneObject? _avatarGo;
    private bool _isFemale;
    private Vector3 _headSize;
    private float _avatarHeight;

    private Vector3 HeadDefaultSize => _isFemale ? HeadDefaultSizeFemale : HeadDefaultSizeMale;

    /// <summary>For each axis, the largest world size of any one renderer in the tree.</summary>
    public static Vector3 GetSize(SceneObject obj) =>
        obj.GetAllInChildren<Renderer>().Aggregate(Vector3.Zero, (largest, renderer) => Vector3.Max(largest, renderer.Bounds.Size));

    /// <summary>What the model before wore goes with that model.</summary>
    public void SetTargetAvatar(SceneObject avatarGo, bool isFemale)
    {
        (_avatarGo, _isFemale) = (avatarGo, isFemale);
        VrmInstance? vrm = avatarGo.Get<VrmInstance>();
        _headSize = AvatarHelper.GetFaceSkinnedMeshRenderer(vrm)?.Bounds.Size ?? HeadDefaultSize;
        Log.Info("_headSize:" + _headSize);
        _avatarHeight = AvatarHelper.GetAvatarHeight(avatarGo.Get<Animator>(), vrm);
        _dictAccessories.Clear();
    }

    /// <summary>Does nothing when the accessory is worn already.</summary>
    public void AddAccessories(AccessoriesInfo info)
    {
        if (_dictAccessories.ContainsKey(info.Name) || Carrier(info.Transform.Bone) is not { } bone
            || ItemPackage.Make(ItemPackage.Model(info.BasePath, info.Name)) is not { } worn)
        {
            return;
        }

        (Vector3 position, Vector3 scale) = info.Transform.Bone == HumanoidBone.Head ? FitToFace(info) : FitToHeight(info, worn);
        worn.Name = info.Name;
        worn.Transform.SetParent(bone);
        (worn.Transform.LocalPosition, worn.Transform.LocalScale) = (position, scale);
        worn.Transform.LocalEulerAngles = info.Transform.Rotation;
        _dictAccessories[info.Name] = worn;
    }

    public void RemoveAccessories(string name)
    {
        if (_dictAccessories.Remove(name, out SceneObject? worn))
        {
            worn.DestroyNow();
        }
    }

    /// <summary>Lets the model's materials with that in their names pulse between two colours, for as long as the model stays.</summary>
    public void AddShaderBreath(Color startColor, Color endColor, string materialsName)
    {
        if (_avatarGo is { IsAlive: true })
        {
            _avatarGo.Add<ShaderBreath>().SetShaderBreathConfig(startColor, endColor, materialsName, true);
        }
    }

    private (Vector3 Position, Vector3 Scale) FitToFace(AccessoriesInfo info)
    {
        AccessoriesTransform authored = (_isFemale ? null : info.TransformMale) ?? info.Transform;
        return (authored.Position * _headSize / HeadDefaultSize, authored.Scale * (_headSize.Length() / HeadDefaultSize.Length()));
    }

    private (Vector3 Position, Vector3 Scale) FitToHeight(AccessoriesInfo info, SceneObject worn)
    {
        float height = GetSize(worn).Y;
        return (info.Transform.Position, info.Transform.Scale * (height > 0 ? _avatarHeight / height : 1));
    }

    /// <summary>The bone, or the nearest one above it on a model without, say, a chest. Null while no model is bound.</summary>
    private Transform? Carrier(HumanoidBone? bone) => bone is null || _avatarGo is not { IsAlive: true }
        ? null
        : AvatarHelper.GetBoneTransform(_avatarGo.Get<Animator>(), bone.Value, _avatarGo.Get<VrmInstance>())
            ?? Carrier(HumanoidBones.ParentOf(bone.Value));
}
