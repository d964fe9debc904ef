/*
 * Starts a GaHitFly action for a target that can be pushed, then shows a tip at it. Exec only
 * fills in the parameter; the flight itself is the action's work.
 */
namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnHitFly"/>.</summary>
public sealed class FnHitFlyMeta
{
    [Fixed] public long FlyHeight = 3 * FixedMath.One;
    [Fixed] public long HitDistance;
}

/// <summary>Knocks the target into the air, away from the executor.</summary>
[StartsAction(typeof(GaHitFly), typeof(GaHitFlyParam))]
[ResMeta(typeof(FnHitFlyMeta))]
public sealed class FnHitFly : Function<FnHitFlyMeta>
{
    protected override bool Exec(FnHitFlyMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        if (executor is not { HasTransform: true } || !target.CanBePushed())
        {
            return false;
        }

        var param = context.AllocActionParam<GaHitFlyParam>();
        param.Source = default;
        param.Entity = target;
        param.FlyHeight = meta.FlyHeight;
        // The direction scaled by the distance: with the default HitDistance of 0 the offset is
        // zero, and with 2 it is two units away from the executor.
        param.BackOffset = executor.DirectionTo(target).FixMul(meta.HitDistance);

        context.AddAction<GaHitFly>(param);
        BattleHost.View.ShowHostTip(target, "StateFloatText_HitFly");
        return true;
    }
}
