/*
 * Shows a pet's catch count by raising a label, then hiding it 1.5 seconds later. PetController
 * starts Show as a routine for a counted catch and calls FaceViewer in its late frame. Overlapping
 * routines compare their own count with the last one shown.
 */
using System.Collections;

namespace Velto.Drive;

/// <summary>The text over a pet that says how often it was caught.</summary>
internal sealed class CatchCounter
{
    private const float ShownSeconds = 1.5f;
    private const float RiseSeconds = 1;
    private const float FadeSeconds = 0.5f;

    private static readonly Vector3 Raised = new(0, 10, 0);

    private readonly Label _text;
    private readonly GroupAlpha _group;
    private int _shownCount;

    public CatchCounter(Label text)
    {
        (_text, _group) = (text, text.Owner.GetOrAdd<GroupAlpha>());
        text.Enabled = false;
    }

    public void FaceViewer()
    {
        if (Camera.Main is { } camera)
        {
            _text.Transform.Rotation = camera.Transform.Rotation;
        }
    }

    /// <summary>Raises the text, and hides it again unless another catch has come since.</summary>
    public IEnumerator Show(int count)
    {
        (_text.Text, _text.Enabled, _group.Alpha, _shownCount) = ("抓到啦X" + count, true, 0, count);
        Animate(Raised, RiseSeconds, alpha: 1);
        yield return Wait.Seconds(ShownSeconds);
        // The label may have been destroyed during the wait. If catch 4 came meanwhile, the
        // routine of catch 3 finds 4 here and leaves the text alone.
        if (_text.IsAlive && _shownCount == count)
        {
            Animate(Vector3.Zero, FadeSeconds, alpha: 0);
            _text.Enabled = false;
        }
    }

    private void Animate(Vector3 position, float moveSeconds, float alpha)
    {
        // Stops the earlier rise, which would otherwise keep writing the same values.
        Tween.StopAll(_text.Owner);
        Tween.To(_text.Owner, _text.Transform.LocalPosition, position, moveSeconds, value => _text.Transform.LocalPosition = value);
        Tween.To(_text.Owner, _group.Alpha, alpha, FadeSeconds, value => _group.Alpha = value);
    }
}
