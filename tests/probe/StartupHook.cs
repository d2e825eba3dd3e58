using System.Text.Json;
using Velto.Probe;

/// <summary>
/// Lets a test ask the real app what is on its screen. The runtime loads this class, by its fixed name, into a process that is started
/// with DOTNET_STARTUP_HOOKS; the app itself knows nothing of it. Questions come on standard input, answers go to standard output.
/// </summary>
internal static class StartupHook
{
    public static void Initialize() => new Thread(Listen) { IsBackground = true }.Start();

    private static void Listen()
    {
        while (Console.In.ReadLine() is { } line)
        {
            string[] words = line.Split(' ', 2);
            SpinWait.SpinUntil(() => World.CurrentOrNull is not null);
            World.CurrentOrNull?.Post(() => Console.WriteLine(Questions.AnswerMark + Answer(words[0], words.ElementAtOrDefault(1) ?? "")));
        }

        // The test is gone, and nobody else would end this process.
        Environment.Exit(1);
    }

    private static string Answer(string question, string argument)
    {
        try
        {
            return JsonSerializer.Serialize(Questions.Answer(question, argument), Questions.Json);
        }
        catch (Exception failure)
        {
            return failure.ToString().ReplaceLineEndings(" ");
        }
    }
}
