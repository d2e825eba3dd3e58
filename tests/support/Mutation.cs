using System.Text;
using System.Text.Json.Nodes;

namespace Velto.Testing;

/// <summary>
/// The damage that a bad link or a hostile peer does to a valid input: bytes changed, put in, taken out or cut off, and runs
/// copied, which shifts what follows and can double a length. Seeded, so that a failing case comes back on every run.
/// </summary>
public static class Mutation
{
    /// <summary>Values that sit at the edges of a field, where a check is most often off by one.</summary>
    private static readonly byte[] Edges = [0, 1, 0x7F, 0x80, 0xFE, 0xFF];

    /// <summary>Values that a JSON member may hold although no writer would put them there.</summary>
    private static readonly string[] Junk =
        ["-1", "0", "1", "2", "7", "65536", "2147483647", "-2147483648", "1e30", "1e-30",
            "1e999", "0.5", "null", "true", "''", "'x'", "[]", "{}", "[0,0,0,0]"];

    /// <summary>That many damaged copies of the input, each with one to four changes.</summary>
    public static IEnumerable<byte[]> Of(byte[] original, int count, int seed = 1)
    {
        var random = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            yield return Damage(original, random);
        }
    }

    /// <summary>That many damaged copies of a text, each read back as UTF-8 as a receiver would.</summary>
    public static IEnumerable<string> OfText(string original, int count, int seed = 1) =>
        Of(Encoding.UTF8.GetBytes(original), count, seed).Select(bytes => Encoding.UTF8.GetString(bytes));

    public static byte[] Damage(byte[] original, Random random)
    {
        var bytes = new List<byte>(original);
        for (int change = random.Next(1, 5); change > 0; change--)
        {
            int at = random.Next(bytes.Count + 1);
            int left = bytes.Count - at;
            switch (random.Next(6))
            {
                case 0 when left > 0:
                    bytes[at] ^= (byte)(1 << random.Next(8));
                    break;
                case 1 when left > 0:
                    bytes[at] = random.Next(2) == 0 ? Edges[random.Next(Edges.Length)] : (byte)random.Next(256);
                    break;
                case 2:
                    byte[] noise = new byte[random.Next(1, 9)];
                    random.NextBytes(noise);
                    bytes.InsertRange(at, noise);
                    break;
                case 3:
                    bytes.RemoveRange(at, Math.Min(random.Next(1, 17), left));
                    break;
                case 4:
                    bytes.RemoveRange(at, left);
                    break;
                default:
                    int from = random.Next(bytes.Count + 1);
                    bytes.InsertRange(at, bytes.GetRange(from, Math.Min(random.Next(1, 33), bytes.Count - from)));
                    break;
            }
        }

        return [.. bytes];
    }

    /// <summary>
    /// Puts odd values in one to three places of a JSON tree that keeps its shape, so that a reader gets past its syntax.
    /// Walking down from the top gives the few members of a short list as much attention as the many of a long one.
    /// </summary>
    public static void Forge(JsonNode root, Random random)
    {
        for (int i = random.Next(3); i >= 0; i--)
        {
            JsonNode victim = root;
            while (Children(victim) is { Length: > 0 } children && (victim.Parent is null || random.Next(12) > 0))
            {
                victim = children[random.Next(children.Length)];
            }

            if (victim.Parent is not null)
            {
                victim.ReplaceWith(JsonNode.Parse(Junk[random.Next(Junk.Length)].Replace('\'', '"')));
            }
        }

        static JsonNode[] Children(JsonNode node) =>
            [.. ((node as JsonObject)?.Select(member => member.Value) ?? node as JsonArray ?? []).OfType<JsonNode>()];
    }

    /// <summary>That many copies of a JSON text, half forged and half damaged as bytes.</summary>
    public static IEnumerable<string> OfJson(string original, int count, int seed = 1)
    {
        var random = new Random(seed);
        for (int i = 0; i < count; i++)
        {
            if (i % 2 == 0)
            {
                JsonNode root = JsonNode.Parse(original)!;
                Forge(root, random);
                yield return root.ToJsonString();
            }
            else
            {
                yield return Encoding.UTF8.GetString(Damage(Encoding.UTF8.GetBytes(original), random));
            }
        }
    }
}
