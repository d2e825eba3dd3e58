namespace Velto.Base;

/// <summary>The queue for every request to the app server. Each call returns the task's id, which its callbacks get first.</summary>
public sealed class WebRequestManager : TaskQueue<WebRequestManager, WebRequestTask>
{
    public const string ConnectionErrorText = "网络连接错误，请检查您的网络";

    public static int Get(
        string url,
        IReadOnlyDictionary<string, string>? data,
        Action<int, string>? success,
        Action<int, string>? error,
        IReadOnlyDictionary<string, string>? headers = null) =>
        Add(new() { Type = WebRequestTaskTypes.GET, URL = url, GetData = data, SetHeaders = headers, Success = success, Error = error });

    public static int Post(PostParam postParam, Action<int, string>? success, Action<int, string>? error, IReadOnlyDictionary<string, string>? headers = null) =>
        Post(postParam.Url, postParam.FormData, success, error, headers);

    /// <summary>The error text is <see cref="ConnectionErrorText"/> without an answer in 10 s, else the HTTP status as a number.</summary>
    public static int Post(string url, WebForm? form, Action<int, string>? success, Action<int, string>? error, IReadOnlyDictionary<string, string>? headers = null) =>
        Add(new() { Type = WebRequestTaskTypes.POST, URL = url, PostData = form, SetHeaders = headers, Success = success, Error = error });

    private static int Add(WebRequestTask task) => Enqueue(new WebRequestAgent(task), "WebRequest", 5);
}
