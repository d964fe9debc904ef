/*
 * Runs the room page for the two ticket modes, with their opening hours, tickets, members and
 * weekly leaderboard. Initialize subscribes to team, ticket and rank changes, and RefreshContent
 * then settles the mode, on which nearly every other method depends. What changes with the clock
 * is written anew each frame in OnLateUpdate, while the rest follows events. Rank data arriving
 * from the manager runs RefreshContent again. The start button goes through OnClickMatch, which
 * checks matching, hours and cost before it hands over to the room panel.
 */
using Tussle.Data.Chat;
using Tussle.Data.Leaderboards;
using Tussle.Data.Vip;

namespace Tussle.Client.Lobby.Rooms;

/// <summary>The room of the two modes that cost a ticket: survival alone, or the last stand as a team.</summary>
[ResourceConfig("UI/Hall/UIHallChallengeMode")]
public sealed partial class UIHallChallengeMode : UIMenu<UIHallChallengeMode>
{
    public RoomPanel Room = null!;
    public Node RoomRoot = null!;
    public Node RoomGrid = null!;
    public Image ModeBg = null!;
    public Sprite[] ModeBgSprites = [];
    public Image ImgMode = null!;
    public Text TxtGoal = null!;
    public Text TxtOpenTimer = null!;
    public Text TxtRankScoreTitle = null!;
    public Text TxtRankValue = null!;
    public Text AwardCountdownTxt = null!;
    public Button BtnStart = null!;
    public Text TxtBtnStart = null!;
    public Text TxtNeedTickets = null!;
    public PriceTag LeftTickets = null!;
    public Button ObjFreeTicket = null!;
    public Node ObjFreeTicketTime = null!;
    public Text TxtFreeTicketTime = null!;
    public Text TxtFreeTicketCnt = null!;
    public Button BtnInvite = null!;
    public SlidingDrawer InvitePanel = null!;
    public SlidingDrawer RankPanel = null!;
    public ScrollViewFiller rankRowFiller = null!;
    public Node ObjOneCell = null!;
    public Text TxtSelfRank = null!;
    public Text TxtRankTitle = null!;
    public UITipsButton TipsWeekAward = null!;
    public Node UseToolRoot = null!;

    private const int WorldLineLength = 50;

    private readonly List<UIRoomGridItem> _roomItems = [];
    /// <summary>
    /// Set together in RefreshContent and nowhere else here: Pve goes with Defense, ModeEscapeKill
    /// with Survival.
    /// </summary>
    private PVPMODE _curMode;
    private GameMode _curGameMode;
    private Image _priceIcon = null!;

    /// <summary>The owned tickets, in the header's pill.</summary>
    public Text TxtLeftTicket => LeftTickets.Amount;

    /// <summary>The guild tab of the invite panel, shown only to a guild's member.</summary>
    public Node ObjInviteCorpsTab => Room.ObjCorps;

    /// <summary>The invite panel that slides in.</summary>
    public Node TraInviteRoot => InvitePanel.Root;

    /// <summary>The page dimmed behind the open invite panel.</summary>
    public Image ImgInviteBg => InvitePanel.ImgBg;

    public Image[] ImgInviteRootBg => InvitePanel.ImgRootBg;

    public Image ImgInviteBtnArrow => InvitePanel.ImgBtnArrow;

    public Vector2 PosInviteOpen => InvitePanel.PosOpen;

    public Vector2 PosInviteClose => InvitePanel.PosClose;

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    private static PlayerAttr Tickets => Self.GetAttr(PlayerAttrType.ChallengeTicket);

    private bool IsPve => _curMode == PVPMODE.Pve;

    private eRankType BoardType => IsPve ? eRankType.Pve : eRankType.Escape;

    /// <summary>
    /// Only the time of day counts, so the dates in these values have no effect and the hours
    /// repeat daily.
    /// </summary>
    private OpenHours Hours =>
        IsPve ? new(Self.PveStart.TimeOfDay, Self.PveEnd.TimeOfDay) : new(Self.EscapeStart.TimeOfDay, Self.EscapeEnd.TimeOfDay);

