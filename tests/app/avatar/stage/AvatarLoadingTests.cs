/*
 * Runs avatar loading from download to bound model: progress, caching, failed and overlapping
 * switches, the fallback to the last model, scene reloads, clothing parts and thumbnails. Loads go
 * through a LiveStage, whose Answers collect the callbacks of one load while the host is stepped.
 * Models and Downloads show what is left in the world and on disk, so a test can tell a bound
 * model from a file that was merely fetched.
 */
using Velto.Base;
using Velto.Vrm;

namespace Velto.Drive.Tests;

public sealed class AvatarLoadingTests : StageTest
{
    private static string[] Models => [.. World.Current.Components<VrmInstance>().Select(model => model.Owner.Name)];

    private static string[] Downloads =>
        [.. FileUtils.GetFileList(FilePathConfig.GetDownloadFolder()).Select(file => Path.GetFileName(file)).Order()];

    [Fact]
    public void A_load_reports_progress_and_the_second_downloads_nothing()
    {
        using var server = new HeldServer(TinyVrm.Create().ToBytes());
        LiveStage.Answers first = Stage.LoadAvatar(server.Url + "/a.vrm");
        // The server holds back part of the file until Release, so a value near 50 must be
        // reported while the download is still running.
        Host.RunUntil(() => first.Percents.Any(percent => percent is > 45 and < 55));
        server.Release();
        Assert.Equal(100, first.Succeeded().Percents[^1]);

        // Another server and folder but the same file name: the file on disk is used, so 100 is
        // the sole report and no request goes out.
        Assert.Equal([100], Stage.LoadAvatar(Stage.Server.Url + "/elsewhere/a.vrm").Succeeded().Percents);
        Assert.Empty(Stage.Server.Requests);
        Assert.Equal(["a"], Models);
        Assert.True(Stage.Controller.IsReady);
    }

    [Fact]
    public void A_new_model_lowers_its_arms_without_tracking_data()
    {
        Stage.LoadAvatar(TinyModel("a.vrm")).Succeeded();
        Host.RunFor(1);
        VrmInstance model = Stage.Controller.Model!.Get<VrmInstance>()!;
        // The hand must end at least 0.2 below the shoulder, which a model left with its arms
        // stretched out sideways would not reach.
        Assert.True(model.GetBone(HumanoidBone.LeftHand)!.Position.Y < model.GetBone(HumanoidBone.LeftUpperArm)!.Position.Y - 0.2f);
    }

    /// <summary>
    /// The names stand for a file that is not there, a file that is no model, an address without a
    /// file name, and names that point to a parent folder.
    /// </summary>
    [Theory]
    [InlineData("missing.vrm")]
    [InlineData("junk.vrm")]
    [InlineData("folder/")]
    [InlineData("..")]
    [InlineData(@"..\escape.vrm")]
    public void A_failed_switch_is_reported_once_and_the_fallback_brings_the_previous_model_back(string name)
    {
        Label tip = WatchTips();
        Stage.Serve("junk.vrm", "no model"u8.ToArray());
        Stage.LoadAvatar(TinyModel("good.vrm"), isFemale: false).Succeeded();

        Assert.NotEmpty(Stage.LoadAvatar($"{Stage.Server.Url}/{name}").Failed());
        // The failed switch has already removed the good model, and the bad file is not kept.
        Assert.Empty(Models);
        Assert.Equal(["good.vrm"], Downloads);

        // Starts as null, so the check for false below also proves that the callback ran, and that
        // it ran before the model was bound.
        bool? wasBoundAtSuccess = null;
        VeltoDriveManager.SetTargetFallback(null, () => wasBoundAtSuccess = Stage.Controller.IsReady);
        Host.RunUntil(() => Stage.Controller.IsReady);
        Assert.False(wasBoundAtSuccess);
        // The fallback restores the choice made with the good model as well as its address.
        Assert.False(Stage.Controller.IsFemale);
        Assert.Equal(["good"], Models);
        Assert.Equal("请检查模型是否正常，正在返回...", tip.Text);
    }

