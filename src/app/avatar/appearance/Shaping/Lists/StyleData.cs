namespace Velto.Drive;

/// <summary>One choice in a style list.</summary>
public abstract class StyleData
{
    public Sprite? thumb;
}

/// <summary>A choice that is worn as a copy of a template.</summary>
public abstract class WornStyleData : StyleData
{
    public SceneObject? item;
}

/// <summary>Clothes, with the body that goes under them.</summary>
public sealed class AvatarSuitData : WornStyleData
{
    public Mesh? bodyMesh;
    public Material? bodyMaterial;
}

public sealed class AvatarHairData : WornStyleData;

public sealed class AvatarAccessoryData : WornStyleData;

public sealed class AvatarEyeBrowData : StyleData
{
    public Texture? Texture;
}

public sealed class AvatarBeardData : StyleData
{
    public Type type;
    public Mesh? beardMesh;
    public Material? beardMaterial;

    public enum Type
    {
        Mesh,
        Texture,
    }
}

public sealed class AvatarGlassesData : StyleData
{
    public Mesh? glassesMesh;
    public Material? glassesMaterial;
}

/// <summary>Clothes as separate meshes.</summary>
public class AvatarClothData : StyleData
{
    public Mesh? bodyMesh, topMesh, bottomMesh, footwearMesh;
    public Material? bodyMaterial, topMaterial, bottomMaterial, footwearMaterial;
}

/// <summary>Clothes as separate meshes, with a head.</summary>
public sealed class AvatarOutlookData : AvatarClothData
{
    public Mesh? headMesh;
    public Material? headMaterial;
}
