namespace Velto.Server;

/// <summary>What a user has chosen for a face-shaping avatar. It travels in the query, so the server keeps nothing.</summary>
internal sealed class ShapingChoice
{
    public static readonly Question Style = new("style", "风格", [("写实", "realism"), ("卡通", "vrm")]);
    public static readonly Question Gender = new("gender", "性别", [("男", "MALE"), ("女", "FEMALE")]);
    public static readonly Question Hair = new("hair", "发型", [("短发", "0"), ("长发", "1")]);
    public static readonly Question Cloth = new("cloth", "服装", [("卫衣", "0"), ("制服", "1")]);

    public static readonly Question HairColor = new(
        "hairColor", "发色", [("栗色", "#a67649"), ("墨蓝", "#516c92"), ("樱粉", "#ffb8d0"), ("浅金", "#ffdfae"), ("银白", "#ffffff")]);

    public static readonly Question SkinColor = new("skinColor", "肤色", [("白皙", "#ffffff"), ("自然", "#fbebe7"), ("小麦", "#e0c5bd")]);

    private static readonly Question[] All = [Style, Gender, Hair, Cloth, HairColor, SkinColor];

    private readonly Dictionary<Question, int> _picked;

    private ShapingChoice(Func<Question, int> pick) => _picked = All.ToDictionary(question => question, pick);

    /// <summary>The first answer to everything: the realism avatar.</summary>
    public static ShapingChoice Default { get; } = new(_ => 0);

    public bool IsCartoon => this[Style] == "vrm";

    /// <summary>The realism avatar is shown as it comes, so there is nothing more to ask about it.</summary>
    public Question[] Questions => IsCartoon ? All : [Style];

    public string Query => string.Join('&', Questions.Select(question => $"{question.Key}={_picked[question]}"));

    public string this[Question question] => question.Answers[_picked[question]].Value;

    /// <summary>An answer that is missing or unknown is the first.</summary>
    public static ShapingChoice From(IQueryCollection query) =>
        new(question => int.TryParse(query[question.Key], out int index) && (uint)index < question.Answers.Length ? index : 0);

    public ShapingChoice With(Question changed, int answer) => new(question => question == changed ? answer : _picked[question]);

    /// <summary>One thing to choose.</summary>
    public sealed record Question(string Key, string Title, (string Label, string Value)[] Answers);
}
