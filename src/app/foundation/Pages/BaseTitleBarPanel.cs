namespace Velto.Base;

/// <summary>A page with a title and a back button. Subclasses call the base <see cref="OnCreate"/>.</summary>
public abstract class BaseTitleBarPanel(string path) : BasePanel(path)
{
    public override void OnCreate() => GetButton("BtnBack").Clicked += PanelManager.PopPanel;

    public void SetTitle(string text) => GetText("TTitle").Text = text;
}
