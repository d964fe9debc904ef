/*
 * Stores one value per listed attribute in the frame history that the base class keeps, and writes
 * a chosen record back. A value's slot is its index in AttrTypes, so both directions must walk the
 * list in the same order.
 */
namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="ComAttrRecorder"/>.</summary>
public sealed class ResAttrRecorder : RecorderMeta
{
    public AttrType[] AttrTypes = [];
}

/// <summary>Records attributes. A recorded value comes back as the attribute's base value.</summary>
[ResMeta(typeof(ResAttrRecorder))]
public sealed class ComAttrRecorder : RecorderCom<ResAttrRecorder>
{
    protected override int RecordLen => Meta.AttrTypes.Length;

    protected override void Capture(Entity recorded, Span<long> record)
    {
        for (var i = 0; i < record.Length; i++)
        {
            record[i] = recorded.Attr.GetAttrValue(Meta.AttrTypes[i]);
        }
    }

    protected override void Restore(Entity recorded, ReadOnlySpan<long> record)
    {
        for (var i = 0; i < record.Length; i++)
        {
            // An attribute the entity lacks is created, and skipped if there is still none.
            recorded.Attr.GetAttr(Meta.AttrTypes[i], create: true)?.SetBaseValue(record[i], Entity);
        }
    }
}
