namespace Velto.Media;

/// <summary>A file in the data folder that gets a copy of a stream while it is switched on. Safe on any thread.</summary>
internal sealed class DebugRecording(string fileName)
{
    private readonly Lock _lock = new();
    private FileStream? _file;

    /// <summary>Switching it on starts the file afresh.</summary>
    public void Switch(bool on)
    {
        lock (_lock)
        {
            _file?.Dispose();
            _file = null;
            _file = on ? File.Create(Path.Combine(Application.DataFolder, fileName)) : null;
        }
    }

    public void Stop() => Switch(false);

    public void Write(ReadOnlySpan<byte> bytes)
    {
        lock (_lock)
        {
            _file?.Write(bytes);
        }
    }
}
