namespace Velto.Ui;

/// <summary>Reads the background editor's gestures, wherever on the screen they are made: one finger, two fingers and the wheel.</summary>
public sealed class CustomBGPreviewHandler : Component
{
    /// <summary>Between the two fingers in the last frame that had two.</summary>
    private float _oldDistance;

    public delegate void PlusCustomBG();

    public delegate void ReduceCustomBG();

    public delegate void MoveCustomBG(Vector3 pos);

    public PlusCustomBG? PlusCustomBGDelegate { get; set; }

    public ReduceCustomBG? ReduceCustomBGDelegate { get; set; }

    public MoveCustomBG? MoveCustomBGDelegate { get; set; }

    protected override void OnFrame()
    {
        TouchHandler();
        Zoom(Input.Axis(InputAxis.Wheel));
    }

    private void TouchHandler()
    {
        if (Input.Touches is [{ Phase: TouchPhase.Moved } only])
        {
            MoveCustomBGDelegate?.Invoke(new Vector3(only.Delta, 0));
        }
        else if (Input.Touches is [var first, var second])
        {
            // Fingers that close enlarge the picture.
            float distance = Vector2.Distance(first.Position, second.Position);
            Zoom(second.Phase == TouchPhase.Began ? 0 : _oldDistance - distance);
            _oldDistance = distance;
        }
    }

    /// <summary>One step, whatever the amount.</summary>
    private void Zoom(float amount)
    {
        if (amount > 0)
        {
            PlusCustomBGDelegate?.Invoke();
        }
        else if (amount < 0)
        {
            ReduceCustomBGDelegate?.Invoke();
        }
    }
}
