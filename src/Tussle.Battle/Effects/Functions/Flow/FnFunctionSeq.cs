/*
 * Picks four entities by the settings, passes them on in one parameter and has the context's
 * sequence manager start the sequence.
 */
namespace Tussle.Battle.Effects;

/// <summary>The settings of <see cref="FnFunctionSeq"/>.</summary>
public sealed class FnFunctionSeqMeta
{
    [ResId(typeof(FunctionSeqRes))] public uint SeqId;
    public EntitySelection Param0 = EntitySelection.Executer;
    public EntitySelection Param1 = EntitySelection.Target;
    public EntitySelection Param2 = EntitySelection.ExecuterOwner;
    public EntitySelection Param3 = EntitySelection.TargetOwner;
}

/// <summary>Starts a function sequence, in the skin of its first entity.</summary>
[ResMeta(typeof(FnFunctionSeqMeta))]
public sealed class FnFunctionSeq : Function<FnFunctionSeqMeta>
{
    protected override bool Exec(FnFunctionSeqMeta meta, GameContext context, Entity? executor, Entity? target)
    {
        var first = meta.Param0.GetEntity(executor, target);
        // Alloc takes the first two entities, so SetEntity goes on at index 2. A selection that
        // finds nobody is passed on as null and does not stop the call.
        var param = FsParam.Alloc(first, meta.Param1.GetEntity(executor, target));
        param.SetEntity(2, meta.Param2.GetEntity(executor, target));
        param.SetEntity(3, meta.Param3.GetEntity(executor, target));

        // Without a first entity the skin is 0. A null from the manager becomes false.
        return context.FuncSeqMgr.ExecFunctionSeq(meta.SeqId, param, first?.SkinId ?? 0) is not null;
    }

    protected override void Warmup(FnFunctionSeqMeta meta, uint skinId) => Warmupper.WarmupFunctionSeq(meta.SeqId, skinId);
}
