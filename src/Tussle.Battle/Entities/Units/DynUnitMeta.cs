namespace Tussle.Battle.Entities;

/// <summary>The settings of one placed unit.</summary>
public sealed class DynUnitMeta : DynMeta
{
    /// <summary>Run when the unit has finished dying.</summary>
    public FunctionRes[]? DeadFunc;
}
