using Velto.Communication;
using Velto.HostClint.Common;
using Velto.Ui;

namespace IOS;

/// <summary>Lets the user pick or take a picture, and answers with its path or, after uploading it, with its address.</summary>
public sealed class DialogPhotoChoosePanel() : DialogPanelBase(AllAddressPanels.DIALOG_PHOTO_CHOOSE_PANEL)
{
    public const string UnreadableText = "无法读取这张图片，请换一张";

    private const int MaxPhotoSize = 512;
    private const string UploadTag = "uploadhead";

    private DelegateDialogMode.OnReturnString? GetOnReturnString;
    private bool IsUpLoad = true;

    private static IMediaPicker? Picker => World.Current.Provided<IMediaPicker>();

    public override void OnCreate()
    {
        GetButton("BtnPhoto").Clicked += OpenGallery;
        GetButton("BtnPictures").Clicked += () => TakePicture(MaxPhotoSize);
        foreach (string button in (string[])["BtnPhoto", "BtnPictures", "BtnCancel"])
        {
            GetButton(button).Clicked += () => SetActive(false);
        }
    }

    public void ShowDialog()
    {
        SetActive(true);
        SetEventTrigger(true);
    }

    public void SetUpLoad(bool upload) => IsUpLoad = upload;

    public void AddListener(DelegateDialogMode.OnReturnString? onReturnString) => GetOnReturnString = onReturnString;

    public void OpenGallery()
    {
        Action<string> deliver = Delivery();
        Picker?.PickFromGallery("image/*", path => DeliverIfPicture(path, deliver), PanelManager.ShowTip);
    }

    public void TakePicture(int maxSize) => Picker?.TakePicture(maxSize, Delivery(), PanelManager.ShowTip);

    public void RecordVideo() => Picker?.RecordVideo(Delivery(), PanelManager.ShowTip);

    [Template(AllAddressPanels.DIALOG_PHOTO_CHOOSE_PANEL)]
    private static SceneObject Build()
    {
        SceneObject page = Pages.Dimmed();
        SceneObject sheet = page.AddColumn("Sheet", 24, new Insets(40, 48, 40, 40)).Wide(1040).PinnedTo(Alignment.Bottom, y: 20);
        sheet.Painted(Palette.Surface, Sizes.PanelRadius).Outlined();
        sheet.AddText("Title", "选择图片", TextKind.Title, Alignment.Center);
        SceneObject sources = sheet.AddRow("Sources", 24);
        (string, Sprite, string)[] buttons = [("BtnPhoto", Icons.Picture, "从相册选择"), ("BtnPictures", Icons.Camera, "拍照")];
        foreach ((string name, Sprite icon, string text) in buttons)
        {
            SceneObject source = sources.AddColumn(name, 20, new Insets(24, 44)).Growing().Painted(Palette.Raised, Sizes.CardRadius);
            source.Clickable().AddEmblem(icon, size: 132);
            source.AddText("Text", text, TextKind.Body, Alignment.Center);
        }

        sheet.AddButton("BtnCancel", "取消");
        return page;
    }

    private static void DeliverIfPicture(string path, Action<string> deliver)
    {
        if (IsPicture(path))
        {
            deliver(path);
        }
        else
        {
            PanelManager.ShowTip(UnreadableText);
        }
    }

    private static bool IsPicture(string path)
    {
        try
        {
            return ImageCodec.Decode(File.ReadAllBytes(path)) is not null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static void SetUploadBgFile(string path, DelegateDialogMode.OnReturnString? answer)
    {
        ServerRequests.Upload(
            WebUrlAddress.URL_USER_UPLOAD_IMG, path, UploadTag,
            body => ServerCall.Sort<ApiStringResponse>(body, Accept, Fail, () => Fail(ServerCall.UnreadableText)), Fail);

        void Accept(ApiStringResponse reply)
        {
            if (string.IsNullOrEmpty(reply.data))
            {
                Fail(ServerCall.UnreadableText);
            }
            else
            {
                answer?.Invoke(reply.data);
            }
        }

        static void Fail(string reason) => PanelManager.ShowTip("上传失败：" + reason);
    }

    /// <summary>
    /// What to do with the file, fixed now: before the picker or the upload answers, another page may have shown this dialog, or a
    /// logout may have ended it.
    /// </summary>
    private Action<string> Delivery()
    {
        (bool upload, DelegateDialogMode.OnReturnString? answer) = (IsUpLoad, GetOnReturnString);
        return path =>
        {
            if (IsSceneNodeNull())
            {
                return;
            }

            if (upload)
            {
                SetUploadBgFile(path, answer);
            }
            else
            {
                answer?.Invoke(path);
            }
        };
    }
}
