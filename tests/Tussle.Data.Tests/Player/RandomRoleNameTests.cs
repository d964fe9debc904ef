/*
 * Writes name lists in the encoded form that RandomRoleName reads and checks which names can be
 * drawn from them.
 */
using System.Text;
using Tussle.Data.Player;

namespace Tussle.Data.Tests.Player;

public sealed class RandomRoleNameTests : DataTest
{
    /// <summary>
    /// Each line's last entry is left out, so Cid goes while the a before a space stays. The first
    /// line gives whole names; the next four are joined as all four, the first three, or first and
    /// third. Four lines instead of five give an empty name.
    /// </summary>
    [Theory]
    [InlineData("Ann Bob Cid\r\na \rb \nc \nd \nignored", new[] { "Ann", "Bob", "abc", "abcd", "ac" })]
    [InlineData("Ann \na \nb \nc ", new[] { "" })]
    public void NamesFollowTheFourPatterns_AndNeverTakeALinesLastEntry(string file, string[] expected)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(file);
        ResUtility.XorEncode(bytes);
        Utility.SafeWriteAllBytes(ResUtility.LocalizedDataPath + "d1/txtres/RandomName.bin", bytes);
        RandomRoleName.ClearRandomName();

        // With 2000 draws, each of the five names is all but sure to turn up.
        Assert.Equal(expected, RandomRoleName.GetMutliRandomNames(2000).Distinct().Order(StringComparer.Ordinal));
    }

    // A name drawn keeps the lists for the next; they are the lists of the language in use when that is drawn.
    [Fact]
    public void ANameIsMadeOfTheListsOfTheLanguageInUse()
    {
        Install(Localization.English, "Ann \na \nb \nc \nd ");
        Install(Localization.Japanese, "ハナ \nあ \nい \nう \nえ ");
        RandomRoleName.ClearRandomName();
        Assert.Contains(RandomRoleName.GetOneRandomName(), new[] { "Ann", "abcd", "abc", "ac" });

        // No ClearRandomName here: the change of language alone must lead to the other lists.
        Localization.Instance.CurrentLanguage = Localization.Japanese;
        Assert.Contains(RandomRoleName.GetOneRandomName(), new[] { "ハナ", "あいうえ", "あいう", "あう" });
    }

    private static void Install(string language, string file)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(file);
        ResUtility.XorEncode(bytes);
        Utility.SafeWriteAllBytes(ResUtility.LocalizedDataPathOf(language) + "d1/txtres/RandomName.bin", bytes);
    }
}
