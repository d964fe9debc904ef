namespace Tussle.Engine.Scene;

/// <summary>Random numbers for what is only seen or heard. The simulation has a generator of its own.</summary>
public static class SceneRandom
{
    private static Random _generator = new();

    /// <summary>From 0 up to 1.</summary>
    public static float Value => _generator.NextSingle();

    public static void Seed(int seed) => _generator = new Random(seed);

    public static float Range(float min, float max) => float.Lerp(min, max, Value);

    public static int Range(int min, int maxExclusive) => maxExclusive > min ? _generator.Next(min, maxExclusive) : min;
}
