/*
 * Sends the client's requests for users, backgrounds and characters to the rig's server and checks
 * what is sent, stored, reported and cached. The request helpers answer through a pair of
 * callbacks; Outcome runs the host until one is called and turns it into a string, with "error "
 * in front for a failure, so that tests can compare results directly. The server's Faults both
 * make requests fail and count those that arrive. Each test gets a rig and a picture of its own,
 * as xUnit makes a new instance for it.
 */
using Module_Oss.Scripts;
using Velto.Base;
using Velto.Business.User;
using Velto.Communication;
using Velto.HostClint.Common;
using Velto.Server;

namespace Velto.Client.Tests;

public sealed class ContentRequestTests : IDisposable
{
    private readonly ClientRig _rig = new();
    private readonly string _picture;

    /// <summary>
    /// Field initialisers run before the constructor, so the rig's folder already exists. The card
    /// is 200 by 100, wider than the widths expected in the download test.
    /// </summary>
    public ContentRequestTests() => _picture = TestCard.Save(_rig.Folder.File("card.png"), 200, 100);

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// The rows pin down small differences: "phone" brings a code field and "Phone" does not, a
    /// null phone is sent as an empty value, and UpdateUserInfo sends sex, icon and nickname for 3
    /// but only the user id for 7.
    /// </summary>
    [Fact]
    public void Requests_carry_their_fields_in_the_order_that_the_server_splits_on()
    {
        (PostParam Request, string Fields)[] cases =
        [
            (NetParamsBuilderForUser.Register("1", "t"),
                "phone=1&token=t&password=907580&wechat_app_id=0&qq_app_id=0&unionid=&age_group=0&nickname=用户&sex=1"),
            (NetParamsBuilderForUser.CheckRegister("phone", "1"), "logintype=phone&id=1&code=1"),
            (NetParamsBuilderForUser.CheckRegister("Phone", "1"), "logintype=Phone&id=1"),
            (NetParamsBuilderForUser.LoginCancellation(7, null, "t"), "user_id=7&phone=&token=t"),
            (NetParamsBuilderForUser.SwitchPhones(7, "1", "t"), "user_id=7&phone=1&token=t"),
            (NetParamsBuilderForUser.UpdateUserInfo(7, 3, 2, "u", "n"), "user_id=7&sex=2&icon_url=u&nickname=n"),
            (NetParamsBuilderForUser.UpdateUserInfo(7, 7, 2, "u", "n"), "user_id=7"),
            (NetParamsBuilderForUser.SwUserCharacter(7, 3, -1), "user_id=7&character_type=3&character_id=-1"),
            (NetParamsBuilderForUser.DelCustomBackground(7, 4), "id=4&user_id=7"),
        ];
        // The form has a single field holding the encrypted text, so it is decrypted first. Only
        // the end is compared, from the timer on, with the app key as the last field.
        Assert.All(cases, each => Assert.EndsWith(
            $"&timer={TimeUtils.GetTimeStamp()}&{each.Fields}&appKey={AppKeys.Current.AppKey}",
            NetworkEncryptionUtils.AesDecrypt(each.Request.FormData.Fields.Single().Value, AppKeys.Current.EncryptKey)));
        // The caller's own fields may not name user_id again, or the request would carry two
        // different users.
        Assert.Throws<ArgumentException>(() => NetParamsBuilderForUser.UpdateUserFoundationConfig(7, [new("user_id", "8")]));
    }

