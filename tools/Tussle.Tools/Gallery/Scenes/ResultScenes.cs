/*
 * Pictures the result, award, rank and share screens from made-up battle data. Most scenes go
 * through Settle, which enters the lobby, builds a won ranked battle, lets the scene change it,
 * and opens the results through HallEvalState; the scene then clicks on through the windows. Camp
 * and Player make the two teams of three, with the own player at index 0. The melee, share and
 * cell scenes build their data themselves and hide the lobby's main window first. Run times and
 * waits matter, since later windows appear only after earlier ones have finished or been closed.
 */
using Msg;
using Tussle.Battle.Kernel;
using Tussle.Client.Flow;
using Tussle.Client.Widgets;
using Tussle.Data.Dans;
using Tussle.Data.Player;
using Tussle.Engine.Scene;
using Tussle.Engine.UI;
using Lobby = Tussle.Client.Lobby;
using Results = Tussle.Client.Lobby.Results;

namespace Tussle.Tools.Gallery.Scenes;

/// <summary>The screens that follow a won ranked battle.</summary>
internal static class ResultScenes
{
    /// <summary>
    /// Player reads this by index, and two camps of three use up all six.
    /// </summary>
    private static readonly string[] Names = ["Pebble", "Juniper", "Otto", "Marble", "Wren", "Biscuit"];
    /// <summary>
    /// One name for each of the eight placings in the melee scene.
    /// </summary>
    private static readonly string[] MeleeNames = [.. Names, "Clover", "Dash"];
    // Every role in turn.
    private static IReadOnlyList<uint> MeleeRoles => Tussle.Data.Roles.RoleData.RoleIdList;

    [GalleryScene]
    private static void UIBattleResultTeam(GalleryStage stage)
    {
        GalleryLobby lobby = Settle(stage);
        stage.Shoot();
        Results.UIBattleResultTeam window = Results.UIBattleResultTeam.Instance;
        window.Players[4].OnClick();
        lobby.Run();
        stage.Shoot("Menu");
        // The options menu and its mask are put away before the detail opens, so that they do not
        // cover the next picture.
        window.HideOptions();
        window.ObjOptionMask.GetComponent<Button>()!.OnClick.Invoke();
        window.OnClickShowDetail(true);
        lobby.Run();
        stage.Shoot("DetailCounts");
        window.Detail.OnClickSwitch();
        lobby.Run();
        stage.Shoot("Detail");
        window.Detail.Players[4].OnClick();
        lobby.Run();
        stage.Shoot("DetailMenu");
    }

    /// <summary>
    /// The "+" on a team mate's row followed, and a rival followed from a detail row's menu: each note stands by the row.
    /// </summary>
    [GalleryScene]
    private static void UIBattleResultTeamFollowed(GalleryStage stage)
    {
        // The lobby is entered here rather than in Settle, because the two players must be in the
        // hall before the results can carry their ids.
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        string mate = "";
        string rival = "";
        lobby.Hall.Run(work => (mate, rival) = (lobby.AddPlayer(work, Names[1]).Id, lobby.AddPlayer(work, Names[4]).Id));
        // The second player of each camp gets a real account's id in place of a made-up one such
        // as "901". In the second camp that is index 3 + 1 = 4, so the ids fit the names Names[1]
        // and Names[4].
        Settle(stage, data => (data.TeamResult[0].PlayerStat[1].Id, data.TeamResult[1].PlayerStat[1].Id) = (mate, rival), lobby);
        Results.UIBattleResultTeam window = Results.UIBattleResultTeam.Instance;
        // Single throws unless exactly one visible row fits, so the scene stops rather than click
        // the wrong player.
        Results.UIBattleResultItem row = window.Players.Single(player => player.BtnFollow.Node.ActiveSelf && player.Node.ActiveInHierarchy && IsMate(player));
        new UIDriver().Click(row.BtnFollow.Node);
        lobby.Run(0.5f);
        stage.Shoot();

        // The first note goes before the detail is pictured, or it could still stand in the next
        // picture.
        Client.Widgets.UIPopupTips.Hide();
        window.OnClickShowDetail(true);
        window.Detail.OnClickSwitch();
        lobby.Run();
        Results.UIBattleKdaItem detailRow = window.Detail.Players.Single(player => player.Node.ActiveInHierarchy && player.TxtName.Value == Names[4]);
        // The click on the row opens the menu that the follow button on the next line belongs to.
        new UIDriver().Click(detailRow.Node);
        new UIDriver().Click(window.ObjODFollow);
        lobby.Run(0.5f);
        stage.Shoot("FromTheMenu");

        // The detail row's "+" pressed again for the rival followed: the note says so.
        Client.Widgets.UIPopupTips.Hide();
        // A click on the mask closes the menu, which leaves the row's own follow button free to be
        // clicked.
        window.ObjOptionMask.GetComponent<Button>()!.OnClick.Invoke();
        lobby.Run(0.5f);
        new UIDriver().Click(detailRow.BtnFollow.Node);
        lobby.Run(0.5f);
        stage.Shoot("PressedAgain");

        bool IsMate(Results.UIBattleResultItem player) => player.TxtName.Value == Names[1];
    }

