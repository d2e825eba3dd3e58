/*
 * Exercises the foundation layer, from event bus and logs to stored settings and input checks,
 * through its static entry points. Tests that need the running application start a HeadlessHost of
 * their own and dispose it at the end, because the managers are reached through statics and would
 * otherwise carry state from one test to the next. Time, system language and pausing are set
 * through that host, so no test waits for a real day or a real device. The phone number and colour
 * checks are pure functions and run without a host.
 */
namespace Velto.Base.Tests;

public class StartupTests
{
    /// <summary>
    /// The listener, the bus object and a waiting request must all be gone after the load, while
    /// the DebugTool instance and the request counter must outlive it. References to the old
    /// objects are taken before the load so that they can be compared afterwards.
    /// </summary>
    [Fact]
    public void A_reload_renews_the_scene_bound_services_and_keeps_the_plain_ones()
    {
        using HeadlessHost host = FoundationHost.Start();
        int heard = 0;
        EventBus.AddListener(DataEventTypes.DynamicDataTips, _ => heard++);
        (EventBus bus, DebugTool log) = (EventBus.GetInstance(), DebugTool.GetInstance());
        int firstId = WebRequestManager.Get("", null, null, null);

        Scenes.Load("Main");
        EventBus.Distribution(new EventGeneralData("type", "value"));

        Assert.Equal((0, false, false), (heard, bus.IsAlive, WebRequestManager.IsQueued(firstId)));
        Assert.Same(log, DebugTool.GetInstance());
        Assert.Same(SceneObject.Find("Modules-Base"), DownloadManager.GetContext().Owner);
        // The new id follows directly on the one from before the load, so ids are not reused and
        // an id held from the old scene cannot come to mean a new request.
        Assert.Equal(firstId + 1, WebRequestManager.Get("", null, null, null));
        Assert.True(Directory.Exists(Application.DataFolder + "/App-Test/Cache/PresetMotion"));
    }

    /// <summary>
    /// Both is registered three times under two keys and then removed once without naming a key.
    /// The expected list still holds one line from Both, for SwitchIncludePanel, so that single
    /// removal does not silence it everywhere, and the doubled registration does not make it heard
    /// twice.
    /// </summary>
    [Fact]
    public void Listeners_hear_their_own_key_once_and_in_order()
    {
        using HeadlessHost host = FoundationHost.Start();
        List<string> heard = [];
        void Both(BaseEventEntity entity) => heard.Add($"both {entity.EventType}");
        EventBus.AddListener(DataEventTypes.DynamicDataTips, Both);
        EventBus.AddListener(UIEventTypes.SwitchIncludePanel, Both);
        EventBus.AddListener(UIEventTypes.SwitchIncludePanel, Both);
        EventBus.AddListener(UIEventTypes.SwitchIncludePanel, _ => heard.Add("second"));

        EventBus.DelListener(Both);
        EventBus.Distribution(new EventGeneralData("type", "value"));
        EventBus.Distribution(new EventSwitchIncludePanel("path"));

        Assert.Equal(["both SwitchIncludePanel", "second"], heard);
    }

    /// <summary>
    /// The raiser sends 60,000 events with different keys while this thread adds 5,000 listeners
    /// under another key. A map that is not guarded against concurrent use could drop entries or
    /// throw here.
    /// </summary>
    [Fact]
    public void Raising_on_another_thread_loses_no_registration()
    {
        using HeadlessHost host = FoundationHost.Start();
        List<int> heard = [];
        Task raiser = Task.Run(() =>
        {
            // Each new key enters the map while the main thread registers.
            for (int key = 100; key < 60100; key++)
            {
                EventBus.Distribution(new BaseEventEntity { EventType = (DataEventTypes)key });
            }
        });
        for (int added = 0; added < 5000; added++)
        {
            // The copy is needed because a for loop has one shared variable. Lambdas that captured
            // it directly would all add 5000 once the loop had ended.
            int listener = added;
            EventBus.AddListener(UIEventTypes.InitUIPanels, _ => heard.Add(listener));
        }

        // Waiting also rethrows an exception from the raiser, so a failure on that thread fails
        // the test.
        raiser.Wait();
        EventBus.Distribution(new BaseEventEntity { EventType = UIEventTypes.InitUIPanels });

        Assert.Equal(Enumerable.Range(0, 5000), heard);
    }

