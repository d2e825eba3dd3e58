/*
 * Yields the groups lazily, so each is constructed only when the enumeration reaches it, after
 * those above it. LocalServer asks for a new sequence at each attempt to start, so state held in a
 * group does not outlast a restart.
 */
namespace Velto.Server;

/// <summary>Everything that the server answers. Each group is made anew at every start.</summary>
internal static class EndpointGroups
{
    public static IEnumerable<IEndpointGroup> Create(ServerContext server)
    {
        yield return new AccountEndpoints(server);
        yield return new ProfileEndpoints(server);
        yield return new SceneEndpoints(server);
        yield return new FoundationEndpoints(server);
        yield return new LightEndpoints(server);
        yield return new SignallingEndpoint(server);
        yield return new FileEndpoints(server);
        yield return new CharacterEndpoints(server);
        yield return new BackgroundEndpoints(server);
        yield return new ObjectEndpoints(server);
        yield return new FullBodyModelOffer(server);
        // Its constructor registers a module and a character source, so this position also decides
        // when those are added.
        yield return new ShapingEndpoints(server);
        yield return new BackpackEndpoints(server);
        yield return new DanmakuEndpoints(server);
        yield return new ViewerEndpoints(server);
        yield return new ModerationEndpoint(server);
        // Needs no context: its only state is the offer, null until LocalServer.OfferUpgrade sets
        // it.
        yield return new UpgradeEndpoint();
        yield return new FeedbackEndpoints(server);
        yield return new AnalyticsSink(server);
        yield return new LogSink(server);
        yield return new PageEndpoints(server);
        yield return new PlatformEndpoints(server);
    }
}
