/*
 * Small record classes shared by the tests of loading and of tagged JSON. An attribute ties each
 * trick class to its settings class, and a record finds its settings through the type it stores.
 * ComboMeta holds further records, which lets tests nest them.
 */
using Tussle.Core.Numerics;

namespace Tussle.Core.Tests.Records;

[TypeRegister(typeof(Trick), true)]
internal abstract class Trick;

[ResMeta(typeof(JumpMeta))]
internal sealed class Jump : Trick;

[ResMeta(typeof(ComboMeta))]
internal sealed class Combo : Trick;

internal sealed class JumpMeta
{
    public int Delay = 10;
    public Vector2d Offset = Vector2d.Zero;
}

internal sealed class ComboMeta
{
    /// <summary>
    /// Differs from the default in JumpMeta, so a test can tell a carried-over value from a fresh
    /// one.
    /// </summary>
    public int Delay = 20;
    public List<TrickRes> Steps = [];
}

[Resource("Metas/TrickRes")]
internal sealed class TrickRes : SerializableMeta
{
    public DayOfWeek Day = DayOfWeek.Monday;

    public override Type? GetMetaType(Type? type) => MetaHelper.GetResMetaType(type);
}

/// <summary>Has settings only on Sundays, the way a map has them only in one mode.</summary>
internal sealed class DayPlan : SerializableEnumMeta
{
    /// <summary>
    /// Defaults to Sunday, whose value is 0, so a new plan has settings.
    /// </summary>
    public DayOfWeek Day;

    public override Type TypeKey => typeof(DayOfWeek);

    public override int TypeIntVal
    {
        get => (int)Day;
        set => Day = (DayOfWeek)value;
    }

    public override Type? MetaType => Day == DayOfWeek.Sunday ? typeof(JumpMeta) : null;
}
