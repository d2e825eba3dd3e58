/*
 * Runs the model setup with an optional face model setting from the environment, and turns a
 * ModelException into its message on standard error and exit code 1.
 */
using Velto.Vision;

namespace Velto.Content;

/// <summary>Sets up the tracking models in artifacts/models.</summary>
internal static class ModelsCommand
{
    public static int Run()
    {
        try
        {
            var sources = new ModelSources { FaceBundleSetting = Environment.GetEnvironmentVariable("VELTO_FACE_MODEL") };
            ModelSetup.Run(ProjectFolders.Models, sources, Console.Error.WriteLine);
            return 0;
        }
        catch (ModelException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
    }
}
