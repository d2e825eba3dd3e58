/*
 * Holds, per gesture code, the target values for a hand's spreads and bends, and hands them out as
 * shapes. Table lists rows that several codes may share, and ValuesByCode spreads them into one
 * entry per code. Of looks a code up there and wraps a copy of the row. A value is a plain target,
 * Free, or Forced plus the target.
 */
using static Velto.Drive.HandGestures;

namespace Velto.Drive;

/// <summary>The shape towards which a recognised gesture pulls the tracked fingers.</summary>
public sealed class HandGestureReference : HandShape
{
    /// <summary>Leaves the joint to the landmarks.</summary>
    public const float Free = -1;

    /// <summary>Added to a value that replaces the tracked one outright.</summary>
    public const float Forced = 100;

    /// <summary>
    /// Short name that keeps the table's columns narrow. In the ShowHeart row, 101.1 is Forced plus
    /// 1.1 and 100 is Forced plus 0, a straight joint or closed spread.
    /// </summary>
    private const float X = Free;

    // Spreads of the five fingers, then the three bends of thumb, index, middle, ring and little finger.
    private static readonly (HandGestures[] Codes, float[] Values)[] Table =
    [
        ([Dislike, Like], [X, X, X, X, X, .1f, .1f, .1f, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1]),
        ([Fist], [X, X, X, X, X, 1, .8f, .9f, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1, 1]),
        ([Ok], [.9f, X, X, .5f, .7f, 100.5f, .7f, X, .9f, X, X, .15f, .15f, .15f, .15f, .15f, .15f, .15f, .15f, .15f]),
        ([ShowHeart], [101.1f, 100, 100, 100, 100, 1.1f, 100.4f, 100.1f, 101, 100.5f, 101, 101, 101, 101, 101, 101, 101, 101, 101, 101]),
        ([Call], [X, X, X, X, X, X, .2f, .1f, .9f, .9f, X, .9f, .9f, X, .9f, .9f, X, .15f, .15f, X]),
        ([Four], [X, .5f, .5f, .5f, .5f, 1, .8f, X, .15f, .15f, X, .15f, .15f, X, .15f, .15f, X, .15f, .15f, X]),
        ([Mute, One], [X, X, X, X, X, .9f, .9f, .9f, .1f, X, X, 1, 1, 1, 1, 1, 1, 1, 1, 1]),
        ([Peace, TwoUp, TwoUpInverted, PeaceInverted], [X, X, X, X, X, .9f, .9f, X, .1f, .15f, X, .1f, .15f, X, 1, 1, 1, 1, 1, 1]),
        ([Stop, StopInverted], [.1f, .1f, .1f, .1f, .1f, .1f, .1f, .3f, .1f, .1f, .1f, .1f, .1f, .1f, .1f, .1f, .1f, .1f, .1f, .1f]),
        ([Three], [.9f, X, X, X, X, .9f, .9f, X, .1f, .1f, .1f, .1f, .1f, .1f, .1f, .1f, .1f, .9f, .9f, .9f]),
        ([Three2], [X, X, X, X, X, X, X, X, .1f, .1f, .1f, .1f, .1f, .1f, .9f, .9f, .7f, .9f, .9f, .7f]),
        ([single_little_finger], [X, X, X, X, X, X, X, X, 1, X, X, 1, X, X, 1, 1, X, .1f, .15f, X]),
        ([single_middle_finger], [.1f, X, X, X, X, 1, .8f, .9f, .9f, .9f, X, .1f, .15f, .15f, .9f, .9f, X, .9f, .9f, X]),
        ([single_gun1], [.9f, X, X, X, X, .1f, .1f, .1f, .15f, X, X, .9f, .9f, X, .9f, .9f, X, .9f, .9f, X]),
    ];

    /// <summary>
    /// Must stand below Table, because static fields are initialised in textual order. A code
    /// listed in two rows makes ToDictionary throw when the type is first used.
    /// </summary>
    private static readonly Dictionary<HandGestures, float[]> ValuesByCode =
        Table.SelectMany(row => row.Codes, (row, code) => (code, row.Values)).ToDictionary();

    private HandGestureReference(float[] values)
        : base(values)
    {
    }

    /// <summary>
    /// Copies the row, since Spread and Bend return writable references into the array and a write
    /// would otherwise change the table. Codes without a row, such as Palm and Rock, give null.
    /// </summary>
    internal static HandGestureReference? Of(HandGestures code) =>
        ValuesByCode.TryGetValue(code, out float[]? values) ? new([.. values]) : null;
}
