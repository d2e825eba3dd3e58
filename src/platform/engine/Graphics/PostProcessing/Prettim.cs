namespace Velto.Engine;

/// <summary>Colour grading by look-up table, and bloom.</summary>
public sealed class Prettim : VolumeComponent
{
    public VolumeParameter<bool> lut;

    /// <summary>From 0, the picture as it was, to 1, fully graded.</summary>
    public VolumeParameter<float> lutIntensity = new(1, Overridden: false);

    /// <summary>A strip of n squares of n x n pixels: red grows to the right in each, green upwards, blue from square to square.</summary>
    public VolumeParameter<Texture2D?> lutTexture;

    public VolumeParameter<float> bloomIntensity;

    /// <summary>The amount of light at which things glow; white is 1, and only emission or strong lights go beyond it.</summary>
    public VolumeParameter<float> bloomThreshold = new(0.75f, Overridden: false);
}
