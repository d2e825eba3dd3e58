namespace Velto.Drive;

/// <summary>
/// Lets an untracked body breathe: stored poses played forwards, then backwards, each for two calls. All avatars share the one loop.
/// </summary>
public static class PresetPosePlayerByFrame
{
    public const int ActionBreathingIdle = 0;
    public const string AssetsBase = "Config/PresetActionPose/";

    private const int CallsPerFrame = 2;
    private const int TurnBackAbove = 1074;
    private const int TurnForwardAt = 3;

    /// <summary>Steps on and answers the frame reached. An unknown action holds the last breathing frame.</summary>
    public static PresetPoseByFrame GetPresetPose(int actionType)
    {
        Loop loop = World.Current.Service<Loop>();
        string path = loop.Advance(actionType);
        if (!loop.Frames.TryGetValue(path, out PresetPoseByFrame? frame))
        {
            frame = loop.Frames[path] = new PresetPoseByFrame(Json.Read<PresetPoseSave>(BuiltInText.Read(AssetsBase + path)));
        }

        return frame;
    }

    /// <summary>Writes the next frame's body into the pose. Shoulders and fingers stay as they are.</summary>
    public static void Play(int actionType, Pose pose)
    {
        PresetPoseByFrame frame = GetPresetPose(actionType);
        foreach (HumanoidBone bone in PoseSlots.BodyBones)
        {
            if (bone is not (HumanoidBone.LeftShoulder or HumanoidBone.RightShoulder))
            {
                pose[bone] = frame.Bones[(int)bone];
            }
        }
    }

    /// <summary>Writes the next frame's body, shoulders included, straight onto a rig.</summary>
    public static void Play(Animator animator, int actionType)
    {
        PresetPoseByFrame frame = GetPresetPose(actionType);
        foreach (HumanoidBone bone in PoseSlots.BodyBones)
        {
            animator.GetBone(bone)?.LocalRotation = frame.Bones[(int)bone];
        }
    }

    private sealed class Loop
    {
        private int _actionType;
        private int _index;
        private bool _increase = true;
        private string _path = "BreathingIdle/0";

        public Dictionary<string, PresetPoseByFrame> Frames { get; } = [];

        public string Advance(int actionType)
        {
            if (actionType != _actionType)
            {
                (_index, _actionType) = (2, actionType);
            }

            _index += _increase ? 1 : -1;
            if (actionType == ActionBreathingIdle)
            {
                _increase = _index <= TurnForwardAt || (_increase && _index <= TurnBackAbove);
                _path = $"BreathingIdle/{_index / CallsPerFrame}";
            }

            return _path;
        }
    }
}
