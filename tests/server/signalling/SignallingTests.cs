/*
 * Checks the WebSocket protocol by which the phone signs in and starts, resumes, calibrates and
 * stops a live. WireSocket plays the phone: Ask returns the reply to a command, Send does not wait
 * for one, and Expect waits for a message of the given name. The tests inspect the server's state
 * through LiveOf and Faults, which can also refuse commands, withhold replies, push messages and
 * drop sockets. Time passes only on the test clock where a test advances it, while waits for
 * sockets use real time.
 */
using System.Net.WebSockets;

namespace Velto.Server.Tests;

public class SignallingTests : ServerTest
{
    /// <summary>
    /// xUnit creates a new instance for each test, so each begins with this device logged in to the
    /// first account.
    /// </summary>
    public SignallingTests() => Device.LogIn(Phone);

    [Fact]
    public void A_live_starts_only_after_a_sign_in_with_the_users_own_token()
    {
        var other = OtherDevice();
        other.LogIn(OtherPhone);
        using var socket = new WireSocket(Server);

        // The token is genuine but belongs to the other account, so the pair of user and token is
        // what counts.
        Assert.Equal(1002, socket.Ask("orvelsignin", new { userId = Device.UserId, usertoken = other.Token }).Number("code"));
        // Here the token is right and only the field's capitals differ, so names must match
        // exactly.
        Assert.Equal(1002, socket.Ask("orvelsignin", new { userId = Device.UserId, UserToken = Device.Token }).Number("code"));
        Assert.Null(socket.StartLive());
        string reportToken = socket.SignIn(Device).Text("rportToken");
        var live = socket.StartLive();

        Assert.Equal((2, 2, Device.UserId), (live.Number("rtcmode"), live.Number("rtmmode"), live.Number("rtcUid")));
        Assert.Equal(Server.LiveOf(Device.UserId), live.Number("liveId"));
        // The token handed out for reports must not open the door that the login token opens.
        Assert.Equal(1002, socket.Ask("orvelsignin", new { userId = Device.UserId, usertoken = reportToken }).Number("code"));
        Clock.Advance(TimeSpan.FromDays(8));
        // This token was accepted above, and its age gets a code of its own, 1015 instead of 1002.
        Assert.Equal(1015, socket.Ask("orvelsignin", new { userId = Device.UserId, usertoken = Device.Token }).Number("code"));
    }

    /// <summary>
    /// The number expected is 1 if merely the socket was lost, 2 if a restart, six minutes of
    /// absence or another device came between, and 0 if the user stopped the live or logged in
    /// again.
    /// </summary>
    [Theory]
    [InlineData("socket dropped", 1)]
    [InlineData("stopped", 0)]
    [InlineData("stopped, then restart", 0)]
    [InlineData("logged in anew", 0)]
    [InlineData("other account", 0)]
    [InlineData("restart", 2)]
    [InlineData("abandoned", 2)]
    [InlineData("other device", 2)]
    public void Sign_in_tells_what_became_of_the_live(string between, int restoreTask)
    {
        using var first = new WireSocket(Server);
        Assert.Equal(0, first.SignIn(Device).Number("restoreTask"));
        long liveId = first.StartLive().Number("liveId");
        // Matches both cases that begin with "stopped", so that a restart after a proper stop is
        // seen to leave nothing to restore.
        if (between.StartsWith("stopped"))
        {
            first.Ask("orvelstopxrlive", new { liveId });
        }

        Server.Faults.DropSockets();
        // The server notices the loss in its own time. Going on earlier would let the steps below
        // race with its handling of the dropped socket.
        Assert.True(SpinWait.SpinUntil(() => !Server.Faults.IsSignedIn(Device.UserId), 30_000));
        switch (between)
        {
            case "restart" or "stopped, then restart":
                Server.Restart();
                break;
            case "logged in anew" or "other account":
                Device.LogIn(between == "other account" ? OtherPhone : Phone);
                break;
            case "abandoned":
                Clock.Advance(TimeSpan.FromMinutes(6));
                break;
            case "other device":
                // Same account, different device: its sign-in alone, without a live of its own, is
                // enough to change the answer to 2.
                var other = OtherDevice();
                other.LogIn(Phone);
                using (var elsewhere = new WireSocket(Server))
                {
                    elsewhere.SignIn(other);
                }

                break;
        }

        using var second = new WireSocket(Server);
        // The phone names the live it remembers, and the server answers for that one. Starting
        // anew afterwards must yield a new number in every case, even where the old live could
        // have been resumed.
        Assert.Equal(restoreTask, second.SignIn(Device, liveId).Number("restoreTask"));
        Assert.NotEqual(liveId, second.StartLive().Number("liveId"));
    }

