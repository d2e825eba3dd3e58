namespace Broadcasting_Mode.Scripts.Config;

/// <summary>The platforms as failure reports number them, unlike <see cref="LiveModeConstant"/>, and the open API's failures.</summary>
public static class LivePlatformMode
{
    public const int LIVE_KS_MODE = 1;
    public const int LIVE_DY_MODE = 2;

    public const int KS_GET_ADDRESS_FAILURE_CODE = 700001;
    public const int KS_STOP_PUSH_ERROR_FAILURE_CODE = 700002;
    public const int KS_STOP_PUSH_FAILURE_CODE = 700003;

    /// <summary>The platform refused the stop. The push has ended all the same, so this is no failure.</summary>
    public const int KS_STOP_PUSH_SUCCESSFUL_CODE = 700004;
}
