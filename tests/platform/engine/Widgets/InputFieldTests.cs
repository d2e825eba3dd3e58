/*
 * Types, clicks and pastes into one input field through the headless host, then compares its text,
 * what is shown and the changes raised. The constructor places the field at the lower left, gives
 * it a label to draw into and clicks it, so each test starts with the focus in the field. _changes
 * collects the text of each Changed event in order.
 */
namespace Velto.Engine.Tests;

public sealed class InputFieldTests : WidgetFixture
{
    private readonly InputField _field;
    private readonly List<string> _changes = [];

    public InputFieldTests()
    {
        _field = Box(Root, "Field", width: 400, height: 200).Add<InputField>();
        _field.Display = _field.Owner.AddWidget("Text").Add<Label>(label => label.FontSize = 50);
        _field.Changed += _changes.Add;
        Host.Click("Field");
    }

    [Fact]
    public void A_composition_shows_but_counts_only_once_it_is_committed()
    {
        Host.Send(new InputEvent.Composing("nihao"));
        // The key belongs to the composition, so it must alter neither the shown letters nor the
        // empty text.
        Host.Press(Key.Backspace);
        Assert.Equal(("nihao", ""), (Sight.TextOf("Field"), _field.Text));

        Host.Type("你好");
        // Sets the text it already has, which must not raise a second change.
        _field.Text = "你好";
        Assert.Equal("你好", Sight.TextOf("Field"));
        Assert.Equal(["你好"], _changes);
    }

    [Fact]
    public void The_caret_follows_clicks_and_keys_and_never_splits_a_character()
    {
        Host.Type("一二三😀");
        // The emoji takes two chars in a string, and one backspace has to remove both.
        Host.Press(Key.Backspace);
        // At font size 50 these characters are 50 wide, so x = 55 is nearest to the gap after the
        // first one. Shift and Right then select 二, which is cut and pasted again at the end.
        Host.ClickAt(new Vector2(55, 100));
        Host.Press(Key.Right, shift: true);
        Host.Press(Key.X, control: true);
        Host.Press(Key.End);
        Host.Press(Key.V, control: true);
        Assert.Equal(["一二三😀", "一二三", "一三", "一三二"], _changes);

        // A click outside the field takes the focus away, so the typing after it must not arrive.
        Host.ClickAt(new Vector2(900));
        Host.Type("四");
        Assert.Equal("一三二", _field.Text);
    }

    [Theory]
    [InlineData(true, false, "+1３8 00-1234", "180012")]
    [InlineData(false, false, "a\r\nb\tc", "abc")]
    [InlineData(false, true, "a\r\nb", "a\nb")]
    [InlineData(false, false, "12345😀", "12345")]
    public void Pasted_text_is_filtered_and_cut_to_length(bool digitsOnly, bool multiline, string pasted, string kept)
    {
        (_field.DigitsOnly, _field.Multiline, _field.MaxLength) = (digitsOnly, multiline, 6);
        Input.Clipboard.Text = pasted;
        Host.Press(Key.V, control: true);
        Assert.Equal(kept, _field.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_long_text_scrolls_to_keep_the_caret_in_view(bool multiline)
    {
        _field.Multiline = multiline;
        // Sixty characters of 50 are 3000 wide, far more than the field's 400; wrapped at 8 to a
        // line they need 8 lines, more than its height of 200.
        Host.Type(new string('长', 60));
        Rect field = PlaceOf(_field.Owner);
        Assert.True(field.Contains(_field.CaretOnScreen.Center));
    }

    [Fact]
    public void A_handler_may_rewrite_the_text_while_the_user_types()
    {
        // Setting the text inside the handler raises Changed again; the second time nothing is
        // left to replace, which ends the recursion.
        _field.Changed += text => _field.Text = text.Replace(' ', '_');
        Host.Type("ac");
        Host.Press(Key.Left);
        Host.Type(" ");
        // Lands behind the underscore only if the caret kept its place when the handler replaced
        // the text.
        Host.Type("b");
        Assert.Equal("a_bc", _field.Text);
    }
}
