namespace Tussle.Battle.Effects;

/// <summary>Passes when the source and the target are one entity, or both missing.</summary>
public sealed class TfEntityEqual : TargetFilterNoParam
{
    protected override bool Check(GameContext ctx, Entity? src, Entity? target) => src == target;
}
