namespace Velto.Ui;

/// <summary>Shows that the app is working, and keeps touches from the screen meanwhile.</summary>
public abstract class BusyDialog(string path) : DialogPanelBase(path)
{
    public void ShowDialog()
    {
        SetActive(true);

        // A question to the user must stay within reach while the work goes on.
        PanelObj.Transform.SiblingIndex = 0;
    }

    /// <summary>A busy dialog appears only through <see cref="ShowDialog"/>, which keeps it behind any question to the user.</summary>
    public void Show()
    {
    }

    public void ExitDialog()
    {
        if (!IsSceneNodeNull())
        {
            SetActive(false);
        }
    }
}
