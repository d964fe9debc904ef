namespace Tussle.Battle.Effects;

/// <summary>Runs the instant effects that records name.</summary>
public static class FunctionManager
{
    public static void Init() => Pending.Call("FunctionManager.Init");

    public static void Reset() => Pending.Call("FunctionManager.Reset");

    public static void ExecFunction(FunctionRes[]? functionReses, GameContext context, Entity? executor, Entity? target) =>
        Pending.Call("FunctionManager.ExecFunction");
}
