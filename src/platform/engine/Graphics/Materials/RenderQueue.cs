namespace Velto.Engine;

/// <summary>Lower queues are drawn first. Above <see cref="LastOpaque"/>, far things are drawn before near ones.</summary>
public static class RenderQueue
{
    /// <summary>Leaves the choice to the material's alpha mode.</summary>
    public const int Automatic = -1;
    public const int Opaque = 2000;
    public const int Cutout = 2450;
    public const int LastOpaque = 2500;
    public const int Transparent = 3000;
}
