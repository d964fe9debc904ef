/*
 * Each frame, moves the bearer by the speed times the frame's seconds towards every source that
 * has a transform, so several sources add their pulls instead of sharing the speed.
 */
namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="BaAttraction"/>.</summary>
public sealed class BaAttractionMeta
{
    [Fixed] public long Speed = FixedMath.One;
}

/// <summary>Pulls the bearer towards each source of the buff in turn.</summary>
[ResMeta(typeof(BaAttractionMeta))]
public sealed class BaAttraction : BuffAction<BaAttractionMeta>
{
    public override void UpdateFrame()
    {
        if (!Owner.HasTransform || !Owner.Abnormity.CheckCanMove() || Owner.IsStatic())
        {
            return;
        }

        var step = Buff.FrameSynchr.FixedSecondPerFrame().FixMul(Meta.Speed);
        for (var entry = Buff.SourceList; entry is not null; entry = entry.Next)
        {
            if (entry.Entity.Value?.Transform2D is { } source)
            {
                PullTo(source.Pos, step);
            }
        }
    }

    private void PullTo(Vector2d goal, long step)
    {
        var transform = Owner.Transform2D;
        var offset = goal - transform.Pos;
        // Within one step the whole offset is taken, so the bearer lands on the source rather than
        // overshooting: at a step of 0.05, a source 0.02 away moves it 0.02.
        var isFar = offset.SqrMagnitude() > step.FixSquare();
        transform.ChangePosition(isFar ? offset.Normalized.FixMul(step) : offset, TransformType.Effect);
    }
}
