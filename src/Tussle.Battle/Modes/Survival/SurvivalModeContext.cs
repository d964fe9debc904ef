/*
 * Runs a battle on a shrinking square, with supplies and skill items to find. Warmup preloads
 * entities, skills and buffs, LoadEnvironment makes the roll for skill item level, and
 * OnInitialize then takes the map's settings, checks them and sets up the square and the items.
 * From there UpdateGame drives each frame: square, spawns, damage outside, ghosts. Revive and
 * entry positions share one search that keeps clear of living enemies.
 */
namespace Tussle.Battle.Modes;

/// <summary>Everyone for themselves on a shrinking square, with the skills that they find. The last one alive wins.</summary>
[GameMode(GameMode.Survival)]
public sealed partial class SurvivalModeContext : GameContext<SurvivalModeConfig>, ISafeArea
{
    private SurvivalModeMapConfig _modeMapCfg = new();
    /// <summary>
    /// Rolled once in LoadEnvironment, so the answer holds for the whole battle; it reads false
    /// before that.
    /// </summary>
    private bool _forceLv3SkillItem;

    public SurvivalModeContext() => _checkInSafeArea = CheckInSafeArea;

    public override bool NeedVoice => false;

    public override uint GraveId => 0;

    public override uint GhostId => ModeCfg.GhostResId;

    public override bool ForceLv3SkillItem => _forceLv3SkillItem;

    public override GameModeOption ModeOption => GameModeOption.CollectSkill | GameModeOption.ChangeRoleKeepState;

    public override Type PlayerAiScriptType => typeof(AiPlayerSurvival);

    public override void Warmup(GameCreateInfo info)
    {
        base.Warmup(info);
        Warmupper.WarmupEntity(ModeCfg.GhostResId);
        Warmupper.WarmupEntity(ModeCfg.DeathGhostResId);
        Warmupper.WarmupEntity(ModeCfg.DeathDropEntResId);
        Warmupper.WarmupEntity(ModeCfg.SkillItemResId);
        Warmupper.WarmupSkill(ModeCfg.RecoverSkillId, 0);

        // Given to whoever the shrinking zone leaves outside, which happens first in mid-battle.
        Warmupper.WarmupBuff(ModeCfg.DamageBuffId, 0);

        // Read from info, since _modeMapCfg holds only defaults until OnInitialize runs.
        var mapCfg = GetMapSettings(info);
        foreach (var spawn in mapCfg.Supplies.Concat(mapCfg.OtherSpawns).SelectMany(batch => batch.Ents))
        {
            Warmupper.WarmupEntity(spawn.EntId);
        }
    }

    public override void ProcessPlayerRoleCreate(BattlePlayer player, Entity roleEnt) =>
        roleEnt.Skill?.AddSkill(ModeCfg.RecoverSkillId, useSkin: false);

    public override Vector2d GeneratePlayerRevivePos(BattlePlayer player) =>
        Map.GetRandomPosOnGround((x, y) => IsClearOfEnemies(Map.GetGrid(x, y).Center, player.CampId));

    public override Vector2d GeneratePlayerEntryPos(BattlePlayer player) => GeneratePlayerRevivePos(player);

    /// <summary>Enemies who are more dangerous than the source come last.</summary>
    public override int GetAttackPriority(Entity srcEnt, Entity? targetEnt) =>
        targetEnt is null || GetEntityThreat(srcEnt) < GetEntityThreat(targetEnt) ? 0 : base.GetAttackPriority(srcEnt, targetEnt) / 2;

    public override void HashModeState(ref StateHash hash)
    {
        hash.Add(CurCenter);
        hash.Add(CurRadius);
        hash.Add(DestCenter);
        hash.Add(_spawnList.Count);
        hash.Add(PlayerDeathList.Count);
    }

    protected override void LoadOption(GameCreateInfo info)
    {
        Options.RoleChooseType = RoleChooseType.GlobalRandomOnStart;
        Options.RoleListType = RoleListType.All;
        ApplyMapOptions(info);
    }

    protected override void LoadEnvironment(GameCreateInfo info)
    {
        // Drawn first, because skill items that the map itself places ask for it.
        _forceLv3SkillItem = Random.NextLong(FixedMath.One) < ModeCfg.Lv3SkillItemProb;
        base.LoadEnvironment(info);
    }

    protected override void OnInitialize()
    {
        _modeMapCfg = GetMapSettings(CreateInfo);
        ModeRules.RequireNonZero(ModeCfg.DamageIncTimeMs, "SurvivalMode.DamageIncTimeMs");
        foreach (var step in _modeMapCfg.ReduceCfg)
        {
            ModeRules.RequireNonZero(step.ReduceTimeMs, $"Map {Map.Config.ResId}: ReduceCfg.ReduceTimeMs");
        }

        InitializeSafeArea();
        ScatterSkillItems();
    }

    protected override void UpdateGame()
    {
        // The square is updated first, so that damage goes by this frame's bounds, and due batches
        // are queued before the queue is worked, so that they can be handled in the same frame.
        UpdateSafeArea();
        QueueDueBatches();
        UpdateSpawnQueue();
        // True in the first frame of each second, given a clock that advances by MsPerFrame. With
        // 33 ms frames, 1023 leaves 23 and passes, while 990 and 1056 do not.
        if (FrameSynchr.CurrentTimeMs % 1000 < FrameSynchr.MsPerFrame)
        {
            HurtUnitsOutside();
        }

        ClearAwayGhosts();
    }

    /// <summary>
    /// A map without survival settings gets fresh defaults: no shrinking steps and no supplies.
    /// </summary>
    private static SurvivalModeMapConfig GetMapSettings(GameCreateInfo info) => info.MapConfig.Meta as SurvivalModeMapConfig ?? new();

    /// <summary>
    /// Compares squares to avoid a root. With a MinBornDistance of 5, an enemy at an offset of (3,
    /// 4) gives 25 &lt; 25, so a position exactly at the limit is clear. Players of the same camp
    /// or without a living role are ignored.
    /// </summary>
    private bool IsClearOfEnemies(Vector2d pos, uint campId)
    {
        foreach (var other in PlayerMgr.PlayerList)
        {
            if (other.CampId != campId
                && other.GetLivingRole() is { } role
                && role.Transform2D.Pos.SqrDistance(pos) < ModeCfg.MinBornDistance.FixSquare())
            {
                return false;
            }
        }

        return true;
    }
}
