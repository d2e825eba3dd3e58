namespace Velto.Business.User;

/// <summary>The avatar and scene that the server keeps for the user.</summary>
public class UserConfigForScene : StoredRecord<UserConfigForScene>
{
    public int virtual_id;
    public int character_type;
    public int custom_character_id;
    public string? glb_dow_url;
    public int character_sex;
    public string? virtual_bg;
    public int is_notice;
    public int is_screen;
    public float perspective_x;
    public float perspective_y;
    public float perspective_z;
    public float bg_x;
    public float bg_y;
    public float bg_z;
    public int lock_iris;
    public int arm_lock;
    public int volume_size = 200;
    public int is_3d;
    public string? character_config;
    public string? character_address;
    public string? face_landmark_url;
    public string? land_mark_md5;
    public string? shelter_landmark_url;
    public string? shelter_landmark_md5;
    public int source;
    public string? start_color;
    public string? end_color;
    public string? materials_name;
}
