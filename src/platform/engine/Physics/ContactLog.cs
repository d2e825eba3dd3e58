namespace Velto.Engine;

/// <summary>Compares the pairs of colliders that meet in a step with those of the step before, and tells the listeners on both.</summary>
internal sealed class ContactLog<TListener>(
    Action<TListener, Collider> enter, Action<TListener, Collider>? stay, Action<TListener, Collider> exit)
    where TListener : class
{
    private HashSet<(Collider, Collider)> _contacts = [];
    private HashSet<(Collider, Collider)> _lastContacts = [];

    /// <summary>A pair must come the same way round in every step.</summary>
    public void Add(Collider first, Collider second) => _contacts.Add((first, second));

    /// <summary>Ends the step.</summary>
    public void Report()
    {
        foreach ((Collider, Collider) pair in _contacts)
        {
            Tell(pair, _lastContacts.Remove(pair) ? stay : enter);
        }

        foreach ((Collider, Collider) pair in _lastContacts)
        {
            Tell(pair, exit);
        }

        (_contacts, _lastContacts) = (_lastContacts, _contacts);
        _contacts.Clear();
    }

    private static void Tell((Collider First, Collider Second) pair, Action<TListener, Collider>? call)
    {
        if (call is not null)
        {
            Tell(pair.First, pair.Second, call);
            Tell(pair.Second, pair.First, call);
        }
    }

    private static void Tell(Collider own, Collider other, Action<TListener, Collider> call)
    {
        foreach (TListener listener in own.Owner.GetAll<TListener>())
        {
            Log.Guard(() => call(listener, other));
        }
    }
}
