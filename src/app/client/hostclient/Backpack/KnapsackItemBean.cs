namespace Velto.HostClint.Common;

/// <summary>One item of the backpack.</summary>
public sealed class KnapsackItemBean
{
    public int assetId;
    public string? category, style, gender;

    /// <summary>"handprops", "emotion" or "action".</summary>
    public string? type;
    public string? name;
    public string? animName;
    public string? endpoint, bucketName;

    /// <summary>Joined, they are the archive's object key.</summary>
    public string? objectDir, objName;

    /// <summary>Despite its name, the archive's SHA-256 in lower-case hex.</summary>
    public string? md5;
    public string? thumbnail;
    public int version;
    public string? status, adminState;
    public int minVersion, maxVersion;

    /// <summary>JSON text: a <see cref="KnapsackPropBean"/> or a <see cref="KnapsackAnimBean"/>.</summary>
    public string? attrs;
    public string? extendInfo;
    public int inUse;
    public string? ossAccessKeyId, ossAccessSecret, ossSecurityToken;
    public bool isChecked;

    /// <summary>The sides as the user sees them in the mirror: "left" is the avatar's right hand.</summary>
    public bool prop_select_left, prop_select_right;

    /// <summary>Of a prop, its lock-arm type. Of an action, 1 for a built-in clip and 2 for a VMD package.</summary>
    public int datatype;
    public bool is_lock_arm, is_lock_arm_selectable, isBothHands, hasSpringBone;

    /// <summary>The item without its credentials, for the log.</summary>
    public override string ToString()
    {
        var shown = (KnapsackItemBean)MemberwiseClone();
        shown.ossAccessKeyId = shown.ossAccessSecret = shown.ossSecurityToken = null;
        return Json.Write(shown);
    }
}
