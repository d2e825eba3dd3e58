namespace Velto.Engine;

// Playing the states of a controller. A disabled animator neither advances nor moves anything.
public sealed partial class Animator
{
    private AnimatorController? _controller;
    private AnimationClip? _clip;

    [NotCloned]
    private BoundClip? _bound;

    /// <summary>Setting it starts its default state, if it has one.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            (_controller, _clip, _bound, CurrentState, NormalizedTime) = (value, null, null, null, 0);
            if (value?.DefaultState is { } state)
            {
                Play(state);
            }
        }
    }

    public string? CurrentState { get; private set; }

    /// <summary>How many times the state's clip has run through. It goes on growing past 1, whether or not the clip loops.</summary>
    public float NormalizedTime { get; private set; }

    /// <summary>Cuts to a state, which shows from this frame's animation on. False, and nothing changes, for an unknown one.</summary>
    public bool Play(string state, float normalizedTime = 0)
    {
        if (_controller?.States.GetValueOrDefault(state) is not { } clip)
        {
            return false;
        }

        _bound = clip == _clip ? _bound : null;
        (_clip, CurrentState, NormalizedTime) = (clip, state, normalizedTime);
        return true;
    }

    protected override void OnAnimate()
    {
        if (_clip is not { } clip)
        {
            return;
        }

        NormalizedTime += clip.Length > 0 ? Time.Delta / clip.Length : 1;
        _bound ??= new BoundClip(clip, this);
        _bound.Apply(clip.Length * (clip.IsLooping ? NormalizedTime % 1 : Math.Min(NormalizedTime, 1)));
    }
}
