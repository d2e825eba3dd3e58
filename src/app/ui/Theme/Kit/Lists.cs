namespace Velto.Ui;

/// <summary>The rows of a card, and the tiles of a chooser.</summary>
public static class Lists
{
    /// <summary>A tile's width over its height.</summary>
    public const float TileAspect = 0.79f;

    public const float TileWidth = 208;

    private const float TileRadius = 32;

    /// <summary>
    /// The root of a chooser's entry: the picture "BgRawImage", the caption "BgName", the "Toggle" that shows the choice, and the
    /// button "BtnItemOnclick" over them all. What is added afterwards lies over that button.
    /// </summary>
    /// <param name="captioned">False gives a square that the picture fills.</param>
    public static SceneObject Tile(Sprite? standIn = null, bool captioned = true)
    {
        const float CaptionHeight = 57;
        var aboveCaption = new Insets(0, 0, 0, captioned ? CaptionHeight : 0);
        SceneObject tile = new SceneObject("Tile").Sized(TileWidth, captioned ? TileWidth / TileAspect : TileWidth);
        tile.AddWidget("Ground").Filling(aboveCaption).Painted(Palette.Raised, TileRadius);
        tile.AddPicture("BgRawImage", 0, 0, TileRadius, standIn).Filling(aboveCaption);
        tile.AddText("BgName", "", TextKind.Small, Alignment.Bottom).Sized(0, CaptionHeight - 4).DockedTo(Alignment.Bottom, 4);

        SceneObject toggle = tile.AddWidget("Toggle").Filling(aboveCaption);
        SceneObject ring = toggle.AddWidget("Chosen").Painted(Color.Clear, TileRadius).Outlined(Palette.AccentLight, 6);
        ring.AddTick(48).PinnedTo(Alignment.TopLeft, 16, 16);
        toggle.Add<Toggle>().Mark = ring;
        tile.AddWidget("BtnItemOnclick").Filling(aboveCaption).Painted(Color.Clear, TileRadius).Clickable().Add<PressTint>();
        return tile;
    }

    extension(SceneObject parent)
    {
        /// <summary>A row with a title at the left. What is added to it goes to the right.</summary>
        public SceneObject AddListRow(string name, string title, Sprite? icon = null)
        {
            SceneObject row = parent.AddRow(name, 24).High(Sizes.ListRow);
            if (icon is not null)
            {
                row.AddIcon("Icon", icon, 52, Palette.AccentLight);
            }

            row.AddText("Title", title).Growing().With<Label>(label => label.MaxLines = 1);
            return row;
        }

        /// <summary>A row that is a button and leads somewhere, with the present value in a label if that is given a name.</summary>
        public SceneObject AddLinkRow(string name, string title, Sprite? icon = null, string? valueName = null, string value = "")
        {
            SceneObject row = parent.AddListRow(name, title, icon).Clickable();
            if (valueName is not null)
            {
                row.AddText(valueName, value, TextKind.Paragraph).With<Label>(label => label.MaxLines = 1).Rect.MaxFit =
                    new Vector2(440, 80);
            }

            row.AddIcon("Arrow", Icons.Next, 40, Palette.Faint);
            return row;
        }

        /// <summary>Returns the row, which is named after the switch unless it is given a name.</summary>
        public SceneObject AddSwitchRow(string switchName, string title, Sprite? icon = null, string? rowName = null)
        {
            SceneObject row = parent.AddListRow(rowName ?? $"{switchName}Row", title, icon);
            row.AddSwitch(switchName);
            return row;
        }

        /// <summary>Returns the row, which is named after the slider unless it is given a name.</summary>
        public SceneObject AddSliderRow(string sliderName, string title, string? rowName = null)
        {
            SceneObject row = parent.AddListRow(rowName ?? $"{sliderName}Row", title).High(108);
            row.AddSlider(sliderName).Growing(2.1f);
            return row;
        }

        /// <summary>A small button in the top right corner of a tile.</summary>
        public SceneObject AddCornerButton(string name, Sprite icon) =>
            parent.AddIconButton(name, icon, 68, Palette.Glass with { A = 0.7f }).PinnedTo(Alignment.TopRight, 12, 12);
    }
}
