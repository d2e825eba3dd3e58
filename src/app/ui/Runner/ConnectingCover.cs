namespace Velto.Ui;

/// <summary>Fills its canvas while no page is open, as between a login and the live, so that the screen is never blank.</summary>
internal sealed class ConnectingCover : Component
{
    private SceneObject _cover = null!;

    protected override void OnCreate()
    {
        _cover = Branding.Splash();
        _cover.Name = nameof(ConnectingCover);
        _cover.Transform.SetParent(Transform, keepWorldPlace: false);
        _cover.AddSpinner(72).PinnedTo(Alignment.Bottom, y: 300);
        _cover.SetActive(false);
    }

    protected override void OnLateFrame()
    {
        _cover.SetActive(PanelManager.GetPanelSize() == 0);
        if (_cover.ActiveSelf)
        {
            _cover.Transform.MoveToLastSibling();
        }
    }
}
