using Velto.Drive;

namespace Velto.Business.Knapsack;

/// <summary>The registered seats and vehicles.</summary>
public sealed class BodyDependManager : ItemRegistry<BodyDependInfo>
{
    public void AddBodyDepend(string name, string basePath)
    {
        AddWithModel(name, () => new()
        {
            Name = name,
            BasePath = basePath,
            TransformFemale = Placement(isFemale: true),
            TransformMale = Placement(isFemale: false),
            GestureSize = new() { Female = Frames(isFemale: true), Male = Frames(isFemale: false) },
        });

        BodyDependTransform Placement(bool isFemale) =>
            new(ItemFolder.Read<BodyDependTransformFromJson>(basePath + ItemFolder.BodyDependTransform(isFemale)));
        int Frames(bool isFemale) => ItemFolder.CountFrames(basePath + ItemFolder.Gestures(isFemale));
    }

    public BodyDependInfo GetBodyDepend(string name) => Require(name);
}
