namespace Velto.Drive;

/// <summary>The kinds of avatar model.</summary>
public enum EAvatarTypes
{
    VRM = 0,
    GLB = 1,
    VeltoGirl = 2,
    VeltoBoy = 3,
    VeltoVRM = 4,
}
