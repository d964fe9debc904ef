namespace Tussle.Battle.Kernel;

// Personal scores. They are in fixed point while they are added up, and whole points afterwards.
public abstract partial class GameContext
{
    public virtual void CalcScore()
    {
        foreach (var player in PlayerMgr.PlayerList)
        {
            player.Score = 0;
        }

        AddKdaScore();
        AddDhcScore();
        AddWinLoseScore();
        AddModeScore();

        foreach (var player in PlayerMgr.PlayerList)
        {
            player.Score /= FixedMath.One;
        }

        MakeScoreUnique();
    }

    protected virtual void AddKdaScore()
    {
        foreach (var player in PlayerMgr.PlayerList)
        {
            var stat = player.Stat;
            var earned = (stat.KillNumber * ModeCfgBase.KillScore) + (stat.AssistNumber * ModeCfgBase.AssistScore);
            player.Score += earned / (stat.DeathNumber + 1);
        }
    }

    /// <summary>Adds the points for damage dealt, hurt taken and cure given.</summary>
    protected virtual void AddDhcScore()
    {
        var config = GameConfig.Instance;
        foreach (var player in PlayerMgr.PlayerList)
        {
            player.Score += player.Stat.TotalDamage.FixMul(config.DamageScoreRatio)
                + player.Stat.Suffer.FixMul(config.HurtScoreRatio)
                + player.Stat.PlayerCure.FixMul(config.CureScoreRatio);
        }
    }

    protected virtual void AddWinLoseScore()
    {
        var winCamp = GetWinCamp();
        if (winCamp == 0)
        {
            return;
        }

        var config = GameConfig.Instance;
        foreach (var player in PlayerMgr.PlayerList)
        {
            player.Score += player.CampId == winCamp ? config.WinCampScore : -config.LoseCampScore;
        }
    }

    protected virtual void AddModeScore()
    {
    }

    /// <summary>Raises scores until no two are equal, keeping the ranking. Ties go to the earlier player.</summary>
    protected virtual void MakeScoreUnique()
    {
        List<BattlePlayer> ranking = [.. PlayerMgr.PlayerList];
        ranking.InsertionSort((a, b) => b.Score.CompareTo(a.Score));

        // A losing camp's deduction can leave scores below zero; they stay there, so that the ranking and the
        // gaps between the players are the ones the battle earned.
        for (var i = ranking.Count - 2; i >= 0; i--)
        {
            if (ranking[i].Score <= ranking[i + 1].Score)
            {
                ranking[i].Score = ranking[i + 1].Score + 1;
            }
        }
    }
}
