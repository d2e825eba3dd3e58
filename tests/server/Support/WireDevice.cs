/*
 * Builds encrypted form requests and uploads, posts them to a test server and parses the JSON
 * replies. Post wraps the fields in the common device pairs, and AsUser puts the user id in front
 * of them. LogIn must run before AsUser is of use, because it fills in UserId and Token, which
 * start as zero and empty.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Velto.Server.Tests;

/// <summary>Speaks the app's HTTP protocol byte for byte, as one device.</summary>
public sealed class WireDevice(LocalServer server, string id)
{
    /// <summary>
    /// A zero lifetime keeps connections from being reused, so a request after a server restart
    /// does not go out on a dead one.
    /// </summary>
    public static HttpClient Http { get; } = new(new SocketsHttpHandler { UseProxy = false, PooledConnectionLifetime = TimeSpan.Zero });

    public string Id => id;

    public string EncryptKey { get; init; } = "Vt9lH5sDn3Oe3NxZ";

    public string AppKey { get; init; } = "velto_mobile_client";

    public int UserId { get; private set; }

    public string Token { get; private set; } = "";

    public static byte[] Download(string address) => Http.GetByteArrayAsync(address).Result;

    public static int StatusOf(string address) => (int)Http.GetAsync(address).Result.StatusCode;

    public JsonNode Send(string path, HttpContent content)
    {
        // A refusal also has to arrive with a success code, since it is told by the status in the
        // body; an HTTP error throws here.
        using var reply = Http.PostAsync(server.Addresses.Api + path, content).GetAwaiter().GetResult();
        return JsonNode.Parse(reply.EnsureSuccessStatusCode().Content.ReadAsStringAsync().Result)!;
    }

    /// <param name="fields">The request's own pairs, unescaped.</param>
    public HttpContent Form(string fields)
    {
        // Values go in unescaped, even the ampersand in the brand. The request's own fields stand
        // between the timer and the closing appKey, and empty fields add no extra ampersand.
        string text = $"is_root=0&imei=&mac={id}&wifi_mac=&is_emulator=0&channel=korvana&carrier=&net=unknow&android_ver=29&brand=A&B"
            + $"&model=PC&version_code=23&version_name=1.1.23&package_name=com.xj.host&os=android&android_id=android_id&umidstring={id}"
            + $"&timer=1700000000000&{fields}{(fields.Length > 0 ? "&" : "")}appKey={AppKey}";
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(EncryptKey);
        string data = Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(text), PaddingMode.PKCS7));
        return new FormUrlEncodedContent([new("data", data)]);
    }

    public JsonNode Post(string path, string fields = "") => Send("/api/" + path, Form(fields));

    /// <summary>
    /// With user id 7, the fields "sex=0" become "user_id=7&amp;sex=0", and no fields give just
    /// "user_id=7".
    /// </summary>
    public JsonNode AsUser(string path, string fields = "") => Post(path, $"user_id={UserId}{(fields.Length > 0 ? "&" : "")}{fields}");

    public JsonNode Upload(byte[] bytes, string path = "upload", string? fileName = "../../mine.exe")
    {
        var form = new MultipartFormDataContent();
        var file = new ByteArrayContent(bytes);
        form.Add(file, "file");
        // Set after Add, which creates the disposition header.
        file.Headers.ContentDisposition!.FileName = fileName;
        return Send("/api/user/" + path, form);
    }

    public string RequestCode(string phone)
    {
        Post("user/sendCode", $"type=register&phone={phone}").Data();
        // Read from the server's own message store, because the reply does not carry the code.
        return server.Sms.LatestCode(phone)!;
    }

    public JsonNode CheckCode(string phone, string code) => Post("user/checkCode", $"phone={phone}&type=register&code={code}");

    public string Prove(string phone) => (string)CheckCode(phone, RequestCode(phone)).Data()!;

    /// <summary>Goes through the code check, then registers or logs in as the server directs.</summary>
    public JsonNode LogIn(string phone)
    {
        const string Profile = "&password=907580&wechat_app_id=0&qq_app_id=0&unionid=&age_group=0&nickname=用户&sex=1";
        // Proving comes first, as either of the two calls below needs the ticket.
        string proof = $"phone={phone}&token={Prove(phone)}";
        bool registered = (string?)Post("user/isLogin", $"logintype=phone&id={phone}&code=1").Data() == "1";
        var user = (registered ? Post("user/login", proof) : Post("user/register", proof + Profile)).Data();
        (UserId, Token) = ((int)user["user_id"]!, user.Text("token"));
        return user;
    }
}
