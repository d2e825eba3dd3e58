namespace Velto.Ui;

/// <summary>Keeps its widget over siblings that are made later.</summary>
internal sealed class StayOnTop : Component
{
    protected override void OnLateFrame()
    {
        if (Transform.Parent is { } parent && parent.Children[^1] != Transform)
        {
            Transform.MoveToLastSibling();
        }
    }
}
