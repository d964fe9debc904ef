namespace Tussle.Battle.Ai;

/// <summary>A value that changes evenly with the AI level.</summary>
public struct AiValueWithFactor(int val, int factor)
{
    private const int FullLevel = 12;

    /// <summary>The value at level 0.</summary>
    public int Val = val;

    /// <summary>What twelve levels add.</summary>
    public int Factor = factor;

    public readonly int GetVal(int aiLvl) => Val + (aiLvl * Factor / FullLevel);
}

/// <summary>How often computer players think.</summary>
public sealed class AIPlayerConfig
{
    /// <summary>The frames between two steps of a script.</summary>
    public AiValueWithFactor AiFreshItvl = new(8, -8);
}
