/*
 * Checks the text-scan endpoint of the server's API by sending it requests signed the way a client
 * signs them. Both tests go through ScanAsync, which builds a correct request, spoils the one part
 * that its first argument names, and returns the "msg" of the reply. The server remembers nonces
 * between calls, so the nonce each call passes decides whether it counts as a replay.
 */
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
        // Spends the nonce "first". The "nonce" case then sends it again, while the other cases
        // send "second", so that only their own defect can get them refused.
        Assert.Equal("OK", await ScanAsync("nothing", nonce: "first"));
        Assert.Equal(message, await ScanAsync(wrong, nonce: wrong == "nonce" ? "first" : "second"));
    }

    [Fact]
    public async Task A_damaged_request_that_is_signed_is_scanned_or_called_bad()
    {
        int nonce = 0;
        foreach (string body in Mutation.OfJson(Body, count: 200))
        {
            // A repeated nonce would be refused as used, which is neither of the two permitted
            // answers, so the counter gives each body its own.
            Assert.Contains(await ScanAsync("nothing", nonce: $"{nonce++}", body), (string[])["OK", "BAD_REQUEST"]);
        }
    }

    private async Task<string?> ScanAsync(string wrong, string nonce, string body = Body)
    {
        byte[] digest = MD5.HashData(Encoding.UTF8.GetBytes(body));
        DateTimeOffset date = Clock.GetUtcNow().AddMinutes(wrong == "date" ? -16 : 0);
        // The server has to rebuild this text exactly: the digest is the one in the Content-MD5
        // header, and the R format is how the Date header is written.
        string signed = $"POST\n\n{Convert.ToBase64String(digest)}\n\n{date:R}\nx-acs-signature-nonce:{nonce}\n/green/text/scan";
        byte[] secret = Encoding.UTF8.GetBytes(wrong == "secret" ? "guess" : Options.ModerationKeySecret);
        string signature = Convert.ToBase64String(HMACSHA1.HashData(secret, Encoding.UTF8.GetBytes(signed)));

        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false }) { DefaultRequestHeaders = { Date = date } };
        http.DefaultRequestHeaders.Add("x-acs-signature-nonce", nonce);
        http.DefaultRequestHeaders.Authorization = new("acs", $"{(wrong == "key id" ? "other" : Options.ModerationKeyId)}:{signature}");
        // Swapped only after digest and signature were made, so the signature still holds and the
        // digest alone is wrong.
        byte[] sent = Encoding.UTF8.GetBytes(wrong == "body" ? body.Replace("hello", "jello") : body);
        using var content = new ByteArrayContent(sent) { Headers = { ContentMD5 = digest } };
        using HttpResponseMessage reply = await http.PostAsync(Server.Addresses.Api + "green/text/scan", content);
        // A damaged body is sent with "nothing" wrong, so even a BAD_REQUEST must arrive with a
        // successful HTTP status.
        Assert.Equal(wrong == "nothing", reply.IsSuccessStatusCode);
        return (string?)JsonNode.Parse(await reply.Content.ReadAsStringAsync())!["msg"];
    }
}
