namespace Tussle.Data.Teams;

/// <summary>
/// The own player's room: none, a local one that the server does not know, or one on the server. A server room changes only
/// by notification, also where the player asked for the change.
/// </summary>
public sealed partial class HallTeamInfo
{
    private const uint CaptainSlot = 1;

    /// <summary>These three are one kind of room, and the first that is configured gives the seats of all.</summary>
    private static readonly PVPMODE[] StandardModes = [PVPMODE.Normal, PVPMODE.ModeRank, PVPMODE.ModeMain];

    private readonly List<string> _readyList = [];
    private MAPTYPE _mapType;
    private uint _lastTeamId;

    /// <summary>The room that the battle came from, for a game that came back into the battle knowing no room.</summary>
    private uint _battleRoomId;

    private PVPMODE _battleRoomMode;

    /// <summary>Raised after any change of members, seats, captain, ready states or exchange requests.</summary>
    public event Action? InfoChangeCallback;

    /// <summary>Raised when the player is in another team or room than before, or in none: its members and lines are new.</summary>
    public event Action? NewTeamCallback;

    public event Action<MAPTYPE>? ModeChangeCallback;

    public PVPMODE Mode { get; private set; } = PVPMODE.ModeMax;

    /// <summary>The room exists on the server.</summary>
    public bool IsValid { get; set; }

    public uint TeamId { get; private set; }

    /// <summary>The humans, the captain first.</summary>
    public List<string> PlayerIdList { get; } = [];

    public string? CaptainId { get; private set; }

    public int PlaceCount => GetPlaceCount(Mode);

    /// <summary>Nothing sets it.</summary>
    public bool IsAddRoomOk => false;

    /// <summary>Kept for the screens; it is cleared with the room.</summary>
    public bool ReadyEnterGame { get; set; }

    /// <summary>The custom room's choice of mode.</summary>
    public MAPTYPE MapType
    {
        get => _mapType;
        set
        {
            if (value != _mapType)
            {
                _mapType = value;
                ModeChangeCallback?.Invoke(value);
            }
        }
    }

    private static SelfPlayerInfo Self => SelfPlayerInfo.Instance;

    private static PlayerInfoManager Players => PlayerInfoManager.Instance;

    private static IFeedback Feedback => DataHost.Feedback;

    private static INavigator Navigator => DataHost.Navigator;

    public static int GetPlaceCount(PVPMODE mode)
    {
        IList<TeamPlayerCount> rows = ResManager.Instance.CommonCfgInfo.TeamPlayerCnt;
        PVPMODE[] sources = StandardModes.Contains(mode) ? StandardModes : [mode];
        return (int)(sources.Select(source => rows.LastOrDefault(row => row.Mode == source)?.Count).FirstOrDefault(count => count is not null) ?? 1);
    }

    /// <summary>A team game costs nothing.</summary>
    public static List<Consume>? GetGameConsume() => null;

    public static bool CheckConsume(bool showTips) => AwardConsumeHandler.CheckCanConsume(GetGameConsume(), showTips);

    public bool IsTeamFull() => PlayerIdList.Count >= PlaceCount;

    public bool IsReady(string usrId) => usrId == CaptainId || _readyList.Contains(usrId);

    public bool IsAllReady() => PlayerIdList.TrueForAll(IsReady);

    public void NotifyChange() => InfoChangeCallback?.Invoke();

    /// <summary>Joins the room again that a lost link took the player out of.</summary>
    public void Login()
    {
        ClearTeam();
        HallConnector.Register(this);
        if (HallConnector.Instance.LoginType == LOGINTYPE.LoginReconnect)
        {
            ReqJoinLastTeam();
        }
    }

    public void Logout()
    {
        _lastTeamId = IsValid && PlayerIdList.Count > 0 ? TeamId : 0;
        HallConnector.Unregister(this);
        ClearTeam();
    }

    public void ClearData()
    {
        IsValid = false;
        TeamId = 0;
        Mode = PVPMODE.ModeMax;
        CaptainId = null;
        PlayerIdList.Clear();
        PlaceDic.Clear();
        _mapType = MAPTYPE.Null;
        ReadyEnterGame = false;
        ClearReadyData();
    }

    /// <summary>Forgets what does not outlast a battle.</summary>
    public void ClearReadyData()
    {
        _readyList.Clear();
        _reqExcList.Clear();
        ChatMsgList.Clear();
        TeamChatMsgList.Clear();
    }

    public void ClearTeam()
    {
        MAPTYPE shownMode = _mapType;
        ForgetAwaitedGuests();
        ClearData();
        AnnounceNewTeam(shownMode);
    }

    public void CreateLocalTeam(PVPMODE mode) => Found(mode, teamId: 0, onServer: false);

    public void CreateTeam(uint teamId, PVPMODE mode) => Found(mode, teamId, onServer: true);

    public void JoinTeam(CSRspJoinTeam info)
    {
        ForgetRoomIfLeftEmpty(info.TeamId);
        ForgetAwaitedGuests();
        MAPTYPE shownMode = _mapType;
        ClearData();
        IsValid = true;
        TeamId = info.TeamId;
        CaptainId = info.Captain;
        Mode = info.Mode;
        if (Mode == PVPMODE.Custom)
        {
            _mapType = info.MapType;
            CustomChgSlotWaitTime = (int)info.RequestChangeSlotTimeOut;
        }

        PlayerIdList.Add(info.Captain);
        PlayerIdList.AddRange(info.Ids.Where(id => id != info.Captain));
        foreach (string member in info.Ids)
        {
            SetStatus(member, PLAYERSTATUS.Team);
        }

        TakeSeats(info);
        _readyList.AddRange(info.ReadyIds.Distinct());
        AnnounceNewTeam(shownMode);
    }

