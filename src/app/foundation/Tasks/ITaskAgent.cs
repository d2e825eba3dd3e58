namespace Velto.Base;

public enum TaskStartStatus : byte
{
    Done,
    CanResume,
    HasToWait,
    UnknownError,
}

/// <summary>Where a task stands; the pool itself keeps no such state.</summary>
public enum TaskStatus : byte
{
    Todo,
    Doing,
    Done,
}

/// <summary>Carries out one task of a pool.</summary>
public interface ITaskAgent<out T> where T : TaskBase
{
    T GetTask { get; }

    void Update(float elapseSeconds, float realElapseSeconds)
    {
    }

    void Shutdown()
    {
    }

    TaskStartStatus Start();

    void Reset()
    {
    }
}