    [Fact]
    public void Only_marked_lines_reach_the_log_listener()
    {
        using HeadlessHost host = FoundationHost.Start();
        List<string> uploaded = [];
        DebugTool.Log("early", true);
        DebugTool.GetInstance().AddLogListener(uploaded.Add);
        DebugTool.Log("WS_STOP", "closed", true);
        DebugTool.Log("private", false);

        // Assert.Single proves that neither "early", sent before the listener was added, nor
        // "private", sent with false, reached it.
        Assert.Matches(@"^\[WS_STOP\]\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{13}:closed$", Assert.Single(uploaded));
        // The flag does not decide what is logged: "private" is found in the host's log although
        // it was kept from the listener.
        Assert.Equal([true, false, true], ((string[])["early", "closed", "private"]).Select(host.Logged));
    }

    [Fact]
    public void Developer_logs_are_dated_and_packets_are_dumped_only_on_request()
    {
        using HeadlessHost host = FoundationHost.Start();
        DevelopLogManager.Log(DevelopLogTypes.RTC_SUMMARY, "T", "today");
        // Moving the clock by a day between two lines of the same type must give two files; one
        // shared file would make the count 1.
        host.Clock.Advance(TimeSpan.FromDays(1));
        DevelopLogManager.Log(DevelopLogTypes.RTC_SUMMARY, "T", "tomorrow");
        DevelopLogManager.Log(DevelopLogTypes.DRIVE_SAVE_RESP_05, "", "unwanted");
        ApplicationRuntime.SetIsSaveLandmark(true);
        DevelopLogManager.Log(DevelopLogTypes.DRIVE_SAVE_RESP_05, "", "packet");

        Assert.Equal(2, Directory.GetFiles(FilePathConfig.GetSaveSummaryFolder(), "SummaryLog-Rtc-*.txt").Length);
        // The packet's file carries number 0, so the unwanted packet before it neither wrote a
        // file nor used up a number.
        Assert.Equal("packet", File.ReadAllText(FilePathConfig.GetSaveResp05Folder() + "0_result.txt"));
    }

    [Fact]
    public void Settings_and_the_device_id_survive_a_restart()
    {
        using var folder = new TempFolder();
        string uuid;
        using (FoundationHost.Start(folder.Path))
        {
            uuid = SystemUtils.GetUuid();
            // Reading with a default also stores it. The second run asks with 9 and still gets 5.
            DataCacheHelper.GetInt("first default", 5);
            DataCacheHelper.SaveObject("kept", new ApplicationConfig { AppName = "名字" });
            DataCacheHelper.SaveObject("dropped", new ApplicationConfig());
            // Saving null over a stored object removes it, so the next run reads null and not the
            // earlier config.
            DataCacheHelper.SaveObject<ApplicationConfig>("dropped", null);
        }

        using HeadlessHost host = FoundationHost.Start(folder.Path);
        Assert.Matches("^[0-9a-f]{12}$", uuid);
        Assert.Equal((uuid, 5, "名字"), (SystemUtils.GetUuid(), DataCacheHelper.GetInt("first default", 9), DataCacheHelper.GetObject<ApplicationConfig>("kept")!.AppName));
        Assert.Null(DataCacheHelper.GetObject<ApplicationConfig>("dropped"));
    }

    [Theory]
    [InlineData("zh-CN", Languages.CHINESE)]
    [InlineData("zh-TW", Languages.ENGLISH)]
    public void Resuming_chooses_the_language_again(string system, Languages chosen)
    {
        using HeadlessHost host = FoundationHost.Start();
        // The language changes after the host has started, so the resume on the next line has to
        // read it anew. Traditional Chinese falls to English, so a test for the "zh" prefix alone
        // would be wrong.
        host.Profile.Language = system;
        host.World.SetPaused(false);
        Assert.Equal(chosen, LanguageManager.GetInstance().Language);
    }

    /// <summary>
    /// The last two cases guard against regex habits in .NET: $ also matches before a final
    /// newline, and \d also accepts digits such as the full-width zero.
    /// </summary>
    [Theory]
    [InlineData("13800138000", true)]
    [InlineData("12800138000", false)]
    [InlineData("1380013800", false)]
    [InlineData("13800138000\n", false)]
    [InlineData("1380013800０", false)]
    public void A_phone_number_is_eleven_ASCII_digits(string text, bool valid) => Assert.Equal(valid, VerifyUtils.VerifyPhoneNum(text));

    /// <summary>
    /// In the short form each digit is doubled, so the 8 in "#f008" becomes 0x88, which is 136 /
    /// 255 or about 0.53. Without alpha digits the colour is opaque, while unreadable text gives
    /// zero for alpha too.
    /// </summary>
    [Theory]
    [InlineData("FF0000", 1, 1)]
    [InlineData("#f008", 1, 0x88 / 255f)]
    [InlineData("red", 0, 0)]
    public void Hex_colours_parse_or_give_zeros(string text, float red, float alpha) => Assert.Equal(new Color(red, 0, 0, alpha), ColorUtils.ConvertHexToColor(text));
}
