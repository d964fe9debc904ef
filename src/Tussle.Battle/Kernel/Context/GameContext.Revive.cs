namespace Tussle.Battle.Kernel;

/// <summary>A player waiting to revive, and the battle time at which that is due.</summary>
public readonly record struct PlayerReviveInfoInfo(uint PlayerId, long ReviveTimeMs);

// The revive queue, which also brings players into the battle for the first time.
public abstract partial class GameContext
{
    private const int RoleChoiceTimeMs = 8000;

    public List<PlayerReviveInfoInfo> PlayerReviveList { get; } = [];

    public virtual Vector2d GeneratePlayerRevivePos(BattlePlayer player) => Map.GetBornPos(player.CampId);

    /// <summary>
    /// Where a player first comes into the battle: a place of its own in the camp's born point, since team mates who all
    /// came in at once would otherwise stand on one another in a small one.
    /// </summary>
    public virtual Vector2d GeneratePlayerEntryPos(BattlePlayer player) =>
        Map.GetBornSeatPos(player.CampId, player.Team.PlayerList.IndexOf(player));

    /// <summary>How long the player waits after a death; longer with every death.</summary>
    public virtual int GetPlayerReviveTimeMs(BattlePlayer player)
    {
        var config = GameConfig.Instance;
        var grownMs = config.MinReviveTimeMs + (config.ReviveTimeIncStepMs * (player.Stat.DeathNumber - 1));
        var delayMs = Math.Min(grownMs, config.MaxReviveTimeMs);

        return player.RoleEntity is { } role
            ? (int)FixedMath.FixMul(delayMs, role.Attr.GetAttrValue(AttrType.DeathTimeRatio))
            : delayMs;
    }

    /// <summary>The battle time at which the player will revive; 0 when the player is not waiting.</summary>
    public long GetPlayerReviveTimeMs(uint playerId)
    {
        var index = FindReviveEntry(playerId);
        return index < 0 ? 0 : PlayerReviveList[index].ReviveTimeMs;
    }

    public virtual bool IsWaittingRevive(BattlePlayer player) => FindReviveEntry(player.ID) >= 0;

    /// <summary>Queues the player. One who is already waiting keeps the earlier time.</summary>
    public virtual void AddToRevivePlayer(BattlePlayer player, int delayTimeMs)
    {
        if (FindReviveEntry(player.ID) >= 0)
        {
            return;
        }

        PlayerReviveList.Add(new PlayerReviveInfoInfo(player.ID, FrameSynchr.CurrentTimeMs + delayTimeMs));

        var needsGhost = (ModeOption & GameModeOption.EnableGhost) != 0 && player.TmpCtrlEntity is null;
        if (needsGhost && player.RoleEntity is { Unit: not { IsAlive: true } } role)
        {
            player.CreateTmpEntity(GameConfig.Instance.PlayerGhostResId, role.Transform2D.Pos, 0);
        }
    }

    public void RemoveRevivePlayer(BattlePlayer player)
    {
        var index = FindReviveEntry(player.ID);
        if (index >= 0)
        {
            PlayerReviveList.RemoveAt(index);
        }
    }

    /// <summary>Handles a player's unit that has finished dying. True lets the unit go on with its own handling.</summary>
    public virtual bool ProcessPlayerUnitDieEnd(ComPlayerUnit? unit)
    {
        if (unit?.Entity.OwnerPlayer is not { } player)
        {
            return false;
        }

        AddToRevivePlayer(player, GetPlayerReviveTimeMs(player));
        if (unit.LastUnitState == UnitState.Dead)
        {
            ChangeRoleAfterDeath(player);
        }

        return false;
    }

    protected virtual void InitPlayerEntities()
    {
        switch (Options.RoleChooseType)
        {
            case RoleChooseType.ChooseAtHome or RoleChooseType.ChooseOnStart or RoleChooseType.ChooseOnDeath:
                foreach (var player in PlayerMgr.PlayerList)
                {
                    AddToRevivePlayer(player, GetFirstSpawnDelayMs(player));
                }

                break;
            case RoleChooseType.RandomOnStart or RoleChooseType.RandomOnDeath:
                SpawnEveryoneNow(sharedRoleId: 0);
                break;
            case RoleChooseType.GlobalRandomOnStart:
                SpawnEveryoneNow(DrawSharedRole());
                break;
        }
    }

    protected virtual void UpdatePlayerRevive()
    {
        var index = 0;
        while (index < PlayerReviveList.Count)
        {
            var entry = PlayerReviveList[index];
            if (entry.ReviveTimeMs > FrameSynchr.CurrentTimeMs)
            {
                index++;
                continue;
            }

            PlayerReviveList.RemoveAt(index);
            if (PlayerMgr.GetPlayer(entry.PlayerId) is { } player && player.RoleEntity?.Unit is not { IsAlive: true })
            {
                player.Revive();
            }
        }
    }

    private int FindReviveEntry(uint playerId)
    {
        for (var i = 0; i < PlayerReviveList.Count; i++)
        {
            if (PlayerReviveList[i].PlayerId == playerId)
            {
                return i;
            }
        }

        return -1;
    }

    // Humans get the whole time to choose a role; computers seem to make up their minds sooner.
    private int GetFirstSpawnDelayMs(BattlePlayer player)
    {
        var unlockSec = Map.GetBornPoint(player.CampId)?.Info.UnlockSec ?? 0;
        var delayMs = unlockSec > 0 ? unlockSec * 1000 : RoleChoiceTimeMs;
        if (!player.IsComputer)
        {
            return delayMs;
        }

        var latestMs = Math.Min(delayMs, RoleChoiceTimeMs);
        return Random.NextInt(latestMs / 4, latestMs);
    }

    private uint DrawSharedRole()
    {
        var useFixedList = Options.RoleListType == RoleListType.Fixed && Options.RoleList.Count > 0;
        var roles = useFixedList ? Options.RoleList : CreateInfo.ValidRoles;
        return roles.Count == 0 ? 0 : roles[Random.NextInt(roles.Count)];
    }

    private void SpawnEveryoneNow(uint sharedRoleId)
    {
        foreach (var player in PlayerMgr.PlayerList)
        {
            if (sharedRoleId != 0)
            {
                player.ChangeRole(sharedRoleId);
            }

            AddToRevivePlayer(player, 0);
        }

        UpdatePlayerRevive();
    }

    private void ChangeRoleAfterDeath(BattlePlayer player)
    {
        switch (Options.RoleChooseType)
        {
            case RoleChooseType.ChooseAtHome or RoleChooseType.ChooseOnDeath:
                if (player.IsComputer && Random.NextLong(FixedMath.One) < ComputerChangeRoleProb)
                {
                    player.AiRandomChangeValidRole();
                }

                break;
            case RoleChooseType.RandomOnDeath:
                player.RandomChangeValidRole();
                break;
        }
    }
}
