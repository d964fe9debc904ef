using Tussle.Battle.Entities;
using Tussle.Battle.Kernel;
using Tussle.Battle.Maps;
using Tussle.Battle.Modes;
using Tussle.Data.Tables;

namespace Tussle.Tools.Battles;

/// <summary>
/// A battle of computer players alone, on a mode's first map or on any other, that is stepped frame by frame without a window.
/// </summary>
internal sealed class ComputerBattle : IDisposable
{
    private const int AiLevel = 8;
    private const int TeamSize = 3;
    private const int SurvivalPlayerCount = 20;

    /// <summary>Far longer than any mode should last.</summary>
    private const int MaxTimeMs = 30 * 60 * 1000;

    private readonly HeadlessBattle _battle;

    private int _monsterKills;

    /// <exception cref="BattleLoadException">The mode has no map, or its records cannot be played.</exception>
    public ComputerBattle(GameMode mode, uint battleId)
        : this(FirstMap(mode), battleId)
    {
    }

    /// <exception cref="BattleLoadException">The map's records cannot be played.</exception>
    public ComputerBattle(MapConfig map, uint battleId)
    {
        BattleHost.Tables = new BattleTables();
        _battle = new HeadlessBattle(CreateInfo(map, battleId), new LocalFrameSynchr());
        Context.EntityMgr.EntityDestroyCallback += CountMonsterKill;
    }

    public GameContext Context => _battle.Context;

    /// <summary>The players killed by players; in a defense battle, the monsters.</summary>
    public int Kills => _monsterKills + Context.PlayerMgr.PlayerList.Sum(player => player.Stat.KillNumber);

    public bool IsOver => Context.Finished || _battle.Synchr.CurrentTimeMs >= MaxTimeMs;

    public static uint GetMapId(GameMode mode) => ((uint)mode * 100) + 1;

    /// <exception cref="BattleLoadException">There is no map of that id.</exception>
    public static MapConfig FindMap(uint mapId) =>
        ResMetaManager<MapConfig>.Instance.GetRes(mapId) ?? throw new BattleLoadException($"There is no map {mapId}.");

    /// <exception cref="BattleLoadException">The mode has no first map.</exception>
    public static MapConfig FirstMap(GameMode mode) =>
        ResMetaManager<MapConfig>.Instance.GetRes(GetMapId(mode))
            ?? throw new BattleLoadException($"There is no map {GetMapId(mode)} for the mode {mode}.");

    public void Step() => _battle.Synchr.Advance(2 * _battle.Synchr.SecondPerFrame, maxStep: 1);

    public void Dispose() => _battle.Dispose();

    public static GameCreateInfo CreateInfo(GameMode mode, uint battleId) => CreateInfo(FirstMap(mode), battleId);

    public static GameCreateInfo CreateInfo(MapConfig map, uint battleId)
    {
        GameMode mode = map.Mode;
        GameCreateInfo info = new()
        {
            BattleId = battleId,
            MapConfig = map,
            ValidRoles = [.. BattleHost.Tables.RoleList],
            CanChooseSameRole = false,
            AllReady = true,
        };

        for (uint id = 1; id <= GetPlayerCount(mode); id++)
        {
            info.PlayerDatas.Add(new BattlePlayerData
            {
                ID = id,
                CampId = GameCreateInfo.GetCampIdByPlayerId(mode, id),
                UserId = $"computer{id}",
                UserName = $"Computer {id}",
                IsComputer = true,
                AiLvl = AiLevel,
                ValidRoles = [.. info.ValidRoles.Select(roleId => new Msg.RoleData { Id = roleId })],
            });
        }

        return info;
    }

    private static int GetPlayerCount(GameMode mode) => mode switch
    {
        GameMode.Survival => SurvivalPlayerCount,
        GameMode.Defense => TeamSize,
        _ => 2 * TeamSize,
    };

    private void CountMonsterKill(Entity entity)
    {
        if (Context.Mode == GameMode.Defense && entity is { CampId: Camps.Second, Unit: IMonsterUnit })
        {
            _monsterKills++;
        }
    }
}
