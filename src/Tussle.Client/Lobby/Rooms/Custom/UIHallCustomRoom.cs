namespace Tussle.Client.Lobby.Rooms;

/// <summary>A private room of two sides, whose captain chooses the mode and may fill seats with computers.</summary>
[ResourceConfig("UI/Hall/UIHallCustomRoom")]
public sealed partial class UIHallCustomRoom : UIMenu<UIHallCustomRoom>
{
    private const int SeatsPerSide = 3;
    private const float PromptInterval = 0.15f;

    public RoomPanel Room = null!;
    public UICustomRoomGridItem[] Items = [];
    public Dropdown DDModes = null!;

    /// <summary>The shades of the mode list's rows, which alternate from the first row on.</summary>
    public Sprite? SprDDSig;
    public Sprite? SprDDDou;
    public Image ImgDDArrow = null!;
    public Image ImgMode = null!;
    public Button StartButton = null!;
    public Button BtnAdd1 = null!;
    public Button BtnAdd2 = null!;

    /// <summary>The two sides and the row between them, whose width a full side's note keeps within.</summary>
    public Node SeatsColumn = null!;
    /// <summary>The row between the two sides, with the mode's picture and box in its middle.</summary>
    public Node ModeRow = null!;
    public Node TraSwitchReq = null!;
    public Text TxtReqDes = null!;

    /// <summary>Real time, not game time: a long frame counts a third of a second of game time while the server's request lapses.</summary>
    private float _excStartTime;
    private int _excWaitTime;
    private string _reqUsrId = "";

    private static HallTeamInfo Team => SelfPlayerInfo.Instance.TeamInfo;

    private static List<GameMode> Modes => GlobalConfig.Instance.NormalModes;

    /// <summary>Asks the player whether another member may have their seat.</summary>
    public void ShowExchangeSlot(Vector3 pos, string reqUsrId, int remainTime)
    {
        TraSwitchReq.SetActive(remainTime > 0);
        if (remainTime < 1)
        {
            return;
        }

        TraSwitchReq.Position = BesideTheModeBox(pos);
        (_excStartTime, _excWaitTime, _reqUsrId) = (Clock.RealTime, remainTime, reqUsrId);
        CancelCall(RefreshExcRemainTime);
        CallRepeating(RefreshExcRemainTime, PromptInterval, PromptInterval);
        RefreshExcRemainTime();
    }

    /// <summary>
    /// Where the question stands: in the row between the sides, beside the mode's picture and box on the side of the asker's
    /// seat, as near under or over that seat as the row allows. Under the seat it lay on the mode box and the seat below.
    /// </summary>
    private Vector3 BesideTheModeBox(Vector3 seat)
    {
        Rect row = ModeRow.RectTransform.WorldRect;
        Rect picture = ImgMode.RectTransform.WorldRect;
        Rect box = DDModes.RectTransform.WorldRect;
        Rect prompt = TraSwitchReq.RectTransform.WorldRect;
        // The row's gap, in the world's units as the rectangles are.
        float gap = ModeRowGap * prompt.Width / PromptWidth;
        float half = prompt.Width / 2;
        float x = seat.X < (picture.XMin + box.XMax) / 2
            ? Math.Clamp(seat.X, row.XMin + half, Math.Max(row.XMin + half, picture.XMin - gap / 2 - half))
            : Math.Clamp(seat.X, Math.Min(row.XMax - half, box.XMax + gap / 2 + half), row.XMax - half);
        return new Vector3(x, row.Center.Y, seat.Z);
    }

    protected override void Initialize()
    {
        base.Initialize();
        DDModes.SetOptions(Modes.Select(mode => (MAPTYPE)mode).Prepend(MAPTYPE.Null).Select(ModeOption));
        Team.InfoChangeCallback += RefreshRoomInfo;
        Team.ModeChangeCallback += OnModeChange;

        Room.Open();
        OnModeChange(Team.MapType);
        RefreshRoomInfo();
    }

    protected override void Uninitialize()
    {
        Team.InfoChangeCallback -= RefreshRoomInfo;
        Team.ModeChangeCallback -= OnModeChange;
        Room.Close();
        base.Uninitialize();
    }

    private DropdownOption ModeOption(MAPTYPE mt, int index) => new(NameOf(mt), index % 2 == 0 ? SprDDSig : SprDDDou);

    private static string NameOf(MAPTYPE mt) => Localization.GetText(mt == MAPTYPE.Null ? "GameMode_Random" : $"GameMode_{(int)mt}");

    private static int CountSeated(bool upper) =>
        Enumerable.Range(upper ? 1 : SeatsPerSide + 1, SeatsPerSide).Count(place => Team.PlaceDic.ContainsKey((uint)place));

    private void AddComputer(bool upper)
    {
        if (CountSeated(upper) < SeatsPerSide)
        {
            Team.ReqAddRotot(upper);
        }
        else
        {
            TellSideIsFull(upper);
        }
    }

