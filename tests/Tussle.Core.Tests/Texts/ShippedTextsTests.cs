/*
 * Checks that a text received in one shipped language is shown in the player's language. The
 * constructor writes English, Chinese and Japanese tables and selects Japanese; the tests then
 * pass a text with a key prefix, its family, to `ShippedTexts.InPlayersLanguage`. A text that
 * matches no entry of the family must come back unchanged.
 */
namespace Tussle.Core.Tests.Texts;

public sealed class ShippedTextsTests : IDisposable
{
    private readonly DataFolders _folders = new();

    public ShippedTextsTests()
    {
        _folders.Package(
            "Resources/Localization/English.txt",
            "NickName_1 = Pebble\nNickName_2 = Jam\nAct_Hot = Hot\nAct_New = New\nAct_Battles = Play {0} matches\n"
            + "Act_Both = Win {0} of {1}\nAct_Mode = Play {0} in {1}\nMode_Zone = Hot Zone\nLobby_Hot = Hot");
        // The Chinese nicknames sit in an extra table, so recognising them depends on extra tables
        // being searched too.
        _folders.Package(
            "Resources/Localization/Chinese.txt",
            "Localization_Extra = names\nAct_Hot = 热\nAct_New = 新\nAct_Battles = 进行{0}场比赛\n"
            + "Act_Both = {1}场中赢{0}场\nAct_Mode = 在{1}中进行{0}\nMode_Zone = 热区\nLobby_Hot = 热门");
        _folders.Package("Resources/Localization/Chinese_names.txt", "NickName_1 = 小石头\nNickName_2 = 果酱");
        _folders.Package(
            "Resources/Localization/Japanese.txt",
            "NickName_1 = こいし\nNickName_2 = 果酱\nAct_Hot = 人気\nAct_New = 新\nAct_Battles = 試合に{0}回参加する\n"
            + "Act_Both = {1}回中{0}回勝つ\nAct_Mode = {1}で{0}をする\nMode_Zone = ホットゾーン\nLobby_Hot = 話題");
        Localization.Instance.CurrentLanguage = Localization.Japanese;
    }

    public void Dispose() => _folders.Dispose();

    /// <summary>
    /// `Lobby_Hot` is also "Hot" in English, so the family decides for 人気 over 話題. Arguments follow
    /// their placeholder numbers, not their position: 10场中赢3场 gives {1} = 10 and {0} = 3. In the
    /// last row the argument 热区 is itself translated, through `Mode_Zone`, which lies outside the
    /// family.
    /// </summary>
    [Theory]
    [InlineData("小石头", "NickName_", "こいし")]
    [InlineData("Pebble", "NickName_", "こいし")]
    [InlineData("果酱", "NickName_", "果酱")]
    [InlineData("Hot", "Act_", "人気")]
    [InlineData("热", "Act_", "人気")]
    [InlineData("进行5场比赛", "Act_", "試合に5回参加する")]
    [InlineData("Play 1,000 matches", "Act_", "試合に1,000回参加する")]
    [InlineData("10场中赢3场", "Act_", "10回中3回勝つ")]
    [InlineData("在热区中进行7", "Act_", "ホットゾーンで7をする")]
    public void AShippedTextOfAnyLanguageIsShownInThePlayersLanguage(string received, string family, string shown) =>
        Assert.Equal(shown, ShippedTexts.InPlayersLanguage(received, family));

    /// <summary>
    /// "Play 5 matches in Hot Zone" would fit `Play {0} in {1}` with "5 matches" as {0}, yet must
    /// stay as it is. An empty family matches nothing, even though "Hot" is in the tables.
    /// </summary>
    [Theory]
    [InlineData("小石头", "Act_")]
    [InlineData("Pebble2", "NickName_")]
    [InlineData("Rocky", "NickName_")]
    [InlineData("Play many matches", "Act_")]
    [InlineData("进行5场比赛！", "Act_")]
    [InlineData("Play 5 matches in Hot Zone", "Act_")]
    [InlineData("Hot", "")]
    [InlineData("", "Act_")]
    public void AnyOtherTextStaysAsItCame(string received, string family) =>
        Assert.Equal(received, ShippedTexts.InPlayersLanguage(received, family));

    [Fact]
    public void ATextIsShownInTheLanguageNowInUse()
    {
        Assert.Equal("こいし", ShippedTexts.InPlayersLanguage("Pebble", "NickName_"));

        // The switch follows a first lookup, so nothing remembered from that lookup may fix the
        // target language.
        Localization.Instance.CurrentLanguage = Localization.Chinese;

        Assert.Equal("小石头", ShippedTexts.InPlayersLanguage("Pebble", "NickName_"));
        Assert.Equal("进行5场比赛", ShippedTexts.InPlayersLanguage("試合に5回参加する", "Act_"));
    }
}
