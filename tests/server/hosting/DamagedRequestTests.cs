/*
 * Sends valid requests and damaged variants of them to a running server, to show that bad input
 * ends in an answer instead of a server error. Mutation makes the variants from a valid text, JSON
 * or byte body, and the tests differ in which layer they damage: the fields before encryption, the
 * cipher text, the multipart body, the plain bodies of other services, or the address. Requests
 * under /api/ must come back as JSON with a status, which Answer checks for the field test. The
 * plain bodies and addresses only have to get an HTTP status below 500.
 */
using System.Text.Json.Nodes;
using SkiaSharp;

namespace Velto.Server.Tests;

/// <summary>Every kind of request, damaged, is answered in its envelope or refused, and never fails the server.</summary>
public class DamagedRequestTests : ServerTest
{
    private const string Lights = """[{"grouping_id":1,"id":0,"name":"主灯光","color":"#ffffff","list":[{"id":0,"lightvalue":80}]}]""";

    /// <summary>Paths under /api/, with the request's own fields; the user's id goes in front of those of a user.</summary>
    private static readonly (string Path, bool AsUser, string Fields)[] Requests =
    [
        ("user/sendCode", false, $"type=register&phone={OtherPhone}"),
        ("user/checkCode", false, $"phone={OtherPhone}&type=register&code=123456"),
        ("user/isLogin", false, $"logintype=phone&id={Phone}&code=1"),
        ("user/register", false,
            $"phone={OtherPhone}&token=t&password=907580&wechat_app_id=0&qq_app_id=0&unionid=&age_group=0&nickname=A&sex=1"),
        ("user/login", false, $"phone={Phone}&token=t"),
        ("configuration/getConfigApp", false, ""),
        ("user/userIdLogin", true, ""),
        ("user/saveInfo", true, "sex=2&icon_url=http://127.0.0.1/x.png&nickname=Rosalind"),
        ("user/feedback", true, $"info=It hangs&contact={Phone}&imgs=a###b"),
        ("virtual_config/addAlgorithmVersionRecord", true, "algorithm_version=1.2"),
        ("virtual_config/getVirtualBackgroundList", true, ""),
        ("virtual_config/addVirtualCustomBackground", true, "image_url=http://127.0.0.1/x.png&customize_type=1"),
        ("virtual_config/delVirtualCustomBackground", true, "id=1"),
        ("virtual_config/getVirtualCharacterList", true, ""),
        ("virtual_config/swUserCharacter", true, "character_type=0&character_id=1"),
        ("virtual_config/addVirtualCharacterKneadFace", true,
            "name=Me&image_url=&preview_url=&glb_dow_url=x&character_sex=1&character_config=&character_address=x"
            + "&processedModelMd5=&type=3&source=1"),
        ("virtual_config/delVirtualCustomCharacterGlb", true, "id=3"),
        ("virtual_config/getUserFoundationConfig", true, ""),
        ("virtual_config/updateUserFoundationConfig", true, "resolution_height=720&resolution_width=1280&frame_rate=30"),
        ("virtual_config/getDynamicModuleConfiguration", true, ""),
        ("virtual_config/getAlgorithmMmodel", true, ""),
        ("virtual_config/getUserCloudConfig", true, ""),
        ("virtual_config/updateUserCloudConfig", true, "virtual_bg=1&is_3d=0"),
        ("user_light_config/getUserLight", true, ""),
        ("user_light_config/addUserLight", true, $"grouping_name=通用&is_activate_grouping=1&json_str={Lights}"),
        ("user_light_config/updateUserLight", true, $"grouping_id=1&grouping_activate=1&grouping_name=A&json_str={Lights}"),
        ("user_light_config/deleteUserLight", true, "grouping_id=1"),
        ("user_light_config/deleteUserAllLight", true, ""),
        ("user/switchPhones", true, $"phone={OtherPhone}&token=t"),
    ];

