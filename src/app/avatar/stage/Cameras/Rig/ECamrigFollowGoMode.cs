namespace Velto.Drive;

/// <summary>The framings of the rig's free camera. They are numbered as those of the user's camera.</summary>
public static class ECamrigFollowGoMode
{
    public const int Face = ECameraFollowGoMode.Face;
    public const int UpperBodyNear = ECameraFollowGoMode.UpperBodyNear;
    public const int UpperBodyFar = ECameraFollowGoMode.UpperBodyFar;
    public const int FullBody = ECameraFollowGoMode.FullBody;
    public const int Scene3D = ECameraFollowGoMode.Scene3D;
    public const int SceneLarge3D = ECameraFollowGoMode.SceneLarge3D;
    public const int SceneDanceDJ = ECameraFollowGoMode.SceneDanceDJ;
}
