namespace Velto.Content.Stage;

/// <summary>Paints the picture for a VRM model that brings no thumbnail: a bust with cat's ears.</summary>
internal sealed class DefaultThumbnailMaker : IContentMaker
{
    public void Make(ContentFolder folder)
    {
        using var easel = new Easel(256, 256);
        easel.Wash(Ink.Between(new(0, 0), new(256, 256), 0xFFC4DE, 0xC9B8FA, 0xA8D4FF));
        easel.Layer(0, opacity: 0.92f, paint: () =>
        {
            easel.Oval(128, 116, 56, 52, Ink.White);
            easel.BothSides(() => easel.Fill("M76 100 Q70 56 80 46 Q100 52 116 68Z", Ink.White));
            easel.Oval(128, 262, 88, 84, Ink.White);
        });
        easel.Sparkle(208, 58, 20, Ink.White);
        easel.Save(folder.Resource("Icon/DefaultVRMThumbnail.png"));
    }
}
