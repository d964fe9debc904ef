namespace Tussle.Battle.Effects;

/// <summary>A lasting effect on an entity.</summary>
public sealed class Buff
{
    public BuffRes Res { get; private set; } = null!;
}
