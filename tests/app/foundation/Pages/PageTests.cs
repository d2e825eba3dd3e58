namespace Velto.Base.Tests;

public class PageTests
{
    private readonly List<string> _hooks = [];

    [Fact]
    public void Pushing_and_popping_call_the_hooks_in_order()
    {
        using HeadlessHost host = Start();
        Page a = Push("A"), b = Push("B");
        PanelManager.PopPanel();
        host.Step();

        Assert.Equal("A create, A resume, A pause, B create, B resume, B exit, A resume", string.Join(", ", _hooks));
        Assert.Equal([a.PanelObj.Transform], SceneObject.Find("Canvas")!.Transform.Children);
        Assert.True(b.IsSceneNodeNull());
    }

    [Fact]
    public void Popping_by_path_removes_every_such_page_and_resumes_none()
    {
        using HeadlessHost host = Start();
        Page[] pages = [Push("A"), Push("B"), Push("C"), Push("B")];
        Assert.NotSame(pages[1].PanelObj, pages[3].PanelObj);
        _hooks.Clear();

        PanelManager.PopPanel("UIPanel/B");
        PanelManager.Close(pages[3]);

        Assert.Equal(["B exit", "B exit"], _hooks);
        Assert.Equal([pages[0], pages[2]], PanelManager.Pages);
    }

    [Fact]
    public void Clearing_exits_every_page_top_first_and_resumes_none()
    {
        using HeadlessHost host = Start();
        Push("A");
        Push("B");
        _hooks.Clear();

        PanelManager.Clear();
        PanelManager.PopPanel();
        PanelManager.PopPanel("UIPanel/A");

        Assert.Equal(["B exit", "A exit"], _hooks);
        Assert.Equal(0, PanelManager.GetPanelSize());
    }

    [Fact]
    public void A_newer_tip_replaces_the_text_and_restarts_the_two_seconds()
    {
        using HeadlessHost host = Start();
        PanelManager.ShowTip("first");
        host.RunFor(1);
        PanelManager.ShowTip("second");

        host.RunFor(1.95);
        Assert.Equal("second", SceneObject.Find("ForegroundCanvas/TipPanel/TxTip")!.Get<RichLabel>()!.Text);
        host.RunFor(0.1);
        Assert.Null(SceneObject.Find("TxTip"));

        PanelManager.ShowTip("third");
        Assert.NotNull(SceneObject.Find("TxTip"));
    }

    [Fact]
    public void The_console_keeps_a_tip_that_a_newer_one_replaced_before_it_was_drawn()
    {
        using HeadlessHost host = Start();
        PanelManager.ShowTip("joined");
        PanelManager.ShowTip("loading");
        host.Step();

        Assert.Equal("loading", SceneObject.Find("TxTip")!.Get<RichLabel>()!.Text);
        string[] written =
            [.. host.Lines.Select(line => line.Text).Where(text => text.StartsWith(PanelManager.TipLine, StringComparison.Ordinal))];
        Assert.Equal([PanelManager.TipLine + "joined", PanelManager.TipLine + "loading"], written);
    }

    [Fact]
    public void A_widget_is_found_while_inactive_only_after_it_was_found_once()
    {
        using HeadlessHost host = Start();
        Page seen = Push("A"), unseen = Push("B");
        RichLabel label = seen.GetLetrixText("TxTip");
        label.Owner.SetActive(false);
        unseen.PanelObj.Transform.Find("TxTip")!.Owner.SetActive(false);

        Assert.Same(label, seen.GetLetrixText("TxTip"));
        Assert.Equal("B GetLetrixText ->TxTip<- is Null !", Assert.Throws<InvalidOperationException>(() => unseen.GetLetrixText("TxTip")).Message);
        Assert.Equal("A GetImage ->TxTip<- is Null !", Assert.Throws<InvalidOperationException>(() => seen.GetImage("TxTip")).Message);

        // Once the caches are reset, an inactive widget is out of reach again.
        seen.ResetCaches();
        Assert.Throws<InvalidOperationException>(() => seen.GetLetrixText("TxTip"));
    }

    [Fact]
    public void A_group_shows_one_sub_page_and_adopts_an_object_that_is_already_there()
    {
        using HeadlessHost host = Start();
        Page page = Push("A");
        Page b = new("B", _hooks, true), c = new("C", _hooks, true), twin = new("B", _hooks, true);
        _hooks.Clear();

        page.ShowPanel(1, b);
        page.ShowPanel(1, c);
        page.ShowPanel(1, b);
        Assert.Equal("B create, B resume, C create, C resume, B pause, B resume, C pause", string.Join(", ", _hooks));
        Assert.Equal(("/BB", true, false), (b.PanelObj.Name, b.PanelObj.ActiveSelf, c.PanelObj.ActiveSelf));

        page.GetOrAddPanel(2, twin);
        page.HidePanelGroup(2);
        Assert.Equal((b.PanelObj, false, 7), (twin.PanelObj, b.PanelObj.ActiveSelf, _hooks.Count));
    }

    [Fact]
    public void A_list_item_binds_each_record_in_order()
    {
        using HeadlessHost host = Start();
        SceneObject canvas = SceneObject.Find("Canvas")!;
        var item = new Item(canvas, _hooks);
        item.RenderView();
        item.SetData(["x", "y", "z"]);
        item.RenderView();

        Assert.Equal(["x 0", "y 1", "z 2"], _hooks);
        Assert.Same(canvas.Transform, item.GetSceneNode().Transform.Parent);
        Assert.Equal("A GetButton ->TxTip<- is Null !", Assert.Throws<InvalidOperationException>(() => item.GetButton("TxTip")).Message);
    }

    [Fact]
    public void A_mirrored_field_keeps_its_spaces_from_breaking()
    {
        using HeadlessHost host = Start();
        Label label = SceneObject.Find("Canvas")!.AddWidget("Content").Add<Label>();
        InputField field = label.Owner.AddWidget("Field").Add<InputField>();
        field.Owner.Add<InputFieldToContent>();
        host.Step();

        field.Text = "a b";

        Assert.Equal(("a\u00A0b", "\n\n\n\na\u00A0b"), (field.Text, label.Text));
    }

    private static HeadlessHost Start()
    {
        var host = new HeadlessHost();
        foreach (string name in (string[])["A", "B", "C", "TipPanel"])
        {
            Resources.Register(CommonPanels.BASE + name, () => new SceneObject().AddWidget("TxTip").Add<RichLabel>().Transform.Root.Owner);
        }

        Canvas.Create("Canvas");
        Canvas.Create("ForegroundCanvas", 1);
        VeltoBaseManager.Setup(new ApplicationConfig());
        return host;
    }

    private Page Push(string name)
    {
        var page = new Page(name, _hooks, false);
        PanelManager.PushPanel(page);
        return page;
    }

    private sealed class Page(string name, List<string> hooks, bool isPath) : BasePanel(CommonPanels.BASE + name, isPath)
    {
        public override void OnCreate() => hooks.Add(name + " create");

        public override void OnPause() => hooks.Add(name + " pause");

        public override void OnResume() => hooks.Add(name + " resume");

        public override void OnExit()
        {
            base.OnExit();
            hooks.Add(name + " exit");
        }
    }

    private sealed class Item(SceneObject parent, List<string> hooks) : BaseAdapterPanel<string>(CommonPanels.BASE + "A", parent)
    {
        public override void OnBindingData(string item, int position) => hooks.Add($"{item} {position}");
    }
}
