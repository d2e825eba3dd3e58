namespace Velto.Vrm;

/// <summary>What a shown expression does to blinking, gaze or speech, which would not fit the face it makes.</summary>
public enum ExpressionOverride
{
    None,

    /// <summary>Stops it altogether.</summary>
    Block,

    /// <summary>Weakens it by the expression's own weight.</summary>
    Blend,
}

/// <param name="RelativePath">From the model's root to the object with the mesh.</param>
/// <param name="Weight">The morph's share at the full expression, 0 to 1.</param>
public sealed record MorphBinding(string RelativePath, int Index, float Weight);

public sealed record ColorBinding(string MaterialName, string Key, Color Rest, Color Target);

public sealed record UvBinding(string MaterialName, Matrix3x2 Rest, Matrix3x2 Target);

/// <summary>One face that a model can make. It names its meshes and materials, so it holds for every copy of the model.</summary>
public sealed record ExpressionClip(string Name, ExpressionPreset Preset)
{
    /// <summary>Shown fully above half weight and not at all below.</summary>
    public bool IsBinary { get; init; }

    public ExpressionOverride OverrideBlink { get; init; }

    public ExpressionOverride OverrideLookAt { get; init; }

    public ExpressionOverride OverrideMouth { get; init; }

    public IReadOnlyList<MorphBinding> MorphBindings { get; init; } = [];

    public IReadOnlyList<ColorBinding> ColorBindings { get; init; } = [];

    public IReadOnlyList<UvBinding> UvBindings { get; init; } = [];

    internal int MaterialBindingCount => ColorBindings.Count + UvBindings.Count;

    /// <summary>What this expression does to those of another preset.</summary>
    internal ExpressionOverride OverrideOf(ExpressionPreset other) => other switch
    {
        >= ExpressionPreset.Aa and <= ExpressionPreset.Oh => OverrideMouth,
        >= ExpressionPreset.Blink and <= ExpressionPreset.BlinkRight => OverrideBlink,
        >= ExpressionPreset.LookUp and <= ExpressionPreset.LookRight => OverrideLookAt,
        _ => ExpressionOverride.None,
    };
}
