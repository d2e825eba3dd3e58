using IOS;
using Velto.HostClint.Common;

namespace Velto.Ui;

/// <summary>Ends the user's session from a page.</summary>
internal static class Session
{
    public static void LogOut()
    {
        UserHelper.Logout();
        ScreenSizeUtils.ResetScaling();
    }
}
