namespace Velto.Vrm;

/// <summary>Scales an angle of gaze, in degrees, to an eye's angle or to an expression's weight.</summary>
public readonly record struct GazeRange(float InputMax, float OutputMax)
{
    public float Map(float degrees) => degrees > 0 ? Maths.Clamp01(degrees / Math.Max(InputMax, 1e-3f)) * OutputMax : 0;
}

/// <summary>Where a model looks, shown by its eye bones or by its four gaze expressions.</summary>
public sealed class LookAt : Component
{
    /// <summary>While set, it decides <see cref="Yaw"/> and <see cref="Pitch"/>.</summary>
    public Transform? Target { get; set; }

    /// <summary>Degrees towards the model's right.</summary>
    public float Yaw { get; set; }

    /// <summary>Degrees upwards.</summary>
    public float Pitch { get; set; }

    /// <summary>From the head bone to between the eyes, in the model's axes.</summary>
    public Vector3 EyeOffset { get; set; }

    public bool UsesExpressions { get; set; }

    /// <summary>For the eye that turns towards the nose.</summary>
    public GazeRange Inner { get; set; }

    public GazeRange Outer { get; set; }

    public GazeRange Up { get; set; }

    public GazeRange Down { get; set; }

    internal void Apply(ControlRig rig, ExpressionPlayer expressions)
    {
        if (Target is { IsAlive: true })
        {
            Vector3 gaze = rig.Control(HumanoidBone.Head)!.InverseTransformPoint(Target.Position) - EyeOffset;
            Yaw = float.RadiansToDegrees(MathF.Atan2(gaze.X, gaze.Z));
            Pitch = float.RadiansToDegrees(MathF.Atan2(gaze.Y, float.Hypot(gaze.X, gaze.Z)));
        }

        if (UsesExpressions)
        {
            expressions.SetWeight(ExpressionPreset.LookRight, Outer.Map(Yaw));
            expressions.SetWeight(ExpressionPreset.LookLeft, Outer.Map(-Yaw));
            expressions.SetWeight(ExpressionPreset.LookUp, Up.Map(Pitch));
            expressions.SetWeight(ExpressionPreset.LookDown, Down.Map(-Pitch));
        }
        else
        {
            rig.Turn(HumanoidBone.LeftEye, EyeTurn(toRight: Inner, toLeft: Outer));
            rig.Turn(HumanoidBone.RightEye, EyeTurn(toRight: Outer, toLeft: Inner));
        }
    }

    private Quaternion EyeTurn(GazeRange toRight, GazeRange toLeft) =>
        Quaternion.Euler(Down.Map(-Pitch) - Up.Map(Pitch), toRight.Map(Yaw) - toLeft.Map(-Yaw), 0);
}
