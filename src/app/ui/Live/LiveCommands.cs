namespace Velto.Ui;

/// <summary>Raises the command words that steer the live screen. Each is handled before the call returns.</summary>
internal static class LiveCommands
{
    public static void Raise(string word) => EventBus.Distribution(new EventSwitchIncludePanel(word));

    public static void CloseSubPanel() => Raise(AllAddressPanels.LIVE_NO_SETTING_PANEL);
}
