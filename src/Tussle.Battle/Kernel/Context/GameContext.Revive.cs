namespace Tussle.Battle.Kernel;

/// <summary>A player waiting to revive, and the battle time at which that is due.</summary>
public readonly record struct PlayerReviveInfoInfo(uint PlayerId, long ReviveTimeMs);

// The revive queue, which also brings players into the battle for the first time.
public abstract partial class GameContext
{
    private const int RoleChoiceTimeMs = 8000;

    // 1.5 across times 5, or 2.5 up or down times 3: see RoomAmongTeamMates.
    private const long ClearRoom = 7_500_000;

    public List<PlayerReviveInfoInfo> PlayerReviveList { get; } = [];

    /// <summary>
    /// A random place in the camp's born point, unless a living team mate stands on it or a mate comes back in the same
    /// frame: then the player's own place in the team, as it came in, or the place of the team clearest of the mates. Mates
    /// who fell together come back together, and random draws in a small born point would often put them on one another,
    /// their names and stars stacked.
    /// </summary>
    public virtual Vector2d GeneratePlayerRevivePos(BattlePlayer player) => ClearOfTeamMates(player, Map.GetBornPos(player.CampId));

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

    // The drawn place when it is clear and no mate comes back in this frame too; else the first of the team's places, from the
    // player's own on, that is clear, so that mates who come back together stand as they came in, or the clearest of them.
    private Vector2d ClearOfTeamMates(BattlePlayer player, Vector2d drawn)
    {
        if (Map.GetBornPoint(player.CampId) is not { } bornPoint)
        {
            return drawn;
        }

        var comesBackWithMates = IsATeamMateDueNow(player);
        var (best, room) = comesBackWithMates ? (drawn, long.MinValue) : (drawn, RoomAmongTeamMates(player, drawn));
        var ownSeat = Math.Max(player.Team.PlayerList.IndexOf(player), 0);
        for (var i = 0; i < BornPoint.SeatCount && room < ClearRoom; i++)
        {
            var place = bornPoint.GetSeatPos((ownSeat + i) % BornPoint.SeatCount);
            var placeRoom = RoomAmongTeamMates(player, place);
            if (placeRoom > room)
            {
                (best, room) = (place, placeRoom);
            }
        }

        return best;
    }

    private bool IsATeamMateDueNow(BattlePlayer player)
    {
        foreach (var entry in PlayerReviveList)
        {
            if (entry.PlayerId != player.ID && entry.ReviveTimeMs <= FrameSynchr.CurrentTimeMs
                && PlayerMgr.GetPlayer(entry.PlayerId) is { } mate && mate.CampId == player.CampId)
            {
                return true;
            }
        }

        return false;
    }

    // How far the place stands from the nearest living team mate, in a measure in which 1.5 across or 2.5 up or down both
    // come to ClearRoom: a hero's name is about two cells wide and stands two over its feet, so a mate that far off on
    // either axis has neither its body nor its name under the other's.
    private long RoomAmongTeamMates(BattlePlayer player, Vector2d place)
    {
        var room = long.MaxValue;
        foreach (var mate in player.Team.PlayerList)
        {
            if (mate != player && mate.RoleEntity is { Unit.IsAlive: true } role)
            {
                var apart = role.Transform2D.Pos - place;
                room = Math.Min(room, Math.Max(Math.Abs(apart.x) * 5, Math.Abs(apart.y) * 3));
            }
        }

        return room;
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
