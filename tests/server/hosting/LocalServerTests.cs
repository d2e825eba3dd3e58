/*
 * Starts, stops and misuses LocalServer to check how it claims its addresses, which clients it
 * admits and how it fails. Its ports are kept in a file in the data folder, so a later start on
 * that folder returns to them, and a refused start must leave the file as it was.
 * ServerAddresses.FetchAsync is the client's side: it reads server.json from an origin and reports
 * trouble as a ServerStartException. The last test uses Server.Faults to make requests fail on
 * purpose.
 */
using System.Net;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Velto.Server.Tests;

public class LocalServerTests : ServerTest
{
    private const string VersionCheck = "configuration/getConfigApp";

    [Fact]
    public void Stopping_cuts_clients_off_and_a_new_server_takes_the_same_addresses()
    {
        using var socket = new WireSocket(Server);
        // The bytes are compared again after the second start is refused, since a failed start
        // must not move the running server's ports. The heartbeat then shows that the first server
        // still serves its client.
        byte[] ports = File.ReadAllBytes(Server.Folders.Ports);
        ServerStartException second = Assert.Throws<ServerStartException>(() => LocalServer.Start(Options));
        Assert.Contains("Another copy of Velto runs a server", second.Message);
        Assert.Equal(ports, File.ReadAllBytes(Server.Folders.Ports));
        socket.Heartbeat();

        Server.Stop();

        // The open socket must be cut, not left waiting, and new requests must find nobody
        // listening.
        Assert.Throws<WebSocketException>(() => socket.Expect("anything"));
        Assert.Throws<HttpRequestException>(() => Device.Post(VersionCheck));
        using var next = LocalServer.Start(Options);
        Assert.Equal(Server.Addresses, ServerAddresses.FetchAsync(Server.Addresses.Origin).Result);
        Assert.DoesNotContain("failed", Terminal.ToString());
    }

    [Fact]
    public void A_stored_port_that_is_taken_is_kept_and_reported_while_the_others_are_chosen_afresh()
    {
        var options = new ServerOptions { DataFolder = Folder.File("other"), ContentFolder = Options.ContentFolder };
        string ports = new ServerFolders(options.DataFolder).Ports;
        // Port 0 lets the system pick a free port, which stays taken while this client is open.
        // There is no using, because the port has to be freed halfway through the test.
        var squatter = new System.Net.Sockets.UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        int taken = ((IPEndPoint)squatter.Client.LocalEndPoint!).Port;
        Directory.CreateDirectory(Path.GetDirectoryName(ports)!);
        // Only the rudp port is stored, for example {"rudp":50000}, so the start has to choose the
        // others itself.
        File.WriteAllText(ports, $"{{\"rudp\":{taken}}}");

        var refusal = Assert.Throws<ServerStartException>(() => LocalServer.Start(options));
        // The space after the number keeps port 5000 from matching a message about 50001.
        Assert.Contains($"UDP port {taken} ", refusal.Message);

        squatter.Dispose();
        using var started = LocalServer.Start(options);
        // Getting the same port once it is free shows that the refused start did not replace the
        // stored number.
        Assert.EndsWith($":{taken}", started.Addresses.ReliableUdp);
    }

    [Fact]
    public void A_request_under_another_key_is_refused()
    {
        // Another encryption key, another app key and data that is no cipher text all end in the
        // same code.
        Assert.Equal(501, new WireDevice(Server, "a") { EncryptKey = "0000000000000000" }.Post(VersionCheck).Number("code"));
        Assert.Equal(501, new WireDevice(Server, "a") { AppKey = "other" }.Post(VersionCheck).Number("code"));
        Assert.Equal(501, Device.Send("/api/" + VersionCheck, new FormUrlEncodedContent([new("data", "!")])).Number("code"));
        // Here the keys are right but the device id is empty, which is refused too.
        new WireDevice(Server, "").Post(VersionCheck).Refused();
    }

