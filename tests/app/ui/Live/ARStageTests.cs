/*
 * Follows the avatar from the ordinary live stage into AR and back, with clips or pictures
 * standing in for the camera. GoLive begins the live screen, EnterAr taps through to the AR stage,
 * and AwaitDriving waits for fresh tracking frames before a pose is read. Results are taken from
 * the avatar's bones, from the CameraRelocator that exists while AR runs, and from the drawn
 * screen. Scene changes take several frames, so the tests wait for conditions and do not assert
 * straight after a click.
 */
using Velto.Base;
using Velto.Drive;
using Velto.Rendering;

namespace Velto.Ui.Tests;

public sealed class ARStageTests : LiveScreenTest
{
    /// <summary>
    /// Single throws if there is no relocator or more than one, so EnterAr has to come before any
    /// use.
    /// </summary>
    private static CameraRelocator Tracked => World.Current.Components<CameraRelocator>().Single();

    private static AvatarController Avatar => World.Current.Components<AvatarController>().Single();

    [Fact]
    public void The_avatar_is_driven_in_AR_and_after_it_before_the_same_background()
    {
        GoLive(Samples.File("people/thanks.mkv"));
        string first = Stage.Background;
        Open("BtnBgSetting", "ContentBg");
        Choose("ContentBg/1");
        Host.RunUntil(() => Stage.Background != first);
        Host.Click("BtnBack");
        // Taken after the new background has arrived, so that it is the reference for both the AR
        // stage and the return from it.
        StageView before = Stage;

        EnterAr();
        Host.RunUntil(() => Stage.Background == before.Background && Tracked.avatarPosition != Vector3.Zero);
        AwaitDriving();
        // The left hand above the spine is a pose from the clip, which shows that tracking moves
        // the body and not just the head.
        Host.RunUntil(() => Bone(HumanoidBone.LeftHand).Position.Y > Bone(HumanoidBone.Spine).Position.Y + 0.1f);

        Host.Click("BtnSwitchArMode");
        Host.RunUntil(() => Stage.Background == before.Background && !Avatar.GetControllerParams().EnableARView);
        AwaitDriving();

        // AR moves the avatar to the tracked position; on leaving, that offset has to be undone
        // and the camera put back to within 0.05.
        Assert.Equal(Vector3.Zero, Avatar.Model!.Transform.LocalPosition);
        Assert.InRange(Vector3.Distance(before.Camera, Stage.Camera), 0, 0.05f);
        Assert.NotNull(Sight.TryFind("BtnSwitchScreen"));
    }

    [Fact]
    public void The_preview_is_an_upright_mirror_and_nothing_on_the_live_screen_takes_the_camera_from_AR()
    {
        using var folder = new TempFolder();
        GoLive(TestCard.Save(folder.File("card.png"), 640, 480));
        Host.Click("BtnCamRotate");
        EnterAr();
        Host.RunUntil(() => ReadPreview() == TestCard.Mirrored && CameraTexture.AllPlaying.Count == 1);
        CameraTexture camera = CameraTexture.AllPlaying[0];

        // From here to the wait, the test does things on the live screen that might start or stop
        // a camera. The same CameraTexture must still be the one that is playing.
        Host.Click("BtnHeadPicture");
        Host.Press(Key.Escape);
        RevealArButton();
        Host.RunFor(2.1);

        Assert.Equal([camera], CameraTexture.AllPlaying);
        Assert.Equal(TestCard.Mirrored, ReadPreview());
        Assert.Equal(0, Vector2.Distance(new Vector2(135, 240), Sight.Find(PreviewFrame.PictureName).Rect.ScreenBounds.Size), 0.5f);
        Assert.All(["BtnSwitchScreen", "BtnCamRotate"], button => Assert.Null(Sight.TryFind(button)));
    }

    [Fact]
    public void Head_and_smile_come_from_the_device_and_turn_the_way_the_server_turns_them()
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.File("tilted.png"), Selfies.Of("portrait.png").First().TurnedClockwise(15).ToTexture().EncodePng());
        GoLive(folder.File("tilted.png"));
        AwaitDriving();
        Quaternion byServer = Bone(HumanoidBone.Head).Rotation;
        // Makes sure that the 15 degree tilt was seen at all; with a head near upright the
        // comparison below would prove little about direction.
        Assert.True(Quaternion.Angle(Quaternion.Identity, byServer) > 10);

        EnterAr();

        Host.RunUntil(() => Tracked.arkitBlendshapes[BsIndex.MouthSmileLeft] > 0.3f);
        // A turn of the same size in the opposite direction would be more than 20 degrees away, so
        // this limit of 8 catches a wrong sign.
        Host.RunUntil(() => Quaternion.Angle(byServer, Tracked.headRotation) < 8);
        Assert.InRange(Quaternion.Angle(Bone(HumanoidBone.Head).Rotation, Tracked.headRotation), 0, 3);
    }

    [Fact]
    public void Without_a_camera_the_avatar_stands_in_view_and_quick_switches_leave_one_stage()
    {
        GoLive();
        string background = Stage.Background;
        RevealArButton();

        // Three taps come before the first switch can finish. The run that follows gives leftover
        // switches time to end, and one camera and one relocator must remain.
        Phone.ClickTwiceAtOnce("BtnSwitchArMode");
        Host.Click("BtnSwitchArMode");
        Host.RunUntil(() => World.Current.Components<CameraRelocator>().Any() && Stage.Background == background);
        Host.RunFor(3.2);

        Assert.Equal(SceneAR.CameraName, Camera.All.Single().Owner.Name);
        Assert.True(Avatar.GetControllerParams().EnableARView);
        Assert.InRange(Vector2.Distance(Stage.Face, new Vector2(0.5f, 0.6f)), 0, 0.1f);
    }

    private static Transform Bone(HumanoidBone bone) => Avatar.Model!.Get<Animator>()!.GetBone(bone)!;

    private static string ReadPreview()
    {
        Rect place = Sight.Find(PreviewFrame.PictureName).Rect.ScreenBounds;
        Texture2D screen = ScreenPicture.Take();
        // The card is read in fractions from its top left corner, while screen heights grow
        // upwards. So y = 0 samples at place.Max.Y, the top edge, and y = 1 at the bottom edge.
        return TestCard.Read(
            (x, y) => screen.Sample((place.X + x * place.Width) / Screen.Width, (place.Max.Y - y * place.Height) / Screen.Height));
    }

    private void RevealArButton()
    {
        // Hiding and showing the controls brings up the AR button; the tip panel is closed
        // afterwards.
        Host.Click("BtnClearScreen");
        Host.Click("BtnDisplayScreen");
        PanelManager.CloseTipPanel();
    }

    private void EnterAr()
    {
        RevealArButton();
        Host.Click("BtnSwitchArMode");
        Host.RunUntil(() => World.Current.Components<CameraRelocator>().Any());
    }

    /// <summary>More frames than can still be under way from the camera that ran before.</summary>
    private void AwaitDriving()
    {
        int driven = Stage.DrivenFrames;
        Host.RunUntil(() => Stage.DrivenFrames > driven + 20);
    }
}
