namespace IOS;

/// <summary>The resolutions that the stage can be drawn at.</summary>
public enum RESOLUTIN_MOBILE
{
    HD1080P,
    HD720P,
    HD2K,
}
