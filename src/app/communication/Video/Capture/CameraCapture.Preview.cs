using XJ.Log;

namespace XJ.RTC.Video;

// The preview widget. The texture is always landscape, so in portrait the widget is laid out on its side and turned upright.
public sealed partial class CameraCapture
{
    private RawImage? mRender;
    private OnCameraParamCallback? mCameraParamCallback;
    private PreviewLayout? mAppliedLayout;

    public override void SetRender(Component? component, OnCameraParamCallback? callback)
    {
        mRender = AsPreviewWidget(component) ?? mRender;
        mCameraParamCallback = callback;

        // A new receiver has not heard the frame rate, and sends nothing until it has, however unchanged the geometry is.
        mAppliedLayout = null;
        if (activeCameraTexture is not { } camera)
        {
            JLog.Info("SetRender activeCameraTexture == null");
            return;
        }

        if (!camera.IsPlaying)
        {
            camera.Play();
        }

        if (camera.IsPlaying)
        {
            SetRenderInfo(mRender, camera.Width, camera.Height);
        }
    }

    /// <summary>False before the first picture, and while the screen has yet to turn the way the configuration says.</summary>
    public bool isChangeHVOK()
    {
        string? obstacle = mVideoConfig?.mScreenOrientation switch
        {
            ScreenOrientationCode.Portrait when Screen.Width > Screen.Height => "the screen is not in portrait yet",
            ScreenOrientationCode.LandscapeLeft or ScreenOrientationCode.LandscapeRight when Screen.Height > Screen.Width =>
                "the screen is not in landscape yet",
            _ => activeCameraTexture?.Width == CameraTexture.PlaceholderSide ? "the camera has no picture yet" : null,
        };
        if (obstacle is not null)
        {
            JLog.Debug("isChangeHVOK " + obstacle);
        }

        return obstacle is null;
    }

    public void SetRenderInfo(RawImage? render, int srcW, int srcH)
    {
        if (activeCameraTexture is not { } camera || !isChangeHVOK())
        {
            return;
        }

        RawImage? widget = render is { IsAlive: true } ? render : null;
        var picture = new Vector2(camera.Width, camera.Height);
        var layout = new PreviewLayout(camera.RotationAngle, widget?.Rect.Size ?? picture, picture);
        if (layout == mAppliedLayout)
        {
            return;
        }

        bool needsResize = layout.Rotation != mAppliedLayout?.Rotation || picture != mAppliedLayout?.Picture;
        JLog.Info($"needCalculateResize:{needsResize}");
        JLog.Debug($"SetRenderInfo new {layout} old {mAppliedLayout}");
        mCameraParamCallback?.Invoke(camera.Width, camera.Height, IsFront ? VideoConfig.FrontFacing : 0, RawRotation(camera));
        if (widget is not null)
        {
            Place(widget, layout.Rotation);
            setRenderUVRect(widget, srcW, srcH);
            widget.Texture = camera;
        }

        mAppliedLayout = layout with { Widget = widget?.Rect.Size ?? picture };
        if (needsResize)
        {
            CalculateResize();
        }
    }

    public static void setRenderUVRect(RawImage render, int srcW, int srcH)
    {
        render.UvRect = CaptureGeometry.FillingWindow(render.Rect.Size, srcW, srcH);
        JLog.Debug($"SetRenderInfo uvRect {render.UvRect}");
    }

    private void Place(RawImage widget, int rotation)
    {
        if (rotation is 90 or 270)
        {
            Vector2 size = widget.Rect.Size;
            widget.Rect.Size = new Vector2(Math.Max(size.X, size.Y), Math.Min(size.X, size.Y));
            JLog.Info($"SetRenderInfo change sizeDelta {widget.Rect.Size}");
        }

        // The scale acts before the turn, and a mirrored picture has to turn the other way to come upright.
        Vector3 scale = widget.Transform.LocalScale;
        widget.Transform.LocalScale = scale with { X = IsFront ? -Math.Abs(scale.X) : Math.Abs(scale.X) };
        widget.Transform.LocalEulerAngles = new Vector3(0, 0, IsFront ? rotation : -rotation);
    }

    private readonly record struct PreviewLayout(int Rotation, Vector2 Widget, Vector2 Picture)
    {
        public override string ToString() => $"{Rotation}:{Widget.X}:{Widget.Y}";
    }
}
