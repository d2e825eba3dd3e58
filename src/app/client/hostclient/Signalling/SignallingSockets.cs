namespace Velto.HostClint.Common;

/// <summary>Makes the sockets, and at the app's exit gives their last messages a moment to leave.</summary>
internal sealed class SignallingSockets : IDisposable
{
    private readonly List<SignallingSocket> _unfinished = [];

    public SignallingSocket Create()
    {
        _unfinished.RemoveAll(socket => socket.Closing is { IsCompleted: true });
        _unfinished.Add(new SignallingSocket());
        return _unfinished[^1];
    }

    public void Dispose() => Task.WhenAll(_unfinished.Select(socket => socket.CloseAsync())).Wait(SignallingSocket.CloseLimit);
}
