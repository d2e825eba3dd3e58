namespace Velto.Engine;

/// <summary>Switches objects on and off by the clock. When it stops, each is as it was before.</summary>
public sealed class Timeline : Component
{
    private readonly Dictionary<SceneObject, bool> _wasActive = [];
    private float _seconds;

    /// <summary>While the timeline plays, an object is active exactly during its cues.</summary>
    public List<Cue> Cues { get; } = [];

    /// <summary>Whether it starts over after its last cue, rather than stopping.</summary>
    public bool IsLooping { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Starts from the beginning.</summary>
    public void Play()
    {
        Stop();
        foreach (SceneObject target in Cues.Select(cue => cue.Target?.Owner).OfType<SceneObject>())
        {
            _wasActive[target] = target.ActiveSelf;
        }

        (IsPlaying, _seconds) = (true, 0);
        SwitchObjects();
    }

    public void Stop()
    {
        (SceneObject, bool)[] before = [.. _wasActive.Select(each => (each.Key, each.Value))];
        IsPlaying = false;
        _wasActive.Clear();
        foreach ((SceneObject target, bool wasActive) in before)
        {
            target.SetActive(wasActive);
        }
    }

    protected override void OnAnimate()
    {
        if (!IsPlaying)
        {
            return;
        }

        float length = Cues.Select(cue => cue.End).DefaultIfEmpty().Max();
        _seconds += Time.Delta;
        if (_seconds < length || (IsLooping && length > 0))
        {
            _seconds %= length;
            SwitchObjects();
        }
        else
        {
            Stop();
        }
    }

    protected override void OnDisable() => Stop();

    // Over a copy, since a cue may switch this timeline's own object off.
    private void SwitchObjects()
    {
        foreach (SceneObject target in _wasActive.Keys.ToArray().TakeWhile(_ => IsPlaying))
        {
            target.SetActive(Cues.Exists(cue => cue.Target == target.Transform && cue.Start <= _seconds && _seconds < cue.End));
        }
    }

    /// <summary>A stretch of seconds in which an object is active.</summary>
    [CopiedOnClone]
    public sealed class Cue
    {
        public Transform? Target { get; set; }

        public float Start { get; set; }

        public float End { get; set; }
    }
}
