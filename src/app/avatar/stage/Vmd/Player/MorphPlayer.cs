namespace Velto.Drive;

/// <summary>Plays the morphs of a dance on those blend shapes of a model that are named after them.</summary>
internal sealed class MorphPlayer
{
    private readonly OrderedDictionary<string, MorphDriver> _morphDrivers = [];
    private int _frameNumber = -1;

    /// <summary>Of several meshes with a shape of one name, the one nearest to the root is played.</summary>
    public MorphPlayer(Transform model, VMDReader reader)
    {
        foreach (SkinnedMeshRenderer renderer in BreadthFirst(model).SelectMany(node => node.Owner.GetAll<SkinnedMeshRenderer>()))
        {
            foreach ((int index, Morph shape) in (renderer.Mesh?.Morphs ?? []).Index())
            {
                if (!_morphDrivers.ContainsKey(shape.Name) && GroupFor(shape.Name, reader.FaceKeyFrameGroups) is { } group)
                {
                    _morphDrivers[shape.Name] = new MorphDriver(renderer, index, group);
                }
            }
        }
    }

    public void Morph(int frameNumber)
    {
        if (frameNumber == _frameNumber)
        {
            return;
        }

        _frameNumber = frameNumber;
        foreach (MorphDriver driver in _morphDrivers.Values)
        {
            if (WeightAt(driver.Keys, frameNumber) is { } weight && float.IsFinite(weight))
            {
                driver.Morph(weight);
            }
        }
    }

    private static IEnumerable<Transform> BreadthFirst(Transform root)
    {
        var pending = new Queue<Transform>([root]);
        while (pending.TryDequeue(out Transform? node))
        {
            yield return node;
            foreach (Transform child in node.Children)
            {
                pending.Enqueue(child);
            }
        }
    }

    /// <summary>The morph of exactly that name, or else the only one whose name is a part of it.</summary>
    private static FaceKeyFrameGroup? GroupFor(string shape, Dictionary<string, FaceKeyFrameGroup> groups) =>
        groups.GetValueOrDefault(shape)
        ?? (groups.Keys.Where(name => name.Length > 0 && shape.Contains(name, StringComparison.Ordinal)).ToArray() is [string only]
            ? groups[only]
            : null);

    // Before its first key a morph rises from nothing at frame 0; after its last it holds.
    private static float? WeightAt(FaceKeyFrameGroup keys, int frame)
    {
        VMD.FaceKeyFrame? exact = keys.GetKeyFrame(frame), last = keys.LastMorphKeyFrame;
        return exact is null && keys.NextMorphKeyFrame is { } next
            ? float.Lerp(last?.Weight ?? 0, next.Weight, Maths.InverseLerp(last?.FrameNumber ?? 0, next.FrameNumber, frame))
            : (exact ?? last)?.Weight;
    }

    private sealed record MorphDriver(SkinnedMeshRenderer Renderer, int MorphIndex, FaceKeyFrameGroup Keys)
    {
        private const float MorphAmplifier = 100;

        public void Morph(float weightRate) => Renderer.SetMorphWeight(MorphIndex, weightRate * MorphAmplifier);
    }
}
