namespace Velto.Drive;

/// <summary>Makes a material of one shader out of a material of another.</summary>
public interface IVeltoMaterialImporter
{
    Shader GetShader();

    /// <summary>Null or the same material means that the old one is kept.</summary>
    Material? ApplyShader(Material old);
}
