namespace Velto.Base;

/// <summary>A service of the foundation that owns a pool and advances it once a frame.</summary>
public abstract class TaskQueue<TSelf, TTask> : MonoBaseSingleton<TSelf>
    where TSelf : TaskQueue<TSelf, TTask>, new()
    where TTask : TaskBase
{
    private static TSelf _this = null!;

    // Counts on across scene reloads, so that a late callback is never taken for a new task's.
    private static int sTaskId;

    private TaskPool<TTask> _taskPool = new();

    public static void Init()
    {
        _this = GetInstance();
        _this._taskPool = new TaskPool<TTask>();
    }

    public static TSelf GetContext() => _this;

    /// <summary>Whether a task waits or runs. Right after queueing, false means that it was refused and will never call back.</summary>
    public static bool IsQueued(int taskId) => _this._taskPool.GetTaskInfo(taskId) is not null;

    /// <summary>Numbers the agent's task and offers it to the pool. A refused task has an id too.</summary>
    protected static int Enqueue(ITaskAgent<TTask> agent, string tag, int queueMax)
    {
        agent.GetTask.Init(++sTaskId, new TaskTag(tag, queueMax), TaskBase.PRIORITY, TaskBase.TIME_OUT);
        _this._taskPool.AddAgent(agent);
        return agent.GetTask.TaskId;
    }

    protected override void OnFrame() => _taskPool.Update();
}
