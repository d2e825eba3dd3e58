using System.Globalization;
using System.Text;
using SkiaSharp;
using static Velto.Vision.Tests.TrackerRuns;

namespace Velto.Vision.Tests;

/// <summary>A person who holds still must give packets that hold still, however often the same picture comes.</summary>
public sealed class StillPictureTests
{
    private const int PicturesASecond = 30;

    /// <summary>How far a found hand's palm may wander, as a share of the picture's width and height.</summary>
    private const float Wander = 0.02f;

    /// <summary>
    /// How far a seen wrist may wander under a camera's noise. The network's points wobble with it; an arm that flicked to a
    /// hand found for a moment moved a tenth to a half of the picture.
    /// </summary>
    private const float NoisyWander = 0.04f;

    /// <summary>
    /// Stills of the sample people, some lowered in the picture so that their hands sit at its lower edge, and how many hands
    /// each shows. All but the portraits flickered or wandered once.
    /// </summary>
    private static readonly (string Sample, int Frame, int Lowered, int Hands)[] Samples =
    [
        ("portrait.png", 0, 0, 0),
        ("portrait.png close up", 0, 0, 0),
        ("school.mkv", 0, 0, 2),
        ("school.mkv", 60, 80, 2),
        ("want.mkv", 7, 80, 1),
        ("want.mkv", 28, 0, 2),
        ("thanks.mkv", 8, 0, 2),
        ("thanks.mkv", 40, 80, 1),
    ];

    public static TheoryData<string, int, int, int> Stills => new(Samples);

    /// <summary>
    /// The same stills without their hand counts, which do not bind a noisy picture: a hand at the edge may score under the line
    /// throughout.
    /// </summary>
    public static TheoryData<string, int, int> NoisyStills => new(Samples.Select(still => (still.Sample, still.Frame, still.Lowered)));

    [Theory]
    [MemberData(nameof(Stills))]
    public void A_still_picture_gives_still_hands_after_a_second(string sample, int frame, int lowered, int hands)
    {
        VideoPicture picture = Still(sample, frame, lowered);
        Person[] seen = NewTracker().Watch(Enumerable.Repeat(picture, 4 * PicturesASecond))[PicturesASecond..];
        string trace = Trace(seen);

        int found = 0;
        foreach (Side side in (Side[])[Side.Left, Side.Right])
        {
            TrackedHand?[] hand = [.. seen.Select(person => person.Hands[side])];
            Assert.True(hand.All(each => each is null) || hand.All(each => each is not null), $"The {side} hand comes and goes:\n{trace}");
            if (hand[0] is null)
            {
                continue;
            }

            found++;
            Vector2 spread = Spread(hand.Select(each => each!.Palm));
            Assert.True(spread.X <= Wander && spread.Y <= Wander, $"The {side} hand wanders over {spread}:\n{trace}");
        }

        Assert.Equal(hands, found);
    }

    /// <summary>
    /// A camera never gives the same picture twice: its noise moves each value a little, and a hand at the edge scores about
    /// the line. The hands read may still come and go, but the avatar's arms must not: each wrist stays seen or stays unseen,
    /// and a seen one stays in place.
    /// </summary>
    [Theory]
    [MemberData(nameof(NoisyStills))]
    public void Under_a_camera_s_noise_a_still_picture_gives_still_arms_after_a_second(string sample, int frame, int lowered)
    {
        VideoPicture picture = Still(sample, frame, lowered);
        var noise = new Random(frame + lowered);
        Person[] seen = NewTracker().Watch(Enumerable.Range(0, 4 * PicturesASecond).Select(_ => Noisy(picture, noise)))[PicturesASecond..];

        foreach (Side side in (Side[])[Side.Left, Side.Right])
        {
            int wrist = BodyPoint.LeftWrist + (int)side;
            bool[] isSeen = [.. seen.Select(person => person.Body!.Visibility[wrist] > 0.5f)];
            string trace = string.Concat(isSeen.Select(each => each ? 'S' : '-'));
            Assert.True(isSeen.Distinct().Count() == 1, $"The {side} wrist is seen by turns: {trace}");
            if (!isSeen[0])
            {
                continue;
            }

            Vector2 spread = Spread(seen.Select(person => person.Body!.Points[wrist].Flat));
            Assert.True(spread.X <= NoisyWander && spread.Y <= NoisyWander, $"The {side} wrist wanders over {spread}.");
        }
    }

    /// <summary>The picture with each colour moved by up to 6 levels, about the noise of a webcam in a lit room.</summary>
    private static VideoPicture Noisy(VideoPicture picture, Random noise)
    {
        byte[] rgba = (byte[])picture.Rgba.Clone();
        for (int i = 0; i < rgba.Length; i++)
        {
            rgba[i] = i % 4 == 3 ? rgba[i] : (byte)Math.Clamp(rgba[i] + noise.Next(-6, 7), 0, 255);
        }

        return picture with { Rgba = rgba };
    }

    /// <summary>How far apart the places lie at most, across and down, as shares of the picture's width and height.</summary>
    private static Vector2 Spread(IEnumerable<Vector2> places)
    {
        Vector2[] shares = [.. places.Select(place => place / new Vector2(Selfies.Width, Selfies.Height))];
        return shares.Aggregate(Vector2.Max) - shares.Aggregate(Vector2.Min);
    }

    private static VideoPicture Still(string sample, int frame, int lowered) => sample == "portrait.png close up"
        ? CloseUp()
        : Selfies.Of(sample).ElementAt(frame).Moved(SKMatrix.CreateTranslation(0, lowered));

    /// <summary>Each picture's palms as shares of the picture, or a dash for a hand not found.</summary>
    private static string Trace(Person[] seen)
    {
        var text = new StringBuilder();
        foreach (Person person in seen)
        {
            foreach (TrackedHand? hand in (TrackedHand?[])[person.Hands.Left, person.Hands.Right])
            {
                text.Append(hand is null
                    ? "-"
                    : string.Create(
                        CultureInfo.InvariantCulture, $"({hand.Palm.X / Selfies.Width:0.000},{hand.Palm.Y / Selfies.Height:0.000})"));
                text.Append(' ');
            }

            text.Append("| ");
        }

        return text.ToString();
    }
}
