namespace Velto.Drive;

/// <summary>Runs one of a stage's dolly carts, keeps the tracks round the avatar, and ends the shot when the cart rests.</summary>
public sealed class CameraControllerByDolly
{
    public const string ObjectsName = "DollyObjects", FollowName = "DollyFollow", CartName = "DollyCart", TrackName = "DollyTrack";
    public const int NoShot = 0;

    private const int CartCount = 4, TrackCount = 3;
    private const int StepsAtRestToEnd = 5;

    private Transform? _dollyObjects, _dollyFollow;
    private Animator? _followAnimator;

    /// <summary>The cart that is watched for coming to rest. Without one, the shot runs until another is chosen.</summary>
    private DollyCart? _currCart;

    private float _lastPosition;
    private int _stopTimes;

    public void SetFollowGo(Animator? animator) => _followAnimator = animator;

    public void PlayDolly(int type) => ActivateCamera(type);

    /// <summary>Any number but 1 to 4 leaves all carts off. The fourth cart has no track.</summary>
    public void ActivateCamera(int num)
    {
        // They come and go with the 3D scene.
        if (_dollyObjects is not { IsAlive: true } && num != NoShot)
        {
            _dollyFollow = SceneObject.Find(FollowName)?.Transform;
            _dollyObjects = _dollyFollow is null ? null : SceneObject.Find(ObjectsName)?.Transform;
        }

        for (int cart = 1; cart <= CartCount; cart++)
        {
            Part(CartName, cart)?.SetActive(cart == num);
        }

        bool hasEnd = num is >= 1 and <= TrackCount && Part(TrackName, num)?.Get<SmoothPath>() is { IsLooped: false };
        (_currCart, _lastPosition, _stopTimes) = (hasEnd ? Part(CartName, num)?.Get<DollyCart>() : null, 0, 0);
        _currCart?.Position = 0;
    }

    /// <summary>Once for each displayed frame.</summary>
    public void Step()
    {
        if (_followAnimator is { IsAlive: true } avatar)
        {
            _dollyObjects?.Position = avatar.Transform.Position;
            _dollyFollow?.Position = avatar.GetBone(HumanoidBone.Head)?.Position ?? _dollyFollow.Position;
        }

        if (_currCart is not { } cart)
        {
            return;
        }

        // Pauses add up over the whole shot.
        if (cart.Position == _lastPosition && ++_stopTimes == StepsAtRestToEnd)
        {
            VeltoDriveManager.PlayDolly(NoShot);
        }

        _lastPosition = cart.Position;
    }

    private SceneObject? Part(string name, int number) => _dollyObjects?.Find(name + number)?.Owner;
}
