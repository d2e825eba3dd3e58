using Velto.Ui;

namespace Velto.HostClint.Mobile;

/// <summary>A word of advice that is shown until the user has acknowledged it once.</summary>
public sealed class DialogFirstOpen() : DialogPanelBase(DialogPanelAddress.DialogFirstOpen)
{
    private const string SeenKey = "FirstOpen";

    public static bool WasSeen => Preferences.GetInt(SeenKey) == 1;

    public override void OnCreate() => GetButton("BtnFirstopen").Clicked += () =>
    {
        SetActive(false);
        Preferences.SetInt(SeenKey, 1);
    };

    [Template(DialogPanelAddress.DialogFirstOpen)]
    private static SceneObject Build()
    {
        SceneObject page = DialogParts.Notice(Icons.Tracking, out SceneObject card, "欢迎使用", "请在光线充足的地方面对摄像头，\n让脸和上半身都出现在画面里");
        card.AddPrimaryButton("BtnFirstopen", "开始体验").High(116);
        return page;
    }
}
