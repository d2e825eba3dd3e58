using Velto.Drive;

namespace Velto.Business.Knapsack;

/// <summary>The registered held props.</summary>
public sealed class HandHandleManager : ItemRegistry<HandHandleInfo>
{
    public void AddHandHandle(string name, string basePath, int lockArmType, bool isBothHands, bool hasSpringBone)
    {
        AddWithModel(name, () => new()
        {
            Name = name,
            BasePath = basePath,
            LockArmType = lockArmType,
            IsBothHands = isBothHands,
            HasSpringBone = hasSpringBone,
            TransformFemale = Placement(isFemale: true),
            TransformMale = Placement(isFemale: false),
            GestureSize = new()
            {
                FemaleLeft = Poses(isFemale: true, isLeft: true),
                FemaleRight = Poses(isFemale: true, isLeft: false),
                MaleLeft = Poses(isFemale: false, isLeft: true),
                MaleRight = Poses(isFemale: false, isLeft: false),
            },
        });

        HandHandleTransform Placement(bool isFemale) =>
            new(ItemFolder.Read<HandHandleTransformFromJson>(basePath + ItemFolder.HandleTransform(isFemale)));
        int Poses(bool isFemale, bool isLeft) => ItemFolder.CountFrames(basePath + ItemFolder.Gestures(isFemale, isLeft));
    }

    public HandHandleInfo? GetHandHandle(string name) => Find(name);
}
