using Velto.HostClint.Common;

namespace Velto.HostClint.Mobile;

/// <summary>A notice whose texts and actions come with each request.</summary>
public abstract class RequestedNotice(string path) : DialogPanelBase(path)
{
    public void HideDialog() => SetActive(false);

    protected void Show(string title, string notice, bool cancelAble)
    {
        Log.Info($"{Type.Name} ShowDialog");
        SetActive(true);
        (GetText("TTitle").Text, GetText("TNotice").Text) = (title, notice);
        SetEventTrigger(cancelAble);
    }

    protected void SetButton(string name, string caption, DialogAction<string>? action)
    {
        Button button = GetButton(name);
        button.Owner.GetInChildren<Label>(includeInactive: true)!.Text = caption;
        button.RemoveListeners();
        button.Clicked += () =>
        {
            Log.Info($"{Type.Name} {name} click");

            // The action may ask for this very dialog again.
            HideDialog();
            action?.Invoke("");
        };
    }
}
