namespace Velto.Drive;

/// <summary>The breathing colour of a prop. It starts by itself and glows brighter.</summary>
public sealed class ShaderBreathForHandle : BreathingColor
{
    /// <summary>Part of the materials' names, in lower case.</summary>
    public string str = "shader_breath";

    /// <summary>The glow in stops: each one doubles it.</summary>
    public float intensity = 3;

    protected override float EmissionFactor => MathF.Pow(2, intensity);

    protected override void OnStart() => SetShaderBreathConfig(startColor, endColor, str, false);
}
