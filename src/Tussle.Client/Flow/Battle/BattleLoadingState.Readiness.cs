using Tussle.Core.Numerics;

namespace Tussle.Client.Flow;

public sealed partial class BattleLoadingState
{
    private const int PredictionSpreadPerPlayer = 400;

    /// <summary>In the order of the creation record.</summary>
    public List<PlayerReadyInfo> PlayerList { get; } = [];

    /// <summary>The server has said that the battle begins.</summary>
    public bool AllPlayerReady { get; set; }

    /// <summary>The real time of the last change of readiness.</summary>
    public float LastReadyTime { get; private set; }

    public void AddReadyPlayer(string? id)
    {
        if (GameStuff.GameCreateaInfo is not null && PlayerList.Find(player => player.Data.UserId == id) is { } entry)
        {
            entry.Ready = true;
            LastReadyTime = Clock.RealTime;
        }
    }

    private void ListPlayers(GameCreateInfo info)
    {
        AllPlayerReady = info.AllReady;
        LastReadyTime = Clock.RealTime;
        PlayerList.Clear();
        PlayerList.AddRange(info.PlayerDatas.Select(data => new PlayerReadyInfo(data)
        {
            Ready = info.AllReady || (!data.IsComputer && info.ReadyPlayerList.Contains(data.UserId)),
        }));

        if (!info.AllReady)
        {
            PredictComputers(info);
        }
    }

    /// <summary>Computers seem to load along with the humans. The generator is not the battle's, whose draws must not shift.</summary>
    private void PredictComputers(GameCreateInfo info)
    {
        int humans = PlayerList.Count(player => !player.Data.IsComputer);
        FastRandom random = new();
        random.InitSeed(info.BattleId);
        foreach (PlayerReadyInfo computer in PlayerList.Where(player => player.Data.IsComputer))
        {
            if (humans > 0)
            {
                computer.PredictReadyIndex = random.NextInt(humans);
                computer.PredictReadyTime = random.NextInt(PlayerList.Count * PredictionSpreadPerPlayer / humans);
            }

            computer.Ready = computer.PredictReadyIndex < info.ReadyPlayerList.Count;
        }
    }

    /// <summary>A player on the loading screen.</summary>
    public sealed record PlayerReadyInfo(BattlePlayerData Data)
    {
        public bool Ready { get; set; }

        /// <summary>For a computer: how many humans are ready before it is.</summary>
        public int PredictReadyIndex { get; set; }

        public float PredictReadyTime { get; set; }
    }
}
