namespace Velto.Drive;

/// <summary>The standard bones of a dance. Each member is spelt exactly as the files name the bone; 左 is left and 右 is right.</summary>
public enum BoneNames
{
    // Parent of all, centre, groove.
    全ての親, センター, グルーブ,

    // The targets of foot and toe.
    左足ＩＫ, 左つま先ＩＫ, 右足ＩＫ, 右つま先ＩＫ,

    // Lower body, spine, chest, neck, head, eyes.
    下半身, 上半身, 上半身2, 首, 頭, 左目, 右目, 両目,

    // Shoulder, upper arm, its twist, elbow, wrist.
    左肩, 左腕, 左腕捩れ, 左ひじ, 左手首,
    右肩, 右腕, 右腕捩れ, 右ひじ, 右手首,

    // Thigh, knee, ankle, toes.
    左足, 左ひざ, 左足首, 左つま先,
    右足, 右ひざ, 右足首, 右つま先,

    // The joints of thumb, index, middle, ring and little finger.
    左親指１, 左親指２, 左人指１, 左人指２, 左人指３, 左中指１, 左中指２, 左中指３, 左薬指１, 左薬指２, 左薬指３, 左小指１, 左小指２, 左小指３,
    右親指１, 右親指２, 右人指１, 右人指２, 右人指３, 右中指１, 右中指２, 右中指３, 右薬指１, 右薬指２, 右薬指３, 右小指１, 右小指２, 右小指３,

    None,
}
