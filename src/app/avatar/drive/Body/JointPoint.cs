namespace Velto.Drive;

/// <summary>A body solver's working record of one joint: where it is, whether it is seen, and the bone that it turns.</summary>
public sealed class JointPoint
{
    public Transform? Transform;

    /// <summary>The filtered position, with which bones are aimed.</summary>
    public Vector3 Pos3D;

    /// <summary>This frame's raw position.</summary>
    public Vector3 Now3D;

    public bool IsOutScreen;
    public Vector3 PosInScreen;
    public float Score3D;
    public float FilteredScore3D;
    public bool Visibled;

    /// <summary>One of the states of <see cref="PoseDefault"/>.</summary>
    public int State;

    /// <summary>The share of a new rotation that is blended into the bone's last one.</summary>
    public float Slerp = 0.5f;

    public float SlerpUpperLimit = 0.5f;

    // When the bone was bound (Unix ms), and how it stood then.
    public long LastTime;
    public Quaternion LastLocalRotation;

    public MeadFilterFloat? meadFilter;

    /// <summary>Position history, or the stages of a cascaded low-pass filter.</summary>
    public readonly Vector3[] PrevPos3D = new Vector3[10];

    // Parameters and state of the one-euro position filter.
    public Vector3 min_cutoff = new(2.5f);
    public float beta = 0.1f;
    public Vector3 d_cutoff = Vector3.One;
    public Vector3 x_prev;
    public Vector3 dx_prev;
    public float t_prev;

    /// <summary>For each recent frame, oldest first: 1 when the joint was seen, else 0.</summary>
    public readonly Queue<int> PrevScore3D = new();

    public bool UpperBody;
    public bool Enabled;
    public bool Lock;

    // The bone at rest: in the world, and relative to its parent.
    public Quaternion InitRotation;
    public Quaternion InitLocalRotation;

    public Quaternion Inverse;
    public Quaternion InverseRotation;
    public Quaternion calcuRotation;
    public JointPoint? Child;
    public JointPoint? Parent;

    /// <summary>Turns the direction in which the bone points at rest onto the forward axis.</summary>
    public Quaternion Offset;

    public Vector3 Up;
    public int Index;
    public int Error;
    public Vector2 Pos2D;

    public bool HasTransform => Transform is not null;

    /// <summary>The bone follows more closely with every tracked frame.</summary>
    public void IncrementalSlerp() => Slerp = Slerp < SlerpUpperLimit ? Slerp + 0.05f : SlerpUpperLimit;

    /// <summary>A lost bone moves gently.</summary>
    public void Decrement() => Slerp = Lowered(Slerp);

    /// <summary>One step of the one-euro filter on <see cref="Pos3D"/>, for a sample period in seconds.</summary>
    public void SmoothPosition(float period)
    {
        Vector3 speed = (Pos3D - x_prev) / period;
        dx_prev = Vector3Utils.exponential_smoothing(Vector3Utils.smoothing_factor(period, d_cutoff), speed, dx_prev);
        Vector3 cutoff = min_cutoff + beta * Vector3.Abs(dx_prev);
        x_prev = Pos3D = Vector3Utils.exponential_smoothing(Vector3Utils.smoothing_factor(period, cutoff), Pos3D, x_prev);
    }

    // Compared in double precision on purpose: the float 0.2 lies just above the double 0.2, so the factor rests there.
    internal static float Lowered(float factor) => factor > 0.2 ? 0.2f : factor > 0.05 ? factor - 0.03f : factor;
}
