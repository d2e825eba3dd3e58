namespace Velto.HostClint.Common;

/// <summary>A 3D background as the server describes it.</summary>
public class Bg3DItemBean
{
    public string? Name;
    public int Type;
    public int Bg3d_id;
    public string? Bg3d_url;
    public string? Path;
    public string? ManifestPath;
    public string? Thumbnail3d_image;

    public virtual Bg3DItemBean Clone() => (Bg3DItemBean)MemberwiseClone();
}

/// <summary>The server's list of 3D backgrounds.</summary>
public class LiveBg3DItemBeanList
{
    public List<Bg3DItemBean> LiveBg3DBeanList = [];
}
