namespace Tussle.Data.Utilities;

/// <summary>Arithmetic on counts of things that the player holds.</summary>
public static class Counts
{
    /// <summary>What is left after some are taken away; never below 0.</summary>
    public static uint Less(this uint count, long taken) => (uint)Math.Clamp(count - taken, 0, uint.MaxValue);
}
