namespace Velto.Business.User;

/// <summary>The device and drive settings that the server keeps for the user.</summary>
public class UserConfigForFoundation : StoredRecord<UserConfigForFoundation>
{
    public int head_sensitivity;
    public int body_sensitivity;
    public int use_mean_filter_for_body_sensitivity;
    public int anti_aliasing;
    public int anti_aliasing_mobile;
    public int veltoai_drive_debug_mode;
    public int resolution_width;
    public int resolution_height;
    public int frame_rate;
    public int target_render_frame_rate;
    public int target_render_frame_rate_mobile;
    public int undrive_frame_delay_time;
    public int lock_upper_body;
    public int allow_fullbody_mode;
}
