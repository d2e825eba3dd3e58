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
    /// Stills of the sample people, some lowered in the picture so that their hands sit at its lower edge, and how many hands
    /// each shows. All but the portraits flickered or wandered once.
    /// </summary>
    public static TheoryData<string, int, int, int> Stills => new()
    {
        { "portrait.png", 0, 0, 0 },
        { "portrait.png close up", 0, 0, 0 },
        { "school.mkv", 0, 0, 2 },
        { "school.mkv", 60, 80, 2 },
        { "want.mkv", 7, 80, 1 },
        { "want.mkv", 28, 0, 2 },
        { "thanks.mkv", 8, 0, 2 },
        { "thanks.mkv", 40, 80, 1 },
    };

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
            Vector2[] palms = [.. hand.Select(each => each!.Palm / new Vector2(Selfies.Width, Selfies.Height))];
            Vector2 spread = palms.Aggregate(Vector2.Max) - palms.Aggregate(Vector2.Min);
            Assert.True(spread.X <= Wander && spread.Y <= Wander, $"The {side} hand wanders over {spread}:\n{trace}");
        }

        Assert.Equal(hands, found);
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
