namespace Velto.Ui;

/// <summary>Buttons. A button's label is its child "Text" and its icon its child "Icon", unless the call names them.</summary>
public static class Buttons
{
    extension(SceneObject parent)
    {
        /// <summary>The main action of a page. Its bright face is a child that pages hide while the button cannot be used.</summary>
        public SceneObject AddPrimaryButton(string name, string text, string faceName = "ImgLogHighlight", string labelName = "Text")
        {
            SceneObject button = parent.AddPill(name, Color.Clear).With<Button>(control => control.DisabledOpacity = 0.5f);
            button.AddWidget("ImgUninteract").Filling().Painted(Palette.AccentLight with { A = 0.24f }, Sizes.Round);
            button.AddWidget(faceName).Filling().PaintedInAccent();
            button.AddText(labelName, text, TextKind.Action);
            return button;
        }

        /// <summary>A second action beside the main one; with <see cref="Palette.Danger"/>, one that destroys something.</summary>
        public SceneObject AddButton(string name, string text, Color? color = null, Sprite? icon = null, string labelName = "Text")
        {
            SceneObject button = parent.AddPill(name, Palette.Raised);
            if (icon is not null)
            {
                button.AddIcon("Icon", icon, 48, color);
            }

            button.AddText(labelName, text, TextKind.Action with { Color = color ?? Palette.Text });
            return button;
        }

        /// <summary>A small button that is as wide as its text, for a title bar or a heading.</summary>
        public SceneObject AddSmallButton(string name, string text, Sprite? icon = null, string labelName = "Text")
        {
            SceneObject button = parent.AddPill(name, Palette.Raised).High(76).Snug();
            button.With<RowLayout>(row => (row.Padding, row.Spacing) = (new Insets(30, 0), 10));
            if (icon is not null)
            {
                button.AddIcon("Icon", icon, 38);
            }

            button.AddText(labelName, text, TextKind.Caption with { Color = Palette.Text });
            return button;
        }

        /// <summary>Text that can be clicked, such as the name of an agreement.</summary>
        public SceneObject AddLink(string name, string text, TextKind? kind = null, string labelName = "Text")
        {
            SceneObject button = parent.AddRow(name, 0, Alignment.Center).High(80).Snug().Clickable();
            button.With<Button>(control => control.DisabledOpacity = 0.6f).AddText(labelName, text, kind ?? TextKind.Link);
            return button;
        }

        /// <summary>An icon with room for a finger round it, on a disc if it is given a ground.</summary>
        public SceneObject AddIconButton(string name, Sprite icon, float size = 104, Color? ground = null)
        {
            SceneObject button = parent.AddPart(name).Sized(size, size).Painted(ground ?? Color.Clear, Sizes.Round).Clickable();
            button.AddIcon("Icon", icon, size * 0.56f);
            return button;
        }

        /// <summary>A glass square with an icon over a caption, readable over any stage.</summary>
        public SceneObject AddStageButton(string name, Sprite icon, string caption, float size = 152)
        {
            SceneObject button = parent.AddColumn(name, spacing: 2).Sized(size, size).Painted(Palette.ThinGlass, size * 0.28f).Outlined();
            button.Clickable().Get<ColumnLayout>()!.Alignment = Alignment.Center;
            button.AddIcon("Icon", icon, size * 0.42f);
            button.AddText("Text", caption, TextKind.Small, Alignment.Center);
            return button;
        }

        /// <summary>A round picture of a person that can be clicked. The picture is its first child.</summary>
        public SceneObject AddPortraitButton(string name, float size, string pictureName = "Portrait")
        {
            SceneObject button = parent.AddPart(name).Sized(size, size).Painted(Palette.ThinGlass, Sizes.Round).Clickable();
            button.AddPortrait(pictureName, size).Outlined(Color.White with { A = 0.85f }, 4);
            return button;
        }

        /// <summary>Two buttons side by side, the main one on the right.</summary>
        public SceneObject AddButtonPair(string secondName, string secondText, string mainName, string mainText)
        {
            SceneObject row = parent.AddRow("Buttons", 24);
            row.AddButton(secondName, secondText).High(116).Growing();
            row.AddPrimaryButton(mainName, mainText).High(116).Growing();
            return row;
        }

        /// <summary>Makes a button of any part.</summary>
        public SceneObject Clickable()
        {
            _ = parent.Get<Visual>() ?? parent.Add<Image>(image => image.Color = Color.Clear);
            return parent.With<Button>(_ => { });
        }

        private SceneObject AddPill(string name, Color ground) =>
            parent.AddRow(name, 16, Alignment.Center).High(Sizes.Control).Painted(ground, Sizes.Round).Clickable()
                .With<RowLayout>(row => row.Padding = new Insets(Sizes.Margin, 0));
    }
}
