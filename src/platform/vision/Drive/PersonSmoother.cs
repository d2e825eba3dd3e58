/*
 * Smooths the points of a person's body and hands from picture to picture, with a smoother of its
 * own for the body and for each hand. The smoothers carry state between calls, so an instance must
 * follow one person, with the pictures in order.
 */
namespace Velto.Vision;

/// <summary>Takes the networks' jitter out of a person's body and hands.</summary>
internal sealed class PersonSmoother
{
    private readonly PointSmoother _body = new(restingHertz: 1, hertzPerSpeed: 20);
    private readonly PointSmoother _leftHand = new(restingHertz: 2, hertzPerSpeed: 3);
    private readonly PointSmoother _rightHand = new(restingHertz: 2, hertzPerSpeed: 3);
    private Vector2 _pictureSize;

    public Person Smooth(Person person, float seconds)
    {
        // The first picture gets here too, since its size differs from the zero default.
        if (person.Body is null || person.PictureSize != _pictureSize)
        {
            _pictureSize = person.PictureSize;
            _body.Reset();
        }

        return person with
        {
            Body = person.Body is { } body ? body with { Points = _body.Smooth(body.Points, body.PixelsPerMetre, seconds) } : null,
            Hands = new HandPair(Smooth(_leftHand, person.Hands.Left, seconds), Smooth(_rightHand, person.Hands.Right, seconds)),
        };
    }

    private static TrackedHand? Smooth(PointSmoother smoother, TrackedHand? hand, float seconds)
    {
        if (hand is null)
        {
            // A hand that comes back starts afresh, not from where it was lost.
            smoother.Reset();
            return null;
        }

        return hand with { Points = smoother.Smooth(hand.Points, hand.PalmLength, seconds) };
    }
}
