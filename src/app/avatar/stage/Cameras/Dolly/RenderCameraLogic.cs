namespace Velto.Drive;

/// <summary>Holds its object near the dolly's target: wide at first, and close up for good once the target has moved.</summary>
public sealed class RenderCameraLogic : Component
{
    private const float SquaredStillness = 1e-10f;

    private static readonly Vector3 Wide = new(2.4f, 2.59f, -5.22f), Close = new(-0.07f, 0.13f, 0.54f);

    private Transform? _dollyFollow;
    private Vector3 _followOriginalPos;
    private bool _isFollowChanged;

    protected override void OnStart()
    {
        _dollyFollow = SceneObject.Find(CameraControllerByDolly.FollowName)?.Transform;
        (_followOriginalPos, _isFollowChanged) = (_dollyFollow?.Position ?? Vector3.Zero, false);
    }

    protected override void OnFrame()
    {
        if (_dollyFollow is { IsAlive: true } target)
        {
            _isFollowChanged |= Vector3.DistanceSquared(target.Position, _followOriginalPos) >= SquaredStillness;
            Transform.Position = target.Position + (_isFollowChanged ? Close : Wide);
        }
    }
}
