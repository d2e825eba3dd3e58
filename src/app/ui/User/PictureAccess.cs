using Velto.HostClint.Common;

namespace IOS;

/// <summary>The permissions that a page needs before it offers the picture chooser, and how it explains them.</summary>
/// <param name="KeyPrefix">Begins the settings keys that mark an explanation as answered.</param>
/// <param name="CameraUse">Says when the page uses the camera.</param>
internal sealed record PictureAccess(string KeyPrefix, string CameraUse)
{
    private const string StorageNotice =
        "当您在我们的产品中进行直播缓存、插入图片等功能时，需要获取有关您设备的存储权限。如您拒绝将无法使用该功能，但并不影响您使用其他功能。";

    public static readonly PictureAccess HeadPicture = new("Headicon", "当您使用头像上传时");
    public static readonly PictureAccess Feedback = new("Addpicture", "当您使用图片功能的时候");

    /// <summary>True when both are granted. Otherwise it explains the first that is missing, and the user presses again.</summary>
    public bool CheckOrExplain()
    {
        if (!Permissions.Has(Permissions.WriteStorage))
        {
            DialogManager.ExplainPermission("存储权限使用说明", StorageNotice, KeyPrefix + "ExternalStorageWrite", UserHelper.ApplyPermission2);
            return false;
        }

        if (!Permissions.Has(Permissions.Camera))
        {
            string notice = CameraUse + "，我们需要访问您设备相机相关权限。如您拒绝将会使您无法使用该功能，但并不影响您使用其他功能";
            DialogManager.ExplainPermission("相机权限使用说明", notice, KeyPrefix + "ExternalCamera", () => UserHelper.ApplyPermission(false));
            return false;
        }

        return true;
    }
}
