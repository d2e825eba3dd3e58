/*
 * Moves the sliders and toggles of the tracking panel and compares them with the controller
 * parameters read back from the data cache. Stored fetches them anew on each use, so a change that
 * stayed in memory would fail. Rows tells which of the iris and blink sliders are on show, as two
 * toggles decide that.
 */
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

        // The blink slider is hidden until automatic blinking is on, and the last entry of Slides
        // needs it.
        Host.Click("TogAutoBlink");
        foreach ((string slider, float fraction, Func<AvatarControllerParams, float> field, float stored) in Slides)
        {
            Host.Slide(slider, fraction);
            Assert.Equal((slider, stored), (slider, MathF.Round(field(Stored), 2)));
        }

        // The iris lock comes after the slides because it takes the iris sliders away.
        Array.ForEach(["TogLockArm", "TogLipsync", "TogLockIris"], Host.Click);
        Assert.Equal((false, true), Rows());
        string before = Json.Write(Stored);

        TurnScreen();
        Host.Click("BtnDynamicSetting");

        Assert.True(Stored is { Body.IsLockArm: true, face: { MouthByLipSync: true, isLockIris: true, isBlinkAuto: true } });
        // Opening the panel in the other orientation fills its controls from the stored values,
        // and this must not write anything different back.
        Assert.Equal(before, Json.Write(Stored));
        Assert.Equal((false, true), Rows());
        Assert.Equal(15, Sight.Find("SldShakerate").Get<Slider>()!.Value);
    }

    [Fact]
    public void The_smoothing_sliders_store_the_nearest_whole_sensitivity_and_a_stored_value_out_of_range_is_shown_and_saved_clamped()
    {
        GoLive();
        Host.Click("BtnDynamicSetting");
        Host.Click("LiveDynamicTrackPanel/BtnBack");
        // Set while the panel is closed, since opening it is what clamps: 20 becomes 15, shown as
        // slider value 1.
        VeltoDriveManager.GetAvatarControllerParams().Body.HeadSensitivity = 20;
        Host.Click("BtnDynamicSetting");
        Assert.Equal((1, 15), (Sight.Find("SldShakerate").Get<Slider>()!.Value, Stored.Body.HeadSensitivity));

        (string Slider, float Value, Func<AvatarControllerParams, int> Field, int Stored)[] moves =
        [
            ("SldShakerate", 7.5f, p => p.Body.HeadSensitivity, 8),
            ("SldShakerate", 8.5f, p => p.Body.HeadSensitivity, 8),
            ("SldShakerate", 15, p => p.Body.HeadSensitivity, 1),
            ("SldBodySmooth", 9.5f, p => p.Body.BodySensitivity, 6),
            ("SldBodySmooth", 1, p => p.Body.BodySensitivity, 15),
            ("SldIrisSmooth", -3.7f, p => p.face.IrisSensitivity, 3),
            ("SldIrisSmooth", -8.9f, p => p.face.IrisSensitivity, 8),
        ];
        foreach ((string slider, float value, Func<AvatarControllerParams, int> field, int stored) in moves)
        {
            // Setting the value directly hits exact halves, which a drag could miss.
            Sight.Find(slider).Get<Slider>()!.Value = value;
            Assert.Equal((slider, value, stored), (slider, value, field(Stored)));
        }
    }

    /// <summary>
    /// Either iris slider is enough for true, so false means that both are gone.
    /// </summary>
    private static (bool Iris, bool Blink) Rows() =>
        ((Sight.TryFind("SldIrisPos") ?? Sight.TryFind("SldIrisSmooth")) is not null, Sight.TryFind("SldBlinkrate") is not null);
}
