namespace Velto.Ui;

/// <summary>Colour, icons and pictures.</summary>
public static class Pictures
{
    extension(SceneObject part)
    {
        /// <summary>Gives the part a ground, which also stops touches.</summary>
        public SceneObject Painted(Color color, float radius = 0) =>
            part.With<Image>(image => (image.Color, image.CornerRadius) = (color, radius));

        public SceneObject PaintedInAccent(float radius = Sizes.Round) =>
            part.Painted(Palette.Accent, radius).With<Image>(image => image.Gradient = new Gradient(Palette.AccentEnd));

        public SceneObject Outlined(Color? color = null, float width = 2) =>
            part.With<Image>(image => image.Border = new Border(color ?? Palette.Hairline, width));

        /// <summary>Lets touches through to whatever is under the part.</summary>
        public SceneObject Untouchable() => part.With<Image>(image => image.BlocksPointer = false);

        public SceneObject AddIcon(string name, Sprite icon, float size = Sizes.Icon, Color? color = null) =>
            part.AddPart(name).Sized(size, size).Painted(color ?? Palette.Text).Untouchable().With<Image>(image => image.Sprite = icon);

        /// <summary>A large icon on a tinted disc, to head a dialog or a result page.</summary>
        public SceneObject AddEmblem(Sprite icon, Color? color = null, float size = 152)
        {
            Color tint = color ?? Palette.AccentLight;
            SceneObject disc = part.AddPart("Emblem").Sized(size, size).Painted(tint with { A = 0.16f }, Sizes.Round).Untouchable();
            disc.AddIcon("Icon", icon, size * 0.56f, tint);
            return disc;
        }

        /// <summary>An image for a photo or a thumbnail, cropped to fill it. It shows a faint icon until code gives it a sprite.</summary>
        public SceneObject AddPicture(string name, float width, float height, float radius = 28, Sprite? standIn = null)
        {
            SceneObject picture = part.AddPart(name).Sized(width, height).Painted(Color.White, radius).Untouchable();
            return picture.With<Image>(image => (image.Fit, image.Sprite) = (SpriteFit.Cover, StandIn(standIn ?? Icons.Picture)))
                .Outlined();
        }

        /// <summary>A round picture of a person.</summary>
        public SceneObject AddPortrait(string name, float size) => part.AddPicture(name, size, size, Sizes.Round, Icons.Person);

        public SceneObject AddLogo(float size = 220)
        {
            SceneObject logo = part.AddPart("Logo").Sized(size, size).PaintedInAccent(size * 0.28f).Untouchable().With<Image>(image =>
            {
                image.Gradient = new Gradient(Palette.AccentEnd, Alignment.BottomRight);
                image.Shadow = new Shadow(Palette.Accent with { A = 0.5f }, size * 0.3f, size * 0.08f);
            });
            logo.AddIcon("Mark", Icons.Logo, size * 0.68f, Color.White);
            return logo;
        }

        public SceneObject AddSpinner(float size = 96)
        {
            SceneObject track = part.AddIcon("Spinner", Icons.Ring, size, Palette.Hairline);
            track.AddIcon("Arc", Sprite.FromPaths(24, new SpritePath("M12 2A10 10 0 0 1 22 12", 2.2f)), size, Palette.AccentLight)
                .Add<Spin>();
            return track;
        }
    }

    /// <summary>The icon at half its size, so that it sits in the middle of an empty frame.</summary>
    private static Sprite StandIn(Sprite icon) => icon.In(Palette.Muted).WithMargin(12);
}
