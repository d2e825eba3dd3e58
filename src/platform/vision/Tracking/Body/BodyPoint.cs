namespace Velto.Vision;

/// <summary>
/// Numbers of the 33 body landmarks. "Left" is the picture's right; from the ears down, the right twin is the next number.
/// </summary>
public static class BodyPoint
{
    public const int Count = 33;
    public const int Nose = 0;
    public const int LeftEye = 2;
    public const int RightEye = 5;
    public const int LeftEar = 7;
    public const int LeftShoulder = 11;
    public const int RightShoulder = 12;
    public const int LeftElbow = 13;
    public const int LeftWrist = 15;
    public const int LeftPinky = 17;
    public const int LeftIndex = 19;
    public const int LeftThumb = 21;
    public const int LeftHip = 23;
    public const int RightHip = 24;

    /// <summary>The same landmark on the other side of the body.</summary>
    public static int Twin(int point) => point switch
    {
        Nose => Nose,
        <= 3 => point + 3,
        < LeftEar => point - 3,
        _ => point % 2 == 1 ? point + 1 : point - 1,
    };
}
