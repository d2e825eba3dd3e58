namespace Velto.Drive;

/// <summary>Switches an avatar between its own materials and toon ones made from them, as the setting "useKTS" says.</summary>
public sealed class VeltoMaterialConverter
{
    /// <summary>Also the name of the cache for a model's own materials, whatever their shaders.</summary>
    public const string MTOONRENDAX_SHADER_NAME = "VRM10/Rendax Pipeline/MToon10";

    private readonly Dictionary<string, Dictionary<string, Material>> _dictShaderMats = [];
    private SceneObject? _curAvatar;

    public static VeltoMaterialConverter Instance { get; } = new();

    public void ChangeShader(SceneObject? avatar)
    {
        if (avatar is not { IsAlive: true })
        {
            return;
        }

        if (_curAvatar != avatar)
        {
            _curAvatar = avatar;
            _dictShaderMats.Clear();
            ChangeShader(avatar, null);
        }

        ChangeShader(avatar, DataCacheHelper.GetInt("useKTS", 1) != 0 ? new KTSMaterialImporter() : null);
    }

    /// <summary>One pass over the avatar. Without an importer, it gets its own materials back.</summary>
    public void ChangeShader(SceneObject avatar, IVeltoMaterialImporter? importer)
    {
        string shaderName = importer?.GetShader().Name ?? MTOONRENDAX_SHADER_NAME;
        Dictionary<string, Material> cache = _dictShaderMats.GetValueOrDefault(shaderName) ?? (_dictShaderMats[shaderName] = []);
        Renderer[] renderers = avatar.GetAllInChildren<Renderer>(includeInactive: true);
        foreach (Renderer renderer in renderers.Where(each => each is MeshRenderer or SkinnedMeshRenderer))
        {
            renderer.SharedMaterials =
                Array.ConvertAll(renderer.SharedMaterials, old => old is null ? null : Convert(old, importer, cache));
        }

        DebugTool.Log("SWITCH_VRM_SHADER_SOLUTION", "switch vrm shader to :" + shaderName, true);
    }

    private static Material Convert(Material old, IVeltoMaterialImporter? importer, Dictionary<string, Material> cache)
    {
        // The caches go whenever another object is converted, as every outfit is; the material itself still knows its source.
        string key = old.Name.Replace("(Instance)", "").Trim();
        if (importer is null && old.ConvertedFrom is { } source)
        {
            cache.TryAdd(key, source);
            return source;
        }

        return cache.GetValueOrDefault(key) ?? (cache[key] = VeltoToonMaterialLoader.LoadOtherShader(old.ConvertedFrom ?? old, importer));
    }
}