    [Fact]
    public void A_second_sign_in_pushes_the_first_aside_which_then_cannot_stop_the_new_live()
    {
        var other = OtherDevice();
        other.LogIn(Phone);
        using var first = new WireSocket(Server);
        using var second = new WireSocket(Server);
        first.SignIn(Device);
        // Repeating a sign-in on the same socket is allowed, and must not keep the other device
        // from taking over.
        first.SignIn(Device);

        second.SignIn(other);
        long liveId = second.StartLive().Number("liveId");

        first.Expect("orveldisconnect");
        // The displaced socket is told so but stays open and answered, which is what makes its
        // attempt to stop the new live a real test.
        first.Heartbeat();
        first.Ask("orvelstopxrlive", new { liveId });
        // As long as it takes for a live without a socket to be given up in the test above. This
        // one still has its socket, so it must survive both the time and the foreign stop.
        Clock.Advance(TimeSpan.FromMinutes(6));
        Assert.Equal(liveId, Server.LiveOf(Device.UserId));
    }

    [Fact]
    public void Garbage_is_ignored_and_an_endless_message_ends_only_its_own_socket()
    {
        using var socket = new WireSocket(Server);
        using var flooding = new WireSocket(Server);
        // From nothing at all through broken JSON and roots that are no object to a command of the
        // wrong type, an unknown one and data that is no object.
        string[] garbage = ["", "{", "[1]", "null", """{"cmd":7}""", """{"cmd":"unknown"}""", """{"cmd":"UniRelaySdKMsg","data":3}"""];

        Array.ForEach(garbage, socket.SendText);
        // The message has 1,048,576 characters. The server may hang up during the send or only
        // afterwards, so the heartbeat stands inside the check as well.
        Assert.ThrowsAny<Exception>(() =>
        {
            flooding.SendText(new string(' ', 1 << 20));
            flooding.Heartbeat();
        });

        socket.Heartbeat();
        socket.Close();
    }

    [Fact]
    public void Damaged_messages_are_answered_or_ignored_and_the_socket_goes_on()
    {
        using var socket = new WireSocket(Server);
        string sign = $$"""{"userId":{{Device.UserId}},"usertoken":"{{Device.Token}}","liveId":0}""";
        string[] messages =
        [
            $$"""{"seq":"2","cmd":"orvelsignin","data":{{sign}},"versionCode":23}""",
            """{"seq":"3","cmd":"orvelstartxrlive","data":{"rtcmode":0,"rtmmode":0,"faceLandmarkUrl":""},"versionCode":23}""",
            """{"seq":"4","cmd":"UniRelaySdKMsg","data":{"cmd":"offer","mgrMsg":"{\"session\":9,\"codec\":\"jpeg\"}"}}""",
            """{"seq":"5","cmd":"orvelstartfacelandmark","data":{"timeout":11,"duration":1}}""",
            """{"seq":"6","cmd":"orvelstopxrlive","data":{"liveId":1}}""",
            """{"seq":"7","cmd":"orveluserheartbeat","data":{"state":0}}""",
        ];
        // Sent undamaged first, so that the damaged commands after it come from a signed-in user
        // and are not all turned away at the door.
        socket.SendText(messages[0]);
        foreach (string message in messages.SelectMany((message, i) => Mutation.OfJson(message, count: 60, seed: i)))
        {
            socket.SendText(message);
            // Asked after each message, so that a socket that died is noticed at the message that
            // killed it.
            socket.HeartbeatPastReplies();
        }

        // The damage must not have left the account in a state that blocks an ordinary sign-in and
        // start.
        using var fresh = new WireSocket(Server);
        fresh.SignIn(Device);
        Assert.NotNull(fresh.StartLive());
    }

    [Fact]
    public void A_calibration_without_a_live_or_a_face_fails_with_a_reason()
    {
        using var socket = new WireSocket(Server);
        socket.SignIn(Device);

        // The first round has no live. The second has one, but no camera ever joins it, so there
        // is no face to find.
        foreach (bool live in new[] { false, true })
        {
            _ = live ? socket.StartLive() : null;
            socket.Send("orvelstartfacelandmark", new { timeout = 11, duration = 1 });
            var result = socket.Expect("landmarkresult")["data"];

            Assert.Equal(0, result.Number("result"));
            Assert.NotEmpty(result.Text("reason"));
        }
    }

    [Fact]
    public void Switches_refuse_silence_push_and_drop()
    {
        using var socket = new WireSocket(Server);
        socket.SignIn(Device);

        // Applies once only, so that the next start meets the silence set below and not this
        // refusal.
        Server.Faults.Set("orvelstartxrlive", new Fault.Refuse("满", 1011), times: 1);
        Assert.Equal(1011, socket.Ask("orvelstartxrlive", new { }).Number("code"));
        Server.Faults.Set("orvelstart*", new Fault.Silence());
        socket.Send("orvelstartxrlive", new { });
        // The silenced start gets no reply to wait for. The heartbeat sent after it shows that the
        // socket still works before the count is read.
        socket.Heartbeat();
        // Two starts were seen, the refused and the silenced one, and neither created a live,
        // which LiveOf reports as 0.
        Assert.Equal((2, 0), (Server.Faults.Seen("orvelstartxrlive"), Server.LiveOf(Device.UserId)));

        Assert.True(Server.Faults.Push(Device.UserId, "orvellogreport", new { taskId = 7 }));
        Assert.Equal(7, socket.Expect("orvellogreport")["data"].Number("taskId"));
        Server.Faults.DropSockets();
        Assert.Throws<WebSocketException>(() => socket.Expect("anything"));
    }
}