    /// <summary>Requests that carry their input in the address.</summary>
    private static readonly string[] Addresses =
    [
        "/shaping/config?style=vrm&gender=FEMALE&hair=1&cloth=0&hairColor=%23a67649&skinColor=%23ffffff",
        "/shaping?style=vrm&gender=MALE",
        "/room/v1/Danmu/getConf?room_id=12345&platform=pc",
        "/x/space/acc/info?mid=42",
        "/x/face.png?mid=42",
        "/userpackage/user/UpdateInUseAssetReq?assetId=1&inUse=1",
        "/userpackage/user/GetInUseAssetListReq",
        "/files/none.png",
    ];

    [Fact]
    public void Damaged_fields_of_every_request_are_answered_in_the_envelope()
    {
        // Signing in first gives the user requests a real id and token, so the damage meets an
        // existing account.
        Device.LogIn(Phone);
        foreach ((string path, bool asUser, string fields) in Requests)
        {
            // The ampersand is added only if fields follow: for user 7, userIdLogin sends
            // "user_id=7" and deleteUserLight sends "user_id=7&grouping_id=1".
            string own = asUser ? $"user_id={Device.UserId}{(fields.Length > 0 ? "&" : "")}{fields}" : fields;
            // The valid request goes first, then its damaged variants. The seed comes from the
            // path and not from the clock, so a path asks for the same damage in each run.
            foreach (string damaged in Mutation.OfText(own, count: 40, seed: path.Length).Prepend(own))
            {
                // A refusal is as good as a success here; the envelope only has to carry a status.
                Assert.NotNull(Answer(path, damaged)["status"]);
            }
        }

        // After all the damage the same user must still be able to sign in, so no request may have
        // ruined the account or stopped the server.
        Assert.Equal("ok", Answer("user/userIdLogin", $"user_id={Device.UserId}").Text("status"));
    }

    [Fact]
    public void A_damaged_cipher_text_is_refused_with_the_key_error()
    {
        // Cuts the encrypted value out of a form body that reads "data=...". It is unescaped below
        // before it is damaged, so that the changes hit the cipher text and not its percent signs;
        // FormUrlEncodedContent escapes the result again.
        string data = ((FormUrlEncodedContent)Device.Form($"type=register&phone={Phone}")).ReadAsStringAsync().Result["data=".Length..];
        foreach (string damaged in Mutation.OfText(Uri.UnescapeDataString(data), count: 300))
        {
            using var reply = WireDevice.Http.PostAsync(
                Server.Addresses.Api + "/api/user/sendCode", new FormUrlEncodedContent([new("data", damaged)])).Result;
            // Even a refusal must arrive with a successful HTTP status, as the error code is read
            // from the JSON body.
            JsonNode answer = JsonNode.Parse(reply.EnsureSuccessStatusCode().Content.ReadAsStringAsync().Result)!;
            // Damage can leave a request that still reads well, so ok is allowed. Otherwise the
            // code must be 501, the one that a request under another key gets.
            Assert.True(answer.Text("status") == "ok" || answer.Number("code") == 501, answer.ToJsonString());
        }
    }

    [Theory]
    [InlineData("upload")]
    [InlineData("uploadFile")]
    public void A_damaged_upload_is_kept_or_refused_in_the_envelope(string path)
    {
        // The boundary is fixed because MultipartFormDataContent would otherwise make up a new one
        // in each run, and the bytes to damage would differ.
        using var form = new MultipartFormDataContent("boundary-1") { { new StringContent("7"), "user_id" } };
        form.Add(new ByteArrayContent(Picture(SKColors.Teal)), "file", "me.png");
        byte[] body = form.ReadAsByteArrayAsync().Result;
        int kept = 0;
        // The seeds are 6 for upload and 10 for uploadFile, so the two paths are not tried with
        // the same seed.
        foreach (byte[] damaged in Mutation.Of(body, count: 150, seed: path.Length))
        {
            var content = new ByteArrayContent(damaged);
            // The header keeps the undamaged boundary, so only the body is at fault, even where
            // the damage hits a boundary line in it.
            content.Headers.ContentType = form.Headers.ContentType;
            kept += Device.Send("/api/user/" + path, content).Text("status") == "ok" ? 1 : 0;
        }

        // Of 150 uploads at least one must be kept and at least one refused. A count of 0 or 150
        // would mean that only one of the two outcomes had been tried.
        Assert.InRange(kept, 1, 149);
    }

