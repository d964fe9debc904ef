namespace Tussle.Battle.Effects;

/// <summary>Passes when the target is on nobody's side.</summary>
public sealed class TfMidCamp : TargetFilterNoParam
{
    protected override bool Check(GameContext ctx, Entity? src, Entity? target) => target is { CampId: 0 };
}
