using System.Globalization;
using Tussle.Data.Sharing;

namespace Tussle.Client.Lobby.Results;

/// <summary>The outcome of a team battle, with its players, its MVP and two further titles.</summary>
[ResourceConfig("UI/Hall/Result/UIBattleResultTeam")]
public sealed partial class UIBattleResultTeam : UIMenu<UIBattleResultTeam>
{
    public const int RowCount = 6;

    private const uint MvpTitleId = 1;
    private const float LockSeconds = 5;
    private const float ShareGoldSeconds = 0.1f;
    private const string AniMvpTitle = "UIBattleResultTeam_Wnd";
    private const string AniTitleToData = "UIBattleResultTeam_Wndtoshuju";
    private const string AniDataToTitle = "UIBattleResultTeam_shujutoWnd";
    private const int EnemyLook = 0;
    private const int OwnLook = 1;

    public string AudioBgm = "AbRes/Audio/UI/ui_exp_up";

    public RawImage MvpProto => MvpHead.Portrait;

    public Image MpvBorder => MvpHead.Border;

    private readonly string _aniMvpTitle = AniMvpTitle;
    private readonly string _aniTitleToData = AniTitleToData;
    private readonly string _aniDataToTitle = AniDataToTitle;

    private BattleEvalData? _batEvaData;
    private int _tmpMedalValue;
    private CSDTPvpPlayerStat? _tmpPlayer;
    private Node? _tmpRow;
    private (Node Row, string UserId)? _followAsked;
    private bool _showGeneralFinish;
    private bool _bShowDetail;
    private readonly List<string> _reportIds = [];

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    private IEnumerable<CSDTPvpPlayerStat> AllPlayers => _batEvaData?.TeamResult.SelectMany(camp => camp.PlayerStat) ?? [];

    /// <summary>The medals shown beside the medal button: "+" before a gain, the plain number otherwise.</summary>
    public int TmpMedalValue
    {
        get => _tmpMedalValue;
        set
        {
            _tmpMedalValue = value;
            TxtMedalCount.Value = value >= 1 ? $"+{value}" : $"{value}";
        }
    }

    private static string MedalPrompt => ResultLooks.Words("TM_MMR_Prompt", Self.MMRStart, Self.MMREnd);

    /// <summary>The battle's own change of the rank score, with what a winning streak and the MVP title added to it.</summary>
    private static int RankScoreGained(BattleEvalData data) => data.MMRChgValue + (int)data.MMRDanAdd + (int)data.MMRAppAwd;

    public void InitResult(BattleEvalData data)
    {
        AudioManager.Instance.SetBgm(AudioBgm);

        // The record never says the medals were valid, so the prompt always shows. A custom room's battle goes back to its
        // room without an award window, so the prompt says instead that it paid nothing.
        bool isCustom = data.Mode == PVPMODE.Custom;
        ObjMedalPrompt.SetActive(!data.MMRValid || isCustom);
        TxtMedalPrompt.Value = isCustom ? Localization.GetText("BA_Custom_NoAwards") : MedalPrompt;
        TxtMedalCount.Value = "+0";
        if (data.Mode == PVPMODE.ModeRank)
        {
            // A ranked battle's count is the rank score it gave, as the rank panel after it adds it up; "+0" there
            // contradicted the gain that the next screen showed.
            TmpMedalValue = RankScoreGained(data);
        }
        if (data.TeamResult.Count > 1)
        {
            _batEvaData = data;
            ShowCamps(data);
        }

        ShowMvp();
        ShowTitles();
        Detail.SetEvaData(data, OnClickPlayerCallbackDetail);
        ObjMvp.SetActive(false);
        ObjTitles.SetActive(false);
        ContinueNode.SetActive(false);
        ObjShareNode.SetActive(false);
        Chat.ObjChat.SetActive(false);
        ShowTitle();
        Chat.Watch();
    }

