namespace Tussle.Core.Numerics;

/// <summary>The seeded generator (xorshift64*) that gives every client of a battle the same sequence.</summary>
public sealed class FastRandom : IRandom
{
    private const ulong DefaultSeed = 0xFFFFFFFF00000000;
    private const ulong Multiplier = 0x2545F4914F6CDD1D;

    private ulong _seed = DefaultSeed;

    /// <summary>The current state, which every draw changes.</summary>
    public ulong CurrentSeed => _seed;

    // A state of zero would stay zero for ever.
    public void InitSeed(ulong seed) => _seed = seed == 0 ? DefaultSeed : seed;

    public long NextRandom()
    {
        _seed ^= _seed >> 12;
        _seed ^= _seed << 25;
        _seed ^= _seed >> 27;
        return (long)(_seed * Multiplier) & long.MaxValue;
    }
}
