namespace Velto.Ui;

/// <summary>Parts that take text or a choice from a list. Each is a row, to which a page can add a button at the right.</summary>
public static class Fields
{
    private const float Radius = 36;

    extension(SceneObject parent)
    {
        /// <param name="textName">The name of the label that shows what is typed.</param>
        public SceneObject AddField(string name, string hint, Sprite? icon = null, int maxLength = int.MaxValue, string textName = "Text")
        {
            SceneObject row = parent.AddFieldRow(name);
            if (icon is not null)
            {
                row.AddIcon("Icon", icon, 52, Palette.Muted);
            }

            return row.MadeEditable(row.AddPart("TextArea", height: Sizes.Control).Growing(), hint, maxLength, textName, Alignment.Left);
        }

        /// <summary>A field for several lines, with room at the bottom for a counter.</summary>
        public SceneObject AddTextArea(string name, string hint, float height = 360, int maxLength = int.MaxValue, string textName = "Text")
        {
            SceneObject box = parent.AddFieldRow(name).High(height);
            SceneObject area = box.AddWidget("TextArea").Filling(new Insets(Sizes.CardPadding, 32, Sizes.CardPadding, 72));
            return box.MadeEditable(area, hint, maxLength, textName, Alignment.TopLeft).With<InputField>(field => field.Multiline = true);
        }

        public SceneObject AddDropdown(string name, params string[] options)
        {
            SceneObject row = parent.AddFieldRow(name);
            Label caption = row.AddRichText("Text", "", TextKind.Body).Growing().Get<Label>()!;
            row.AddIcon("Icon", Icons.Down, 48, Palette.Muted);
            return row.With<Dropdown>(list => (list.Options, list.Caption, list.ListColor) = ([.. options], caption, Palette.Surface));
        }

        private SceneObject AddFieldRow(string name) => parent.AddRow(name, 24).High(Sizes.Control).Painted(Palette.Raised, Radius)
            .With<RowLayout>(row => row.Padding = new Insets(Sizes.CardPadding, 0));

        private SceneObject MadeEditable(SceneObject area, string hint, int maxLength, string textName, Alignment alignment)
        {
            InputField field = parent.Add<InputField>();
            field.Placeholder = area.AddText("Hint", hint, TextKind.Body with { Color = Palette.Faint }, alignment).Filling().Get<Label>();
            field.Display = area.AddText(textName, "", TextKind.Body, alignment).Filling().Get<Label>();
            (field.MaxLength, field.CaretColor) = (maxLength, Palette.AccentLight);
            parent.Add<FocusRing>();
            return parent;
        }
    }
}
