using Tussle.Data.Dans;
using Tussle.Data.Vip;

namespace Tussle.Data.Player;

/// <summary>The parts of a <see cref="PlayerInfo"/> that have been filled at least once.</summary>
[Flags]
public enum PlayerInfoMask
{
    Basic = 1,
    Game = 2,
    All = -1,
}

/// <summary>What the client knows of one player. Every window that shows the player shares this object.</summary>
public sealed partial class PlayerInfo
{
    public const float BaseInfoUpdateInterval = 600;
    public const float RuneBlagUpdateInterval = 10;

    /// <summary>Seconds for which a record, once fetched, stands for what its player posts or writes and for a list shown again.</summary>
    public const float RecentRecordAge = 30;

    private float _lastBaseInfoReqTime;
    private float _lastRuneBlagReqTime;
    private bool _bIsMonthCard;
    private long _monthEndTime;
    private readonly VipMemberInfo _vipMI = new(0);

    public event Action<PlayerInfo>? ChangeCallback;

    public string UserId { get; init; } = "";

    public PlayerInfoMask Mask { get; set; }

    public string UserName { get; set; } = "";

    public uint PortraitId { get; set; }

    public string PortraitRes => PortraitId.ToString();

    public uint Level { get; set; }

    /// <summary>Known only of the own player.</summary>
    public uint CurExp { get; set; }

    public uint FollowCount { get; set; }

    public uint FollowerCount { get; set; }

    public uint LikeCount { get; set; }

    public string Sign { get; set; } = "";

    /// <summary>The ranked score.</summary>
    public uint MedalCount { get; set; }

    public uint DanLv => DanDataMgr.Instance.GetDanLvlByScore(MedalCount);

    public string CorpsId { get; set; } = "";

    public string CorpsName { get; set; } = "";

    public bool IsInCorps => !string.IsNullOrEmpty(CorpsId);

    public uint Contribution { get; set; }

    public uint AchievementStarCnt { get; set; }

    public long LastLoginTime { get; set; }

    public VipMemberInfo VipMemberInfo => _vipMI;

    public uint VipLvl => _vipMI.Lv;

    /// <summary>The rune for whose pieces the player asks; 0 for none.</summary>
    public uint BlagRuneId { get; private set; }

    public uint RuneGotCount { get; private set; }

    public uint RuneMaxCount { get; private set; }

    /// <summary>Whether the player asks for pieces of a rune and has not yet received all of them.</summary>
    public bool IsBlagRune => BlagRuneId != 0 && RuneGotCount < RuneMaxCount;

    public bool IsBaseInfoOutOfDate => IsBaseInfoOlderThan(BaseInfoUpdateInterval);

    /// <summary>Whether the record is missing or was filled more than the given seconds ago.</summary>
    public bool IsBaseInfoOlderThan(float seconds) =>
        !Mask.HasFlag(PlayerInfoMask.Basic) || Clock.RealTime - _lastBaseInfoReqTime > seconds;

    public bool IsRuneBlagOutOfDate => Clock.RealTime - _lastRuneBlagReqTime > RuneBlagUpdateInterval;

    /// <summary>Of other players only the flag is known, not the end.</summary>
    public bool IsMonthCardUser
    {
        get => _bIsMonthCard && (_monthEndTime == 0 || Self.GetSvrTime() < _monthEndTime);
        set => _bIsMonthCard = value;
    }

    public long MonthEndTime
    {
        get => _monthEndTime;
        set
        {
            _monthEndTime = value;
            _bIsMonthCard = Self.GetSvrTime() < value;
            if (UserId == Self.UserId)
            {
                Self.CheckMonthCard();
            }

            NotifyChange();
        }
    }

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    public void NotifyChange() => ChangeCallback?.Invoke(this);

    public void FillBaseInfo(CSDTPlayerBaseInfo data)
    {
        _lastBaseInfoReqTime = Clock.RealTime;
        Mask |= PlayerInfoMask.Basic;
        UserName = data.UsrName;
        PortraitId = data.HeadPic;
        FollowCount = data.FollowCnt;
        FollowerCount = data.FollowerCnt;
        Level = data.Lvl;
        Sign = data.Sign;
        CorpsId = data.CorpsId;
        CorpsName = data.CorpsName;
        Contribution = data.Contribute;
        LastLoginTime = data.LastLoginTime;
        AchievementStarCnt = data.AchievementStar;

        // Until the statistics bring the real score, the dan's lowest one shows the right dan.
        if (MedalCount == 0)
        {
            MedalCount = DanDataMgr.Instance.GetDanDataByDanLv(data.Cup)?.BaseData?.Score ?? 0;
        }

        _vipMI.Lv = data.VipLvl;
        _bIsMonthCard = data.MonthCardUser;
    }

    /// <summary>Stores the player's request for rune pieces, or that there is none; true when that is news.</summary>
    public bool SetRuneBlagState(CSDTCrystalInfo? info)
    {
        _lastRuneBlagReqTime = Clock.RealTime;
        (uint, uint, uint) state = info is null ? default : (info.CrystalId, info.Count, info.RequestCount);
        if (info is null ? BlagRuneId == 0 : state == (BlagRuneId, RuneGotCount, RuneMaxCount))
        {
            return false;
        }

        (BlagRuneId, RuneGotCount, RuneMaxCount) = state;
        return true;
    }

    public void AddGiveCount(uint c)
    {
        RuneGotCount += c;
        NotifyChange();
    }

    internal void ChangeFollowCount(int change)
    {
        FollowCount = (uint)Math.Max(0, FollowCount + change);
        NotifyChange();
    }

    internal void ChangeFollowerCount(int change)
    {
        FollowerCount = (uint)Math.Max(0, FollowerCount + change);
        NotifyChange();
    }
}
