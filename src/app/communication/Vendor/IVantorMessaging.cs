namespace Velto.Communication;

/// <summary>The vendor's messaging client. Disposing releases it. Its events come on the SDK's threads.</summary>
public interface IVantorMessaging : IDisposable
{
    const int ReasonLoggedIn = 2;

    event Action? LoggedIn;

    /// <summary>Carries the reason for the change.</summary>
    event Action<int>? ConnectionStateChanged;

    void Login(string token, string userId);

    void Logout();

    IVantorChannel CreateChannel(string name);
}

/// <summary>One channel of the vendor's messaging client. Disposing releases it.</summary>
public interface IVantorChannel : IDisposable
{
    event Action<byte[]>? MessageReceived;

    event Action? MemberJoined;

    void Join();

    void Leave();
}
