/*
 * Hands the lifting over to a GaBlowUp action: Exec checks both entities, copies the settings into
 * a parameter from the context and adds the action, without moving the target itself.
 */
namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnBlowUp"/>.</summary>
public sealed class FnBlowUpMeta
{
    [Fixed] public long SpeedY = 3 * FixedMath.One;
    [Fixed] public long MaxHeight = 10 * FixedMath.One;
    [Fixed] public long Radius = FixedMath.Half;
    /// <summary>
    /// An angle in radians, two full turns by default, about 12.57.
    /// </summary>
    [Fixed] public long AngleSpeed = 2 * FixedMath.TwoPi;
    [ResourcePath] public string? AudioRes;
}

/// <summary>Lets the executor carry the target off like a whirlwind.</summary>
[StartsAction(typeof(GaBlowUp), typeof(GaBlowUpParam))]
[ResMeta(typeof(FnBlowUpMeta))]
public sealed class FnBlowUp : Function<FnBlowUpMeta>
{
    protected override bool Exec(FnBlowUpMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        // Both checks come before the allocation, so a refused call takes no parameter from the
        // context. The pattern also fails for a null executor.
        if (executor is not { HasTransform: true } || !target.CanBePushed())
        {
            return false;
        }

        var param = context.AllocActionParam<GaBlowUpParam>();
        param.BlowObj = executor;
        param.Entity = target;
        param.SpeedY = meta.SpeedY;
        param.MaxHeight = meta.MaxHeight;
        param.Radius = meta.Radius;
        param.AngleSpeed = meta.AngleSpeed;
        param.AudioRes = meta.AudioRes;

        context.AddAction<GaBlowUp>(param);
        return true;
    }
}
