namespace Velto.HostClint.Common;

/// <summary>The user's lighting styles, as they are stored.</summary>
public class LiveLightBeans
{
    public List<LiveLightBean> list = [];
}

/// <summary>One style: a setting for each of the four lights.</summary>
public class LiveLightBean
{
    public int id;
    public string? name;
    public int is_activate;
    public List<MainLightBean> list = [];
}

/// <summary>One light of a style.</summary>
public class MainLightBean
{
    /// <summary>The style's id.</summary>
    public int grouping_id;

    public int id;

    /// <summary>Shown to the user, and also what picks the scene's light.</summary>
    public string? name;

    public int is_activate;
    public string? color;

    /// <summary>The intensity in percent, then the vertical and the horizontal angle in degrees.</summary>
    public List<ItemLightBean> list = [];
}

/// <summary>One value of a light.</summary>
public class ItemLightBean
{
    public int id;
    public int light_id;
    public string? name;
    public int lightvalue;
}
