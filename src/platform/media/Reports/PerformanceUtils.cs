namespace Velto.Media;

/// <summary>The device's network and memory figures as JSON, which the host serves over the Android bridge.</summary>
public sealed class PerformanceUtils
{
    public const string ClassName = "com.korvana.base.apm.PerformanceUtils";

    public static void Serve() => AndroidBridge.ServeNew(ClassName, () => new PerformanceUtils());

    public string GetNetInfo(HostProfile context) =>
        Json.Write(new { type = context.Reachability().ToString(), interfaces = context.NetworkAdapters().Count(adapter => adapter.LeadsOut) });

    public string GetMemoryInfo(HostProfile context) =>
        Json.Write(new { used = Environment.WorkingSet, total = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes });
}