    public void AddPlayer(string? playerId, uint place, bool isRobot)
    {
        string holder = isRobot ? RobotHolder : playerId ?? RobotHolder;
        if (holder != RobotHolder)
        {
            PlayerIdList.Add(holder);
            SetStatus(holder, PLAYERSTATUS.Team);
            NoteInvitationAnswered(holder);
        }

        if (place != 0 && Mode == PVPMODE.Custom)
        {
            PlaceDic[place] = holder;
        }

        NotifyChange();
    }

    public void RemovePlayer(string playerId, string? newCaptain, uint place)
    {
        ClearReqExcData(playerId);
        _readyList.Remove(playerId);
        PlayerIdList.Remove(playerId);
        if (!string.IsNullOrEmpty(newCaptain))
        {
            Promote(newCaptain);
        }

        if (Mode == PVPMODE.Custom)
        {
            FreeSeat(playerId, place);
        }

        if (Players.GetPlayerInfo(playerId)?.Status == PLAYERSTATUS.Team)
        {
            SetStatus(playerId, PLAYERSTATUS.Hall);
        }

        NotifyChange();
    }

    public void ChangeCaptain(string? newHost)
    {
        Promote(newHost);
        NotifyChange();
    }

    public void SetReady(string usrId, bool ready)
    {
        _readyList.Remove(usrId);
        if (ready)
        {
            _readyList.Add(usrId);
        }

        NotifyChange();
    }

    /// <summary>
    /// Notes the room that a battle was played from, when the game knows no room: it was started anew and came back into the
    /// battle. The battle's record names each player's room. A custom battle always has one; another battle only when the
    /// player came with others, since one who searched alone has no one to go back to.
    /// </summary>
    public void RememberBattleRoom(CSRspPvpLogin battle)
    {
        _battleRoomId = 0;
        if (IsValid || battle.Players.FirstOrDefault(player => player.Id == Self.UserId) is not { TeamId: not 0 } own)
        {
            return;
        }

        if (battle.Mode == PVPMODE.Custom || own.TeamPlayerNum > 1)
        {
            _battleRoomId = own.TeamId;
            _battleRoomMode = battle.Mode;
        }
    }

    /// <summary>The mode of the room that the last battle came from, when the game came back into it knowing no room.</summary>
    public PVPMODE? BattleRoomMode => _battleRoomId != 0 && !IsValid ? _battleRoomMode : null;

    /// <summary>
    /// Shows the lobby screen of the room's mode. Where the game came back into a battle knowing no room, the room that the
    /// battle came from is joined again, and one that is gone says so; else a custom room must first be opened on the server.
    /// </summary>
    public void EnterHallModeState()
    {
        // The join's answer shows the room, or says why it is gone; meanwhile the screen of the room's mode stands.
        if (BattleRoomMode is not null)
        {
            ReqJoinTeam(_battleRoomId);
            _battleRoomId = 0;
        }
        else if (Mode == PVPMODE.Custom && !IsValid)
        {
            ReqCreateRoom(PVPMODE.Custom);
        }

        Navigator.EnterHallScreen(Mode switch
        {
            // A quick team has its own screen, which its captain opened: the standard one would show its members a room of
            // another kind, ranked and numbered, whose battles then did not count.
            PVPMODE.ModeMain => HallScreens.TeamMatch,
            PVPMODE.Normal => HallScreens.StandardMatch,
            PVPMODE.ModeRank => HallScreens.RankingMatch,
            PVPMODE.ModeEscapeKill => HallScreens.EscapeMatch,
            PVPMODE.Pve => HallScreens.PveMatch,
            PVPMODE.Custom when IsValid => HallScreens.CustomRoom,
            _ => HallScreens.Main,
        });
    }

    private static void SetStatus(string userId, PLAYERSTATUS status)
    {
        PlayerInfo player = Players.GetOrCreate(userId);
        player.Status = status;
        player.NotifyChange();
    }

    private void Found(PVPMODE mode, uint teamId, bool onServer)
    {
        if (onServer)
        {
            ForgetRoomIfLeftEmpty(teamId);
        }

        MAPTYPE shownMode = _mapType;
        ClearData();
        Mode = mode;
        TeamId = teamId;
        IsValid = onServer;
        Promote(Self.UserId);
        PlaceDic[CaptainSlot] = Self.UserId;
        AnnounceNewTeam(shownMode);
    }

    /// <summary>
    /// The server closes a room behind its last player, whether the player left it or went to another room. The invitations to
    /// it that the player posted would then lead nowhere, and go at once, as those of a room that a join found closed do.
    /// </summary>
    private void ForgetRoomIfLeftEmpty(uint nextTeamId)
    {
        if (IsValid && TeamId != 0 && TeamId != nextTeamId && PlayerIdList.TrueForAll(id => id == Self.UserId))
        {
            InviteDeleteCallback?.Invoke((int)TeamId);
        }
    }

    private void Promote(string? captain)
    {
        CaptainId = captain;
        if (captain is not null)
        {
            PlayerIdList.Remove(captain);
            PlayerIdList.Insert(0, captain);
        }
    }

    /// <summary>A room window left open from the room before, as when a player joins another room from their own, shows the new room's mode too.</summary>
    private void AnnounceNewTeam(MAPTYPE shownMode)
    {
        NewTeamCallback?.Invoke();
        NotifyChange();
        NotifyChatMsgChange();
        if (_mapType != shownMode)
        {
            ModeChangeCallback?.Invoke(_mapType);
        }
    }
}
