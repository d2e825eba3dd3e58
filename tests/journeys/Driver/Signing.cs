using System.Text.RegularExpressions;

namespace Velto.Journeys;

/// <summary>The way from the start page to the live screen, which most journeys begin with.</summary>
internal static class Signing
{
    public const string Phone = "13800138000";

    extension(Journey user)
    {
        /// <summary>Signs in on a first run, allows the camera, and waits for the avatar.</summary>
        /// <param name="server">Where the SMS codes appear, when that is not the app's own terminal.</param>
        public void SignIn(string phone = Phone, AppProcess? server = null)
        {
            user.Click("BtnAgree");
            user.Click("BtnLogin");
            user.EnterPhoneAndCode(phone, server);
            user.WaitForText("授权申请");
            user.Click("BtnDetermine");
            user.WaitForAvatar();
        }

        /// <summary>Brings a restarted app to the live screen from wherever it stands.</summary>
        /// <returns>Whether the user had to sign in again.</returns>
        public bool ReachLive()
        {
            bool signedIn = false;
            user.WaitUntil(Arrived, "the live screen");
            return signedIn;

            bool Arrived()
            {
                if (user.App.Ask<bool>("dressed") && user.CanTouch("BtnHeadPicture"))
                {
                    return true;
                }

                if (user.CanTouch("BtnAgree"))
                {
                    user.Click("BtnAgree");
                }
                else if (user.CanTouch("BtnLogin"))
                {
                    user.Click("BtnLogin");
                    user.EnterPhoneAndCode(Phone);
                    signedIn = true;
                }
                else if (user.CanTouch("BtnDetermine"))
                {
                    user.Click("BtnDetermine");
                }

                return false;
            }
        }

        public void EnterPhoneAndCode(string phone, AppProcess? server = null)
        {
            user.Click("TogReadMe");
            user.TypeInto("InpPhoneNum", phone);
            string code = user.CodeSentBy(() => user.Click("BtnGetCode"), server);
            user.TypeInto("InpCodeNumber", code);
            user.Click("LoginCodePanel/BtnGetCode");
        }

        public void TypeInto(string field, string text)
        {
            user.Click(field);
            user.Press("ctrl+a");
            user.Type(text);
        }

        /// <summary>Does something that has an SMS code sent, and reads the code on the server's terminal, by default the app's.</summary>
        public string CodeSentBy(Action action, AppProcess? server = null)
        {
            server ??= user.App;
            int before = Codes(server).Length;
            action();
            user.WaitUntil(() => Codes(server).Length > before, "an SMS code on the terminal");
            return Codes(server)[^1];
        }

        public void WaitForAvatar() => user.WaitUntil(() => user.App.Ask<bool>("dressed") && user.CanTouch("BtnHeadPicture"), "the avatar");
    }

    private static string[] Codes(AppProcess server) =>
        [.. Regex.Matches(server.Output, @"^.*SMS.*\b(\d{6})\b.*$", RegexOptions.Multiline).Select(line => line.Groups[1].Value)];
}
