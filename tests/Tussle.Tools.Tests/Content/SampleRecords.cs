/*
 * Gives tests small records with an enum, a colour, a fixed-point number, a text key, a resource
 * path and a reference to another record. GadgetBody picks its meta by an enum value and
 * GadgetActionRes by a type. A GadgetPushMeta may hold a further action, so these records can
 * nest.
 */
using System.Runtime.CompilerServices;
using Tussle.Core.Numerics;

namespace Tussle.Tools.Tests.Content;

[Resource("Metas/GadgetRes")]
public sealed class GadgetRes
{
    public uint ResId;
    public AttributeTargets Targets;
    public Rgba Tint;
    public GadgetBody? Body;
    public List<GadgetActionRes> Actions = [];

    [ResId(typeof(GadgetRes))]
    public uint[] Upgrades = [];

    [TextKey("Gadget_")]
    public string Name = "";

    [ResourcePath]
    public string Icon = "";
}

public sealed class GadgetBody : SerializableEnumMeta<DayOfWeek>
{
    /// <summary>
    /// Friday leads to GadgetPushMeta; for the other days there is no meta and the result is null.
    /// </summary>
    public override Type? GetMetaType(DayOfWeek type) => type == DayOfWeek.Friday ? typeof(GadgetPushMeta) : null;
}

public sealed class GadgetActionRes : SerializableMeta
{
    public bool Enable = true;
    public int Delay;

    public override Type TypeKey => typeof(GadgetAction);

    public override Type? GetMetaType(Type? type) => MetaHelper.GetResMetaType(type);
}

[TypeRegister(typeof(GadgetAction), true)]
public abstract class GadgetAction
{
    /// <summary>
    /// The runtime calls this before other code of the assembly runs, so no test has to register
    /// GadgetPush.
    /// </summary>
    [ModuleInitializer]
    internal static void Register() => TypeFactory.Register(typeof(GadgetPush));
}

[ResMeta(typeof(GadgetPushMeta))]
public sealed class GadgetPush : GadgetAction;

public sealed class GadgetUnlisted : GadgetAction;

public sealed class GadgetPushMeta
{
    [Fixed]
    public long Force;

    public Vector2d Direction;
    public int Delay;
    public GadgetActionRes? Then;
}

[ResourceConfig("global/GadgetConfig.bin")]
public sealed class GadgetConfig
{
    public string Title = "";
    public int Limit;
}