    [GalleryScene]
    private static void UIBattleAwardExt(GalleryStage stage)
    {
        // One run through the whole chain of windows: the results, the rank panel, the rune
        // upgrade, the flying medals and the settled awards. Each close lets the next stage begin,
        // so the steps cannot change places.
        GalleryLobby lobby = Settle(stage);
        Results.UIBattleResultTeam.Instance.OnClickContinue();
        lobby.Run(2.5f);
        stage.Shoot("Counting");
        lobby.Run(8);
        stage.Shoot("Rank");
        Results.UIBattleAwardExt.Instance.BMCItem.OnClickClose();
        // Waits for the window and then for its end state, as fixed times would break whenever the
        // animations before it change length.
        lobby.RunUntil(() => Lobby.Runes.UIHallRuneUpgrade.IsVisable);
        lobby.RunUntil(() => Lobby.Runes.UIHallRuneUpgrade.Instance.ShowFinish);
        lobby.Run(0.5f);
        stage.Shoot("LevelUp");
        Lobby.Runes.UIHallRuneUpgrade.Instance.Close();
        lobby.RunUntil(() => Results.UIBattleAwardExt.Instance.PsMedalFly.ActiveSelf);
        // Half a second after the medals set off catches them on their way.
        lobby.Run(0.5f);
        stage.Shoot("MedalFlight");
        lobby.Run(10);
        stage.Shoot();
        Results.UIBattleAwardExt.Instance.OnClickEva(1);
        lobby.Run(1);
        stage.Shoot("Liked");
    }

    [GalleryScene]
    private static void UIBattleResultMelee(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        // Indexed by camp, with each rank from 0 to 7 used once. The own player is camp 0 and gets
        // rank 3, so the score below is 40 - 3 * 4 = 28, while rank 0 has the most with 40.
        uint[] placings = [3, 0, 5, 1, 7, 2, 4, 6];
        var data = new BattleEvalData { Mode = PVPMODE.Normal, MapId = 1001, TimeSec = 180 };
        for (uint camp = 0; camp < placings.Length; camp++)
        {
            // Player knows only six names, so camps 6 and 7 reuse indexes 0 and 1. Index 0 carries
            // the own user's id, which is why id, name and role are all set anew below; otherwise
            // camp 6 would pass for the own player too.
            CSDTPvpPlayerStat player = Player(camp % (uint)Names.Length);
            player.Id = camp == 0 ? SelfPlayerInfo.Instance.UserId : $"80{camp}";
            player.UsrName = MeleeNames[camp];
            player.LastRoleId = MeleeRoles[(int)camp % MeleeRoles.Count];
            player.Score = 40 - (placings[camp] * 4);
            data.TeamResult.Add(new CSDTCampData { Camp = camp + 1, Rank = placings[camp], PlayerStat = { player } });
        }

        Lobby.Hub.UIHallMain.IsVisable = false;
        Results.UIBattleResultMelee.ShowPopup().InitResult(data);
        lobby.Run(1);
        stage.Shoot();
    }

