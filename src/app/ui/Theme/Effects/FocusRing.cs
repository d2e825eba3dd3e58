namespace Velto.Ui;

/// <summary>Outlines an input field while it takes the typing.</summary>
internal sealed class FocusRing : Component
{
    protected override void OnLateFrame() =>
        Owner.Get<Image>()!.Border = Owner.Get<InputField>()!.IsFocused ? new Border(Palette.AccentLight, 3) : null;
}
