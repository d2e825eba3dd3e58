using Velto.Vrm;

namespace Velto.Drive;

/// <summary>The effects that are built in or were read before, by name.</summary>
public sealed class SpecialExpressionVfxHelper
{
    // Most runs never show an effect, so nothing is read until one does.
    private readonly Lazy<Dictionary<string, PackageTemplate>> _dictVfx = new(() =>
        Resources.List(ExpressionConfig.VFX_PATH)
            .SelectMany(path => Package.Open(Resources.FindFile(path)!).Templates)
            .ToDictionary(template => template.Name));

    /// <summary>The package is opened only when no effect goes by its bare name. Null when it has no template of that name.</summary>
    public PackageTemplate? GetVFX(string vfxFile)
    {
        Dictionary<string, PackageTemplate> known = _dictVfx.Value;
        string key = Path.GetFileNameWithoutExtension(vfxFile);
        if (!known.ContainsKey(key))
        {
            DebugTool.Log("SpecialExpressionVfxHelper:" + vfxFile, true);
            if (ItemPackage.Template(vfxFile, key) is { } template)
            {
                known[key] = template;
            }
        }

        return known.GetValueOrDefault(key);
    }
}
