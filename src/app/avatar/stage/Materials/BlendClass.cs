namespace Velto.Drive;

/// <summary>How a material treats alpha. The names are the values of its "RenderType" tag.</summary>
internal enum BlendClass
{
    Opaque,
    TransparentCutout,
    Transparent,
}

/// <summary>Tells a material's blend class from its other values.</summary>
internal static class BlendClasses
{
    public static BlendClass? OfQueue(int queue) => queue switch
    {
        RenderQueue.Opaque => BlendClass.Opaque,
        RenderQueue.Cutout => BlendClass.TransparentCutout,
        >= RenderQueue.Transparent => BlendClass.Transparent,
        _ => null,
    };

    public static BlendClass OfAlphaMode(int mode) => mode is 0 or 1 ? (BlendClass)mode : BlendClass.Transparent;
}
