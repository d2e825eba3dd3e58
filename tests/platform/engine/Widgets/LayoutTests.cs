/*
 * Checks where widgets and letters end up on a portrait screen of 1080 x 1920 and, after a turn,
 * on a landscape one. Widgets are built under the fixture's canvas and measured with PlaceOf,
 * which draws the overlay first so that the layout is up to date, then rounds to whole pixels.
 * Positions count from the lower left corner. The text tests read the label's laid out lines
 * instead.
 */
namespace Velto.Engine.Tests;

public sealed class LayoutTests : WidgetFixture
{
    [Fact]
    public void Anchors_follow_the_screen_and_the_scaler()
    {
        SceneObject corner = Root.AddWidget("Corner");
        corner.Rect.Pin(Alignment.BottomRight, new Vector2(-20, 40), new Vector2(180, 240));
        SceneObject sheet = Root.AddWidget("Sheet");
        // The insets run left, top, right, bottom: 1080 - 10 - 30 = 1040 wide and 1920 - 20 - 40 =
        // 1860 high, starting at y = 40.
        sheet.Rect.Fill(new Insets(10, 20, 30, 40));
        Assert.Equal(new Rect(880, 40, 180, 240), PlaceOf(corner));
        Assert.Equal(new Rect(10, 40, 1040, 1860), PlaceOf(sheet));

        Screen.Orientation = ScreenOrientation.LandscapeLeft;
        // A match of 1 scales by height alone: 1080 / 2160 = 0.5. The corner's left edge is then
        // 1920 - (20 + 180) * 0.5 = 1820.
        Root.Add<CanvasScaler>(scaler => (scaler.ReferenceResolution, scaler.Match) = (new Vector2(1080, 2160), 1));
        Assert.Equal(new Rect(1820, 20, 90, 120), PlaceOf(corner));
    }

    [Fact]
    public void A_position_set_on_the_transform_sticks_and_stays_anchored()
    {
        SceneObject window = Root.AddWidget("Window");
        window.Rect.Pin(Alignment.BottomRight, Vector2.Zero, new Vector2(100));
        // Lays the window out once, so that the position set next has to hold against an existing
        // layout.
        PlaceOf(window);
        window.Transform.Position = new Vector3(500, 700, 0);
        Assert.Equal(new Rect(400, 700, 100, 100), PlaceOf(window));
        // The window hangs by its lower right corner, and 500 - 1080 = -580 from the screen's
        // right edge. Kept after the turn, that gives 1920 - 580 - 100 = 1240.
        Assert.Equal(new Vector2(-580, 700), window.Rect.AnchoredPosition);

        Screen.Orientation = ScreenOrientation.LandscapeLeft;
        Assert.Equal(new Rect(1240, 700, 100, 100), PlaceOf(window));
    }

    [Fact]
    public void Rows_columns_and_grids_share_out_room_and_skip_hidden_children()
    {
        SceneObject column = Box(Root, "Column", width: 620);
        column.Rect.FitsHeight = true;
        column.Add<ColumnLayout>(layout => (layout.Padding, layout.Spacing) = (10, 20));
        SceneObject row = Box(column, "Row");
        row.Add<RowLayout>();
        Box(row, "Fixed");
        SceneObject rest = Box(row, "Rest", height: 50);
        rest.Rect.Grow = 1;
        Box(column, "Hidden").SetActive(false);
        SceneObject grid = Box(column, "Grid");
        grid.Rect.FitsHeight = true;
        grid.Add<GridLayout>();
        SceneObject[] cells = [.. Enumerable.Range(0, 4).Select(index => Box(grid, $"Cell{index}"))];

        // Height: padding 10, row 100, spacing 20, grid 400, padding 10, together 540. The hidden
        // box adds neither its height nor a spacing.
        Assert.Equal(new Rect(0, 0, 620, 540), PlaceOf(column));
        // The row is 600 wide inside the padding, and the fixed box leaves 400 of that to the
        // growing one. The row spans y 430 to 530, so a height of 50 centred in it starts at 455.
        Assert.Equal(new Rect(210, 455, 400, 50), PlaceOf(rest));
        // Three cells of 200 fill the grid's width of 600, so the fourth starts a second row
        // below.
        Assert.Equal(new Rect(410, 210, 200, 200), PlaceOf(cells[2]));
        Assert.Equal(new Rect(10, 10, 200, 200), PlaceOf(cells[3]));
    }