    protected override void Initialize()
    {
        base.Initialize();
        // Each of these four subscriptions is undone in Uninitialize; a new one has to be added in
        // both places.
        Self.TeamInfo.InfoChangeCallback += RefreshRoomInfo;
        Tickets.ValueChangeDelg += OnChallengeTicketChange;
        RankDataMgr.Instance.RankDataUpdateDlg += OnGetRankData;
        RankDataMgr.Instance.SelfDataChgDlg += RefreshSelfData;

        Room.Open();
        ImgInviteBg.Node.SetActive(false);
        SetRootImage(false);
        TraInviteRoot.SetActive(false);
        LeftTickets.Show(Tickets.Value);
        // Must come before SetRoomActive, which asks for the mode that is settled here.
        RefreshContent();
        SetRoomActive();
        SetItemsActive(false);
    }

    protected override void Uninitialize()
    {
        Self.TeamInfo.InfoChangeCallback -= RefreshRoomInfo;
        Tickets.ValueChangeDelg -= OnChallengeTicketChange;
        RankDataMgr.Instance.RankDataUpdateDlg -= OnGetRankData;
        RankDataMgr.Instance.SelfDataChgDlg -= RefreshSelfData;
        Room.Close();
        base.Uninitialize();
    }

    /// <summary>
    /// The hours, countdowns and the member's ready state can change without an event reaching this
    /// page, so they are read each frame.
    /// </summary>
    protected override void OnLateUpdate()
    {
        bool isOpen = Hours.IsOpen(Self.GetSvrTimeOfDay());
        // A time already past is raised to 0 first, because a negative number turned into uint
        // would become a huge one.
        AwardCountdownTxt.Value = Util.TimeToString((uint)Math.Max(0, Self.WeeklyRefreshLeftSec), 2, false);
        TxtOpenTimer.Value = DescribeHours(isOpen);
        string startKey = StartKey(isOpen);
        TxtBtnStart.Value = Localization.GetText(startKey);
        // Taking back a ready costs nothing, and a price beside it reads as paying again.
        bool showsPrice = startKey != "PvpCancelReady";
        // The price also stays while the mode is closed, since only the cancel text hides it.
        _priceIcon.Node.SetActive(showsPrice);
        TxtNeedTickets.Node.SetActive(showsPrice);
        // A button pressed in the same frame as closing time can still get through, so
        // OnClickMatch checks the hours itself.
        BtnStart.Interactable = isOpen;
        RefreshFreeTickets();
        RefreshWorldLine();
    }

    /// <summary>Outside a team the latest line follows the world chat; in a team it is the room panel's.</summary>
    private void RefreshWorldLine()
    {
        // The pattern needs exactly one message; without any the line keeps its text.
        if (!Self.TeamInfo.IsValid && ChatMgr.Instance.GetLastWorldMsg(1) is [ChatMsgItem line])
        {
            Room.LatestMsg.Value = ChatLine.Format(line.Nickname, line.Msg, WorldLineLength);
        }
    }

    /// <summary>
    /// Settles the mode and writes all that depends on it. It runs at opening and again with each
    /// arrival of rank data for either ticket mode.
    /// </summary>
    private void RefreshContent()
    {
        // The weekly challenge's own state serves both modes, so the room's mode decides.
        bool isPve = HallPveMatchState.IsInstanceActive || Self.TeamInfo.Mode == PVPMODE.Pve;
        _curMode = isPve ? PVPMODE.Pve : PVPMODE.ModeEscapeKill;
        _curGameMode = isPve ? GameMode.Defense : GameMode.Survival;
        CommonInfo common = ResManager.Instance.CommonCfgInfo;
        // Titles, goals and backgrounds are numbered 0 for survival and 1 for Pve, while the
        // leaderboard's texts below carry the number of the PVPMODE value. The two must not be
        // mixed.
        int index = isPve ? 1 : 0;

        Frame.Title!.Value = Localization.GetText($"Challenge_Title_{index}");
        TxtGoal.Value = Localization.GetText($"Challenge_Goal_{index}");
        ModeBg.Sprite = ModeBgSprites[index];
        ImgMode.Sprite = IconSpriteManager.Get(IconSpriteType.Mode, (uint)_curGameMode);
        // The price is the first parameter of the mode's first cost entry, so the table must hold
        // at least one of each.
        TxtNeedTickets.Value = $"x{(isPve ? common.PveConsumes : common.EscapeConsumes)[0].Para[0]}";
        TxtRankTitle.Value = Localization.GetText($"Challenge_RankTitle_{(int)_curMode}");
        TxtRankScoreTitle.Value = Localization.GetText($"Challenge_Rank_3_{(int)_curMode}");
        TipsWeekAward.Content = $"Challenge_AwardDesc_{(int)_curMode}";
        RefreshRoomInfo();
        RefreshBoard();
    }

