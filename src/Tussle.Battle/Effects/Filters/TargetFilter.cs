namespace Tussle.Battle.Effects;

/// <summary>A test that a target must pass.</summary>
public abstract class TargetFilter
{
    public static void Init() => Pending.Call("TargetFilter.Init");

    public static bool Check(TargetFilterRes[]? filters, GameContext context, Entity? source, Entity? target)
    {
        Pending.Call("TargetFilter.Check");
        return true;
    }
}
