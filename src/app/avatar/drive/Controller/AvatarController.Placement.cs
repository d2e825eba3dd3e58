namespace Velto.Drive;

// Where the avatar stands.
public sealed partial class AvatarController
{
    private AvatarTransformConfig? _avatarTransformConfig;

    /// <summary>Whether the stage camera is framed on this avatar.</summary>
    public bool IsBeFollowed { get; private set; }

    public void SetIsBeFollowed(bool isBeFollowed) => IsBeFollowed = isBeFollowed;

    /// <summary>Frames the stage camera on the model, if this is the avatar that it follows.</summary>
    public void SetCameraFollowGo()
    {
        if (IsBeFollowed && _targetAnimator is not null)
        {
            VeltoDriveManager.SetFollowAvatar(_targetAnimator);
        }
    }

    public AvatarTransformConfig? GetAvatarTransformConfig() => _avatarTransformConfig;

    /// <summary>Keeps the caller's record. Until one is set, the avatar cannot be moved.</summary>
    public void SetAvatarTransformConfig(AvatarTransformConfig config)
    {
        _avatarTransformConfig = config;
        UpdatePosition();
    }

    public Vector3 GetPosition() => Transform.Position;

    public void SetPosition(Vector3 position)
    {
        if (_avatarTransformConfig is { } config)
        {
            (config.avatarX, config.avatarY, config.avatarZ) = (position.X, position.Y, position.Z);
            UpdatePosition();
        }
    }

    public void UpdatePosition()
    {
        if (_avatarTransformConfig is { } config)
        {
            Transform.Position = new Vector3(config.avatarX, config.avatarY, config.avatarZ);
        }
    }

    public void ResetRotation() => _fkAnimator?.Transform.Rotation = Quaternion.Identity;
}
