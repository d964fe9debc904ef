namespace Tussle.Battle.Kernel;

// Who gets the credit when a player dies: the last enemy to hit gets the kill, other recent ones an assist.
public sealed partial class BattlePlayer
{
    /// <summary>Raised on the killer, with the killer and the victim.</summary>
    public event Action<BattlePlayer, BattlePlayer>? KillCallback;

    /// <summary>Raised on an assisting player, with that player and the victim.</summary>
    public event Action<BattlePlayer, BattlePlayer>? AssistCallback;

    /// <summary>Raised on the victim, with the victim and the killer if there is one.</summary>
    public event Action<BattlePlayer, BattlePlayer?>? DeathCallback;

    /// <summary>The <see cref="ID"/> of the last player who killed this one.</summary>
    public uint KillerIdx { get; set; }

    public void RecordBeAttackByPlayer(BattlePlayer atkPlayer)
    {
        if (atkPlayer.CampId == CampId)
        {
            return;
        }

        var hit = new BattlePlayerAtkStat(atkPlayer.ID, atkPlayer.RoleId, CurrentFrame);
        for (var i = 0; i < Stat.AtkerList.Count; i++)
        {
            if (Stat.AtkerList[i].AtkerPlayerId == atkPlayer.ID)
            {
                Stat.AtkerList[i] = hit;
                return;
            }
        }

        Stat.AtkerList.Add(hit);
    }

    /// <summary>Credits a death; called on the dead player.</summary>
    public void ProcessKda(BattlePlayer death, DeathReason reason)
    {
        var oldestFrame = CurrentFrame - (GameConfig.KillThreshTimeMs / MsPerFrame);
        var lastHit = FindLastHit(oldestFrame);
        var killer = lastHit is { } hit ? Context.PlayerMgr.GetPlayer(hit.AtkerPlayerId) : null;

        if (killer is not null)
        {
            killer.RecordKill(death, reason);
            CreditAssists(death, reason, killer, oldestFrame);
        }

        RecordDeath(killer, reason);
        Stat.AtkerList.Clear();
        Context.PlayerMgr.NotifyDeath(death, reason, killer, lastHit?.AtkerRoleId ?? 0);
    }

    public void RecordKill(BattlePlayer death, DeathReason reason)
    {
        Stat.KillNumber++;
        if (reason == DeathReason.Terrain)
        {
            Stat.TerrainKillNumber++;
        }

        if (death.Stat.AtkerList.Count <= 1)
        {
            Stat.SingleKill++;
        }

        RecordComboAndStreak();
        RecordRoleFigures(kills: 1);
        CountFlaggedBuffs(RoleEntity, eBuffRecordFlag.Kill, Stat, CONDTYPE.BuffKill);

        if (death.RoleEntity is { } victim && Context.Map.IsInSelfBornPoint(victim))
        {
            Stat.IncStat(CONDTYPE.KillInEnemyBase, 1);
        }

        if (CtrlEntity is { } controlled && controlled.ResID == GameConfig.Instance.SurvivalMode?.GhostResId)
        {
            Stat.IncStat(CONDTYPE.EscapeDeathKill, 1);
        }

        KillCallback?.Invoke(this, death);
    }

    public void RecordAssist(BattlePlayer death, DeathReason reason)
    {
        Stat.AssistNumber++;
        RecordRoleFigures(assists: 1);
        AssistCallback?.Invoke(this, death);
    }

    public void RecordDeath(BattlePlayer? killer, DeathReason reason)
    {
        Stat.DeathNumber++;
        Stat.ComboKill = 0;
        Stat.SurviveKill = 0;

        if (killer is not null)
        {
            KillerIdx = killer.ID;
            CountFlaggedBuffs(RoleEntity, eBuffRecordFlag.Death, killer.Stat, CONDTYPE.KillBuffEnemy);
        }

        RecordRoleFigures(deaths: 1);
        DeathCallback?.Invoke(this, killer);
    }

    private static void CountFlaggedBuffs(Entity? bearer, eBuffRecordFlag flag, BattlePlayerStat stat, CONDTYPE condition)
    {
        if (bearer is null)
        {
            return;
        }

        foreach (var buff in bearer.Buff.BuffList)
        {
            if ((buff.Res.RecordFlag & flag) != 0)
            {
                stat.IncStat(condition, (int)buff.Res.ResId, 1);
            }
        }
    }

    /// <summary>Of hits in the same frame, that of the attacker who joined the fight first.</summary>
    private BattlePlayerAtkStat? FindLastHit(int oldestFrame)
    {
        BattlePlayerAtkStat? last = null;
        foreach (var hit in Stat.AtkerList)
        {
            if (hit.AtkFrame >= oldestFrame && (last is null || hit.AtkFrame > last.Value.AtkFrame))
            {
                last = hit;
            }
        }

        return last;
    }

    private void CreditAssists(BattlePlayer death, DeathReason reason, BattlePlayer killer, int oldestFrame)
    {
        // By index: what an assist triggers may hit the victim again.
        for (var i = 0; i < Stat.AtkerList.Count; i++)
        {
            var hit = Stat.AtkerList[i];
            if (hit.AtkFrame >= oldestFrame && hit.AtkerPlayerId != killer.ID)
            {
                Context.PlayerMgr.GetPlayer(hit.AtkerPlayerId)?.RecordAssist(death, reason);
            }
        }
    }

    private void RecordComboAndStreak()
    {
        if (Stat.ComboKill < 1 || (CurrentFrame - Stat.LastKillFrame) * MsPerFrame > GameConfig.KillComboThreshTimeMs)
        {
            Stat.ComboKill = 1;
        }
        else
        {
            var length = (uint)++Stat.ComboKill;
            Stat.KillComCntDict[length] = Stat.KillComCntDict.GetValueOrDefault(length) + 1;
        }

        Stat.LastKillFrame = CurrentFrame;
        Stat.MaxComboKill = Math.Max(Stat.MaxComboKill, Stat.ComboKill);

        Stat.SurviveKill++;
        Stat.MaxSurviveKill = Math.Max(Stat.MaxSurviveKill, Stat.SurviveKill);
    }
}
