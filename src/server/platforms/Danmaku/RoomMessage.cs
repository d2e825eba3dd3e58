namespace Velto.Server;

/// <summary>Someone in a live room's audience. Guard levels run from 1, the highest, to 3; 0 is none.</summary>
public sealed record Viewer(long Id, string Name, bool IsVip = false, int GuardLevel = 0);

/// <summary>Something that a viewer does, as the room's feed tells it.</summary>
public sealed record RoomMessage(string Json)
{
    public static RoomMessage Comment(Viewer from, string text)
    {
        // Places that the app has no use for (style, medal, level, title) stay empty.
        object[] unused = [];
        object[] author = [from.Id, from.Name, 0, from.IsVip ? 1 : 0];
        return Of(new { cmd = "DANMU_MSG", info = new object[] { unused, text, author, unused, unused, unused, 0, from.GuardLevel } });
    }

    public static RoomMessage Gift(Viewer from, int giftId, string giftName, int count, int price) => Of(new
    {
        cmd = "SEND_GIFT",
        data = new { uid = from.Id, uname = from.Name, giftId, giftName, num = count, price, total_coin = (long)count * price },
    });

    public static RoomMessage GuardPurchase(Viewer from, int level, int months) =>
        Of(new { cmd = "GUARD_BUY", data = new { uid = from.Id, username = from.Name, guard_level = level, num = months } });

    public static RoomMessage SuperChat(Viewer from, string text, decimal price, int seconds) => Of(new
    {
        cmd = "SUPER_CHAT_MESSAGE",
        data = new { uid = from.Id, user_info = new { uname = from.Name }, message = text, price, time = seconds },
    });

    private static RoomMessage Of(object message) => new(Replies.ToJson(message));
}
