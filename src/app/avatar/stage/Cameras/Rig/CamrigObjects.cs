namespace Velto.Drive;

/// <summary>The names by which a 3D stage offers its camera rig.</summary>
public static class CamrigObjects
{
    /// <summary>Its children are, in order, the orbiting, the free, the look-at and the follow camera.</summary>
    public const string ClearShot = "CMClearShot";

    public const string DanceClearShot = "DanceClearShot", SingClearShot = "SingClearShot";
    public const string DanceTimeLine = "DanceTimeLine", SingTimeLine = "SingTimeLine";
    public const string VmdCamera = "CMVMD";
    public const string BackScreen = "CMBackScreen";

    /// <summary>Active or not: a stage comes with its cameras off, so that merely loading it takes nobody's view.</summary>
    internal static T? Find<T>(string name)
        where T : Component => World.Current.Components<T>().LastOrDefault(each => each.Owner.Name == name);
}
