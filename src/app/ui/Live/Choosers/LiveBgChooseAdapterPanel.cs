/*
 * Shows one background, or the tile that adds one, and handles choosing, adding and deleting.
 * OnBindingData wires the buttons and sets the look by kind of tile. Choosing locks the toggle,
 * marks it at once and loads the picture; EndLoad unlocks it and has the chooser compare its tiles
 * with the stage. Adding and deleting end in onRefresh, with which the chooser fetches its list
 * again.
 */
using Velto.Business.User;
using Velto.Drive;
using Velto.HostClint.Common;

namespace Velto.Ui;

/// <summary>One tile of the background chooser.</summary>
public sealed class LiveBgChooseAdapterPanel(string path, SceneObject parent) : BaseAdapterPanel<Bg2DItemBean>(path, parent)
{
    /// <summary>
    /// Marks the add tile by its id, so no real background may use this value.
    /// </summary>
    public const int AddTileId = -1;

    private const string AddTilePicture = "Image/Live/BGLoadLocal";

    /// <summary>Every picture is cropped to 16:9 when it is loaded, the user's own square ones too.</summary>
    private const float PictureRatio = 1.778f;

    private Bg2DItemBean _background = null!;
    private Toggle _toggle = null!;
    private OnRefresh? onRefresh;
    private Action? _onLoadEnded;

    public delegate void OnRefresh();

    public static bool IsCustom(Bg2DItemBean background) => background.customize_type == 1;

    public void AddListener(OnRefresh refresh, Action loadEnded) => (onRefresh, _onLoadEnded) = (refresh, loadEnded);

    public override void OnBindingData(Bg2DItemBean item, int position)
    {
        base.OnBindingData(item, position);
        (_background, _toggle) = (item, GetToggle("Toggle"));
        // Handlers are added at each call, so an entry is bound once; the chooser makes new
        // entries for each list.
        GetButton("BtnItemOnclick").Clicked += Choose;
        GetButton("BtnDelete").Clicked += Delete;
        GetButton("BtnAddBg").Clicked += () => IOS.DialogManager.GetInstance().ShowDialogPhotoChoosePanel(OpenEditor, IsUpload: false);
        DisplayStyle();
        _toggle.Group = PanelObj.Transform.Parent!.Owner.Get<ToggleGroup>();
        // A null image_url leaves the tile unmarked, even when the stage has no 2D address either.
        SetToggleState();
    }

    /// <summary>Marks the tile exactly when its picture is the user's present choice.</summary>
    public void SetToggleState() =>
        _toggle.IsOn = _background.image_url is { } url && url == VeltoDriveManager.GetBackgroundInfo()?.Address2D;

    private static void LoadLocalThumbnail(Image image)
    {
        Sprites.Register(AddTilePicture, Icons.Plus.In(Palette.Muted).WithMargin(16));
        ImageUtils.LoadResourcesImages(image, AddTilePicture);
    }

    private void DisplayStyle()
    {
        // The add tile shows only its add button; a custom picture has a delete button and no
        // name, a standard one the reverse.
        bool isAddTile = _background.id == AddTileId, isCustom = IsCustom(_background);
        Image picture = GetImage("BgRawImage");
        GetText("BgName").Text = _background.name ?? "";
        GetText("BgName").Owner.SetActive(!isAddTile && !isCustom);
        GetButton("BtnAddBg").Owner.SetActive(isAddTile);
        GetButton("BtnItemOnclick").Owner.SetActive(!isAddTile);
        GetButton("BtnDelete").Owner.SetActive(isCustom);
        if (isAddTile)
        {
            LoadLocalThumbnail(picture);
        }
        else
        {
            RequestHelperForBg.WebLoadImageUrl(picture, isCustom ? _background.image_url : _background.thumbnail_image);
        }
    }

    private void Choose()
    {
        if (LiveAdapterViolentClick.AcceptsTap())
        {
            _toggle.Interactable = false;
            // Marks the tile before its picture has loaded; EndLoad later corrects the mark if the
            // stage holds another address.
            LiveAdapterViolentClick.GetInstance().SetBjToggle(_toggle);
            VeltoDriveManager.Get2DImage()?.Owner.Get<AspectFitter>()?.Ratio = PictureRatio;
            SetLogadBackground2D();
        }
    }

    private void SetLogadBackground2D()
    {
        VeltoDriveManager.SetBackground2D(_background.image_url, EndLoad, Fail, null);
        Resources.ReleaseUnused();

        void Fail(string error)
        {
            // A failure must unlock the toggle too, or the tile would stay locked.
            EndLoad();
            PanelManager.ShowTip("Load Error" + error);
        }
    }

    private void EndLoad()
    {
        _toggle.Interactable = true;
        _onLoadEnded?.Invoke();
    }

    private void OpenEditor(string? picturePath)
    {
        // Without a path there is nothing to edit, and a list refresh may have destroyed this tile
        // while the photo dialog was open.
        if (!string.IsNullOrEmpty(picturePath) && !IsSceneNodeNull())
        {
            PanelManager.PushPanel(new DialogAddBGPanel(picturePath, () => onRefresh?.Invoke()));
        }
    }

    /// <summary>
    /// Without user data the request carries user id 0.
    /// </summary>
    private void Delete() =>
        RequestHelperForBg.DelCustomBg(UserManager.GetUserInfo()?.user_id ?? 0, _background.id, _ => onRefresh?.Invoke(), _ => { });
}
