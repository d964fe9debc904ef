/*
 * Closes a finished ranked season for the player, with or without a window. DoEval either sends
 * the claim directly or opens the popup, where Fill writes the figures, awards and share buttons
 * from the player's records. Both claim buttons send the same request; a successful answer only
 * sets _waitClose, and OnUpdate closes the window once no award popup is visible and then shows
 * the battle pass's progress. Sharing runs apart from this as a coroutine that rearranges the card
 * over several frames, captures it and puts it back.
 */
using System.Globalization;
using Tussle.Data.Dans;
using Tussle.Data.Sharing;

namespace Tussle.Client.Lobby.Season;

/// <summary>
/// The summary of a finished ranked season with its dan awards. Claiming them closes the season for the player; the summary
/// can also be shared as a picture.
/// </summary>
[ResourceConfig("UI/Hall/UIRankSeasonEval")]
public sealed partial class UIRankSeasonEval : UIMenu<UIRankSeasonEval>
{
    /// <summary>
    /// The arrow shows while the content reaches further down than this.
    /// </summary>
    private const float ArrowDepth = 400;
    /// <summary>
    /// Added to the content's height to get the height of the whole card while the picture is
    /// taken.
    /// </summary>
    private const float CardMargin = 170;
    /// <summary>
    /// The card is shrunk for the picture when it is taller than this.
    /// </summary>
    private const float ShareHeight = 460;
    private const string ShareFile = "shareRankEval.png";

    /// <summary>
    /// Indexed by the position of the pressed button, so the order must match Platforms in the
    /// layout: button 2 sends 22.
    /// </summary>
    private static readonly int[] SharePlatforms = [24, 6, 22, 23, 42, 10, 11];

    /// <summary>
    /// Created on first use and kept, so each direct claim passes the same callback object.
    /// </summary>
    private static CSTcpMsg.Callback? _evalFinish;

    public Image Mask = null!;
    public RectTransform BgTrans = null!;
    public RectTransform ContentTrans = null!;
    public RectTransform TraLB = null!;
    public RectTransform TraRU = null!;
    public Text TxtSeason = null!;
    public Node ObjRound = null!;
    public Text TxtRound = null!;
    public Text TxtWinRate = null!;
    public Node ObjDan = null!;
    public Image DanIcon = null!;
    public Text DanTxt = null!;
    public Node ObjMode = null!;
    public Text TxtMode = null!;
    public Text TxtModeWinRate = null!;
    public Node ObjRole = null!;
    public Text TxtRole = null!;
    public Text TxtRoleTime = null!;
    public Node RoleNode = null!;
    public Node ObjWin = null!;
    public Text TxtWin = null!;
    public Node ObjMvp = null!;
    public Text TxtMvp = null!;
    public Node ObjAward = null!;
    public Node AwardRoot = null!;
    public UIAwardItem AwardTmpl = null!;
    public Node ObjContinue = null!;
    public Node ObjShare = null!;
    public Node ShareNode = null!;
    public Node ObjArrow = null!;
    public Node ObjWeChat = null!;
    public Node ObjWeChatMoments = null!;
    public Node ObjQQ = null!;
    public Node ObjQQSpace = null!;
    public Node ObjLine = null!;
    public Node ObjFacebook = null!;
    public Node ObjTwitter = null!;

    private Node? _characterObj1;
    /// <summary>
    /// Set by a successful claim and cleared by OnUpdate when it closes the window.
    /// </summary>
    private bool _waitClose;

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    /// <summary>Shows the pending season's summary; a player who never played ranked claims at once, without a window.</summary>
    public static void DoEval()
    {
        PlayerInfo me = Self.PlayerInfo;
        // Both conditions must hold. A player with MaxMmr 0 but three rounds in CurSeasonInfo
        // still gets the window.
        if (me.MaxMmr == 0 && me.CurSeasonInfo is null or { RoundCnt: 0 })
        {
            Self.ReqRankSeasonEval(Self.ToEvalRankSeason, _evalFinish ??= OnEvalFinish);
            return;
        }

        // A visible window is left alone; filling it again would spawn the award cells a second
        // time.
        if (!IsVisable)
        {
            ShowPopup().Fill();
        }
    }

