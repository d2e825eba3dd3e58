/*
 * Exercises accounts over the wire: registration, login codes, tickets, profile changes, moving to
 * another number and cancellation. A code sent to a number is exchanged for a ticket, and the
 * ticket then authorises a login, a move or a cancellation. Each test gets a new server and a
 * stepped clock from the base class, so expiry and rationing are tested without waiting. Data
 * asserts success and Refused asserts failure, so those calls are checks even where their result
 * is dropped.
 */
using SkiaSharp;

namespace Velto.Server.Tests;

public class AccountTests : ServerTest
{
    [Fact]
    public void A_number_registers_once_and_then_logs_in_to_the_same_account()
    {
        Assert.Equal("0", (string?)Device.Post("user/isLogin", $"logintype=phone&id={Phone}&code=1").Data());
        var registered = Device.LogIn(Phone);
        // After the restart the account can only come from what the server stored.
        Server.Restart();
        var again = OtherDevice().LogIn(Phone);
        var renewed = Device.AsUser("user/userIdLogin").Data();

        Assert.Equal((Phone, "用户", 1), (registered.Text("phone"), registered.Text("nickname"), registered.Number("sex")));
        Assert.All(new[] { again, renewed }, user => Assert.Equal(Device.UserId, user.Number("user_id")));
        // The device still holds the token from registration, because AsUser does not update it;
        // the renewed one is only in the reply.
        Assert.NotEqual(registered.Text("token"), renewed.Text("token"));
        Assert.DoesNotContain(Device.Token, StoredText() + Terminal);
        Assert.DoesNotContain(Device.Id, StoredText());
    }

    [Fact]
    public void A_code_goes_to_the_inbox_and_the_terminal_but_never_into_the_reply()
    {
        var reply = Device.Post("user/sendCode", $"type=register&phone={Phone}");
        string code = Server.Sms.LatestCode(Phone)!;

        Assert.Matches("^[0-9]{6}$", code);
        Assert.DoesNotContain(code, reply.ToJsonString());
        Assert.Contains(code, File.ReadAllText(Server.Folders.SmsInbox));
        Assert.Contains(code, Terminal.ToString());
        // A line break in the number could otherwise write a line of its own into the inbox.
        Device.Post("user/sendCode", $"type=register&phone={Phone}\nforged line").Refused();
    }

    /// <summary>
    /// Four wrong tries and 299 seconds leave a code valid; a fifth wrong try or the 300th second
    /// ends it.
    /// </summary>
    [Theory]
    [InlineData(4, 299, true)]
    [InlineData(5, 0, false)]
    [InlineData(0, 300, false)]
    public void A_code_allows_few_tries_expires_and_works_once(int wrongTries, int seconds, bool accepted)
    {
        string code = Device.RequestCode(Phone);
        for (int count = 0; count < wrongTries; count++)
        {
            // The guess switches to another number if the real code happens to be all zeros, so it
            // is wrong in either case.
            Device.CheckCode(Phone, code == "000000" ? "111111" : "000000").Refused();
        }

        Clock.Advance(TimeSpan.FromSeconds(seconds));

        Assert.Equal(accepted, Device.CheckCode(Phone, code).Text("status") == "ok");
        // Refused in all three cases: the code has been used, was tried too often or has expired.
        Device.CheckCode(Phone, code).Refused();
    }

    [Fact]
    public void Codes_are_rationed_so_that_fresh_tries_cannot_be_had_without_end()
    {
        var codes = Enumerable.Range(0, 10).Select(_ => Device.RequestCode(Phone)).ToList();

        // Random codes may repeat, so the check asks for more than five different ones among ten,
        // not for ten.
        Assert.True(codes.Distinct().Count() > 5);
        Device.Post("user/sendCode", $"type=register&phone={Phone}").Refused();
        Clock.Advance(TimeSpan.FromHours(1));
        // Logging in requests an eleventh code, which shows that the ration is renewed after an
        // hour.
        Device.LogIn(Phone);
    }

    [Fact]
    public void A_ticket_serves_one_number_on_one_device_once()
    {
        Device.LogIn(Phone);
        var thief = OtherDevice();
        string ticket = Device.Prove(Phone);

        // The refused attempts come before the good one, which shows that a wrong device or number
        // does not use up the ticket.
        thief.Post("user/login", $"phone={Phone}&token={ticket}").Refused();
        thief.Post("user/login", $"phone={Phone}&token={thief.Prove(OtherPhone)}").Refused();
        Device.Post("user/login", $"phone={Phone}&token=").Refused();
        Device.Post("user/login", $"phone={Phone}&token={ticket}").Data();
        Device.Post("user/login", $"phone={Phone}&token={ticket}").Refused();
    }

