/*
 * Checks that a push still carries sound after the live session behind it has been replaced, by a
 * new sign-in or by a server restart. The base class is given a camera picture, so its SignIn also
 * waits for the channel to be joined. HearAClap then looks for a clap in the server's recording.
 */
using Velto.HostClint.Common;

namespace Velto.Desktop.Tests;

/// <summary>The sound comes from the RTC engine, which exists only with a camera.</summary>
public sealed class PushSoundTests() : PushTest(TestCard.Save(Artifacts.File("streams/camera.png"), 64, 64))
{
    [Fact]
    public void A_logout_ends_the_push_and_closes_its_room_and_the_next_users_push_has_sound()
    {
        Press(Kuaishou, Started);
        UserHelper.Logout();
        Host.RunUntil(() => IsAllStopped && Host.Logged("StopPush answered"));

        SignIn();
        Host.Click("BtnLiveSetting");
        Press(Douyin, Started);
        HearAClap();
    }

    [Fact]
    public void A_push_keeps_its_sound_when_the_live_behind_it_is_started_anew()
    {
        Press(Douyin, Started);
        // Counts joins by their log line; a count above the one taken before the restart proves a
        // new join.
        int Joins() => Host.Lines.Count(line => line.Text.Contains("rtcChannel====>"));
        int before = Joins();
        Phone.Server.Restart();
        Host.RunUntil(() => Joins() > before);
        Assert.True(Host.Logged("restoreTask Lose"));
        HearAClap();
    }

    /// <summary>
    /// Claps again on each try, since an early clap may precede the sound's start. Onsets are
    /// searched only once the recording's length exceeds 200,000.
    /// </summary>
    private void HearAClap() => Host.RunUntil(() =>
    {
        Clapper.Current.Start();
        Host.RunUntil(() => !Clapper.Current.IsClapping);
        return Nginx.Recorded(Key) is { Length: > 200_000 } recording && recording.SoundOnsets().Length > 0;
    });
}
