using Msg;
using Tussle.Client.Flow;
using Tussle.Data.Leaderboards;
using Tussle.Data.Player;
using Tussle.Data.Teams;
using Tussle.Data.UseItems;
using Tussle.Engine.UI;
using Tussle.Server.Hall;
using Tussle.Server.Hall.Rooms;
using Rooms = Tussle.Client.Lobby.Rooms;

namespace Tussle.Tools.Gallery.Scenes;

/// <summary>The rooms in which a team gathers before a battle.</summary>
internal static class RoomScenes
{
    [GalleryScene]
    private static void UIHallNewPvpMath(GalleryStage stage)
    {
        GalleryLobby lobby = EnterWithFriends(stage, Ranked);
        RankDataMgr.Instance.ClearRankData(eRankType.MMR, clearReqTime: true);
        HallNewPvpMatchState.Enter();
        lobby.Run();
        stage.Shoot();
        ClickAndShoot(stage, lobby, "Quick");
        new UIDriver().Click("Phrase");
        ClickAndShoot(stage, lobby, "Preference");
        ClickAndShoot(stage, lobby, "Info");
        Client.Hud.UIModeDesc.DestroyInstance();
        new UIDriver().Click("TabRank");
        lobby.Run(seconds: 1);
        stage.Shoot("Board");
        new UIDriver().Click("Ladder");
        lobby.Run(seconds: 1);
        stage.Shoot("Ladder");
    }

    /// <summary>A mode switched off is saved as the panel closes, and the note says so under the button that opened it.</summary>
    [GalleryScene]
    private static void UIHallNewPvpMathModesSaved(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        HallNewPvpMatchState.Enter();
        lobby.Run();
        new UIDriver().Click("Preference");
        lobby.Run(seconds: 1);
        new UIDriver().Click(Rooms.UIHallNewPvpMath.Instance.Preferences.Items[0].Node);
        new UIDriver().Click("Handle");
        lobby.Run(seconds: 1);
        stage.Shoot();
    }

    /// <summary>A newcomer who follows nobody presses the grey Invite all of the quick team, which says why over itself.</summary>
    [GalleryScene]
    private static void UIHallNewPvpMathNobodyToInvite(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        HallNewPvpMatchState.Enter();
        lobby.Run();
        new UIDriver().Click("InviteAll");
        lobby.Run(0.5f);
        stage.Shoot();
    }

    [GalleryScene]
    private static void UIHallRankingMatch(GalleryStage stage)
    {
        GalleryLobby lobby = EnterWithFriends(stage, Ranked);
        RankDataMgr.Instance.ClearRankData(eRankType.MMR, clearReqTime: true);
        HallRankingMatchState.TryEnter(showTips: true);
        lobby.Run(seconds: 1);
        stage.Shoot();
        ClickAndShoot(stage, lobby, "Board");
        ClickAndShoot(stage, lobby, "Handle");
        ClickAndShoot(stage, lobby, "Ladder");
        lobby.Run(seconds: 1);
        stage.Shoot("Ladder");
    }

    [GalleryScene]
    private static void UIHallTeamMatch(GalleryStage stage)
    {
        GalleryLobby lobby = EnterWithFriends(stage);
        new UIDriver().Click("Team");
        lobby.Run();
        stage.Shoot();

        // The phrase list reaches up to the header, over the Modes button.
        ClickAndShoot(stage, lobby, "Quick");
        new UIDriver().Click("Outside");
        lobby.Run();
        ClickAndShoot(stage, lobby, "Preference");

        // One mode switched off, which the line of modes names once the panel has closed.
        new UIDriver().Click(Rooms.UIHallTeamMatch.Instance.Preferences.Items[0].Node);

        // A second one taken out is refused on its tile.
        new UIDriver().Click(Rooms.UIHallTeamMatch.Instance.Preferences.Items[1].Node);
        lobby.Run(0.3f);
        stage.Shoot("SecondModeRefused");
        Client.Widgets.UIPopupTips.Hide();
        new UIDriver().Click("Preference");
        lobby.Run(seconds: 1);
        stage.Shoot("OneModeOff");
        Client.Widgets.UIPopupTips.Hide();

        // Two friends come online, and a press on one's button invites her: its note stands on her own status line, the
        // friend's name and the next friend's row in sight.
        lobby.LogInFriend("Maple");
        lobby.LogInFriend("Captain Biscuit");
        string invited = SelfPlayerInfo.Instance.FollowList[1];
        Rooms.UIPlayerInviteItem row = Rooms.UIHallTeamMatch.Instance.GetComponentsInChildren<Rooms.UIPlayerInviteItem>()
            .First(item => item.Info?.UserId == invited);
        lobby.RunUntil(() => row.InviteBtn.ActiveSelf);
        row.OnClickInvite();
        lobby.Run(seconds: 0.5f);
        stage.Shoot("InviteNote");
        row.OnClickInvite();
        lobby.Run(seconds: 0.5f);
        stage.Shoot("InviteTooSoon");
        Client.Widgets.UIPopupTips.Hide();

        // Once its tip has gone, the friend's row still says that the invitation went out.
        lobby.Run(seconds: 5);
        stage.Shoot("Invited");
        lobby.Run(Data.Teams.HallTeamInfo.AnswerWait - 4);
        stage.Shoot("NoAnswer");
    }

