/*
 * Turns a battle's result into one settlement per human player and sends it to them. The outer
 * Settle finds each player's side of the result, and the inner one passes a shared settlement
 * message through the hall's features, which update the account and add awards. Only then are the
 * awards granted and the final figures filled in.
 */
using Tussle.Server.Battles;

namespace Tussle.Server.Hall.Settlement;

/// <summary>Settles a finished battle for each of its humans, whether they are still online or not.</summary>
internal static class BattleSettler
{
    private const uint SettledStatus = 1;

    public static void Settle(HallWork work, BattleResult result)
    {
        // Players in AlreadySettled are skipped, so that nobody is paid twice for one battle.
        foreach (PvpPlayerData human in result.Setup.Players.Where(player => !player.IsRobot && !result.AlreadySettled.Contains(player.Id)))
        {
            BattleOutcome? outcome = result.Camps.Camp
                .SelectMany(camp => camp.PlayerStat, (camp, player) => new BattleOutcome(result, camp, player))
                .FirstOrDefault(each => each.Player.Id == human.Id);

            if (outcome is not null && work.FindAccount(human.Id) is { } account)
            {
                Settle(work, account, outcome);
            }
        }
    }

    private static void Settle(HallWork work, Account account, BattleOutcome outcome)
    {
        BattleResult result = outcome.Result;
        CSNtfPvpStatus settlement = new()
        {
            Status = SettledStatus,
            Mode = outcome.Mode,
            PvpId = result.Setup.Id,
            MapId = result.Setup.Map.Id,
            Duration = result.DurationSeconds,
            CampResult = result.Camps,
            Camp1Score = result.Camps.Camp1Score,
            Camp2Score = result.Camps.Camp2Score,
            IsTeam = outcome.Player.TeamPlayerNum > 1,
            IsHook = outcome.Player.IsHook,
        };

        foreach (HallFeature feature in work.Hall.Features)
        {
            feature.OnBattleSettled(work, account, outcome, settlement);
        }

        // Features only collect awards in the message; they are granted here once, and the list is
        // replaced by what Grant returned.
        List<Award> granted = work.Grant(account, settlement.Award);
        settlement.Award.Clear();
        settlement.Award.Add(granted);
        // Read after the features and the grant, so that the message shows the level and
        // experience this battle led to.
        settlement.Stat = account.Stat;
        settlement.Lvl = account.Level;
        settlement.CrystalWholeExp = account.Exp;
        work.Notify(account.Id, CSMsgID.NtfPvpStatus, new CSNtfBody { PvpStatus = settlement });
    }
}
