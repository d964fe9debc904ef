namespace Tussle.Battle.Effects;

/// <summary>
/// The two lists of a check. A check only decides: either list runs on the call's own target, whatever was tested.
/// </summary>
public abstract class BranchMeta
{
    public FunctionRes[]? TFuncs;
    public FunctionRes[]? FFuncs;

    internal bool Run(bool condition, GameContext context, Entity? executor, Entity? target)
    {
        return FunctionManager.ExecFunction(condition ? TFuncs : FFuncs, context, executor, target);
    }

    internal void Warmup(uint skinId)
    {
        Warmupper.WarmupFunction(TFuncs, skinId);
        Warmupper.WarmupFunction(FFuncs, skinId);
    }
}
