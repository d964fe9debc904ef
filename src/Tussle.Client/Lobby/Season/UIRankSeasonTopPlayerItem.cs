/*
 * Fills one ranking row from a list entry. SetFillParam derives the rank from the index, hands the
 * player's record to the monitor, draws the player through RefreshInfo and then the dan and points
 * through ShowDan. RefreshInfo is also the monitor's callback from OnCreate to OnDestroy, so it
 * can run again later without a new fill and relies on the stored rank.
 */
using System.Globalization;
using Tussle.Data.Dans;

namespace Tussle.Client.Lobby.Season;

/// <summary>
/// A row of a finished season's top players: the place, the player's portrait, name and dan, and the points above the dan's
/// threshold. It redraws itself while the player's data arrives or changes.
/// </summary>
[ResourceConfig("UI/Hall/UIRankSeasonTopPlayerItem")]
public sealed partial class UIRankSeasonTopPlayerItem : Component, ITemplateRoot, IScrollViewFillItem
{
    public Image ImgBg = null!;
    public Sprite SprBSig = null!;
    public Sprite SprBDou = null!;
    public Sprite SprBSelf = null!;
    public Image ImgRBg = null!;
    public Sprite SprRBSig = null!;
    public Sprite SprRBDou = null!;
    public Sprite SprRBSelf = null!;
    public RawImage RIPortrait = null!;
    public Image ImgBorder = null!;
    public Text TxtName = null!;
    public Text TxtRank = null!;
    public Image ImgDan = null!;
    public Text TxtDan = null!;
    public Text TxtMmr = null!;

    private readonly PlayerInfoMonitor _info = new();
    private int _rank;
    private CSDTPlayerValue? _playerVal;

    public int Rank => _rank;

    public CSDTPlayerValue? PlayerValue => _playerVal;

    public void SetFillParam(object? parameter, int index)
    {
        // A null parameter leaves the row as it was, with its rank and player value untouched.
        if (parameter is null)
        {
            return;
        }

        // The index counts from 0 and the rank from 1. It is stored before the monitor gets a
        // player, because RefreshInfo takes the stripe and the number from it.
        _rank = index + 1;
        if (parameter is not CSDTPlayerValue value)
        {
            _playerVal = null;
            return;
        }

        _playerVal = value;
        _info.Info = PlayerInfoManager.Instance.GetPlayerInfo(value.Id, autoCreate: true, autoRequestInfo: true);
        if (_info.Info is { } info)
        {
            RefreshInfo(info);
        }

        ShowDan(value.Value);
    }

    public void RefreshInfo(PlayerInfo? info)
    {
        if (info is null)
        {
            return;
        }

        bool isSelf = info.UserId == SelfPlayerInfo.Instance.UserId;
        bool odd = _rank % 2 == 1;
        // The player's own row takes the green card whatever its rank. Among the others odd ranks
        // get the blue card and even ranks the plain one, and the plate behind the rank follows
        // the same choice.
        ImgBg.Sprite = isSelf ? SprBSelf : odd ? SprBDou : SprBSig;
        ImgRBg.Sprite = isSelf ? SprRBSelf : odd ? SprRBDou : SprRBSig;

        TxtRank.Value = _rank.ToString();
        // Longer ranks are squeezed sideways to fit the plate: 9 keeps its full width, 10 to 99
        // get three quarters and 100 upwards half. The scale is set on each refresh, so a row
        // refilled from rank 12 to rank 3 widens again.
        float narrow = _rank > 99 ? 0.5f : _rank > 9 ? 0.75f : 1;
        TxtRank.Node.LocalScale = new Vector3(narrow, 1, 1);

        Util.SetPortraitContent(RIPortrait, info.PortraitId);
        UIUtil.RefreshVipInfo(info.VipLvl, info.IsMonthCardUser, ImgBorder, TxtName, small: false, nativeSize: true);
        TxtName.Value = info.UserName;
    }

    public void OnClickCell()
    {
        if (_info.Info is { } info)
        {
            UIHallPlayerInfo.Show(info);
        }
    }

    /// <summary>
    /// The callback is attached once and cleared in OnDestroy, so the monitor does not write to the
    /// widgets of a destroyed row.
    /// </summary>
    protected override void OnCreate() => _info.Callback = RefreshInfo;

    protected override void OnDestroy() => _info.Callback = null;

    private void ShowDan(uint score)
    {
        DanData dan = new(DanDataMgr.Instance.GetDanLvlByScore(score));
        if (dan.BaseData is not { } row)
        {
            return;
        }

        ImgDan.Sprite = dan.GetDanIconSprite(big: false);
        ImgDan.SetNativeSize();
        TxtDan.Value = row.Name;

        // The score goes through its decimal text as a signed number, so a score beyond that range leaves the old points.
        if (int.TryParse(score.ToString(CultureInfo.InvariantCulture), NumberStyles.Integer, CultureInfo.InvariantCulture, out int signed))
        {
            // With a score of 1250 and a dan that starts at 1200 this shows 50; a score below the
            // start shows 0. The subtraction is done in long, so it cannot wrap before the clamp.
            TxtMmr.Value = Math.Clamp((long)signed - row.Score, 0, int.MaxValue).ToString(CultureInfo.InvariantCulture);
        }
    }
}
