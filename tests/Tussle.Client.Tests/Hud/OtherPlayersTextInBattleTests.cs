/*
 * Writes a hostile name and guild into a computer battle's player data before loading it, then
 * checks that the scoreboard, feed and fly-in tips show them unaltered.
 */
using Tussle.Client.Hud;

namespace Tussle.Client.Tests.Hud;

/// <summary>In battle too, another player's name and guild show as they were written.</summary>
public sealed class OtherPlayersTextInBattleTests : WorldTest
{
    [Fact]
    public void TheScoreboardShowsAnEnemysNameAndGuildAsWritten()
    {
        var info = ComputerBattle(GameMode.Kill);
        info.PlayerDatas[3].UserName = HostileText.Name;
        info.PlayerDatas[3].CorpsName = HostileText.Guild;
        Load(info);
        StepSeconds(2);

        UIPlayerStatistics.ShowPopup();
        Step();

        // Two matches are asked for because the name and the guild are separate texts.
        HostileText.AssertShownAsWritten(UIPlayerStatistics.Instance, atLeast: 2);
    }

    [Fact]
    public void TheFeedAndTheFlyInTipsNameAnEnemyAsWritten()
    {
        var info = ComputerBattle(GameMode.Kill);
        info.PlayerDatas[3].UserName = HostileText.Name;
        Load(info);
        StepSeconds(1);
        // First throws if no player kept the name exactly, so this lookup also checks loading.
        var enemy = Context.PlayerMgr.PlayerList.First(player => player.UserName == HostileText.Name);

        UIBattle.Instance.BattleTips.AddTips(enemy, GameStuff.HostPlayer!, "defeats");
        // No step runs in between, so the text must stand once AddTips returns.
        HostileText.AssertShownAsWritten(UIBattle.Instance.BattleTips);

        BattleHost.View.ShowEventTip("Role_ShowAttr_0", enemy, duration: 1);
        HostileText.AssertShownAsWritten(UIBattleFlyTips.Instance);
    }
}
