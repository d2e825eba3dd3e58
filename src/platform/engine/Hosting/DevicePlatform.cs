namespace Velto.Engine;

/// <summary>The kind of device that the app believes it runs on.</summary>
public enum DevicePlatform
{
    Android,
    IPhone,
    Windows,
    MacOs,
    Linux,
}
