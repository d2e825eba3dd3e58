namespace Velto.Base;

/// <summary>One job of a <see cref="TaskPool{T}"/>. Only its id, tag and done flag take part in scheduling.</summary>
public class TaskBase : IReference
{
    public const int DefaultPriority = 0;
    public const int PRIORITY = 0;
    public const float TIME_OUT = 30;

    private volatile bool _isDone;

    public int TaskId { get; set; }

    public TaskTag? Tag { get; set; }

    public int Priority { get; set; }

    /// <summary>A worker thread may set it.</summary>
    public bool IsDone { get => _isDone; set => _isDone = value; }

    public float Timeout { get; set; }

    public void Init(int taskId, TaskTag? tag, int priority, float timeout) =>
        (TaskId, Tag, Priority, Timeout, IsDone) = (taskId, tag, priority, timeout, false);

    public virtual void Clear() => Init(0, null, DefaultPriority, 0);
}
