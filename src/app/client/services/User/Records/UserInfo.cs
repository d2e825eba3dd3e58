namespace Velto.Business.User;

/// <summary>The signed-in user's profile, under the server's names.</summary>
public class UserInfo : StoredRecord<UserInfo>
{
    public int user_id;
    public string? nickname;
    public int sex;
    public string? birthday;
    public string? icon_url;
    public string? city;
    public string? phone;
    public string? reg_type;
    public string? wechat_app_id;
    public string? qq_app_id;
    public int status;
    public string? age_group;
    public int age;
    public string? token;
    public int virtual_id;
    public string? virtual_bg;
    public int is_notice;
    public float perspective_x;
    public float perspective_y;
    public float perspective_z;
    public float bg_x;
    public float bg_y;
    public float bg_z;
    public int is_screen;
    public string? face_landmark_url = "";
    public string? land_mark_md5 = "";
    public string? shelter_landmark_url = "";
    public string? shelter_landmark_md5 = "";
}
