namespace Tussle.Client.Flow;

/// <summary>Plays the end scenario for a battle's result, a player's result, or a prepared scenario.</summary>
public sealed class BattleEndState : BattleState<BattleEndState>
{
    private Scenario? _scenario;

    /// <summary>While anybody listens, the end does not lead back to the lobby; the tutorial does that itself.</summary>
    public event Action? BattleEndCallback;

    public override void OnEnterState(object? arg)
    {
        Log.Info("The battle is over.");

        // The server has decided the end and settles the battle, even where the game is closed during the end's scenario.
        UnfinishedBattle.Forget();
        SendLocAndNet();
        BattleConnector.Instance.Disconnect();
        AudioManager.Instance.StopAllSound();
        AudioManager.Instance.SetBgm(null);
        AudioManager.Instance.SetBgmSpeed(1);

        _scenario = arg is GameResultData or PlayerResultData ? CreateEndScenario(arg) : arg as Scenario;
        if (_scenario is null)
        {
            OnScenarioStop();
        }
        else
        {
            _scenario.Start(OnScenarioStop);
        }
    }

    public override void OnLeaveState()
    {
        _scenario?.Cancel();
        _scenario = null;
    }

    /// <summary>A result that outlived its battle has no scenario to play.</summary>
    private static GameEndScenario? CreateEndScenario(object result)
    {
        if (GameStuff.GameContext is not { } context)
        {
            return null;
        }

        GameEndScenario scenario = GameEndScenario.Create(context.Mode);
        scenario.ResultData = result as GameResultData;
        scenario.PlayerData = result as PlayerResultData;
        return scenario;
    }

    private static void SendLocAndNet()
    {
        if (!OtherSDK.HasInstance || SelfPlayerInfo.Instance.Offline || OtherSDK.Instance.GetLocation() is not { } location)
        {
            return;
        }

        TcpNetwork link = BattleConnector.Instance.TcpNetwork;
        OtherSDK.Instance.SetOther("LocNet", PlatformJson.Write(new
        {
            state = $"{location["state"]}",
            province = $"{location["province"]}",
            city = $"{location["city"]}",
            max = link.MaxDelayMs,
            min = link.MinDelayMs,
            avg = link.AverageDelayMs,
            netType = Application.InternetReachability switch
            {
                NetworkReachability.CarrierDataNetwork => "4g",
                NetworkReachability.LocalAreaNetwork => "wifi",
                _ => "",
            },
        }));
    }

    private void OnScenarioStop()
    {
        if (BattleEndCallback is null)
        {
            HallState.ProcessEnterHall();
        }
        else
        {
            BattleEndCallback();
        }
    }
}
