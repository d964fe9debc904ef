/*
 * Judges a two-camp push from the state of the payload in EscortObject, which counts the players
 * in range and moves itself. The payload registers when it is initialized, and that must happen
 * before OnInitialize here. Winner, win power and result all derive from its owner and its
 * progress along that owner's route.
 */
namespace Tussle.Battle.Modes;

/// <summary>
/// A tug of war over one payload. It is won by the camp that owns the payload at the end of a route, or of the
/// time.
/// </summary>
[GameMode(GameMode.TwoWayEscort)]
public sealed class TwoWayEscortModeContext : AreaModeContext<TwoWayEscortModeConfig>
{
    public event Action? KeyTimeCallback;

    /// <summary>The payload sets and clears this itself.</summary>
    public ComTwoWayEscortObject? EscortObject { get; set; }

    private uint Owner => EscortObject?.Entity.CampId ?? Camps.None;

    private long Progress => EscortObject?.CurrentRatio ?? 0;

    public override uint GetWinCamp() => Owner;

    public override bool GetGameTargetInfo(Entity srcEnt, out Entity? targetEnt, out long radius, out int priority)
    {
        if (EscortObject is not { } payload)
        {
            return base.GetGameTargetInfo(srcEnt, out targetEnt, out radius, out priority);
        }

        var own = payload.CampPlayerCount[Camps.IndexOf(srcEnt.CampId)];
        var enemy = payload.CampPlayerCount[Camps.IndexOf(Camps.OpponentOf(srcEnt.CampId))];
        targetEnt = payload.Entity;
        radius = payload.Radius;
        priority = GetPushPriority(own, enemy, WholeUnitsBetween(srcEnt, payload.Entity));
        return true;
    }

    /// <summary>
    /// The two camps' powers add up to One. At progress 0.6 the lead is 0.3, so the owner gets 0.8
    /// and the other camp 0.2; without an owner both get half.
    /// </summary>
    public override long GetTeamWinPower(BattleTeam team)
    {
        var lead = Owner == Camps.None ? 0 : Progress / 2;
        return team.CampId == Owner ? FixedMath.Half + lead : FixedMath.Half - lead;
    }

    protected override void OnInitialize()
    {
        // A payload with an empty path could never be pushed, so loading stops here.
        if (EscortObject is not { HasRoute: true })
        {
            throw new BattleLoadException("A two-way escort map needs a payload with a route.");
        }

        base.OnInitialize();
    }

    protected override bool IsInArea(Entity role) => EscortObject?.CheckInArea(role) ?? false;

    protected override void UpdateGame()
    {
        if (TryStartKeyTime(ModeCfg.KeyTimeSec, ModeCfg.DropPropCnt))
        {
            KeyTimeCallback?.Invoke();
        }
    }

    protected override bool CheckFinish() => EscortObject is { IsFinish: true } || this.IsTimeUp();

    protected override void AddModeScore()
    {
        foreach (var player in PlayerMgr.PlayerList)
        {
            var stat = player.Stat.ModeStat;
            // Multiplied before dividing, to keep parts of a second: 1500 ms at 2 points gives 3,
            // not 2.
            player.Score += ModeCfg.StayTimeScore * stat.TwoWayEscort_StayTimeMs / 1000;
            player.Score += ModeCfg.FightKillScore * stat.TwoWayEscort_FightKillCnt;
        }
    }

    protected override void FillResultDataEx(GameResultData resultData)
    {
        // Progress counts for the owner alone, so both camps show 0 while nobody owns the payload.
        var percent = ToPercent(Progress);
        resultData.SetCampValues(Owner == Camps.First ? percent : 0, Owner == Camps.Second ? percent : 0);
    }
}