    /// <summary>The room line with its number and world invitation belongs to the team mode only.</summary>
    private void SetRoomActive()
    {
        RoomRoot.SetActive(IsPve);
        Room.InviteWorldBtn?.Node.SetActive(IsPve);
    }

    private void InviteWorldCallBack() => Room.OnClickInviteWorld();

    private void AddRoomCallBack() => Room.OnClickAddRoom();

    private void OnClickInviteTab(int idx) => Room.OnTab(idx);

    private void SetRootImage(bool enabled) => InvitePanel.SetRootBgImage(enabled);

    /// <summary>Fits the place cells to the mode's team size, then seats the members.</summary>
    private void RefreshRoomInfo()
    {
        int places = HallTeamInfo.GetPlaceCount(_curMode);
        while (_roomItems.Count > places)
        {
            // Surplus cells are taken from the end, so those in front keep their places. The node
            // is destroyed before the entry goes, while the list still leads to it.
            _roomItems[^1].Node.Destroy();
            _roomItems.RemoveAt(_roomItems.Count - 1);
        }

        while (_roomItems.Count < places)
        {
            // Made outside the pool, which matches the plain Destroy above.
            UIRoomGridItem cell = UIRoomGridItem.Create(RoomGrid, usePool: false)!;
            cell.ShowRank = false;
            _roomItems.Add(cell);
        }

        RoomPanel.FillPlaces(_roomItems);
        // A mode with a single place has nobody to invite.
        BtnInvite.Node.SetActive(places > 1);
    }

    /// <summary>
    /// Shows the ranks at hand at once and then asks for fresh ones under a screen lock.
    /// </summary>
    private void RefreshBoard()
    {
        rankRowFiller.ItemsParams = Enumerable.Range(1, RankDataMgr.Instance.GetRankCount(BoardType)).ToList();
        rankRowFiller.Template = ObjOneCell;
        rankRowFiller.RefreshItems();
        RefreshSelfRank();
        // The lock is set before the request, so that even an immediate answer finds it there to
        // remove. If the request returns false, the lock is lifted here; otherwise OnGetRankData
        // lifts it.
        UIScreenLock.Add(this, 1, true);
        if (!RankDataMgr.Instance.ReqGetRankData(BoardType))
        {
            UIScreenLock.Remove(this);
        }

        // Comes after the refill, because the rank is looked up among the rows just set.
        SkipToRank(RankDataMgr.Instance.GetSelfRank(BoardType));
    }

    private void RefreshSelfRank()
    {
        int rank = RankDataMgr.Instance.GetSelfRank(BoardType);
        // Ranks from 1 up are shown as they are, 0 and -1 read as not on the board, and anything
        // lower shows "0".
        TxtSelfRank.Value = rank switch
        {
            >= 1 => rank.ToString(),
            0 or -1 => Localization.GetText("Rank_Self_NotIn"),
            _ => "0",
        };
        TxtRankValue.Value = (IsPve ? Self.PlayerInfo.PveWeekScore : Self.PlayerInfo.BRWinCnt).ToCachedString();
    }

    private void RefreshSelfData()
    {
        // Draws the rows again without a new request, as only the player's own data changed.
        rankRowFiller.RefreshItems();
        RefreshSelfRank();
    }

