namespace Broadcasting_Mode.Scripts.Config;

/// <summary>Douyin's numbers for the kind of a live and for where its picture comes from.</summary>
public static class DyConfig
{
    public const int LIVE_TYPE_ANGLE_360 = 1;
    public const int LIVE_TYPE_ANGLE_180 = 2;
    public const int LIVE_TYPE_STANDARD = 3;

    public const int CAM_TYPE_CAM = 1;
    public const int CAM_TYPE_APP = 2;
}
