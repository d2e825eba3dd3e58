namespace Velto.Business.Pinch;

/// <summary>The form of the face-shaping page's result, for listeners that want to read it.</summary>
public sealed class WebPinchFaceBean
{
    public string? style;
    public string? modelGender;
    public string? image_address;
    public string? character_config;
    public string? character_address;
}
