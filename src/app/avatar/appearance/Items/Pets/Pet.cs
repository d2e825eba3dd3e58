namespace Velto.Drive;

/// <summary>A pet on the stage, with the parts that its record names. Whatever its model lacks is null.</summary>
internal sealed class Pet
{
    public Pet(PetInfo info, SceneObject model)
    {
        (Info, Transform, Animator) = (info, model.Transform, model.Get<Animator>());
        Transform.LocalScale = new Vector3(info.Scale);
        Body = Part(info.Pet) ?? Transform;
        Face = Part(info.Bs)?.Owner.Get<SkinnedMeshRenderer>();
        Counter = Part(info.Seize)?.Owner.Get<Label>() is { } text ? new CatchCounter(text) : null;
    }

    public PetInfo Info { get; }

    public Transform Transform { get; }

    public Animator? Animator { get; }

    /// <summary>What a hand has to reach to catch it.</summary>
    public Transform Body { get; }

    public SkinnedMeshRenderer? Face { get; }

    public CatchCounter? Counter { get; }

    /// <summary>From 0, open, to 1, shut.</summary>
    public void Blink(float left, float right)
    {
        Face?.SetMorphWeight(Info.BlinkL, left * 100);
        Face?.SetMorphWeight(Info.BlinkR, right * 100);
    }

    private Transform? Part(string name) => Transform.Find(name) ?? Transform.FindDeep(name);
}
