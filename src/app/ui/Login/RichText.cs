using Velto.Communication;
using Velto.HostClint.Common;
using Velto.Ui;

namespace IOS;

/// <summary>Fills the rich label beside it with the consent paragraph, and opens the legal pages that it links to.</summary>
public sealed class RichText : Component
{
    private static readonly Action[] Targets =
        [CommonUIHelper.OpenAgreement, CommonUIHelper.OpenPrivacyPolicy, CommonUIHelper.OpenPrivacyPolicy, SharingList.Open];

    protected override void OnStart()
    {
        RichLabel label = Owner.Get<RichLabel>()!;
        (label.Text, label.BlocksPointer) = (Paragraph(), true);
        Owner.Add<PointerTrigger>().Clicked += pointer =>
        {
            if (label.LinkAt(pointer.Position) is { } link)
            {
                Targets[link.Index]();
            }
        };
    }

    private static string Paragraph()
    {
        string agreement = Link(WebUrlAddress.MIRAVO_APP_USER_SERVICE_AGREEMENT, "《用户协议》");
        string privacy = Link(WebUrlAddress.PRIVACY_POLICY, "《隐私权保护政策》");
        string sharing = Link(WebUrlAddress.WEB_USER_INFORMATION_POLICY, "《MiravoAPP第三方信息共享清单》");
        return $"在您使用Miravo前，请认真阅读并理解{agreement}和{privacy}，授权摄像头、设备信息、存储权限等权限，包括：\n"
            + "相机及麦克风权限：用于捕捉相机画面与声音，驱动虚拟人；\n"
            + "设备信息权限：将您的设备信息与Miravo账号关联，为您提供账号相关的安全及性能监控服务，我们与第三方将会读取您的设备状态、"
            + "软硬件特征信息、设备标识符（IMEI/MAC/Android ID/OAID/IDFA/IDFV/ UDID/GUID/MEID/ICCID/IP地址/SIM卡IMSI信息）、"
            + $"手机号码、设备传感器，更多详细信息请您阅读 和{privacy}；\n"
            + $"未经您同意，我们不会与第三方共享或对外提供您的个人信息，详细信息请您阅读和{sharing}\n"
            + "使用本服务需要接入数据网络或WLAN网络，可能产生流量费用，具体详情请您咨询当地运营商。";
    }

    private static string Link(string address, string text) => $"<link=\"{address}\"><color=#007FFF>{text}</color></link>";
}