    [Theory]
    [InlineData(AspectMode.WidthControlsHeight, 200, 50)]
    [InlineData(AspectMode.HeightControlsWidth, 400, 100)]
    [InlineData(AspectMode.FitInParent, 1080, 270)]
    [InlineData(AspectMode.CoverParent, 7680, 1920)]
    public void Aspect_fitter_holds_the_ratio(AspectMode mode, float width, float height)
    {
        SceneObject picture = Box(Root, "Picture");
        // With a ratio of 4, the first two modes start from the box's own 200 x 100 and the last
        // two from the 1080 x 1920 parent: 1080 / 4 = 270 fits inside, 1920 * 4 = 7680 covers.
        picture.Add<AspectFitter>(fitter => (fitter.Mode, fitter.Ratio) = (mode, 4));
        Assert.Equal(new Vector2(width, height), PlaceOf(picture).Size);
    }

    [Theory]
    [InlineData("一二三四五六", 400, "一二三四|五六")]
    [InlineData("一二三四，五", 400, "一二三|四，五")]
    [InlineData("一二三《四》", 400, "一二三|《四》")]
    [InlineData("go streaming", 400, "go |streaming")]
    [InlineData("一\n\n二", 400, "一\n|\n|二")]
    [InlineData("一二三四五六", 70, "一二三…")]
    public void Text_wraps_at_fit_places_and_ends_in_an_ellipsis_when_cut(string text, float height, string lines)
    {
        SceneObject widget = Root.AddWidget("Text");
        // At size 50 four full-width characters take 200 of the 245 and a fifth would need 250. A
        // comma may not begin a line and an opening bracket may not end one, so a neighbour moves
        // down with them. A height of 70 has room for one line only, where the ellipsis takes the
        // fourth place.
        widget.Rect.Pin(Alignment.Center, Vector2.Zero, new Vector2(245, height));
        Label label = widget.Add<Label>(label => (label.Text, label.FontSize) = (text, 50));

        IEnumerable<string> set = label.Block.Lines.Select(line => string.Concat(line.Letters.Select(each => (char)each.Character)));
        Assert.Equal(lines, string.Join('|', set));
    }

    [Fact]
    public void Rich_text_styles_its_spans_and_finds_links_on_later_lines()
    {
        SceneObject widget = Root.AddWidget("Text");
        widget.Rect.Pin(Alignment.TopLeft, Vector2.Zero, new Vector2(200, 400));
        RichLabel label = widget.Add<RichLabel>();
        (label.FontSize, label.LineHeight, label.Alignment) = (50, 2, Alignment.TopLeft);
        // The last tag is unknown and has to stay in the text as it is written.
        label.Text = "<link=\"a\">一</link><b>二</b>三四五<link=\"b\"><color=#FF0000>六</color></link><x>";

        Assert.Equal(["一二三四五六<x>"], Sight.Texts);
        Letter[] letters = [.. label.Block.Lines.SelectMany(line => line.Letters)];
        Assert.Equal([false, true, false], letters[..3].Select(letter => letter.Glyph.Typeface.IsBold));
        Assert.Equal([null, Color.Red, null], letters[4..7].Select(letter => letter.Color));
        // 六 covers x 50 to 100 on the second line. The 1 is the link's index, counted from 0; the
        // point in the next check hits 五, which has no link.
        Assert.Equal(new TextLink(1, "b"), label.LinkAt(new Vector2(75, 1920 - 150)));
        Assert.Null(label.LinkAt(new Vector2(25, 1920 - 150)));
    }
}