    [Fact]
    public void A_background_and_a_character_are_uploaded_added_chosen_and_deleted()
    {
        int user = _rig.Account().user_id;
        string picture = Outcome((ok, error) => RequestHelperForBg.UploadBgFile(_picture, ok.Invoke, error.Invoke));
        string model = Outcome((ok, error) => RequestHelperForAvatar.UploadVrmFile(BuiltIn.Character("boy"), ok.Invoke, error.Invoke));
        // The answer is the new background's id. After a failure Outcome returns a text beginning
        // with "error", which int.Parse rejects, so the test stops here.
        int background = int.Parse(Outcome((ok, error) => RequestHelperForBg.AddCustomBg(user, picture, 1, ok.Invoke, error.Invoke)));
        int character = int.Parse(Outcome((ok, error) =>
            RequestHelperForAvatar.AddCustomizeChVrm(user, "我的", 1, "", model, picture, 3, 1, ok.Invoke, error.Invoke)));
        // Asks the server anew at each call, so the same functions serve before and after the
        // deletion.
        bool HasBackground() =>
            _rig.Ask<List<Bg2DItemBean>>(NetParamsBuilderForUser.GetBackgroundList(user)).Any(each => each.image_url == picture);
        bool HasCharacter() => _rig.Ask<List<UserAvatarInfo>>(NetParamsBuilderForUser.GetChList(user)).Any(each => each.name == "我的");
        Assert.Equal((true, true), (HasBackground(), HasCharacter()));

        RequestHelperForBg.SwUserBg(user, picture, 0);
        RequestHelperForAvatar.SwUserCharacter(user, 3, character);
        // The two switches above take no callbacks, so their log lines are the sign that both have
        // been answered.
        _rig.Host.RunUntil(() => _rig.Host.Logged("CUR_SELECT_BG_STATE") && _rig.Host.Logged("CUR_SELECT_CH_STATE"));
        UserConfigForScene scene = _rig.Ask<UserConfigForScene>(NetParamsBuilderForUser.GetUserConfig(user));
        Assert.Equal((picture, model), (scene.virtual_bg, scene.character_address));

        Outcome((ok, error) => RequestHelperForBg.DelCustomBg(user, background, ok.Invoke, error.Invoke));
        Outcome((ok, error) => RequestHelperForAvatar.DelCustomizeChVrm(user, character, ok.Invoke, error.Invoke));
        Assert.Equal((false, false), (HasBackground(), HasCharacter()));
    }

    [Fact]
    public void A_refusal_an_unreadable_reply_and_a_full_queue_all_reach_the_error_callback()
    {
        // Each entry takes the callback pair, so the same list can go through Outcome one at a
        // time and be fired all at once further down.
        Action<Action<string>, Action<string>>[] requests =
        [
            (ok, error) => RequestHelperForAvatar.AddCustomizeChVrm(1, "", 1, "", "", "", 3, 1, ok.Invoke, error.Invoke),
            (ok, error) => RequestHelperForAvatar.DelCustomizeChVrm(1, 1, ok.Invoke, error.Invoke),
            (ok, error) => RequestHelperForAvatar.UploadVrmFile(_picture, ok.Invoke, error.Invoke),
            (ok, error) => RequestHelperForAvatar.UploadFaceConfigFile(_picture, ok.Invoke, error.Invoke),
            (ok, error) => RequestHelperForBg.UploadBgFile(_picture, ok.Invoke, error.Invoke),
            (ok, error) => RequestHelperForBg.AddCustomBg(1, "", 1, ok.Invoke, error.Invoke),
            (ok, error) => RequestHelperForBg.DelCustomBg(1, 1, ok.Invoke, error.Invoke),
        ];
        // A refusal must pass on the server's own message, while a reply that cannot be parsed
        // gives the fixed text "null err".
        _rig.Server.Faults.Set("/api/*", new Fault.Refuse("不行"));
        Assert.All(requests, request => Assert.Equal("error 不行", Outcome(request)));
        _rig.Server.Faults.Set("/api/*", new Fault.Reply("<html>"));
        Assert.All(requests, request => Assert.Equal("error null err", Outcome(request)));

        List<string> errors = [];
        // Fourteen requests start without the host running in between, more than the queue takes.
        // The "0" must be there at once, and the final wait shows that the queued ones still
        // report their own errors.
        Array.ForEach([.. requests, .. requests], request => request(_ => { }, errors.Add));
        Assert.Contains("0", errors);
        _rig.Host.RunUntil(() => errors.Count == 2 * requests.Length);
    }

    [Fact]
    public void Widgets_that_want_the_same_picture_share_one_download_and_later_ones_use_the_cache()
    {
        string url = _rig.Server.Publish(_picture);
        Image[] images = [.. Enumerable.Range(0, 4).Select(_ => new SceneObject("Picture").Add<Image>())];
        Array.ForEach(images[..3], image => RequestHelperForBg.WebLoadImageUrl(image, url));
        // The widget that asked first goes away during the download. The others must still get
        // their picture.
        images[0].Owner.DestroyNow();
        _rig.Host.RunUntil(() => images[1].Sprite is not null && images[2].Sprite is not null);

        RequestHelperForBg.WebLoadImageUrl(images[3], url, 40);
        // The sprite for images[3] is there without running the host, so it comes from the cache.
        // The widths show that the one downloaded file serves the default of 85 and the requested
        // 40.
        Assert.Equal([85, 85, 40], images[1..].Select(image => image.Sprite!.Texture!.Width));
        Assert.Equal(1, _rig.Server.Faults.Seen("/files/*"));

        RequestHelperForBg.WebLoadImageUrl(images[3], url + "-missing");
        // The pattern matches only when there is exactly one tip.
        _rig.Host.RunUntil(() => _rig.Tips is [var tip] && tip.StartsWith("Download error:", StringComparison.Ordinal));
    }

