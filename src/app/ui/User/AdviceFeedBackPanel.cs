using Velto.Business.User;
using Velto.HostClint.Common;
using Velto.Ui;

namespace IOS;

/// <summary>Sends a problem or a suggestion to the server, with pictures and the app's log.</summary>
public sealed class AdviceFeedBackPanel() : BasePanel(AllAddressPanels.USER_ADVICE_FEEDBACK_PANEL)
{
    private const int MaxTextLength = 200;

    private static readonly string[] Previews = ["ImgPreview1", "ImgPreview2", "ImgPreview3"];

    private readonly List<string> UploadUrlList = [];
    private int addPicCount;

    public override void OnCreate()
    {
        InputField phone = this.UnlockAt(FormWiring.PhoneLength, "InpPhonenum", "BtnCommit");
        InputField problem = GetInputField("InpDevice");
        problem.Changed += text => GetText("TxtNumberWords").Text = FormattableString.Invariant($"{text.Length}/{MaxTextLength}");
        Array.ForEach(Previews, name => GetImage(name).Owner.SetActive(false));
        GetButton("BtnBack").Clicked += () => PanelManager.Close(this);
        GetButton("BtnClear").Clicked += () => phone.Text = "";
        GetButton("BtnAddpicture").Clicked += AddPicture;
        GetButton("BtnCommit").Clicked += () => Send(problem.Text, phone.Text);
    }

    [Template(AllAddressPanels.USER_ADVICE_FEEDBACK_PANEL)]
    private static SceneObject Build()
    {
        const float Tile = 228;
        SceneObject page = Pages.Titled("意见反馈", out SceneObject body);
        body.AddHeading("问题或建议");
        body.AddTextArea("InpDevice", "请描述您遇到的问题或想要提出的建议", 500, MaxTextLength)
            .AddText("TxtNumberWords", $"0/{MaxTextLength}", TextKind.Caption).PinnedTo(Alignment.BottomRight, 36, 20);

        body.AddHeading("图片（选填）");
        SceneObject pictures = body.AddRow("Pictures", 24);
        Array.ForEach(Previews, name => pictures.AddPicture(name, Tile, Tile));
        pictures.AddPart("BtnAddpicture").Sized(Tile, Tile).Painted(Palette.Raised, 28).Outlined().Clickable()
            .AddIcon("Icon", Icons.Plus, 80, Palette.Muted);

        body.AddHeading("联系方式");
        body.AddField("InpPhonenum", "请输入当前登录的手机号", Icons.Phone, FormWiring.PhoneLength).With<InputField>(field => field.DigitsOnly = true)
            .AddIconButton("BtnClear", Icons.Close, 56, Palette.Raised);
        body.AddGap(16);
        body.AddPrimaryButton("BtnCommit", "提交", faceName: "ImgInteract");
        body.AddText("Note", "提交时会附上应用日志，帮助我们定位问题", TextKind.Caption with { Color = Palette.Faint }, Alignment.Center);
        return page;
    }

    private void AddPicture()
    {
        if (!PictureAccess.Feedback.CheckOrExplain())
        {
            return;
        }

        Image preview = GetImage(Previews[addPicCount++ % Previews.Length]);
        DialogManager.GetInstance().ShowDialogPhotoChoosePanel(address =>
        {
            if (this.IsOpen)
            {
                RequestHelperForBg.WebLoadImageUrl(preview, address, UserBasePanel.PictureSize);
                preview.Owner.SetActive(true);
                UploadUrlList.Add(address);
            }
        });
    }

    private void Send(string problem, string phone)
    {
        if (!VerifyUtils.VerifyPhoneNum(phone))
        {
            PanelManager.ShowTip("手机号码格式错误，请检查后确认");
        }
        else if (UserManager.GetUserInfo() is not { } user || phone != user.phone)
        {
            PanelManager.ShowTip("手机号码与当前登录账号不同，请检查");
        }
        else if (problem is "")
        {
            PanelManager.ShowTip("请输入您遇到的问题或想要提出的建议");
        }
        else
        {
            FeedBackHelper.GoFeedBack(
                user.user_id, WebSocketConstant.LiveId, problem, phone, UploadUrlList, () => PanelManager.Close(this));
        }
    }
}
