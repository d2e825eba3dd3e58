namespace Velto.Engine;

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether a click on the chosen toggle switches it off. Code always can.</summary>
    public bool AllowsNone { get; set; }

    public Toggle? Chosen
    {
        get => field is { IsAlive: true, IsOn: true } && field.Group == this ? field : null;
        private set;
    }

    internal void Notice(Toggle toggle)
    {
        if (toggle.IsOn && Chosen != toggle)
        {
            Toggle? previous = Chosen;
            Chosen = toggle;
            previous?.IsOn = false;
        }
    }
}