    private void TellUpperSideIsFull() => TellSideIsFull(upper: true);

    private void TellLowerSideIsFull() => TellSideIsFull(upper: false);

    /// <summary>The note of a full side stands between the sides, pointing at the side's computer button from the side's edge.</summary>
    private void TellSideIsFull(bool upper)
    {
        Node place = (upper ? BtnAdd1 : BtnAdd2).Node.Parent!;
        UIPopupTips.ShowItem(place, Localization.GetText("TM_No_Space"), upper ? eTipsPos.Below : eTipsPos.Above, FullSideBubbleWidth, SeatsColumn);
    }

    private static void FillSeat(UICustomRoomGridItem seat)
    {
        if (!Team.PlaceDic.TryGetValue(seat.Place, out string? id))
        {
            seat.SetEmpty();
            return;
        }

        if (id == HallTeamInfo.RobotHolder)
        {
            seat.SetRobot();
        }
        else
        {
            seat.Info = PlayerInfoManager.Instance.GetOrCreate(id);
            seat.IsOwner = id == Team.CaptainId;
        }

        seat.CanKick = RoomPanel.IsCaptain && id != Team.CaptainId;
    }

    private void OnModeChange(MAPTYPE mt)
    {
        DDModes.SetValueWithoutNotify(GlobalConfig.Instance.GetNormalModeIndex((GameMode)mt) + 1);
        DDModes.CaptionText!.Value = NameOf(mt);
        ImgMode.Sprite = IconSpriteManager.Get(IconSpriteType.Mode, (uint)mt);
        RefreshModes(DDModes.Value);
    }

    // The mode's picture belongs to the box beside it: a press on it opens the list of modes, or tells a guest why it does not.
    private void OnClickModePicture()
    {
        if (DDModes.Interactable)
        {
            DDModes.Show();
            return;
        }

        UIPopupTips.ShowItem(DDModes.Node, Localization.GetText(OwnerPicksModeKey), eTipsPos.Right, OwnerPicksBubbleWidth);
    }

    private void RefreshModes(int picked)
    {
        if (RoomPanel.IsCaptain)
        {
            Team.ReqSwitchMode(picked > 0 ? (MAPTYPE)Modes[picked - 1] : MAPTYPE.Null);
        }
    }

    private void RefreshRoomInfo()
    {
        string self = SelfPlayerInfo.Instance.UserId;
        TraSwitchReq.SetActive(Team.GetReqExcData(self) is { RemainTime: > 0 } request && request.holder == self);
        for (int i = 0; i < Math.Min(Items.Length, HallTeamInfo.GetPlaceCount(PVPMODE.Custom)); i++)
        {
            Items[i].Place = (uint)i + 1;
            FillSeat(Items[i]);
        }

        bool isCaptain = RoomPanel.IsCaptain;
        StartButton.Caption.Value = Localization.GetText(isCaptain ? "PvpCustomStart" : RoomPanel.ReadyKey);
        StartButton.Interactable = !isCaptain || (CountSeated(upper: true) > 0 && CountSeated(upper: false) > 0);
        BtnAdd1.Node.SetActive(isCaptain);
        BtnAdd2.Node.SetActive(isCaptain);
        BtnAdd1.Interactable = CountSeated(upper: true) < SeatsPerSide;
        BtnAdd2.Interactable = CountSeated(upper: false) < SeatsPerSide;
        DDModes.Interactable = isCaptain;
        ImgDDArrow.Color = isCaptain ? Palette.White : Palette.Ink;
        if (!string.IsNullOrEmpty(Team.CaptainId))
        {
            PlayerInfoManager.Instance.GetOrCreate(Team.CaptainId);
        }
    }

    private void WorldInviteCallBack() => Room.OnClickInviteWorld();

    private void AddRoomCallBack() => Room.OnClickAddRoom();

    private void OnClickStart() => RoomPanel.StartOrToggleReady(PVPMODE.Custom);

    private void OnClickAdd1() => AddComputer(upper: true);

    private void OnClickAdd2() => AddComputer(upper: false);

    private void OnClickAccept() => AnswerExchange(accept: true);

    private void OnClickRefuse() => AnswerExchange(accept: false);

    private void AnswerExchange(bool accept)
    {
        string requester = _reqUsrId;
        HideExchangeSlot();
        Team.ReqAccetpExcSlot(requester, accept);
    }

    private void HideExchangeSlot()
    {
        TraSwitchReq.SetActive(false);
        (_excStartTime, _excWaitTime, _reqUsrId) = (0, 0, "");
        CancelCall(RefreshExcRemainTime);
    }

    private void RefreshExcRemainTime()
    {
        float remaining = _excWaitTime - (Clock.RealTime - _excStartTime);
        if (remaining >= 0)
        {
            TxtReqDes.Value = Localization.GetText("PvpExcReqDes", (int)remaining);
            return;
        }

        HideExchangeSlot();
        Team.NotifyChange();
    }
}
