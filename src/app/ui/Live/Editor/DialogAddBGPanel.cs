/*
 * Runs the background editor from opening to upload. OnCreate builds an off-screen PictureFramer,
 * shows its view on the page, ties the gestures to it and loads the picture. Upload then works in
 * three steps: the framed square is saved to a local PNG, the file is sent, and Add registers the
 * returned address for the user. Finish refreshes the caller's list and closes, while Fail unlocks
 * the dialog for another try.
 */
using Velto.Business.User;
using Velto.HostClint.Common;

namespace Velto.Ui;

/// <summary>The editor for a background of one's own: the user frames a picture, and a square of it goes to the server.</summary>
public sealed class DialogAddBGPanel(string ImagePath, DialogAddBGPanel.RefreshList? RefreshListDelegate)
    : DialogPanelBase(AllAddressPanels.DIALOG_ADD_BACKGROUND_PANEL)
{
    private const int CustomType = 1;

    /// <summary>
    /// Created in InitUI and owned by this dialog until OnExit.
    /// </summary>
    private PictureFramer _framer = null!;

    public delegate void RefreshList();

    /// <summary>
    /// One fixed name, so each capture overwrites the one before.
    /// </summary>
    private static string UploadPath => FilePathConfig.GetDownloadFolder() + "/CaptureBG.png";

    public override void OnCreate()
    {
        base.OnCreate();
        // The order matters: the listeners bind to the framer that InitUI creates, and LoadBG
        // draws into it.
        InitUI();
        InitAddListener();
        LoadBG();
    }

    public override void OnExit()
    {
        base.OnExit();
        // The canvas is instantiated apart from the page, so it is destroyed here, which also
        // frees its view and the picture.
        _framer.Owner.DestroyNow();
    }

    private static Texture2D? Read(string path)
    {
        try
        {
            return Texture2D.Decode(File.ReadAllBytes(path), mipmaps: true);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // A file that is missing or may not be read becomes null, which LoadBG answers with a
            // tip and by closing. Other exceptions pass through.
            return null;
        }
    }

    private void InitUI()
    {
        _framer = Resources.Instantiate(AllAddressPanels.DIALOG_ADD_BACKGROUND_SAVEDSOURCECANVAS)!.Get<PictureFramer>()!;
        GetRawImage("UserImage").Texture = _framer.View;
    }

    private void InitAddListener()
    {
        GetButton("BtnCancel").Clicked += Close;
        GetButton("BtnUpload").Clicked += Upload;
        CustomBGPreviewHandler gestures = PanelObj.Get<CustomBGPreviewHandler>()!;
        gestures.PlusCustomBGDelegate = _framer.PlusCustomBG;
        gestures.ReduceCustomBGDelegate = _framer.ReduceCustomBG;
        gestures.MoveCustomBGDelegate = _framer.MoveCustomBG;
    }

    private void LoadBG()
    {
        if (Read(ImagePath) is { } picture)
        {
            _framer.Show(picture);
        }
        else
        {
            PanelManager.ShowTip(IOS.DialogPhotoChoosePanel.UnreadableText);
            Close();
        }
    }

    private void Close() => PanelManager.Close(this);

    private void Upload()
    {
        SetBusy(true);
        try
        {
            _framer.CameraCapture(UploadPath);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Fail("error:", failure.Message);
            return;
        }

        RequestHelperForBg.UploadBgFile(UploadPath, Add, error => Fail("error:", error));
    }

    private void Add(string address)
    {
        // An empty address counts as a failure, although the request itself succeeded.
        if (address.Length == 0)
        {
            Fail("error:", ServerCall.UnreadableText);
        }
        else if (this.IsOpen)
        {
            RequestHelperForBg.AddCustomBg(
                UserManager.GetUserInfo()?.user_id ?? 0, address, CustomType, _ => Finish(), error => Fail("reError:", error));
        }
    }

    private void Finish()
    {
        // Also runs if the user cancelled while the address was being registered, so the list
        // still picks up the new background.
        RefreshListDelegate?.Invoke();
        Close();
    }

    private void Fail(string logPrefix, string reason)
    {
        // The log gets every failure, but the controls are touched only while the dialog is open,
        // since an answer can arrive after a cancel.
        Log.Error(logPrefix + reason);
        if (this.IsOpen)
        {
            PanelManager.ShowTip("上传失败：" + reason);
            SetBusy(false);
        }
    }

    /// <summary>While a picture is on its way it can be neither changed nor sent again, but the user can still cancel.</summary>
    private void SetBusy(bool busy)
    {
        // One assignment sets both: the upload button and the gesture reader are on exactly when
        // nothing is being sent.
        GetButton("BtnUpload").Interactable = PanelObj.Get<CustomBGPreviewHandler>()!.Enabled = !busy;
        GetButton("BtnUpload").Owner.GetInChildren<Label>()!.Text = busy ? "上传中…" : BackgroundEditorTemplates.UploadText;
    }
}
