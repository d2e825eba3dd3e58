/*
 * Tests the profile page of a signed-in user: nickname, gender, head picture and the permissions
 * the picture needs. The constructor opens the edit page, so the tests start there. Picture tests
 * create a ShelfPicker, whose file is what the chooser returns, and dispose of it at the end.
 * Faults injected per server path play the failing replies, and their counters show which requests
 * were made.
 */
using IOS;
using Velto.Base;
using Velto.Server;

namespace Velto.Ui.Tests;

public sealed class ProfileTests : SignedInTest
{
    private const string SaveInfo = "/api/user/saveInfo";

    public ProfileTests() => Click("BtnHeadPicture", "BtnEdit");

    /// <summary>
    /// The name contains "&amp;sex=0" on purpose: sent unescaped in a form it would read as a
    /// second field and change the gender. After the restart the name must come back whole and the
    /// gender must still be female.
    /// </summary>
    [Fact]
    public void Nickname_gender_and_head_picture_reach_the_server_and_the_user_centre()
    {
        using var picker = new ShelfPicker();
        Click("BtnNickName", "BtnDelete");
        Assert.False(Sight.Find("BtnSaveName").Get<Button>()!.Interactable);
        Host.Type("小月&sex=0");
        ClickForTip("BtnSaveName", "修改成功");
        Click("BtnGender", "TogFemale");
        ClickForTip("BtnSave", "修改成功");
        Click("BtnHeadicon", "BtnPhoto");
        // The new picture arrives some frames after the click, so its colour is polled.
        Host.RunUntil(() => ColorIn("UserInfoPanel/ImgHeadicon") == Color.Red);

        Phone.Restart();
        Host.RunFor(2.1);
        Phone.WaitForAvatar();
        Click("BtnHeadPicture");
        Assert.Equal(("小月&sex=0", Color.Red), (Sight.TextOf("TxtUsername"), ColorIn("ImgHeadicon")));
        Assert.Equal((false, true), (Sight.TryFind("ImgEMale") is not null, Sight.TryFind("ImgGender") is not null));

        // Saves the gender without touching a choice, which shows that the chooser opens on the
        // stored value and not on a default.
        Click("BtnEdit", "BtnGender");
        ClickForTip("BtnSave", "修改成功");
        Assert.Equal(("女", 2), (Sight.TextOf("TxtGender"), User.sex));
    }

    [Fact]
    public void An_update_that_fails_puts_the_old_texts_back()
    {
        // A refusal, a lost connection and a 200 reply with an unexpected body must all count as
        // failure. The fault has no limit on its uses, so one setting covers both saves of a
        // round.
        foreach (Fault fault in (Fault[])[new Fault.Refuse("不行"), new Fault.Drop(), new Fault.Reply("""{"status":"ok"}""", 200)])
        {
            Faults.Set(SaveInfo, fault);
            Click("BtnNickName");
            Host.TypeInto("InpNickName", "新名字");
            ClickForTip("BtnSaveName", "修改失败");
            Click("BtnGender", "TogSecret");
            ClickForTip("BtnSave", "修改失败");
            Assert.Equal(("用户", "男", "用户"), (Sight.TextOf("UserInfoPanel/TxtUsername"), Sight.TextOf("TxtGender"), User.nickname));
        }
    }

    /// <summary>
    /// First the server refuses a readable picture, and its reason appears in the tip. Then the
    /// file is overwritten with text, which must be caught before upload: the upload count stays at
    /// 1 and the profile is never saved.
    /// </summary>
    [Fact]
    public void A_picture_that_does_not_decode_or_is_refused_gives_a_tip_and_changes_nothing()
    {
        using var picker = new ShelfPicker();
        Faults.Set("/api/user/upload", new Fault.Refuse("太大了"), times: 1);
        Click("BtnHeadicon");
        ClickForTip("BtnPictures", "上传失败：太大了");

        File.WriteAllText(picker.Path, "no picture");
        Click("BtnHeadicon");
        ClickForTip("BtnPhoto", "无法读取");
        Assert.Equal((1, 0), (Faults.Seen("/api/user/upload"), Faults.Seen(SaveInfo)));
        Click("UserInfoPanel/BtnBack");
    }

    /// <summary>
    /// The first caller takes the default and gets an address on the server; the second passes
    /// IsUpload: false and gets the local path. Both are awaited together at the end, so the first
    /// upload may still be running when the second chooser opens.
    /// </summary>
    [Fact]
    public void The_chooser_answers_the_caller_that_opened_it_in_that_callers_way()
    {
        using var picker = new ShelfPicker();
        string? address = null;
        string? path = null;
        DialogManager.GetInstance().ShowDialogPhotoChoosePanel(text => address = text);
        Click("BtnPhoto");
        DialogManager.GetInstance().ShowDialogPhotoChoosePanel(text => path = text, IsUpload: false);
        Click("BtnPhoto");
        Host.RunUntil(() => address is not null && path is not null);
        Assert.Equal(picker.Path, path);
        Assert.StartsWith(Phone.Server.Addresses.Origin, address);
    }

    [Fact]
    public void Missing_permissions_are_explained_one_at_a_time_before_the_chooser_opens()
    {
        // The camera is still denied in the second round, yet the storage text comes up, because
        // the camera's explanation was already recorded as 1 under its key.
        foreach ((string permission, string title, string key) in new[]
        {
            (Permissions.Camera, "相机权限使用说明", "HeadiconExternalCamera"),
            (Permissions.WriteStorage, "存储权限使用说明", "HeadiconExternalStorageWrite"),
        })
        {
            Permissions.Decide(permission, false);
            Click("BtnHeadicon");
            Assert.Equal(title, Sight.TextOf("DialogNetworkNoticePanel/TTitle"));
            Click("DialogNetworkNoticePanel/BtnCancel");
            Assert.Equal(1, DataCacheHelper.GetInt(key, 0));
            Assert.Null(Sight.TryFind("BtnPhoto"));
        }
    }
}
