/*
 * Drives the background list of the live screen through a headless host and checks which tile is
 * marked, which picture is on stage and when the add tile is shown. Each test goes live, opens the
 * list, taps a tile and runs frames until the stage or the list has changed. Faults set on server
 * routes supply the failed, hanging and made-up replies. The two-second limit between taps runs
 * through it all: Choose waits it out, and the last test measures it.
 */
using Velto.Base;
using Velto.Business.User;
using Velto.Drive;
using Velto.HostClint.Common;
using Velto.Server;

namespace Velto.Ui.Tests;

public sealed class BackgroundChooserTests : LiveScreenTest
{
    [Fact]
    public void A_chosen_picture_is_marked_in_every_list_and_survives_a_restart()
    {
        GoLive();
        string first = Stage.Background;
        Open("BtnBgSetting", "ContentBg");
        Assert.Equal([0], Marked("ContentBg"));

        Choose("ContentBg/2");
        Host.RunUntil(() => Stage.Background != first);
        string chosen = Stage.Background;
        // Turning closes the panel, so the mark checked next is that of a newly opened list.
        TurnScreen();
        Open("BtnBgSetting", "ContentBg");
        Assert.Equal([2], Marked("ContentBg"));

        Restart();
        // Read before the stage has started, so the choice must come from what was stored and not
        // from what is shown.
        Assert.Equal(chosen, VeltoDriveManager.GetBackgroundInfo()!.Address2D);
        AwaitStage();
        Assert.Equal(chosen, Stage.Background);
    }

    [Fact]
    public void A_picture_that_fails_or_is_refused_by_the_queue_leaves_its_tile_alive_and_the_mark_where_it_was()
    {
        GoLive();
        Open("BtnBgSetting", "ContentBg");
        // The fault set next covers everything under /files/, so these six files have to be on
        // disk first or their downloads would fail too.
        Host.RunUntil(() => Directory.GetFiles(FilePathConfig.GetDownloadFolder(), "0*.png").Length == 6);
        Phone.Server.Faults.Set("/files/*", new Fault.Reply("", 404));

        Choose("ContentBg/1");
        Phone.WaitForText("Load Error");
        Assert.Equal([0], Marked("ContentBg"));

        // One download hangs and one waits, so the queue has no room for a third.
        Phone.Server.Faults.Set("/files/*", new Fault.Silence());
        Choose("ContentBg/2");
        Choose("ContentBg/3");
        Choose("ContentBg/4");

        Assert.True(Sight.Shows("Load Error"));
        // Tile 1 failed with the 404 and tile 4 was refused, so both must take taps again. Tiles 2
        // and 3 are left out because their downloads are still pending.
        Assert.All(["1", "4"], tile => Assert.True(Sight.Find($"ContentBg/{tile}/Toggle").Get<Toggle>()!.Interactable));
    }

    [Fact]
    public void Three_own_pictures_take_the_add_tile_away_until_one_is_deleted_and_each_keeps_its_shape()
    {
        GoLive();
        string first = Stage.Background;
        Array.ForEach([1, 2, 3], AddOwnPicture);
        Open("BtnBgSetting", "ContentBg");
        int count = Sight.Find("ContentBg").Transform.Children.Count;
        Assert.Null(Sight.TryFind("BtnAddBg"));

        // With the add tile gone, the last child is an own picture.
        Choose($"ContentBg/{count - 1}");
        Host.RunUntil(() => Stage.Background != first);
        Assert.Equal(16f / 9, VeltoDriveManager.Get2DImage()!.Owner.Get<AspectFitter>()!.Ratio, 0.001);

        // Deletes the tile just before the chosen one, which then moves down by one. With nine
        // children the chosen tile is 8, tile 7 goes, and the mark must be found at 7.
        Host.Click($"ContentBg/{count - 2}/BtnDelete");
        Host.RunUntil(() => Sight.TryFind("BtnAddBg") is not null);
        Assert.Equal([count - 2], Marked("ContentBg"));
    }

