namespace Velto.HostClint.Common;

/// <summary>The attributes of a held prop.</summary>
public sealed class KnapsackPropBean
{
    public string? name;
    public bool isChecked;
    public string? prop_image_url;
    public bool prop_select_left, prop_select_right;

    /// <summary>The lock-arm type.</summary>
    public int type;
    public bool is_lock_arm, is_lock_arm_selectable, isBothHands, hasSpringBone;

    public KnapsackPropBean Clone() => (KnapsackPropBean)MemberwiseClone();
}
