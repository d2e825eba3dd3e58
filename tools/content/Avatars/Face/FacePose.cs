namespace Velto.Content.Avatars;

/// <summary>An expression, as movements away from the resting face. Distances are millimetres.</summary>
internal sealed record FacePose
{
    public static readonly FacePose Rest = new();

    public SidePose Left { get; init; } = new();

    public SidePose Right { get; init; } = new();

    /// <summary>Sets both sides alike.</summary>
    public SidePose Both
    {
        init => Left = Right = value;
    }

    /// <summary>Moves the chin: left, up and forward.</summary>
    public Vector3 Jaw { get; init; }

    public float UpperLipRise { get; init; }

    public float LowerLipDrop { get; init; }

    /// <summary>Moves the whole mouth: left and up.</summary>
    public Vector2 MouthShift { get; init; }

    /// <summary>Pushes the upper and the lower lip forward.</summary>
    public (float Upper, float Lower) Pout { get; init; }

    /// <summary>How much of the teeth shows.</summary>
    public float Teeth { get; init; }

    /// <summary>From 0 to 1.</summary>
    public float TongueOut { get; init; }

    public float CheekPuff { get; init; }

    /// <summary>Degrees by which the highlights turn about the pupil.</summary>
    public float HighlightTurn { get; init; }

    /// <summary>The share by which the highlights grow.</summary>
    public float HighlightGrowth { get; init; }

    public SidePose this[Side side] => side == Side.Left ? Left : Right;

    public static FacePose On(Side side, SidePose pose) => side == Side.Left ? new() { Left = pose } : new() { Right = pose };
}
