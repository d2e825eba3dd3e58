/*
 * Opens a model or package, draws it in a headless host and saves one picture sheet. If the first
 * template holds a VrmInstance, the sheet chosen by name is made from a Sitter around it;
 * otherwise Things photographs the templates one after another. Run answers 0 when the sheet is
 * saved, 1 when reading or writing fails and 2 for an unknown sheet name.
 */
using Velto.Drive;
using Velto.Rendering;
using Velto.Vrm;

namespace Velto.Content;

/// <summary>Draws a VRM file or a package into a sheet of pictures.</summary>
internal static class Preview
{
    /// <summary>Returns the exit code.</summary>
    public static int Run(string file, string output, string sheetName)
    {
        // The name is checked before the host starts, and for packages without an avatar too,
        // although Things makes no use of it.
        if (!AvatarSheets.ByName.TryGetValue(sheetName, out Func<Sitter, ContactSheet>? sheet))
        {
            Console.Error.WriteLine($"There is no sheet \"{sheetName}\". Choose from: {string.Join(", ", AvatarSheets.ByName.Keys)}.");
            return 2;
        }

        // Only the failures named in the filter become a message and exit code 1; others pass to
        // the caller. On both ways out the package is disposed before the host.
        try
        {
            using var host = new HeadlessHost();
            SuitManager.RegisterPackageKinds();
            using Package package = Package.Open(file);
            if (package.Templates.Count == 0)
            {
                throw new ModelFormatException("The package is empty.");
            }

            SceneObject[] subjects = [.. package.Templates.Select(template => template.Instantiate())];
            // Only the first template decides, and when it is an avatar the others are not drawn.
            VrmInstance? model = subjects[0].Get<VrmInstance>();
            (model is null ? Things(host, subjects) : sheet(new Sitter(host, model))).Save(output);
            return 0;
        }
        catch (Exception failure) when (failure is ModelFormatException or IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Cannot preview {file}: {failure.Message}");
            return 1;
        }
    }

    /// <summary>
    /// Aggregate without a seed throws on an empty sequence, so a subject without renderers gets a
    /// default box instead.
    /// </summary>
    public static Bounds BoundsOf(SceneObject subject) =>
        subject.GetAllInChildren<Renderer>().Select(renderer => renderer.Bounds).DefaultIfEmpty(new(Vector3.Zero, Vector3.One))
            .Aggregate((all, one) => all.Union(one));

    /// <summary>A row for each template, each seen alone.</summary>
    private static ContactSheet Things(HeadlessHost host, SceneObject[] subjects)
    {
        var sheet = new ContactSheet(columns: 3);
        foreach (SceneObject subject in subjects)
        {
            Array.ForEach(subjects, other => other.SetActive(other == subject));
            // Time passes before measuring, so the bounds belong to the state that is
            // photographed.
            host.RunFor(0.5);
            Bounds bounds = BoundsOf(subject);
            // The longest side plus a quarter: a box of 0.2 by 0.4 by 0.1 gives 0.5, and 0.3 for
            // the close up. The floor of 0.001 keeps the size above zero for a subject without
            // extent.
            float size = 1.25f * Math.Max(Math.Max(bounds.Size.X, bounds.Size.Y), Math.Max(bounds.Size.Z, 0.001f));
            sheet.Add($"{subject.Name}: front", Studio.Current.Photograph(bounds.Center, size))
                .Add("side", Studio.Current.Photograph(bounds.Center, size, yaw: 90))
                .Add("close up", Studio.Current.Photograph(bounds.Center, size * 0.6f, yaw: 30, pitch: 20));
        }

        return sheet;
    }
}
