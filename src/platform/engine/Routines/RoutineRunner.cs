/*
 * Keeps started routines in one list; Start runs each at once to its first wait, and Resume
 * continues those that wait at the given point. Finished or stopped entries are dropped only when
 * Resume ends, so indexes hold while routines start or stop others.
 */
using System.Collections;

namespace Velto.Engine;

/// <summary>Keeps a world's routines and resumes them in the order they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> _routines = [];

    public Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        if (!owner.IsAlive || !owner.Owner.ActiveInHierarchy)
        {
            Log.Warning($"A routine was not started, because {owner.Owner} is not active.");
            routine.Stop();
            return routine;
        }

        // Listed before its first step, so that a StopAll made from within that step finds it.
        _routines.Add(routine);
        routine.Resume(first: true);
        return routine;
    }

    public void StopAll(Component owner)
    {
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            if (_routines[i].Owner == owner)
            {
                _routines[i].Stop();
            }
        }
    }

    public void Resume(ResumePoint point)
    {
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            if (_routines[i].ResumesAt == point)
            {
                _routines[i].Resume();
            }
        }

        _routines.RemoveAll(routine => routine.IsDone);
    }
}
