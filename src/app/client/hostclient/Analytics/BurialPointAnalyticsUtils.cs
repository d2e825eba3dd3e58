using System.Collections;
using XJ.Report;

namespace Velto.HostClint.Common;

/// <summary>Passes records to the report centre while a user is signed in, and drops them before.</summary>
public sealed class BurialPointAnalyticsUtils
{
    private const string TAG = "BurialPointAnalyticsUtils";
    private const int CollectMilliseconds = 10_000;
    private const float CountLogSeconds = 30;

    private readonly AnalyticsRecord quantityInfo = [];
    private bool isPointStatistics;

    /// <summary>Records passed on since the count was last logged.</summary>
    private int pointNumber;

    public bool IsReport { get; private set; }

    public void StartReport(int appid, string? token, int uid)
    {
        if (!IsReport)
        {
            IsReport = true;
            CreateReport(appid, token, uid);
        }
    }

    public void StopReport()
    {
        if (IsReport)
        {
            IsReport = false;
            DestroyReport();
        }
    }

    public void SetUserInfo(string? token, int uid)
    {
        if (IsReport)
        {
            ReportCenter.SetUserInfo(token, uid);
        }
        else
        {
            DebugTool.Log(TAG, "Report No start SetUserInfo");
        }
    }

    public void AddPointReport(string key, AnalyticsRecord? info)
    {
        if (info is null)
        {
            return;
        }

        if (IsReport)
        {
            ReportCenter.Report(key, info);
            pointNumber++;
        }
        else
        {
            DebugTool.Log(TAG, "Report No start");
        }
    }

    /// <summary>Adds to what goes with every batch. The first value given for a name stays.</summary>
    public void UpCommonAttrs(AnalyticsRecord? info)
    {
        if (info is null)
        {
            return;
        }

        foreach ((string name, object? value) in info)
        {
            quantityInfo.TryAdd(name, value);
        }

        ReportCenter.SetCommonAttrs(quantityInfo);
    }

    // Called on the reporter's thread.
    private static void Uploadeventfunc(int result, string msg) => DebugTool.Log(TAG, $"Uploadeventfunc, result={result},msg={msg}");

    private void CreateReport(int appid, string? token, int uid)
    {
        ReportCenter.InitEx(new ReportCenterConfig { collectDuration = CollectMilliseconds, appId = appid, eventCb = Uploadeventfunc });
        SetUserInfo(token, uid);
        pointNumber = 0;
        if (!isPointStatistics)
        {
            isPointStatistics = true;
            ApplicationRuntime.GetContext().StartRoutine(PointTimer());
        }

        DebugTool.Log("BurialPointUtils:InitReport");
    }

    private void DestroyReport()
    {
        quantityInfo.Clear();
        pointNumber = 0;
        ReportCenter.Release();
        DebugTool.Log("BurialPointUtils:Release");
    }

    private IEnumerator PointTimer()
    {
        while (isPointStatistics)
        {
            DebugTool.Log($"BurialPointUtils number:{pointNumber},{isPointStatistics}");
            pointNumber = 0;
            yield return Wait.Seconds(CountLogSeconds);
        }
    }
}