    [Fact]
    public void Another_device_cannot_act_for_a_user_id()
    {
        Device.LogIn(Phone);
        var thief = OtherDevice();
        // The second device is logged in to its own account, so it is refused for the foreign user
        // id and not for lack of a login.
        thief.LogIn(OtherPhone);
        (string Path, string Fields)[] requests =
        [
            ("user/userIdLogin", ""),
            ("user/saveInfo", "&nickname=x"),
            ("user/feedback", "&info=a&contact=b&imgs="),
            ("virtual_config/getUserCloudConfig", ""),
            ("virtual_config/updateUserFoundationConfig", "&frame_rate=5"),
            ("virtual_config/getVirtualCharacterList", ""),
            ("virtual_config/getVirtualBackgroundList", ""),
            ("user_light_config/deleteUserAllLight", ""),
        ];

        Assert.All(requests, request =>
        {
            thief.Post(request.Path, $"user_id={Device.UserId}{request.Fields}").Refused();
            // The owner sends the very same fields and succeeds, so the refusal above cannot stem
            // from a malformed request.
            Device.Post(request.Path, $"user_id={Device.UserId}{request.Fields}").Data();
        });
    }

    [Theory]
    [InlineData("小明")]
    [InlineData("a&sex=2&user_id=2&mac=ffffffffffff")]
    [InlineData("x&appKey=y&icon_url=z+%20")]
    public void A_nickname_is_kept_as_typed_and_sets_no_other_field(string nickname)
    {
        Device.LogIn(Phone);

        var user = Device.AsUser("user/saveInfo", $"nickname={nickname}").Data();

        // The sex stays 1, as set at registration, although one of the nicknames contains
        // "&sex=2".
        Assert.Equal((nickname, 1, "", Phone), (user.Text("nickname"), user.Number("sex"), user.Text("icon_url"), user.Text("phone")));
        Assert.NotEmpty(user.Text("token"));
        Assert.Equal(nickname, Device.AsUser("user/saveInfo", "sex=0").Data().Text("nickname"));
    }

    [Fact]
    public void Moving_to_a_new_number_needs_both_numbers_proved_and_the_new_one_free()
    {
        const string NewPhone = "15000000003";
        OtherDevice().LogIn(OtherPhone);
        Device.LogIn(Phone);

        // Refused although the new number is proved, since the old one is not yet.
        Device.AsUser("user/switchPhones", $"phone={NewPhone}&token={Device.Prove(NewPhone)}").Refused();
        // The returned ticket is dropped: the server itself has to remember that the old number
        // was proved. The two refusals that follow must not spend that proof, because the move
        // after them relies on it.
        Device.Prove(Phone);
        Device.AsUser("user/switchPhones", $"phone={NewPhone}&token=guess").Refused();
        Device.AsUser("user/switchPhones", $"phone={OtherPhone}&token={Device.Prove(OtherPhone)}").Refused();
        var moved = Device.AsUser("user/switchPhones", $"phone={NewPhone}&token={Device.Prove(NewPhone)}").Data();

        Assert.Equal(NewPhone, moved.Text("phone"));
        Assert.Equal(Device.UserId, OtherDevice().LogIn(NewPhone).Number("user_id"));
        // The old number is free again, so logging in with it registers a different account.
        Assert.NotEqual(Device.UserId, OtherDevice().LogIn(Phone).Number("user_id"));
    }

    [Fact]
    public void A_cancelled_account_leaves_nothing_behind()
    {
        Device.LogIn(Phone);
        string icon = (string)Device.Upload(Picture(SKColors.Red)).Data()!;
        Device.AsUser("user/saveInfo", $"sex=2&icon_url={icon}&nickname=Rosalind").Data();
        Device.AsUser("user/feedback", $"info=Rosalind here&contact={Phone}&imgs=").Data();
        Device.AsUser("user_light_config/addUserLight", "grouping_name=Rosalind&is_activate_grouping=1&json_str=[]").Data();
        // Stays open through the cancellation, so the test can see that the live session ends and
        // cannot be started again.
        using var socket = new WireSocket(Server);
        socket.SignIn(Device);
        socket.StartLive();

        Device.AsUser("user/cancellation", $"phone={OtherPhone}&token={Device.Prove(OtherPhone)}").Refused();
        // Shows that the refused cancellation deleted nothing, and that the search for the name
        // finds it while it is stored.
        Assert.Contains("Rosalind", StoredText());
        Device.AsUser("user/cancellation", $"phone={Phone}&token={Device.Prove(Phone)}").Data();

        Assert.DoesNotMatch($"Rosalind|{Phone}", StoredText());
        Assert.Empty(Directory.GetFiles(Server.Folders.Uploads));
        Assert.Equal(0, Server.LiveOf(Device.UserId));
        Assert.Null(socket.StartLive());
        Device.AsUser("user/userIdLogin").Refused();
        Assert.NotEqual(Device.UserId, OtherDevice().LogIn(Phone).Number("user_id"));
    }
}
