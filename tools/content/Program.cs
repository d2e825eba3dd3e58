/*
 * Picks a command by the shape of the arguments and returns its exit code, or prints the usage and
 * returns 2.
 */
using Velto.Content;

switch (args)
{
    case ["make"]:
        return MakeCommand.RunAll();
    case ["make", string maker]:
        return MakeCommand.RunOne(maker);
    case ["models"]:
        return ModelsCommand.Run();
    // The slice takes no or one further argument, and without one the sheet is "views"; more
    // arguments fall through to the usage.
    case ["preview", string file, string output, .. { Length: <= 1 } sheet]:
        return Preview.Run(file, output, sheet.FirstOrDefault("views"));
    default:
        Console.Error.WriteLine($"Usage: make [MAKER] | models | preview FILE OUT.png [{string.Join('|', AvatarSheets.ByName.Keys)}]");
        return 2;
}
