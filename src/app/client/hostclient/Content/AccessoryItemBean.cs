namespace Velto.HostClint.Common;

/// <summary>An avatar's accessory as the server describes it.</summary>
public class AccessoryItemBean
{
    public string? name;
    public bool isChecked;
    public int accessory_id;
    public string? accessory_image_url;
    public int type;

    public virtual AccessoryItemBean Clone() => (AccessoryItemBean)MemberwiseClone();
}

/// <summary>The server's list of accessories.</summary>
public class LiveChAccessoryBeanList
{
    public List<AccessoryItemBean> liveChAccessoryBeanList = [];
}