    /// <summary>The battle pass's level-up, when the new season's pass has moved on.</summary>
    public static void ShowBattlePassportQuick()
    {
        BattlePassportMgr pass = BattlePassportMgr.Instance;
        if (pass.CurLv >= 2 || pass.BPLvUpAwds is { Count: > 0 })
        {
            UIPopupBPLvUp.ShowLvUp(pass.PreLv, pass.CurLv, pass.BPLvUpAwds, bQuick: true, bBuyBP: false);
        }
    }

    /// <summary>
    /// The pending season is read at the click, and the Continue button of a season without awards
    /// comes here too.
    /// </summary>
    public void OnClickReceiveAward() => Self.ReqRankSeasonEval(Self.ToEvalRankSeason, OnRspRankSeasonEval);

    public void OnClickShare() => ShareNode.SetActive(!ShareNode.ActiveSelf);

    public void OnSharePlat(int platIdx)
    {
        // The picker lies on the card, so it is closed before the picture is taken.
        ShareNode.SetActive(false);
        if (platIdx >= 0 && platIdx < SharePlatforms.Length)
        {
            StartCoroutine(Share(SharePlatforms[platIdx]));
        }
    }

    /// <summary>
    /// A refused claim has already cleared the pending season, so the window says why and goes; claiming again would name
    /// season 0. A claim that is not answered leaves the window to be tried again.
    /// </summary>
    public void OnRspRankSeasonEval(CSTcpMsg? msg)
    {
        if (msg?.Rsp is null)
        {
            return;
        }

        if (msg.Rsp.ErrCode != RESULT.Success || msg.Rsp.RankSeasonEval is null)
        {
            UIPopupTips.Show(msg.Rsp.ErrMsg);
            Close();
            return;
        }

        // The window stays open behind any award popup, and OnUpdate closes it afterwards.
        _waitClose = true;
    }

    protected override void OnUpdate()
    {
        if (_waitClose && !UIPopupAward.IsVisable)
        {
            // The flag is cleared before closing, so the follow-up runs once for each claim.
            _waitClose = false;
            Close();
            ShowBattlePassportQuick();
        }
    }

    protected override void OnLateUpdate()
    {
        // The distance is the content's height less its scroll offset. A height of 500 at offset
        // 50 leaves 450 and shows the arrow; at offset 120 it leaves 380 and hides it. It runs
        // late in the frame, after the updates that can move the content.
        ObjArrow.SetActive(ObjShare.ActiveSelf && ContentTrans.Rect.Height - ContentTrans.AnchoredPosition.Y > ArrowDepth);
    }

    protected override void Uninitialize()
    {
        // The model was created for this window by FillRole, so it is destroyed here along with
        // it.
        _characterObj1?.Destroy();
        _characterObj1 = null;
        base.Uninitialize();
    }

    /// <summary>A refused claim says why; the pass has not moved, so there is nothing to follow up.</summary>
    private static void OnEvalFinish(CSTcpMsg? msg)
    {
        if (msg?.Rsp is not { } rsp)
        {
            return;
        }

        if (rsp.ErrCode != RESULT.Success || rsp.RankSeasonEval is null)
        {
            UIPopupTips.Show(rsp.ErrMsg);
            return;
        }

        ShowBattlePassportQuick();
    }

    /// <summary>
    /// Takes a fraction, not a percentage: 0.625 becomes "62.50%". The invariant culture keeps the
    /// decimal point the same in every language.
    /// </summary>
    private static string Percent(double rate) => (rate * 100).ToString("F2", CultureInfo.InvariantCulture) + "%";

