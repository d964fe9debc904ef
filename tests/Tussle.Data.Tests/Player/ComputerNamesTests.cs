using Tussle.Data.Player;

namespace Tussle.Data.Tests.Player;

public sealed class ComputerNamesTests : DataTest
{
    // A computer whose name in the player's language is a human's of the battle, in whatever letters' case, takes the first
    // number after it that no player bears, so that it speaks the player's language and still has a name of its own.
    [Theory]
    [InlineData("pebble", "小石头,齿轮仔", "Pebble2,Sprocket")]
    [InlineData("Pebble", "小石头,小石头2", "Pebble3,Pebble2")]
    [InlineData("Sprocket", "小石头,齿轮仔,齿轮仔2", "Pebble,Sprocket3,Sprocket2")]
    [InlineData("pebble2", "小石头,小石头2", "Pebble,Pebble3")]
    public void AComputerWhoseTranslationIsAHumansNameTakesANumberAfterIt(string human, string sent, string shown)
    {
        Localization.Instance.CurrentLanguage = Localization.English;
        List<PvpPlayerData> players = [new() { Id = "me", UsrName = human }];
        players.AddRange(sent.Split(',').Select((name, i) => new PvpPlayerData { Id = $"AI_{i}", UsrName = name, IsRobot = true }));

        ComputerNames.ShowInPlayersLanguage(players);

        Assert.Equal([human, .. shown.Split(',')], players.Select(player => player.UsrName));
    }

    [Fact]
    public void ASettlementNamesTheComputersAsTheBattleDid()
    {
        Localization.Instance.CurrentLanguage = Localization.English;
        List<PvpPlayerData> battle = [new() { Id = "me", UsrName = "Pebble" }, new() { Id = "AI_1", UsrName = "小石头", IsRobot = true }];
        List<CSDTPvpPlayerStat> settlement = [.. battle.Select(player => new CSDTPvpPlayerStat { Id = player.Id, UsrName = player.UsrName, IsRobot = player.IsRobot })];

        ComputerNames.ShowInPlayersLanguage(battle);
        ComputerNames.ShowInPlayersLanguage(settlement);

        Assert.Equal(battle.Select(player => player.UsrName), settlement.Select(player => player.UsrName));
    }
}
