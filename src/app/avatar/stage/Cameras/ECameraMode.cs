namespace Velto.Drive;

/// <summary>Who moves the stage camera.</summary>
public enum ECameraMode
{
    ByUser,
    VMD,
    Dolly,
    AR,
}
