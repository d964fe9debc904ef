/*
 * Supplies the frame history of the base class with records of x, y and angle, and puts an entity
 * back from one of them. Height is not part of a record.
 */
namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="ComTransformRecorder"/>.</summary>
public sealed class ResTransformRecorder : RecorderMeta;

/// <summary>Records position and angle.</summary>
[ResMeta(typeof(ResTransformRecorder))]
[RequireCom(typeof(ComTransform2D))]
public sealed class ComTransformRecorder : RecorderCom<ResTransformRecorder>
{
    /// <summary>
    /// Must match the slots used below; the ring places record 4 at values 12 to 14.
    /// </summary>
    protected override int RecordLen => 3;

    protected override void Capture(Entity recorded, Span<long> record)
    {
        var transform = recorded.Transform2D;
        record[0] = transform.Pos.x;
        record[1] = transform.Pos.y;
        record[2] = transform.Angle;
    }

    protected override void Restore(Entity recorded, ReadOnlySpan<long> record)
    {
        recorded.Transform2D.SetPosition(new Vector2d(record[0], record[1]), TransformType.Warp, Entity);
        recorded.Transform2D.SetAngle(record[2], Entity);
    }
}
