/*
 * Supplies the expression code with resource folders, default values and a table of blend-shape
 * synonyms. The table is flattened once, at type initialisation, into a lookup from name to group
 * number, so two names with the same number stand for the same shape. A group's number is its
 * position in the list, so inserting or moving a group renumbers those behind it.
 */
namespace Velto.Drive;

/// <summary>Where the built-in expressions lie, and which blend-shape names mean the same shape on different models.</summary>
public static class ExpressionConfig
{
    /// <summary>
    /// SpecialExpressionBasicHelper reads this whole folder at the first request and keys the files
    /// by their Name, which must therefore be present and unique.
    /// </summary>
    public const string FCL_PATH = "Expression/Fcl/";
    public const string VFX_PATH = "Expression/VFX/";
    /// <summary>
    /// Weights run from 0 to 100, so this is a shape at full strength.
    /// </summary>
    public const float DEFAULT_WEIGHT = 100;
    public const float INITIAL_WEIGHT = 0;

    /// <summary>Seconds.</summary>
    public const float DEFAULT_DURATION = 3;

    /// <summary>Groups of synonyms.</summary>
    public static readonly IReadOnlyList<IReadOnlyList<string>> mBlendShapeGroups =
    [
        ["Fcl_ALL_Neutral"], ["Fcl_ALL_Angry"], ["Fcl_ALL_Fun"], ["Fcl_ALL_Joy"], ["Fcl_ALL_Sorrow"], ["Fcl_ALL_Surprised"],
        ["Fcl_BRW_Angry", "怒り眉2", "怒り眉"], ["Fcl_BRW_Fun", "喜び眉", "眉_上"], ["Fcl_BRW_Joy", "喜び眉"],
        ["Fcl_BRW_Sorrow", "悲しみ眉", "困り眉", "困る"], ["Fcl_BRW_Surprised", "喜び眉"],
        ["Fcl_EYE_Natural"], ["Fcl_EYE_Angry", "怒り", "吊り目"], ["Fcl_EYE_Close", "まばたき", "まばたき目"],
        ["Fcl_EYE_Close_R", "まばたき目_right"], ["Fcl_EYE_Close_L", "まばたき目_left"], ["Fcl_EYE_Fun", "笑い", "笑い目"],
        ["Fcl_EYE_Joy", "笑い", "笑い目"],
        ["Fcl_EYE_Joy_R", "笑い目_right", "ウインク右2", "ウィンク右", "Eye_Blink_R", "eyeBlinkRight"],
        ["Fcl_EYE_Joy_L", "笑い目_left", "ウインク2", "ウィンク", "Eye_Blink_L", "eyeBlinkLeft"], ["Fcl_EYE_Sorrow", "悲しみ"],
        ["Fcl_EYE_Surprised", "びっくり", "ジト目打消し用"], ["Fcl_EYE_Spread", "びっくり", "ジト目打消し用"],
        ["Fcl_EYE_Iris_Hide"], ["Fcl_EYE_Highlight_Hide"],
        ["Fcl_MTH_Close"], ["Fcl_MTH_Up"], ["Fcl_MTH_Down"], ["Fcl_MTH_Angry"], ["Fcl_MTH_Small"], ["Fcl_MTH_Large"],
        ["Fcl_MTH_Neutral"], ["Fcl_MTH_Fun", "笑い口", "ん", "にっこり"], ["Fcl_MTH_Joy"], ["Fcl_MTH_Sorrow"],
        ["Fcl_MTH_Surprised"], ["Fcl_MTH_SkinFung"], ["Fcl_MTH_SkinFung_R"], ["Fcl_MTH_SkinFung_L"], ["Fcl_MTH_A", "あ"],
        ["Fcl_MTH_I", "い"], ["Fcl_MTH_U", "う"], ["Fcl_MTH_E", "え"], ["Fcl_MTH_O", "お"],
        ["Fcl_HA_Hide"], ["Fcl_HA_Fung1"], ["Fcl_HA_Fung1_Low"], ["Fcl_HA_Fung1_Up"], ["Fcl_HA_Fung2"], ["Fcl_HA_Fung2_Low"],
        ["Fcl_HA_Fung2_Up"], ["Fcl_HA_Fung3"], ["Fcl_HA_Fung3_Up"], ["Fcl_HA_Fung3_Low"], ["Fcl_HA_Short"],
        ["Fcl_HA_Short_Up"], ["Fcl_HA_Short_Low"],
        ["べー", "ぺろっ", "tongueOut"], ["ワ", "お"], ["><", "はぅ"], ["白丸目"], ["ぐるぐる目"], ["ハート目"],
        ["しいたけ目"], ["瞳大", "瞳全部_大"], ["瞳小", "瞳全部_小"],
    ];

    /// <summary>Each name's group, in the order in which the names first occur. A name of several groups belongs to the last.</summary>
    public static readonly IReadOnlyDictionary<string, int> mDictBlendShapes = NumberNames();

    /// <summary>
    /// Runs from a static initialiser, and those execute in textual order, so the groups have to be
    /// declared above the dictionary.
    /// </summary>
    private static OrderedDictionary<string, int> NumberNames()
    {
        var numbers = new OrderedDictionary<string, int>();
        foreach ((int number, IReadOnlyList<string> group) in mBlendShapeGroups.Index())
        {
            foreach (string name in group)
            {
                // Assigning through the indexer lets a repeated name overwrite its number but keep
                // its place, where Add would throw. "喜び眉" is in groups 7, 8 and 10: it ends with
                // 10, yet still stands right after "Fcl_BRW_Fun".
                numbers[name] = number;
            }
        }

        return numbers;
    }
}