    /// <summary>Brings up the titles and starts the opening: MVP and titles first, then what leads on.</summary>
    public void ShowTitle()
    {
        ObjTitles.SetActive(true);
        StartCoroutine(PlayOpening());
    }

    public CSDTPvpPlayerStat? GetMvpPlayerStat() => AllPlayers.FirstOrDefault(player => player.TitleIds.ContainsKey(MvpTitleId));

    /// <summary>The players with a title besides the MVP, in the record's order; null when nobody has one.</summary>
    public List<CSDTPvpPlayerStat>? GetOtherTitlePlayerStat()
    {
        List<CSDTPvpPlayerStat> kept = [.. AllPlayers.Where(player => player.TitleIds.Keys.Any(id => id != MvpTitleId))];
        return kept.Count > 0 ? kept : null;
    }

    public bool IsSelfCamp(CSDTPvpPlayerStat stat) =>
        _batEvaData?.SelfTeam?.PlayerStat.Any(player => ReferenceEquals(player, stat)) ?? false;

    public bool IsSelfCamp(string usrId) => _batEvaData?.SelfTeam?.PlayerStat.Any(player => player.Id == usrId) ?? false;

    public CSDTPvpPlayerStat? GetPlayerStat(string usrId) => AllPlayers.FirstOrDefault(player => player.Id == usrId);

    public void OnClickContinue()
    {
        AniAll.Stop();
        _batEvaData?.IsDetailSkip = _bShowDetail;
        Close();
    }

    /// <summary>The mark stays while a share still pays, and goes for good once it no longer does.</summary>
    public void RefreshShareGoldSate()
    {
        ObjShareGold.SetActive(ShareMgr.Instance.CanGetShareAward);
        if (!ObjShareGold.ActiveSelf)
        {
            CancelCall(RefreshShareGoldSate);
        }
    }

    public void OnClickMedal() =>
        UIPopupTips.ShowItem(BtnMedal.Node, Localization.GetText("BA_Role_Medal_Title"), MedalPrompt, eTipsPos.Below);

    public void OnClickShare()
    {
        if (_batEvaData?.SelfPlayer is not null)
        {
            UIShare.ShowBattle(_batEvaData);
        }
    }

    /// <summary>Until the opening has ended the overview stays, whatever was asked.</summary>
    public void OnClickShowDetail(bool show)
    {
        if (_showGeneralFinish)
        {
            StopFirstHint();
            _bShowDetail = show;
            ShowViews(show);
            AniAll.Stop();
            AniAll.Play(show ? _aniTitleToData : _aniDataToTitle);
        }
        else
        {
            _bShowDetail = false;
            ShowViews(detail: false);
        }

        HideOptions();
    }

    /// <summary>A row of the overview was clicked: the actions on its player.</summary>
    public void OnClickPlayerCallback(CSDTPvpPlayerStat player, Node row) => ShowOptions(player, row, bDetail: false);

    /// <summary>A row of the details was clicked: the actions on its player, following among them.</summary>
    public void OnClickPlayerCallbackDetail(CSDTPvpPlayerStat player, Node row) => ShowOptions(player, row, bDetail: true);

    public void OnClickFollow()
    {
        if (_tmpPlayer is { } player)
        {
            _followAsked = _tmpRow is { } row ? (row, player.Id) : null;
            UIScreenLock.Add(this, LockSeconds);
            Self.ReqFollow(player.Id, OnRspFollow);
        }

        HideOptions();
    }

    public void OnClickReport()
    {
        if (_tmpPlayer is { } player)
        {
            UIHallReport.ShowReport(_batEvaData?.BattleId ?? 0, player, 0, null);
        }

        HideOptions();
    }

    public void OnClickBlacklist()
    {
        if (_tmpPlayer is { } player)
        {
            if (Self.IsBlacklistFull)
            {
                UIPopupTips.ShowLocalized("Relation_BL_Full");
            }
            else
            {
                UIScreenLock.Add(this, LockSeconds);
                Self.ReqAddToBlacklist(player.Id, OnRspAddToBlacklist);
            }
        }

        HideOptions();
    }

