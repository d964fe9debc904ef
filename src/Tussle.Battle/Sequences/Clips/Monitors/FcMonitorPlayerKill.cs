/*
 * Subscribes at its start to the kill callback of the player who owns the slot's unit, and until
 * it stops runs the functions on the entity that each killed player controls.
 */
namespace Tussle.Battle.Sequences;

/// <summary>The settings of <see cref="FcMonitorPlayerKill"/>.</summary>
public sealed class FcMonitorPlayerKillMeta : FcMonitorKillMeta;

/// <summary>Runs functions on the entity of every player that a unit's player kills.</summary>
[FunctionClipDesc("Monitors", "Monitor player kill")]
[ResMeta(typeof(FcMonitorPlayerKillMeta))]
public sealed class FcMonitorPlayerKill : FunctionClip<FcMonitorPlayerKill, FcMonitorPlayerKillMeta>
{
    private readonly Action<BattlePlayer, BattlePlayer> _onPlayerKill;
    /// <summary>
    /// Kept from the start so that the stop unsubscribes from the same player, even if the slot
    /// holds another entity by then.
    /// </summary>
    private BattlePlayer? _player;

    public FcMonitorPlayerKill()
    {
        _onPlayerKill = OnPlayerKill;
    }

    protected override void OnStart()
    {
        // An entity without a unit yields null, and the clip then listens to nobody.
        _player = Param.GetEntity(Meta.Ent) is { Unit: not null } entity ? entity.OwnerPlayer : null;
        _player?.KillCallback += _onPlayerKill;
    }

    protected override void OnStop()
    {
        _player?.KillCallback -= _onPlayerKill;
        _player = null;
    }

    private void OnPlayerKill(BattlePlayer killer, BattlePlayer death)
    {
        if (IsRunning && Param.GetEntity(Meta.Executer) is { } executor)
        {
            FunctionManager.ExecFunction(Meta.Fn, Context, executor, death.CtrlEntity);
        }
    }
}
