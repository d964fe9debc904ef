namespace Tussle.Battle.Ai;

/// <summary>A value that changes evenly with the AI level.</summary>
public struct AiValueWithFactor(int val, int factor)
{
    /// <summary>The value at level 0.</summary>
    public int Val = val;

    /// <summary>What twelve levels add.</summary>
    public int Factor = factor;

    public readonly int GetVal(int curLvl) => Val + (curLvl * Factor / AiPlayer.MaxAiLevel);
}

/// <summary>The bounds of a value that is drawn.</summary>
public struct AiValueRange(int min, int max)
{
    public int Min = min;
    public int Max = max;
}

/// <summary>How often computer players think. Times are in milliseconds.</summary>
public sealed class AIPlayerConfig
{
    /// <summary>The frames between two steps of a script.</summary>
    public AiValueWithFactor AiFreshItvl = new(8, -8);

    /// <summary>How long an idle walk goes on; the movement counts it in frames.</summary>
    public AiValueRange RanodmMoveTime = new(500, 1000);

    public AiValueWithFactor TargetRefreshTime = new(1500, -1000);
    public AiValueWithFactor AutoAttackRefreshTime = new(500, -300);
    public AiValueWithFactor AttackRefreshTime = new(1500, -1300);
    public AiValueWithFactor RecoverRefreshTime = new(3500, -2000);
    public AiValueWithFactor CollectionRefreshTime = new(3500, -2000);
    public AiValueWithFactor PatrolAroundRefreshTime = new(1500, -1250);
    public AiValueWithFactor MoveRefreshTime = new(2000, -1500);

    /// <summary>How often the way to a moving target is planned anew.</summary>
    public AiValueWithFactor MoveDynRefreshTime = new(1000, -700);

    /// <summary>How many chances to cast a script lets pass before it casts its first skill.</summary>
    public AiValueWithFactor SkillCastItvl = new(50, -50);
}