    [Fact]
    public async Task Beyond_loopback_only_tls_is_accepted()
    {
        Assert.Throws<ServerStartException>(() => LocalServer.Start(new() { DataFolder = Folder.Path, ListenAddress = IPAddress.Any }));
        var refusal = await Assert.ThrowsAsync<ServerStartException>(() => ServerAddresses.FetchAsync("http://192.0.2.1:8080"));
        // The mention of https shows that the scheme was the reason, and not a failed connection.
        Assert.Contains("https", refusal.Message);

        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var now = DateTimeOffset.UtcNow;
        // Validity runs from a day ago to a day ahead, so the certificate is valid now.
        using var certificate = new CertificateRequest("CN=test", key, HashAlgorithmName.SHA256)
            .CreateSelfSigned(now.AddDays(-1), now.AddDays(1));
        using var secure = LocalServer.Start(new() { DataFolder = Folder.Path, Certificate = certificate });
        // This client accepts just the certificate made above. FetchAsync has no such exception,
        // so it must turn the same server down at the end.
        using var trusting = new HttpClient(new HttpClientHandler
        {
            ServerCertificateCustomValidationCallback = (_, presented, _, _) => certificate.Equals(presented),
        });

        Assert.Contains("wss://", await trusting.GetStringAsync(secure.Addresses.Origin + "/server.json"));
        await Assert.ThrowsAsync<ServerStartException>(() => ServerAddresses.FetchAsync(secure.Addresses.Origin));
    }

    [Fact]
    public async Task Damaged_addresses_from_a_server_are_whole_or_refused_with_a_message()
    {
        string whole = await WireDevice.Http.GetStringAsync(Server.Addresses.Origin + "/server.json");
        string answer = whole;
        // The lambda reads the variable answer at each request, so assigning it in the loop
        // changes what this one server sends next.
        using var other = new LoopbackServer(context => context.Response.Body.WriteAsync(Encoding.UTF8.GetBytes(answer)).AsTask());
        foreach (string damaged in Mutation.OfJson(whole, count: 300))
        {
            answer = damaged;
            try
            {
                // Either outcome passes: addresses without a null among those checked, or a
                // ServerStartException with a message. Any other exception fails the test.
                ServerAddresses addresses = await ServerAddresses.FetchAsync(other.Url);
                Assert.All([addresses.Origin, addresses.MediaSignal, addresses.ReliableUdp, addresses.Bucket], Assert.NotNull);
            }
            catch (ServerStartException refusal)
            {
                Assert.NotEmpty(refusal.Message);
            }
        }
    }

    [Fact]
    public void The_legal_pages_are_served()
    {
        string[] pages = ["privacy_policy", "miravo_app_user_service_agreement", "miravo_app_information_sharing"];

        Assert.All(pages, page => Assert.Contains("<h1>", WireDevice.Http.GetStringAsync($"{Server.Addresses.Origin}/{page}.html").Result));
    }

    [Fact]
    public void Switches_make_requests_fail_in_each_way()
    {
        string file = Server.Addresses.DefaultBackground;

        // With times: 1 the first request is refused and the next goes through. The faults below
        // have no count and are replaced by the next Set.
        Server.Faults.Set("/api/" + VersionCheck, new Fault.Refuse("不行"), times: 1);
        Assert.Equal("不行", Device.Post(VersionCheck).Text("message"));
        Device.Post(VersionCheck).Data();
        Server.Faults.Set("/files/*", new Fault.Reply("", 503));
        Assert.Equal(503, WireDevice.StatusOf(file));
        foreach (var fault in new Fault[] { new Fault.Drop(), new Fault.Truncate() })
        {
            Server.Faults.Set("/files/*", fault);
            Assert.Throws<AggregateException>(() => WireDevice.Download(file));
        }

        Server.Faults.Set("/api/*", new Fault.Silence());
        // Runs as a task because the request gets no answer and would block the test.
        var unanswered = Task.Run(() => Device.Post(VersionCheck));
        // The third request under /api/ is the silent one, after the two version checks above.
        // Waiting for it makes sure that the restart cuts off a request that has already arrived.
        Assert.True(SpinWait.SpinUntil(() => Server.Faults.Seen("/api/*") == 3, 30_000));
        Server.Restart();
        Assert.Throws<AggregateException>(unanswered.Wait);
        Server.Faults.Clear();
        Assert.Equal(200, WireDevice.StatusOf(file));
    }
}
