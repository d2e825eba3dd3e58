/*
 * Runs the client's viewer services in a headless world against a local server: room messages, the
 * gift bridge, head pictures and text moderation. The constructor starts the server and then
 * provides a deployment with its addresses, which the services use to find it. Answers arrive only
 * while the host runs, so tests start a call, run the host until a list or log line shows the
 * result, and then compare. Faults replace the server's reply on a path where a test needs a bad
 * one.
 */
using Modules_Business.Module_PlatformGift.Scripts.Bean;
using Modules_Business.Module_PlatformGift.Scripts.Help;
using Modules_Business.Module_PlatformGift.Scripts.Platform.BiliBiliLive;
using Modules_Business.Module_PlatformGift.Scripts.Platform.BiliBiliLive.DanmuSocket;
using Velto.Base;
using Velto.Business.Gpt;
using Velto.Communication;
using Velto.Server;

namespace Velto.Client.Tests;

/// <summary>The feed, the gift bridge, viewers' pictures and moderation, against the local server.</summary>
public sealed class ViewerServicesTests : IDisposable
{
    private const string Lookup = "/x/space/acc/info", Scan = "/green/text/scan";

    private static readonly Viewer Fan = new(42, "小明", IsVip: true, GuardLevel: 3);
    private static readonly RoomMessage Flowers = RoomMessage.Gift(Fan, giftId: 7, "小花", count: 5, price: 100);

    private readonly HeadlessHost _host = new();
    private readonly LocalServer _server;
    private readonly List<GiftBean> _gifts = [];
    private readonly List<int> _statuses = [];

