using System.Collections;

namespace Velto.Base;

/// <summary>An agent whose work is a routine. However that ends, by a failing callback or by being stopped, the task is done.</summary>
public abstract class RoutineAgent<T>(T task, Component owner) : ITaskAgent<T> where T : TaskBase
{
    public T GetTask => task;

    public TaskStartStatus Start()
    {
        task.IsDone |= owner.StartRoutine(RunToTheEnd()).IsDone;
        return TaskStartStatus.CanResume;
    }

    protected abstract IEnumerator Run();

    /// <summary>Waits for a request and reports its percentage each frame. A failing report does not cost the transfer.</summary>
    protected IEnumerator Watch(IWaitable request, Func<float> fraction, Action<int, float>? progress)
    {
        while (!request.IsDone)
        {
            Log.Guard(() => progress?.Invoke(task.TaskId, fraction() * 100));
            yield return null;
        }
    }

    private IEnumerator RunToTheEnd()
    {
        try
        {
            yield return Run();
        }
        finally
        {
            task.IsDone = true;
        }
    }
}
