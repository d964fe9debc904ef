namespace Tussle.Battle.Modes;

// A death is for good: the player leaves some loot behind and goes on as a ghost.
public sealed partial class SurvivalModeContext
{
    private const int ChanceScale = 10000;
    private const long DropHeight = 2 * FixedMath.One;
    private const long DropClearance = FixedMath.One / 10;

    private const long HauntSearchRadius = 20 * FixedMath.One;
    private const long MinHauntRadius = 5000;
    private const long MaxHauntRadius = 10 * FixedMath.One;
    private const int HauntIntervalMs = 3000;

    // Computers' ghosts leave one by one, as if their players had seen enough.
    private const int GhostStayMs = 3000;
    private const int GhostStayPerIdMs = 1000;

    /// <summary>Raised when a player is out.</summary>
    public event Action<BattlePlayer>? PlayerDeathCallback;

    /// <summary>The players who are out, the first one first.</summary>
    public List<BattlePlayer> PlayerDeathList { get; } = [];

    public int LeftPlayerCnt => PlayerMgr.PlayerList.Count - PlayerDeathList.Count;

    public override bool ProcessPlayerUnitDieEnd(ComPlayerUnit? unit)
    {
        if (unit is null)
        {
            return false;
        }

        var scatterRadius = 2 * (unit.Entity.Physics2D?.Radius ?? 0);
        DropSkill(unit.Entity, scatterRadius);
        DropLoot(unit.Entity.Transform2D.Pos, scatterRadius);

        // Of two who die together, the second is the winner.
        if (unit.Entity.OwnerPlayer is { } player && LeftPlayerCnt > 1)
        {
            SetPlayerFinish(player);
        }

        return false;
    }

    protected override void ProcessPlayerFinish(BattlePlayer player)
    {
        PlayerDeathList.Add(player);
        if (player.RoleEntity is { } role)
        {
            player.CreateTmpEntity(ModeCfg.GhostResId, role.Transform2D.Pos, player.GhostSkinId);
            player.DestroyRoleEntity();
        }

        if (player is { IsComputer: true, TmpCtrlEntity.Movable: ComMovement move }
            && ChooseWhomToHaunt(player, move.Entity.Transform2D.Pos)?.CtrlEntity is { } haunted)
        {
            move.PatrolAround(haunted, MinHauntRadius, MaxHauntRadius, HauntIntervalMs, checkDangerouse: false);
        }

        PlayerDeathCallback?.Invoke(player);
    }

    /// <summary>The first of the highest level among the skills in every slot but the last.</summary>
    private static SkillRes? FindBestNormalSkill(List<SkillSlot> slots)
    {
        SkillRes? best = null;
        for (var i = 0; i < slots.Count - 1; i++)
        {
            if (slots[i].DefaultSkill?.Res is { } res && res.Lvl > (best?.Lvl ?? 0))
            {
                best = res;
            }
        }

        return best;
    }

    private void DropSkill(Entity dead, long radius)
    {
        if (dead.Skill is not { Slots: { Count: > 0 } slots })
        {
            return;
        }

        var normal = FindBestNormalSkill(slots);
        var ultimate = slots[^1].DefaultSkill?.Res;
        var dropsUltimate = ultimate is not null && (normal is null || Random.NextInt(ChanceScale) >= ChanceScale / 2);
        if ((dropsUltimate ? ultimate : normal) is { } skill)
        {
            ComSkillItem.Drop(this, ModeCfg.SkillItemResId, dead.Transform2D.Pos, radius, skill.ResId, dropsUltimate);
        }
    }

    private void DropLoot(Vector2d pos, long radius)
    {
        if (this.Spawn(ModeCfg.DeathDropEntResId, pos) is { } loot)
        {
            var landing = Map.FindNearestPos(pos + Random.NextPosInRadius(radius), Map.CheckGridHasGround, DropClearance);
            loot.Eject(landing - loot.Transform2D.Pos, DropHeight, source: null);
        }
    }

    /// <summary>Going round from a random player, the first living one who is near; or else the first living one.</summary>
    private BattlePlayer? ChooseWhomToHaunt(BattlePlayer ghost, Vector2d pos)
    {
        var players = PlayerMgr.PlayerList;
        var start = Random.NextInt(players.Count);

        BattlePlayer? firstLiving = null;
        for (var i = 0; i < players.Count; i++)
        {
            var player = players[(start + i) % players.Count];
            if (player == ghost || player.GetLivingRole() is not { } role)
            {
                continue;
            }

            if (role.Transform2D.Pos.Distance(pos) <= HauntSearchRadius)
            {
                return player;
            }

            firstLiving ??= player;
        }

        return firstLiving;
    }

    private void ClearAwayGhosts()
    {
        foreach (var player in PlayerDeathList)
        {
            var hasLeft = player.IsComputer
                ? FrameSynchr.CurrentTimeMs - player.LastDieTimeMs > GhostStayMs + (player.ID * GhostStayPerIdMs)
                : !player.IsOnline;
            if (hasLeft)
            {
                player.DestroyTmpEntity();
            }
        }
    }
}
