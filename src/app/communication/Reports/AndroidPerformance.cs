/*
 * Asks an Android helper object for network and memory figures on each tick of the base class's
 * timer, and passes them to ReportCenter under separate slots. Start prepares the helper before
 * the timer exists, and Stop ends the timer before letting the helper go.
 */
using Velto.Media;
using XJ.Log;

namespace XJ.Report;

/// <summary>Samples the network and the memory through the Android side.</summary>
public sealed class AndroidPerformance : Performance
{
    private const string FineLocation = "android.permission.ACCESS_FINE_LOCATION";

    private HostProfile? mContext;
    private AndroidObject? mPerformanceUtils;

    public override void Start()
    {
        InitAndroidEvent();
        base.Start();
    }

    public override void Stop()
    {
        base.Stop();
        (mContext, mPerformanceUtils) = (null, null);
    }

    protected override void OnTimeCallback()
    {
        // Copies both fields to locals, so a Stop on another thread during this tick cannot turn
        // them null halfway.
        if (mContext is not { } context || mPerformanceUtils is not { } utils)
        {
            FLog.Error("OnTimeCallback mContext == null || mPerformanceUtils == null!!");
            return;
        }

        foreach ((string method, string slot) in ((string, string)[])[("getNetInfo", NETWORK_SLOT), ("getMemoryInfo", MEMORY_USAGE_SLOT)])
        {
            if (utils.Call<string>(method, context) is { } figures)
            {
                ReportCenter.Report(slot, figures);
            }
            else
            {
                FLog.Error($"{method} result == null");
            }
        }
    }

    private void InitAndroidEvent()
    {
        FLog.Info("InitAndroidEvent");
        if (!Permissions.Has(FineLocation))
        {
            FLog.Info("!Permission.FineLocation");
            // The answer is not awaited; sampling starts either way.
            Permissions.Request(FineLocation);
        }

        // When a member is missing on the Android side, the helper stays unset and the timer still
        // starts, so ticks log an error and report nothing.
        try
        {
            mContext = World.Current.Profile;
            mPerformanceUtils = AndroidBridge.New(PerformanceUtils.ClassName);
        }
        catch (MissingMemberException failure)
        {
            FLog.Error("mPerformanceUtils " + failure.StackTrace);
        }
    }
}
