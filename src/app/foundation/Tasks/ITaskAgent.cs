namespace Velto.Base;

public enum TaskStartStatus : byte
{
    Done,
    CanResume,
    HasToWait,
    UnknownError,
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
