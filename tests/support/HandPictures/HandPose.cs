namespace Velto.Testing;

/// <summary>
/// How a hand is held: the bend of each finger's three joints in degrees (0 straight, 90 square to the palm), each finger's
/// spread sideways, the thumb's three bones as directions, and how the whole hand is turned in the picture.
/// </summary>
/// <param name="Bends">Index, middle, ring and little finger, each its bends from the knuckle out.</param>
/// <param name="Spreads">Each finger's lean towards the thumb side, in degrees.</param>
/// <param name="Thumb">Each thumb bone's direction: degrees from the fingers' way towards the thumb side, then degrees towards the camera.</param>
/// <param name="Roll">Degrees the hand is bent at the wrist in the picture, from fingers up towards the thumb side.</param>
/// <param name="Yaw">Degrees the hand is turned about its length, the thumb side going away from the camera.</param>
public sealed record HandPose(float[][] Bends, float[] Spreads, (float Across, float Out)[] Thumb, float Roll = 0, float Yaw = 0)
{
    private static readonly float[] Straight = [0, 0, 0];
    private static readonly float[] Curled = [110, 100, 70];
    private static readonly float[] HalfBent = [45, 45, 25];
    private static readonly (float, float)[] ThumbOut = [(42, 20), (36, 10), (30, 5)];
    private static readonly (float, float)[] ThumbAlong = [(22, 12), (15, 8), (10, 5)];
    private static readonly (float, float)[] ThumbOver = [(30, 45), (-35, 45), (-80, 25)];
    private static readonly (float, float)[] ThumbUp = [(45, 35), (85, 25), (90, 20)];
    private static readonly float[] Splayed = [14, 5, -5, -16];
    private static readonly float[] Together = [2, 0, -1, -3];

    /// <summary>A hand in line with the arm, for the wrist.</summary>
    public static HandPose Unbent { get; } = new([], [], []);

    /// <summary>The shapes, by the name of their gesture; "None" is a relaxed, half-bent hand that shows no gesture.</summary>
    public static IReadOnlyDictionary<string, HandPose> Shapes { get; } = new Dictionary<string, HandPose>
    {
        ["Fist"] = new([Curled, Curled, Curled, Curled], Together, ThumbOver),
        ["Palm"] = new([Straight, Straight, Straight, Straight], Splayed, ThumbOut),
        ["Peace"] = new([Straight, Straight, Curled, Curled], [16, -12, -3, -5], ThumbOver),
        ["One"] = new([Straight, Curled, Curled, Curled], Together, ThumbOver),
        ["Three"] = new([Straight, Straight, Straight, Curled], Splayed, ThumbOver),
        ["Four"] = new([Straight, Straight, Straight, Straight], Splayed, [(10, 40), (-40, 40), (-70, 20)]),
        ["Stop"] = new([Straight, Straight, Straight, Straight], Together, ThumbAlong),
        ["Rock"] = new([Straight, Curled, Curled, Straight], Splayed, ThumbOver),
        ["Call"] = new([Curled, Curled, Curled, Straight], [0, 0, 0, -20], [(70, 10), (70, 5), (70, 0)]),
        ["Ok"] = new([[70, 70, 45], Straight, Straight, Straight], Splayed, [(10, 30), (3, 38), (-5, 45)], Yaw: 60),
        ["Like"] = new([Curled, Curled, Curled, Curled], Together, ThumbUp, Roll: -90),
        ["Dislike"] = new([Curled, Curled, Curled, Curled], Together, ThumbUp, Roll: 70),
        [HandLabels.NoShape] = new([HalfBent, HalfBent, HalfBent, HalfBent], Splayed, [(35, 25), (20, 25), (10, 15)]),
    };
}
