/*
 * Builds guide, clip and condition records for tests without stored data. Each record is tagged
 * with its runtime type first, and the caller's callback then fills the settings object found in
 * its Meta. ProbeClip plugs into such records and writes its lifecycle calls to a static log,
 * which tests read back.
 */
using System.Runtime.CompilerServices;
using Tussle.Client.Guide;

namespace Tussle.Client.Tests.Guide;

/// <summary>Builds clip and condition records in code, as the stored records would give them.</summary>
internal static class GuideRecords
{
    public static GuideClipRes Clip<TClip>() => Tagged<GuideClipRes>(typeof(TClip));

    /// <summary>
    /// TMeta must be the settings type that belongs to TClip, or the cast throws.
    /// </summary>
    public static GuideClipRes Clip<TClip, TMeta>(Action<TMeta> set)
        where TMeta : class
    {
        GuideClipRes record = Clip<TClip>();
        set((TMeta)record.Meta!);
        return record;
    }

    public static GuideClipRes Seq(params GuideClipRes[] clips) => Clip<GcSeq, GcSeqMeta>(meta => meta.Clips = clips);

    /// <summary>
    /// isTrue is the result the condition is expected to give, so a test that fails still holds
    /// when isTrue is false.
    /// </summary>
    public static ConditionRes Cond<TCond, TMeta>(Action<TMeta> set, bool isTrue = true)
        where TMeta : class
    {
        ConditionRes record = Tagged<ConditionRes>(typeof(TCond));
        set((TMeta)record.Meta!);
        record.True = isTrue;
        return record;
    }

    /// <summary>A test that holds or fails as asked, through a node that never exists.</summary>
    public static ConditionRes Always(bool holds) => Cond<CondFindGo, CondFindGoMeta>(meta => meta.GoPath = "NoSuchNode", isTrue: !holds);

    /// <summary>
    /// Without a load condition the guide gets a blank one with no type set, not null.
    /// </summary>
    public static GuideRes GuideOf(uint id, GuideClipRes? root, uint preGuideId = 0, bool trigger = false, ConditionRes? load = null) =>
        new() { ResId = id, PreGuideId = preGuideId, Trigger = trigger, LoadCond = load ?? new ConditionRes(), Clip = root };

    private static T Tagged<T>(Type type)
        where T : SerializableMeta, new()
    {
        T record = new();
        record.SetType(type);
        return record;
    }
}

/// <summary>A clip of the tests: instant, or waiting until it is released, and telling what happened to it.</summary>
public sealed class ProbeClipMeta
{
    public string Name = "";
    public bool Instant;
}

[ResMeta(typeof(ProbeClipMeta))]
public sealed class ProbeClip : GuideClip<ProbeClipMeta>
{
    /// <summary>
    /// Static, so entries outlive a test: clear it, and reset Release, before loading a guide.
    /// </summary>
    public static List<string> Log { get; } = [];

    public static bool Release { get; set; }

    /// <summary>
    /// Logs before stopping, so Record("left the hall", instant: true) leaves "start left the hall"
    /// even though it ends at once.
    /// </summary>
    public override void OnStart()
    {
        Log.Add($"start {Settings.Name}");
        if (Settings.Instant)
        {
            Stop();
        }
    }

    public override void OnUpdate()
    {
        Log.Add($"update {Settings.Name} {State}");
        if (Release)
        {
            Stop();
        }
    }

    public override void OnStop() => Log.Add($"stop {Settings.Name}");

    public override void OnUninitialize() => Log.Add($"release {Settings.Name}");

    public static GuideClipRes Record(string name, bool instant = false) =>
        GuideRecords.Clip<ProbeClip, ProbeClipMeta>(meta => (meta.Name, meta.Instant) = (name, instant));

    /// <summary>
    /// The runtime runs this before other code of the assembly is used, so no test has to register
    /// the type.
    /// </summary>
    [ModuleInitializer]
    internal static void Register() => TypeFactory.Register(typeof(ProbeClip));
}
