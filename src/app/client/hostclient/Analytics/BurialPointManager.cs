namespace Velto.HostClint.Common;

/// <summary>The way to analytics. Between <see cref="Stop"/> and the next <see cref="Init"/>, every call does nothing.</summary>
public sealed class BurialPointManager
{
    private BurialPointAnalyticsUtils? _burialPointAnalyticsUtils;

    public static BurialPointManager GetInstance => World.Current.Service<BurialPointManager>();

    public void Init() => _burialPointAnalyticsUtils ??= new BurialPointAnalyticsUtils();

    /// <summary>Begins to report with the credentials of a sign-in, unless it does already.</summary>
    public void Start(int appid, string? token, int uid) => _burialPointAnalyticsUtils?.StartReport(appid, token, uid);

    public void Stop()
    {
        _burialPointAnalyticsUtils?.StopReport();
        _burialPointAnalyticsUtils = null;
    }

    public void AddPointReport(string key, AnalyticsRecord? info) => _burialPointAnalyticsUtils?.AddPointReport(key, info);

    public void AddPlatformCommonAttribute(AnalyticsRecord? info) => _burialPointAnalyticsUtils?.UpCommonAttrs(info);

    public void SetUserInfoAttribute(string? token, int uid) => _burialPointAnalyticsUtils?.SetUserInfo(token, uid);
}
