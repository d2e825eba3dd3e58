using System.Collections;
using System.Globalization;

namespace Velto.Base;

/// <summary>Sends one queued request and reports its body or its error.</summary>
internal sealed class WebRequestAgent(WebRequestTask task) : RoutineAgent<WebRequestTask>(task, ApplicationRuntime.GetContext())
{
    private static readonly TimeSpan PostTimeLimit = TimeSpan.FromSeconds(10);

    private bool IsPost => GetTask.Type == WebRequestTaskTypes.POST;

    public static string WithQuery(string url, IReadOnlyDictionary<string, string>? query) => (query ?? new Dictionary<string, string>()).Aggregate(
        url,
        (address, pair) => $"{address}{(address.Contains('?') ? '&' : '?')}{Uri.EscapeDataString(pair.Key)}={Uri.EscapeDataString(pair.Value ?? "")}");

    protected override IEnumerator Run()
    {
        using WebRequest request = BuildRequest();
        yield return request.Send();
        if (request.Result == WebResult.Success)
        {
            GetTask.Success?.Invoke(GetTask.TaskId, request.Text);
        }
        else
        {
            GetTask.Error?.Invoke(GetTask.TaskId, ErrorText(request));
        }
    }

    private WebRequest BuildRequest()
    {
        WebRequest request = IsPost ? WebRequest.Post(GetTask.URL, GetTask.PostData) : WebRequest.Get(WithQuery(GetTask.URL, GetTask.GetData));
        request.Timeout = IsPost ? PostTimeLimit : Timeout.InfiniteTimeSpan;
        foreach ((string name, string value) in GetTask.SetHeaders ?? new Dictionary<string, string>())
        {
            request.SetHeader(name, value);
        }

        return request;
    }

    private string ErrorText(WebRequest request) => !IsPost ? request.Error : request.Result == WebResult.ConnectionError
        ? WebRequestManager.ConnectionErrorText
        : request.StatusCode.ToString(CultureInfo.InvariantCulture);
}