    /// <summary>The cells that no window of the game shows yet, after a won battle in which the own player was the MVP.</summary>
    [GalleryScene]
    private static void PlayerResultCells(GalleryStage stage)
    {
        (GalleryLobby lobby, CellShowcase screen) = Showcase(stage);
        Node numbers = screen.Numbers;
        Node models = screen.Models;
        CSDTCampData own = Camp(1, WINTYPE.Win);
        CSDTCampData enemy = Camp(2, WINTYPE.Fail);
        enemy.PlayerStat[1].IsRobot = true;
        foreach (CSDTPvpPlayerStat player in own.PlayerStat.Take(2))
        {
            // The second argument is true for the first player of the camp only, so each column
            // shows one cell with the mark and one without.
            Results.PlayerKdaResultItem.Create(numbers, usePool: false)!.Init(player, player == own.PlayerStat[0], true, 0, WINTYPE.Win);
        }

        foreach (CSDTPvpPlayerStat player in enemy.PlayerStat.Take(2))
        {
            Results.PlayerKdaResultEnemyItem.Create(numbers, usePool: false)!.Init(player, player == enemy.PlayerStat[0], false, 0, WINTYPE.Win);
        }

        // The three larger cells cover an own player, a robot from the other camp and an opponent
        // in a draw.
        Results.PlayerKdaResultItemExt.Create(models, usePool: false)!.Init(own.PlayerStat[0], true, true, 0, WINTYPE.Win);
        Results.PlayerKdaResultItemExt.Create(models, usePool: false)!.Init(enemy.PlayerStat[1], false, false, 0, WINTYPE.Win);
        Results.PlayerKdaResultItemExt.Create(models, usePool: false)!.Init(enemy.PlayerStat[0], true, false, 0, WINTYPE.Draw);
        lobby.Run(1);
        stage.Shoot();
    }

    /// <summary>Three roles after a battle: one that rises two levels, one at the top level, one that the player lacks.</summary>
    [GalleryScene]
    private static void UIBattleRoleIcon(GalleryStage stage)
    {
        (GalleryLobby lobby, CellShowcase screen) = Showcase(stage);
        // Real roles are taken for the first two icons, so that their names and pictures can be
        // found.
        IReadOnlyList<Data.Roles.RoleData> roles = Data.Roles.RoleDataMgr.Instance.GetAllRoleDatas();
        uint top = Data.Roles.RoleData.GetMaxRoleLvl();
        CSDTRoleExpChange[] changes =
        [
            new() { Id = roles[0].ID, AwardExp = 120, Lvl = 2, LeftExp = 10 },
            new() { Id = roles[1].ID, AwardExp = 40 },
            new() { Id = 999, AwardExp = 0 },
        ];
        // Runs parallel to the changes above: entry i of both goes to the same icon. The top level
        // is read from the role data, so the second icon stays at the limit when the data changes.
        uint[] levels = [1, top, 1];
        for (int i = 0; i < changes.Length; i++)
        {
            Results.UIBattleRoleIcon icon = Results.UIBattleRoleIcon.Create(screen.Models, usePool: false)!;
            icon.Initialize(changes[i], (_, _, _) => { }, i, levels[i]);
            icon.ShowExpChange();
        }

        lobby.Run(2.3f);
        stage.Shoot();
    }

    /// <summary>
    /// One method serves four scenes and tells them apart by the stage's name. A name added here
    /// without a case of its own falls to the battle royale card.
    /// </summary>
    [GalleryScene("UIShareGeneral", "UIShareCorps", "UIShareBattle", "UIShareBattleRoyale")]
    private static void Share(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        Lobby.Hub.UIHallMain.IsVisable = false;
        CSDTCampData camp = Camp(1, WINTYPE.Win);
        switch (stage.Name)
        {
            case "UIShareGeneral":
                Results.UIShare.ShowGeneral(Results.eShareSrc.General);
                break;
            case "UIShareCorps":
                Results.UIShare.ShowGeneral(Results.eShareSrc.Corps);
                break;
            case "UIShareBattle":
                // The battle is stored in the state as well as handed to the window, so both hold
                // the same object.
                HallEvalState.Instance.EvalData = new BattleEvalData { TeamResult = [camp, Camp(2, WINTYPE.Fail)] };
                Results.UIShare.ShowBattle(HallEvalState.Instance.EvalData);
                break;
            default:
                Results.UIShare.ShowBattleRoyale(camp.PlayerStat[0]);
                break;
        }

        lobby.Run(1);
        stage.Shoot();

        // The note that this computer shares nothing, over the button pressed.
        Results.UIShare share = Results.UIShare.Instance;
        // Picks the first panel that is active in the hierarchy; the null pattern also skips
        // panels that are not there. With none active the second picture is left out.
        Results.SharePanel? shown = new Results.SharePanel?[] { share.shareGeneral, share.shareBattle, share.shareBattleRoyale }
            .FirstOrDefault(panel => panel is { Node.ActiveInHierarchy: true });
        if (shown is not null)
        {
            new UIDriver().Click(shown.ObjWeChat);
            lobby.Run(0.5f);
            stage.Shoot("Unavailable");
        }
    }

