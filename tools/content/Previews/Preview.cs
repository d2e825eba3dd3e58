using Velto.Rendering;
using Velto.Vrm;

namespace Velto.Content;

/// <summary>Draws a VRM file or a package into a sheet of pictures.</summary>
internal static class Preview
{
    /// <summary>Returns the exit code.</summary>
    public static int Run(string file, string output, string sheetName)
    {
        if (!AvatarSheets.ByName.TryGetValue(sheetName, out Func<Sitter, ContactSheet>? sheet))
        {
            Console.Error.WriteLine($"There is no sheet \"{sheetName}\". Choose from: {string.Join(", ", AvatarSheets.ByName.Keys)}.");
            return 2;
        }

        try
        {
            using var host = new HeadlessHost();
            sheet(new Sitter(host, VrmImporter.Load(file))).Save(output);
            return 0;
        }
        catch (Exception failure) when (failure is ModelFormatException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Cannot preview {file}: {failure.Message}");
            return 1;
        }
    }

    public static Bounds BoundsOf(SceneObject subject) =>
        subject.GetAllInChildren<Renderer>().Select(renderer => renderer.Bounds).DefaultIfEmpty(new(Vector3.Zero, Vector3.One))
            .Aggregate((all, one) => all.Union(one));
}
