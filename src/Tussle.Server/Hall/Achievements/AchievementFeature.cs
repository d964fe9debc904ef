/*
 * Moves achievement progress forward as conditions are met and pays out what has been reached.
 * Count walks the achievement table with a step function that tells how far a condition advances,
 * and keeps the result in the account's items. ClaimAchievement turns a finished item into awards
 * and stars, and ClaimStage pays for star totals, so stages depend on achievements being claimed
 * and not merely finished.
 */
using Tussle.Server.Hall.Progress;

namespace Tussle.Server.Hall.Achievements;

/// <summary>Achievements, counted from the account's first day, their stars, and the stages that the stars reach.</summary>
public sealed class AchievementFeature : ProgressFeature
{
    public override IEnumerable<(CSMsgID Id, Action<HallRequest> Handle)> Handlers =>
    [
        (CSMsgID.ReqGetAchievementItemAward, ClaimAchievement),
        (CSMsgID.ReqGetAchievementAward, ClaimStage),
    ];

    public override void OnDescribePlayer(HallWork work, Account account, CSDTPlayerBaseInfo info) =>
        info.AchievementStar = account.Achievements.Star;

    public override void OnNewDay(HallWork work, Account account, CSNtfPassDayBody news) => CountLoginDay(work, account);

    public override void OnLogin(HallWork work, Account account, CSRspLogin login)
    {
        // What the account had reached before these achievements were counted is found now.
        Count(work, account, condition => Conditions.OfState(condition, account), announce: false);
        // Cloned after the count, so the login carries the progress just found, which is why that
        // count announces nothing. Later progress does not alter the copy.
        login.Achievement = account.Achievements.Clone();
    }

    protected override void Count(HallWork work, Account account, Func<Cond, Step> step, bool announce)
    {
        foreach (AchievementData row in work.Tables.Achievements)
        {
            CSDTAchievementItem? item = account.Achievements.Achievements.FirstOrDefault(each => each.Id == row.Id);
            // A claimed achievement stands still, one without an item starts from 0, and a null
            // from Advanced means that this step changes nothing.
            if (item?.IsGetAward == true || Advanced(row.Cond, item?.CurrTaskProgress ?? 0, step) is not { } progress)
            {
                continue;
            }

            // An item comes into being with its first progress, so a missing item means that
            // nothing has been counted yet.
            if (item is null)
            {
                item = new CSDTAchievementItem { Id = row.Id };
                account.Achievements.Achievements.Add(item);
            }

            item.CurrTaskProgress = progress;
            if (announce)
            {
                CSNtfAchievementProgress news = new() { Id = row.Id, CurrAchievementProgress = progress };
                work.Notify(account.Id, CSMsgID.NtfAchievementProgress, new CSNtfBody { AchievementProgress = news });
            }
        }
    }

    private static void ClaimAchievement(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        uint id = body.GetAchievementItemAward.OrRefuse().Id;
        AchievementData row = work.Tables.Achievements.FirstOrDefault(each => each.Id == id).OrRefuse();
        // Without an item there is no progress to claim, so the request is refused before the
        // target is compared.
        CSDTAchievementItem item = account.Achievements.Achievements.FirstOrDefault(each => each.Id == id).OrRefuse();
        Refuse.If(item.IsGetAward);
        Refuse.Unless(item.CurrTaskProgress >= Conditions.TargetOf(row.Cond));

        item.IsGetAward = true;
        // Stars are a running total that stages compare against but do not spend: with 30 stars,
        // stages at 10 and at 30 can both be claimed.
        account.Achievements.Star += row.Star;
        CSRspGetAchievementItemAward answer = new() { Id = id, Star = row.Star };
        answer.Awards.Add(work.Grant(account, row.Awards));
        request.Response.GetAchievementItemAward = answer;
    }

    /// <summary>A stage is named by the stars it needs.</summary>
    private static void ClaimStage(HallRequest request)
    {
        (HallWork work, Account account, CSReqBody body) = request;
        uint stars = body.GetAchievementAward.OrRefuse().Star;
        AchievementAwardData stage = work.Tables.AchievementStages.FirstOrDefault(row => row.Star == stars).OrRefuse();
        // StarAwards holds the thresholds already paid, which makes a stage payable once.
        Refuse.If(account.Achievements.StarAwards.Contains(stars));
        Refuse.If(account.Achievements.Star < stars);

        account.Achievements.StarAwards.Add(stars);
        CSRspGetAchievementAward answer = new() { Star = stars };
        answer.Awards.Add(work.Grant(account, stage.Awards));
        request.Response.GetAchievementAward = answer;
    }
}
