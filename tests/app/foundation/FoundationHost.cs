namespace Velto.Base.Tests;

internal static class FoundationHost
{
    public static HeadlessHost Start(string? dataFolder = null)
    {
        var host = new HeadlessHost(dataFolder);
        Scenes.Register("Main", () => new SceneObject("Runner").Add<Runner>());
        Scenes.Load("Main");
        return host;
    }

    private sealed class Runner : BaseRunner
    {
        protected override ApplicationConfig GetAppConfig() => new() { AppName = "App-Test" };
    }
}
