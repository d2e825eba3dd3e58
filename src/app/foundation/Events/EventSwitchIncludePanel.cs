namespace Velto.Base;

/// <summary>Asks the live screen for a sub-page, by its path or a command word.</summary>
public class EventSwitchIncludePanel : BaseEventEntity
{
    public EventSwitchIncludePanel(string panelPath) => (EventType, PanelPath) = (UIEventTypes.SwitchIncludePanel, panelPath);

    public string PanelPath { get; }
}
