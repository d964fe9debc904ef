namespace Tussle.Battle.Effects;

/// <summary>Runs the instant effects that records name.</summary>
public static class FunctionManager
{
    private static readonly SharedInstances<Function> FunctionTable = new();

    /// <summary>The information of the innermost <see cref="ExecFunctionExt"/> in progress; null outside of any.</summary>
    public static FuncExtInfo? ExtInfo { get; private set; }

    public static void Init() => FunctionTable.CreateMissing();

    public static void Reset() => ExtInfo = null;

    public static Function? GetFunction(Type? funcType) => FunctionTable.Get(funcType);

    /// <summary>Runs every entry in order, skipping those that name no function. No entry can stop the list.</summary>
    public static bool ExecFunction(FunctionRes[]? functionReses, GameContext context, Entity? executor, Entity? target)
    {
        foreach (var entry in functionReses ?? [])
        {
            entry?.FnInstance?.Exec(entry, context, executor, target);
        }

        return true;
    }

    public static bool ExecFunctionExt(
        FunctionRes[]? functionReses, FuncExtInfo? ext, GameContext context, Entity? executor, Entity? target)
    {
        var outer = ExtInfo;
        ExtInfo = ext;
        ExecFunction(functionReses, context, executor, target);
        ExtInfo = outer;
        return true;
    }
}
