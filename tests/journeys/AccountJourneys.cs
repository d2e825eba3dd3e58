/*
 * Takes one account through its whole life in a single run of the app: sign-in, profile, feedback,
 * a new phone number, logout, a second sign-in and cancellation. The steps share one Journey and
 * one data folder, and each starts on the screen where the one before it ended, so their order is
 * fixed. SendFeedback leaves a picture and a report on the server's disk, and the end of the test
 * checks that cancelling the account cleared both away.
 */
namespace Velto.Journeys;

/// <summary>The user centre in the real window, from a first change of the profile to the end of the account.</summary>
public sealed class AccountJourneys : IDisposable
{
    private const string NewPhone = "13900139000";

    private readonly TempFolder _data = new();

    private string Uploads => _data.File("server/uploads");

    /// <summary>
    /// The 1 is written into the path, so the data folder must be new, with this test's account the
    /// one that gets that folder.
    /// </summary>
    private string Reports => _data.File("server/users/1");

    public void Dispose() => _data.Dispose();

    [Fact]
    public void A_user_edits_the_profile_sends_feedback_moves_to_a_new_number_and_cancels_the_account()
    {
        string content = Path.Combine(ProjectFolders.Content, "server");
        // GetFiles promises no order, so Min makes the camera show the same picture on each run.
        string scenery = Directory.GetFiles(Path.Combine(content, "backgrounds")).Min()!;
        using var user = new Journey(_data.Path, "--gallery", Path.Combine(content, "characters/girl.png"), "--camera", scenery);
        user.SignIn();
        user.Click("BtnHeadPicture");
        EditProfile(user);
        SendFeedback(user);
        MoveToNewNumber(user);
        ClearCacheAndLogOut(user);

        // SignIn would wait for BtnAgree and the camera request of a first run, so only the number
        // and code are entered here.
        user.Click("BtnLogin");
        user.EnterPhoneAndCode(NewPhone);
        user.WaitForAvatar();
        user.Click("BtnHeadPicture");
        // The name set before the logout shows that the new number leads to the same account.
        Assert.Equal("Luna", user.TextOf("TxtUsername"));
        CancelAccount(user);
        // Checked without waiting: CancelAccount returns once BtnLogin can be touched, and the
        // files must be gone by then.
        Assert.Empty(Directory.GetFiles(Uploads));
        Assert.False(Directory.Exists(Reports));
        user.Quit();
    }

    private static void EditProfile(Journey user)
    {
        user.Click("BtnEdit");
        user.Click("BtnNickName");
        user.TypeInto("InpNickName", "Luna");
        user.Click("BtnSaveName");
        user.Click("BtnHeadicon");
        user.Look("user-picture-source");
        user.Click("BtnPhoto");
        user.WaitUntil(() => user.App.Ask<bool>("pictured", "UserInfoPanel/ImgHeadicon"));
        user.Look("user-profile");
        user.Press("Escape");
        user.WaitUntil(() => user.TextOf("TxtUsername") == "Luna");
        user.Look("user-centre");
    }

    private static void MoveToNewNumber(Journey user)
    {
        user.Click("BtnSet");
        user.Click("BtnPhone");
        user.Click("BtnConfirm");
        // Both pages take the same steps, and the prefix picks the panel, as in
        // "OldMobilePhonePanel/InpPhoneNum". The first BtnComplete sends a code to the number, the
        // second hands the code in.
        foreach ((string page, string number) in new[] { ("Old", Signing.Phone), ("New", NewPhone) })
        {
            user.TypeInto($"{page}MobilePhonePanel/InpPhoneNum", number);
            string code = user.CodeSentBy(() => user.Click("BtnComplete"));
            user.TypeInto($"{page}MobilePasswordPanel/InpPhoneNum", code);
            user.Click("BtnComplete");
        }

        user.WaitUntil(() => user.TextOf("TPhone") == NewPhone);
        user.Look("user-settings");
    }

    private static void ClearCacheAndLogOut(Journey user)
    {
        string before = user.TextOf("TCache");
        user.Click("BtnClearCache");
        user.Click("BtnConfirm");
        // Read once, so the label must change within the two frames that Click lets pass.
        Assert.NotEqual(before, user.TextOf("TCache"));
        user.Click("BtnExit");
        user.Look("user-logout");
        user.Click("BtnConfirm");
    }

    private static void CancelAccount(Journey user)
    {
        user.Click("BtnSet");
        user.Click("BtnCancellation");
        user.WaitUntil(() => user.CanTouch("BtnCommit/ImgLogHighlight"));
        user.Look("user-cancel");
        // The argument is evaluated first, so BtnCommit is clicked and the code read before
        // TypeInto touches the field.
        user.TypeInto("InpCodeNumber", user.CodeSentBy(() => user.Click("BtnCommit")));
        user.Click("BtnNext");
        user.Click("CancelConfirmPanel/BtnConfirm");
        user.WaitUntil(() => user.CanTouch("BtnLogin"));
    }

    private void SendFeedback(Journey user)
    {
        user.Click("BtnFeedBack");
        user.TypeInto("InpDevice", "My hands lag behind.");
        user.Click("BtnAddpicture");
        user.Click("BtnPictures");
        user.WaitUntil(() => user.App.Ask<bool>("pictured", "ImgPreview1"));
        user.TypeInto("InpPhonenum", Signing.Phone);
        user.Look("user-feedback");
        user.Click("BtnCommit");

        string logs = Path.Combine(Reports, "logs");
        // Directory.Exists comes before GetFiles, which would throw on a missing folder and end
        // the wait early.
        user.WaitUntil(() => user.CanTouch("BtnSet") && Directory.Exists(logs) && Directory.GetFiles(logs, "*.zip").Length > 0);
        string entry = File.ReadAllText(Path.Combine(Reports, "feedback.jsonl"));
        Assert.Contains("My hands lag behind.", entry);
        // Other uploads may lie in the folder, but exactly one must be named in the feedback
        // entry.
        Assert.Single(Directory.GetFiles(Uploads), picture => entry.Contains(Path.GetFileName(picture), StringComparison.Ordinal));
    }
}
