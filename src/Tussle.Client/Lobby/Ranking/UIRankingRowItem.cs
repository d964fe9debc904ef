using System.Globalization;
using Tussle.Data.Leaderboards;

namespace Tussle.Client.Lobby.Ranking;

/// <summary>
/// A player's row of a leaderboard: its rank, with a medal for the first three, the player's portrait, name and guild, and
/// the value the board ranks by. Its background tells the own row and alternates by rank.
/// </summary>
public abstract partial class UIRankingRowItem : Component, ITemplateRoot, IScrollViewFillItem
{
    private const int Medals = 3;

    public Image ImgBg = null!;
    public Sprite SprBSig = null!;
    public Sprite SprBDou = null!;
    public Sprite SprBSelf = null!;
    public Image ImgRBg = null!;
    public Sprite SprRBSig = null!;
    public Sprite SprRBDou = null!;
    public Sprite SprRBSelf = null!;
    public Image? ImgRank123;
    public Sprite[] SprRank123 = [];
    public Text TxtRank = null!;
    public RawImage RIPortrait = null!;
    public Image ImgPortraitBorder = null!;
    public Text TxtName = null!;
    public Text? TxtCorps;

    protected int _rank;

    public int Rank => _rank;

    protected abstract eRankType Type { get; }

    /// <summary>How narrow a rank number of two and of three digits is drawn.</summary>
    protected virtual (float Hundreds, float Tens) RankScales => (0.5f, 0.75f);

    public void SetFillParam(object? param, int idx)
    {
        if (param is null || !int.TryParse(Convert.ToString(param, CultureInfo.InvariantCulture), out int rank))
        {
            return;
        }

        _rank = rank;
        if (RankDataMgr.Instance.GetRankDataByRank(Type, rank) is not { } entry)
        {
            return;
        }

        RankRoleData player = entry.RoleData;
        bool isSelf = player.Uid == SelfPlayerInfo.Instance.UserId;
        ImgBg.Sprite = isSelf ? SprBSelf : rank % 2 == 1 ? SprBDou : SprBSig;
        ImgRBg.Sprite = isSelf ? SprRBSelf : rank % 2 == 1 ? SprRBDou : SprRBSig;
        ShowMedal(rank);
        TxtRank.Value = rank.ToString();
        float narrow = rank > 99 ? RankScales.Hundreds : rank > 9 ? RankScales.Tens : 1;
        TxtRank.Node.LocalScale = new Vector3(narrow, 1, 1);

        Util.SetPortraitContent(RIPortrait, player.PortraitId);
        UIUtil.RefreshVipInfo(player.VipLvl, player.IsMonthCardUser, ImgPortraitBorder, TxtName, small: false, nativeSize: true);
        TxtName.Value = player.Nickname;
        if (TxtCorps is not null)
        {
            TxtCorps.Node.SetActive(player.CorpsName.Length > 0);
            TxtCorps.Value = "<" + player.CorpsName + ">";
        }

        FillValue(entry);
        AfterFill(rank);
    }

    /// <summary>Opens the profile of the row's player; the own row opens the own.</summary>
    public void OnClickCell()
    {
        if (RankDataMgr.Instance.GetRankDataByRank(Type, _rank) is not { RoleData.Uid: { Length: > 0 } uid })
        {
            return;
        }

        if (PlayerInfoManager.Instance.GetPlayerInfo(uid, autoCreate: true, autoRequestInfo: true) is { } info)
        {
            UIHallPlayerInfo.Show(info);
        }
    }

    /// <summary>Writes the board's value of the entry.</summary>
    protected abstract void FillValue(RankData entry);

    /// <summary>A last touch after the common fill.</summary>
    protected virtual void AfterFill(int rank)
    {
    }

    /// <summary>Reads an entry's value as a whole number; false for anything else.</summary>
    protected static bool TryReadValue(RankData entry, out uint value) =>
        uint.TryParse(Convert.ToString(entry.Para, CultureInfo.InvariantCulture), out value);

    private void ShowMedal(int rank)
    {
        if (ImgRank123 is null)
        {
            return;
        }

        ImgRank123.Node.SetActive(false);
        if (rank is >= 1 and <= Medals)
        {
            ImgRank123.Sprite = SprRank123[rank - 1];
            ImgRank123.Node.SetActive(true);
            ImgRank123.SetNativeSize();
        }
    }
}
