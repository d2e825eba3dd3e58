namespace Velto.Drive;

public enum ExpressionTags
{
    Basic = 0,
    Texture = 1,
    VFX = 2,
}

/// <summary>A scripted face: blend-shape weights under a name. Expression files are its JSON form.</summary>
public sealed class SpecialExpression
{
    public string? Name;
    public ExpressionTags Tag;
    public List<ExpressionBlendShape?>? ListBlendShape;

    /// <summary>The first entry of exactly that name.</summary>
    public ExpressionBlendShape? GetExpressionBlendShape(string name) => ListBlendShape?.Find(entry => entry?.Name == name);
}

/// <summary>One shape of an expression, with a weight from 0 to 100.</summary>
public sealed class ExpressionBlendShape
{
    public string? Name;
    public float Weight;
}
