namespace Velto.Communication;

/// <summary>The hosts that differ between the test and the formal environment.</summary>
/// <param name="Api">The app server's origin with a closing slash.</param>
/// <param name="Signalling">The origin of the websocket and the asset packages, without one.</param>
/// <param name="FaceShaping">The origin of the face-shaping pages, without one.</param>
public sealed record ServerHosts(string Api, string Signalling, string FaceShaping)
{
    public string WebSocket => "ws" + Signalling["http".Length..] + "/acc";
}
