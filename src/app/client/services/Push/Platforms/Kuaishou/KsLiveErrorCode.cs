namespace Broadcasting_Mode.Scripts.Config;

/// <summary>What the user is told for each of Kuaishou's result codes.</summary>
public static class KsLiveErrorCode
{
    private static Dictionary<int, string>? KsDescriptor;

    public static bool isAdd => KsDescriptor is not null;

    public static void Init() => KsDescriptor ??= Table();

    /// <summary>Empty for a code that has no text.</summary>
    public static string GetKsMsg(int code) => (KsDescriptor ??= Table()).GetValueOrDefault(code, "");

    private static Dictionary<int, string> Table() => new()
    {
        [100200100] = "请求失败，请联系我们，错误码K100",
        [100200101] = "请求失败，请联系我们，错误码K101",
        [100200102] = "请求失败，请联系我们，错误码K102",
        [100200103] = "请求失败，请联系我们，错误码K103",
        [100200104] = "请求失败，请联系我们，错误码K104",
        [100200105] = "请求失败，请联系我们，错误码K105",
        [100200106] = "请求失败，请联系我们，错误码K106",
        [100200107] = "请求失败，请联系我们，错误码K107",
        [100200108] = "请求失败，请联系我们，错误码K108",
        [100200109] = "您已取消授权",
        [100200110] = "用户授权过期，重新授权",
        [100200111] = "用户未授权过",
        [400001] = "推流失败，请联系我们，错误码K401",
        [400002] = "api限速",
        [400003] = "推流失败，请联系我们，错误码K403",
        [400005] = "推流失败，请联系我们，错误码K405",
        [400006] = "推流失败，请联系我们，错误码K406",
        [400008] = "推流失败，请联系我们，错误码K408",
        [400009] = "推流失败，请联系我们，错误码K409",
        [400013] = "推流失败，请联系快手客服解决，错误码400013",
        [400014] = "请求失败，请联系我们，错误码K400014",
        [400020] = "请求失败，请联系我们，错误码K400020",
        [400021] = "请求失败，请联系我们，错误码K400021",
        [400022] = "请求失败，请联系我们，错误码K400022",
        [400023] = "推流失败，请联系我们，错误码K423",
        [700001] = "上传网络，请重试，错误码K001",
        [700002] = "授权失败，K001",
    };
}
