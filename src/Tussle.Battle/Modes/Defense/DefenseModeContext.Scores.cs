namespace Tussle.Battle.Modes;

// Personal scores, which in this mode are earned and lost during the battle.
public sealed partial class DefenseModeContext
{
    /// <summary>How long the current batch is expected to take.</summary>
    private int _batchMonsterNormalKillTimeMs;

    private long _batchTotalMonsterScore;

    public override void CalcScore()
    {
        foreach (var player in PlayerMgr.PlayerList)
        {
            player.Score /= FixedMath.One;
        }
    }

    /// <summary>Gives everybody who is standing the score, and a little more by their share of the damage dealt.</summary>
    private void AddScore(long baseScore)
    {
        long totalDamage = 0;
        foreach (var player in PlayerMgr.PlayerList)
        {
            totalDamage += player.GetLivingRole() is null ? 0 : player.Stat.TotalDamage;
        }

        if (totalDamage <= 0)
        {
            return;
        }

        var score = baseScore.FixMul(GetGrown(ModeCfg.BatchScoreGrow));
        foreach (var player in PlayerMgr.PlayerList)
        {
            if (player.GetLivingRole() is not null)
            {
                var damageShare = player.Stat.TotalDamage.FixDiv(totalDamage);
                player.Score += score.FixMul(FixedMath.One + ModeCfg.PlayerDamageScoreRatio.FixMul(damageShare));
            }
        }
    }

    // A boss lengthens the time allowed, but adds no more to the bonus than any monster.
    private void AddToTimeBonus(Entity monster)
    {
        long killTimeMs = IsBoss(monster) ? ModeCfg.BossKillTimeMs : ModeCfg.MonsterKillTimeMs;
        _batchMonsterNormalKillTimeMs += (int)killTimeMs.FixMul(GetGrown(ModeCfg.BatchTimeGrow));
        _batchTotalMonsterScore += ModeCfg.MonsterScore;
    }

    private void AddTimeScore()
    {
        long takenMs = NowMs - _batchStartTimeMs;
        long expectedMs = _batchMonsterNormalKillTimeMs;
        var fullBonusMs = expectedMs.FixMul(ModeCfg.BatchTimeScoreDecTime);
        var bonus = _batchTotalMonsterScore.FixMul(ModeCfg.BatchTimeScoreRatio);

        if (takenMs <= fullBonusMs)
        {
            AddScore(bonus);
        }
        else if (takenMs < expectedMs)
        {
            AddScore(bonus * (expectedMs - takenMs) / (expectedMs - fullBonusMs));
        }
    }

    private void TakeDeathScore(BattlePlayer player)
    {
        var earlierDeaths = Math.Max(player.Stat.DeathNumber - 1, 0);
        var growth = (FixedMath.One + ModeCfg.DeathScoreGrow).FixPow(earlierDeaths * FixedMath.One);

        // After some twenty deaths the product no longer fits in 64 bits, and it would wrap below the least loss.
        var grownLoss = (Int128)ModeCfg.MinDeathScore * growth / FixedMath.One;
        var loss = FixedMath.Clamp((long)Int128.Min(grownLoss, long.MaxValue), ModeCfg.MinDeathScore, ModeCfg.MaxDeathScore);
        player.Score -= Math.Min(loss, player.Score);
    }
}
