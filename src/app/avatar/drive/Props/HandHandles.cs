/*
 * Holds the fixed data of thirteen held props: for each a number, a resource path and two
 * placements, one for female and one for male avatars, tied together only by the shared ending of
 * their names. HandHandleGesture stores the number as its Index and uses it as a position in its
 * gesture array, so the numbers and that array must keep the same order. Nothing is computed here;
 * callers read the constants and fields directly. A new prop needs a number, a path, both
 * placements and a matching entry in the gesture array.
 */
namespace Velto.Drive;

/// <summary>Numbers, resource paths and placements of thirteen held props. Props from item folders bring their own.</summary>
public static class HandHandles
{
    /// <summary>
    /// A three-way setting, unlike the plain lock flags that HandHandleGesture keeps for each arm.
    /// An int that was never assigned holds 0 and so reads as not supported.
    /// </summary>
    public const int LockArmTypeNotSupport = 0;
    public const int LockArmTypeSupport = 1;
    public const int LockArmTypeAuto = 2;

    /// <summary>
    /// The numbers run from 0 to 13 without a gap because SetSide finds the gesture by position: 4
    /// picks the fifth entry, HandleWaterGun. They are part of the stored choice, so renumbering
    /// would turn a saved prop into another. 0 picks NoGesture, and a number beyond the array gives
    /// the enum's default, code 0.
    /// </summary>
    public const int IndexNone = 0;
    public const int IndexMagicStick = 1;
    public const int IndexMicPhoneBlack = 2;
    /// <summary>
    /// The two microphones have their own numbers and paths but share one gesture, HandleMicPhone.
    /// </summary>
    public const int IndexMicPhonePink = 3;
    public const int IndexWaterGun = 4;
    public const int IndexLollipop = 5;
    public const int IndexFan = 6;
    public const int IndexLightStick = 7;
    public const int IndexPhone = 8;
    public const int IndexShallot = 9;
    public const int IndexRadish = 10;
    public const int IndexBear = 11;
    public const int IndexGuitar = 12;
    public const int IndexTuanShan = 13;

    /// <summary>
    /// The spelling of a path does not always follow its constant: "MicphoneBlack" has a small p
    /// and "LolliPop" a capital one. Use the constant rather than building a path from the prop's
    /// name.
    /// </summary>
    public const string PathMagicStick = "Handle/MagicStick";
    public const string PathMicPhoneBlack = "Handle/MicphoneBlack";
    public const string PathMicPhonePink = "Handle/MicphonePink";
    public const string PathWaterGun = "Handle/WaterGun";
    public const string PathLollipop = "Handle/LolliPop";
    public const string PathFan = "Handle/Fan";
    public const string PathLightStick = "Handle/LightStick";
    public const string PathPhone = "Handle/Phone";
    public const string PathShallot = "Handle/Shallot";
    public const string PathRadish = "Handle/Radish";
    public const string PathBear = "Handle/Bear";
    public const string PathGuitar = "Handle/Guitar";
    public const string PathTuanShan = "Handle/TuanShan";

    // Left position and angles, right position and angles, scale. A one-handed prop parks its other copy at (-100, -100, 0).
    public static readonly HandHandleTransform TransformMagicStickFemale =
        new(-0.0443f, -0.0182f, 0.142f, 86.028f, 196.558f, 198.28f, 0.0366f, -0.0075f, 0.1492f, 89.64f, 189.49f, 190.65f,
            0.205f, 0.205f, 0.205f);
    /// <summary>
    /// Not the female placement enlarged: the scale grows about 1.7 times, from 0.205 to 0.35, but
    /// the left x only about 1.2 times, from -0.0443 to -0.054. Each placement has to be adjusted
    /// by itself.
    /// </summary>
    public static readonly HandHandleTransform TransformMagicStickMale =
        new(-0.054f, -0.038f, 0.18f, 84, 163, 161, 0.0542f, -0.0222f, 0.2025f, 89.64f, 189.49f, 190, 0.35f, 0.35f, 0.35f);

    public static readonly HandHandleTransform TransformMicPhoneBlackFemale =
        new(-0.042f, -0.0223f, 0.04f, 7.913f, 359, 3.677f, 0.0333f, -0.0177f, 0.0313f, 2.49f, 355.9f, 4.0558f, 0.68f, 0.68f, 0.68f);
    public static readonly HandHandleTransform TransformMicPhoneBlackMale =
        new(-0.062f, -0.0258f, 0.0446f, 2.49f, 356, 4, 0.0592f, -0.0189f, 0.0461f, 357, 354, 2.383f, 0.82f, 0.82f, 0.82f);

    /// <summary>
    /// Repeats the numbers of the black microphone, as the male one below does. To keep both
    /// colours alike in the hand, change them together.
    /// </summary>
    public static readonly HandHandleTransform TransformMicPhonePinkFemale =
        new(-0.042f, -0.0223f, 0.04f, 7.913f, 359, 3.677f, 0.0333f, -0.0177f, 0.0313f, 2.49f, 355.9f, 4.0558f, 0.68f, 0.68f, 0.68f);
    public static readonly HandHandleTransform TransformMicPhonePinkMale =
        new(-0.062f, -0.0258f, 0.0446f, 2.49f, 356, 4, 0.0592f, -0.0189f, 0.0461f, 357, 354, 2.383f, 0.82f, 0.82f, 0.82f);

    public static readonly HandHandleTransform TransformWaterGunFemale =
        new(-0.0639f, -0.0164f, 0.0292f, 275, 0, 182, 0.0592f, -0.0115f, 0.0307f, 85, 0, 2, 0.85f, 0.85f, 0.85f);
    public static readonly HandHandleTransform TransformWaterGunMale =
        new(-0.094f, -0.018f, 0.0387f, 277, 33, 151, 0.0894f, -0.012f, 0.0414f, 82.82f, 69.9f, 74.28f, 1.1f, 1.1f, 1.1f);

