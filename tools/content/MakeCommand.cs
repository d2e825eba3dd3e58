/*
 * Runs all content makers, or one by name. RunAll gives each maker a task that waits for the
 * makers it needs, then for a free core, and then launches a child process for it; the result is 0
 * only if all succeeded. RunOne does a single maker's work in the current process.
 */
using System.Diagnostics;

namespace Velto.Content;

/// <summary>Makes the content. The engine is one per process, so makers run side by side in processes of their own.</summary>
internal static class MakeCommand
{
    private static readonly Dictionary<Type, IContentMaker> Makers = typeof(IContentMaker).Assembly.GetTypes()
        .Where(type => type.IsClass && !type.IsAbstract && type.IsAssignableTo(typeof(IContentMaker)))
        .ToDictionary(type => type, type => (IContentMaker)Activator.CreateInstance(type)!);

    public static int RunAll()
    {
        using var cores = new SemaphoreSlim(Environment.ProcessorCount);
        Dictionary<Type, Task<bool>> runs = [];
        return Task.WhenAll([.. Makers.Keys.Select(Start)]).Result.All(made => made) ? 0 : 1;

        // Keeps one task per maker, so a maker that several others need still runs once. The entry
        // is stored only after its needs were started, so needs must not form a circle.
        Task<bool> Start(Type maker) => runs.GetValueOrDefault(maker) ?? (runs[maker] = RunAfter([.. Makers[maker].Needs.Select(Start)], maker, cores));
    }

    public static int RunOne(string name)
    {
        if (Makers.Values.FirstOrDefault(maker => maker.GetType().Name == name) is not { } named)
        {
            Console.Error.WriteLine($"There is no maker \"{name}\". There are: {string.Join(", ", Makers.Keys.Select(type => type.Name))}.");
            return 2;
        }

        named.Make(new ContentFolder(Directory.CreateDirectory(ProjectFolders.Content).FullName));
        return 0;
    }

    private static async Task<bool> RunAfter(Task<bool>[] needed, Type maker, SemaphoreSlim cores)
    {
        // Waiting before a core is taken keeps blocked makers from holding a slot. A failed need
        // yields false without a process, which also stops the makers that depend on this one.
        if ((await Task.WhenAll(needed)).Contains(false))
        {
            return false;
        }

        await cores.WaitAsync();
        using Process process = Process.Start(Environment.ProcessPath!, [maker.Assembly.Location, "make", maker.Name]);
        await process.WaitForExitAsync();
        cores.Release();
        return process.ExitCode == 0;
    }
}
