using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Velto.Engine;

/// <summary>A text that the user edits, with a caret, a selection, the clipboard and an input method.</summary>
public sealed partial class InputField : Control, IDragHandler
{
    private string _text = "";
    private string _composition = "";
    private TextSelection _selection;

    public InputField()
    {
        PressedOpacity = 1;
    }

    /// <summary>Raised when the text changes, whether by the user or from code.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised when the field loses the focus.</summary>
    public event Action<string>? EditingEnded;

    [AllowNull]
    public string Text
    {
        get => _text;
        set
        {
            string allowed = Allowed(value ?? "", MaxLength);
            Change(allowed, IsFocused ? _selection.Within(allowed) : TextSelection.At(allowed.Length));
        }
    }

    public bool DigitsOnly { get; set; }

    public bool Multiline { get; set; }

    public int MaxLength { get; set; } = int.MaxValue;

    public bool IsFocused => Overlay.FocusedField == this;

    private static InputRouter Router => World.Current.Service<InputRouter>();

    public void Focus()
    {
        Router.Focus = this;
        Select(TextSelection.At(_text.Length));
    }

    internal void EndEditing()
    {
        _composition = "";
        Show();
        EditingEnded?.Invoke(_text);
    }

    internal void Receive(InputEvent input)
    {
        switch (input)
        {
            case InputEvent.Composing composing:
                _composition = composing.Text;
                Select(_selection);
                break;
            case InputEvent.Typed typed:
                _composition = "";
                Insert(typed.Text);
                break;
            // While an input method is composing, the keys are its own.
            case InputEvent.KeyDown { Control: true } shortcut when _composition.Length == 0:
                RunShortcut(shortcut.Key);
                break;
            case InputEvent.KeyDown key when _composition.Length == 0:
                Edit(key.Key, key.Shift);
                break;
        }
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (IsFocused)
        {
            Select(_selection.MovedTo(IndexAt(pointer.Position), extend: true));
        }
    }

    protected override void OnPress(PointerEvent pointer)
    {
        Router.Focus = this;
        Select(TextSelection.At(IndexAt(pointer.Position)));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Router.Unfocus(this);
    }

    private void RunShortcut(Key key)
    {
        switch (key)
        {
            case Key.A:
                Select(new TextSelection(0, _text.Length));
                break;
            case Key.C when !_selection.IsEmpty:
                Input.Clipboard.Text = _text[_selection.Start.._selection.End];
                break;
            case Key.X when !_selection.IsEmpty:
                RunShortcut(Key.C);
                Insert("");
                break;
            case Key.V:
                Insert(Input.Clipboard.Text);
                break;
        }
    }

    private void Edit(Key key, bool shift)
    {
        switch (key)
        {
            case Key.Backspace or Key.Delete:
                int neighbour = key == Key.Delete ? _selection.After(_text) : _selection.Before(_text);
                _selection = _selection.IsEmpty ? _selection.MovedTo(neighbour, extend: true) : _selection;
                Insert("");
                break;
            case Key.Enter when Multiline:
                Insert("\n");
                break;
            case Key.Enter or Key.Escape:
                Router.Focus = null;
                break;
            case Key.Left or Key.Right or Key.Up or Key.Down or Key.Home or Key.End:
                Select(_selection.MovedTo(CaretAfter(key, shift), shift));
                break;
        }
    }

    private int CaretAfter(Key key, bool shift) => key switch
    {
        Key.Left => _selection.IsEmpty || shift ? _selection.Before(_text) : _selection.Start,
        Key.Right => _selection.IsEmpty || shift ? _selection.After(_text) : _selection.End,
        Key.Up => IndexOnLine(-1),
        Key.Down => IndexOnLine(1),
        Key.Home => 0,
        _ => _text.Length,
    };

    private void Insert(string text)
    {
        string rest = _text.Remove(_selection.Start, _selection.End - _selection.Start);
        string added = Allowed(text, MaxLength - rest.Length);
        if (added.Length > 0 || text.Length == 0)
        {
            Change(rest.Insert(_selection.Start, added), TextSelection.At(_selection.Start + added.Length));
        }

        Show();
    }

    private string Allowed(string text, int room)
    {
        var kept = new StringBuilder();
        foreach (Rune rune in text.EnumerateRunes())
        {
            bool fits = DigitsOnly ? rune.Value is >= '0' and <= '9' : !Rune.IsControl(rune) || (Multiline && rune.Value == '\n');
            if (fits && (room -= rune.Utf16SequenceLength) >= 0)
            {
                kept.Append(rune.ToString());
            }
        }

        return kept.ToString();
    }

    private void Change(string text, TextSelection selection)
    {
        bool changed = text != _text;
        _text = text;
        Select(selection);
        if (changed)
        {
            Changed?.Invoke(text);
        }
    }
}
