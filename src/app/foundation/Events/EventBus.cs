namespace Velto.Base;

/// <summary>Calls an event's listeners at once, in the order they came, on the raiser's thread. A listener's failure reaches the raiser.</summary>
public sealed class EventBus : MonoBaseSingleton<EventBus>
{
    private static EventBus _this = null!;

    private readonly OrderedDictionary<Enum, Action<BaseEventEntity>?> _listeners = [];
    private readonly Dictionary<Type, Queue<BaseEventEntity>> _recycled = [];
    private int _capacity;

    /// <summary>While set, raising an event does nothing.</summary>
    public static bool Interrupt { get; set; }

    /// <summary>How many events of each type the recycle pool holds.</summary>
    public static int Capacity
    {
        get => _this._capacity;
        set => _this._capacity = value;
    }

    public static void Init() => _this = GetInstance();

    /// <summary>A listener is never registered twice for one key.</summary>
    public static void AddListener(Enum key, Action<BaseEventEntity>? listener) => Change(key, listeners => Holds(listeners, listener) ? listeners : listeners + listener);

    public static void DelListener(Enum key, Action<BaseEventEntity>? listener) => Change(key, listeners => listeners - listener);

    /// <summary>Removes the listener from the first key that has it, and no other.</summary>
    public static void DelListener(Action<BaseEventEntity>? listener)
    {
        lock (_this._listeners)
        {
            if (_this._listeners.FirstOrDefault(entry => Holds(entry.Value, listener)).Key is { } key)
            {
                DelListener(key, listener);
            }
        }
    }

    public static void DelListener(Enum key)
    {
        lock (_this._listeners)
        {
            _this._listeners.Remove(key);
        }
    }

    public static void RemoveAllListener()
    {
        lock (_this._listeners)
        {
            _this._listeners.Clear();
        }

        _this._recycled.Clear();
    }

    public static void Distribution(BaseEventEntity entity)
    {
        if (!Interrupt && entity.EventType is { } key)
        {
            ListenersOf(key)?.Invoke(entity);
        }
    }

    public static void Recycle(BaseEventEntity entity)
    {
        _this._recycled.TryAdd(entity.GetType(), []);
        Queue<BaseEventEntity> pool = _this._recycled[entity.GetType()];
        if (pool.Count < Capacity && !pool.Contains(entity))
        {
            pool.Enqueue(entity);
        }
    }

    /// <summary>The oldest recycled event once its pool is full, else a new one.</summary>
    public static T Allocate<T>() where T : BaseEventEntity, new()
    {
        if (_this._recycled.GetValueOrDefault(typeof(T)) is not { Count: > 0 } pool || pool.Count != Capacity)
        {
            return new T();
        }

        var oldest = (T)pool.Dequeue();
        oldest.Dispose();
        return oldest;
    }

    // Some events are raised off the main thread, and even a look-up enters its key, so every use of the map holds its lock.
    // Listeners are called outside it, on the list as it stood.
    private static Action<BaseEventEntity>? ListenersOf(Enum key)
    {
        lock (_this._listeners)
        {
            _this._listeners.TryAdd(key, null);
            return _this._listeners[key];
        }
    }

    private static void Change(Enum key, Func<Action<BaseEventEntity>?, Action<BaseEventEntity>?> change)
    {
        lock (_this._listeners)
        {
            _this._listeners[key] = change(ListenersOf(key));
        }
    }

    private static bool Holds(Action<BaseEventEntity>? listeners, Action<BaseEventEntity>? listener) =>
        listeners?.GetInvocationList().Contains(listener) ?? false;
}
