/*
 * Composes the requests for app configuration, feedback, module configuration and algorithm
 * version. Each method only picks an address and names its fields; Build puts the device
 * parameters in front and encrypts the whole.
 */
using static Velto.Communication.NetworkRequestParamBuilder;

namespace Velto.Communication;

/// <summary>The requests about the app itself.</summary>
public static class NetParamsBuilderForSettings
{
    public static PostParam GetAppConfig() => Build(WebUrlAddress.URL_UPGRADE_PLATFORM);

    public static PostParam GetFeedBack(int userId, string? info, string? phone, IEnumerable<string> listUrl) =>
        Build(WebUrlAddress.URL_GO_REPORT, ("user_id", userId), ("info", info), ("contact", phone), ("imgs", FeedbackListToString(listUrl)));

    public static PostParam GetUserModuleConfig(int userId) => Build(WebUrlAddress.URL_GET_DYNAMIC_MODULE_CONFIG, ("user_id", userId));

    public static PostParam AddAlgorithmVersionRecord(int userId, string? version) =>
        Build(WebUrlAddress.URL_ADD_ALGORITHM_VERSION_RECORD, ("user_id", userId), ("algorithm_version", version));

    /// <summary>
    /// Two entries "a" and "b" give "a###b"; a single entry has no separator and an empty list
    /// gives "".
    /// </summary>
    public static string FeedbackListToString(IEnumerable<string> listUrl) => string.Join("###", listUrl);
}
