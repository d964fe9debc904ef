namespace Tussle.Battle.Effects;

/// <summary>Passes when the source may pick the target as a target.</summary>
public sealed class TfSelection : TargetFilterNoParam
{
    protected override bool Check(GameContext ctx, Entity? src, Entity? target)
    {
        return src is not null && target is { HasTransform: true } && src.CheckSelection(target);
    }
}
