namespace Velto.Drive;

/// <summary>The blend shapes that sculpt a realism face, named as the ends of their names on the mesh.</summary>
internal enum SculptingShape
{
    SmallEye, BigEye, DroopyEye, UpturnedEye, LowEye, HighEye, NarrowEyeDistance, WideEyeDistance,
    LowMouth, HighMouth, BigMouth, SmallMouth, ThinLip, ThickLip,
    SnubNose, PugNose, HawkNose, RomanNose, ShortNose, LongNose, WideNose, NarrowNose,
    AwlFace_short, AwlFace_long, AwlFace_narrowJaw, AwlFace_wideJaw, AwlFace_narrow, AwlFace_wide,
    SquareFace, DiamondShapedFace, gooseEgg, OvalFace,
    ArchanWealatap, RoundEye, PhoneixEye, RedPhoenixParallelogramEye,
}