    [Fact]
    public void A_storage_download_reports_on_the_main_thread_and_never_leaves_its_folder()
    {
        _rig.Server.PutObject("pictures/a.png", [1, 2, 3]);
        StorageCredentials keys = _rig.Server.IssueStorageCredentials();
        // The storage client has to be given its address and keys before the first Fetch.
        OssManager.RefreshOssClient(
            _rig.Server.Addresses.ObjectStorage, keys.AccessKeyId, keys.AccessKeySecret, _rig.Server.Addresses.Bucket, keys.SecurityToken);
        // Called inside the callbacks, so the text tells on which thread they ran.
        string OnMain() => $"{_rig.Host.World.IsMainThread}";
        string Fetch(string name) => Outcome((ok, error) => RequestHelperForBg.DowOssImageFile(
            _rig.Folder.Path + "/", name, "pictures/", null, _ => ok(OnMain()), (_, _) => error(OnMain())));

        // The first name exists, the second does not, and the third would lead out of the target
        // folder. The count of two requests below shows that the third is turned down before
        // anything is sent.
        Assert.Equal(["True", "error True", "error True"], ((string[])["a.png", "b.png", "../pictures/a.png"]).Select(Fetch));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(_rig.Folder.File("a.png")));
        Assert.Equal(2, _rig.Server.Faults.Seen("/velto-assets/*"));
    }

    [Fact]
    public void Local_files_are_deleted_by_name_and_an_empty_name_deletes_nothing()
    {
        string downloads = FilePathConfig.GetDownloadFolder();
        // One matching folder lies inside another, so deleting "model" must cope with the inner
        // one going together with the outer. An empty name or "*" taken as a pattern would also
        // remove "keep" and "other".
        Array.ForEach(["keep/my-model-1/my-model-2", "other"], folder => Directory.CreateDirectory(downloads + folder));
        RequestHelperForAvatar.DeleteCustomizeVrmFile("");
        RequestHelperForAvatar.DeleteCustomizeVrmFile("*");
        RequestHelperForAvatar.DeleteCustomizeVrmFile("model");
        Assert.Equal(
            ["keep", "other"], Directory.GetDirectories(downloads, "*", SearchOption.AllDirectories).Select(Path.GetFileName).Order());

        string video = FilePathConfig.GetVideoBackgroundFolder() + "clip.mp4";
        // A missing source must not call the callback, which stands for a finished copy.
        RequestHelperForBg.VideoCopy(downloads + "missing", video, () => Assert.Fail("Nothing was copied."));
        RequestHelperForBg.VideoCopy(_picture, video, () => Assert.True(File.Exists(video)));
        // A folder in place of the video cannot be deleted as a file, and that failure has to
        // reach the error callback. The next call then deletes both the video and its picture.
        Assert.StartsWith(
            "error 删除失败:", Outcome((ok, error) => RequestHelperForBg.DelCustomVideoBg(downloads, _picture, ok.Invoke, error.Invoke)));
        Assert.Equal("删除成功", Outcome((ok, error) => RequestHelperForBg.DelCustomVideoBg(video, _picture, ok.Invoke, error.Invoke)));
        Assert.False(File.Exists(video) || File.Exists(_picture));
    }

    /// <summary>
    /// The callback may come during the request or later while the host runs. Assert.Single also
    /// fails a request that has reported twice by then.
    /// </summary>
    private string Outcome(Action<Action<string>, Action<string>> request)
    {
        List<string> outcomes = [];
        request(outcomes.Add, error => outcomes.Add("error " + error));
        _rig.Host.RunUntil(() => outcomes.Count > 0);
        return Assert.Single(outcomes);
    }
}
