/*
 * Finds the benchmarks by reflection and plays two roles. Started by hand, it checks the figure
 * names and starts itself once for each chosen benchmark; started with --here and a class name, it
 * measures that one and prints its figures.
 */
using System.Diagnostics;
using Velto.Bench;

IBenchmark[] benchmarks =
[
    .. typeof(IBenchmark).Assembly.GetTypes()
        .Where(type => type.IsClass && !type.IsAbstract && type.IsAssignableTo(typeof(IBenchmark)))
        .OrderBy(type => type.Name)
        .Select(type => (IBenchmark)Activator.CreateInstance(type)!),
];

// Must come before the name check, which would refuse --here as an unknown figure.
if (args is ["--here", string typeName])
{
    foreach (Figure figure in benchmarks.Single(benchmark => benchmark.GetType().Name == typeName).Measure())
    {
        Console.WriteLine(figure);
    }

    return 0;
}

string[] known = [.. benchmarks.SelectMany(benchmark => benchmark.Figures)];
if (args.Except(known).FirstOrDefault() is { } unknown)
{
    Console.Error.WriteLine($"There is no figure \"{unknown}\". There are: {string.Join(", ", known)}.");
    return 2;
}

int exitCode = 0;
// Naming one figure runs its whole benchmark, so the others it measures are printed too.
foreach (IBenchmark benchmark in benchmarks.Where(each => args.Length == 0 ? !each.IsLong : each.Figures.Intersect(args).Any()))
{
    using Process process = Process.Start(Environment.ProcessPath!, [typeof(IBenchmark).Assembly.Location, "--here", benchmark.GetType().Name]);
    // Waiting here keeps two benchmarks from competing for the machine.
    process.WaitForExit();
    // A failed run does not stop the rest, but the exit code stays 1.
    exitCode = process.ExitCode == 0 ? exitCode : 1;
}

return exitCode;
