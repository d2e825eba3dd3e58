/*
 * Sends pointer, wheel and key events through the headless host and checks which widgets respond.
 * Buttons made by AddButton write their names into _heard, which other tests also use for the
 * changes they listen to, so its order tells who reacted and when. Points are screen pixels from
 * the lower left, matching the places Box gives. Input.Send adds an event without running a frame,
 * while Host.Send also lets the frame pass.
 */
namespace Velto.Engine.Tests;

public sealed class PointerTests : WidgetFixture
{
    private readonly List<string> _heard = [];

    [Fact]
    public void A_click_goes_to_the_topmost_blocker_and_no_further()
    {
        AddButton(Root, "Under");
        Button over = AddButton(Root, "Over");
        // Lies on a canvas in front but does not block the pointer, so clicks must go through it
        // to the buttons.
        Box(Canvas.Create("Front", 1).Owner, "Tip").Get<Image>()!.BlocksPointer = false;
        var point = new Vector2(50);

        Host.ClickAt(point);
        // A button that cannot be used still blocks: this click is heard by nobody, not even by
        // the button under it. Only once it is inactive does the lower one get the click.
        over.Interactable = false;
        Host.ClickAt(point);
        over.Owner.SetActive(false);
        Host.ClickAt(point);
        // Added last, so it lies over the remaining button and swallows the fourth click.
        Root.AddWidget("Page").Add<Image>();
        Host.ClickAt(point);

        Assert.Equal(["Over", "Under"], _heard);
        Assert.True(Overlay.Draw().IsOpaque);
    }

    [Fact]
    public void A_click_within_one_frame_counts_and_a_release_elsewhere_does_not()
    {
        AddButton(Root, "Button");
        Host.Drag(new Vector2(50), new Vector2(500));
        Assert.Empty(_heard);

        // Press and release fall into the same frame here, and the click must not be lost.
        Input.Send(new InputEvent.PointerDown(new Vector2(50)));
        Host.Send(new InputEvent.PointerUp(new Vector2(50)));
        Assert.Equal(["Button"], _heard);
    }

    [Fact]
    public void A_list_scrolls_by_drag_wheel_and_bar_without_clicking_its_rows()
    {
        // The window spans y 500 to 800 and the ten rows are 1000 high, so at first Row0 to Row2
        // show, from the top down.
        SceneObject window = Box(Root, "List", y: 500, height: 300);
        window.Add<ClipArea>();
        SceneObject rows = window.AddWidget("Rows");
        rows.Add<ColumnLayout>();
        rows.Rect.FitsHeight = true;
        Enumerable.Range(0, 10).ToList().ForEach(index => AddButton(rows, $"Row{index}"));
        ScrollView view = window.Add<ScrollView>();
        (view.Content, view.Bar) = (rows.Rect, Box(Root, "Bar", x: 300).Add<ScrollBar>());

        // Row3 would lie here, but the clip area cuts it off, so it must not get the click.
        Host.ClickAt(new Vector2(50, 450));
        // Moves the rows up by 200, which brings Row2 to the top. The drag begins and ends on that
        // row and still must not count as a click.
        Host.Drag(new Vector2(50, 550), new Vector2(50, 750));
        Assert.Empty(_heard);
        Host.ClickAt(new Vector2(50, 750));
        Host.TurnWheel(new Vector2(50, 750), 50);
        Host.ClickAt(new Vector2(50, 750));
        // Zero is the bottom end: Row7 to Row9 show, with Row9 at y = 550. Row4 is out of view
        // then, and the click by name must reach it all the same.
        view.Bar.Value = 0;
        Host.ClickAt(new Vector2(50, 550));
        Host.Click("Row4");
        Assert.Equal(["Row2", "Row0", "Row9", "Row4"], _heard);
    }

    [Fact]
    public void A_group_keeps_one_toggle_on_and_only_changes_are_raised()
    {
        ToggleGroup group = Root.Add<ToggleGroup>();
        Toggle[] toggles = [Box(Root, "A").Add<Toggle>(), Box(Root, "B", x: 300).Add<Toggle>()];
        foreach (Toggle toggle in toggles)
        {
            toggle.Group = group;
            toggle.Changed += on => _heard.Add($"{toggle.Owner.Name} {on}");
        }

        toggles[0].IsOn = true;
        // Repeats a value and must raise nothing.
        toggles[0].IsOn = true;
        Host.Click("B");
        // A click on the toggle that is on would leave the group with none, so it stays on and
        // nothing is raised.
        Host.Click("B");
        Assert.Equal(["A True", "A False", "B True"], _heard);
    }

    [Fact]
    public void A_slider_follows_the_pointer_within_its_range()
    {
        Slider slider = Box(Root, "Slider", x: 100, width: 400).Add<Slider>();
        var values = new List<float>();
        slider.Changed += values.Add;

        slider.SetRange(-30, -10);
        // Is held to the upper end, -10. Together with SetRange this gives a single -10 in the
        // list, because the second time the value does not change.
        slider.Value = 5;
        // The slider spans x 100 to 500, so x = 400 is three quarters: -30 + 0.75 * 20 = -15. The
        // drag passes its halfway point, x = 200, giving -25, and ends left of the slider, held at
        // -30. The height of the pointer does not matter once it is pressed.
        Host.Drag(new Vector2(400, 50), new Vector2(0, 900));
        slider.Interactable = false;
        Host.Slide("Slider", 1);
        Assert.Equal([-10, -15, -25, -30], values);
    }

    [Fact]
    public void A_dropdown_opens_picks_and_closes()
    {
        Dropdown dropdown = Box(Root, "Choice").Add<Dropdown>();
        (dropdown.Options, dropdown.Caption) = (["甲", "乙", "丙"], dropdown.Owner.AddWidget("Caption").Add<RichLabel>());
        dropdown.Changed += index => _heard.Add($"{index}");

        Host.Click("Choice");
        Host.Click("Option2");
        Assert.Equal(["2"], _heard);
        // Just the caption is left, which shows that the list of options has closed.
        Assert.Equal(["丙"], Sight.Texts);
    }

    [Fact]
    public void Touches_and_keys_last_for_their_frame()
    {
        Host.Send(new InputEvent.PointerDown(new Vector2(10)), new InputEvent.PointerMove(new Vector2(15, 30)));
        // Press and move in one frame merge into one touch: its phase is the later one and its
        // last value is the way from (10, 10).
        Assert.Equal([new Touch(0, TouchPhase.Moved, new Vector2(15, 30), new Vector2(5, 20))], Input.Touches);

        Input.Send(new InputEvent.KeyDown(Key.Escape));
        Host.Send(new InputEvent.KeyUp(Key.Escape));
        Assert.True(Input.WasPressed(Key.Escape));
        // A finger that sent nothing in this frame is still listed, as resting.
        Assert.Equal(TouchPhase.Resting, Input.Touches[0].Phase);

        Host.Send(new InputEvent.PointerUp(new Vector2(15, 30)), new InputEvent.Wheel(-1));
        Assert.Equal((false, 0, -0.1f), (Input.WasPressed(Key.Escape), Input.Touches.Count, Input.Axis(InputAxis.Wheel)));
    }

    private Button AddButton(SceneObject parent, string name)
    {
        Button button = Box(parent, name).Add<Button>();
        button.Clicked += () => _heard.Add(name);
        return button;
    }
}
