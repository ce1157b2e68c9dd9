/*
 * Finds benchmarks by reflection, so a concrete IBenchmark added to this assembly joins the run
 * without being registered, provided it has a public parameterless constructor.
 */
using System.Reflection;

namespace Fernmoor.Bench;

/// <summary>Runs every benchmark, or those whose name contains the first argument, and prints their figures.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var filter = args.Length > 0 ? args[0] : "";
        // Candidates are constructed before their names can be tested, so constructors run even
        // for benchmarks the filter drops.
        var benches = Assembly.GetExecutingAssembly().GetTypes()
            .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
            .Where(b => b.Name.Contains(filter, StringComparison.OrdinalIgnoreCase))
            .OrderBy(b => b.Name, StringComparer.Ordinal);
        foreach (var b in benches)
        {
            Console.WriteLine($"== {b.Name}");
            b.Run(Console.Out);
        }
        return 0;
    }
}
