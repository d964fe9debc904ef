/*
 * Subscribes to the kill callback of the unit in Ent while the clip runs, and runs the functions
 * with the killed unit's entity as target. The executor comes from a slot of its own, so it need
 * not be the killer.
 */
namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcMonitorKill"/>.</summary>
public class FcMonitorKillMeta
{
    public FsParamIndex Ent = FsParamIndex.Param0;
    public FsParamIndex Executer = FsParamIndex.Param0;
    public FunctionRes[] Fn = [];
}

/// <summary>Runs functions on every unit that a unit kills.</summary>
[FunctionClipDesc("Monitors", "Monitor kill")]
[ResMeta(typeof(FcMonitorKillMeta))]
public sealed class FcMonitorKill : FunctionClip<FcMonitorKill, FcMonitorKillMeta>
{
    private readonly Action<ComGameUnit, ComGameUnit> _onKillUnit;
    private PoolObjectHandle<ComGameUnit> _unit;

    public FcMonitorKill()
    {
        _onKillUnit = OnKillUnit;
    }

    protected override void OnStart()
    {
        // An entity without a unit leaves nothing to watch.
        _unit = Param.GetEntity(Meta.Ent)?.Unit;
        _unit.Value?.KillCallback += _onKillUnit;
    }

    protected override void OnStop()
    {
        _unit.Value?.KillCallback -= _onKillUnit;
        _unit = default;
    }

    private void OnKillUnit(ComGameUnit killer, ComGameUnit death)
    {
        // The executor is looked up at each kill, so a slot changed meanwhile counts, and an empty
        // one runs nothing.
        if (IsRunning && Param.GetEntity(Meta.Executer) is { } executor)
        {
            FunctionManager.ExecFunction(Meta.Fn, Context, executor, death.Entity);
        }
    }
}
