using Tussle.Battle.Sequences;

namespace Tussle.Client.World;

/// <summary>A visual that names the face which goes with its buff.</summary>
public sealed class BuffEffectExpression : BuffEffect
{
    public ExpressionState Exp { get; set; }
}
