namespace Velto.Engine;

/// <summary>A switch, a check box or, in a group, one of several choices.</summary>
public sealed class Toggle : Control
{
    private bool _isOn;

    /// <summary>Raised when the state changes, whether by a click or from code.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (_isOn == value)
            {
                return;
            }

            _isOn = value;
            Mark?.SetActive(value);
            Group?.Notice(this);
            Changed?.Invoke(value);
        }
    }

    /// <summary>Active exactly while the toggle is on.</summary>
    public SceneObject? Mark
    {
        get;
        set
        {
            field = value;
            value?.SetActive(_isOn);
        }
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field = value;
            value?.Notice(this);
        }
    }

    protected override void OnClick() => IsOn = !IsOn || Group is { AllowsNone: false };
}