    public ViewerServicesTests()
    {
        // The server must start before the deployment is provided, because its addresses are known
        // only then.
        _server = _host.World.Provide(LocalServer.Start(new ServerOptions { DataFolder = Application.DataFolder }));
        _host.World.Provide(Deployment.On(_server.Addresses.Origin, _server.Addresses.Bucket));
        VeltoBaseManager.Setup(new ApplicationConfig());
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_rooms_messages_and_viewer_count_reach_the_client()
    {
        List<object> heard = [];
        _host.Await(BiliBiliLive.Connect(1));
        // Announce returns how many connections the room has, so without messages it serves as a
        // probe for the connection being up.
        _host.RunUntil(() => _server.Announce(1) == 1);
        // This second connection makes the viewer count 2, the first value expected below.
        _host.Await(Follow());
        _host.RunUntil(() => heard.Count == 1);

        // Room 2 has no follower here; if its message leaked into room 1, the list would hold an
        // extra gift.
        _server.Announce(2, Flowers);
        _server.Announce(1, RoomMessage.Comment(Fan, "你好"));
        _server.Announce(1, Flowers, RoomMessage.GuardPurchase(Fan, level: 2, months: 3), RoomMessage.SuperChat(Fan, "加油", 30.5m, 60));
        _host.RunUntil(() => heard.Count == 5);

        // The callbacks deliver different types, so they are compared as JSON, in the order of
        // sending. The gift's total_coin is 5 times 100.
        Assert.Equal(
            [
                "2",
                """{"username":"小明","content":"你好","userId":42,"vip":true,"guardLevel":3}""",
                """{"username":"小明","userId":42,"giftName":"小花","giftId":7,"num":5,"price":100,"total_coin":500}""",
                """{"username":"小明","userId":42,"guardLevel":2,"guardName":"提督","guardCount":3}""",
                """{"username":"小明","content":"加油","userId":42,"price":30.5,"keepTime":60}""",
            ],
            heard.Select(Json.Write));

        async Task Follow()
        {
            IBiliBiliLiveRequest room = await BiliBiliLive.Connect(1);
            room.OnRoomViewer += count => heard.Add(count);
            room.OnDanmuCallBack += heard.Add;
            room.OnGiftCallBack += heard.Add;
            room.OnGuardCallBack += heard.Add;
            room.OnSuperChatCallBack += heard.Add;
        }
    }

    [Fact]
    public void The_bridge_gives_gifts_and_errors_to_listeners_that_were_set_before_the_platform()
    {
        FollowRoom(1);
        // The comment must raise no gift, and the broken JSON must come out as status 2 without
        // ending the connection's earlier results.
        _server.Announce(1, RoomMessage.Comment(Fan, "你好"), Flowers, new RoomMessage("{oops"));
        _host.RunUntil(() => _statuses.Count == 2 && _host.Logged("当前房间人s数为: 1"));

        // The 0 is the successful connection from FollowRoom, the 2 the unreadable message.
        Assert.Equal([0, 2], _statuses);
        Assert.Equal(
            """{"username":"小明","userId":0,"giftName":"小花","giftId":0,"num":5,"price":0,"total_coin":500}""", Json.Write(_gifts.Single()));
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("scene reload")]
    public void The_bridge_follows_only_the_room_that_was_started_last(string end)
    {
        FollowRoom(1);
        // Started without waiting, so room 3 takes over while this connection may still be under
        // way.
        PlatformGiftHelp.StartConnect(2);
        FollowRoom(3);
        // All three connections report success in the log, but only rooms 1 and 3 may give a
        // status. Rooms 1 and 2 must both end up without a connection.
        _host.RunUntil(() => _host.Lines.Count(line => line.Text == "成功") == 3 && _server.Announce(1) + _server.Announce(2) == 0);
        Assert.Equal([0, 0], _statuses);

        (end == "stop" ? PlatformGiftHelp.StopConnect : (Action)PlatformGiftHelp.GetInstance().Owner.DestroyNow)();
        // Stopping and destroying the bridge's owner must both close the connection to the last
        // room.
        _host.RunUntil(() => _server.Announce(3) == 0);
    }

    [Fact]
    public void A_viewers_picture_is_looked_up_once_and_a_failed_lookup_downloads_nothing()
    {
        // Only the first lookup fails, so the next call for the same viewer shows that a failure
        // is not remembered.
        _server.Faults.Set(Lookup, new Fault.Reply("", 404), times: 1);
        Assert.Null(_host.Await(BiliBiliLive.GetHeadSprite(501)));
        Assert.Single(_host.Lines, line => line.Text == "获取失败！");

        Assert.Equal(new Rect(0, 0, 120, 120), _host.Await(BiliBiliLive.GetHeadSprite(501))!.Region);
        Assert.NotEqual(_host.Await(BiliBiliLive.GetHeadTexture(502))!.ToRgba(), _host.Await(BiliBiliLive.GetHeadTexture(501))!.ToRgba());
        // The three lookups are the failed one and the good one for 501, and one for 502; the
        // later texture of 501 needs none.
        Assert.Equal(3, _server.Faults.Seen(Lookup));
    }

    [Fact]
    public void A_lookup_that_gets_no_answer_ends_after_thirty_seconds()
    {
        _server.Faults.Set(Lookup, new Fault.Silence());
        Task<string?> lookup = BiliBiliLiveHeadImage.GetPath(503);
        // The limit is measured in the host's time: 29 s leave the lookup open, and the next 1.1 s
        // carry it past 30.
        _host.RunFor(29);
        Assert.False(lookup.IsCompleted);

        _host.RunFor(1.1);
        // The cancelled request may need some real time to finish, and it must then give null
        // rather than throw.
        _host.RunUntil(() => lookup.IsCompleted, realSeconds: 20);
        Assert.Null(_host.Await(lookup));
    }

    /// <summary>
    /// Rows without a reply use the local server's own judgement. The others put a fixed reply in
    /// its place, to tell a failed service (code 500) from a reply that lacks results.
    /// </summary>
    [Theory]
    [InlineData("你好 \"世界\"", null, "ok 你好 \"世界\"")]
    [InlineData("加微信领优惠券", null, "no 当前内容包含广告")]
    [InlineData("你这个白痴", null, "no 当前内容包含辱骂")]
    [InlineData("666666666666", null, "ok 666666666666")]
    [InlineData("假币", null, "ok 假币")]
    [InlineData("", null, "no 当前检测的内容为空")]
    [InlineData("x", """{"code":500,"data":[{"content":"x","results":[{"label":"normal"}]}]}""", "no 检测失败，请联系客服")]
    [InlineData("x", """{"code":200,"data":[{"content":"x"}]}""", "no 当前关键词检测失败")]
    [InlineData("x", """{"code":200,"data":[{"content":"x","results":[{"label":"normal"},{"label":"porn"}]}]}""", "ok x")]
    public void Moderation_passes_or_refuses_a_text(string text, string? reply, string expected)
    {
        if (reply is not null)
        {
            _server.Faults.Set(Scan, new Fault.Reply(reply, 200));
        }

        List<string> heard = Moderate(text);
        _host.RunUntil(() => heard.Count > 0);
        Assert.Equal([expected], heard);
    }

    [Fact]
    public void Moderation_with_a_wrong_key_is_only_logged()
    {
        // Replaces the keys for this world only; the server then answers 403, and neither the
        // passing nor the refusing callback may run.
        _host.World.Provide(new AppKeys { ModerationKeySecret = "wrong" });
        List<string> heard = Moderate("hello");
        _host.RunUntil(() => _host.Logged("HTTP request failed: HTTP/1.1 403"));
        Assert.Empty(heard);
    }

    [Fact]
    public void The_moderation_request_has_the_services_exact_body()
    {
        string? body = null;
        // This endpoint only records the body, and the new deployment sends the moderation request
        // to it instead of the local server.
        using var service = new LoopbackServer(async http => body = await new StreamReader(http.Request.Body).ReadToEndAsync());
        _host.World.Provide(Deployment.On(service.Url, "bucket"));
        Moderate("hello");
        _host.RunUntil(() => body is not null);

        // Compared as text, so the order and spelling of the fields count too.
        Assert.Equal("""{"scenes":["antispam"],"config":{"antispam":{"enable":true}},"tasks":[{"content":"hello"}]}""", body);
    }

    /// <summary>
    /// The list comes back empty and is filled by the callbacks later, so the caller has to run the
    /// host before reading it.
    /// </summary>
    private static List<string> Moderate(string text)
    {
        List<string> heard = [];
        AiLiKeyFiltrationHelper.GetInstance().AddAliKeyResultList(passed => heard.Add("ok " + passed), why => heard.Add("no " + why));
        AiLiKeyFiltrationHelper.GetInstance().SendText(text);
        return heard;
    }

    private void FollowRoom(int roomId)
    {
        int before = _statuses.Count;
        // The listeners are set before the platform exists, which is the order that the bridge has
        // to support.
        PlatformGiftHelp.AddGiftListener(_gifts.Add, _statuses.Add);
        PlatformGiftHelp.InitPlatform(1);
        PlatformGiftHelp.StartConnect(roomId);
        // Waits for a status newer than those already heard, so a test can call this for several
        // rooms in turn; the server must also count the connection.
        _host.RunUntil(() => _statuses.Count > before && _server.Announce(roomId) == 1);
    }
}
