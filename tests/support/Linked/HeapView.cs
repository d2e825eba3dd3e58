namespace Velto.Testing;

/// <summary>What the app's runtime holds, as it sees it, for telling a leak from an allocator that has not given memory back.</summary>
internal sealed record HeapView(double ManagedMb, double CommittedMb, int Gen0, int Gen1, int Gen2, int PoolThreads, long Timers, int Components)
{
    public static HeapView Now() => new(
        GC.GetTotalMemory(forceFullCollection: false) / (1024.0 * 1024),
        GC.GetGCMemoryInfo().TotalCommittedBytes / (1024.0 * 1024),
        GC.CollectionCount(0),
        GC.CollectionCount(1),
        GC.CollectionCount(2),
        ThreadPool.ThreadCount,
        Timer.ActiveCount,
        World.Current.Components<Component>().Count);

    public override string ToString() => FormattableString.Invariant(
        $"heap {ManagedMb:0.0} MB, committed {CommittedMb:0.0} MB, collections {Gen0}/{Gen1}/{Gen2}, pool threads {PoolThreads}, timers {Timers}, components {Components}");
}
