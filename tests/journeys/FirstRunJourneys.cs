/*
 * Takes a new user through sign-in against a server in a separate process, then through the loss
 * and return of that server. The server is started first, because the app gets its address on the
 * command line. SignInSlowly drives the login to the live screen and takes the server process
 * along, since the code is obtained with its help. The second server runs on the same ServerData
 * folder, so that the account made at sign-in is still known.
 */
namespace Velto.Journeys;

/// <summary>From the launch to the live screen in the real window, with the server in a process of its own.</summary>
public sealed class FirstRunJourneys : ServerApart
{
    [Fact]
    public void A_new_user_signs_in_and_is_back_on_one_live_screen_after_the_server_was_away()
    {
        using AppProcess server = StartServer(out string address);
        using var user = new Journey(Data.Path, "--server", address, "--camera", Samples.File("people/thanks.mkv"));
        user.Look("first-start");
        SignInSlowly(user, server);

        user.Click("BtnHeadPicture");
        server.Signal("TERM");
        Assert.Equal(0, server.WaitForExit());
        user.WaitForText("网络断开");
        user.Look("network-lost");

        using AppProcess restarted = StartServer(out _);
        // The app still has only the address from its launch, so this retry succeeds only if the
        // restarted server listens there again.
        user.Click("BtnDetermine");
        user.WaitForAvatar();
        user.WaitUntil(() => user.Stage.DrivenFrames > 10);
        Assert.Equal(["LiveBaseItemMenu"], user.App.Ask<string[]>("pages"));
        user.Look("network-back");

        user.Press("Escape");
        user.WaitForText("再次点击退出应用");
        user.Quit();
    }

    private static void SignInSlowly(Journey user, AppProcess server)
    {
        user.WaitUntil(() => user.CanTouch("BtnAgree"));
        user.Look("first-consent");
        user.Click("BtnAgree");
        user.Look("first-welcome");
        user.Click("BtnLogin");
        user.Type(Signing.Phone);
        user.Look("first-phone");
        user.Click("BtnGetCode");
        user.Look("first-agreement");
        user.Click("BtnProtocol");
        user.WaitUntil(() => user.TextOf("rectImage").Length > 50);
        user.Look("first-terms");
        user.Press("Escape");

        string code = user.CodeSentBy(() => user.Click("BtnConfirm"), server);
        // The first attempt has to fail, so the typed code must differ from the one sent: 135790
        // if that was 246810, otherwise 246810.
        user.TypeInto("InpCodeNumber", code == "246810" ? "135790" : "246810");
        user.Click("LoginCodePanel/BtnGetCode");
        user.WaitUntil(() => user.TextOf("LoginCodePanel/TxtLog") != "");
        user.Look("first-wrong-code");
        user.TypeInto("InpCodeNumber", code);
        user.Click("LoginCodePanel/BtnGetCode");

        user.WaitForText("授权申请");
        user.Look("first-permission");
        user.Click("BtnDetermine");
        user.WaitForAvatar();
        user.WaitUntil(() => user.Stage.DrivenFrames > 10);
        user.Look("first-live");
    }

    private AppProcess StartServer(out string address) => AppProcess.StartServer(ServerData.Path, out address);
}
