/*
 * Turns the JSON body of one room message into a record, chosen by its "cmd" member. Read parses
 * the bytes and hands the matching part to one of four builders, which pick out fields through
 * JsonField. Gifts, guards and super chats are read by member name, comments by position in an
 * array. A missing member or an unconvertible number throws out of Read, so no half-filled record
 * is returned.
 */
using Modules_Business.Module_PlatformGift.Scripts.Platform.BiliBiliLive.DanmuSocket.Data;

namespace Modules_Business.Module_PlatformGift.Scripts.Platform.BiliBiliLive.DanmuSocket;

/// <summary>Reads the room's JSON messages into records.</summary>
internal static class DanmakuMessages
{
    /// <summary>
    /// Indexed by guard level, so level 1 gives the second entry. Level 0 gives the empty first
    /// one, and a level outside the array falls back to empty text in Guard.
    /// </summary>
    private static readonly string[] GuardNames = ["", "总督", "提督", "舰长"];

    /// <summary>One of the four records, or null for any other kind of message. A malformed one throws.</summary>
    public static object? Read(byte[] body)
    {
        JsonField message = JsonField.Parse(body);
        // Comments match by prefix, so a command with something appended to DANMU_MSG is still
        // read as one.
        return message["cmd"].Text switch
        {
            "SEND_GIFT" => Gift(message["data"]),
            "GUARD_BUY" => Guard(message["data"]),
            "SUPER_CHAT_MESSAGE" => SuperChat(message["data"]),
            var command when command.StartsWith("DANMU_MSG", StringComparison.Ordinal) => Danmu(message["info"]),
            _ => null,
        };
    }

    /// <summary>
    /// The places in the array carry the meaning, so an index must not be shifted. The vip flag
    /// compares text, which accepts both the number 1 and the string "1".
    /// </summary>
    private static BiliBiliLiveDanmuData Danmu(JsonField info) => new()
    {
        username = info[2][1].Text,
        content = info[1].Text,
        userId = info[2][0].Int32,
        vip = info[2][3].Text == "1",
        guardLevel = info[7].Int32,
    };

    private static BiliBiliLiveGiftData Gift(JsonField data) => new()
    {
        username = data["uname"].Text,
        userId = data["uid"].Int32,
        giftName = data["giftName"].Text,
        giftId = data["giftId"].Int32,
        num = data["num"].Int32,
        price = data["price"].Int32,
        total_coin = data["total_coin"].Int32,
    };

    private static BiliBiliLiveGuardData Guard(JsonField data) => new()
    {
        username = data["username"].Text,
        userId = data["uid"].Int32,
        guardLevel = data["guard_level"].Int32,
        guardName = GuardNames.ElementAtOrDefault(data["guard_level"].Int32) ?? "",
        guardCount = data["num"].Int32,
    };

    /// <summary>
    /// The message is looked up with Find, so its absence leaves content null instead of rejecting
    /// the payment.
    /// </summary>
    private static BiliBiliLiveSuperChatData SuperChat(JsonField data) => new()
    {
        username = data["user_info"]["uname"].Text,
        content = data.Find("message")?.Text,
        userId = data["uid"].Int32,
        price = data["price"].Decimal,
        keepTime = data["time"].Int32,
    };
}