    [Fact]
    public void A_download_only_leaves_the_model_and_the_fallback_as_they_are()
    {
        string live = TinyModel("live.vrm");
        Stage.LoadAvatar(live).Succeeded();
        SceneObject model = Stage.Controller.Model!;

        Stage.LoadAvatar(TinyModel("spare.vrm"), isInstance: false).Succeeded();

        Assert.True(model.IsAlive && Stage.Controller.IsReady);
        Assert.Equal(["live"], Models);
        Assert.Equal(["live.vrm", "spare.vrm"], Downloads);
        // The address used by the fallback must still be that of the live model, or a later
        // failure would bring back the spare one.
        Assert.Equal(live, VeltoDriveManager._lastDownloadUrl);
    }

    [Fact]
    public void Overlapping_loads_each_hear_their_own_end_and_the_later_choice_stays()
    {
        string quick = TinyModel("quick.vrm");
        // Puts the file on disk first, so the later switch needs no download while the slow one is
        // running.
        Stage.LoadAvatar(quick).Succeeded();
        using var server = new HeldServer(TinyVrm.Create().ToBytes());

        LiveStage.Answers slow = Stage.LoadAvatar(server.Url + "/slow.vrm");
        // A second download is refused while one is under way, yet the next line's cached model
        // goes through.
        Assert.Equal(CacheDownload.Refused, Stage.LoadAvatar(TinyModel("refused.vrm")).Failed());
        Stage.LoadAvatar(quick).Succeeded();
        Assert.Equal(0, slow.Successes);
        server.Release();
        // The slow load still reports success to its own caller, but its model must not replace
        // the later choice.
        slow.Succeeded();

        Assert.Equal(["quick"], Models);
        Assert.Equal(quick, VeltoDriveManager._lastDownloadUrl);
    }

    [Fact]
    public void Any_sequence_of_switches_leaves_exactly_one_avatar()
    {
        string[] urls = [TinyModel("a.vrm"), TinyModel("b.vrm"), TinyModel("c.vrm")];
        // After this all three files are on disk, so the rounds below test the order of switches
        // and not the downloads.
        Array.ForEach(urls, url => Stage.LoadAvatar(url).Succeeded());
        var random = new Random(1);
        for (int round = 0; round < 8; round++)
        {
            string[] chosen = random.GetItems(urls, random.Next(1, 5));
            LiveStage.Answers[] loads = Array.ConvertAll(chosen, url =>
            {
                // Waits no step or one, so some loads start in the same frame and others overlap
                // part-way.
                Host.Step(random.Next(2));
                return Stage.LoadAvatar(url);
            });
            Array.ForEach(loads, load => load.Succeeded());

            // One to four addresses are drawn, repeats allowed, and the last one must be the model
            // that stays.
            Assert.Equal([Path.GetFileNameWithoutExtension(chosen[^1])], Models);
            // Objects left behind by replaced models would raise this count round by round.
            Assert.Equal(3, Stage.Controller.Transform.Find("InvisibleGo")!.Children.Count);
        }
    }

    [Fact]
    public void A_model_whose_avatar_has_gone_is_dropped_and_without_a_leader_nothing_happens()
    {
        LiveStage.Answers orphan = Stage.LoadAvatar(TinyModel("a.vrm"));
        // The avatar goes while its model is still loading, so the finished load has nothing to
        // bind to and must fail without leaving a model.
        VeltoDriveManager.RemoveAllAvatar();
        orphan.Failed();
        Assert.Empty(Models);

        Assert.Equal("人物控制器未加载，请重新尝试", Stage.LoadAvatar(TinyModel("a.vrm")).Failed());
        VeltoDriveManager.SetTargetFallback(null, () => Assert.Fail("There is nothing to load onto."));
        // With no controller, these calls have to pass without throwing.
        VeltoDriveManager.SetARViewMode(true);
        VeltoDriveManager.StartTarnic();
        VeltoDriveManager.SwitchDriveMode(0);
        VeltoDriveManager.ChangeAvatarShader();
        VeltoDriveManager.UpdateAvatarControllerParams();
        VeltoDriveManager.SetAvatarTransformConfig(new AvatarTransformConfig());
        VeltoDriveManager.OnVideoFrameCaptured(1, 1, 4, new byte[4], 0);
        VeltoDriveManager.InputDriveDataFromRudp(new RudpToVeltoAdapter(new Performer().Packet(0)), Performer.Width, Performer.Height);
        Assert.Null(VeltoDriveManager.GetAvatarStateParams());
        // Without a controller there is no shared parameter object, and each call returns another
        // one.
        Assert.NotSame(VeltoDriveManager.GetAvatarControllerParams(), VeltoDriveManager.GetAvatarControllerParams());
        Assert.Equal(LiveStage.Leader, VeltoDriveManager.GetLeaderName());
    }

