using static Velto.Drive.HandGestures;

namespace Velto.Drive;

/// <summary>The stored choice of a held prop: which one, in which hands, and whether it poses the arms too.</summary>
public sealed class HandHandleGesture
{
    /// <summary>Empty for no prop.</summary>
    public string Name = "";

    /// <summary>A number of <see cref="HandHandles"/>.</summary>
    public int Index;
    public int LeftGesture;
    public bool IsUseLeft;
    public bool LeftIsLockArm;
    public int RightGesture;
    public bool IsUseRight;
    public bool RightIsLockArm;

    private static readonly HandGestures[] GestureOfIndex =
    [
        NoGesture, HandleMagicStick, HandleMicPhone, HandleMicPhone, HandleWaterGun, HandleLolliPop, HandleFan, HandleLightStick,
        HandlePhone, HandleShallot, HandleRadish, HandleBear, HandleGuitar, HandleTuanShan,
    ];

    public void SetSide(bool isLeft, bool isRight)
    {
        int code = (int)GestureOfIndex.ElementAtOrDefault(Index);
        (IsUseLeft, LeftGesture) = (isLeft, isLeft ? code : 0);
        (IsUseRight, RightGesture) = (isRight, isRight ? code : 0);
    }

    internal bool Uses(BodySide side) => side.IsLeft ? IsUseLeft : IsUseRight;

    internal bool LocksArm(BodySide side) => side.IsLeft ? LeftIsLockArm : RightIsLockArm;
}
