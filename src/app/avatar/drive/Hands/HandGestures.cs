/*
 * Names the gesture numbers, which the hand code passes around as plain integers and casts to this
 * enum without a check, so an unlisted number simply finds no preset and no reference.
 */
namespace Velto.Drive;

/// <summary>The gesture codes that drive data carries for each hand.</summary>
public enum HandGestures
{
    NoGesture = 0,
    Dislike = 1,
    Fist = 2,
    Like = 3,
    Ok = 4,
    ShowHeart = 5,
    Call = 6,
    Four = 7,
    Mute = 8,
    One = 9,
    Palm = 10,
    Peace = 11,
    Rock = 12,
    Stop = 13,
    StopInverted = 14,
    Three = 15,
    TwoUp = 16,
    TwoUpInverted = 17,
    Three2 = 18,
    PeaceInverted = 19,
    doubleHandShowHeart = 20,
    no_gesture_Together = 21,
    single_little_finger = 22,
    single_middle_finger = 23,
    single_gun1 = 24,
    single_gun2 = 25,
    DoubleHandShowHeartUpHead = 26,

    /// <summary>
    /// These have a preset for each hand that also locks the arm. IKController repeats 1020 as its
    /// own constant, so change both together.
    /// </summary>
    doubleHandPalm = 1020,
    doubleHandFist = 1023,
    doubleHandKungFuHello = 1024,

    /// <summary>
    /// The Handle codes have neither a preset nor a reference.
    /// </summary>
    HandleTuanShan = 9987,
    HandleGuitar = 9988,
    HandleBear = 9989,
    HandleRadish = 9990,
    HandleShallot = 9991,
    HandlePhone = 9992,
    HandleLightStick = 9993,
    HandleFan = 9994,
    HandleWaterGun = 9995,
    HandleLolliPop = 9996,
    HandleMicPhone = 9997,
    HandleMagicStick = 9998,

    /// <summary>The open palm of a hand that is not tracked.</summary>
    DontBleliveLandmark = 9999,
}
