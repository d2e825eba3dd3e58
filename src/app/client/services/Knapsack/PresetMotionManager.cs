using Velto.Drive;

namespace Velto.Business.Knapsack;

/// <summary>The registered dances and gestures.</summary>
public sealed class PresetMotionManager : ItemRegistry<PresetMotionInfo>
{
    /// <summary>An unknown type registers nothing.</summary>
    public void AddPresetMotion(int type, string motionName, string filePath)
    {
        if (type is PresetMotion.TypeFbx or PresetMotion.TypeVmd)
        {
            Add(motionName, () => new() { Name = motionName, Type = type, MotionKeyword = type == PresetMotion.TypeFbx ? motionName : filePath });
        }
    }

    public PresetMotionInfo GetPresetMotion(string motionName) => Require(motionName);
}
