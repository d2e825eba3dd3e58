using Velto.Business.Pinch;
using Velto.Business.User;
using Velto.Communication;

namespace Velto.HostClint.Common;

// The modules that the server switches on for a user. The login does not wait for them.
public sealed partial class UserHelper
{
    private static void RequestUserModuleConfig() => PostAsUser(
        NetParamsBuilderForSettings.GetUserModuleConfig,
        body => SetupModules(ServerRequests.Read<List<UserConfigForModule?>>(body)?.data),
        _ => { });

    private static void SetupModules(List<UserConfigForModule?>? modules)
    {
        if (modules?.Find(module => module?.name == "pinch_person") is { whether_enable: 1 })
        {
            PinchPersonManager.Setup(UserId);
        }
    }
}
