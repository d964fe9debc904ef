/*
 * Listens for entity creation from start to stop, and runs the configured functions on each new
 * entity that passes the filters, with the executor read from its slot at that moment.
 */
namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcMonitorNewEntity"/>.</summary>
public sealed class FcMonitorNewEntityMeta
{
    public FsParamIndex Executer = FsParamIndex.Param0;
    public TargetFilterRes[] Filter = [];
    public FunctionRes[] Funcs = [];
}

/// <summary>Runs functions on the entities that are created while it runs.</summary>
[FunctionClipDesc("Monitors", "Monitor new entity")]
[ResMeta(typeof(FcMonitorNewEntityMeta))]
public sealed class FcMonitorNewEntity : FunctionClip<FcMonitorNewEntity, FcMonitorNewEntityMeta>
{
    private readonly Action<Entity> _checkEntity;

    public FcMonitorNewEntity()
    {
        _checkEntity = CheckEntity;
    }

    protected override void OnStart() => Context.EntityMgr.EntityCreateCallback += _checkEntity;

    protected override void OnStop() => Context.EntityMgr.EntityCreateCallback -= _checkEntity;

    private void CheckEntity(Entity entity)
    {
        // A delegate that is being raised still calls handlers removed during that raise, so
        // IsRunning drops a call that comes after the stop.
        if (IsRunning && Param.GetEntity(Meta.Executer) is { } executor && TargetFilter.Check(Meta.Filter, Context, executor, entity))
        {
            FunctionManager.ExecFunction(Meta.Funcs, Context, executor, entity);
        }
    }
}
