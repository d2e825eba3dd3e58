using Velto.Communication;

namespace Velto.Ui;

// The camera's window. It is hidden by taking its size away, because the camera stops when its picture is switched off.
public sealed partial class LiveBaseItemMenu
{
    /// <summary>The frame's size as it was laid out, the longer side first.</summary>
    private static Vector2 sizeDelta;
    private static SceneObject Title = null!;
    private static Button BtnClose = null!;

    private SceneObject RawImageRtcLocal = null!;
    private SceneObject ImRtcFather = null!;

    public delegate bool PreviewWindowDelgate();

    /// <summary>Whether the user wants to see the window. It outlasts the live screen and a logout.</summary>
    public static bool IsPreview
    {
        get => World.Current.Service<PreviewWish>().IsShown;
        private set => World.Current.Service<PreviewWish>().IsShown = value;
    }

    public static PreviewWindowDelgate? PreviewWindowEvent { get; private set; }

    private static Vector2 Shape => MobileUIStyle.IsLandscape ? sizeDelta : new Vector2(sizeDelta.Y, sizeDelta.X);

    private static bool IsVantor => RtcRudpConfig.AT_PRESENT_RTC == RtcRudpConfig.VANTOR_RTC;

    /// <summary>For a picture that does not come from the phone's own camera, and lies on its side.</summary>
    public void SetRtcViewSize(int width, int height)
    {
        RawImageRtcLocal.Rect.SizeDelta = new Vector2(width, height);
        Title.Rect.Width = height;
    }

    private static bool PreviewWindowInvoke() => IsPreview;

    private void InitUi()
    {
        RawImageRtcLocal = SceneObject.Find(PreviewFrame.PictureName)!;
        ImRtcFather = SceneObject.Find(PreviewFrame.FrameName)!;
        ImRtcFather.Get<GroupAlpha>()!.Alpha = 1;

        // An earlier live screen of this scene may have left the window closed, with no size and no title to be found.
        if (Title is not { IsAlive: true })
        {
            Vector2 size = ImRtcFather.Rect.SizeDelta;
            sizeDelta = new Vector2(Math.Max(size.X, size.Y), Math.Min(size.X, size.Y));
            Title = SceneObject.Find(PreviewFrame.TitleName)!;
            BtnClose = Title.Transform.Find("BtnClose")!.Owner.Get<Button>()!;
        }
    }

    private void InitAddListener() => BtnClose.Clicked += ClosePreview;

    private void ReleasePreview()
    {
        BtnClose.Clicked -= ClosePreview;
        ImRtcFather.Get<GroupAlpha>()?.Alpha = 0;
    }

    private void ClosePreview()
    {
        IsPreview = false;
        FullLeftChart(false);
    }

    private void FullLeftChart(bool isFullScreen)
    {
        if (IsVantor)
        {
            ImRtcFather.Rect.SizeDelta = Title.Rect.SizeDelta = Shape;
        }

        RawImageRtcLocal.SetActive(true);
        SetDisplayHidePreview(isFullScreen);
    }

    private void SetDisplayHidePreview(bool isDisplay)
    {
        if (isDisplay)
        {
            DisplayPreview();
        }
        else
        {
            HidePreview();
        }
    }

    private void DisplayPreview()
    {
        Vector2 size = Shape;
        switch (RtcRudpConfig.AT_PRESENT_RTC)
        {
            case RtcRudpConfig.VANTOR_RTC:
                TurnPicture();
                break;
            case RtcRudpConfig.XJ_RTC:
                Title.Rect.SizeDelta = size;
                LiveCamera.TurnWithScreen();
                break;
            default:
                size = Vector2.Zero;
                break;
        }

        ShowWindow(size, draggable: true);
        KeepSubPanelInFront();
    }

    private void HidePreview()
    {
        ImRtcFather.Rect.SizeDelta = RawImageRtcLocal.Rect.SizeDelta = Vector2.Zero;
        Title.SetActive(false);
    }

    /// <summary>Shows the window for the calibration, fixed in place, whatever the user's wish.</summary>
    private void SetDisplayHidePreviewDynamic()
    {
        if (IsVantor)
        {
            TurnPicture();
        }

        ShowWindow(IsVantor ? Shape : sizeDelta, draggable: false);
    }

    private void ShowWindow(Vector2 size, bool draggable)
    {
        Title.SetActive(true);
        ImRtcFather.Get<MobilePreviewWindow>()!.Enabled = draggable;
        ImRtcFather.Rect.SizeDelta = RawImageRtcLocal.Rect.SizeDelta = size;
        ImRtcFather.Transform.MoveToLastSibling();
        Title.Transform.MoveToLastSibling();
        if (SceneConfigIos.IsInAr)
        {
            SetArViewSize();
        }
    }

    /// <summary>Makes the picture a mirror. Our own engine turns it again as its camera needs, each time that starts.</summary>
    private void TurnPicture() => RawImageRtcLocal.Transform.LocalEulerAngles = new Vector3(0, 180, 0);

    private sealed class PreviewWish
    {
        public bool IsShown { get; set; } = true;
    }
}
