using System.Diagnostics;
using Tussle.Battle.Kernel;
using Tussle.Battle.Maps;

namespace Tussle.Tools.Battles;

/// <summary>
/// How a battle of computers went, and what its logic frames cost. The hash covers the state in every frame. The roles are
/// those that each camp ended with, in the order of the camps, so that many battles tell how often each role wins.
/// </summary>
internal sealed record BattleReport(
    string Mode,
    uint Map,
    uint Id,
    int Frames,
    int FrameMs,
    bool Finished,
    uint WinCamp,
    int Kills,
    uint[][] Roles,
    string Hash,
    double MedianMicros,
    double P99Micros,
    long BytesPerFrame)
{
    /// <summary>Plays the battle on the mode's first map.</summary>
    public static BattleReport Play(GameMode mode, uint id) => Play(ComputerBattle.FirstMap(mode), id);

    /// <summary>Plays the battle to its end. Hashing is not part of the time or the memory measured.</summary>
    public static BattleReport Play(MapConfig map, uint id)
    {
        using ComputerBattle battle = new(map, id);
        GameContext context = battle.Context;
        StateHash hash = default;
        List<double> micros = [];
        long bytes = 0;

        while (!battle.IsOver)
        {
            long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            battle.Step();
            TimeSpan elapsed = Stopwatch.GetElapsedTime(start);
            bytes += GC.GetAllocatedBytesForCurrentThread() - bytesBefore;

            micros.Add(elapsed.TotalMicroseconds);
            hash.Add(context);
        }

        micros.Sort();
        return new BattleReport(
            map.Mode.ToString(),
            map.ResId,
            id,
            Frames: micros.Count,
            context.FrameSynchr.MsPerFrame,
            context.Finished,
            context.CollectResultData().WinCamp,
            battle.Kills,
            RolesOfCamps(context),
            hash.Value.ToString("x16"),
            MedianMicros: micros[micros.Count / 2],
            P99Micros: micros[micros.Count * 99 / 100],
            BytesPerFrame: bytes / micros.Count);
    }

    private static uint[][] RolesOfCamps(GameContext context) =>
    [
        .. context.PlayerMgr.PlayerList
            .GroupBy(player => player.CampId)
            .OrderBy(camp => camp.Key)
            .Select(camp => camp.Select(player => player.RoleId).ToArray()),
    ];
}
