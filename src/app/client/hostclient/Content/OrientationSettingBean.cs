namespace Velto.HostClint.Common;

/// <summary>The channel and backend of a live, as the server describes them.</summary>
public class OrientationSettingBean
{
    public string? channel;
    public string? rtcMode;
    public bool isTestAlgorithm;
}