    /// <summary>A friend who joined a quick team: she sees the captain's team room, not the standard one.</summary>
    [GalleryScene]
    private static void UIHallTeamMatchGuest(GalleryStage stage)
    {
        GalleryLobby lobby = JoinMaplesRoom(stage, PVPMODE.ModeMain, () => Rooms.UIHallTeamMatch.HasInstance);
        stage.Shoot();
    }

    [GalleryScene]
    private static void UITeamModeStart(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        Rooms.UITeamModeStart.CreateInstance();
        lobby.Run();
        stage.Shoot();
    }

    [GalleryScene]
    private static void UIHallCustomRoom(GalleryStage stage)
    {
        // The own player is in a guild, so that its seat shows the guild's name under the player's.
        GalleryLobby lobby = GalleryLobby.Enter(stage, (work, account) => GuildScenes.FoundGuild(work, account));
        HallCustomRoomState.TryEnter(showTips: true);
        lobby.Run();

        // With nobody on the other side Start is grey, and a press on it says what it waits for.
        new UIDriver().Click("StartButton");
        lobby.Run(0.3f);
        stage.Shoot("StartWaits");
        lobby.Run(3);

        new UIDriver().Click("Add2");
        lobby.Run();
        stage.Shoot();

        // A full side's computer button is greyed, and a press on it says why.
        new UIDriver().Click("Add2");
        lobby.Run();
        new UIDriver().Click("Add2");
        lobby.Run();
        new UIDriver().Click("Add2");
        lobby.Run(0.3f);
        stage.Shoot("FullSide");

        // The mode list comes before the exchange request, so that each picture shows only its own state.
        ClickAndShoot(stage, lobby, "Modes");
        Client.Lobby.Rooms.UIHallCustomRoom.Instance.DDModes.Hide();
        lobby.Run();

        SelfPlayerInfo self = SelfPlayerInfo.Instance;
        string guest = "";
        lobby.Hall.Run(work => guest = lobby.AddPlayer(work, "Maple").Id);
        self.TeamInfo.AddPlayer(guest, place: 2, isRobot: false);
        self.TeamInfo.ReqExchangeSlot(guest, self.UserId, self.GetSvrTime());
        self.TeamInfo.NotifyChange();
        // The guest's seat shows its name once the server has told who the guest is.
        lobby.RunUntil(() => PlayerInfoManager.Instance.GetOrCreate(guest).UserName.Length > 0);
        lobby.Run();
        stage.Shoot("Exchange");

        // Refused; then the own player asks for the guest's seat and is refused: the note stands on the own seat.
        self.TeamInfo.SetAcceptExcSlot(guest, accetp: false);
        self.TeamInfo.ReqExchangeSlot(self.UserId, guest, self.GetSvrTime());
        lobby.Run();
        self.TeamInfo.SetAcceptExcSlot(self.UserId, accetp: false);
        lobby.Run(0.5f);
        stage.Shoot("Refused");
        lobby.Run(3);

        // The own player sits down on an empty seat: the note, on the new seat, says that the seat changed, not that a swap did.
        new UIDriver().Click(Client.Lobby.Rooms.UIHallCustomRoom.Instance.Items[2].ObjEmpty.Node);
        lobby.Run(0.5f);
        stage.Shoot("SeatChanged");
        lobby.Run(3);

        // The guest's request is granted after all: the note of the exchange stands on the own new seat.
        uint ownPlace = self.TeamInfo.PlaceDic.Single(seat => seat.Value == self.UserId).Key;
        self.TeamInfo.SwitchSlot(from: 2, to: ownPlace);
        lobby.Run(0.5f);
        stage.Shoot("SeatsExchanged");
    }

