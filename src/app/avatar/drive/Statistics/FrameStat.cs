/*
 * Adds up named counts and sets them to 0 on the frame that completes a second, so StatDict shows
 * a running count rather than a finished rate.
 */
namespace Velto.Drive;

/// <summary>Named counters that start again every second; "UpdateFps" counts the frames.</summary>
public sealed class FrameStat : Component
{
    private const float ShowTime = 1;

    private float _deltaTime;

    public Dictionary<string, int> StatDict { get; } = [];

    public void AddCount(string name, int value) => StatDict[name] = StatDict.GetValueOrDefault(name) + value;

    public void ResetCount(string name) => StatDict[name] = 0;

    protected override void OnFrame()
    {
        AddCount("UpdateFps", 1);
        _deltaTime += Time.Delta;
        if (_deltaTime >= ShowTime)
        {
            _deltaTime = 0;
            // The values go to 0 but the names stay, so readers still find them.
            Array.ForEach([.. StatDict.Keys], ResetCount);
        }
    }

    protected override void OnDestroy() => StatDict.Clear();
}