    [GalleryScene("UIBattleResultTeamLose", "UIBattleResultTeamDraw", "UIBattleResultTeamCustom")]
    private static void TeamOutcomes(GalleryStage stage)
    {
        // A name ending in neither word is the Lose scene: Normal mode, own camp failed, other
        // camp won. Custom changes only the mode and is lost as well.
        bool draw = stage.Name.EndsWith("Draw", StringComparison.Ordinal);
        bool custom = stage.Name.EndsWith("Custom", StringComparison.Ordinal);
        GalleryLobby lobby = Settle(stage, data =>
        {
            data.Mode = custom ? PVPMODE.Custom : PVPMODE.Normal;
            data.TeamResult[0].WinType = draw ? WINTYPE.Draw : WINTYPE.Fail;
            data.TeamResult[1].WinType = draw ? WINTYPE.Draw : WINTYPE.Win;

            // The MVP went to the other side.
            data.TeamResult[0].PlayerStat[0].TitleIds.Clear();
            // Title 1 belongs to index 0, the own player, as Player keys titles by index + 1. The
            // first opponent is index 3 and holds title 4, so adding key 1 meets no duplicate.
            data.TeamResult[1].PlayerStat[0].TitleIds.Add(1, 1);
        });
        lobby.Run(2);
    }

    /// <summary>The award window's role cells with their level-up badge, every role in turn, three to a picture.</summary>
    [GalleryScene]
    private static void UIBattleAwardExtLevelUp(GalleryStage stage)
    {
        GalleryLobby lobby = Settle(stage);
        Results.UIBattleResultTeam.Instance.OnClickContinue();
        // Long enough for the rank panel to be up, so that closing it leads on to the rune
        // upgrade.
        lobby.Run(10);
        Results.UIBattleAwardExt window = Results.UIBattleAwardExt.Instance;
        window.BMCItem.OnClickClose();
        lobby.RunUntil(() => Lobby.Runes.UIHallRuneUpgrade.IsVisable);
        Lobby.Runes.UIHallRuneUpgrade.Instance.Close();
        IReadOnlyList<uint> roles = Tussle.Data.Roles.RoleData.RoleIdList;
        // Moves on by as many roles as the window has cells, and the quotient names the picture 0,
        // 1, 2 and so on.
        for (int first = 0; first < roles.Count; first += window.RoleItems.Length)
        {
            for (int i = 0; i < window.RoleItems.Length; i++)
            {
                Results.UIBattleAwardExtRoleItem cell = window.RoleItems[i];
                // The remainder fills the last picture from the start of the list: with ten roles
                // and three cells it shows roles 9, 0 and 1.
                uint roleId = roles[(first + i) % roles.Count];
                // The battle gave experience to one role only, so the other cells may be hidden
                // until switched on here.
                cell.Node.SetActive(true);
                cell.Init(new CSDTRoleExpChange { Id = roleId });
                cell.LvUpEffect.SetActive(true);
            }

            lobby.Run(1);
            stage.Shoot($"{first / window.RoleItems.Length}");
        }
    }

