using System.Text.RegularExpressions;

namespace Velto.Server;

/// <summary>Labels a text by a few telling phrases. It stands in for a real classifier and is easy to get past.</summary>
internal static partial class TextLabels
{
    public const string Normal = "normal";

    private static readonly (string Label, string[] Phrases)[] Table =
    [
        ("terrorism", ["恐怖袭击", "制造炸弹"]),
        ("porn", ["色情", "裸聊"]),
        ("politics", ["操纵选举", "发动政变"]),
        ("abuse", ["白痴", "蠢货", "去死"]),
        ("contraband", ["毒品", "假币"]),
        ("ad", ["加微信", "优惠券", "http://", "https://"]),
        ("spam", ["刷单", "代刷", "点击领取"]),
    ];

    public static string Of(string text) =>
        Table.FirstOrDefault(row => row.Phrases.Any(phrase => text.Contains(phrase, StringComparison.OrdinalIgnoreCase))).Label
        ?? (TenOfAKind().IsMatch(text) ? "flood" : Normal);

    [GeneratedRegex(@"(.)\1{9}")]
    private static partial Regex TenOfAKind();
}
