using Velto.Drive;

namespace Velto.Business.Knapsack;

/// <summary>The registered special expressions. The case of their names' letters does not count.</summary>
public sealed class SpecialExpressionManager : ItemRegistry<SpecialExpressionInfo>
{
    public void AddSpecialExpression(string expressionName, string expressionFile, string vfxName, string vfxFile)
    {
        string key = expressionName.ToLowerInvariant();
        Add(key, () => new() { ExpressionName = key, ExpressionFile = expressionFile, VfxName = vfxName.ToLowerInvariant(), VfxFile = vfxFile });
    }

    public SpecialExpressionInfo? GetSpecialExpression(string expressionName) => Find(expressionName.ToLowerInvariant());
}
