/*
 * Pairs position bounds and defaults with the current coordinates, which start at zero and are not
 * clamped here.
 */
namespace Velto.Drive;

/// <summary>Where an avatar stands, in metres.</summary>
public sealed class AvatarTransformConfig
{
    public const float AVATAR_Y_MAX = 2, AVATAR_Y_MIN = -1, AVATAR_Y_DEFAULT = 0, AVATAR_Y_MOBILE_DEFAULT = -0.4f;
    public const float AVATAR_X_MAX = 2, AVATAR_X_MIN = -2, AVATAR_X_DEFAULT = 0;
    public const float AVATAR_Z_DEFAULT = 0;

    public float avatarY;
    public float avatarX;
    public float avatarZ;
}
