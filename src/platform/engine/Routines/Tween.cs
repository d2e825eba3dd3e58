namespace Velto.Engine;

/// <summary>Moves a value over time, once a frame. It goes on while its owner is inactive and ends silently when that is destroyed.</summary>
public sealed class Tween : IWaitable
{
    private readonly SceneObject _owner;
    private readonly float _seconds;
    private readonly Action<float> _apply;
    private Func<float, float> _ease = Ease.Out;
    private Action? _completed;
    private float _elapsed;

    private Tween(SceneObject owner, float seconds, Action<float> apply)
    {
        (_owner, _seconds, _apply) = (owner, seconds, apply);
        owner.World.Tweens.Add(this);
    }

    public bool IsDone { get; private set; }

    /// <summary>Calls <paramref name="apply"/> with the eased progress, last with exactly 1. It slows towards the end unless told otherwise.</summary>
    public static Tween To(SceneObject owner, float seconds, Action<float> apply) => new(owner, seconds, apply);

    public static Tween To(SceneObject owner, float from, float to, float seconds, Action<float> apply) =>
        new(owner, seconds, t => apply(float.Lerp(from, to, t)));

    public static Tween To(SceneObject owner, Vector3 from, Vector3 to, float seconds, Action<Vector3> apply) =>
        new(owner, seconds, t => apply(Vector3.Lerp(from, to, t)));

    public static Tween To(SceneObject owner, Quaternion from, Quaternion to, float seconds, Action<Quaternion> apply) =>
        new(owner, seconds, t => apply(Quaternion.SlerpUnclamped(from, to, t)));

    public static Tween To(SceneObject owner, Color from, Color to, float seconds, Action<Color> apply) =>
        new(owner, seconds, t => apply(Color.Lerp(from, to, t)));

    public static void StopAll(SceneObject owner) => owner.World.Tweens.FindAll(tween => tween._owner == owner).ForEach(tween => tween.Stop());

    public Tween WithEase(Func<float, float> ease)
    {
        _ease = ease;
        return this;
    }

    /// <summary>Runs after the last value, but not after a stop.</summary>
    public Tween OnComplete(Action completed)
    {
        _completed += completed;
        return this;
    }

    public void Stop() => IsDone = true;

    internal static void AdvanceAll(List<Tween> tweens)
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
        {
            Log.Guard(tweens[i].Advance);
        }

        tweens.RemoveAll(tween => tween.IsDone);
    }

    private void Advance()
    {
        IsDone |= !_owner.IsAlive;
        if (IsDone)
        {
            return;
        }

        _elapsed += Time.Delta;
        bool finished = IsDone = _elapsed >= _seconds;
        _apply(finished ? 1 : _ease(_elapsed / _seconds));
        if (finished)
        {
            _completed?.Invoke();
        }
    }
}
