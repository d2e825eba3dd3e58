namespace Velto.Vrm;

/// <summary>The expressions that mean the same on every model.</summary>
public enum ExpressionPreset
{
    Custom,
    Happy,
    Angry,
    Sad,
    Relaxed,
    Surprised,
    Aa,
    Ih,
    Ou,
    Ee,
    Oh,
    Blink,
    BlinkLeft,
    BlinkRight,
    LookUp,
    LookDown,
    LookLeft,
    LookRight,
    Neutral,
}
