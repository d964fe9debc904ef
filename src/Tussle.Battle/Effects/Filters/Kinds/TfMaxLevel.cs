namespace Tussle.Battle.Effects;

/// <summary>Passes when the target cannot rise another level, also because it has no levels.</summary>
public sealed class TfMaxLevel : TargetFilterNoParam
{
    protected override bool Check(GameContext ctx, Entity? src, Entity? target)
    {
        return target is not null && (target.Upgrade is not { } upgrade || upgrade.Level >= upgrade.MaxLevel);
    }
}