    private void Fill()
    {
        uint season = Self.ToEvalRankSeason;
        PlayerInfo me = Self.PlayerInfo;
        // A season missing from the list gets a record of zeros, so the summary still opens and
        // hides the figures that need a played season.
        PlayerRankSeasonInfo record = me.SeasonInfos.Find(each => each.Season == season) ?? new PlayerRankSeasonInfo(season, 0, 0, 0);

        TxtSeason.Value = record.Season.ToString();
        ObjRound.SetActive(true);
        TxtRound.Value = record.RoundCnt.ToString();
        TxtWinRate.Value = Percent(record.WinRate);

        // This level comes from the season's best score and decides both the badge shown and the
        // awards listed below.
        uint danLv = DanDataMgr.Instance.GetDanLvlByScore(record.MaxMmr);
        // Either a round or a score is enough to count as played; with neither, the dan figure is
        // hidden.
        bool played = record.RoundCnt > 0 || record.MaxMmr > 0;
        ObjDan.SetActive(played);
        if (played && DanDataMgr.Instance.GetDanDataByDanLv(danLv) is { BaseData: { } cup } dan)
        {
            DanIcon.Sprite = dan.GetDanIconSprite(big: true);
            DanIcon.SetNativeSize();
            DanTxt.Value = cup.Name;
        }

        FillBestMode(me, record);
        FillRole(me);
        // The season's wins decide whether the plate shows, while its number is the player's
        // RankMaxWinCombo.
        ObjWin.SetActive(record.WinCnt != 0);
        TxtWin.Value = me.RankMaxWinCombo.ToString();
        ObjMvp.SetActive(me.RankMvpCnt != 0);
        TxtMvp.Value = me.RankMvpCnt.ToString();
        FillAwards(ResManager.Instance.GetRankSeasonAward(record.Season, danLv));
        FillSharePlatforms();
    }

    /// <summary>
    /// Finds the mode with the highest win rate, or hides the figure when no mode has a rate above
    /// 0. The comparison is strict, so the lower index wins a tie: rates of 0.5, 0.6 and 0.6 for
    /// modes 1 to 3 give mode 2, whose name is read from the text "GameMode_2". Index 0 is not
    /// considered.
    /// </summary>
    private void FillBestMode(PlayerInfo me, PlayerRankSeasonInfo record)
    {
        int best = 0;
        double bestRate = 0;
        if (record.RoundCnt > 0)
        {
            for (int mode = 1; mode < me.RankModeInfos.Length; mode++)
            {
                PlayerModeInfo stats = me.RankModeInfos[mode];
                if (stats.RoundCount > 0 && stats.WinRate > bestRate)
                {
                    (best, bestRate) = (mode, stats.WinRate);
                }
            }
        }

        ObjMode.SetActive(bestRate > 0);
        if (bestRate > 0)
        {
            TxtMode.Value = Localization.GetText("GameMode_" + best);
            TxtModeWinRate.Value = Percent(bestRate);
        }
    }

    private void FillRole(PlayerInfo me)
    {
        ObjRole.SetActive(me.RankMostUsedRole != 0);
        if (me.RankMostUsedRole == 0 || RoleDataMgr.Instance.GetRoleDataById(me.RankMostUsedRole, bValid: false) is not { } role)
        {
            return;
        }

        TxtRole.Value = me.RankMostUsedRoleName;
        TxtRoleTime.Value = me.RankMostUsedRoleTime.ToString();
        List<SkinData> skins = SkinDataMgr.Instance.GetSkinListByRoleId(role.ID);
        // FindIndex gives -1 when no skin is in use, and the maximum turns that into 0, the first
        // skin. It also keeps the cast to uint below from wrapping.
        int worn = Math.Max(0, skins.FindIndex(skin => skin.IsUse));
        Util.CreateRoleObj(ref _characterObj1, role.ID, (uint)worn, RoleNode, playIdleShow: false);
    }

