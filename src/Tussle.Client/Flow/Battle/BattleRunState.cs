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

    public override void OnEnterState(object? arg)
    {
        // The tools watch for this line as it stands.
        Log.Info("The battle runs.");
        if (BattleState.NetworkSynchr is { } synchr)
        {
            Log.Info($"{synchr.CompleteSequeceCount} of the battle's sequences were already here as it began to run.");
        }

        _returnTold = !WasJoinedWhileRunning;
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
        }
        else if (!GameWorld.Instance.Paused)
        {
            StartGame();
        }
    }
}
