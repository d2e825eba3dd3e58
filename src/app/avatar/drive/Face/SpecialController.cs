using System.Collections;
using Velto.Vrm;
using static Velto.Drive.ExpressionConfig;

namespace Velto.Drive;

/// <summary>Plays scripted expressions and their effects, and tells the face drive to stand back meanwhile.</summary>
public sealed class SpecialController
{
    private readonly SpecialExpressionBasicHelper _expressions = new();
    private readonly SpecialExpressionVfxHelper _effects = new();
    private readonly SpecialExpressionTxHelper _textures = new();
    private double _blockedUntil;
    private EAvatarTypes _avatarType;
    private IReadOnlyList<SkinnedMeshRenderer> _faceRenderers = [];
    private Dictionary<int, List<int>> _drivableShapes = [];
    private Transform? _head;
    private SkinnedMeshRenderer? _vrmFace;

    /// <summary>The synonyms of the first known name that ends like the given one; without any, just that name.</summary>
    public static IReadOnlyList<string> GetAcceptableBsNames(string name) =>
        mDictBlendShapes.Where(known => EndsLike(known.Key, name)).Select(known => mBlendShapeGroups[known.Value]).FirstOrDefault([name]);

    /// <summary>The mesh's first shape whose name ends like a synonym of the given one; -1 when there is none.</summary>
    public static int GetMatchedBlendShapeIndex(SkinnedMeshRenderer renderer, string name)
    {
        IReadOnlyList<string> acceptable = GetAcceptableBsNames(name);
        return (renderer.Mesh?.Morphs ?? []).ToList().FindIndex(morph => acceptable.Any(ending => EndsLike(morph.Name, ending)));
    }

    /// <param name="drivableShapes">For each index into the renderers, the shapes that the face drive writes.</param>
    public void SwitchAvatar(
        SkinnedMeshRenderer? face, Animator animator, IReadOnlyList<SkinnedMeshRenderer> faceRenderers,
        Dictionary<int, List<int>> drivableShapes, EAvatarTypes avatarType)
    {
        (_faceRenderers, _drivableShapes, _avatarType) = (faceRenderers, drivableShapes, avatarType);
        _textures.SwitchAvatar(face);
        VrmInstance? vrm = animator.Owner.Get<VrmInstance>();
        _head = AvatarHelper.GetBoneTransform(animator, HumanoidBone.Head, vrm);
        _vrmFace = AvatarHelper.GetFaceSkinnedMeshRenderer(vrm);
    }

    public void SetFaceRenderers(IReadOnlyList<SkinnedMeshRenderer> faceRenderers) => _faceRenderers = faceRenderers;

    public void SetDrivableBSs(Dictionary<int, List<int>> drivableShapes) => _drivableShapes = drivableShapes;

    /// <summary>Whether the face drive has to leave the face alone.</summary>
    public bool CheckPlayState() => Time.PreciseNow < _blockedUntil;

    /// <summary>Either path may be empty. A file that cannot be used is logged and plays nothing.</summary>
    public void Play(string? expressionFile, string? effectFile)
    {
        _blockedUntil = Time.PreciseNow + DEFAULT_DURATION;
        if (!string.IsNullOrEmpty(expressionFile))
        {
            AvatarDriveManager.GetContext().StartRoutine(Express(_expressions.GetBasicExpression(expressionFile)));
        }

        if (!string.IsNullOrEmpty(effectFile))
        {
            ShowEffect(_effects.GetVFX(effectFile));
        }
    }

    /// <summary>Zeroes every shape that the face drive writes.</summary>
    public void ResetBlendShapes()
    {
        foreach ((int renderer, List<int> shapes) in _drivableShapes)
        {
            shapes.ForEach(shape => _faceRenderers.ElementAtOrDefault(renderer)?.SetMorphWeight(shape, INITIAL_WEIGHT));
        }
    }

    private static bool EndsLike(string name, string ending) => name.EndsWith(ending, StringComparison.OrdinalIgnoreCase);

    // The shapes are remembered with their own meshes, so a model that is bound during the wait is not touched.
    private IEnumerator Express(SpecialExpression? expression)
    {
        ResetBlendShapes();
        (SkinnedMeshRenderer Renderer, int Shape, float Weight)[] played =
        [
            .. from renderer in _faceRenderers
               from entry in expression?.ListBlendShape ?? []
               where !string.IsNullOrEmpty(entry?.Name) && float.IsFinite(entry.Weight)
               select (renderer, GetMatchedBlendShapeIndex(renderer, entry.Name!), entry.Weight),
        ];
        Array.ForEach(played, each => each.Renderer.SetMorphWeight(each.Shape, each.Weight * each.Weight / DEFAULT_WEIGHT));
        yield return Wait.Seconds(DEFAULT_DURATION / 2);
        Array.ForEach(played, each => each.Renderer.SetMorphWeight(each.Shape, INITIAL_WEIGHT));
    }

    private void ShowEffect(PackageTemplate? template)
    {
        if (_head is not { IsAlive: true } || ItemPackage.Make(template, _head) is not { } effect)
        {
            return;
        }

        if (_avatarType == EAvatarTypes.VRM)
        {
            EffectPlacement.OnVrm(effect.Transform, _head, _vrmFace);
        }
        else if (_avatarType is EAvatarTypes.VeltoGirl or EAvatarTypes.VeltoBoy)
        {
            EffectPlacement.OnOwnModel(effect.Transform);
        }

        effect.Destroy(DEFAULT_DURATION);
    }
}
