namespace Tussle.Core.Numerics;

/// <summary>A source seeded from the clock, for choices that nobody has to reproduce. Never for the simulation.</summary>
public sealed class EngineRandom : IRandom
{
    private static EngineRandom? _default;

    private Random _generator = new((int)DateTime.Now.Ticks);

    private EngineRandom()
    {
    }

    public static EngineRandom Default => _default ??= new EngineRandom();

    /// <summary>Starts the shared sequence again from a seed, so that a test draws alike whatever ran before it.</summary>
    public static void Reseed(int seed) => Default._generator = new Random(seed);

    public long NextRandom() => (long)_generator.Next(int.MinValue, int.MaxValue) - int.MinValue;
}
