namespace Velto.Drive;

/// <summary>The breathing colour of an avatar. It is idle until it is configured.</summary>
public sealed class ShaderBreath : BreathingColor
{
    public bool isShaderBreath;

    public override void SetShaderBreathConfig(Color startColor, Color endColor, string materialsName, bool isShaderBreath)
    {
        base.SetShaderBreathConfig(startColor, endColor, materialsName, isShaderBreath);
        this.isShaderBreath = isShaderBreath;
    }

    protected override void OnFrame()
    {
        if (isShaderBreath)
        {
            base.OnFrame();
        }
    }

    protected override void OnDestroy() => isShaderBreath = false;
}
