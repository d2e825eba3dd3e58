namespace Velto.Drive;

/// <summary>Makes the highlights in the eyes tremble after a blink: the blink shoves a hanging chain, and its swing drives them.</summary>
internal sealed class HighlightPendulum(Transform start, Transform end)
{
    public static readonly string[] RequiredShapes =
        [BsName.highlightDownL, BsName.highlightDownR, BsName.highlightRotate, BsName.highlightScale];

    private const int JointCount = 5;
    private const float DriveIntensity = 0.8f;
    private const float HighlightIntensity = 0.6f;

    private readonly MeadFilterFloat _swingFilter = new(5);
    private float _lastLevel;

    /// <summary>Hangs a new chain under a model, with which it is destroyed.</summary>
    public static (Transform Start, Transform End) BuildChain(Transform model)
    {
        var joints = new Transform[JointCount];
        joints[0] = new SceneObject("pendulum0").Transform;
        joints[0].SetParent(model);
        for (int i = 1; i < JointCount; i++)
        {
            joints[i] = new SceneObject($"pendulum{i}", joints[i - 1]).Transform;
            joints[i].LocalPosition = new Vector3(0, -0.1f, 0);
        }

        joints[0].Owner.Add<SwingChain>(chain =>
            (chain.Root, chain.UpdateRate, chain.Damping, chain.Elasticity, chain.Stiffness) = (joints[1], 30, 0.03f, 0.05f, 0.06f));
        return (joints[0], joints[^1]);
    }

    /// <summary>The blinks are those of the avatar's own left and right eye, from 0 to 1.</summary>
    public void Drive(VrmFace face, float leftBlink, float rightBlink)
    {
        float tilt = Maths.DeltaAngle(0, end.EulerAngles.Z);
        float jitter = 0.5f + Random.Shared.NextSingle();
        float swing = _swingFilter.Add(jitter * DriveIntensity * tilt);
        face.Set(VRMBsType.highlightRotate, -swing);
        face.Set(VRMBsType.highlightScale, -swing);
        face.Set(VRMBsType.highlightDownL, swing / 10 + 100 * HighlightIntensity * leftBlink);
        face.Set(VRMBsType.highlightDownR, swing / 10 + 100 * HighlightIntensity * rightBlink);

        // Closing eyes push the chain aside; opening ones snap it back past its rest.
        float level = MathF.Max(leftBlink, rightBlink);
        start.LocalPosition = new Vector3((level >= _lastLevel ? level : level - _lastLevel) / 10, 0, 0);
        _lastLevel = level;
    }
}
