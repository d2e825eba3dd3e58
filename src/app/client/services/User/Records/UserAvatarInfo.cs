namespace Velto.Business.User;

/// <summary>One avatar that the user can choose.</summary>
public class UserAvatarInfo : StoredRecord<UserAvatarInfo>
{
    public int id;
    public int cr_id;
    public int custom_character_id;
    public string? name;
    public bool isChecked;
    public int type;
    public string? glb_dow_url;
    public string? character_config;
    public string? character_address;
    public int character_sex;
    public int loading_type;
    public string? image_url;
    public string? ch_file_list;
    public int ch_sex;
    public int source;
    public int ruvotool_code;
    public string? start_color;
    public string? end_color;
    public string? materials_name;
}
