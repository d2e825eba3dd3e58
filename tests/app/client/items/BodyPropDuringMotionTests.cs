/*
 * Checks that a preset motion played once removes the avatar's seat, that a seat asked for
 * meanwhile does not appear, and that the earlier seat returns when the motion ends.
 */
using Velto.Business.Knapsack;
using Velto.Drive;

namespace Velto.Client.Tests;

public sealed class BodyPropDuringMotionTests
{
    [Fact]
    public void A_dance_puts_the_seat_away_and_the_same_one_comes_back_at_its_end()
    {
        using var stage = new ItemStage();
        KnapsackManager.LoadTestPresetMotionRes();
        ItemStage.SitOn("game_chair");
        stage.Host.RunFor(1);
        Assert.NotNull(stage.Find("game_chair"));

        VeltoDriveManager.PlayPresetAction(KnapsackManager.GetPresetMotion(PresetMotion.AiNi), isLoop: false);
        ItemStage.SitOn("moto");
        // The motion is still running after seven seconds and over after nine, so the two checks
        // lie on either side of its end.
        stage.Host.RunFor(7);
        Assert.Null(stage.Find("game_chair") ?? stage.Find("moto"));
        stage.Host.RunFor(2);
        Assert.NotNull(stage.Find("game_chair"));
    }
}
