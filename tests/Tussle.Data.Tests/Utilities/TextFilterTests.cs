/*
 * Checks the text filters in Util: forbidden words, disguised keywords and character classes. The
 * forbidden words come from a file and are kept in static state, so the tests forget them after
 * installing a list and again at the end.
 */
using Tussle.Data.Utilities;

namespace Tussle.Data.Tests.Utilities;

public sealed class TextFilterTests : IDisposable
{
    private readonly DownloadedFiles _files = new();

    public void Dispose()
    {
        _files.Dispose();
        Util.ForgetBadWords();
        Localization.DestroyInstance();
    }

    /// <summary>
    /// The word found is the first in the list, not in the text: "axyab" gives "ab" although "xy"
    /// stands earlier. Masking takes the longest match, so "abcd" loses "abc". Case counts, and
    /// null reads as empty.
    /// </summary>
    [Theory]
    [InlineData("ab-ab", "ab", "**-**", "-")]
    [InlineData("abcd", "ab", "***d", "d")]
    [InlineData("a-ab", "ab", "a-**", "a-")]
    [InlineData("axyab", "ab", "a****", "a")]
    [InlineData("no, go no", " no", "no, go***", "no, go")]
    [InlineData("AB", "", "AB", "AB")]
    [InlineData(null, "", "", "")]
    public void ForbiddenWordsAreFoundMaskedAndCutWhereTheyStand(string? text, string found, string masked, string cut)
    {
        // Each kind of line break parts two words and blank lines are skipped, but the space
        // before "no" belongs to the word.
        _files.Install("txtres/badword.bin", "ab\r\nabc\n\nxy\r no");
        Util.ForgetBadWords();

        Assert.Equal(found, Util.GetFirstBadWord(text));
        Assert.Equal(found != "", Util.IsExistBadWords(text));
        Assert.Equal(masked, Util.ReplaceBadWord(text, '*'));
        Assert.Equal(cut, Util.RemoveBadWord(text));
    }

    [Fact]
    public void TheForbiddenWordsAreThoseOfTheLanguageInUse()
    {
        _files.Install("txtres/badword.bin", "ab");
        Assert.True(Util.IsExistBadWords("ab"));

        // No ForgetBadWords follows: the new language's list has to be taken up by itself.
        Localization.Instance.CurrentLanguage = Localization.Japanese;
        _files.Install("txtres/badword.bin", "xy");
        Assert.Equal(("", "xy"), (Util.GetFirstBadWord("ab"), Util.GetFirstBadWord("xy")));
    }

    /// <summary>
    /// Separators between the keyword's characters are masked along with them, but a letter in
    /// between breaks the match. A shortened keyword counts too: 7 of 8 characters are masked, 5 of
    /// 8 are not.
    /// </summary>
    [Theory]
    [InlineData("x1-2-3y", "123", "x*****y")]
    [InlineData("1123 123", "123", "1*** ***")]
    [InlineData("1a23", "123", "1a23")]
    [InlineData("my code ABCDEFG", "ABCDEFGH", "my code *******")]
    [InlineData("ABCDE", "ABCDEFGH", "ABCDE")]
    [InlineData("abc", "", "abc")]
    public void AKeywordIsMaskedEvenWhenDisguised(string text, string keyword, string masked) =>
        Assert.Equal(masked, Util.ReplaceKeyword(text, keyword));

    [Fact]
    public void CharacterClassesEndAtTheirBounds()
    {
        // The outer two symbols lie just outside the removed range, the inner two at its ends.
        Assert.Equal("\u25FF\u2B56字", Util.RemoveEmoji("\u25FF\u2600\u2B55\u2B56😀字"));
        Assert.Equal("a!b", Util.RemoveInvisableChar("\ta !\u007F\u3000b"));
        // An empty text passes as digits, a full-width digit does not.
        Assert.Equal([true, true, false, false], new[] { "", "012", "12a", "１" }.Select(Util.IsDigital));
    }
}
