/*
 * Runs the clock and decides the outcome around one payload, which registers itself in
 * EscortObject and has to be there before OnInitialize. UpdateGame counts the time down to 0,
 * OnReachCheckPoint adds the time of the next node, and CheckFinish ends the battle on arrival, or
 * when the time is up and no escort is in range. Targets and win power are worked out from the
 * payload's counts and progress.
 */
namespace Tussle.Battle.Modes;

/// <summary>Camp 1 has to bring a payload to the end of its route. Each check point on the way buys it more time.</summary>
[GameMode(GameMode.Escort)]
public sealed class EscortModeContext : AreaModeContext<EscortModeConfig>, IEscortObjectMonitor
{
    /// <summary>
    /// The square of 5 units, since it is compared with a squared distance.
    /// </summary>
    private const long AreaDropSqrRadius = 25 * FixedMath.One;
    private const int DefenderPriorityStep = 10;

    private readonly Func<int, int, bool> _isAroundPayload;

    // Never below 0.
    private int _leftTimeMs;

    public EscortModeContext()
    {
        _isAroundPayload = CheckAroundEscortObj;
    }

    public ComEscortObject? EscortObject { get; set; }

    public int LeftTimeMs => _leftTimeMs;

    public bool IsOverTime => _leftTimeMs <= 0 && EscortObject is { State: ComEscortObject.EscortState.Running, EscortCount: > 0 };

    private bool HasArrived => EscortObject is { State: ComEscortObject.EscortState.Success };

    public override uint GetWinCamp() => HasArrived ? Camps.First : Camps.Second;

    public override bool GetGameTargetInfo(Entity srcEnt, out Entity? targetEnt, out long radius, out int priority)
    {
        if (EscortObject is not { } payload)
        {
            return base.GetGameTargetInfo(srcEnt, out targetEnt, out radius, out priority);
        }

        var distance = WholeUnitsBetween(srcEnt, payload.Entity);
        targetEnt = payload.Entity;
        radius = payload.Radius * 4 / 5;
        // The enemies counted by the payload are the defenders themselves. At a distance of 6,
        // with 2 escorts and 1 defender in range, a defender gets (6 + 2 - 1) * 10 = 70.
        priority = srcEnt.CampId == Camps.First
            ? GetPushPriority(payload.EscortCount, payload.EnemyCount, distance)
            : (distance + payload.EscortCount - payload.EnemyCount) * DefenderPriorityStep;
        return true;
    }

    /// <summary>The escorts are measured by the way they have come, the defenders by the time they have held out.</summary>
    public override long GetTeamWinPower(BattleTeam team)
    {
        if (EscortObject is not { } payload)
        {
            return 0;
        }

        if (team.CampId == Camps.First)
        {
            return FixedMath.FixPow(payload.CurrentRatio, ModeCfg.Ai_ProgressPow);
        }

        var totalMs = 0L;
        foreach (var node in payload.Nodes)
        {
            totalMs += node.TimeSec * 1000;
        }

        // With two nodes of 60 seconds, 30 seconds give a quarter of One. A total of 0 has to be
        // caught before the division.
        return totalMs == 0 ? FixedMath.One : FrameSynchr.CurrentTimeMs * FixedMath.One / totalMs;
    }

    public override void HashModeState(ref StateHash hash) => hash.Add(_leftTimeMs);

    protected override void OnInitialize()
    {
        if (EscortObject is not { Nodes: [var firstNode, ..] } payload)
        {
            throw new BattleLoadException("An escort map needs a payload with a route.");
        }

        _leftTimeMs = firstNode.TimeSec * 1000;
        // The payload clears its events when it is initialized, so this subscription lasts only if
        // it is made afterwards.
        payload.ReachCheckPointCallback += OnReachCheckPoint;
        base.OnInitialize();
    }

    protected override bool IsInArea(Entity role) => EscortObject?.CheckInArea(role) ?? false;

    /// <summary>
    /// The floor matters in overtime: a node completed then starts the next one with its full time,
    /// without a debt taken off.
    /// </summary>
    protected override void UpdateGame() => _leftTimeMs = Math.Max(_leftTimeMs - FrameSynchr.MsPerFrame, 0);

    protected override bool CheckFinish() => HasArrived || (_leftTimeMs < 1 && EscortObject is { EscortCount: < 1 });

    protected override void AddModeScore()
    {
        foreach (var player in PlayerMgr.PlayerList)
        {
            var stat = player.Stat.ModeStat;
            player.Score += ModeCfg.FightTimeScore * stat.Escort_FightTimeMs / 1000;
            player.Score += ModeCfg.FightKillScore * stat.Escort_FightKillCnt;
        }
    }

    protected override void FillResultDataEx(GameResultData resultData) =>
        resultData.SetCampValues(EscortObject?.CurNodeIdx ?? 0, EscortObject?.Nodes.Count ?? 0);

    private void OnReachCheckPoint(int nodeIdx)
    {
        // The last node has no successor whose time could be added. With 3 nodes, completing node
        // 0 adds the time of node 1, and completing node 2 adds nothing.
        if (EscortObject is not { Nodes: var nodes } || nodeIdx >= nodes.Count - 1)
        {
            return;
        }

        _leftTimeMs += nodes[nodeIdx + 1].TimeSec * 1000;
        this.DropProps(ModeCfg.AreaDropPropCnt, _isAroundPayload);
        this.DropProps(ModeCfg.GlobalDropPropCnt);
    }

    /// <summary>
    /// Called only for the drops of OnReachCheckPoint, which has already made sure that there is a
    /// payload.
    /// </summary>
    private bool CheckAroundEscortObj(int x, int y) =>
        ComEscortObject.GridToPos(x, y).SqrDistance(EscortObject!.Entity.Transform2D.Pos) < AreaDropSqrRadius;
}
