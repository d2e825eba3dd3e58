namespace Velto.Vision;

/// <summary>The gesture codes that a drive packet carries for each hand, with the client's names and numbers.</summary>
public enum Gesture
{
    NoGesture = 0,
    Dislike = 1,
    Fist = 2,
    Like = 3,
    Ok = 4,
    ShowHeart = 5,
    Call = 6,
    Four = 7,
    One = 9,
    Palm = 10,
    Peace = 11,
    Rock = 12,
    Stop = 13,
    Three = 15,

    // Both hands carry these together.
    doubleHandShowHeart = 20,
    doubleHandPalm = 1020,
    doubleHandFist = 1023,
}
