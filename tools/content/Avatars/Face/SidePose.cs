namespace Velto.Content.Avatars;

/// <summary>The movements that each half of the face makes by itself. Distances are millimetres; x runs outwards.</summary>
internal sealed record SidePose
{
    /// <summary>From 0 to 1.</summary>
    public float Shut { get; init; }

    /// <summary>How the shut eye curves: below 0 it hangs as in sleep, above 0 it arches as in laughter.</summary>
    public float ShutArch { get; init; }

    public float UpperLidRise { get; init; }

    public float LowerLidRise { get; init; }

    /// <summary>Lowers the upper lid's inner half and raises its outer half.</summary>
    public float LidSlant { get; init; }

    /// <summary>Slides the iris.</summary>
    public Vector2 Gaze { get; init; }

    public float HighlightDrop { get; init; }

    public Vector2 BrowInner { get; init; }

    public Vector2 BrowOuter { get; init; }

    public float BrowArch { get; init; }

    public Vector2 MouthCorner { get; init; }

    /// <summary>Also bares the upper teeth.</summary>
    public float UpperLipRise { get; init; }

    public float LowerLipDrop { get; init; }

    public float CheekRise { get; init; }

    public float NostrilRise { get; init; }
}
