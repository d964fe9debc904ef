/*
 * Checks how a PlayerInfo record takes in server messages: which parts go stale and when, how
 * statistics and seasons are laid out, and which setters report a change. Records are made and
 * filled by hand, without a login. Time is set by hand as well, through _realTime for staleness
 * and through SelfPlayerInfo's server time for the month card.
 */
using Tussle.Data.Dans;
using Tussle.Data.Player;
using Tussle.Engine.Rendering;
using Tussle.Engine.Scene;

namespace Tussle.Data.Tests.Player;

public sealed class PlayerInfoTests : DataTest
{
    private double _realTime = 100;

    /// <summary>
    /// The delegate reads the field at each call, so adding seconds to _realTime moves the clock at
    /// once.
    /// </summary>
    public PlayerInfoTests() => Clock.RealTimeSource = () => _realTime;

    [Fact]
    public void ARecordIsStaleUntilFilled_AndEachPartAgainAfterItsOwnInterval()
    {
        PlayerInfo info = new();
        Assert.Equal((true, true, true, true), Freshness(info));

        info.FillBaseInfo(new CSDTPlayerBaseInfo());
        info.FillStat(new CSDTStat());
        // The setters return whether something changed: a first status is news, no rune request
        // after none is not. Even so, the rune part then counts as fetched.
        Assert.True(info.SetStatus(PLAYERSTATUS.Hall, 0, ""));
        Assert.False(info.SetRuneBlagState(null));
        Assert.Equal((false, false, false, false), Freshness(info));

        _realTime += 4;
        Assert.False(info.SetStatus(PLAYERSTATUS.Hall, 0, ""));
        Assert.Equal((false, false, false, false), Freshness(info));

        _realTime += 61;
        // 65 seconds after the filling the base part is still fresh while the others have run out;
        // 665 seconds after it, the base part has run out too.
        Assert.Equal((false, true, true, true), Freshness(info));
        _realTime += 600;
        Assert.True(info.IsBaseInfoOutOfDate);
    }

    [Fact]
    public void StatisticsFillOnlyTheModesThatExist_AndTheSeasonsInOrder()
    {
        PlayerInfo info = new();
        // Entries for modes 0 and 16 must be dropped: slot 0 holds the totals, 40 and 25 instead
        // of 99, and 16 is not a mode. EscapeKill, slot 13, takes Unlike from its entry but its
        // counts from EscapeCnt and EscapeTotalMvpCnt. The seasons go in as 3, 1 and must come out
        // sorted.
        CSDTStat stat = new()
        {
            MMR = 1500,
            CompetitionCnt = 40,
            CompetitionWinCnt = 25,
            MapStat =
            {
                new CSDTMapStat { MapType = 0, CompetitionCnt = 99 },
                new CSDTMapStat { MapType = (MAPTYPE)3, CompetitionCnt = 8, CompetitionWinCnt = 6, Unlike = true },
                new CSDTMapStat { MapType = MAPTYPE.EscapeKill, Unlike = true },
                new CSDTMapStat { MapType = (MAPTYPE)16, CompetitionCnt = 7 },
            },
            RankMapStat = { new CSDTMapStat { MapType = 0, CompetitionCnt = 5 } },
            EscapeCnt = 12,
            EscapeTotalMvpCnt = 4,
            CurSeason = 0,
            SeasonInfo = { [3] = new CSDTRankSeasonInfo { MaxMMR = 1600 }, [1] = new CSDTRankSeasonInfo { MaxMMR = 1200 } },
        };

        info.FillStat(stat);
        info.FillBaseInfo(new CSDTPlayerBaseInfo { Cup = 3 });

        Assert.Equal(new PlayerModeInfo(40, 25, false), info.ModeInfos[0]);
        Assert.Equal(new PlayerModeInfo(8, 6, true), info.ModeInfos[3]);
        Assert.Equal(new PlayerModeInfo(12, 4, true), info[MAPTYPE.EscapeKill]);
        Assert.All(info.ModeInfos.Where((_, mode) => mode is not (0 or 3 or 13)), mode => Assert.Equal(default, mode));
        Assert.Equal(default, info.RankModeInfos[0]);
        Assert.Equal([1u, 3u], info.SeasonInfos.Select(season => season.Season));
        Assert.Equal((1u, (PlayerRankSeasonInfo?)null), (info.CurrentSeason, info.CurSeasonInfo));
        // The MMR from the statistics wins over the Cup filled in later. The fresh record below
        // has no statistics and takes the score of dan 3 from its Cup.
        Assert.Equal(1500u, info.MedalCount);

        PlayerInfo fresh = new();
        fresh.FillBaseInfo(new CSDTPlayerBaseInfo { Cup = 3 });
        Assert.Equal(DanDataMgr.Instance.GetDataByLv(3)!.Score, fresh.MedalCount);
    }

