namespace Velto.Drive;

/// <summary>The stages that have render settings of their own.</summary>
public static class StageNames
{
    public const string Flat = "2D";
    public const string Classroom = "JP_School_Classroom";
    public const string CyberLive = "CyberLive";
    public const string City = "ToonCity";
    public const string DanceStage = "DanceStage";
}
