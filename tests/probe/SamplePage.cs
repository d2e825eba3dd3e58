/*
 * Builds a page from code and pushes it on the panel stack. Open registers the builder under the
 * path that the constructor also hands to the base class, and OnCreate then wires the controls by
 * name. The names in Build and OnCreate must therefore match.
 */
using Velto.Base;
using Velto.Ui;

namespace Velto.Probe;

/// <summary>A page for trying the window, its input and the page stack apart from the app's own screens.</summary>
internal sealed class SamplePage() : BaseTitleBarPanel(Path)
{
    private const string Path = "UIPanel/SamplePage";

    public static bool Open()
    {
        Resources.Register(Path, Build);
        PanelManager.PushPanel(new SamplePage());
        return true;
    }

    public override void OnCreate()
    {
        base.OnCreate();
        SetTitle($"第 {PanelManager.GetPanelSize()} 页");
        // Pushes a further page of the same kind, so the stack grows with each click and the title
        // shows its size.
        GetButton("BtnNext").Clicked += () => Open();
        GetButton("BtnGreet").Clicked += () => PanelManager.ShowTip($"你好，{Get2dInputField("InpName").Text}");
        GetButton("BtnTurn").Clicked += () =>
            Screen.Orientation = Screen.IsLandscape ? ScreenOrientation.Portrait : ScreenOrientation.LandscapeLeft;
    }

    private static SceneObject Build()
    {
        SceneObject page = Pages.Titled("", out SceneObject body);
        body.AddField("InpName", "请输入昵称", Icons.Person);
        body.AddPrimaryButton("BtnGreet", "打个招呼");
        SceneObject card = body.AddCard();
        card.AddLinkRow("BtnNext", "下一页", Icons.Document);
        card.AddLinkRow("BtnTurn", "旋转屏幕", Icons.TurnScreen);
        return page;
    }
}