    /// <summary>
    /// The award window after a lost Standard battle of a guild member, once every box has counted; the loss is the third in
    /// a row, so the comeback offer shows beside it.
    /// </summary>
    [GalleryScene]
    private static void UIBattleAwardExtLose(GalleryStage stage)
    {
        GalleryLobby lobby = Settle(stage, data =>
        {
            // Settle runs this change after entering the lobby, so the player info is that of the
            // account now shown.
            SelfPlayerInfo.Instance.PlayerInfo.CorpsId = "gallery";
            data.Mode = PVPMODE.ModeMain;
            data.TeamResult[0].WinType = WINTYPE.Fail;
            data.TeamResult[1].WinType = WINTYPE.Win;
            data.Awards = [new Award { Type = ITEMTYPE.Money, Para = { 110 } }];
            data.BPWeakMedalMax = 1000;
            data.CorpsContribution = 6;
            // An hour ahead of the real clock, so the offer has not run out when the picture is
            // taken.
            data.LBJLEndTime = DateTimeOffset.UtcNow.AddHours(1).ToUnixTimeSeconds();
            // Equal to the present level, so the window is told of no level gained in the battle.
            data.BeforeLevel = (uint)SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Level);
        });
        Results.UIBattleResultTeam.Instance.OnClickContinue();
        lobby.Run(10);
        stage.Shoot();
        Results.UIBattleAwardExt.Instance.OnClickEva(0);
        lobby.Run(1);
        stage.Shoot("Disliked");
    }

    /// <summary>
    /// The results just after an invitation was accepted on them: the awards come in under the word that the room waits, and
    /// their continue button leads to the room, the only way out they show.
    /// </summary>
    [GalleryScene]
    private static void UIBattleAwardExtRoomWaits(GalleryStage stage) => JoinOnTheResults(stage, PVPMODE.Normal);

    /// <summary>The same with a quick team joined, which its words name a team.</summary>
    [GalleryScene]
    private static void UIBattleAwardExtTeamWaits(GalleryStage stage) => JoinOnTheResults(stage, PVPMODE.ModeMain);

    /// <summary>
    /// Enters the award window without the continue button of the results: the joined room leads
    /// there. The battle itself is always a Standard one; the joined mode only decides what kind of
    /// room or team waits.
    /// </summary>
    private static void JoinOnTheResults(GalleryStage stage, PVPMODE joined)
    {
        GalleryLobby lobby = Settle(stage, data =>
        {
            data.Mode = PVPMODE.ModeMain;
            data.BeforeLevel = (uint)SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Level);
        });
        // The team has to exist before the state is told to lead into it.
        SelfPlayerInfo.Instance.TeamInfo.CreateTeam(81894, joined);
        HallEvalState.Instance.LeadIntoJoinedRoom();
        lobby.Run(1.5f);
        stage.Shoot();
        lobby.Run(10);
        stage.Shoot("Buttons");
    }

    /// <summary>The award window after a Standard battle played with a role that the player does not own: no role earned anything.</summary>
    [GalleryScene]
    private static void UIBattleAwardExtNoRole(GalleryStage stage)
    {
        GalleryLobby lobby = Settle(stage, data =>
        {
            data.Mode = PVPMODE.ModeMain;
            data.Awards = [new Award { Type = ITEMTYPE.Money, Para = { 85 } }];
            data.RoleExpChg = [];
            // Looks for the first role that the player has no data for. First throws when the
            // player owns every role, so this scene relies on an account that lacks at least one.
            data.TeamResult[0].PlayerStat[0].Roles[0].Id = MeleeRoles.First(id => Data.Roles.RoleDataMgr.Instance.GetRoleDataById(id, true) is null);
            data.BeforeLevel = (uint)SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Level);
        });
        Results.UIBattleResultTeam.Instance.OnClickContinue();
        lobby.Run(10);
        stage.Shoot();
    }

    /// <summary>
    /// The award window after a battle begun with an owned role and changed mid-battle to one the player does not own: the
    /// owned role's share stands beside the note that the other earned nothing.
    /// </summary>
    [GalleryScene]
    private static void UIBattleAwardExtChangedRole(GalleryStage stage)
    {
        GalleryLobby lobby = Settle(stage, data =>
        {
            data.Mode = PVPMODE.ModeMain;
            // Only role 101 earns experience, though 107 was played for 135 of the 180 units of
            // time below.
            data.RoleExpChg = [new CSDTRoleExpChange { Id = 101, AwardExp = 5 }];
            CSDTPvpPlayerStat self = data.TeamResult[0].PlayerStat[0];
            // Drops the blank role entry that Player adds, so exactly the two roles below remain.
            self.Roles.Clear();
            self.Roles.Add(new CSDTRoleStat { Id = 101, UseTime = 45 });
            self.Roles.Add(new CSDTRoleStat { Id = 107, UseTime = 135 });
            data.BeforeLevel = (uint)SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Level);
        });
        Results.UIBattleResultTeam.Instance.OnClickContinue();
        lobby.Run(10);
        stage.Shoot();
    }

    /// <summary>The rank panel of a ranked battle lost by a player without a Dan or a medal: nothing moves, the first Dan shows.</summary>
    [GalleryScene]
    private static void UIBattleMedalChangeEmpty(GalleryStage stage)
    {
        GalleryLobby lobby = Settle(stage, data =>
        {
            // Overrides the climb from Dan 2 to 3 that Settle sets up; all five values go to zero
            // together, so before, after and change agree.
            data.PreDanLv = 0;
            data.CurDanLv = 0;
            data.PreMMRValue = 0;
            data.CurMMRValue = 0;
            data.MMRChgValue = 0;
            data.BeforeLevel = (uint)SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Level);
            data.TeamResult[0].WinType = WINTYPE.Fail;
            data.TeamResult[1].WinType = WINTYPE.Win;
        });
        Results.UIBattleResultTeam.Instance.OnClickContinue();
        lobby.Run(10);
        stage.Shoot();
        // Closing the rank panel lets the award boxes come in for the second picture.
        Results.UIBattleAwardExt.Instance.BMCItem.OnClickClose();
        lobby.Run(10);
        stage.Shoot("Awards");
    }

    /// <summary>
    /// The award window after a Survival win and after a Defense battle, which have no team result.
    /// </summary>
    [GalleryScene("UIBattleAwardExtSurvival", "UIBattleAwardExtDefense")]
    private static void AwardsWithoutTeams(GalleryStage stage)
    {
        bool survival = stage.Name.EndsWith("Survival", StringComparison.Ordinal);
        GameMode mode = survival ? GameMode.Survival : GameMode.Defense;
        GalleryLobby lobby = Settle(stage, data =>
        {
            data.Mode = survival ? PVPMODE.ModeEscapeKill : PVPMODE.Pve;
            // The map is looked up by game mode, so it fits the battle mode set on the line above.
            data.MapId = Battles.ComputerBattle.GetMapId(mode);
            data.KillMoneyApp = 20;
            data.TeamResult[0].Rank = 0;
            data.TeamResult[0].PlayerStat[0].Score = 4200;
            data.BeforeLevel = (uint)SelfPlayerInfo.Instance.GetAttrValue(PlayerAttrType.Level);
            if (survival)
            {
                // Survival draws the role it gives, here one the player does not own, which earns no experience.
                data.RoleExpChg.Clear();
                // Added behind the blank entry from Player, so the role stands at index 1 here.
                data.TeamResult[0].PlayerStat[0].Roles.Add(new CSDTRoleStat { Id = 107, UseTime = 180 });
            }
        });
        // These modes have no team result, so no continue button is clicked on the way to the
        // awards.
        lobby.Run(10);
    }

    /// <summary>The lobby, hidden behind a bare screen for cells.</summary>
    private static (GalleryLobby Lobby, CellShowcase Screen) Showcase(GalleryStage stage)
    {
        // The lobby is entered first and its main window hidden, leaving the cells alone on the
        // screen. The screen is taken off its parent to stand as a root of its own. Callers put
        // their cells into its Numbers and Models nodes and run the lobby before the picture.
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        Lobby.Hub.UIHallMain.IsVisable = false;
        CellShowcase screen = Templates.Build<CellShowcase>();
        screen.Node.SetParent(null);
        return (lobby, screen);
    }

    /// <summary>
    /// The common start of the result scenes. The change gets the finished data before anything is
    /// shown, and a lobby may be passed in when the scene had to prepare it; otherwise one is
    /// entered here. On return the results have been open for two seconds.
    /// </summary>
    private static GalleryLobby Settle(GalleryStage stage, Action<BattleEvalData>? change = null, GalleryLobby? lobby = null)
    {
        lobby ??= GalleryLobby.Enter(stage);
        // The rating starts 20 below the score of Dan 3 and gains 40, ending 20 above it, which
        // fits the step from Dan 2 to 3. Were that score 1000, it would go from 980 to 1020.
        BattleEvalData data = new BattleEvalData
        {
            Mode = PVPMODE.ModeRank,
            MapId = 1001,
            TimeSec = 154,
            ScoreValue = [15, 11],
            PreDanLv = 2,
            CurDanLv = 3,
            PreMMRValue = (int)DanDataMgr.Instance.GetDataByLv(3)!.Score - 20,
            MMRChgValue = 40,
            MaxMoneyCount = 3000,
            MaxExpCount = 2000,
            BPWeakMedalMax = 300,
            TeamResult = [Camp(1, WINTYPE.Win), Camp(2, WINTYPE.Fail)],
            Awards = [new Award { Type = ITEMTYPE.Money, Para = { 60 } }, new Award { Type = ITEMTYPE.Medal, Para = { 5 } }],
            RoleExpChg = [new CSDTRoleExpChange { Id = 101, AwardExp = 20 }],
        };
        change?.Invoke(data);

        // The settlement has applied the medals and the experience by the time the window opens.
        Data.Pass.BattlePassportMgr.Instance.AddMedalCnt(5);
        // The 5 medals and 20 experience match the default awards above, not whatever the change
        // made of them. A player without role 101 skips the experience.
        if (Data.Roles.RoleDataMgr.Instance.GetRoleDataById(101, false) is { } role)
        {
            role.Exp += 20;
        }

        // The data must be in place before the state is entered, as Enter takes no argument.
        HallEvalState.Instance.EvalData = data;
        HallEvalState.Enter();
        lobby.Run(2);
        return lobby;
    }

    /// <summary>
    /// Camp 1 gets players 0 to 2 and camp 2 gets 3 to 5. A third camp would ask for index 6, past
    /// the end of Names.
    /// </summary>
    private static CSDTCampData Camp(uint camp, WINTYPE outcome) =>
        new() { Camp = camp, WinType = outcome, PlayerStat = { Enumerable.Range(((int)camp - 1) * 3, 3).Select(i => Player((uint)i)) } };

    /// <summary>
    /// Figures fall or rise with the index, so the rows differ and the first player leads: index 0
    /// scores 124 and index 5 scores 124 - 65 = 59. The subtractions are unsigned and stay positive
    /// for the six indexes that Names allows. Index 0 takes the own user's id, so the lobby must be
    /// entered before this is called.
    /// </summary>
    private static CSDTPvpPlayerStat Player(uint index) => new()
    {
        Id = index == 0 ? SelfPlayerInfo.Instance.UserId : $"90{index}",
        UsrName = Names[index],
        HeadPic = MeleeRoles[(int)index % MeleeRoles.Count],
        LastRoleId = MeleeRoles[(int)index % MeleeRoles.Count],
        Lvl = 7 + index,
        Cup = 1 + index,
        KillNum = 8 - index,
        DeathNum = 2 + index,
        AssistKillNum = 3 + (index % 3),
        Score = 124 - (index * 13),
        TotalOutputDamage = 9100 - (index * 1200),
        TotalDamage = 4200 + (index * 700),
        TotalCure = index % 3 * 900,
        Roles = { new CSDTRoleStat() },
        TitleIds = { [index + 1] = 6 },
    };

    /// <summary>A bare screen for cells that have no window of their own.</summary>
    private sealed class CellShowcase : UIMenu<CellShowcase>
    {
        public Node Numbers = null!;
        public Node Models = null!;

        /// <summary>
        /// Numbers and Models are set while the layout is built, so they can be read only after
        /// Templates.Build. One hangs from the top and the other stands at the bottom, which keeps
        /// the two groups of cells apart.
        /// </summary>
        public override Node BuildLayout() =>
            Overlay(WindowOrder.Page,
                Kit.Backdrop(),
                Numbers = Kit.Column(Space.Small).Named("Numbers").Width(640).At(Alignment.UpperCenter, 0, -12),
                Models = Kit.Row(Space.Small).Named("Models").At(Alignment.LowerCenter, 0, 12));
    }
}
