namespace Velto.Engine;

/// <summary>Something that cameras draw, with one material for each sub-mesh.</summary>
public abstract class Renderer : Component
{
    private Material?[] _materials = [];

    /// <summary>The materials as they are, which other renderers may use too. Assign the array to change it.</summary>
    public Material?[] SharedMaterials
    {
        get => [.. _materials];
        set => _materials = [.. value];
    }

    public Material? SharedMaterial
    {
        get => _materials.FirstOrDefault();
        set => _materials = [value, .. _materials.Skip(1)];
    }

    /// <summary>Materials that only this renderer uses: shared ones are replaced by copies on first use.</summary>
    public Material[] Materials
    {
        get => [.. Enumerable.Range(0, _materials.Length).Select(OwnMaterial)];
        set => SharedMaterials = value;
    }

    /// <summary>The first of <see cref="Materials"/>; plain white when there was none.</summary>
    public Material Material
    {
        get
        {
            _materials = _materials.Length == 0 ? [null] : _materials;
            return OwnMaterial(0);
        }

        set => SharedMaterial = value;
    }

    /// <summary>The shared materials without the cost of a copy.</summary>
    public ReadOnlySpan<Material?> MaterialSlots => _materials;

    /// <summary>The box round what is drawn now, in world space.</summary>
    public abstract Bounds Bounds { get; }

    /// <summary>The shader of the material that is made for an empty slot.</summary>
    protected virtual Shader DefaultShader => Shader.Standard;

    private Material OwnMaterial(int slot)
    {
        Material? current = _materials[slot];
        if (current?.CopiedFor == this)
        {
            return current;
        }

        Material own = current is null ? new Material(DefaultShader) : new Material(current);
        own.Name += " (Instance)";
        own.CopiedFor = this;
        _materials = [.. _materials[..slot], own, .. _materials[(slot + 1)..]];
        return own;
    }
}
