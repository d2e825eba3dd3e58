using System.Collections;
using System.Security.Cryptography;
using System.Text;
using Velto.Communication;

namespace Velto.Business.Gpt;

/// <summary>Asks the moderation service whether a text may be used.</summary>
public sealed class AiLiKeyFiltrationHelper : BaseSingleton<AiLiKeyFiltrationHelper>
{
    private const string Route = "/green/text/scan";
    private const string JsonType = "application/json";

    /// <summary>Every other label passes.</summary>
    private static readonly Dictionary<string, string> Refusals = new()
    {
        [KeywordRecognitionResultsBean.spam] = "当前内容包含垃圾信息",
        [KeywordRecognitionResultsBean.ad] = "当前内容包含广告",
        [KeywordRecognitionResultsBean.politics] = "当前内容包含涉政",
        [KeywordRecognitionResultsBean.terrorism] = "当前内容包含暴恐",
        [KeywordRecognitionResultsBean.abuse] = "当前内容包含辱骂",
        [KeywordRecognitionResultsBean.porn] = "当前内容包含色情",
    };

    private OnSuccess? GetOnSuccess;
    private OnFailure? GetOnFailure;

    public delegate void OnSuccess(string text);

    public delegate void OnFailure(string message);

    public static string ComputeContentMD5(string body) => Convert.ToBase64String(MD5.HashData(Encoding.UTF8.GetBytes(body)));

    public static string ComputeSignature(string stringToSign, string accessKeySecret) =>
        Convert.ToBase64String(HMACSHA1.HashData(Encoding.UTF8.GetBytes(accessKeySecret), Encoding.UTF8.GetBytes(stringToSign)));

    /// <summary>Replaces the earlier listeners. Neither hears of a request that gets no readable reply.</summary>
    public void AddAliKeyResultList(OnSuccess? success, OnFailure? failure) => (GetOnSuccess, GetOnFailure) = (success, failure);

    public void SendText(string keyWords)
    {
        string body = Json.Write(new
        {
            scenes = new[] { "antispam" },
            config = new { antispam = new { enable = true } },
            tasks = new[] { new { content = keyWords } },
        });
        ApplicationRuntime.GetContext().StartRoutine(SendRequest(Signed(body)));
    }

    private static WebRequest Signed(string body)
    {
        // Both lists are in the order in which they are signed.
        (string Name, string Value)[] standard =
        [
            ("Accept", JsonType), ("Content-MD5", ComputeContentMD5(body)),
            ("Content-Type", JsonType), ("Date", Time.Clock.GetUtcNow().ToString("R")),
        ];
        (string Name, string Value)[] own =
        [
            ("x-acs-signature-method", "HMAC-SHA1"), ("x-acs-signature-nonce", Guid.NewGuid().ToString()),
            ("x-acs-signature-version", "1.0"), ("x-acs-version", "2018-05-09"),
        ];
        string[] lines = ["POST", .. standard.Select(each => each.Value), .. own.Select(each => $"{each.Name}:{each.Value}"), Route];
        string signature = ComputeSignature(string.Join('\n', lines), AppKeys.Current.ModerationKeySecret);

        WebRequest request = WebRequest.Post(Deployment.Current.Viewers.Moderation + Route, Encoding.UTF8.GetBytes(body), JsonType);
        Array.ForEach([.. standard, .. own], header => request.SetHeader(header.Name, header.Value));
        return request.SetHeader("Authorization", $"acs {AppKeys.Current.ModerationKeyId}:{signature}");
    }

    private IEnumerator SendRequest(WebRequest unsent)
    {
        using WebRequest request = unsent.Send();
        yield return request;
        if (request.Result == WebResult.Success)
        {
            ContextIdentification(request.Text);
        }
        else
        {
            Log.Error("HTTP request failed: " + request.Error);
        }
    }

    private void ContextIdentification(string text)
    {
        if (Json.TryRead<AiLiKeyFiltrationBean>(text) is not { } reply)
        {
            return;
        }

        KeywordRecognitionListBean? item = reply.data?.FirstOrDefault();
        if (item?.results?.FirstOrDefault() is { } first)
        {
            Log.Info($"code={reply.code},,content={item.content},label={first.label}");
        }

        if (ObjectionTo(reply, item) is { } objection)
        {
            GetOnFailure?.Invoke(objection);
        }
        else
        {
            GetOnSuccess?.Invoke(item?.content ?? "");
        }
    }

    private static string? ObjectionTo(AiLiKeyFiltrationBean reply, KeywordRecognitionListBean? item)
    {
        if (reply.code != 200)
        {
            Log.Info("al keys error " + reply.msg);
            return "检测失败，请联系客服";
        }

        if (item is null)
        {
            return "当前检测的内容为空";
        }

        Log.Info($"code==1{reply.code},,content={item.content}");
        if (item.results?.FirstOrDefault() is not { } result)
        {
            return "当前关键词检测失败";
        }

        Log.Info($"code==6{reply.code},,content={item.content},label={result.label}");
        return Refusals.GetValueOrDefault(result.label ?? "");
    }
}