    /// <summary>Closes both menus. The cover that catches a click beside them goes only when it is clicked itself.</summary>
    public void HideOptions()
    {
        ObjOptionBase.SetActive(false);
        ObjOptionDetail.SetActive(false);
    }

    /// <summary>A player reported from this window is not offered for a report again.</summary>
    public void OnReportDataChg(string usrId, string name, int idx)
    {
        if (!_reportIds.Contains(usrId))
        {
            _reportIds.Add(usrId);
        }
    }

    protected override void Initialize()
    {
        base.Initialize();
        UIHallReport.ReportUserDlg += OnReportDataChg;
    }

    protected override void Uninitialize()
    {
        if (SelfPlayerInfo.HasInstance)
        {
            Self.RemoveFollowCallback(OnRspFollow);
            Self.RemoveBlacklistCallback(OnRspAddToBlacklist);
        }

        UIHallReport.ReportUserDlg -= OnReportDataChg;
        base.Uninitialize();
    }

    /// <summary>
    /// Any answer, or none, frees the screen; the player's own data tells of failure. A follow that took is told on the row
    /// whose menu asked for it, rather than by the toast far from it: from where the row's own "+" stood, over its rank, so
    /// that it covers neither the name followed nor the rows beside.
    /// </summary>
    public void OnRspFollow(CSTcpMsg? msg)
    {
        UIScreenLock.Remove(this);
        if (_followAsked is ({ } row, { } userId) && row.IsAlive() && row.ActiveInHierarchy)
        {
            Node by = row.GetComponent<UIBattleKdaItem>()?.BtnFollow.Node ?? row;
            Following.TellFollowedBy(by, msg, userId, eTipsPos.Right);
        }

        _followAsked = null;
    }

    public void OnRspAddToBlacklist(CSTcpMsg? msg) => UIScreenLock.Remove(this);

    private void ShowCamps(BattleEvalData data)
    {
        WinNode.SetActive(data.SelfTeam?.WinType == WINTYPE.Win);
        LoseNode.SetActive(data.SelfTeam?.WinType == WINTYPE.Fail);
        DrawNode.SetActive(data.SelfTeam?.WinType == WINTYPE.Draw);

        var entries = ResultLooks.OwnCampFirst(data);
        for (int i = 0; i < Players.Length; i++)
        {
            Players[i].Shown(i < entries.Count);
            if (i < entries.Count)
            {
                Players[i].SetShowData(entries[i].Player, entries[i].IsOwnCamp, battleId: 0, i, OnClickPlayerCallback);
            }
        }
    }

    private void ShowMvp()
    {
        if (GetMvpPlayerStat() is not { } mvp)
        {
            // Nobody was named: the card keeps its own words.
            MvpHead.Hidden();
            TxtMvpName.Value = Localization.GetText("Result_NoTitle");
            return;
        }

        bool own = IsSelfCamp(mvp);
        int look = own ? OwnLook : EnemyLook;
        ImgMvpBack.Sprite = own ? SprMBFri : SprMBEnemy;
        ImgMVPBg.Sprite = SprMVPBg[look];
        foreach (Image side in ImgMVPBgLR)
        {
            side.Sprite = SprMVPBgLR[look];
        }

        Util.SetPortraitContent(MvpProto, mvp.HeadPic);
        TxtMvpName.Value = mvp.UsrName;
        UIUtil.RefreshVipInfo(mvp.VipLvl, mvp.MonthCardUser, MpvBorder, TxtMvpName, small: false, nativeSize: true);
    }

