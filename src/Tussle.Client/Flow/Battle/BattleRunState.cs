namespace Tussle.Client.Flow;

/// <summary>The battle runs. Offers the role choice, and covers the screen while lost sequences are caught up.</summary>
public sealed class BattleRunState : BattleState<BattleRunState>
{
    private static bool NeedsRole =>
        !GameWorld.Instance.DisableRoleChoose && GameStuff.HostPlayer is { RoleId: 0 } player && player.CanChooseRole();

    /// <summary>A battle that the game came into while it ran: the player comes back into it after a restart or a lost link.</summary>
    private static bool WasJoinedWhileRunning => GameStuff.GameCreateaInfo is { UseNetwork: true, CurrentSeq: > 0 };

    // Two sentences, read while the battle already goes on around the hero.
    private const float ReturnNoteSeconds = 4;

    // Whether the player who came back into a running battle has been told so.
    private bool _returnTold;

    // Whether the start's role is settled: chosen, or told of where the choice went by before the game was ready.
    private bool _startRoleSettled;

    public override void OnEnterState(object? arg)
    {
        // The tools watch for this line as it stands.
        Log.Info("The battle runs.");
        if (BattleState.NetworkSynchr is { } synchr)
        {
            Log.Info($"{synchr.CompleteSequeceCount} of the battle's sequences were already here as it began to run.");
        }

        _returnTold = !WasJoinedWhileRunning;
        _startRoleSettled = WasJoinedWhileRunning || GameStuff.GameCreateaInfo is not { UseNetwork: true };
        Scheduler.Instance.AddLoopTask(OnUpdate);
        if (!GameWorld.Instance.Paused)
        {
            StartGame();
        }

        if (!SelfPlayerInfo.Instance.Offline)
        {
            BattleConnector.Instance.TcpNetwork.SendHeartBeat();
        }
    }

    public override void OnLeaveState()
    {
        GameWorld.Instance.StopGame();
        UIBattleRecovery.DestroyInstance();
        UIRoleChoose.DestroyInstance();
        UIPlayerStatistics.DestroyInstance();
        UIBattleSettings.DestroyInstance();

        if (UIBattle.HasInstance)
        {
            UIBattle.Instance.InputBlock.SetActive(true);
        }

        Scheduler.Instance.RemoveTask(OnUpdate);
    }

    private static void StartGame()
    {
        GameWorld.Instance.StartGame();
        CheckBattleRecovery();

        // A rejoining player catches up before choosing.
        if (NeedsRole && !UIBattleRecovery.HasInstance)
        {
            UIRoleChoose.IsVisable = true;
        }

        // What the loading made and dropped goes back to the system before the steady frames begin. The loading's last step
        // has already let go of the resources that nothing uses, so only the memory is reclaimed here. The battle has rasterised
        // its drawings while it loaded, and draws them from the atlas: the code that reads drawings is seldom run again.
        SystemMemory.GiveBackUnused();
        SvgTexture.LetReaderGo();
    }

    /// <summary>
    /// Once the loading screen has gone, a player who came back into a running battle is told so: the battle simply stood there
    /// again, a few seconds before its end at times, and nothing said that it was the one left and that it had gone on meanwhile.
    /// </summary>
    private void TellOfTheReturn()
    {
        if (_returnTold || UIBattleLoading.HasInstance || UIBattleRecovery.HasInstance)
        {
            return;
        }

        _returnTold = true;
        UIPopupTips.ShowLocalized("Battle_Rejoined", ReturnNoteSeconds);
    }

    /// <summary>
    /// Once the screen is the battle's, a player whose game came to its first frames after the born point had opened is told
    /// which role the battle gave: the role choice never stood on screen, and the hero simply stood there.
    /// </summary>
    private void TellOfAStartThatWentBy()
    {
        if (_startRoleSettled || UIBattleLoading.HasInstance || UIBattleRecovery.HasInstance || GameStuff.HostPlayer is not { } host)
        {
            return;
        }

        _startRoleSettled = UIRoleChoose.TellIfTheStartWentBy(host);
    }

    private static void CheckBattleRecovery()
    {
        NetworkFrameSynchr? synchr = BattleState.NetworkSynchr;
        if (synchr is not null && BattleState.Instance.IsRequestingSeqs)
        {
            UIBattleRecovery.CreateInstance();
        }
        else if (synchr is not { FrameLeft: > BattleLoadingState.CaughtUpFrames })
        {
            UIBattleRecovery.DestroyInstance();
        }
    }

    private void OnUpdate()
    {
        if (GameStuff.GameContext is { Started: true })
        {
            CheckBattleRecovery();
            if (NeedsRole && !UIBattleLoading.HasInstance)
            {
                UIRoleChoose.IsVisable = true;
            }

            TellOfTheReturn();
            TellOfAStartThatWentBy();
        }
        else if (!GameWorld.Instance.Paused)
        {
            StartGame();
        }
    }
}
