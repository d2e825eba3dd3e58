namespace Broadcasting_Mode.Scripts.Config;

/// <summary>The platforms as the push flow numbers them.</summary>
public static class LiveModeConstant
{
    public const int LIVE_MODE_DY = 1;
    public const int LIVE_MODE_KS = 2;
}
