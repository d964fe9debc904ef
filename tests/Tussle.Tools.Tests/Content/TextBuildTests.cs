/*
 * Writes small text files into a content folder, runs the text build or the checks over them, and
 * compares the built table or the faults. The test framework makes a new instance of the class for
 * each test, so each starts with its own folder, which Dispose removes from use afterwards. Most
 * tests first write a sound key in all languages, then spoil or extend one file.
 */
using Tussle.Tools.Content;

namespace Tussle.Tools.Tests.Content;

public sealed class TextBuildTests : IDisposable
{
    private readonly ContentFolder _content = new(new TextStep());

    public void Dispose() => _content.Dispose();

    [Fact]
    public void AllFeaturesShareOneTablePerLanguage()
    {
        _content.WriteText("Hello");
        // Mixes CRLF line ends, a comment, a blank line and a key without spaces around its sign.
        // The built table has none of these: it reads 'Buy = ' with LF ends. The doubled backslash
        // is C# escaping, so the file holds a backslash and an n, which must stay two characters.
        _content.Write("texts/shop.zh.txt", "// The shop.\r\n\r\nBuy=买\\n{0}\r\n");

        Assert.Empty(_content.Faults());
        Assert.Equal("Hello = Hello in zh\nBuy = 买\\n{0}\n", _content.ReadBuilt("Resources/Localization/Chinese.txt"));
    }

    /// <summary>English needs no word after a date's day, where Chinese and Japanese write one.</summary>
    [Fact]
    public void AKeyWithNothingAfterItsSignHasAnEmptyText()
    {
        // The empty text keeps the space after its sign in the built table. A single slash is a
        // text of its own, while the line that starts with two is dropped.
        _content.Write("texts/dates.en.txt", "Day_1 =\r\n// Dates\nYear = /");
        _content.Write("texts/dates.zh.txt", "Day_1 = 日\nYear = 年");
        _content.Write("texts/dates.ja.txt", "Day_1 = 日\nYear = 年");

        Assert.Empty(_content.Faults(new TranslationCheck()));
        Assert.Equal("Day_1 = \nYear = /\n", _content.ReadBuilt("Resources/Localization/English.txt"));
    }

    [Theory]
    [InlineData("texts/Hello.ja.txt", "", "texts/Hello.en.txt: line 1: 'Hello' has no Japanese text")]
    [InlineData("texts/Hello.ja.txt", "Hello = {0}", "texts/Hello.ja.txt: line 1: 'Hello' has other placeholders")]
    [InlineData("texts/shop.en.txt", "\nHello = Hi", "texts/shop.en.txt: line 2: 'Hello' is already in texts/Hello.en.txt")]
    [InlineData("texts/shop.en.txt", "Buy", "texts/shop.en.txt: line 1: expected 'key = text'")]
    [InlineData("texts/Hello.zh.txt", "Hello = 守住基地!", "texts/Hello.zh.txt: line 1: 'Hello' has a half-width '!' where Chinese writes '！'")]
    [InlineData("texts/Hello.zh.txt", "Hello = 观众该怎么称呼你?", "texts/Hello.zh.txt: line 1: 'Hello' has a half-width '?' where Chinese writes '？'")]
    [InlineData("texts/Hello.ja.txt", "Hello = 基地を守れ!", "texts/Hello.ja.txt: line 1: 'Hello' has a half-width '!' where Japanese writes '！'")]
    [InlineData("texts/shop.fr.txt", "", "texts/shop.fr.txt: the name must end in")]
    [InlineData("../src/Shop.cs", """GetText("Mode_" + n); GetText("Buy", 1);""",
        "src/Shop.cs: line 1: there is no text 'Buy'")]
    public void AGapInTheTextsFails(string file, string text, string fault)
    {
        _content.WriteText("Hello");
        _content.Write(file, text);

        Assert.StartsWith(fault, Assert.Single(_content.Faults(new TranslationCheck(), new CodeTextCheck())));
    }

    /// <summary>Latin words keep their own marks inside Chinese sentences.</summary>
    [Fact]
    public void AChineseTextMayQuoteLatinMarks()
    {
        _content.WriteText("Hello");
        // The half-width mark here follows 'Lv.30', whereas in the failing rows above it directly
        // follows a Chinese or Japanese character.
        _content.Write("texts/Hello.zh.txt", "Hello = 满级了！Lv.30! 要再试一次吗？");

        Assert.Empty(_content.Faults(new TranslationCheck()));
    }

    [Fact]
    public void AMissingTextNamesTheFileOfTheKeysLikeIt()
    {
        foreach (string code in new[] { "en", "zh", "ja" })
        {
            _content.Write($"texts/maps.{code}.txt", "Map_1001_Name = Isle\nMap_201_Name = Plaza");
            _content.Write($"texts/modes.{code}.txt", "Map_Title = Maps");
        }

        // 'Map_1002_Name' has its nearest relatives in the maps files. 'Map_Subtitle' shares its
        // first part with two keys there and one in the modes files, and maps is expected.
        // 'Nothing' resembles no key, so its fault names no file.
        _content.Write("../src/Maps.cs", """GetText("Map_1002_Name"); GetText("Map_Subtitle"); GetText("Nothing");""");

        Assert.Equal(
            [
                "src/Maps.cs: line 1: there is no text 'Map_1002_Name': add it to texts/maps.{en,zh,ja}.txt",
                "src/Maps.cs: line 1: there is no text 'Map_Subtitle': add it to texts/maps.{en,zh,ja}.txt",
                "src/Maps.cs: line 1: there is no text 'Nothing'",
            ],
            _content.Faults(new TranslationCheck(), new CodeTextCheck()));
    }
}
