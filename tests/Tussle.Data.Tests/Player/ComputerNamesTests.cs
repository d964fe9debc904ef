using Tussle.Data.Player;

namespace Tussle.Data.Tests.Player;

public sealed class ComputerNamesTests : DataTest
{
    [Fact]
    public void AComputerKeepsTheServersNameWhereItsTranslationIsAHumansNameInAnyCase()
    {
        Localization.Instance.CurrentLanguage = Localization.English;
        List<PvpPlayerData> players =
        [
            new() { Id = "me", UsrName = "pebble" },
            new() { Id = "AI_1", UsrName = "小石头", IsRobot = true },
            new() { Id = "AI_2", UsrName = "齿轮仔", IsRobot = true },
        ];

        ComputerNames.ShowInPlayersLanguage(players);

        Assert.Equal(["pebble", "小石头", "Sprocket"], players.Select(player => player.UsrName));
    }
}
