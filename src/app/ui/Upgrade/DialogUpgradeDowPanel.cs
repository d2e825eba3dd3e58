using System.Collections;
using Velto.Ui;

namespace IOS;

/// <summary>Shows the upgrade's download, then installs it at a click or after a short countdown.</summary>
public sealed class DialogUpgradeDowPanel() : DialogPanelBase(AllAddressPanels.DIALOG_UPGRADE_DOW_PANEL)
{
    private const string InstallText = "立即安装";
    private const int CountdownSeconds = 5;

    private static readonly Color Waiting = Color.Hex(0xA8A8A8);
    private static readonly Color Ready = Color.Hex(0xFE6A7B);

    private Button BtnDetermine = null!;
    private RichLabel TTime = null!;
    private Routine? _countdown;
    private string filePathName = "";

    public override void OnCreate()
    {
        BtnDetermine = GetButton("BtnDetermine");
        TTime = BtnDetermine.Transform.Find("Text")!.Owner.Get<RichLabel>()!;
        BtnDetermine.Clicked += () => InstallApk(filePathName);
    }

    public void ShowDialog()
    {
        SetActive(true);
        DowUpgradeApp();
    }

    public void DismissDialog()
    {
        _countdown?.Stop();
        SetActive(false);
    }

    public void DowUpgradeApp()
    {
        (BtnDetermine.Interactable, TTime.Text, TTime.Color) = (false, InstallText, Waiting);
        ShowProgress(0);
        if (UpgradeUtils.Offer is { } offer)
        {
            UpgradePackage.Download(offer, ShowProgress, Downloaded, Failed);
        }
        else
        {
            DismissDialog();
        }
    }

    /// <summary>The dialog closes with it, so neither a second click nor the countdown can install again.</summary>
    public void InstallApk(string apkPath)
    {
        DismissDialog();
        UpgradePackage.Install(apkPath);
    }

    [Template(AllAddressPanels.DIALOG_UPGRADE_DOW_PANEL)]
    private static SceneObject Build()
    {
        SceneObject page = DialogParts.Notice(Icons.Download, out SceneObject card, "下载新版本", "下载完成后即可安装");
        SceneObject progress = card.AddRow("Progress", 24);
        progress.AddPart("Track", height: 20).Growing().Painted(Palette.Hairline, Sizes.Round).AddWidget("ImgProgress").PaintedInAccent();
        progress.AddRichText("TProgress", "", TextKind.Body, Alignment.Right).Wide(112);
        card.AddGap(0);
        card.AddRow("BtnDetermine", 0, Alignment.Center).High(116).Painted(Palette.Raised, Sizes.Round).Clickable()
            .With<Button>(button => button.DisabledOpacity = 0.7f).AddRichText("Text", InstallText, TextKind.Action);
        return page;
    }

    private void ShowProgress(float percent) =>
        (GetLetrixText("TProgress").Text, GetImage("ImgProgress").FillAmount) = ($"{(int)percent}%", percent / 100);

    private void Downloaded(string path)
    {
        ShowProgress(100);
        (filePathName, BtnDetermine.Interactable, TTime.Color) = (path, true, Ready);
        _countdown = ApplicationRuntime.GetContext().StartRoutine(CountDown());
    }

    private void Failed(string reason)
    {
        DismissDialog();
        PanelManager.ShowTip(reason);
    }

    private IEnumerator CountDown()
    {
        for (int number = CountdownSeconds; number >= 0; number--)
        {
            TTime.Text = $"{InstallText} {number}";
            yield return Wait.Seconds(1);
        }

        InstallApk(filePathName);
    }
}
