/*
 * Drives the configuration endpoints of a running server through a test device and reads the
 * effect back through the matching getters. Every test logs the device in before its first
 * request. Data() takes an answer that must succeed and Refused() one that must not. Two tests
 * also reach behind the endpoints, adding a module to the run context or putting a file where the
 * full body model belongs.
 */
namespace Velto.Server.Tests;

public class SettingsTests : ServerTest
{
    [Fact]
    public void Foundation_values_start_usable_and_change_only_within_their_range()
    {
        const string Update = "virtual_config/updateUserFoundationConfig";
        Device.LogIn(Phone);
        string[] keys =
            ["frame_rate", "target_render_frame_rate_mobile", "undrive_frame_delay_time", "resolution_width", "resolution_height"];
        var seeded = Device.AsUser("virtual_config/getUserFoundationConfig").Data();

        // The full body flag is accepted here but still read back as 0 below: it follows the model
        // file in the server's folder, not what a device sends.
        Device.AsUser(Update, "resolution_height=720&resolution_width=1280&allow_fullbody_mode=1").Data();
        // A refusal must store nothing: the width of 720 stands before the frame rate of 0, yet
        // the next reading still gives 1280.
        Device.AsUser(Update, "resolution_width=720&frame_rate=0").Refused();
        var changed = Device.AsUser("virtual_config/getUserFoundationConfig").Data();

        Assert.Equal([30, 30, 0, 1080, 1920], keys.Select(seeded.Number));
        Assert.Equal([30, 30, 0, 1280, 720], keys.Select(changed.Number));
        Assert.Equal(0, changed.Number("allow_fullbody_mode"));
    }

    [Fact]
    public void The_module_list_is_served_behind_three_slashes()
    {
        Device.LogIn(Phone);
        Server.Run.Context.Modules.Add("extra");

        var modules = Device.Send("//api/virtual_config/getDynamicModuleConfiguration", Device.Form($"user_id={Device.UserId}")).Data();

        Assert.Equal(("extra", "1"), (modules.Each("name")[^1], modules.Each("whether_enable")[^1]));
    }

    [Fact]
    public void Lighting_styles_are_numbered_from_zero_and_one_is_active()
    {
        const string Lights = """[{"grouping_id":9,"id":0,"name":"主灯光","color":"#ffffff","list":[{"id":0,"lightvalue":80}]}]""";
        Device.LogIn(Phone);

        Device.AsUser("user_light_config/addUserLight", $"grouping_name=通用&is_activate_grouping=1&json_str={Lights}").Data();
        Device.AsUser("user_light_config/addUserLight", $"grouping_name=动漫&is_activate_grouping=0&json_str={Lights}").Data();
        // An array holding null is valid JSON but describes no light group. The two names expected
        // below show that nothing of it was kept.
        Device.AsUser("user_light_config/addUserLight", "grouping_name=坏&is_activate_grouping=0&json_str=[null]").Refused();
        // The ampersand is sent unescaped and must stay in the name. Activating style 1 must also
        // switch off style 0, since one style is active at a time.
        Device.AsUser("user_light_config/updateUserLight", $"grouping_id=1&grouping_activate=1&grouping_name=A&B&json_str={Lights}").Data();
        var styles = Device.AsUser("user_light_config/getUserLight").Data();

        Assert.Equal(["0", "1"], styles.Each("id"));
        Assert.Equal(["通用", "A&B"], styles.Each("name"));
        Assert.Equal(["0", "1"], styles.Each("is_activate"));
        // The lights were sent with grouping_id 9; they come back with the number of the style
        // that holds them.
        Assert.Equal(1, styles[1]!["list"]![0].Number("grouping_id"));
        Assert.Equal(80, styles[1]!["list"]![0]!["list"]![0].Number("lightvalue"));

        Device.AsUser("user_light_config/deleteUserLight", "grouping_id=0").Data();
        Assert.Equal(["1"], Device.AsUser("user_light_config/getUserLight").Data().Each("id"));
        Device.AsUser("user_light_config/deleteUserAllLight").Data();
        Assert.Empty(Device.AsUser("user_light_config/getUserLight").Data().AsArray());
    }

    [Theory]
    [InlineData(OddFiles.ZeroDevice, "is not a regular file")]
    [InlineData(OddFiles.NamedPipe, "is not a regular file")]
    [InlineData("sparse file of 1073741824 bytes", "is larger than 512 MB")]
    public void A_full_body_model_that_is_no_model_file_is_not_offered_and_said_once(string kind, string said)
    {
        Device.LogIn(Phone);
        int Allowed() => Device.AsUser("virtual_config/getUserFoundationConfig").Data().Number("allow_fullbody_mode");
        OddFiles.Make(Server.Folders.FullBodyModel, kind);

        // Opening a pipe that has no writer blocks, so the requests run in a task and a hang
        // becomes a failure after ten seconds. Asking twice gives a repeated message the chance to
        // show.
        Task<int[]> asking = Task.Run(() => new[] { Allowed(), Allowed() });

        Assert.True(asking.Wait(TimeSpan.FromSeconds(10)), "the offer waited on the file");
        Assert.Equal([0, 0], asking.Result);
        Assert.Single(Terminal.ToString().Split('\n'), line => line.Contains(said, StringComparison.Ordinal));
        // Without the delete, the write would go into the device or pipe instead of replacing it.
        File.Delete(Server.Folders.FullBodyModel);
        File.WriteAllBytes(Server.Folders.FullBodyModel, [1, 2, 3]);
        Assert.Equal(1, Allowed());
        string masked = Device.AsUser("virtual_config/getAlgorithmMmodel").Data().Text("model_file_url");
        // The model is served with each byte XORed with 173, so 1, 2, 3 arrive as 172, 175, 174.
        Assert.Equal([1 ^ 173, 2 ^ 173, 3 ^ 173], WireDevice.Download(masked));
    }
}