    [Fact]
    public void Sliding_the_background_in_landscape_uncovers_no_edge()
    {
        GoLive();
        TurnScreen();
        Open("BtnChSetting", "ContentCh");

        Host.Slide("SldLeftRight", 1);

        var pictures = new List<BackdropPicture>();
        VeltoDriveManager.Get2DImage()!.Owner.GetInParent<Backdrop>()!.AddPictures(Camera.Main!, 16f / 9, pictures);
        // A left edge beyond 0 would leave a strip of the screen bare. The lower bound shows that
        // the slide did reach the edge.
        Assert.InRange(pictures.Single().Place.X, -0.01f, 0.001f);
    }

    [Fact]
    public void An_own_3D_scene_is_not_listed_but_counts_towards_the_three_that_take_the_add_tile_away()
    {
        GoLive();
        // The real list is fetched for its image addresses, so that the made-up entries point to
        // pictures the server has.
        List<Bg2DItemBean> offered = Fetch<List<Bg2DItemBean>>(NetParamsBuilderForUser.GetBackgroundList(UserManager.GetUserInfo()!.user_id));
        Bg2DItemBean Own(int id, int index, int is3d) => new() { id = id, image_url = offered[index].image_url, customize_type = 1, is_3d = is3d };
        // Four entries give three tiles: the first offered one, 801 and 802. The 3D entry 803 gets
        // no tile but is the third own one, which is what removes the add tile.
        Bg2DItemBean[] listed = [offered[0], Own(801, 1, 0), Own(802, 2, 0), Own(803, 3, 1)];
        Phone.Server.Faults.Set("/api/virtual_config/getVirtualBackgroundList", new Fault.Reply(Json.Write(new { status = "ok", data = listed })));

        Open("BtnBgSetting", "ContentBg");
        // Open returns as soon as tile 0 is there, so this leaves time for a surplus tile to turn
        // up.
        Host.RunFor(1);

        Assert.Equal(3, Sight.Find("ContentBg").Transform.Children.Count);
        Assert.Null(Sight.TryFind("BtnAddBg"));
        Assert.All(["1", "2"], tile => Assert.NotNull(Sight.TryFind($"ContentBg/{tile}/BtnDelete")));
    }

    [Theory]
    [InlineData(2000, false)]
    [InlineData(2001, true)]
    public void A_tap_two_seconds_or_less_after_the_last_accepted_one_is_refused(int gapMs, bool accepted)
    {
        GoLive();
        Open("BtnBgSetting", "ContentBg");
        Host.RunFor(2.1);
        // Frames now add no time, so the gap between the two taps is exactly what the clock is
        // advanced by, however many frames the first picture needs.
        Host.FrameTime = TimeSpan.Zero;
        Toggle first = Sight.Find("ContentBg/1/Toggle").Get<Toggle>()!, second = Sight.Find("ContentBg/2/Toggle").Get<Toggle>()!;
        Host.Click("ContentBg/1/BtnItemOnclick");
        Host.RunUntil(() => first.IsOn && first.Interactable);

        Host.Clock.Advance(TimeSpan.FromMilliseconds(gapMs));
        // Removes any tip already open, so that one found below can only come from the second tap.
        PanelManager.CloseTipPanel();
        Host.Click("ContentBg/2/BtnItemOnclick");

        // At 2000 ms the tip shows and the tile stays off; at 2001 ms it is the other way round.
        Assert.Equal((!accepted, accepted), (Sight.Shows(LiveAdapterViolentClick.clickTip), second.IsOn));
    }

    /// <summary>
    /// Uploads a square picture and registers the returned address as an own background. Only the
    /// second callback sets the outcome, so the wait ends when both requests have succeeded; a
    /// failure of either fails the test.
    /// </summary>
    private void AddOwnPicture(int number)
    {
        string? outcome = null;
        string file = TestCard.Save(Path.Combine(Application.DataFolder, $"own{number}.png"), 64, 64);
        int user = UserManager.GetUserInfo()!.user_id;
        RequestHelperForBg.UploadBgFile(
            file, address => RequestHelperForBg.AddCustomBg(user, address, 1, id => outcome = id, Assert.Fail), Assert.Fail);
        Host.RunUntil(() => outcome is not null);
    }
}
