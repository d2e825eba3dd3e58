using System.Collections.Concurrent;

namespace LocaAudioVideo_Mode.Scripts.Utils;

/// <summary>Runs actions from any thread on the main thread, in order, until none is left in that frame.</summary>
public sealed class MainThreadTaskQueue : Component
{
    private static MainThreadTaskQueue? instance;

    private readonly ConcurrentQueue<Action> mainThreadActions = new();

    /// <summary>The first use must be on the main thread.</summary>
    public static MainThreadTaskQueue Instance => instance is { IsAlive: true } ? instance : instance = Make();

    public void EnqueueOnMainThread(Action action) => mainThreadActions.Enqueue(action);

    protected override void OnFrame()
    {
        while (mainThreadActions.TryDequeue(out Action? action))
        {
            action();
        }
    }

    private static MainThreadTaskQueue Make()
    {
        var owner = new SceneObject("MainThreadTaskIOS");
        owner.KeepAcrossScenes();
        return owner.Add<MainThreadTaskQueue>();
    }
}
