using Velto.Content;

switch (args)
{
    case ["make", .. string[] names]:
        Make(names);
        return 0;
    case ["models"]:
        return ModelsCommand.Run();
    case ["preview", string file, string output, .. { Length: <= 1 } sheet]:
        return Preview.Run(file, output, sheet.FirstOrDefault("views"));
    default:
        Console.Error.WriteLine($"Usage: make [MAKER...] | models | preview FILE OUT.png [{string.Join('|', AvatarSheets.ByName.Keys)}]");
        return 2;
}

static void Make(string[] names)
{
    var folder = new ContentFolder(Directory.CreateDirectory(ProjectFolders.Content).FullName);
    IEnumerable<Type> makers = typeof(IContentMaker).Assembly.GetTypes()
        .Where(type => type.IsClass && !type.IsAbstract && type.IsAssignableTo(typeof(IContentMaker)))
        .Where(type => names.Length == 0 || names.Contains(type.Name))
        .OrderBy(type => type.Name);
    foreach (Type maker in makers)
    {
        ((IContentMaker)Activator.CreateInstance(maker)!).Make(folder);
    }
}
