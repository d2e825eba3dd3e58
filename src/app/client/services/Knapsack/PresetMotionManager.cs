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
            string keyword = type == PresetMotion.TypeFbx ? motionName : filePath;
            Add(motionName, () => new() { Name = motionName, Type = type, MotionKeyword = keyword });
        }
    }

    public PresetMotionInfo GetPresetMotion(string motionName) => Require(motionName);
}
