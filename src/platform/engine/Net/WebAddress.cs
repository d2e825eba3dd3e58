using System.Diagnostics.CodeAnalysis;

namespace Velto.Engine;

/// <summary>Which addresses the app may talk to.</summary>
public static class WebAddress
{
    /// <summary>Takes https and wss anywhere, but plain http and ws only on this machine.</summary>
    public static bool TryParse(string? text, [NotNullWhen(true)] out Uri? address) =>
        Uri.TryCreate(text, UriKind.Absolute, out address)
        && (address.Scheme is "https" or "wss" || (address.Scheme is "http" or "ws" && address.IsLoopback));
}
