/*
 * Checks how dans are looked up by level and score, and which runes a dan unlocks, including
 * values outside the table.
 */
using Tussle.Data.Dans;

namespace Tussle.Data.Tests.Player;

public sealed class DanTests : DataTest
{
    private static DanDataMgr Dans => DanDataMgr.Instance;

    [Fact]
    public void LevelZeroIsTheFirstDan_AndAResetScoreFallsIntoTheHighestDanItReaches()
    {
        uint second = Dans.GetDataByLv(2)!.Score;

        Assert.Equal((1u, Dans.GetDataByLv(1)!.SeasonResetScore), (new DanData(0).DanLv, new DanData(0).ResetScore));
        Assert.Equal(1u, Dans.GetDanDataByDanLv(0)!.DanLv);
        // A dan begins exactly at its score: one point less is still dan 1.
        Assert.Equal([1u, 2u, 2u], new[] { second - 1, second, second + 1 }.Select(score => Dans.GetDanDataByScore(score)!.DanLv));
        Assert.Equal(Dans.DanDatas[^1].DanLv, Dans.GetDanDataByScore(uint.MaxValue)!.DanLv);
        Assert.Equal(("", 0u), (Dans.GetDanName(-1), new DanData(99).ResetScore));
    }

    [Fact]
    public void ADanUnlocksTheRunesItListsThatExist()
    {
        // Unreadable, zero and unknown ids are skipped, leaving 1001 and 1002. With no usable id
        // the list is null, not empty.
        DanData dan = new(new CupData { Cup = 9, Info = "1001,abc,0,1002,999999" });

        Assert.Equal([1001u, 1002u], dan.GetUnlockRuneList()!.Select(rune => rune.ID));
        Assert.Null(new DanData(new CupData { Cup = 9, Info = "abc" }).GetUnlockRuneList());
    }
}
