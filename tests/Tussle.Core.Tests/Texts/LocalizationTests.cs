/*
 * Checks how localized texts are looked up, formatted and kept, using table files that the tests
 * write themselves. A test puts its tables into `_folders` before the first lookup that needs
 * them, then reads through the static methods of `Localization`, which share one instance. The
 * language, change event and tables belong to that instance, so the order of writing, switching
 * language and reading matters within a test. English is in use until a test chooses otherwise.
 */
namespace Tussle.Core.Tests.Texts;

public sealed class LocalizationTests : IDisposable
{
    private readonly DataFolders _folders = new();

    public void Dispose() => _folders.Dispose();

    /// <summary>
    /// The first `=` ends the key, so `A==B` gives `=B`, and `=A=B` has an empty key and gives no
    /// text for `A`. In the fifth row a lone `\r` ends a line, the later `A` replaces 1, and a
    /// written backslash-n becomes a line break. `A= ` gives an empty text, but the last table
    /// gives none.
    /// </summary>
    [Theory]
    [InlineData("\r\n\tA = one two\t\r\n", "one two")]
    [InlineData("A=B=C", "B=C")]
    [InlineData("A==B", "=B")]
    [InlineData("=A=B", null)]
    [InlineData("A = 1\rA = x\\ny\n//A = 3", "x\ny")]
    [InlineData("A= ", "")]
    [InlineData("A=\nA", null)]
    public void TableLinesAreSplitAtTheirFirstSign(string table, string? expected)
    {
        _folders.Package("Resources/Localization/English.txt", table);

        Localization.GetText("A", out string? text);
        Assert.Equal(expected, text);
    }

    [Fact]
    public void AKeyWrittenIntoASpanFindsItsTextAndAMissingOneNone()
    {
        _folders.Package("Resources/Localization/English.txt", "Skill_7_Name = Turret");

        // The slice cuts the trailing 2 off, so the key exists only as part of a longer string and
        // must be found by its characters.
        Assert.Equal("Turret", Localization.GetText("Skill_7_Name2".AsSpan()[..^1]));
        Assert.Equal("", Localization.GetText("Skill_8_Name".AsSpan()));
    }

    [Fact]
    public void ExtraTablesAndUpdatesReplaceEarlierTexts()
    {
        // Both `;` and `,` separate the extra tables. No file is written for `gone`, which must
        // not stop `battle` after it from loading and winning over `ui`.
        _folders.Package("Resources/Localization/English.txt", "Localization_Extra = ui;gone,battle\nScore = main");
        _folders.Package("Resources/Localization/English_ui.txt", "Score = ui");
        _folders.Package("Resources/Localization/English_battle.txt", "Score = {0}/{1}");
        Assert.Equal("3/5", Localization.GetText("Score", 3, 5));
        Assert.Equal("", Localization.GetText("Missing", 3));

        int changes = 0;
        Localization.Instance.DataChgDlg += () => changes++;
        // Choosing the language already in use and then announcing the update must raise one
        // change between them, not two.
        Localization.Instance.CurrentLanguage = "English";
        // The downloaded .bin stands in for the packaged .txt of the same name once the update is
        // announced.
        _folders.Download("d2/Localization/English_battle.bin", "Score = new");
        ResUtility.NotifyResUpdate();

        Assert.Equal(("new", 1), (Localization.GetText("Score"), changes));
    }

    [Fact]
    public void AKeptTextIsMadeOnceForEachLanguage_AndAgainInAFreshTextTable()
    {
        _folders.Package("Resources/Localization/English.txt", "Rank = Wins");
        _folders.Package("Resources/Localization/Japanese.txt", "Rank = 勝利数");
        int made = 0;
        LanguageText kept = new(() =>
        {
            made++;
            return Localization.GetText("Rank");
        });

        Assert.Equal(("Wins", "Wins", 1), (kept.Value, kept.Value, made));
        Localization.Instance.SetLanguage(SystemLanguage.Japanese);
        Assert.Equal(("勝利数", 2), (kept.Value, made));
        // The fresh instance is back in English, so the text kept for Japanese no longer serves
        // and the factory runs a third time.
        Localization.DestroyInstance();
        Assert.Equal(("Wins", 3), (kept.Value, made));
    }

    [Fact]
    public void ADamagedTableOrTextIsLoggedAndDoesNotStopTheGame()
    {
        using LogCapture log = new();
        _folders.Package("Resources/Localization/English.txt", "Localization_Extra = bad\nTwo = {0}{1}");
        // 0xFF cannot occur in UTF-8, so this table fails to decode while the main table stays
        // usable.
        _folders.Package("Resources/Localization/English_bad.txt", [(byte)'A', (byte)'=', 0xFF]);

        Assert.Equal("", Localization.GetText("A"));
        Assert.Equal("{0}{1}", Localization.GetText("Two", 1));
        Assert.Collection(log.Errors, error => Assert.Contains("English_bad", error), error => Assert.Contains("Two", error));
    }

    [Theory]
    [InlineData(0, "0 days left")]
    [InlineData(1, "1 day left")]
    [InlineData(2, "2 days left")]
    public void ACountOfOneTakesTheFormForOne(long count, string expected)
    {
        _folders.Package("Resources/Localization/English.txt", "Left = {0} days left\nLeft_One = {0} day left");

        Assert.Equal(expected, Localization.GetCountText("Left", count));
    }

    [Fact]
    public void ACountedTextWithoutAFormForOneOrWithOtherArgumentsKeepsItsOwn()
    {
        _folders.Package("Resources/Localization/English.txt", "Cnt = {0}個\nEarn = Earn {1} stars in {0}\nEarn_One = Earn {1} star in {0}");

        Assert.Equal("1個", Localization.GetCountText("Cnt", 1));
        // The count only picks the form here; the placeholders are filled from the arguments after
        // it, so 1 is passed twice.
        Assert.Equal("Earn 1 star in Brawler", Localization.GetCountText("Earn", 1, "Brawler", 1));
        Assert.Equal("Earn 3 stars in Brawler", Localization.GetCountText("Earn", 3, "Brawler", 3));
    }

    /// <summary>
    /// At a price factor of 0.8, Chinese shows the tenths still to pay (8.0), while Japanese and
    /// English show the percentage taken off (20). A language without a custom gets the bare 8.0.
    /// </summary>
    [Theory]
    [InlineData("Chinese", false, "8.0<size=14>折</size>")]
    [InlineData("Chinese", true, "8.0\n<size=14>折</size>")]
    [InlineData("Japanese", false, "20<size=14>%off</size>")]
    [InlineData("English", false, "20<size=14>% off</size>")]
    [InlineData("English", true, "20<size=14>%\noff</size>")]
    [InlineData("Klingon", false, "8.0")]
    public void DiscountsFollowTheLanguagesCustom(string language, bool lineBreak, string expected)
    {
        _folders.Package("Resources/Localization/Chinese.txt", "Mall_Discount = 折");
        Localization.Instance.CurrentLanguage = language;

        Assert.Equal(expected, Localization.GetDiscountText(0.8f, lineBreak));
    }
}