    [Fact]
    public void Damaged_bodies_of_the_outside_services_get_an_answer_and_never_a_failure()
    {
        Device.LogIn(Phone);
        // The same form goes to all four platform routes below. Their constants lose the first
        // character there, so that they join Api in the same way as "sink/analytics".
        string form = $"app_id={Options.KuaishouAppId}&app_secret={Options.KuaishouAppSecret}&push_url=&access_token=t&liveStreamName=a";
        (string Path, string Type, string Body)[] requests =
        [
            ("sink/analytics", "application/json",
                $$$"""{"appId":2001,"uid":{{{Device.UserId}}},"token":"t","common":{"os":"pc"},"records":[{"key":"k","data":{"a":1}}]}"""),
            (PlatformRoutes.KuaishouLogin[1..], "application/x-www-form-urlencoded", form),
            (PlatformRoutes.KuaishouPush[1..], "application/x-www-form-urlencoded", form),
            (PlatformRoutes.DouyinLogin[1..], "application/x-www-form-urlencoded", form),
            (PlatformRoutes.DouyinStop[1..], "application/x-www-form-urlencoded", form),
        ];
        foreach ((string path, string type, string body) in requests)
        {
            // JSON bodies are damaged by OfJson and forms by OfText; both start with the valid
            // body.
            foreach (string damaged in (type.EndsWith("json") ? Mutation.OfJson(body, 100) : Mutation.OfText(body, 100)).Prepend(body))
            {
                using var reply = WireDevice.Http.PostAsync(Server.Addresses.Api + path, new StringContent(damaged, null, type)).Result;
                // Statuses such as 400 or 404 pass. A connection cut without an answer fails the
                // test as well, since Result throws above. The message names the damaged body so
                // that the case can be repeated.
                Assert.True((int)reply.StatusCode < 500, $"{path} with {damaged} failed with {reply.StatusCode}");
            }
        }
    }

    [Fact]
    public void Damaged_addresses_of_a_signed_in_user_get_an_answer_and_never_a_failure()
    {
        Device.LogIn(Phone);
        // The bucket's name is known only once the server runs, so this address cannot stand in
        // the static list.
        foreach (string address in Addresses.Append($"/{Server.Addresses.Bucket}/files/a.png?prefix=files/&max-keys=5"))
        {
            foreach (string damaged in Mutation.OfText(address, count: 60, seed: address.Length).Prepend(address))
            {
                // Damage can leave text that is no absolute address. Such a case cannot be sent,
                // so it is skipped and not counted as a failure.
                if (!Uri.TryCreate(Server.Addresses.Origin + damaged, UriKind.Absolute, out Uri? uri))
                {
                    continue;
                }

                using var request = new HttpRequestMessage(HttpMethod.Get, uri);
                // The real id and token go along, so that routes which check them are not closed
                // to the damaged addresses from the outset.
                request.Headers.TryAddWithoutValidation("userid", $"{Device.UserId}");
                request.Headers.TryAddWithoutValidation("token", Device.Token);
                using var reply = WireDevice.Http.SendAsync(request).Result;
                Assert.True((int)reply.StatusCode < 500, $"{damaged} failed with {reply.StatusCode}");
            }
        }
    }

    /// <summary>
    /// Encrypts the fields with Device.Form, posts them under /api/ and returns the parsed
    /// envelope. An HTTP error or a body that is not JSON fails the calling test, the former with
    /// the path and fields in the message.
    /// </summary>
    private JsonNode Answer(string path, string fields)
    {
        using var reply = WireDevice.Http.PostAsync(Server.Addresses.Api + "/api/" + path, Device.Form(fields)).Result;
        Assert.True(reply.IsSuccessStatusCode, $"{path} with {fields} failed with {reply.StatusCode}");
        return JsonNode.Parse(reply.Content.ReadAsStringAsync().Result)!;
    }
}
