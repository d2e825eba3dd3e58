namespace Velto.Drive;

/// <summary>Which of the rig's cameras shows the stage.</summary>
public static class CamrigMode
{
    public const int ThirdPerson = 0;
    public const int Free = 1;
    public const int LookAt = 2;
    public const int VMD = 3;
    public const int Follow = 4;
}
