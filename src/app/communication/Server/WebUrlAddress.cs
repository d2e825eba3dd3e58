/*
 * Composes the addresses of pages, server calls and sockets from the current Deployment. Each
 * property is worked out at every read, so nothing is cached when the deployment changes. Hosts
 * depend on the test flag, while the website and object storage do not. Reading an address without
 * a deployment throws, whereas isTest then answers false.
 */
namespace Velto.Communication;

/// <summary>Every server address. They are joined as plain text: the server expects the doubled slashes.</summary>
public static class WebUrlAddress
{
    /// <summary>
    /// A constant, since it does not depend on the deployment. The redirect value is
    /// percent-encoded: %2F stands for a slash, so it reads "/profile/".
    /// </summary>
    public const string WEB_USER_USER_KUAISHOU = "https://www.kuaishou.com/user/login?redirect=%2Fprofile/";

    /// <summary>Chooses the test hosts, and makes the real-time libraries verbose.</summary>
    public static bool isTest => World.CurrentOrNull?.Provided<Deployment>()?.IsTest ?? false;

    /// <summary>
    /// Ends with a slash, and the paths below begin with one: origin "O/" and "/api/user/login"
    /// give "O//api/user/login". Trimming either side changes every address built on it. Test hosts
    /// are used only if the deployment has them; otherwise a test run gets the formal ones.
    /// </summary>
    public static string BASE_URL => Deployment.Current.Hosts.Api;

    /// <summary>
    /// Has no closing slash, unlike BASE_URL, so paths joined to it get a single one. It keeps its
    /// http or https scheme and serves ordinary requests; the socket address is WS_URL.
    /// </summary>
    public static string BASE_URL_WS => Deployment.Current.Hosts.Signalling;

    /// <summary>
    /// ServerHosts swaps the leading "http" for "ws" and appends "/acc", so an https origin becomes
    /// wss.
    /// </summary>
    public static string WS_URL => Deployment.Current.Hosts.WebSocket;

    public static string WS_URL_PINCH_FACE => Deployment.Current.Hosts.FaceShaping + "/login";

    /// <summary>
    /// The legal and help pages hang on Website, which is the same in test and formal runs.
    /// </summary>
    public static string WEB_USER_INFORMATION_POLICY => Deployment.Current.Website + "/miravo_app_information_sharing.html";

    public static string WEB_USER_PUSH_GUIDE => Deployment.Current.Website + "/miravo_app_push_guide.html";

    public static string WEB_USER_USER_AGENT => Deployment.Current.Website + "/miravo_app_user_agent.html";

    public static string PRIVACY_POLICY => Deployment.Current.Website + "/privacy_policy.html";

    public static string MIRAVO_APP_USER_SERVICE_AGREEMENT => Deployment.Current.Website + "/miravo_app_user_service_agreement.html";

    /// <summary>
    /// Read from the object storage origin directly, without the deployment's Bucket.
    /// </summary>
    public static string TRANSPARENT_HELP_FILE => Deployment.Current.ObjectStorage + "/korvana_orvel/transparent.zip";

    /// <summary>
    /// Lies under "/app", where the other calls on BASE_URL lie under "/api".
    /// </summary>
    public static string URL_GET_TOKEN => BASE_URL + "/app/user/cloudToken";

    public static string URL_CHECK_REGISTER => BASE_URL + "/api/user/isLogin";

    public static string URL_GET_CODE => BASE_URL + "/api/user/sendCode";

    public static string URL_CHECK_CODE => BASE_URL + "/api/user/checkCode";

    public static string URL_USER_SWITCHPHONES => BASE_URL + "/api/user/switchPhones";

    public static string URL_USER_LOGIN => BASE_URL + "/api/user/login";

    public static string URL_USER_REGISTER => BASE_URL + "/api/user/register";

    public static string URL_USER_GET_USER_INFO => BASE_URL + "/api/user/getUserInfo";

    public static string URL_USER_CANCELLATION => BASE_URL + "/api/user/cancellation";

    public static string URL_USER_SAVEINFO => BASE_URL + "/api/user/saveInfo";

    /// <summary>
    /// Feedback goes here: GetFeedBack posts the text, the contact and the picture addresses joined
    /// with "###".
    /// </summary>
    public static string URL_GO_REPORT => BASE_URL + "/api/user/feedback";

    public static string URL_USER_ID_LOGIN => BASE_URL + "/api/user/userIdLogin";

    public static string URL_GET_CLOUD_CONFIG => BASE_URL + "/api/virtual_config/getUserCloudConfig";

