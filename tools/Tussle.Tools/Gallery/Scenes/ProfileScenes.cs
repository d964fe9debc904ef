using Msg;
using Tussle.Client.Lobby.Profile;
using Tussle.Data.Player;
using Tussle.Engine.UI;
using Tussle.Server.Hall;

namespace Tussle.Tools.Gallery.Scenes;

/// <summary>The profile window of the own player and of a seasoned rival, and the portrait choice.</summary>
internal static class ProfileScenes
{
    [GalleryScene]
    private static void UIHallPlayerInfo(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage, (_, account) =>
        {
            // As long as a signature may be, to show that the field holds all its lines.
            account.Sign = SampleText.Pick(
                "Hot zones are my home. Evenings. Say hi!",
                "热区就是我的家，每晚都在线，找几个一起冲分的队友，来打个招呼吧，一起赢下每一局！",
                "ホットゾーンが私の居場所。毎晩遊べるフレンドを募集中、気軽に声をかけてね！");
            FillStats(account.Stat);
        });
        Client.Lobby.Profile.UIHallPlayerInfo.Show(SelfPlayerInfo.Instance.PlayerInfo);
        lobby.Run(1);
    }

    /// <summary>A newcomer below the guilds' level presses the plate of no guild, which says at which level they open.</summary>
    [GalleryScene]
    private static void UIHallPlayerInfoNoGuild(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage, (_, account) => account.Level = 1);
        Client.Lobby.Profile.UIHallPlayerInfo.Show(SelfPlayerInfo.Instance.PlayerInfo);
        lobby.Run(1);

        // The plate itself: the lobby's locked Guild tile of the same name lies under the profile.
        var basic = (UIHallPlayerInfoBasic)Client.Lobby.Profile.UIHallPlayerInfo.Instance.ObjBasic;
        new UIDriver().Click(basic.GoCorps);
        lobby.Run(1);
    }

    /// <summary>The own profile's rename, given a name with a star: the toast that says the star went out.</summary>
    [GalleryScene]
    private static void UIHallPlayerInfoRenameStar(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        Client.Lobby.Profile.UIHallPlayerInfo.Show(SelfPlayerInfo.Instance.PlayerInfo);
        lobby.Run(1);
        Client.Login.UIModifyUserName window = Client.Login.UIModifyUserName.ShowPopup();
        lobby.Run(0.5f);
        window.Input.Text = "Wren★Star";
        new UIDriver().Click("Confirm");
        lobby.Run(0.6f);
    }

    /// <summary>The own profile just renamed from its pencil, the note by the pencil, then a signature saved and its note.</summary>
    [GalleryScene]
    private static void UIHallPlayerInfoRenamed(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        Client.Lobby.Profile.UIHallPlayerInfo.Show(SelfPlayerInfo.Instance.PlayerInfo);
        lobby.Run(1);
        var driver = new UIDriver();
        var basic = (UIHallPlayerInfoBasic)Client.Lobby.Profile.UIHallPlayerInfo.Instance.ObjBasic;
        driver.Click(basic.RenameBtn.Node);
        lobby.Run(0.5f);
        Client.Login.UIModifyUserName.Instance.Input.Text = "Wren";
        driver.Click("Confirm");
        lobby.Run(0.6f);
        stage.Shoot();

        basic.OnSignEditEnd(SampleText.Pick("See you in the arena", "竞技场见", "アリーナで会おう"));
        lobby.Run(0.6f);
        stage.Shoot("Signature");
    }

    /// <summary>A rename typed with a space: the window shows the name without it and says a name holds none.</summary>
    [GalleryScene]
    private static void UIHallPlayerInfoRenameSpace(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        Client.Lobby.Profile.UIHallPlayerInfo.Show(SelfPlayerInfo.Instance.PlayerInfo);
        lobby.Run(1);
        Client.Login.UIModifyUserName window = Client.Login.UIModifyUserName.ShowPopup();
        lobby.Run(0.5f);
        window.Input.Text = "Toad Rider";
        new UIDriver().Click("Confirm");
        lobby.Run(0.6f);
    }

    /// <summary>Another player's profile, whose grey pencil says, once pressed, that only they change their name.</summary>
    [GalleryScene]
    private static void UIHallPlayerInfoRivalsPencil(GalleryStage stage)
    {
        GalleryLobby lobby = ShowRival(stage, UIHallPlayerInfoTab.Game);
        new UIDriver().Click("Rename");
        lobby.Run(1);
    }

    [GalleryScene]
    private static void UIHallPlayerInfoRank(GalleryStage stage) => _ = ShowRival(stage, UIHallPlayerInfoTab.Rank);

    [GalleryScene]
    private static void UIHallPlayerInfoRecord(GalleryStage stage) => _ = ShowRival(stage, UIHallPlayerInfoTab.Record);

    [GalleryScene]
    private static void UIHallPlayerInfoHonour(GalleryStage stage)
    {
        GalleryLobby lobby = ShowRival(stage, UIHallPlayerInfoTab.Honour);
        Client.Lobby.Profile.UIHallPlayerInfo.Instance.Pages[(int)UIHallPlayerInfoTab.Honour].GetComponent<UIHallPlayerInfoHonour>()!.OnClickDan();
        lobby.Run(0.5f);
    }

    [GalleryScene]
    private static void UIChangePortrait(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage, (_, account) => account.HeadPics[102] = 0);
        Client.Lobby.Profile.UIChangePortrait.ShowPopup();
        lobby.Run(1);
    }

    /// <summary>The own profile just after a new portrait was chosen, with the chooser's line saying so.</summary>
    [GalleryScene]
    private static void UIChangePortraitChosen(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage, (_, account) => account.HeadPics[102] = 0);
        Client.Lobby.Profile.UIHallPlayerInfo.Show(SelfPlayerInfo.Instance.PlayerInfo);
        lobby.Run(1);
        Client.Lobby.Profile.UIChangePortrait.ShowPopup();
        lobby.Run(1);
        Client.Lobby.Profile.UIChangePortrait portraits = Client.Lobby.Profile.UIChangePortrait.Instance;
        portraits.OnClickIcon(portraits.Icons.First(icon => icon.PortraitId != SelfPlayerInfo.Instance.PlayerInfo.PortraitId));
        lobby.Run(0.5f);
    }

    /// <summary>A rival with a few seasons behind them, seen from another account.</summary>
    internal static Account AddRival(HallWork work)
    {
        Account rival = work.Hall.CreateAccount(work, deviceId: "Thistle");
        NamingFeature.SetName(work, rival, "Thistle");
        rival.Level = 23;
        rival.Sign = SampleText.Pick(
            "<color=red>Catch me</color> if you can", "有本事<color=red>来抓我</color>呀", "<color=red>捕まえて</color>みなよ");
        rival.HeadPic = 103;
        rival.Achievements.Star = 9;
        FillStats(rival.Stat);
        rival.Stat.MMR = 520;
        rival.Stat.CurSeason = 3;
        rival.Stat.SeasonInfo[1] = new CSDTRankSeasonInfo { CompetitionCnt = 40, CompetitionWinCnt = 22, MaxMMR = 310 };
        rival.Stat.SeasonInfo[3] = new CSDTRankSeasonInfo { CompetitionCnt = 18, CompetitionWinCnt = 11, MaxMMR = 560 };
        return rival;
    }

    private static GalleryLobby ShowRival(GalleryStage stage, UIHallPlayerInfoTab tab)
    {
        string rivalId = "";
        GalleryLobby lobby = GalleryLobby.Enter(stage, (work, _) => rivalId = AddRival(work).Id);
        PlayerInfo rival = PlayerInfoManager.Instance.GetOrCreate(rivalId);
        Client.Lobby.Profile.UIHallPlayerInfo.Show(rival);
        lobby.Run(1);
        Client.Lobby.Profile.UIHallPlayerInfo.Instance.GoToPage((int)tab);
        lobby.Run(1);
        return lobby;
    }

    private static void FillStats(CSDTStat stat)
    {
        stat.CompetitionCnt = 212;
        stat.CompetitionWinCnt = 121;
        stat.MvpCnt = 34;
        stat.MaxWiningStreak = 7;
        stat.ThreeKillCnt = 12;
        stat.MostUsedRole = 103;
        stat.RoleCnt = 6;
        stat.SkinCnt = 4;
        stat.EscapeCnt = 31;
        stat.EscapeTotalMvpCnt = 6;
        stat.EscapeMaxKillCnt = 9;
        stat.MaxWiningEscapeStreak = 3;
        stat.MaxWiningEscapeWeek = 5;
        stat.PveCnt = 14;
        stat.PveMaxScore = 8640;
        stat.RankMvpCnt = 5;
        stat.RankMaxWiningStreak = 4;
        stat.RankThreeKillCnt = 2;
        stat.RankMostUsedRole = 105;
        (MAPTYPE Mode, uint Rounds, uint Wins)[] modes =
        [
            (MAPTYPE.Kill, 60, 34), (MAPTYPE.OccupyZone, 48, 29), (MAPTYPE.Football, 22, 10),
            (MAPTYPE.Robbery, 30, 17), (MAPTYPE.Flag, 25, 12), (MAPTYPE.Melee, 27, 19),
        ];
        foreach ((MAPTYPE mode, uint rounds, uint wins) in modes)
        {
            stat.MapStat.Add(new CSDTMapStat { MapType = mode, CompetitionCnt = rounds, CompetitionWinCnt = wins });
            stat.RankMapStat.Add(new CSDTMapStat { MapType = mode, CompetitionCnt = rounds / 4, CompetitionWinCnt = wins / 4 });
        }
    }

    private enum UIHallPlayerInfoTab
    {
        Game,
        Record,
        Rank,
        Honour,
    }
}
