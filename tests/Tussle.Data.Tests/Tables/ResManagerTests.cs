/*
 * Checks ResManager's lookups against small table files that each test installs through
 * DownloadedFiles. The manager is a single shared instance, so whatever it derives from a table
 * has to follow the file installed last; several tests install a file twice to prove it. The
 * remaining tests cover fallbacks: unknown ids, levels out of range, damaged files and a stored
 * version that belongs to another build.
 */
using Msg;
using Tussle.Data.Tables;
using Tussle.Engine.Services;
using static Tussle.Data.Tests.Items;

namespace Tussle.Data.Tests.Tables;

public sealed class ResManagerTests : IDisposable
{
    private readonly DownloadedFiles _files = new();
    private readonly ResManager _tables = ResManager.Instance;

    public void Dispose() => _files.Dispose();

    [Fact]
    public void SeasonsAreMonthsFromTheStartDateAndFollowAnUpdate()
    {
        _files.Install("resbin/common.bin", new CommonInfo { RankSeasonBeginTime = "2019-03-15" });

        Assert.Equal(new DateTime(2019, 3, 1), _tables.DateRankSeason1);
        Assert.Equal(new DateTime(2019, 3, 15), _tables.DateRankStartTime);
        // Seasons count from 1 and 0 reads as the first: season 11 lies 10 months after March
        // 2019, which is January 2020.
        Assert.Equal(["2019.3", "2019.3", "2020.1"], new uint[] { 0, 1, 11 }.Select(_tables.GetSeasonTimeTxt));

        // A month without its leading zero is not accepted, so the date falls back to MinValue.
        // The dates worked out from the first file must not survive.
        _files.Install("resbin/common.bin", new CommonInfo { RankSeasonBeginTime = "2019-3-15" });

        Assert.Equal(DateTime.MinValue, _tables.DateRankSeason1);
    }

    [Fact]
    public void TheSeasonSkinComesFromTheLowestDanThatHasOne()
    {
        // The second row for cup 1 replaces the first, so its 5 wins and its award of 1 are gone.
        // Cup 2 gives the skin, being the lowest with one, while the 12 wins come from cup 3, the
        // one row left with a win count.
        InstallSeasons(
            new() { Season = 3, Cup = 1, WinCount = 5, EvalAwards = { Gain(ITEMTYPE.Money, 1) } },
            new() { Season = 3, Cup = 1, EvalAwards = { Gain(ITEMTYPE.Money, 2) } },
            new() { Season = 3, Cup = 2, Awards = { Gain(ITEMTYPE.Money, 9), Gain(ITEMTYPE.Skin, 10101) } },
            new() { Season = 3, Cup = 3, WinCount = 12, Awards = { Gain(ITEMTYPE.Skin, 10201) } });

        Assert.Equal((2u, 10101u, 12u), SkinOfSeason(3));
        Assert.Equal((1u, 0u, 0u), SkinOfSeason(4));
        Assert.Equal([Gain(ITEMTYPE.Money, 2)], _tables.GetRankSeasonAward(3, 1)!);
        Assert.Null(_tables.GetRankSeasonAward(3, 4));
    }

    [Fact]
    public void ARowThatAnUpdateRemovesGivesNoSkinAnyMore()
    {
        RankSeasonEvalData firstDan = new() { Season = 1, Cup = 1 };
        InstallSeasons(firstDan, new() { Season = 1, Cup = 2, Awards = { Gain(ITEMTYPE.Skin, 10101) } });
        Assert.Equal((2u, 10101u, 0u), SkinOfSeason(1));

        InstallSeasons(firstDan);

        // With no skin in any row, the dan comes out one past the last row: 2 here, and 1 for a
        // season without rows.
        Assert.Equal((2u, 0u, 0u), SkinOfSeason(1));
    }

