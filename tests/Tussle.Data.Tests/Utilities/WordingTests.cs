using Msg;
using Tussle.Data.Utilities;

namespace Tussle.Data.Tests.Utilities;

public sealed class WordingTests : IDisposable
{
    public void Dispose() => Localization.Instance.CurrentLanguage = Localization.English;

    [Theory]
    [InlineData("English", 90061, 2, true, "1d1h")]
    [InlineData("English", 90061, int.MaxValue, false, "1d1h1m1s")]
    [InlineData("English", 86400, 3, false, "1d0h0m")]
    [InlineData("English", 60, 2, false, "1m0s")]
    [InlineData("English", 3599, 0, false, "59m")]
    [InlineData("English", 0, 2, false, "0s")]
    [InlineData("Japanese", 90061, 3, true, "25:01:01")]
    [InlineData("Japanese", 90061, 2, true, "25:01")]
    [InlineData("Japanese", 90061, 1, true, "1日")]
    public void DurationsStartAtTheirLargestUnit(string language, uint seconds, int parts, bool simple, string expected)
    {
        Localization.Instance.CurrentLanguage = language;

        Assert.Equal(expected, Util.TimeToString(seconds, parts, simple));
    }

    [Fact]
    public void EveryKnownFailureHasItsOwnTextAndOthersShowTheirNumber()
    {
        IEnumerable<RESULT> failures = Enum.GetValues<RESULT>().Where(code => code != RESULT.Success);

        Assert.All(failures, code => Assert.DoesNotContain($"{(int)code}", GameUtil.GetErrorCodeMsg(code)));
        Assert.Equal("Something went wrong (code 999).", GameUtil.GetErrorCodeMsg((RESULT)999));
    }
}
