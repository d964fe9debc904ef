using Tussle.Data.Player;

namespace Tussle.Data.Tests.Player;

public sealed class ComputerNamesTests : DataTest
{
    // A computer whose name in the player's language reads as a human's of the battle, in whatever letters' case and with a
    // round's number after it or none, takes the first name of the list that no player bears and that reads as no human's:
    // "Biscuit2" beside the player Biscuit read as a copy of the player.
    [Theory]
    [InlineData("Biscuit", "小饼干,彗星", "Pebble,Comet")]
    [InlineData("pebble", "小石头,齿轮仔", "Biscuit,Sprocket")]
    [InlineData("Pebble", "小石头,小石头2", "Sprocket,Biscuit")]
    [InlineData("Sprocket", "小石头,齿轮仔,齿轮仔2", "Pebble,Biscuit,Comet")]
    [InlineData("pebble2", "小石头,小石头2", "Sprocket,Biscuit")]
    public void AComputerWhoseTranslationReadsAsAHumansNameTakesAnotherNameOfTheList(string human, string sent, string shown)
    {
        Localization.Instance.CurrentLanguage = Localization.English;
        List<PvpPlayerData> players = [new() { Id = "me", UsrName = human }];
        players.AddRange(sent.Split(',').Select((name, i) => new PvpPlayerData { Id = $"AI_{i}", UsrName = name, IsRobot = true }));

        ComputerNames.ShowInPlayersLanguage(players);

        Assert.Equal([human, .. shown.Split(',')], players.Select(player => player.UsrName));
    }

    // With every name of the list borne, a computer that reads as a human's takes the first number after it that no player
    // bears, a numbered name another number in place of its own.
    [Theory]
    [InlineData("Pebble", "", "Pebble2")]
    [InlineData("Pebble2", "小石头2", "Pebble3")]
    public void WithTheListAllBorneAComputerThatReadsAsAHumansTakesANumber(string human, string extra, string renamed)
    {
        Localization.Instance.CurrentLanguage = Localization.Chinese;
        List<string> sent = [.. Enumerable.Range(1, 20).Select(i => Localization.GetText($"NickName_{i}"))];
        Localization.Instance.CurrentLanguage = Localization.English;
        if (extra.Length > 0)
        {
            sent.Add(extra);
        }

        List<PvpPlayerData> players = [new() { Id = "me", UsrName = human }];
        players.AddRange(sent.Select((name, i) => new PvpPlayerData { Id = $"AI_{i}", UsrName = name, IsRobot = true }));

        ComputerNames.ShowInPlayersLanguage(players);

        Assert.Equal(renamed, players[1].UsrName);
        Assert.Equal(players.Count, players.Select(player => player.UsrName).Distinct(StringComparer.OrdinalIgnoreCase).Count());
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
