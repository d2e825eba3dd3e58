using System.Collections.Concurrent;

namespace Velto.Server;

/// <summary>A login at a live platform.</summary>
/// <param name="OwnAddress">The push address that the user brought along, or empty.</param>
internal sealed record PlatformLogin(string Platform, string Token, string OwnAddress, DateTimeOffset Expiry)
{
    public override string ToString() => Platform;
}

/// <summary>The logins that have not expired. They hold stream keys, so they are kept in memory only.</summary>
internal sealed class PlatformLogins(TimeProvider clock)
{
    public static readonly TimeSpan Lifetime = TimeSpan.FromHours(48);

    private readonly ConcurrentDictionary<string, PlatformLogin> _byTokenHash = [];

    public PlatformLogin Add(string platform, string ownAddress)
    {
        foreach (var expired in _byTokenHash.Where(entry => entry.Value.Expiry <= clock.GetUtcNow()))
        {
            _byTokenHash.TryRemove(expired);
        }

        var login = new PlatformLogin(platform, Secrets.Create(), ownAddress, clock.GetUtcNow() + Lifetime);
        return _byTokenHash[Secrets.Hash(login.Token)] = login;
    }

    public PlatformLogin? Find(string platform, string token) =>
        _byTokenHash.GetValueOrDefault(Secrets.Hash(token)) is { } login && login.Platform == platform && login.Expiry > clock.GetUtcNow()
            ? login
            : null;
}
