namespace Velto.Business.Gpt;

/// <summary>How a chat with the language model begins.</summary>
public static class GptConfig
{
    public const string ChatGptName = "ChatGPT";

    public const string InitialPrompt =
        "You are ChatGPT, a large language model trained by OpenAI.Please answer all my questions in short words";
}
