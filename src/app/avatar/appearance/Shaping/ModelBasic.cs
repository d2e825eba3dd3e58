namespace Velto.Drive;

/// <summary>Names a realism model's meshes and styles for whoever sets up a scene.</summary>
public sealed class ModelBasic : Component
{
    public SkinnedMeshRenderer? skin_body, skin_top, skin_bottom, skin_footwear, skin_face, hair, skin_lLash, skin_rLash;
    public SceneObject[] m_HairStyles = [], m_ClothStyles = [];
}

/// <summary>Names a realism model's meshes and slots for whoever sets up a scene.</summary>
public sealed class ModelBasicProperty : Component
{
    public SkinnedMeshRenderer? m_SkinBody, m_SkinFace, m_SkinleftLash, m_SkinRightLash;
    public SuitManager? m_SuitManager;
    public Transform? m_ClothSlot, m_HairSlot;
}
