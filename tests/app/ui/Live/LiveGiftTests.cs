/*
 * Throws two gifts at the avatar on the live screen, saves a sheet of pictures of their flight,
 * and checks that the avatar stays where it was. The head position is read once at the start,
 * serves as the target for both gifts and is compared with the position at the end.
 */
using Velto.Drive;
using Velto.Rendering;

namespace Velto.Ui.Tests;

public sealed class LiveGiftTests : LiveScreenTest
{
    [Fact]
    public void Gifts_hit_the_avatar_where_the_live_screen_has_placed_it_and_leave_it_there()
    {
        GoLive();
        Vector3 head = VeltoDriveManager.GiftGetTargetHeadPos();
        // Index 0 selects no gift and only brings up the request to choose one.
        GiftController.GiftConfig(new GiftTestConfig { GiftIndex = 0 }, head, volume: 1);
        Phone.WaitForText("请选择礼物");

        var sheet = new ContactSheet(columns: 6);
        foreach (int index in (int[])[1, 2])
        {
            GiftController.GiftConfig(new GiftTestConfig { GiftIndex = index, BoomCount = 4, LifeTime = 3 }, head, volume: 1);
            // Pictures are taken 0.9, 1.4 and 2.4 seconds after the throw, within the lifetime of
            // 3.
            foreach (double pause in (double[])[0.9, 0.5, 1])
            {
                Host.RunFor(pause);
                sheet.Add($"gift {index}", Studio.Current.Capture(Camera.Main!, 270, 480));
            }

            Assert.Contains(Host.World.Components<GiftRecycle>(), gift => gift.Owner.Layer == Layers.WastedGift);
            Host.RunFor(3);
        }

        sheet.Save(Artifacts.File("sheets/gifts-live.png"));
        Assert.InRange(Vector3.Distance(head, VeltoDriveManager.GiftGetTargetHeadPos()), 0, 0.03f);
    }
}
