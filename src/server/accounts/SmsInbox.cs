using System.Collections.Concurrent;

namespace Velto.Server;

/// <summary>Stands in for the phone's inbox: a code is shown on the terminal and added to a text file.</summary>
public sealed class SmsInbox
{
    private readonly ConcurrentDictionary<string, string> _latest = new();
    private readonly Lock _lock = new();
    private readonly string _file;
    private readonly TextWriter _terminal;
    private readonly TimeProvider _clock;

    internal SmsInbox(string file, TextWriter terminal, TimeProvider clock) => (_file, _terminal, _clock) = (file, terminal, clock);

    public string? LatestCode(string phone) => _latest.GetValueOrDefault(phone);

    internal void Deliver(string phone, string code)
    {
        string line = $"{_clock.GetLocalNow():yyyy-MM-dd HH:mm:ss} SMS to {phone}: your Velto code is {code}";
        lock (_lock)
        {
            File.AppendAllLines(_file, [line]);
            _terminal.WriteLine(line);
            _latest[phone] = code;
        }
    }
}