    private void OnGetRankData(eRankType type)
    {
        // The event also carries other boards' types, which are ignored; both ticket modes pass,
        // whichever of them is on show.
        if (type is not (eRankType.Escape or eRankType.Pve))
        {
            return;
        }

        RefreshContent();
        // Must stay behind RefreshContent, which goes through RefreshBoard and sets the lock
        // again; lifted earlier, it could be left in place.
        UIScreenLock.Remove(this);
    }

    private void SkipToRank(int rank) => rankRowFiller.SkipToRank(rank);

    private void SetItemsActive(bool isShow) => UseToolRoot.SetActive(isShow);

    private static void SettingUseToolCall() => UIHallUseTools.CreateInstance();

    private void OnClickRank()
    {
        // A click during the movement is dropped here, unlike on the invite panel.
        if (!RankPanel.IsMoving)
        {
            RankPanel.Slide();
        }
    }

    private void RefreshFreeTickets()
    {
        // A level without a VIP row adds nothing; a base of 2 and a bonus of 1 show as "x3".
        uint vipBonus = VipMemberInfo.GetDataByLv(Self.PlayerInfo.VipLvl)?.FreeTicketCount ?? 0;
        TxtFreeTicketCnt.Value = $"x{ResManager.Instance.CommonCfgInfo.FreeTicketCount + vipBonus}";
        // Both depend on the same flag with opposite signs, so either the button or the countdown
        // is visible.
        ObjFreeTicket.Node.SetActive(Self.HasFreeChallengeTicket);
        ObjFreeTicketTime.SetActive(!Self.HasFreeChallengeTicket);
        TxtFreeTicketTime.Value = Util.HoursAndMinutesLeft((uint)Math.Max(0, Self.NextFreeTicketLeftTimeSec));
    }

    /// <summary>
    /// The flag picks only the wording; the time comes from the clock. With hours from 10 to 22,
    /// 21:00 gives one hour to the end, and 23:00 gives eleven hours to the next start.
    /// </summary>
    private string DescribeHours(bool isOpen)
    {
        string key = (IsPve, isOpen) switch
        {
            (true, true) => "PveEndLeftTime",
            (true, false) => "PveStartLeftTime",
            (false, true) => "EscapeEndLeftTime",
            (false, false) => "EscapeStartLeftTime",
        };
        return Localization.GetText(key, Util.HoursAndMinutesLeft(Hours.SecondsToChange(Self.GetSvrTimeOfDay())));
    }

    /// <summary>
    /// Closed hours win over everything else, then a member gets the ready text and only the
    /// captain a start text. OnLateUpdate compares the result to decide on the price.
    /// </summary>
    private string StartKey(bool isOpen)
    {
        if (!isOpen)
        {
            return IsPve ? "PveNotStart" : "EscapeNotStart";
        }

        if (!RoomPanel.IsCaptain)
        {
            return RoomPanel.ReadyKey;
        }

        return IsPve ? "PveStart" : "EscapeStart";
    }

    /// <summary>
    /// The new amount comes with the event, so it needs no second reading.
    /// </summary>
    private void OnChallengeTicketChange(long oldVal, long val) => LeftTickets.Show(val);

    private static void OnClickBuyTickets() => UIPopupBuyChallengeTicket.ShowPopup();

    private void OnClickFreeTickets() => HallChallengeModeState.Instance.ReqGetFreeTicket();

    /// <summary>A press while the invite panel slides starts the same movement again, so that it ends where it was going.</summary>
    private void OnClickInviteBtn() => DoShowHidePreference();

    private void DoShowHidePreference() => InvitePanel.Slide();

    private void OnClickDesc() => UIModeDesc.Show((int)_curGameMode, 0);

    /// <summary>
    /// Stops at the first obstacle, so the player gets one message at a time: a running match
    /// search, then closed hours, then the cost.
    /// </summary>
    private void OnClickMatch()
    {
        if (Self.MatchingInfo.IsMathcing)
        {
            UIPopupTips.ShowLocalized("PvpMatching");
        }
        else if (!Hours.IsOpen(Self.GetSvrTimeOfDay()))
        {
            UIPopupTips.Show(DescribeHours(isOpen: false));
        }
        else if (HallTeamInfo.CheckConsume(showTips: true))
        {
            RoomPanel.StartOrToggleReady(_curMode);
        }
    }
}
