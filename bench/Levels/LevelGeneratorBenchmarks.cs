using BenchmarkDotNet.Attributes;
using Hotplate.Content;

namespace Hotplate.Bench.Levels;

/// <summary>
/// Making the kitchen of one level number from scratch: the curve, the shape, the fill drawn until it passes the level
/// check and rewards choosing well. Just past the shipped levels, a hundred and a thousand in, a special kitchen (only
/// pots, number 85) and the largest number. Building the kitchen's objects is not included; the level benchmarks time that.
/// </summary>
[MemoryDiagnoser]
public class LevelGeneratorBenchmarks
{
    [Params(31, 100, 1000, 85, int.MaxValue)]
    public int Number { get; set; }

    [Benchmark]
    public LevelLayout Generate() => LevelGenerator.For(Number);
}
