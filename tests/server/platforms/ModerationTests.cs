using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Velto.Server.Tests;

public sealed class ModerationTests : ServerTest
{
    private const string Body = """{"scenes":["antispam"],"tasks":[{"content":"hello"}]}""";

    [Theory]
    [InlineData("nothing", "OK")]
    [InlineData("body", "ContentMD5NotMatched")]
    [InlineData("secret", "SignatureDoesNotMatch")]
    [InlineData("key id", "InvalidAccessKeyId")]
    [InlineData("date", "InvalidTimeStamp")]
    [InlineData("nonce", "SignatureNonceUsed")]
    public async Task Only_a_fresh_request_that_was_signed_with_its_body_is_scanned(string wrong, string message)
    {
        Assert.Equal("OK", await ScanAsync("nothing", nonce: "first"));
        Assert.Equal(message, await ScanAsync(wrong, nonce: wrong == "nonce" ? "first" : "second"));
    }

    private async Task<string?> ScanAsync(string wrong, string nonce)
    {
        byte[] digest = MD5.HashData(Encoding.UTF8.GetBytes(Body));
        DateTimeOffset date = Clock.GetUtcNow().AddMinutes(wrong == "date" ? -16 : 0);
        string signed = $"POST\n\n{Convert.ToBase64String(digest)}\n\n{date:R}\nx-acs-signature-nonce:{nonce}\n/green/text/scan";
        byte[] secret = Encoding.UTF8.GetBytes(wrong == "secret" ? "guess" : Options.ModerationKeySecret);
        string signature = Convert.ToBase64String(HMACSHA1.HashData(secret, Encoding.UTF8.GetBytes(signed)));

        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { DefaultRequestHeaders = { Date = date } };
        http.DefaultRequestHeaders.Add("x-acs-signature-nonce", nonce);
        http.DefaultRequestHeaders.Authorization = new("acs", $"{(wrong == "key id" ? "other" : Options.ModerationKeyId)}:{signature}");
        byte[] sent = Encoding.UTF8.GetBytes(wrong == "body" ? Body.Replace("hello", "jello") : Body);
        using var content = new ByteArrayContent(sent) { Headers = { ContentMD5 = digest } };
        using HttpResponseMessage reply = await http.PostAsync(Server.Addresses.Api + "green/text/scan", content);
        Assert.Equal(wrong == "nothing", reply.IsSuccessStatusCode);
        return (string?)JsonNode.Parse(await reply.Content.ReadAsStringAsync())!["msg"];
    }
}