    /// <summary>Two slots at most, in the order the players and their titles came; the MVP title takes none.</summary>
    private void ShowTitles()
    {
        int filled = 0;
        foreach (CSDTPvpPlayerStat player in GetOtherTitlePlayerStat() ?? [])
        {
            foreach ((uint id, uint value) in player.TitleIds)
            {
                // A title that the table lacks counts as none.
                if (id == MvpTitleId || filled > 1 || PlayerTitleMgr.GetTitleBase(id) is null)
                {
                    continue;
                }

                TitleSlot(filled).SetData(id, value, player, IsSelfCamp(player));
                filled++;
                AniEvent.TitleCnt++;
            }
        }

        for (int n = filled; n <= 1; n++)
        {
            TitleSlot(n).SetEmpty();
        }
    }

    private UIBattleTitleItem TitleSlot(int n) => ObjTitles.Find(n.ToString(CultureInfo.InvariantCulture))!.GetComponent<UIBattleTitleItem>()!;

    private IEnumerator PlayOpening()
    {
        ObjMvp.SetActive(true);
        AniAll.Stop();
        AniAll.Play(_aniMvpTitle);
        yield return Wait.Seconds(AniAll.GetLength(_aniMvpTitle));

        TitleSlot(0).PlaySleekAni();
        TitleSlot(1).PlaySleekAni();
        StartCoroutine(ShowMedal());
        yield return null;
    }

    private IEnumerator ShowMedal()
    {
        ShowOther();
        yield return null;
    }

    private void ShowOther()
    {
        // Without the own player in the record there is no card to share.
        ContinueNode.SetActive(true);
        ObjShareNode.SetActive(_batEvaData?.SelfPlayer is not null);
        ObjShareGold.SetActive(ObjShareNode.ActiveSelf && ShareMgr.Instance.CanGetShareAward);
        if (ObjShareGold.ActiveSelf)
        {
            CallRepeating(RefreshShareGoldSate, 0, ShareGoldSeconds);
        }

        _showGeneralFinish = true;
    }

    /// <summary>The overview stays active under the details, only shrunk to nothing, so that its rows keep their timers.</summary>
    private void ShowViews(bool detail)
    {
        ObjGen.SetActive(true);
        ObjGen.LocalScale = detail ? Vector3.Zero : Vector3.One;
        Detail.Shown(detail);
        BtnDetail.Shown(!detail);
        BtnGen.Shown(detail);
    }

    private void StopFirstHint()
    {
        if (PSFirst.IsAlive())
        {
            PSFirst.SetActive(false);
        }
    }

    private void ShowOptions(CSDTPvpPlayerStat player, Node row, bool bDetail)
    {
        _tmpPlayer = player;
        _tmpRow = row;
        bool other = ResultLooks.IsOtherHuman(player);
        bool follow = other && !Self.FollowList.Contains(player.Id);
        bool report = other && _batEvaData?.Mode != PVPMODE.Custom && !_reportIds.Contains(player.Id);
        bool blacklist = other && !Self.Blacklist.Contains(player.Id);
        bool any = follow || report || blacklist;

        ObjOptionBase.SetActive(any && !bDetail);
        if (ObjOptionBase.ActiveSelf)
        {
            BesideRow(ObjOptionBase, row);
            ObjOBFollow.SetActive(false);
            ObjOBReport.SetActive(report);
            ObjOBBlacklist.SetActive(blacklist);
        }

        ObjOptionDetail.SetActive(any && bDetail);
        if (ObjOptionDetail.ActiveSelf)
        {
            BesideRow(ObjOptionDetail, row);
            ObjODFollow.SetActive(follow);
            ObjODReport.SetActive(report);
            ObjODBlacklist.SetActive(blacklist);
        }

        ObjOptionMask.SetActive(ObjOptionBase.ActiveSelf || ObjOptionDetail.ActiveSelf);
    }

    private static void BesideRow(Node menu, Node row) => menu.Position = menu.Position with { Y = row.Position.Y };

    private void OnClickOptionMask()
    {
        HideOptions();
        ObjOptionMask.SetActive(false);
    }
}
