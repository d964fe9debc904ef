namespace Tussle.Core.Numerics;

/// <summary>A source seeded from the clock, for choices that nobody has to reproduce. Never for the simulation.</summary>
public sealed class EngineRandom : IRandom
{
    private static EngineRandom? _default;

    private readonly Random _generator = new((int)DateTime.Now.Ticks);

    private EngineRandom()
    {
    }

    public static EngineRandom Default => _default ??= new EngineRandom();

    public long NextRandom() => (long)_generator.Next(int.MinValue, int.MaxValue) - int.MinValue;
}
