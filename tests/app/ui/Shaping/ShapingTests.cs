/*
 * Works the web page on which a user shapes an avatar, and checks what it hands back to the app.
 * Open starts the page, Follow clicks one of its links by label, and the listener registered in
 * SignInAndListen adds each outcome to _results, with null for a page left unfinished. The
 * listener has to be in place before the page ends, or the page stays open. Two further tests
 * cover the module switch and the choice of the realism avatar on the live screen.
 */
using System.Text.RegularExpressions;
using Velto.Business.Pinch;
using Velto.Business.User;
using Velto.Drive;
using Velto.Rendering;
using Velto.Server;

namespace Velto.Ui.Tests;

public sealed partial class ShapingTests : IDisposable
{
    private readonly PhoneRig _phone = new();
    private readonly List<string?> _results = [];

    /// <summary>
    /// Looked up in the scene on each use, so the length falls to 0 once the page is gone.
    /// </summary>
    private static WebView[] Views => [.. World.Current.Components<WebView>()];

    /// <summary>
    /// Null as long as the leading avatar has no controller or no model, which lets the tests poll
    /// it during loading.
    /// </summary>
    private static string? ModelName => AvatarDriveManager.GetController(VeltoDriveManager.GetLeaderName())?.Model?.Name;

    public void Dispose() => _phone.Dispose();

    [Fact]
    public void The_page_hands_over_its_result_once_and_only_when_the_shaping_is_done()
    {
        SignInAndListen();
        Open();
        // A second start while the page is open must not add another view, which Assert.Single
        // checks below.
        Open();
        Assert.Equal($"?user_id={UserManager.GetUserInfo()!.user_id}&token={Uri.EscapeDataString(Token)}&face_id=7&appid=veltotest",
            new Uri(Assert.Single(Views).Url).Query);

        Array.ForEach(["卡通", "女", "樱粉", "制服"], Follow);
        _phone.WaitForText("【制服】");
        ScreenPicture.Save(Artifacts.File("screens/shaping-page.png"));
        Assert.Empty(_results);
        Follow("完成");
        _phone.Host.RunUntil(() => Views.Length == 0);

        WebPinchFaceBean result = Json.Read<WebPinchFaceBean>(Assert.Single(_results))!;
        // The result carries only the address of the configuration. It is downloaded to see that
        // the four choices arrived as style, gender, hair colour and clothes.
        using var http = new HttpClient();
        var config = Json.Read<VeltoAvatarConfig.FaceModel>(_phone.Host.Await(http.GetStringAsync(result.character_config)))!;
        Assert.Equal(("vrm", "FEMALE", "#ffb8d0", "girl-cloth-1.vrm"),
            (config.style, config.modelGender, config.HairColorRGBA, config.ClothMaterialInfo!.materialObjName));
    }

    [Fact]
    public void Leaving_the_page_gives_no_state_and_without_a_listener_it_stays_until_it_is_stopped()
    {
        SignInAndListen();
        Open();
        Follow("取消");
        // The characters in this token have a meaning in a query, so they must be escaped: &
        // becomes %26, the space %20 and = %3D. The page answers 403, and leaving it by the title
        // bar adds the second null.
        Open("a&b =");
        Assert.Contains("&token=a%26b%20%3D&", Views[0].Url);
        _phone.WaitForText("403");
        _phone.Host.Click("TitleBar/BtnBack");
        _phone.Host.Step(3);
        Assert.Equal([null, null], _results);
        Assert.Empty(Views);

        PinchPersonManager.RegisterRefreshListener(null);
        Open();
        Follow("完成");
        // The page has finished here, but with no listener its view remains in the scene until
        // StopPinch removes it.
        _phone.Host.RunUntil(() => !Views[0].IsRunning);
        _phone.Host.Step(3);
        Assert.Single(Views);
        PinchPersonManager.StopPinch();
        Assert.Empty(Views);
    }

    [Fact]
    public void Only_the_first_entry_of_the_module_list_counts()
    {
        // The first entry has no whether_enable and the second sets it to 1. Setup must stay off,
        // so the later entry does not override the first.
        const string Modules = """{"status": "ok", "data": [{"name": "pinch_person"}, {"name": "pinch_person", "whether_enable": 1}]}""";
        _phone.Server.Faults.Set("/api/virtual_config/getDynamicModuleConfiguration", new Fault.Reply(Modules));

        _phone.SignIn();

        Assert.Equal(1, _phone.Server.Faults.Seen("/api/virtual_config/getDynamicModuleConfiguration"));
        Assert.False(PinchPersonManager.IsSetup());
    }

    [Fact]
    public void The_realism_avatar_is_chosen_on_the_live_screen_and_is_the_first_one_after_a_restart()
    {
        Permissions.Request(Permissions.ReadStorage, Permissions.WriteStorage);
        _phone.SignIn();
        _phone.Host.Click("BtnChSetting");
        _phone.Host.RunUntil(() => Sight.TryFind("ContentCh/2") is not null);

        // Only one request gets the broken reply, so the same entry can succeed on the second try.
        _phone.Server.Faults.Set("/shaping/config", new Fault.Reply("broken"), times: 1);
        _phone.Host.Click("ContentCh/2/BtnItemOnclick");
        _phone.WaitForText("请检查模型是否正常");
        SceneObject entry = Sight.Find("ContentCh/2");
        // The list is rebuilt after the failure. Waiting for the old entry to go keeps the next
        // click from landing on it.
        _phone.Host.RunUntil(() => !entry.IsAlive);
        Assert.NotEqual("Velto_Boy", ModelName);

        _phone.Host.RunFor(2.1);
        _phone.Host.Click("ContentCh/2/BtnItemOnclick");
        // Waits for the server to be told as well as for the model, so that the restart comes only
        // after the choice is reported.
        _phone.Host.RunUntil(() => ModelName == "Velto_Boy" && _phone.Server.Faults.Seen("/api/virtual_config/swUserCharacter") == 1);

        _phone.Restart();
        _phone.WaitForAvatar();
        Assert.Equal("Velto_Boy", ModelName);
        Assert.Single(World.Current.Components<SuitManager>());
    }

    private static string Token => UserManager.GetUserInfo()!.token!;

    /// <summary>
    /// Captures the visible label at the end of each link. The position among the matches is used
    /// as the link's number, which holds as long as every link on the page ends this way.
    /// </summary>
    [GeneratedRegex("<color=[^>]*>([^<]*)</color></link>")]
    private static partial Regex LinkLabel { get; }

    private void SignInAndListen()
    {
        _phone.SignIn();
        _phone.Host.RunUntil(PinchPersonManager.IsSetup);
        PinchPersonManager.RegisterRefreshListener(_results.Add);
    }

    /// <summary>
    /// Uses the user's own token unless another is given; the 7 comes back as face_id in the
    /// address.
    /// </summary>
    private void Open(string? token = null) => PinchPersonManager.StartPinch(_phone.Server.Addresses.Shaping, token ?? Token, 7);

    private void Follow(string label)
    {
        // Evaluated again at each call, because following a link changes the page text. It gives
        // -1 while the label is missing, which keeps the wait going, and it needs an open view, as
        // Views[0] throws without one.
        int Index() => LinkLabel.Matches(Views[0].Page!.Text).Select(link => link.Groups[1].Value).ToList().IndexOf(label);
        _phone.Host.RunUntil(() => Index() >= 0, what: label);
        _phone.WaitForText(label);
        _phone.Host.ClickAt(Views[0].Page!.PlaceOfLink(Index())!.Value);
        _phone.Host.Step(2);
    }
}
