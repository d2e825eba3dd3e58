namespace Velto.Journeys;

/// <summary>Journeys whose server runs in a process of its own, on a data folder apart from the app's.</summary>
public abstract class ServerApart : IDisposable
{
    protected TempFolder Data { get; } = new();

    protected TempFolder ServerData { get; } = new();

    public void Dispose()
    {
        Data.Dispose();
        ServerData.Dispose();
        GC.SuppressFinalize(this);
    }
}
