/*
 * Drives a running server through the Device that ServerTest supplies and checks both the replies
 * and what is left on disk. Data() takes a reply as a success and hands back its payload, while
 * Refused() expects a refusal. Stored files are looked up through Server.Folders, and ageing is
 * tested by moving Clock instead of waiting. Tests that act for a user call LogIn first, since
 * Device.UserId goes into their requests and folder names.
 */
using System.Net.Http.Json;
using System.Text.Json.Nodes;
using SkiaSharp;

namespace Velto.Server.Tests;

public class UploadAndReportTests : ServerTest
{
    [Fact]
    public void The_server_names_each_upload_and_refuses_what_is_too_large_or_no_picture()
    {
        byte[] picture = Picture(SKColors.Red);

        string?[] addresses = [(string?)Device.Upload(picture).Data(), (string?)Device.Upload(picture, fileName: null).Data()];
        // The real picture stays at the front, so size alone is the ground for refusal.
        Device.Upload([.. picture, .. new byte[20 * PictureLimit]]).Refused();
        Device.Upload("<script>"u8.ToArray()).Refused();
        Device.Send("/api/user/upload", new StringContent("no form")).Refused();

        Assert.All(addresses, address => Assert.Matches(@"/uploads/[0-9a-f]{32}\.png$", address));
        // Two files from one picture sent twice mean that names do not depend on the content, and
        // that the three refused requests stored nothing.
        Assert.Equal(2, Directory.GetFiles(Server.Folders.Uploads).Length);
        Assert.Equal(404, WireDevice.StatusOf(Server.Addresses.Origin + "/uploads/..%2Fvelto.db"));
    }

    [Fact]
    public void Uploads_that_nobody_uses_are_bounded_and_go_after_a_day()
    {
        Device.LogIn(Phone);
        string icon = (string)Device.Upload(Picture(SKColors.Red)).Data()!;
        // Saving the address in the profile puts the icon to use, which is why it outlives the
        // day.
        Device.AsUser("user/saveInfo", $"icon_url={icon}").Data();
        string unused = (string)Device.Upload(new byte[2 * PictureLimit], "uploadFile").Data()!;

        // The first unused file takes up the room for a second of the same size, which is admitted
        // only after 25 hours.
        Device.Upload(new byte[2 * PictureLimit], "uploadFile").Refused();
        Clock.Advance(TimeSpan.FromHours(25));
        Device.Upload(new byte[2 * PictureLimit], "uploadFile").Data();

        Assert.Equal((200, 404), (WireDevice.StatusOf(icon), WireDevice.StatusOf(unused)));
    }

    [Fact]
    public void Feedback_and_its_log_are_filed_under_the_user()
    {
        // The text imitates the fields that follow it, so the test passes only if the later
        // contact and imgs count and this stays whole in info.
        const string Info = "R&D\n&contact=1&imgs=2";
        Device.LogIn(Phone);
        string picture = (string)Device.Upload(Picture(SKColors.Red)).Data()!;

        Device.AsUser("user/feedback", $"info={Info}&contact={Phone}&imgs={picture}###{picture}").Data();
        SendLog(OtherDevice()).Refused();
        SendLog(Device).Data();

        var feedback = JsonNode.Parse(Assert.Single(File.ReadAllLines(Server.Folders.Feedback(Device.UserId))));
        Assert.Equal((Info, Phone, 2), (feedback.Text("info"), feedback.Text("contact"), feedback!["pictures"]!.AsArray().Count));
        string logs = Server.Folders.Logs(Device.UserId);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(Assert.Single(Directory.GetFiles(logs, "*.zip"))));
        Assert.Contains("用户id1", File.ReadAllText(Path.Combine(logs, "index.jsonl")));

        // The user id is Device's whoever sends, so the log from the other device must be refused.
        JsonNode SendLog(WireDevice sender) => sender.Send("sink/logs", new MultipartFormDataContent
        {
            { new StringContent($"{Device.UserId}"), "userId" },
            { new StringContent(sender.Id), "device" },
            { new StringContent("用户id1"), "title" },
            { new ByteArrayContent([1, 2, 3]), "file", "logs.zip" },
        });
    }

    [Fact]
    public void Analytics_need_the_sign_in_replys_credentials_which_outlast_a_restart()
    {
        Device.LogIn(Phone);
        using var socket = new WireSocket(Server);
        var signedIn = socket.SignIn(Device);
        var (appId, token) = (signedIn.Number("reportAppId"), signedIn.Text("rportToken"));
        Server.Restart();

        // The restart comes before the reports, so the credentials must have been stored. 0 is
        // acceptance, -1 a wrong token, even the device's own, and -2 a wrong app id.
        Assert.Equal([0, -1, -2], new[] { Report(appId, token), Report(appId, Device.Token), Report(appId + 1, token) });
        Server.Faults.ExpireTokens(Device.UserId);
        Assert.Equal(-3, Report(appId, token));

        // Single also proves that the three rejected reports wrote nothing.
        var record = JsonNode.Parse(Assert.Single(File.ReadAllLines(Server.Folders.Analytics(Device.UserId))))!;
        Assert.Equal(("LoginMode", 10001, "pc"), (record.Text("key"), record["data"].Number("state"), record["common"].Text("os")));

        int Report(int appId, string token)
        {
            var records = new[] { new { key = "LoginMode", data = new { state = 10001 } } };
            var batch = new { appId, uid = Device.UserId, token, common = new { os = "pc" }, records };
            return Device.Send("sink/analytics", JsonContent.Create(batch)).Number("result");
        }
    }

    [Fact]
    public void An_upgrade_is_offered_only_when_one_has_been_set()
    {
        Assert.Null(Device.Post("configuration/getConfigApp").Data());
        File.WriteAllBytes(Folder.File("app.apk"), [4, 5]);

        Server.OfferUpgrade(new UpgradeOffer(24, "1.1.24", Server.Publish(Folder.File("app.apk")), "app.apk", Mandatory: true));
        var offer = Device.Post("configuration/getConfigApp").Data();

        Assert.Equal((24, 1, "app.apk"), (offer.Number("version"), offer.Number("is_mandatory"), offer.Text("app_name")));
        Assert.Equal([4, 5], WireDevice.Download(offer.Text("url")));
    }
}
