namespace Velto.Server;

/// <summary>
/// Switches with which a test makes the server misbehave; no route leads here. A target is a websocket command ("orvelsignin"),
/// a path with one leading slash ("/api/user/login"), or the start of either followed by "*". Switches outlast a restart.
/// </summary>
public sealed class Faults
{
    private const int MostCountedTargets = 1024;

    private readonly Lock _lock = new();
    private readonly Dictionary<string, (Fault Fault, int Times)> _switches = [];
    private readonly Dictionary<string, int> _seen = [];
    private readonly Func<ServerRun> _run;

    internal Faults(Func<ServerRun> run) => _run = run;

    private SessionList Sessions => _run().Group<SignallingEndpoint>().Sessions;

    public void Set(string target, Fault fault, int times = int.MaxValue)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(times);
        lock (_lock)
        {
            _switches[target] = (fault, times);
        }
    }

    /// <summary>Turns off one switch, or all.</summary>
    public void Clear(string? target = null)
    {
        lock (_lock)
        {
            if (target is null)
            {
                _switches.Clear();
            }
            else
            {
                _switches.Remove(target);
            }
        }
    }

    /// <summary>How many requests or commands have arrived for the target, whether or not a fault met them.</summary>
    public int Seen(string target)
    {
        lock (_lock)
        {
            return _seen.Where(entry => Matches(target, entry.Key)).Sum(entry => entry.Value);
        }
    }

    /// <summary>Cuts every websocket without a close frame. Lives go on.</summary>
    public void DropSockets() => Sessions.All().ForEach(session => session.Abort());

    /// <summary>Sends a command to the user's signed-in socket; false without one.</summary>
    public bool Push(int userId, string command, object? data = null, int code = SignalCodes.Success)
    {
        return PushText(userId, SignalMessage.Write("0", command, code, "", data ?? new { }));
    }

    public bool PushText(int userId, string text) => Sessions.Of(userId)?.Send(text) ?? false;

    /// <summary>Whether a signalling socket of the user is still counted, which it is until its send loop has ended.</summary>
    public bool IsSignedIn(int userId) => Sessions.Of(userId) is not null;

    public void ExpireTokens(int userId) => _run().Context.Tokens.ExpireAll(userId);

    /// <summary>Counts an arrival and returns the fault that it is to meet, if any.</summary>
    internal Fault? Take(string name)
    {
        lock (_lock)
        {
            if (_seen.Count < MostCountedTargets || _seen.ContainsKey(name))
            {
                _seen[name] = _seen.GetValueOrDefault(name) + 1;
            }

            if (_switches.Keys.Where(target => Matches(target, name)).MaxBy(target => target.Length) is not { } match)
            {
                return null;
            }

            _switches.Remove(match, out var found);
            if (found.Times > 1)
            {
                _switches[match] = (found.Fault, found.Times - 1);
            }

            return found.Fault;
        }
    }

    private static bool Matches(string target, string name)
    {
        return target.EndsWith('*') ? name.StartsWith(target[..^1], StringComparison.Ordinal) : target == name;
    }
}
