namespace Velto.Ui;

/// <summary>Shades what lies under a transparent button while it is pressed.</summary>
internal sealed class PressTint : Component
{
    protected override void OnLateFrame() => Owner.Get<Image>()!.Color = Owner.Get<Button>()!.IsPressed ? Palette.Scrim : Color.Clear;
}
