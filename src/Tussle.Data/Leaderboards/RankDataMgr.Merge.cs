namespace Tussle.Data.Leaderboards;

public sealed partial class RankDataMgr
{
    /// <summary>The own value on a board of that type, and the second value of the MMR board; none for a board without.</summary>
    public (uint Value, uint Second)? GetSelfValue(eRankType tp)
    {
        PlayerInfo own = Self.PlayerInfo;
        return tp switch
        {
            eRankType.Peak => (own.RoundCount, 0),
            eRankType.Mvp => (own.MvpCnt, 0),
            eRankType.MMR => (own.MedalCount, own.DanLv),
            eRankType.BR => (own.BRTWinCnt, 0),
            eRankType.Lv => ((uint)Self.GetAttrValue(PlayerAttrType.Level), 0),
            eRankType.Achievement => (own.AchievementStarCnt, 0),
            eRankType.Escape => (own.BRWinCnt, 0),
            eRankType.Pve => (own.PveWeekScore, 0),
            _ => null,
        };
    }

    /// <summary>
    /// Puts the own value into the loaded board: an own value that beats the last row enters the board and climbs past every
    /// row with a smaller value; ties keep the other player above.
    /// </summary>
    public void UpdateSelfRankData(eRankType tp)
    {
        if (GetSelfValue(tp) is not ({ } value and > 0, var second))
        {
            return;
        }

        UpdateSelfRoleData();
        int top = GetTopCount(tp);
        int self = GetSelfRank(tp);
        int count = GetRankCount(tp);
        Dictionary<int, RankData> board = Board(tp);
        if (self >= 1 && self <= count && board.TryGetValue(self, out RankData? loaded))
        {
            loaded.Para = value;
            if (tp == eRankType.MMR)
            {
                loaded.Para1 = second;
            }

            if (self != 1)
            {
                BubbleUp(tp, board, self);
            }

            return;
        }

        int? entered = EnterBoard(tp, board, value, second, top, count);
        if (entered is { } key && board.ContainsKey(key - 1))
        {
            BubbleUp(tp, board, key);
        }
    }

    /// <summary>The key at which the own row entered the board; none when it did not reach it.</summary>
    private int? EnterBoard(eRankType tp, Dictionary<int, RankData> board, uint value, uint second, int top, int count)
    {
        if (count < top)
        {
            if (board.TryAdd(count + 1, NewSelfEntry(tp, count + 1, value, second)))
            {
                _selfDic[tp] = count + 1;
                return count + 1;
            }
        }

        if (!board.TryGetValue(count, out RankData? last) || last.Value >= value)
        {
            return null;
        }

        // The own row that takes over the last place carries no second value.
        board[count] = NewSelfEntry(tp, count, value, second: null);
        _selfDic[tp] = count;
        return count;
    }

    private RankData NewSelfEntry(eRankType tp, int rank, uint value, uint? second)
    {
        RankRoleData identity = GetRoleData(Self.UserId);
        identity.FillFrom(Self.PlayerInfo);
        UpdateRoleData(identity);
        return new RankData
        {
            Type = eRankType.Peak,
            Rank = rank,
            Para = value,
            Para1 = tp == eRankType.MMR && second is { } dan ? dan : 0u,
            RoleData = GetRoleData(Self.UserId),
        };
    }

    /// <summary>Moved entries keep their own rank field; only their keys change.</summary>
    private void BubbleUp(eRankType tp, Dictionary<int, RankData> board, int key)
    {
        while (board.TryGetValue(key, out RankData? own) && board.TryGetValue(key - 1, out RankData? above) && above.Value < own.Value)
        {
            board[key] = above;
            board[key - 1] = own;
            _selfDic[tp] = key - 1;
            key--;
        }
    }
}