    public static readonly HandHandleTransform TransformLollipopFemale =
        new(-0.05f, -0.02f, 0, 80, 184, 208, 0.05f, -0.02f, 0, 296, 4, 207, 1.5f, 1.5f, 1.5f);
    public static readonly HandHandleTransform TransformLollipopMale =
        new(-0.0671f, -0.0196f, 0.0039f, 80, 184, 208, 0.067f, -0.02f, 0.004f, 296, 4, 207, 2.5f, 2.5f, 2.5f);

    public static readonly HandHandleTransform TransformFanFemale =
        new(-0.0525f, -0.0186f, 0.0243f, 15, 201, 180, 0.0515f, -0.0204f, 0.0243f, 345, 158, 180, 0.82f, 0.82f, 0.82f);
    /// <summary>
    /// Angles are not confined to 0 to 360: -165 and -22 are the same turns as 195 and 338.
    /// </summary>
    public static readonly HandHandleTransform TransformFanMale =
        new(-0.07f, -0.02f, 0.04f, 165, 21, 0, 0.0715f, -0.0168f, 0.042f, -165, -22, 0, 1, 1, 1);

    public static readonly HandHandleTransform TransformLightStickFemale =
        new(-0.0324f, -0.0158f, -0.0106f, 83.3422f, 358.766f, 6.09721f, 0.0345f, -0.0196f, -0.0185f, 85, 5.4f, 0, 0.9f, 0.9f, 0.9f);
    public static readonly HandHandleTransform TransformLightStickMale =
        new(-0.0487f, -0.0258f, -0.0121f, 83.34f, 358.7f, 6.097f, 0.046679f, -0.02652f, -0.025f, 85, 5.4f, 0, 1.2f, 1.2f, 1.2f);

    public static readonly HandHandleTransform TransformPhoneFemale =
        new(-0.0693f, -0.0258f, 0.0226f, 184, 0, -25, 0.0713f, -0.03f, 0.022f, 350, 187.2f, 205.55f, 0.82f, 0.82f, 0.82f);
    public static readonly HandHandleTransform TransformPhoneMale =
        new(-0.1f, -0.035f, 0.0322f, 184, 0, -25, 0.1026f, -0.037f, 0.03f, 184, 0, 20, 1.1f, 1.1f, 1.1f);

    public static readonly HandHandleTransform TransformShallotFemale =
        new(-0.033f, -0.0132f, 0.0011f, 86.025f, 176.828f, 174.212f, 0.0346f, -0.0131f, 0.0064f, 85, 5.4f, 0, 0.9f, 0.9f, 0.9f);
    public static readonly HandHandleTransform TransformShallotMale =
        new(-0.0493f, -0.019f, -0.0008f, 78.5f, 269, 276, 0.053f, -0.0203f, 0.009f, 87.1568f, 10.136f, 10.729f, 1.4f, 1.4f, 1.4f);

    /// <summary>
    /// The one prop with unequal scales: 0.82 in y against 0.56 in x and z, so a single scale
    /// number could not replace the three.
    /// </summary>
    public static readonly HandHandleTransform TransformRadishFemale =
        new(-0.0401f, -0.0091f, 0.047f, 83, 347, 349, 0.0374f, -0.0056f, 0.0477f, 83, 5.8f, 4.5f, 0.56f, 0.82f, 0.56f);
    public static readonly HandHandleTransform TransformRadishMale =
        new(-0.05f, -0.027f, 0, 83, 347, 349, 0.047f, -0.028f, 0, 83, 5.8f, 4.5f, 0.7f, 1, 0.7f);

    /// <summary>
    /// Held in the left hand, so the right copy is the parked one.
    /// </summary>
    public static readonly HandHandleTransform TransformBearFemale =
        new(0.004f, -0.111f, -0.089f, 309.67975f, 268.64993f, 285.60553f, -100, -100, 0, 0, 0, 0, 0.9f, 0.9f, 0.9f);
    public static readonly HandHandleTransform TransformBearMale =
        new(-0.008f, -0.117f, -0.088f, 309.67975f, 268.64993f, 285.60553f, -100, -100, 0, 0, 0, 0, 1.2f, 1.2f, 1.2f);

    /// <summary>
    /// The reverse of the bear: the left copy is parked and the right hand holds the prop.
    /// </summary>
    public static readonly HandHandleTransform TransformGuitarFemale =
        new(-100, -100, 0, 0, 0, 0, 0.0133f, 0.0285f, -0.2248f, 351.731f, 92.4177f, 195.286f, 0.065f, 0.065f, 0.065f);
    public static readonly HandHandleTransform TransformGuitarMale =
        new(-100, -100, 0, 0, 0, 0, -0.001f, 0.037f, -0.341f, 358.7f, 96.76f, 194.45f, 0.09f, 0.09f, 0.09f);

    /// <summary>
    /// Left and right get the same numbers, where the other two-handed props change the sign of x
    /// between the hands. The male placement repeats them too.
    /// </summary>
    public static readonly HandHandleTransform TransformTuanShanFemale =
        new(0.037f, -0.015f, -0.019f, 54.61f, 278, 271, 0.037f, -0.015f, -0.019f, 54.61f, 278, 271, 0.61f, 0.61f, 0.61f);
    public static readonly HandHandleTransform TransformTuanShanMale =
        new(0.037f, -0.015f, -0.019f, 54.61f, 278, 271, 0.037f, -0.015f, -0.019f, 54.61f, 278, 271, 0.61f, 0.61f, 0.61f);
}
