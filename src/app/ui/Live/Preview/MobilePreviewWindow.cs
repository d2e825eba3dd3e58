namespace Velto.Ui;

/// <summary>Lets the user drag the camera's window anywhere, also partly off the screen.</summary>
public sealed class MobilePreviewWindow : Component, IPressHandler, IDragHandler
{
    private bool dragAble;

    public void OnDrag(PointerEvent pointer)
    {
        if (dragAble)
        {
            Transform.Position = new Vector3(pointer.Position, 0);
        }
    }

    public void OnPointerDown(PointerEvent pointer) => dragAble = true;

    public void OnPointerUp(PointerEvent pointer) => dragAble = false;
}
