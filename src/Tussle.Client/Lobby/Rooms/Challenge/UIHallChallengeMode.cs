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

    private readonly List<UIRoomGridItem> _roomItems = [];
    private PVPMODE _curMode;

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    private static PlayerAttr Tickets => Self.GetAttr(PlayerAttrType.ChallengeTicket);

    private bool IsPve => _curMode == PVPMODE.Pve;

    private GameMode CurGameMode => IsPve ? GameMode.Defense : GameMode.Survival;

    private OpenHours Hours =>
        IsPve ? new(Self.PveStart.TimeOfDay, Self.PveEnd.TimeOfDay) : new(Self.EscapeStart.TimeOfDay, Self.EscapeEnd.TimeOfDay);

    protected override void Initialize()
    {
        base.Initialize();
        Self.TeamInfo.InfoChangeCallback += RefreshRoomInfo;
        Tickets.ValueChangeDelg += OnChallengeTicketChange;

        Room.Open();
        LeftTickets.Show(Tickets.Value);
        RefreshContent();
        Pending.Call("RankDataMgr: the challenge's leaderboard, own rank and weekly awards");
        Pending.Call("ChatMgr.GetLastWorldMsg (the challenge room's latest line outside a team, cut to 50)");
    }

    protected override void Uninitialize()
    {
        Self.TeamInfo.InfoChangeCallback -= RefreshRoomInfo;
        Tickets.ValueChangeDelg -= OnChallengeTicketChange;
        Room.Close();
        base.Uninitialize();
    }

    protected override void OnLateUpdate()
    {
        bool isOpen = Hours.IsOpen(Self.GetSvrTimeOfDay());
        AwardCountdownTxt.Value = Util.TimeToString((uint)Math.Max(0, Self.WeeklyRefreshLeftSec), 2, false);
        TxtOpenTimer.Value = DescribeHours(isOpen);
        TxtBtnStart.Value = Localization.GetText(StartKey(isOpen));
        BtnStart.Interactable = isOpen;
        RefreshFreeTickets();
    }

    private void RefreshContent()
    {
        // The weekly challenge's own state serves both modes, so the room's mode decides.
        bool isPve = HallPveMatchState.IsInstanceActive || Self.TeamInfo.Mode == PVPMODE.Pve;
        _curMode = isPve ? PVPMODE.Pve : PVPMODE.ModeEscapeKill;
        CommonInfo common = ResManager.Instance.CommonCfgInfo;
        int index = isPve ? 1 : 0;

        Frame.Title!.Value = Localization.GetText($"Challenge_Title_{index}");
        TxtGoal.Value = Localization.GetText($"Challenge_Goal_{index}");
        ModeBg.Sprite = ModeBgSprites[index];
        ImgMode.Sprite = IconSpriteManager.Get(IconSpriteType.Mode, (uint)CurGameMode);
        TxtNeedTickets.Value = $"x{(isPve ? common.PveConsumes : common.EscapeConsumes)[0].Para[0]}";
        TxtRankScoreTitle.Value = Localization.GetText($"Challenge_Rank_3_{(int)_curMode}");
        TxtRankValue.Value = (isPve ? Self.PlayerInfo.PveWeekScore : Self.PlayerInfo.BRWinCnt).ToCachedString();
        RoomRoot.SetActive(isPve);

        for (int i = 0; i < HallTeamInfo.GetPlaceCount(_curMode); i++)
        {
            UIRoomGridItem cell = UIRoomGridItem.Create(RoomGrid, usePool: false)!;
            cell.ShowRank = false;
            _roomItems.Add(cell);
        }

        BtnInvite.Node.SetActive(_roomItems.Count > 1);
        RefreshRoomInfo();
    }

    private void RefreshRoomInfo() => RoomPanel.FillPlaces(_roomItems);

    private void RefreshFreeTickets()
    {
        uint vipBonus = VipMemberInfo.GetDataByLv(Self.PlayerInfo.VipLvl)?.FreeTicketCount ?? 0;
        TxtFreeTicketCnt.Value = $"x{ResManager.Instance.CommonCfgInfo.FreeTicketCount + vipBonus}";
        ObjFreeTicket.Node.SetActive(Self.HasFreeChallengeTicket);
        ObjFreeTicketTime.SetActive(!Self.HasFreeChallengeTicket);
        TxtFreeTicketTime.Value = Util.TimeToString((uint)Math.Max(0, Self.NextFreeTicketLeftTimeSec), 2, true);
    }

    private string DescribeHours(bool isOpen)
    {
        string key = (IsPve, isOpen) switch
        {
            (true, true) => "PveEndLeftTime",
            (true, false) => "PveStartLeftTime",
            (false, true) => "EscapeEndLeftTime",
            (false, false) => "EscapeStartLeftTime",
        };
        return Localization.GetText(key, Util.TimeToString(Hours.SecondsToChange(Self.GetSvrTimeOfDay()), 2, true));
    }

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

    private void OnChallengeTicketChange(long oldVal, long val) => LeftTickets.Show(val);

    private static void OnClickBuyTickets() => UIPopupBuyChallengeTicket.ShowPopup();

    private void OnClickFreeTickets() => HallChallengeModeState.Instance.ReqGetFreeTicket();

    private void OnClickInviteBtn() => InvitePanel.Slide();

    private void OnClickDesc() => UIModeDesc.Show((int)CurGameMode, 0);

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
        else
        {
            RoomPanel.StartOrToggleReady(_curMode);
        }
    }
}