    [Fact]
    public void ANewSeasonStartsTheRankedFiguresAgain_AndIsAppendedAsTheCurrentOne()
    {
        PlayerInfo info = new();
        info.FillStat(new CSDTStat
        {
            CurSeason = 2,
            RankMvpCnt = 9,
            RankMapStat = { new CSDTMapStat { MapType = (MAPTYPE)4, CompetitionCnt = 3 } },
            SeasonInfo = { [2] = new CSDTRankSeasonInfo { MaxMMR = 1700 } },
        });

        // The new MMR of 1100 becomes the medal count, the old ranked counts go to zero, and
        // CurSeasonInfo returns an entry added for season 3.
        info.EnterNewRankSeason(new CSRspRankSeasonEval { NewIndex = 3, NewInitMMR = 1100 });

        Assert.Equal((3u, 1100u, 0u, 0u), (info.CurrentSeason, info.MedalCount, info.RankMvpCnt, info.RankModeInfos[4].RoundCount));
        Assert.Equal(new PlayerRankSeasonInfo(3, 1100, 0, 0), info.CurSeasonInfo);
        Assert.True(info.CurRankSeasonLeftSec >= 0);
    }

    [Fact]
    public void ARuneRequestAndAStatusAreNewsOnlyWhenTheyChange()
    {
        PlayerInfo info = new();
        CSDTCrystalInfo request = new() { CrystalId = 7, Count = 1, RequestCount = 5 };
        // Each call is compared with the one before, so a repeated request and a repeated null are
        // no news. The null also sets the rune figures back to zero.
        Assert.Equal([true, false, true, false], new[] { request, request, null, null }.Select(info.SetRuneBlagState));
        Assert.Equal((0u, 0u, 0u), (info.BlagRuneId, info.RuneGotCount, info.RuneMaxCount));

        info.SetStatus(PLAYERSTATUS.PvpOffline, 2, HostInfo.Version);
        Assert.Equal((false, false, ""), (info.IsOnline, info.CanInvite, info.StatusText));
        info.SetStatus(PLAYERSTATUS.Team, 0, HostInfo.Version);
        Assert.Equal((true, true), (info.IsOnline, info.CanInvite));
        Assert.Equal((Color)new Color32(0x20, 0x68, 0xC8, 255), info.StatusTextOutlineColor);
    }

    [Fact]
    public void AMonthCardWithAnEndThatHasPassedCountsForNothing()
    {
        // Server time is set to 1,000,000. A card without an end counts by its flag alone; with an
        // end, that time decides, so setting the flag again after an end of 999,999 does not bring
        // the card back.
        SelfPlayerInfo.Instance.SetSvrTime(0, 1_000_000);
        PlayerInfo other = new() { IsMonthCardUser = true };
        Assert.True(other.IsMonthCardUser);

        other.MonthEndTime = 2_000_000;
        Assert.True(other.IsMonthCardUser);
        other.MonthEndTime = 999_999;
        other.IsMonthCardUser = true;
        Assert.False(other.IsMonthCardUser);
    }

    private static (bool Base, bool Status, bool Game, bool Rune) Freshness(PlayerInfo info) =>
        (info.IsBaseInfoOutOfDate, info.IsStatusOutOfDate, info.IsGameInfoOutOfDate, info.IsRuneBlagOutOfDate);
}
