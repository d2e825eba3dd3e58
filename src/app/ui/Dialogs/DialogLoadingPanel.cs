using Velto.Ui;

namespace IOS;

/// <summary>Stacked over the code page while the login runs.</summary>
public sealed class DialogLoadingPanel() : BasePanel(AllAddressPanels.DIALOG_LOADING_PANEL)
{
    public void ShowDialog() => SetActive(true);

    /// <summary>It appears only through <see cref="ShowDialog"/>.</summary>
    public void Show()
    {
    }

    public void ExitDialog() => SetActive(false);

    [Template(AllAddressPanels.DIALOG_LOADING_PANEL)]
    private static SceneObject Build() => DialogParts.Busy("正在登录").Painted(Palette.Scrim);
}
