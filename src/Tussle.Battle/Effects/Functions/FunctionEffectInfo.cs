namespace Tussle.Battle.Effects;

/// <summary>An effect that runs from one party of a function to another.</summary>
public sealed class FunctionEffectInfo
{
    public EntitySelection Attach = EntitySelection.Target;
    public EntitySelection StartPos = EntitySelection.Target;
    public EntitySelection EndPos = EntitySelection.None;
    [ResourcePath] public string? ResPath;
}
