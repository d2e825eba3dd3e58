namespace Velto.Ui;

/// <summary>Labels. Each is as high as its text; in a row it is as wide as its text, and elsewhere it wraps at the width it gets.</summary>
public static class Texts
{
    extension(SceneObject parent)
    {
        public SceneObject AddText(string name, string text, TextKind? kind = null, Alignment alignment = Alignment.Left) =>
            parent.AddLabel<Label>(name, text, kind ?? TextKind.Body, alignment);

        public SceneObject AddRichText(string name, string text, TextKind? kind = null, Alignment alignment = Alignment.Left) =>
            parent.AddLabel<RichLabel>(name, text, kind ?? TextKind.Paragraph, alignment);

        /// <summary>A small heading above a card or a grid.</summary>
        public SceneObject AddHeading(string text) => parent.AddText("Heading", text, TextKind.Caption with { Bold = true });

        private SceneObject AddLabel<T>(string name, string text, TextKind kind, Alignment alignment) where T : Label, new()
        {
            SceneObject part = parent.AddPart(name);
            T label = part.Add<T>(kind.ApplyTo);
            (label.Text, label.Alignment) = (text, alignment);
            (part.Rect.FitsHeight, part.Rect.FitsWidth) = (true, parent.Get<ColumnLayout>() is null);
            return part;
        }
    }
}
