using Velto.Drive;

namespace Velto.Business.Knapsack;

/// <summary>The registered special expressions. The case of their names' letters does not count.</summary>
public sealed class SpecialExpressionManager : ItemRegistry<SpecialExpressionInfo>
{
    public void AddSpecialExpression(string expressionName, string expressionFile, string vfxName, string vfxFile)
    {
        (string key, string effect) = (expressionName.ToLowerInvariant(), vfxName.ToLowerInvariant());
        Add(key, () => new() { ExpressionName = key, ExpressionFile = expressionFile, VfxName = effect, VfxFile = vfxFile });
    }

    public SpecialExpressionInfo? GetSpecialExpression(string expressionName) => Find(expressionName.ToLowerInvariant());
}
