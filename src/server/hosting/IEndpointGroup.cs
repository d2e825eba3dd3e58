namespace Velto.Server;

/// <summary>Endpoints on one topic. A group that is disposable is disposed when the server stops.</summary>
internal interface IEndpointGroup
{
    void Map(Routes routes);
}
