/*
 * Saves user records through the user manager and checks what memory and the stored preferences
 * hold afterwards. A restart is played by closing one headless host and opening another on the
 * same folder, with Setup called again to load the records.
 */
using Velto.Base;
using Velto.Business.User;

namespace Velto.Client.Tests;

public class UserStoreTests
{
    [Fact]
    public void The_profile_survives_a_restart_but_its_token_never_reaches_the_disk()
    {
        using var folder = new TempFolder();
        using (new HeadlessHost(folder.Path))
        {
            UserManager.Setup();
            var user = new UserInfo { user_id = 7, token = "secret-token" };
            UserManager.SaveUserInfo(user);
            // Changing the object after the save must not reach the stored profile, which still
            // gives 7.
            user.user_id = 8;
            Assert.Equal((7, "secret-token"), (UserManager.GetUserInfo()!.user_id, UserManager.GetUserInfo()!.token));
            // A damaged record has to read as null after the restart without costing the profile
            // beside it.
            Preferences.SetString(UserManager.KeyUserConfig, "{ damaged");
        }

        using var host = new HeadlessHost(folder.Path);
        UserManager.Setup();
        Assert.Equal(7, UserManager.GetUserInfo()!.user_id);
        Assert.Null(UserManager.GetUserConfigForScene());
        Assert.DoesNotContain("secret-token", File.ReadAllText(folder.File("preferences.json")));
    }

    [Fact]
    public void A_logout_deletes_the_profile_and_only_forgets_the_other_records()
    {
        using var host = new HeadlessHost();
        UserManager.Setup();
        UserManager.SaveUserInfo(new UserInfo());
        UserManager.SaveUserConfigForFoundation(new UserConfigForFoundation());
        // Unlike the profile, this record is changed in place, and the save without an argument
        // writes that change.
        UserManager.GetUserConfigForFoundation()!.frame_rate = 24;
        UserManager.SaveUserConfigForFoundation();

        UserManager.ClearUser();

        Assert.False(Preferences.Has(UserManager.KeyUserInfo));
        Assert.Null(UserManager.GetUserConfigForFoundation());
        // Read past the manager, which has forgotten the record, to show that it is still stored.
        Assert.Equal(24, DataCacheHelper.GetObject<UserConfigForFoundation>(UserManager.KeyUserFoundationConfig)!.frame_rate);
    }
}
