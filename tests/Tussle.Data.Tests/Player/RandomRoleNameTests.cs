using System.Text;
using Tussle.Data.Player;

namespace Tussle.Data.Tests.Player;

public sealed class RandomRoleNameTests : DataTest
{
    [Theory]
    [InlineData("Ann Bob Cid\r\na \rb \nc \nd \nignored", new[] { "Ann", "Bob", "abc", "abcd", "ac" })]
    [InlineData("Ann \na \nb \nc ", new[] { "" })]
    public void NamesFollowTheFourPatterns_AndNeverTakeALinesLastEntry(string file, string[] expected)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(file);
        ResUtility.XorEncode(bytes);
        Utility.SafeWriteAllBytes(ResUtility.LocalizedDataPath + "d1/txtres/RandomName.bin", bytes);
        RandomRoleName.ClearRandomName();

        Assert.Equal(expected, RandomRoleName.GetMutliRandomNames(2000).Distinct().Order(StringComparer.Ordinal));
    }
}
