namespace Fernmoor.Bench;

/// <summary>One benchmark: runs and prints its figures. Benchmarks never assert.</summary>
public interface IBenchmark
{
    string Name { get; }

    void Run(TextWriter output);
}