    /// <summary>A friend who sat beside the player in the custom room leaves it: the seat left says so.</summary>
    [GalleryScene]
    private static void UIHallCustomRoomMateLeft(GalleryStage stage) => ShootAMateLeaving(stage, custom: true);

    /// <summary>A friend who sat beside the player in the standard room leaves it: the seat left says so.</summary>
    [GalleryScene]
    private static void UIHallNewPvpMathMateLeft(GalleryStage stage) => ShootAMateLeaving(stage, custom: false);

    /// <summary>A guest in a friend's custom room, whose press on the mode box says that only the owner picks the mode.</summary>
    [GalleryScene]
    private static void UIHallCustomRoomGuest(GalleryStage stage)
    {
        GalleryLobby lobby = JoinMaplesRoom(stage, PVPMODE.Custom, () => Rooms.UIHallCustomRoom.HasInstance);
        ClickAndShoot(stage, lobby, "Modes");

        // The guest sits down on the other side: the note stands on the guest's new seat.
        Rooms.UIHallCustomRoom window = Rooms.UIHallCustomRoom.Instance;
        new UIDriver().Click(window.Items.First(seat => seat.Place > 3 && seat.ObjEmpty.Node.ActiveSelf).ObjEmpty.Node);
        lobby.Run(0.5f);
        stage.Shoot("SeatChanged");
    }

    [GalleryScene]
    private static void UIHallChallengeMode(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        HallEscapeMatchState.Enter();
        lobby.Run();
        stage.Shoot();

        // Today's free ticket taken: the wait for the next one.
        Data.Player.SelfPlayerInfo.Instance.HasFreeChallengeTicket = false;
        lobby.Run();
        stage.Shoot("FreeTicketTaken");
    }

    [GalleryScene]
    private static void UIHallChallengeModeTeam(GalleryStage stage)
    {
        GalleryLobby lobby = EnterWithFriends(stage);
        HallPveMatchState.Enter();
        lobby.Run();
        stage.Shoot();
        ClickAndShoot(stage, lobby, "Desc");
        Client.Hud.UIModeDesc.DestroyInstance();
        ClickAndShoot(stage, lobby, "InviteFriends");
    }

    /// <summary>A guest who is ready in a friend's room: taking the ready back costs nothing, so no ticket price stands beside it.</summary>
    [GalleryScene]
    private static void UIHallChallengeModeGuest(GalleryStage stage)
    {
        GalleryLobby lobby = JoinMaplesRoom(stage, PVPMODE.Pve, () => Rooms.UIHallChallengeMode.HasInstance);
        stage.Shoot();
    }

    [GalleryScene]
    private static void UIHallChallengeModeBoard(GalleryStage stage)
    {
        GalleryLobby lobby = EnterWithFriends(stage, Survivor);
        RankDataMgr.Instance.ClearRankData(eRankType.Escape, clearReqTime: true);
        HallEscapeMatchState.Enter();
        lobby.Run();
        ClickAndShoot(stage, lobby, "Board");
    }

    [GalleryScene]
    private static void UIHallUseTools(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        HallPveMatchState.Enter();
        lobby.Run();

        // The server keeps no battle items yet, so the picture fills the list that the game holds.
        List<UseItemData> items = UseItemMgr.Instance.GetCurModeItems(ItemUseMode.Pve)!;
        items.Clear();
        items.AddRange(
        [
            new UseItemData
            {
                Icon = "01",
                Name = SampleText.Pick("Mending Brew", "治疗药剂", "回復の薬"),
                Des = SampleText.Pick("Heals your whole team.", "为全队恢复少量生命。", "チーム全員を少し回復する。"),
                Mode = Localization.GetText("Challenge_Title_1"),
                Count = 3,
                UseCount = 1,
                IsEquip = true,
            },
            new UseItemData
            {
                Icon = "01",
                Name = SampleText.Pick("Spare Brew", "备用药剂", "予備の薬"),
                Des = SampleText.Pick("One more.", "再来一瓶。", "もう一本。"),
                Mode = Localization.GetText("Challenge_Title_1"),
                Count = 1,
                UseCount = 1,
            },
        ]);
        Rooms.UIHallUseTools.CreateInstance();
        lobby.Run();
        new UIDriver().Click("Item0");
        lobby.Run();
        stage.Shoot();
    }

    [GalleryScene]
    private static void UISurvivalAwardDesc(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        Rooms.UISurvivalAwardDesc.CreateInstance();
        lobby.Run();
        stage.Shoot();
    }

