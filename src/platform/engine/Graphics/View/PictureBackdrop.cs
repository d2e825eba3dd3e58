namespace Velto.Engine;

/// <summary>Covers the view of every camera that sees its layer with the middle of one picture, such as a video's current frame.</summary>
public sealed class PictureBackdrop : Backdrop
{
    public Texture? Texture { get; set; }

    public override void AddPictures(Camera camera, float aspect, List<BackdropPicture> pictures)
    {
        if (Texture is not { IsAlive: true } texture || !camera.Sees(Owner.Layer))
        {
            return;
        }

        float excess = (float)texture.Width / texture.Height / aspect;
        float width = Math.Min(1, 1 / excess), height = Math.Min(1, excess);
        pictures.Add(new BackdropPicture(texture, Graphics.Whole, new Rect((1 - width) / 2, (1 - height) / 2, width, height), Color.White));
    }
}
