/*
 * Feeds damaged variants of five valid messages to the reply readers and passes when none of them
 * throws and a reason can be given for each text. The samples are written with the same record
 * types that read them back, so the damage starts from well-formed JSON.
 */
using Velto.Business.User;
using Velto.Communication;
using Velto.HostClint.Common;

namespace Velto.Client.Tests;

/// <summary>The envelope of the server's replies and the records in it, read from damaged text.</summary>
public sealed class ReplyReadingTests
{
    [Fact]
    public void A_damaged_reply_reads_as_a_record_or_as_none_and_always_has_a_reason()
    {
        using var host = new HeadlessHost();
        var prop = new KnapsackItemBean
        {
            type = KnapsackServerDataUtils.HAND_PROPS_MODEL,
            name = "p",
            inUse = 1,
            attrs = """{"type":1}""",
        };
        // Four samples are wrapped in the reply envelope, and the last is a websocket message with
        // its own layout.
        string[] replies =
        [
            Reply(new UserInfo { user_id = 7, token = "t", nickname = "小明" }),
            Reply(new ConfigUpgradeBean()),
            Reply(new KnapsackAllBean { assets = [prop, new KnapsackItemBean()], total = 2 }),
            Reply("text"),
            Json.Write(new ReceivedWsBean { cmd = "orvelsignin", response = new() { code = 200, data = new() } }),
        ];

        // Each sample uses its index, 0 to 4, as the seed, so the samples do not share one.
        foreach (string text in replies.SelectMany((reply, i) => Mutation.OfJson(reply, count: 300, seed: i)))
        {
            // The results are dropped on purpose, as only an exception would fail here. Every text
            // is read as every type, so the readers also meet records of the wrong kind.
            ServerRequests.DataOf<UserInfo>(text);
            ServerRequests.DataOf<ConfigUpgradeBean>(text);
            if (ServerRequests.DataOf<KnapsackAllBean>(text) is { } backpack)
            {
                KnapsackServerDataUtils.GetKnapsackItemData(backpack, KnapsackServerDataUtils.HAND_PROPS_MODEL);
            }

            ServerRequests.Read<string>(text);
            Json.TryRead<ReceivedWsBean>(text);
            Assert.NotNull(ServerRequests.ReasonOf(text));
        }
    }

    private static string Reply<T>(T data) => Json.Write(new ApiObjResponse<T> { code = 200, status = "ok", message = "好", data = data });
}
