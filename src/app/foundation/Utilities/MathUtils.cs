namespace Velto.Base;

/// <summary>Numbers for display.</summary>
public static class MathUtils
{
    /// <summary>Cuts towards zero after two decimals.</summary>
    public static float FloatReserve2DecimalPoint(float value) => (int)(value * 100) / 100f;
}
