/*
 * Checks routes that identify the caller by request headers, using two small endpoints mapped for
 * this test alone. The ordinary server signs the user in and then gives way to a ServerRun on the
 * same options and folders, which Get reaches at the old origin.
 */
using System.Text.Json.Nodes;

namespace Velto.Server.Tests;

public class HeaderRouteTests : ServerTest
{
    [Fact]
    public async Task Routes_that_go_by_headers_admit_only_the_right_ones()
    {
        Device.LogIn(Phone);
        // The login must come before the stop, and the stop before the new run, which needs the
        // addresses and stored token.
        Server.Stop();
        await using var run = new ServerRun(new ServerContext(Options, Server.Folders, Server.Sms, Server.Faults));
        await run.StartAsync([new EchoEndpoints()]);

        Assert.Equal(Device.UserId, (int)Get("/mine", $"{Device.UserId}", Device.Token).Data());
        // A valid token under the next user's id is refused, so the two headers must belong
        // together.
        Get("/mine", $"{Device.UserId + 1}", Device.Token).Refused();
        Get("/mine", $"{Device.UserId}", "guess").Refused();
        Get("/catalogue", "1", "kq7m5rt").Data();
        Get("/catalogue", "1", "guess").Refused();
    }

    private JsonNode Get(string path, string userId, string token)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, Server.Addresses.Origin + path)
        {
            Headers = { { "appid", "veltotest" }, { "userid", userId }, { "token", token } },
        };
        using var reply = WireDevice.Http.Send(request);
        return JsonNode.Parse(reply.Content.ReadAsStream())!;
    }

    private sealed class EchoEndpoints : IEndpointGroup
    {
        public void Map(Routes routes)
        {
            routes.ForToken("/mine", (userId, _) => userId);
            routes.ForCatalogue("/catalogue", _ => "list");
        }
    }
}
