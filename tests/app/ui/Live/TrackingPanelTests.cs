using Velto.Base;
using Velto.Drive;

namespace Velto.Ui.Tests;

public sealed class TrackingPanelTests : LiveScreenTest
{
    private static readonly (string Slider, float Fraction, Func<AvatarControllerParams, float> Field, float Stored)[] Slides =
    [
        ("SldIrisPos", 0.25f, p => p.face.irisRevise, -0.1f),
        ("SldIrisSmooth", 0.88f, p => p.face.IrisSensitivity, 3),
        ("SldMouthopen", 1, p => p.face.mouthOpenSize, 4),
        ("SldShakeHead", 0, p => p.Body.HeadYawSize, 0.6f),
        ("SldShakerate", 1, p => p.Body.HeadSensitivity, 1),
        ("SldBody", 0.75f, p => p.Body.BodyYawSize, 0.9f),
        ("SldBodySmooth", 0.1f, p => p.Body.BodySensitivity, 14),
        ("SldBlinkrate", 0.75f, p => p.face.blinkAutoRate, 4),
    ];

    private static AvatarControllerParams Stored => DataCacheHelper.GetObject<AvatarControllerParams>("ControllerParams")!;

    [Fact]
    public void Each_control_stores_its_field_at_once_and_the_other_orientation_shows_it()
    {
        GoLive();
        Host.Click("BtnDynamicSetting");
        Assert.Equal((true, false), Rows());

        Host.Click("TogAutoBlink");
        foreach ((string slider, float fraction, Func<AvatarControllerParams, float> field, float stored) in Slides)
        {
            Host.Slide(slider, fraction);
            Assert.Equal((slider, stored), (slider, MathF.Round(field(Stored), 2)));
        }

        Array.ForEach(["TogLockArm", "TogLipsync", "TogLockIris"], Host.Click);
        Assert.Equal((false, true), Rows());
        string before = Json.Write(Stored);

        TurnScreen();
        Host.Click("BtnDynamicSetting");

        Assert.True(Stored is { Body.IsLockArm: true, face: { MouthByLipSync: true, isLockIris: true, isBlinkAuto: true } });
        Assert.Equal(before, Json.Write(Stored));
        Assert.Equal((false, true), Rows());
        Assert.Equal(15, Sight.Find("SldShakerate").Get<Slider>()!.Value);
    }

    private static (bool Iris, bool Blink) Rows() =>
        ((Sight.TryFind("SldIrisPos") ?? Sight.TryFind("SldIrisSmooth")) is not null, Sight.TryFind("SldBlinkrate") is not null);
}