    [Fact]
    public void A_reload_of_the_main_scene_forgets_the_avatars_but_not_the_leader_or_the_last_model()
    {
        Stage.LoadAvatar(TinyModel("kept.vrm"), isFemale: false).Succeeded();
        // Setup is registered as the scene's builder, so loading Main runs it again over the
        // existing state.
        Scenes.Register("Main", VeltoDriveManager.Setup);
        Scenes.Load("Main");
        Assert.Null(SceneObject.FindComponent<AvatarController>());
        Assert.Null(VeltoDriveManager.GetAvatarAnimator());
        Assert.Equal(LiveStage.Leader, VeltoDriveManager.GetLeaderName());

        VeltoDriveManager.RemoveAllAvatar();
        VeltoDriveManager.AddAvatar(LiveStage.Leader, isLeader: true);
        // The new leader starts without a model; the address and gender remembered from before the
        // reload bring it back.
        VeltoDriveManager.SetTargetFallback(null, null);
        Host.RunUntil(() => Stage.Controller.IsReady);
        Assert.Equal(["kept"], Models);
        Assert.False(Stage.Controller.IsFemale);
    }

    [Fact]
    public void A_part_is_loaded_hidden_and_its_failures_reach_the_caller()
    {
        var parent = new SceneObject("Wardrobe");
        Assert.Equal([90, 100], LoadPart(TinyModel("hat.vrm")).Succeeded().Percents);
        // With show off the part is in the scene under its parent, but its renderer is disabled.
        Assert.False(parent.Transform.Find("hat")!.Owner.GetInChildren<Renderer>()!.Enabled);

        Assert.NotEmpty(LoadPart(Stage.Server.Url + "/missing.vrm").Failed());
        Assert.Equal("Fail", LoadPart(Stage.Serve("junk.vrm", [1, 2, 3])).Failed());
        // Neither the missing nor the unreadable part leaves a file behind.
        Assert.Equal(["hat.vrm"], Downloads);

        LiveStage.Answers LoadPart(string url)
        {
            var answers = new LiveStage.Answers(Host);
            // The three callbacks go to Answers, so a part is awaited in the same way as a whole
            // avatar.
            VRMAvatarLoader.LoadFromUrl(parent, url, "Outfit", show: false, _ => answers.Success(), answers.Error, answers.Progress);
            return answers;
        }
    }

    [Fact]
    public void The_thumbnail_is_the_models_own_or_the_default_icon()
    {
        string plain = Path.Combine(Application.DataFolder, "plain.vrm"), junk = Path.Combine(Application.DataFolder, "junk.vrm");
        // Empty meta data names no thumbnail, which leads to the default icon.
        File.WriteAllBytes(plain, TinyVrm.CreateOld().Set("extensions/VRM/meta", "{}").ToBytes());
        File.WriteAllText(junk, "no model");

        Assert.Equal(Resources.LoadBytes("Icon/DefaultVRMThumbnail.png"), File.ReadAllBytes(Thumbnail(plain)!));
        Assert.Equal([0xFF, 0xD8], File.ReadAllBytes(Thumbnail(BuiltIn.Character("girl"))!)[..2]);
        Assert.Null(Thumbnail(junk));
        // Reading a thumbnail must not delete a file it cannot parse, and the line below checks
        // that it leaves no model in the world.
        Assert.True(File.Exists(junk));
        Assert.Empty(Models);

        string? Thumbnail(string file) => Host.Await(VRMAvatarLoader.ParsingVrmFileForThumbnail(file));
    }
}
