namespace Velto.Drive;

/// <summary>The expressions that are built in or were read before, by name.</summary>
public sealed class SpecialExpressionBasicHelper
{
    // Most runs never play an expression, so nothing is read until one does.
    private readonly Lazy<Dictionary<string, SpecialExpression>> _dictExpressions = new(() =>
        Resources.List(ExpressionConfig.FCL_PATH)
            .Select(path => Json.Read<SpecialExpression>(BuiltInText.Read(path))!)
            .ToDictionary(expression => expression.Name!));

    /// <summary>The file is read only when no expression goes by its bare name. Null when it holds none.</summary>
    public SpecialExpression? GetBasicExpression(string expressionFile)
    {
        Dictionary<string, SpecialExpression> known = _dictExpressions.Value;
        string key = Path.GetFileNameWithoutExtension(expressionFile);
        if (!known.ContainsKey(key)
            && ItemFaults.Guard(expressionFile, () => ItemFolder.Read<SpecialExpression>(expressionFile)) is { } read)
        {
            known[key] = read;
        }

        return known.GetValueOrDefault(key);
    }
}
