namespace Velto.Engine;

/// <summary>What a colour is multiplied by before the new one and the one already drawn are added.</summary>
public enum BlendFactor
{
    Zero,
    One,
    SourceAlpha,
    OneMinusSourceAlpha,
}
