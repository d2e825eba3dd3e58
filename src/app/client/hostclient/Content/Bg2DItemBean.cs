namespace Velto.HostClint.Common;

/// <summary>One entry of the server's background list.</summary>
public class Bg2DItemBean
{
    /// <summary>Names a custom background when it is deleted.</summary>
    public int id;

    public int bg_id;
    public string? image_url;
    public string? name;
    public bool isChecked;
    public int is_3d;
    public string? url_3d;
    public string? url_pc_3d;

    /// <summary>1 for a picture that the user has added.</summary>
    public int customize_type;

    public string? thumbnail_image;

    public virtual Bg2DItemBean Clone() => (Bg2DItemBean)MemberwiseClone();
}
