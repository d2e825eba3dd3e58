/*
 * Stands between the app and the native-style Reporter: it keeps the app's callbacks, turns
 * attributes into JSON and sends each report through a handle registered for its key. Init or
 * InitEx stores the callbacks and starts the reporter, the Report and ReportEvent overloads all
 * end in Send, and Release drops callbacks and handles. EnablePerformance also runs a sampler that
 * reports through this same class.
 */
using System.Collections.Concurrent;
using Velto.Communication;
using Velto.Media;
using XJ.Log;

namespace XJ.Report;

/// <summary>The front of the analytics reporter, for any thread. Its callbacks come on the reporter's threads.</summary>
public static class ReportCenter
{
    public const string baseLibName = "apm";

    /// <summary>
    /// Handles by key, for both kinds of slot. Threads that race on a new key may each build a
    /// Lazy, but only the stored one is evaluated, so the key is registered once.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Lazy<nint>> dict = new();
    private static do_upload_func? f;
    private static upload_event_func? eventCb;
    private static Performance? mPerformance;

    public delegate void do_upload_func(string msg);

    public delegate void upload_event_func(int result, string msg);

    /// <summary>Starts a reporter that leaves the uploading to <see cref="ReportCenterConfig.cb"/>.</summary>
    public static void Init(ReportCenterConfig config)
    {
        // Stored before the start, since a batch can arrive on another thread at once. The lambda
        // reads the field at each call, so a batch after Release is ignored.
        f = config.cb;
        Reporter.reporter_init(config.collectDuration, batch => f?.Invoke(batch));
    }

    public static void InitEx(ReportCenterConfig config)
    {
        (f, eventCb) = (config.cb, config.eventCb);
        Reporter.Endpoint = Deployment.Current.Analytics;
        Reporter.reporter_init_ex(config.isTestEvn, config.collectDuration, config.appId, (result, text) => eventCb?.Invoke(result, text));
    }

    public static void SetUserInfo(string? token, long uid) => Reporter.reporter_set_userinfo(token, uid);

    public static void SetCommonAttrs(IReadOnlyDictionary<string, object?> attrs)
    {
        string json = Json.Write(attrs);
        FLog.Info("SetCommonAttrs:" + json);
        Reporter.reporter_set_common_attr(json);
    }

    public static void Report(string key, IReadOnlyDictionary<string, object?> info) => Report(key, Json.Write(info));

    public static void Report(string key, string? jsonStr) => Send(key, jsonStr, Reporter.reporter_register_slot);

    public static void ReportEvent(string key, IReadOnlyDictionary<string, object?> info) => ReportEvent(key, Json.Write(info));

    public static void ReportEvent(string key, string? jsonStr) => Send(key, jsonStr, Reporter.reporter_register_event_slot);

    public static int EnablePerformance(bool enable)
    {
        Reporter.reporter_enable_performance(enable);
        if (enable)
        {
            (mPerformance ??= new AndroidPerformance()).Start();
        }
        else
        {
            mPerformance?.Stop();
        }

        return 0;
    }

    public static void Release()
    {
        Reporter.reporter_release();
        (f, eventCb) = (null, null);
        // The handles came from the released reporter; the next report registers its key again.
        dict.Clear();
    }

    private static void Send(string key, string? json, Func<string, int, nint> register)
    {
        // Null is dropped before the key is registered.
        if (json is not null)
        {
            Reporter.reporter_do_report(dict.GetOrAdd(key, _ => new(() => register(key, 0))).Value, json);
        }
    }
}
