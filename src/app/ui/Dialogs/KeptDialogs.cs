namespace Velto.Ui;

/// <summary>Makes a dialog at its first use and keeps it until its scene ends.</summary>
internal static class KeptDialogs
{
    /// <summary>The dialog, lifted over the others so that no older one's backdrop covers it.</summary>
    public static T Get<T>(ref T? kept) where T : BasePanel, new()
    {
        if (kept is null || kept.IsSceneNodeNull())
        {
            kept = new T();
            kept.SetPanelSceneNode(DialogPanelLoadManager.GetPanel(kept.Type));
            kept.OnCreate();
        }

        kept.PanelObj.Transform.MoveToLastSibling();
        return kept;
    }
}
