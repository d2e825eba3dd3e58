namespace Velto.Base;

/// <summary>Mirrors an input field into the label on its parent, whose height then makes room for the text in a scrolling area.</summary>
public sealed class InputFieldToContent : Component
{
    public const string no_breaking_space = "\u00A0";

    public ScrollBar? VerticalScroll { get; set; }

    protected override void OnStart()
    {
        InputField field = Owner.Get<InputField>()!;
        Label label = Transform.Parent!.Owner.Get<Label>()!;
        field.Changed += text =>
        {
            // Lines must not break at spaces, or the field and the label would wrap differently.
            field.Text = text.Replace(" ", no_breaking_space);
            label.Text = "\n\n\n\n" + field.Text;
            VerticalScroll?.Value = 0;
        };
    }
}
