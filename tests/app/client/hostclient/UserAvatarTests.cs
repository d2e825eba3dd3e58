/*
 * Tests how the user's stored avatar record and configuration become a loaded model and a drive
 * mode. The constructor signs in and clears the recorded events, so a test sees just those it
 * causes. Each test saves its data through UserManager or the data cache first and then calls
 * UserHelper.InitUserAvatar, which reads it. The rig's server supplies the model files and the
 * full-body check, and its fault table breaks or silences chosen routes.
 */
using Velto.Base;
using Velto.Business.User;
using Velto.Drive;
using Velto.HostClint.Common;
using Velto.Server;

namespace Velto.Client.Tests;

public sealed class UserAvatarTests : IDisposable
{
    private readonly ClientRig _rig = new(grantCamera: false);

    public UserAvatarTests()
    {
        _rig.SignIn();
        _rig.Events.Clear();
        ClientConstants.channel = "room";
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_custom_model_loads_with_its_sex_and_a_broken_one_shows_its_error_and_ends_the_dialog()
    {
        string address = _rig.Server.Publish(BuiltIn.Character("boy"));
        UserManager.SaveUserAvatarInfo(new UserAvatarInfo { type = 3, source = 1, character_sex = 1, character_address = address });
        // The fault applies once: the first load gets a truncated file and fails, and the second
        // gets the whole file from the same address. The failed load must still raise the event
        // that hides the dialog, or the wait below would not end.
        _rig.Server.Faults.Set("/files/*", new Fault.Truncate(), times: 1);
        UserHelper.InitUserAvatar();
        _rig.Await<EventHideLoadAvatarDialog>();
        Assert.StartsWith("Load Error", _rig.Tips[^1]);
        Assert.Null(_rig.Avatar!.Model);

        UserHelper.InitUserAvatar();
        _rig.Await<EventHideLoadAvatarDialog>();
        Assert.Equal((true, false), (_rig.Avatar.IsReady, _rig.Avatar.IsFemale));
        Assert.Contains(_rig.Tips, tip => tip.StartsWith("加载中...", StringComparison.Ordinal) && tip.EndsWith('%'));
    }

    [Fact]
    public void A_record_that_names_no_model_loads_nothing_and_asks_for_no_dialog()
    {
        // In turn: no record, a type without a model, an empty file list, a list that is broken
        // JSON, and an empty record. All five must pass without an exception or an event.
        UserAvatarInfo?[] records = [null, new() { type = 1 }, new() { ch_file_list = "[]" }, new() { ch_file_list = "[{" }, new()];
        foreach (UserAvatarInfo? record in records)
        {
            UserManager.SaveUserAvatarInfo(record);
            UserHelper.InitUserAvatar();
            _rig.Host.Step();
        }

        Assert.Empty(_rig.Events);
        Assert.NotNull(_rig.Avatar);
    }

    [Theory]
    [InlineData(0, null)]
    [InlineData(1, """{"status":"error"}""")]
    public void Full_body_drive_falls_back_to_the_upper_body_without_a_model(int allowed, string? reply)
    {
        // Starts from full-body settings left by an earlier session, so the test shows that mode,
        // pose source and model address are each reset and not merely left at their defaults.
        var stored = new AvatarControllerParams { DriveMode = AvatarControllerParams.ModeDancing };
        (stored.SourcePose, stored.Body.FullBodyModelRemoteUrl) = (AvatarControllerParams.SourcePoseFromNeurin, "left over");
        DataCacheHelper.SaveObject(AvatarController.KeyControllerParams, stored);
        UserManager.SaveUserConfigForFoundation(
            new() { allow_fullbody_mode = allowed, undrive_frame_delay_time = 55, lock_upper_body = 1 });
        _rig.Server.Faults.Set("/api/virtual_config/getAlgorithmMmodel", new Fault.Reply(reply ?? ""));

        UserHelper.InitUserAvatar();
        AvatarControllerParams live = _rig.Avatar!.GetControllerParams();
        _rig.Host.RunUntil(() => _rig.Avatar.IsReady && live.Body.FullBodyModelRemoteUrl is null);
        Assert.Equal((AvatarControllerParams.ModeUpperBody, AvatarControllerParams.SourcePoseFromRudp), (live.DriveMode, live.SourcePose));
        Assert.Equal((55, true), (live.UnDriveFrameDelayTime, live.Body.IsLockUpperBody));
        // The expected number of requests equals the flag: with 0 the server is not asked, with 1
        // it is asked once and its error reply causes the fallback.
        Assert.Equal(allowed, _rig.Server.Faults.Seen("/api/virtual_config/getAlgorithmMmodel"));
    }

    [Fact]
    public void A_full_body_check_that_fails_after_the_model_is_bound_still_falls_back_to_the_upper_body()
    {
        // The address of the last session's model is stored, so the model is bound in the full-body mode.
        var stored = new AvatarControllerParams { DriveMode = AvatarControllerParams.ModeDancing };
        stored.Body.FullBodyModelRemoteUrl = "left over";
        DataCacheHelper.SaveObject(AvatarController.KeyControllerParams, stored);
        UserManager.SaveUserConfigForFoundation(new() { allow_fullbody_mode = 1 });
        // The server does not answer, so the check is still open when the model is bound and the
        // pose source is Neurin for the moment.
        _rig.Server.Faults.Set("/api/virtual_config/getAlgorithmMmodel", new Fault.Silence());

        UserHelper.InitUserAvatar();
        _rig.Host.RunUntil(() => _rig.Avatar is { IsReady: true });
        AvatarControllerParams live = _rig.Avatar!.GetControllerParams();
        Assert.Equal(AvatarControllerParams.SourcePoseFromNeurin, live.SourcePose);

        // Within eleven seconds the check is given up, and its failure has to change the live
        // parameters of a model that is already bound.
        _rig.Host.RunFor(11);
        Assert.Equal((AvatarControllerParams.ModeUpperBody, AvatarControllerParams.SourcePoseFromRudp), (live.DriveMode, live.SourcePose));
    }
}
