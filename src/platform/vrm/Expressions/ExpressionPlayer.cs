namespace Velto.Vrm;

/// <summary>Keeps a weight from 0 to 1 for each of a model's expressions, and mixes them into its morphs and materials.</summary>
public sealed class ExpressionPlayer : Component
{
    private ExpressionClip[] _clips = [];
    private float[] _weights = [];
    private bool _materialsAreChanged;

    /// <summary>The presets in their order, then the model's own expressions.</summary>
    public IReadOnlyList<ExpressionClip> Clips => _clips;

    /// <summary>Does nothing when the model has no such expression.</summary>
    public void SetWeight(ExpressionPreset preset, float weight) =>
        SetWeight(Array.FindIndex(_clips, clip => clip.Preset == preset), weight);

    public void SetWeight(string name, float weight) =>
        SetWeight(Array.FindIndex(_clips, clip => clip.Name.Equals(name, StringComparison.OrdinalIgnoreCase)), weight);

    internal void Load(IEnumerable<ExpressionClip> clips)
    {
        _clips = [.. clips.OrderBy(clip => clip.Preset == ExpressionPreset.Custom).ThenBy(clip => clip.Preset)];
        _weights = new float[_clips.Length];
        ModelLimits.Check(_clips.Length, ModelLimits.Expressions, "expressions");
        ModelLimits.Check(
            _clips.Sum(clip => clip.MorphBindings.Count + clip.MaterialBindingCount), ModelLimits.ExpressionBindings, "bindings");
    }

    internal void Apply()
    {
        (ExpressionClip Clip, float Weight)[] mix = [.. _clips.Select((clip, i) => (clip, Shown(i, Room(i))))];
        ApplyMorphs(mix);

        // Materials stay shared, and free for others to change, until an expression really uses them.
        bool changesMaterials = mix.Any(each => each.Weight > 0 && each.Clip.MaterialBindingCount > 0);
        if (changesMaterials || _materialsAreChanged)
        {
            MaterialMix.Apply(Owner, mix);
        }

        _materialsAreChanged = changesMaterials;
    }

    private void SetWeight(int clip, float weight)
    {
        if (clip >= 0)
        {
            _weights[clip] = weight > 0 ? Math.Min(weight, 1) : 0;
        }
    }

    /// <summary>A binary expression cannot be weakened, so any override puts it out.</summary>
    private float Shown(int clip, float room = 1) =>
        _clips[clip].IsBinary ? (_weights[clip] > 0.5f && room == 1 ? 1 : 0) : _weights[clip] * room;

    /// <summary>The share of an expression that the others leave.</summary>
    private float Room(int clip)
    {
        float taken = 0;
        for (int other = 0; other < _clips.Length && _weights[clip] > 0; other++)
        {
            taken += other == clip ? 0 : _clips[other].OverrideOf(_clips[clip].Preset) switch
            {
                ExpressionOverride.Block => MathF.Ceiling(Shown(other)),
                ExpressionOverride.Blend => Shown(other),
                _ => 0,
            };
        }

        return Maths.Clamp01(1 - taken);
    }

    private void ApplyMorphs((ExpressionClip Clip, float Weight)[] mix)
    {
        var shares = mix.SelectMany(each => each.Clip.MorphBindings, (each, bind) => (Bind: bind, Share: each.Weight * bind.Weight));
        foreach (var mesh in shares.GroupBy(each => each.Bind.RelativePath))
        {
            SkinnedMeshRenderer? renderer = Transform.Find(mesh.Key)?.Owner.Get<SkinnedMeshRenderer>();
            foreach (var morph in mesh.GroupBy(each => each.Bind.Index))
            {
                renderer?.SetMorphWeight(morph.Key, 100 * morph.Sum(each => each.Share));
            }
        }
    }
}
