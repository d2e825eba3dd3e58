namespace Velto.Base;

/// <summary>Runs one task at a time, the newest first. A task beyond its tag's waiting limit is dropped without a word.</summary>
public sealed class TaskPool<T> where T : TaskBase
{
    public const int ConcurrenceSize = 1;

    private readonly List<ITaskAgent<T>> _workingAgents = [];
    private readonly List<ITaskAgent<T>> _waitingTasks = [];

    public void AddAgent(ITaskAgent<T> agent)
    {
        if (agent.GetTask.Tag is { } tag && GetTaskCount(tag) < tag.QueueMax)
        {
            _waitingTasks.Add(agent);
        }
    }

    public void Update()
    {
        _workingAgents.RemoveAll(agent => agent.GetTask.IsDone);
        if (_workingAgents.Count < ConcurrenceSize && _waitingTasks is [.., var newest])
        {
            _waitingTasks.Remove(newest);
            _workingAgents.Add(newest);
            newest.Start();
        }
    }

    /// <summary>How many tasks of that tag wait; the running one does not count.</summary>
    public int GetTaskCount(TaskTag tag) => _waitingTasks.Count(agent => agent.GetTask.Tag?.Name == tag.Name);

    public T? GetTaskInfo(int taskId) => _workingAgents.Concat(_waitingTasks).Select(agent => agent.GetTask).FirstOrDefault(task => task.TaskId == taskId);
}
