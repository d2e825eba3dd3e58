using System.Text.Json;

namespace Velto.Media;

/// <summary>The text of an offer or its answer, which cross the app's signalling relay.</summary>
public sealed record SessionDescription(long Session, string? Codec, bool Accepted = false)
{
    public const string OfferCommand = "offer";
    public const string AnswerCommand = "answer";
    public const string JpegCodec = "jpeg";

    public static SessionDescription? Parse(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<SessionDescription>(text, JsonSerializerOptions.Web);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public string ToJson() => JsonSerializer.Serialize(this, JsonSerializerOptions.Web);
}
