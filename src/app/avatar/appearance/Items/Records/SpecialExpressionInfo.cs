namespace Velto.Drive;

/// <summary>A face that is pulled on request, perhaps with a visual effect. Both names are in lower case.</summary>
public sealed class SpecialExpressionInfo
{
    public required string ExpressionName;
    public required string ExpressionFile;

    /// <summary>Empty when there is no effect.</summary>
    public string VfxName = "", VfxFile = "";
}