    private void FillAwards(IList<Award>? awards)
    {
        // A null list and an empty one both count as no awards and lead to the Continue button.
        bool any = awards is { Count: > 0 };
        ObjContinue.SetActive(!any);
        ObjAward.SetActive(any);
        foreach (Award award in awards ?? [])
        {
            UIAwardItem cell = AwardTmpl.Spawn(AwardRoot);
            cell.InitAward(award, clickCallback: null, bDefCB: false);
        }
    }

    private void FillSharePlatforms()
    {
        // The channel decides which group of platforms stays. The other group is destroyed, and
        // the chosen buttons are made active inside ShareNode, which itself stays hidden until the
        // player opens it.
        bool japanese = AppUtil.GetBuildChannelId() == "jp";
        Node[] hidden = japanese ? [ObjWeChat, ObjWeChatMoments, ObjQQ, ObjQQSpace] : [ObjLine, ObjFacebook, ObjTwitter];
        Node[] shown = japanese ? [ObjLine, ObjFacebook, ObjTwitter] : [ObjWeChat, ObjWeChatMoments, ObjQQ, ObjQQSpace];
        Array.ForEach(hidden, node => node.Destroy());
        shown.SetActive(true);
        ObjShare.SetActive(true);
    }

    /// <summary>
    /// Takes a picture of the whole card without its buttons, then shares it. The steps are spread
    /// over frames because layout and drawing have to catch up with each change before the next
    /// step relies on it.
    /// </summary>
    private IEnumerator Share(int platform)
    {
        // The present look is saved first, since all of it is changed for the picture and has to
        // be restored exactly.
        Color backdrop = Mask.Color;
        (bool award, bool go) = (ObjAward.ActiveSelf, ObjContinue.ActiveSelf);
        Vector2 contentAt = ContentTrans.AnchoredPosition;
        Vector2 cardSize = BgTrans.SizeDelta;
        ObjAward.SetActive(false);
        ObjContinue.SetActive(false);
        ObjShare.SetActive(false);
        Mask.Color = Color.Black;
        ContentTrans.AnchoredPosition = Vector2.Zero;
        // Hiding the award area changes the content's height, which is measured only after this
        // frame.
        yield return null;

        // A content height of 750 gives 750 + 170 = 920 and a scale of 460 / 920 = 0.5. A content
        // height of 200 gives 370, where the limit of 1 keeps the card from being enlarged.
        float height = ContentTrans.Rect.Height + CardMargin;
        float scale = MathF.Min(1, ShareHeight / height);
        BgTrans.SizeDelta = cardSize with { Y = height };
        BgTrans.Node.LocalScale = new Vector3(scale);
        // Another frame lets the new size and scale take effect before the corners are read.
        yield return null;

        string path = ShareMgr.ImgCachePath + ShareFile;
        // The corners are those of the shrunken card, and 1 / scale passes on the factor that
        // undoes the shrinking: 2 for a scale of 0.5.
        ShareMgr.Instance.CaptureImage(TraLB.Node.Position, TraRU.Node.Position, path, 1 / scale);
        BgTrans.Node.LocalScale = Vector3.One;
        // Only the area that was visible before returns, so a season without awards gets its
        // Continue button back and not the claim.
        ObjAward.SetActive(award);
        ObjContinue.SetActive(go);
        ObjShare.SetActive(true);
        Mask.Color = backdrop;
        yield return null;

        // The card's size and scroll position follow one frame after the rest, and sharing starts
        // only when the window looks as it did before.
        BgTrans.SizeDelta = cardSize;
        ContentTrans.AnchoredPosition = contentAt;
        string url = GlobalConfig.Instance.GetDownloadChannelConfig().ShareUrl;
        ShareMgr.Instance.ShareContentWithImage(platform, Localization.GetText("ShareContent", url), url, path);
    }
}
