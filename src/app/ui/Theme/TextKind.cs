namespace Velto.Ui;

/// <summary>One of the app's few ways to set text.</summary>
public sealed record TextKind(float Size, Color Color, bool Bold = false, float LineHeight = 1.4f)
{
    public static readonly TextKind Headline = new(72, Palette.Text, Bold: true);
    public static readonly TextKind Title = new(46, Palette.Text, Bold: true);
    public static readonly TextKind Action = new(42, Palette.Text, Bold: true);
    public static readonly TextKind Body = new(40, Palette.Text);
    public static readonly TextKind Paragraph = new(37, Palette.Muted, LineHeight: 1.6f);
    public static readonly TextKind Caption = new(33, Palette.Muted);
    public static readonly TextKind Link = Caption with { Color = Palette.AccentLight };
    public static readonly TextKind Error = Caption with { Color = Palette.Danger };
    public static readonly TextKind Small = new(29, Palette.Text);

    public void ApplyTo(Label label) => (label.FontSize, label.Color, label.Bold, label.LineHeight) = (Size, Color, Bold, LineHeight);
}
