/*
 * Holds the details a ranked player is displayed with, filled from a PlayerInfo or from another
 * instance. Both fills overwrite the object in place, so every holder of the reference sees the
 * new values.
 */
namespace Tussle.Data.Leaderboards;

/// <summary>Who a ranked player is. All boards share one instance per player.</summary>
public sealed class RankRoleData
{
    private string _uid = "";
    private string _nickname = "";
    private uint _portraitId;
    private uint _vipLvl;
    private string _corpsName = "";

    public string Uid
    {
        get => _uid;
        set => _uid = value;
    }

    public string Nickname
    {
        get => _nickname;
        set => _nickname = value;
    }

    public uint PortraitId
    {
        get => _portraitId;
        set => _portraitId = value;
    }

    public uint VipLvl
    {
        get => _vipLvl;
        set => _vipLvl = value;
    }

    public string CorpsName
    {
        get => _corpsName;
        set => _corpsName = value;
    }

    public bool IsMonthCardUser { get; set; }

    /// <summary>
    /// Leaves _uid alone, so the target stays the same player; a new display field has to be added
    /// both here and in FillFrom.
    /// </summary>
    public void CopyFrom(RankRoleData other)
    {
        _nickname = other._nickname;
        _portraitId = other._portraitId;
        _vipLvl = other._vipLvl;
        _corpsName = other._corpsName;
        IsMonthCardUser = other.IsMonthCardUser;
    }

    /// <summary>
    /// Replaces the uid too, unlike CopyFrom, so the instance can become another player.
    /// </summary>
    public void FillFrom(PlayerInfo info)
    {
        _uid = info.UserId;
        _portraitId = info.PortraitId;
        _nickname = info.UserName;
        _vipLvl = info.VipLvl;
        _corpsName = info.CorpsName;
        IsMonthCardUser = info.IsMonthCardUser;
    }
}
