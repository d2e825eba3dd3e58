namespace Velto.Engine;

/// <summary>A scene being loaded or unloaded over the next frames.</summary>
public sealed class SceneOperation : IWaitable
{
    private const float ReadyProgress = 0.9f;

    private readonly Action _activate;

    internal SceneOperation(Action activate) => _activate = activate;

    public event Action? Completed;

    /// <summary>0 at first, 0.9 when only the activation is left, 1 when done.</summary>
    public float Progress { get; private set; }

    /// <summary>While false, the operation holds at 0.9.</summary>
    public bool AllowActivation { get; set; } = true;

    public bool IsDone { get; private set; }

    internal void Advance()
    {
        Progress = ReadyProgress;
        if (AllowActivation)
        {
            Log.Guard(_activate);
            (Progress, IsDone) = (1, true);
            Log.Guard(() => Completed?.Invoke());
        }
    }
}