    /// <summary>
    /// Not what NetParamsBuilderForSettings.GetAppConfig asks; that one uses URL_UPGRADE_PLATFORM.
    /// </summary>
    public static string URL_GET_APP_CONFIG => BASE_URL + "/api/app_config/getAppConfig";

    public static string URL_GET_VIRTUAL_BACKGROUNDLIST => BASE_URL + "/api/virtual_config/getVirtualBackgroundList";

    public static string URL_GET_VIRTUAL_CHARACTERLIST => BASE_URL + "/api/virtual_config/getVirtualCharacterList";

    public static string URL_UPDATE_CLOUD_CONFIG => BASE_URL + "/api/virtual_config/updateUserCloudConfig";

    public static string URL_SW_USER_CHARACTER => BASE_URL + "/api/virtual_config/swUserCharacter";

    public static string URL_ADD_VIRTUAL_KNEADFACE => BASE_URL + "/api/virtual_config/addVirtualCharacterKneadFace";

    /// <summary>
    /// The path ends in delVirtualCustomCharacterGlb, so the property's name is no guide to the
    /// text that is sent.
    /// </summary>
    public static string URL_DEL_VIRTUAL_CHARACTERLIST => BASE_URL + "/api/virtual_config/delVirtualCustomCharacterGlb";

    public static string URL_USER_UPLOAD_IMG => BASE_URL + "/api/user/upload";

    public static string URL_USER_UPLOAD_FILE => BASE_URL + "/api/user/uploadFile";

    public static string URL_ADD_VIRTUAL_CUSTOM_BACKGROUND => BASE_URL + "/api/virtual_config/addVirtualCustomBackground";

    public static string URL_DEL_VIRTUAL_CUSTOM_BACKGROUND => BASE_URL + "/api/virtual_config/delVirtualCustomBackground";

    /// <summary>
    /// The spelling "Mmodel" is part of the path that is sent, so it cannot be changed on this side
    /// alone.
    /// </summary>
    public static string URL_GET_FULL_BODY_MODEL => BASE_URL + "/api/virtual_config/getAlgorithmMmodel";

    public static string URL_UPGRADE_PLATFORM => BASE_URL + "/api/configuration/getConfigApp";

    public static string URL_INITIATE_CHAR => BASE_URL + "/api/char_gpt/initiateChar";

    public static string URL_ADD_ALGORITHM_VERSION_RECORD => BASE_URL + "/api/virtual_config/addAlgorithmVersionRecord";

    public static string URL_GET_USER_FOUNDATION_CONFIG => BASE_URL + "/api/virtual_config/getUserFoundationConfig";

    public static string URL_UPDATE_USER_FOUNDATION_CONFIG => BASE_URL + "/api/virtual_config/updateUserFoundationConfig";

    /// <summary>
    /// This path brings two slashes of its own, so with the closing one of BASE_URL three stand in
    /// a row.
    /// </summary>
    public static string URL_GET_DYNAMIC_MODULE_CONFIG => BASE_URL + "//api/virtual_config/getDynamicModuleConfiguration";

    public static string URL_GET_USER_LIGHT => BASE_URL + "/api/user_light_config/getUserLight";

    public static string URL_ADD_USER_LIGHT => BASE_URL + "/api/user_light_config/addUserLight";

    /// <summary>
    /// Differs from URL_DELETE_USER_LIGHT only by "All" in the path, so the two are easily mixed
    /// up.
    /// </summary>
    public static string URL_CLEAR_USER_LIGHTS => BASE_URL + "/api/user_light_config/deleteUserAllLight";

    public static string URL_UPDATE_USER_LIGHT => BASE_URL + "/api/user_light_config/updateUserLight";

    public static string URL_DELETE_USER_LIGHT => BASE_URL + "/api/user_light_config/deleteUserLight";

    /// <summary>
    /// From here on the addresses use the signalling origin, not the app server's, and so contain
    /// no doubled slash.
    /// </summary>
    public static string URL_GET_ALL_INSERVICE_MATERIALLISTREQ => BASE_URL_WS + "/tobpinch/tobwebuser/GetAllInServiceMaterialListReq";

    public static string URL_GET_INSERVICE_MATERIALLISTREQ => BASE_URL_WS + "/tobpinch/tobwebuser/GetInServiceMaterialListReq";

    public static string URL_UPDATE_IN_USE_ASSET_REQ => BASE_URL_WS + "/userpackage/user/UpdateInUseAssetReq";

    public static string URL_GET_AVAILABLE_ASSET_LIST_REQ => BASE_URL_WS + "/userpackage/user/GetAvailableAssetListReq";

    public static string URL_GET_IN_USE_ASSET_LIST_REQ => BASE_URL_WS + "/userpackage/user/GetInUseAssetListReq";
}
