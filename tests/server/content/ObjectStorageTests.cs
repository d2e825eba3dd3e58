/*
 * Checks the server's object storage by speaking to it with the Aliyun OSS client library, so that
 * signing, listing and error codes are judged by a real client. The constructor stores one object,
 * which the tests then fetch with the permanent key pair or with issued temporary credentials.
 * Paths that lead out of the bucket are tried directly on the server's own objects.
 */
using Aliyun.OSS;
using Aliyun.OSS.Common;

namespace Velto.Server.Tests;

public class ObjectStorageTests : ServerTest
{
    /// <summary>
    /// The space, the plus sign and the Chinese characters must come through URL encoding and
    /// signing unchanged.
    /// </summary>
    private const string Key = "outfits/红 裙+1.zip";

    /// <summary>
    /// The cast wraps at 256, so the content repeats 0 to 255.
    /// </summary>
    private readonly byte[] _bytes = [.. Enumerable.Range(0, 200_000).Select(index => (byte)index)];

    public ObjectStorageTests() => Server.PutObject(Key, _bytes);

    [Fact]
    public void The_client_library_gets_and_lists_objects_with_either_kind_of_key()
    {
        WriteContent("objects/outfits/built-in.zip", [1]);
        // Lies outside the "outfits" prefix and must be missing from the listing, which joins
        // built-in and stored objects.
        WriteContent("objects/other.zip", [2]);
        // Issued before the restart, so the credentials must outlive it.
        var issued = Server.IssueStorageCredentials();
        Server.Restart();
        OssClient[] clients =
        [
            Client("Qm7RzKp2VxWc9TsL4nHd8GbE", "hT3vNq8ZwL2cXr6MpY9bKd4FsJ7gAe", ""),
            Client(issued.AccessKeyId, issued.AccessKeySecret, issued.SecurityToken),
        ];

        Assert.All(clients, client =>
        {
            using var found = client.GetObject(Server.Addresses.Bucket, Key);
            using var content = new MemoryStream();
            found.Content.CopyTo(content);

            Assert.Equal(_bytes.Length, found.Metadata.ContentLength);
            Assert.Equal(_bytes, content.ToArray());
            var listed = client.ListObjects(Server.Addresses.Bucket, "outfits").ObjectSummaries;
            Assert.Equal(["outfits/built-in.zip", Key], listed.Select(summary => summary.Key));
            Assert.Equal("NoSuchKey", ErrorOf(client, "missing"));
        });
    }

    [Fact]
    public void Wrong_keys_and_tokens_are_refused()
    {
        var issued = Server.IssueStorageCredentials();
        var (id, secret) = (issued.AccessKeyId, issued.AccessKeySecret);

        Assert.Equal("InvalidAccessKeyId", ErrorOf(Client("nobody", Options.AccessKeySecret, "")));
        Assert.Equal("SignatureDoesNotMatch", ErrorOf(Client(Options.AccessKeyId, "guess", "")));
        Assert.Equal("InvalidSecurityToken", ErrorOf(Client(id, secret, "")));
        // A genuine token from another issue is refused too: a token belongs to the key it was
        // issued with.
        Assert.Equal("InvalidSecurityToken", ErrorOf(Client(id, secret, Server.IssueStorageCredentials().SecurityToken)));
        Assert.Equal(403, WireDevice.StatusOf($"{Server.Addresses.ObjectStorage}/{Server.Addresses.Bucket}/{Key}"));
        Clock.Advance(TimeSpan.FromDays(2));
        Assert.Equal("SecurityTokenExpired", ErrorOf(Client(id, secret, issued.SecurityToken)));
    }

    [Fact]
    public void A_key_cannot_leave_the_bucket()
    {
        var objects = Server.Run.Context.Objects;

        // Tries a direct climb, a climb from inside a folder, and the database's own path.
        Assert.All(new[] { "../velto.db", "outfits/../../velto.db", Server.Folders.Database }, key => Assert.Null(objects.Find(key)));
        Assert.Throws<ArgumentException>(() => Server.PutObject("../escape", []));
    }

    private OssClient Client(string id, string secret, string token)
    {
        // Without retries an expected refusal comes back at once.
        return new OssClient(Server.Addresses.ObjectStorage, id, secret, token, new ClientConfiguration { MaxErrorRetry = 0 });
    }

    private string ErrorOf(OssClient client, string key = Key)
    {
        return Assert.Throws<OssException>(() => client.GetObject(Server.Addresses.Bucket, key)).ErrorCode;
    }
}
