using System.Net;

namespace Velto.Server;

/// <summary>The face-shaping page, which works by links alone.</summary>
internal static class ShapingPage
{
    /// <param name="choice">The answers so far.</param>
    /// <param name="visitor">The part of the query that says who is asking.</param>
    public static string Asking(ShapingChoice choice, string visitor)
    {
        return Page("", $"""
            <h1>定制您的形象</h1>
            {string.Concat(choice.Questions.Select(Ask))}
            <p>{Link("完成", $"?{visitor}&{choice.Query}&done=1")}　　{Link("取消", "velto://close")}</p>
            """);

        string Ask(ShapingChoice.Question question) =>
            $"<h2>{question.Title}</h2><p>{string.Join("　　", question.Answers.Select((answer, i) => Offer(question, answer, i)))}</p>";

        string Offer(ShapingChoice.Question question, (string Label, string Value) answer, int index) => choice[question] == answer.Value
            ? $"<b>【{answer.Label}】</b>"
            : Link(answer.Label, $"?{visitor}&{choice.With(question, index).Query}");
    }

    /// <summary>The last page, which alone states what the app's two scripts give.</summary>
    public static string Done(string modelState) => Page(
        $"""<meta name="script:close();" content=""><meta name="script:getModelState();" content="{WebUtility.HtmlEncode(modelState)}">""",
        "<p>形象已生成。</p>");

    private static string Link(string label, string address) => $"""<a href="{WebUtility.HtmlEncode(address)}">{label}</a>""";

    private static string Page(string head, string body) =>
        $"""<!DOCTYPE html><html lang="zh-CN"><head><meta charset="utf-8"><title>捏脸</title>{head}</head><body>{body}</body></html>""";
}
