namespace Velto.HostClint.Common;

/// <summary>Names and values that reach the analytics service as one JSON object, in this order.</summary>
public sealed class AnalyticsRecord : OrderedDictionary<string, object?>;
