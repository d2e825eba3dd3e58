namespace Velto.HostClint.Common;

/// <summary>Sits on a lighting control, and saves the current style to the server when the user is done with it.</summary>
public abstract class LightingPointerListener : Component
{
    public delegate void SetLighting();

    /// <summary>Runs before the style is saved.</summary>
    public SetLighting? mSetLighting { get; set; }

    protected void Save()
    {
        mSetLighting?.Invoke();
        LightingManager.GetInstance().SaveLightSettings(groupingID: -1, groupingActivate: 1);
    }
}

/// <summary>Saves when the control is released, as suits a slider.</summary>
public class LightingPointerUpListener : LightingPointerListener, IPressHandler
{
    public virtual void OnPointerUp(PointerEvent pointer) => Save();
}

/// <summary>Saves when the control is clicked, as suits a switch.</summary>
public class LightingPointerClickListener : LightingPointerListener, IPressHandler
{
    public virtual void OnPointerClick(PointerEvent pointer) => Save();

    void IPressHandler.OnClick(PointerEvent pointer) => OnPointerClick(pointer);
}
