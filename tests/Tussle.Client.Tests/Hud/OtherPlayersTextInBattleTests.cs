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

        HostileText.AssertShownAsWritten(UIPlayerStatistics.Instance, atLeast: 2);
    }
}
