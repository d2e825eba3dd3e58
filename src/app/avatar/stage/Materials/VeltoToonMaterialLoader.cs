namespace Velto.Drive;

/// <summary>Runs an importer on one material.</summary>
public static class VeltoToonMaterialLoader
{
    /// <summary>The converted material, which has the old one's name and remembers it; or the old one.</summary>
    public static Material LoadOtherShader(Material old, IVeltoMaterialImporter? importer)
    {
        if (importer?.ApplyShader(old) is not { } converted || converted == old)
        {
            return old;
        }

        (converted.Name, converted.ConvertedFrom) = (old.Name, old);
        return converted;
    }

    /// <summary>Keeps a material's picture and tint and drops its lighting.</summary>
    public sealed class VeltoToonMaterialImporter : IVeltoMaterialImporter
    {
        public Shader GetShader() => Shader.Unlit;

        public Material ApplyShader(Material old)
        {
            var unlit = new Material(GetShader()) { Name = old.Name, RenderQueue = old.RenderQueue };
            (unlit.MainTexture, unlit.Color) = (old.MainTexture, old.Color);
            BlendClass? blend = BlendClasses.OfQueue(old.RenderQueue);
            if (blend is not null)
            {
                unlit.SetTag("RenderType", blend.Value.ToString());
            }

            if (blend is BlendClass.TransparentCutout or BlendClass.Transparent)
            {
                unlit.SetKeyword(MaterialKeys.AlphaTest, true);
                unlit.SetFloat(MaterialKeys.Cutoff, old.GetFloat(MaterialKeys.Cutoff));
            }

            unlit.SetFloat("_CullMode", 0);
            unlit.SetFloat(MaterialKeys.CullMode, 0);
            return unlit;
        }
    }
}
