namespace Velto.Ui;

/// <summary>The parts of the pages that ask for a phone number or an SMS code.</summary>
internal static class FormParts
{
    public const string CodeSentTo = "验证码已通过短信发送至";

    /// <summary>A titled page whose body begins with an emblem, a headline and a line of explanation in the named label.</summary>
    public static SceneObject Page(string title, Sprite icon, string headline, string noteName, string note, out SceneObject body)
    {
        SceneObject page = Pages.Titled(title, out body);
        body.Get<ColumnLayout>()!.Padding = new Insets(80, 72, 80, Sizes.Margin);
        body.AddRow("Heading").AddEmblem(icon, size: 140);
        SceneObject words = body.AddColumn("Words", spacing: 8);
        words.AddText("Headline", headline, TextKind.Headline);
        words.AddText(noteName, note, TextKind.Paragraph);
        body.AddGap(16);
        return page;
    }

    /// <summary>A titled page whose body begins with a grave message in its middle.</summary>
    public static SceneObject Verdict(string title, Sprite icon, string headline, string note, out SceneObject body)
    {
        SceneObject page = Pages.Titled(title, out body);
        SceneObject words = body.AddColumn("Words", 12, new Insets(0, 96, 0, 48));
        words.AddEmblem(icon, Palette.Danger, 220);
        words.AddGap(24);
        words.AddText("Headline", headline, TextKind.Headline with { Size = 60 }, Alignment.Center);
        words.AddText("Note", note, TextKind.Paragraph, Alignment.Center);
        return page;
    }

    extension(SceneObject body)
    {
        public SceneObject AddPhoneField(string name, string hint = "请输入手机号", string textName = "Text")
        {
            SceneObject field = body.AddDigitField(name, hint, FormWiring.PhoneLength, textName);
            field.AddText("Region", "+86", TextKind.Action with { Size = 44 }).Transform.SiblingIndex = 0;
            field.AddPart("Rule", 2, 48).Painted(Palette.Faint).Untouchable().Transform.SiblingIndex = 1;
            return field;
        }

        public SceneObject AddCodeField(string name) => body.AddDigitField(name, "请输入 6 位验证码", FormWiring.CodeLength, "TCode");

        /// <summary>"BtnResent" with its label "TResents", at the end of a code field.</summary>
        public SceneObject AddResendLink() => body.AddLink("BtnResent", "60S", TextKind.Link with { Size = 36 }, "TResents");

        public void AddKeyboardButton() => body.AddIconButton("ButKeyboard", Icons.Edit, 80);

        /// <summary>A server on this computer sends no SMS, so the page says where the code is.</summary>
        public void AddInboxHint()
        {
            if (World.Current.Profile.ServerIsLocal)
            {
                SceneObject row = body.AddRow("InboxHint", 12, Alignment.Center);
                row.AddIcon("Icon", Icons.Monitor, 38, Palette.Muted);
                row.AddText("Text", "本地服务器的验证码显示在终端里", TextKind.Caption);
            }
        }

        private SceneObject AddDigitField(string name, string hint, int length, string textName)
        {
            SceneObject field = body.AddField(name, hint, maxLength: length, textName: textName).High(144);
            field.Transform.Find("TextArea")!.Owner.High(144);
            field.Get<InputField>()!.Display!.FontSize = 50;
            return field;
        }
    }
}