    /// <summary>
    /// The rows start at levels 20, 5 and 10, out of order on purpose. Level 15 reaches 5 and 10
    /// and gets 10; level 3 reaches none; level 0 stands for the player's own level, 6 here, and
    /// gets 5.
    /// </summary>
    [Theory]
    [InlineData(7, 15, 10u)]
    [InlineData(7, 20, 20u)]
    [InlineData(7, 0, 5u)]
    [InlineData(7, 3, null)]
    [InlineData(8, 15, null)]
    public void AChestUsesItsHighestRowThatTheLevelReaches(uint boxId, uint level, uint? rowLevel)
    {
        _files.Install("resbin/boxinfo.bin", new BoxInfo { Datas = { new uint[] { 20, 5, 10 }.Select(ChestRow) } });
        // The provider is static, so it is put back before the assertion; a failed comparison then
        // does not leave level 6 to other tests.
        Func<uint>? ownLevel = ResManager.OwnLevelProvider;
        ResManager.OwnLevelProvider = () => 6;

        BoxData? row = _tables.GetBoxDataById(boxId, level);
        ResManager.OwnLevelProvider = ownLevel;

        Assert.Equal(rowLevel, row?.Lvl);

        static BoxData ChestRow(uint from) => new() { Id = 7, Lvl = from };
    }

    [Fact]
    public void LevelsAreFoundByPositionAndPortraitsAreCopied()
    {
        _files.Install("resbin/lvl.bin", new LvlInfo { Datas = { new LvlData { Lvl = 1 }, new LvlData { Lvl = 2 } } });
        _files.Install("resbin/headpicdatainfo.bin", new HeadPicDataInfo { Datas = { new HeadPicData { Id = 4 } } });

        // Writes to the returned portrait only. The table's own row must still show 0 below.
        _tables.GetPlayerHeadPicData(4)!.ExpiredTime = 60;

        // Positions count from 0, and one past the end gives the last row: 25 gives level 2.
        Assert.Equal([1u, 2u, 2u], new uint[] { 0, 1, 25 }.Select(position => _tables.GetLevelData(position)!.Lvl));
        Assert.Equal(0u, Assert.Single(_tables.GetAllHeadPicData()).ExpiredTime);
        Assert.Null(_tables.GetPlayerHeadPicData(5));
    }

    [Fact]
    public void ADamagedTableReadsAsEmpty()
    {
        _files.Install("resbin/lvl.bin", [0x0A, 0x7F]);
        _files.Install("resbin/common.bin", [0x0A, 0x7F]);

        Assert.Null(_tables.GetLevelData(0));
        Assert.Null(_tables.CommonCfgInfo);
        Assert.Equal(DateTime.MinValue, _tables.DateRankStartTime);
    }

    /// <summary>
    /// The stored text is host version, version code and resource version, parted by colons. Both
    /// of the first two must match exactly; another build, a missing part or a number that does not
    /// parse reads as 0.
    /// </summary>
    [Theory]
    [InlineData("{0}:{1}:18", 18)]
    [InlineData("{0}:{1}9:18", 0)]
    [InlineData("{0}b:{1}:18", 0)]
    [InlineData("{0}:{1}", 0)]
    [InlineData("{0}:{1}:x", 0)]
    public void OnlyThisBuildsResourceVersionCounts(string stored, ulong expected)
    {
        ResManager.WriteResVer(17);
        Assert.Equal(17ul, ResManager.ReadResVer());

        string text = string.Format(stored, HostInfo.Version, AppUtil.GetVersionCode());
        File.WriteAllText(ResUtility.LocalizedDataPath + "ResVer", text);

        Assert.Equal(expected, ResManager.ReadResVer());
    }

    private void InstallSeasons(params RankSeasonEvalData[] rows) =>
        _files.Install("resbin/rankseasoneval.bin", new RankSeasonEvalInfo { Datas = { rows } });

    private (uint Dan, uint Skin, uint Wins) SkinOfSeason(uint season)
    {
        _tables.GetRankSeasonSkinAward(season, out uint dan, out uint skin, out uint wins);
        return (dan, skin, wins);
    }
}
