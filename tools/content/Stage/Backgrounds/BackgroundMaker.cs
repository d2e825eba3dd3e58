namespace Velto.Content.Stage;

/// <summary>
/// Paints the standard backgrounds. An upright screen shows only their middle third, most of it behind the avatar, so each keeps
/// its middle calm and has something to look at along the top.
/// </summary>
internal sealed class BackgroundMaker : IContentMaker
{
    /// <summary>The server lists them by these names, without the numbers. The first is a new user's.</summary>
    private static readonly (string Name, Action<Easel> Paint)[] Pictures =
    [
        ("01-樱花", easel => new CherryBlossom(easel).Paint()),
        ("02-小屋", easel => new CosyRoom(easel).Paint()),
        ("03-星空", easel => new StarryNight(easel).Paint()),
        ("04-海边", easel => new SunsetSea(easel).Paint()),
        ("05-霓虹", easel => new NeonCity(easel).Paint()),
        ("06-糖果", easel => new PastelStudio(easel).Paint()),
    ];

    public void Make(ContentFolder folder) => Parallel.ForEach(Pictures, picture =>
    {
        using var easel = new Easel(1920, 1080);
        picture.Paint(easel);
        easel.Save(folder.Served($"backgrounds/{picture.Name}.jpg"));
        easel.SaveThumbnail(folder.Served($"backgrounds/thumbnails/{picture.Name}.png"), 170);
    });
}
