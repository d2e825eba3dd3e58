/*
 * Numbers the framings as plain integers, which ECamrigFollowGoMode repeats and CamrigController
 * uses as indexes into its table of framings.
 */
namespace Velto.Drive;

/// <summary>The framings of the user's camera.</summary>
public static class ECameraFollowGoMode
{
    public const int Face = 0;
    public const int UpperBodyNear = 1;
    public const int UpperBodyFar = 2;
    public const int FullBody = 3;
    public const int Scene3D = 4;
    public const int SceneLarge3D = 5;
    public const int SceneDanceDJ = 6;
}
