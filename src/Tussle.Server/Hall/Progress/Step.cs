namespace Tussle.Server.Hall.Progress;

/// <summary>How far something that happened takes a condition: by so much more, or to a total that it has reached.</summary>
public readonly record struct Step(uint Value, bool IsTotal)
{
    public static readonly Step None = new(0, false);

    public static Step By(uint value) => new(value, false);

    public static Step To(uint total) => new(total, true);

    /// <summary>The progress after this step, which never passes the target nor goes back.</summary>
    public uint Apply(uint progress, uint target)
    {
        uint reached = IsTotal ? Math.Max(progress, Value) : (uint)Math.Min((ulong)progress + Value, uint.MaxValue);
        return Math.Min(reached, target);
    }
}