    [GalleryScene]
    private static void UIHallAddRoom(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        Rooms.UIHallAddRoom.ShowPopup();
        lobby.Run();
        stage.Shoot();
    }

    [GalleryScene]
    private static void UIHallInviteRoom(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        Rooms.UIHallInviteRoom.ShowPopup();
        lobby.Run();
        stage.Shoot();
    }

    /// <summary>A ranked player in the middle of a Dan, whose best this season was a Dan higher.</summary>
    private static void Ranked(HallWork work, Account account, uint medals)
    {
        account.Stat.CompetitionCnt = 40;
        account.Stat.MMR = medals;
        account.Stat.MaxMMR = medals + 260;
        account.Stat.Cup = medals switch { < 100 => 1, < 250 => 2, < 450 => 3, < 700 => 4, < 1000 => 5, _ => 6 };
        account.Stat.SeasonInfo[Math.Max(1, work.Tables.SeasonAt(work.Clock.LocalNow))] = new() { MaxMMR = medals + 260, CompetitionCnt = 30, CompetitionWinCnt = 18 };
    }

    private static void Survivor(HallWork work, Account account, uint wins)
    {
        account.Level = 7;
        account.Stat.CompetitionCnt = 40;
        account.Stat.EscapeMvpCnt = wins / 100;
    }

    private static GalleryLobby EnterWithFriends(GalleryStage stage, Action<HallWork, Account, uint>? arrange = null)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage, (work, account) => arrange?.Invoke(work, account, 520));
        uint medals = 1210;
        foreach (string name in new[] { "Maple", "Captain Biscuit", "Juniper" })
        {
            Account? friend = null;
            uint theirs = medals;
            lobby.Hall.Run(work =>
            {
                friend = lobby.AddPlayer(work, name);
                arrange?.Invoke(work, friend, theirs);
            });
            medals -= 340;
            SelfPlayerInfo.Instance.ReqFollow(friend!.Id);
            lobby.Run();
        }

        lobby.Run(seconds: 3);
        return lobby;
    }

    /// <summary>
    /// The player joins the room of the given mode that a friend, Maple, opened, and stands in it once its window is up and the
    /// two are in it, the player ready.
    /// </summary>
    private static GalleryLobby JoinMaplesRoom(GalleryStage stage, PVPMODE mode, Func<bool> windowShown)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        uint roomId = 0;
        lobby.Hall.Run(work =>
        {
            Account captain = lobby.AddPlayer(work, "Maple");
            roomId = work.Hall.Rooms.Open(captain.Id, mode, work.Random).Id;
        });
        SelfPlayerInfo self = SelfPlayerInfo.Instance;
        self.TeamInfo.ReqJoinTeam(roomId);
        lobby.RunUntil(() => windowShown() && self.TeamInfo.PlayerIdList.Count == 2 && self.TeamInfo.IsReady(self.UserId));
        lobby.Run();
        return lobby;
    }

    private static void ShootAMateLeaving(GalleryStage stage, bool custom)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        SelfPlayerInfo self = SelfPlayerInfo.Instance;
        if (custom)
        {
            HallCustomRoomState.TryEnter(showTips: true);
        }
        else
        {
            HallNewPvpMatchState.Enter();
            lobby.Run();
            self.TeamInfo.ReqCreateRoom(PVPMODE.Normal);
        }

        lobby.Run();
        string maple = "";
        lobby.Hall.Run(work =>
        {
            maple = lobby.AddPlayer(work, "Maple").Id;
            Room room = work.Hall.Rooms.FindRoomOf(self.UserId)!;
            uint seat = room.FindEmptySeat(1, (uint)HallTeamInfo.GetPlaceCount(room.Mode));
            CSNtfPlayerJoinTeam news = new() { TeamId = room.Id, Id = maple, Slot = seat };
            work.Notify(room.Members, CSMsgID.NtfPlayerJoinTeam, new CSNtfBody { PlayerJoinTeam = news });
            room.Add(maple, seat);
        });
        lobby.RunUntil(() => PlayerInfoManager.Instance.GetOrCreate(maple).UserName.Length > 0);
        lobby.Run(seconds: 3);

        lobby.Hall.Run(work => RoomFeature.LeaveRoom(work, maple));
        lobby.Run(0.5f);
        stage.Shoot();
    }

    private static void ClickAndShoot(GalleryStage stage, GalleryLobby lobby, string button)
    {
        lobby.Run();
        new UIDriver().Click(button);
        lobby.Run();
        stage.Shoot(button);
    }
}
