namespace Tussle.Core.Numerics;

/// <summary>A source of random numbers; <see cref="RandomExtension"/> turns its draws into ranges, samples and positions.</summary>
public interface IRandom
{
    /// <summary>The next value, never negative.</summary>
    long NextRandom();
}
