using Msg;
using Tussle.Battle.Entities;
using Tussle.Battle.Kernel;
using Tussle.Battle.Maps;
using Tussle.Battle.Modes;
using Tussle.Client.Flow;
using Tussle.Client.World;
using Tussle.Core.Numerics;
using Tussle.Engine.Input;
using Hud = Tussle.Client.Hud;

namespace Tussle.Tools.Gallery.Scenes;

/// <summary>The screens that open and close a battle.</summary>
internal static class BattleScreenScenes
{
    private const uint HealPackId = 2001;
    private const uint SkillItemId = 59;
    private const uint JugglerId = 109;

    [GalleryScene]
    private static void UIBattleLoading(GalleryStage stage)
    {
        GalleryLobby lobby = QuickStart(stage);
        lobby.RunUntil(() => Hud.UIBattleLoading.HasInstance);
        lobby.Run(2);
    }

    /// <summary>Survival's loading, whose goals say where the skills come from.</summary>
    [GalleryScene]
    private static void SurvivalLoading(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        HallState.Instance.ReqPvpMatch(PVPMODE.ModeEscapeKill);
        lobby.RunUntil(() => Hud.UIBattleLoading.HasInstance);
        lobby.Run(2);
    }

    [GalleryScene]
    private static void UIRoleChoose(GalleryStage stage)
    {
        GalleryLobby lobby = QuickStart(stage);
        lobby.RunUntil(() => Hud.UIRoleChoose.IsVisable);
        lobby.Run(1);
        stage.Shoot();

        // The Juggler leaps with his hat and club up towards the row of his name.
        Hud.UIRoleChoose.Instance.SetSelection(109);
        lobby.Run(0.3f);
        stage.Shoot("Juggler");
    }

    /// <summary>
    /// Football just after the born point opened, the own hero still at home beside Change role, with the notes on the role
    /// played: the choice over before the game was ready, a confirmed role that a team mate took first, and a change that did
    /// not reach the battle.
    /// </summary>
    [GalleryScene]
    private static void RoleNotes(GalleryStage stage)
    {
        GameContext context = BattleScenes.Start(GameMode.Football, info => info.PlayerDatas[0].IsComputer = false);
        BattleScenes.RunPastTheOpening(context);
        string played = EntityRes.Find(GameStuff.HostPlayer!.RoleId)!.LocalizedName;
        string asked = EntityRes.Find(JugglerId)!.LocalizedName;
        Client.Widgets.UIPopupTips.Show(Localization.GetText("ChooseRole_MissedAtHome", played));
        GalleryStage.Run(seconds: 0.6f);
        stage.Shoot("Missed");
        Client.Widgets.UIPopupTips.ShowLocalized("ChooseRoleTips_MemberChoosed");
        GalleryStage.Run(seconds: 0.3f);
        Client.Widgets.UIPopupTips.Show(Localization.GetText("ChooseRole_TakenByMate", asked, played));
        GalleryStage.Run(seconds: 0.6f);
        stage.Shoot("TakenByMate");
        Client.Widgets.UIPopupTips.Show(Localization.GetText("ChooseRole_Lost", asked, played));
        GalleryStage.Run(seconds: 0.6f);
    }

    [GalleryScene]
    private static void UIModeDesc(GalleryStage stage) => InLobby(stage, () => Hud.UIModeDesc.Show((int)GameMode.Escort, 0));

    /// <summary>Survival's rules from the lobby: its goals and where its skills come from.</summary>
    [GalleryScene]
    private static void UIModeDescSurvival(GalleryStage stage) => InLobby(stage, () => Hud.UIModeDesc.Show((int)GameMode.Survival, 0));

    [GalleryScene]
    private static void UIRoleDesc(GalleryStage stage) => InLobby(stage, () => Hud.UIRoleDesc.Show(103));

    /// <summary>The banners come up over the battle they close, as its end scenario draws back over the map.</summary>
    [GalleryScene("UIBattleEndWin", "UIBattleEndLose", "UIBattleEndDraw")]
    private static void BattleEnd(GalleryStage stage)
    {
        BattleScenes.Start(GameMode.Flag);
        GalleryStage.Run(seconds: 8);
        uint winCamp = stage.Name switch
        {
            "UIBattleEndWin" => GameStuff.HostCamp,
            "UIBattleEndLose" => Camps.OpponentOf(GameStuff.HostCamp),
            _ => Camps.None,
        };

        GameEndScenario ending = GameEndScenario.Create(GameMode.Flag);
        ending.ResultData = new GameResultData { WinCamp = winCamp };
        ending.Start(callback: null);
        GalleryStage.Run(seconds: 2.5f);
        stage.Shoot();
        ending.Cancel();
    }

    /// <summary>The Defense banner over a battle that has run a while, with everybody's score.</summary>
    [GalleryScene]
    private static void UIBattleEndDefense(GalleryStage stage)
    {
        BattleScenes.Start(GameMode.Defense);
        GalleryStage.Run(seconds: 20);
        Hud.UIBattleEndDefense.CreateInstance();
        GalleryStage.Run(seconds: 2);
    }

    /// <summary>The own player down in Defense, crawling the grave towards a team-mate, with a rune whose name takes two lines.</summary>
    [GalleryScene]
    private static void DefenseDowned(GalleryStage stage)
    {
        BattleScenes.Start(GameMode.Defense, info => info.PlayerDatas[0].CrystalPages.Add(new() { Id = 1, Name = "Page", Crystals = [(1006, 1)] }));
        GalleryStage.Run(seconds: 14);
        GameStuff.HostPlayer!.RoleEntity!.Unit!.GoDie(DeathReason.Logic, causer: null);
        GalleryStage.Run(seconds: 4);
    }

    /// <summary>
    /// Boss Hunt with three runes in use, one of them at work, on their plate by the bag; then with the runes laid over a hero's
    /// name, which they give way to.
    /// </summary>
    [GalleryScene]
    private static void RunesInUse(GalleryStage stage)
    {
        BattleScenes.Start(GameMode.KillBoss, info => info.PlayerDatas[0].CrystalPages.Add(new() { Id = 1, Name = "Page", Crystals = [(1006, 1), (1001, 1), (1007, 1)] }));
        GalleryStage.Run(seconds: 14);
        stage.Shoot("Resting");
        Hud.UIBattle screen = Hud.UIBattle.Instance;
        ModePanelScenes.LayOverTheFirstName(screen.Crystals[1].Node, screen.RunesPlate);
        GalleryStage.Run(seconds: 0.5f);
    }

    /// <summary>Football with a rune in use, its tip shown as while the mouse rests on it.</summary>
    [GalleryScene]
    private static void RuneTip(GalleryStage stage)
    {
        BattleScenes.Start(GameMode.Football, info => info.PlayerDatas[0].CrystalPages.Add(new() { Id = 1, Name = "Page", Crystals = [(1007, 1)] }));
        GalleryStage.Run(seconds: 6);
        Hud.UIBattle.Instance.Crystals[0].OnPress();
        GalleryStage.Run(seconds: 0.2f);
    }

    /// <summary>Last Stand with a fairy let out of a lantern at the own hero's head, over its name and bar.</summary>
    [GalleryScene]
    private static void DefenseFairy(GalleryStage stage)
    {
        const uint Lantern = 2005;
        GameContext context = BattleScenes.Start(GameMode.Defense, info => info.PlayerDatas[0].IsComputer = false);
        GalleryStage.Run(seconds: 3);
        context.EntityMgr.CreateEntity(new EntityCreateInfo { ResId = Lantern, Pos = GameStuff.HostEntity!.Transform2D.Pos });
        GalleryStage.Run(seconds: 2);
    }

    /// <summary>
    /// Last Stand's first moments, with three runes in use by the bag: Q pressed on its empty slot says, over the skill buttons
    /// at the screen's right edge, where its skill comes from, and so does E once Q's words have gone; laid over the own name,
    /// E's words give way to it.
    /// </summary>
    [GalleryScene]
    private static void DefenseEmptySkillSlot(GalleryStage stage)
    {
        BattleScenes.Start(GameMode.Defense, info =>
        {
            info.PlayerDatas[0].IsComputer = false;
            info.PlayerDatas[0].CrystalPages.Add(new() { Id = 1, Name = "Page", Crystals = [(1001, 1), (1002, 1), (1003, 1)] });
        });
        GalleryStage.Run(seconds: 3);
        Hud.SkillButton q = Hud.UIBattle.Instance.SkillButtons[0];
        q.OnPress(System.Numerics.Vector2.Zero);
        q.OnRelease(System.Numerics.Vector2.Zero);
        GalleryStage.Run(seconds: 0.2f);
        stage.Shoot("Pressed");
        GalleryStage.Run(seconds: Hud.SkillButton.SaidSeconds);
        Hud.SkillButton e = Hud.UIBattle.Instance.SkillButtons[1];
        e.OnPress(System.Numerics.Vector2.Zero);
        e.OnRelease(System.Numerics.Vector2.Zero);
        GalleryStage.Run(seconds: 0.2f);
        stage.Shoot("PressedE");
        ModePanelScenes.LayOverTheFirstName(e.SaidNode, e.SaidNode);
        GalleryStage.Run(seconds: 0.5f);
        stage.Shoot("OverAName");
    }

    /// <summary>
    /// The settings opened from a Flag Grab battle, manual attack chosen, and then automatic attack, whose help under the choice
    /// tells that the attack goes by itself.
    /// </summary>
    [GalleryScene]
    private static void UIBattleSettings(GalleryStage stage)
    {
        BattleScenes.Start(GameMode.Flag, info => info.PlayerDatas[0].IsComputer = false);
        GalleryStage.Run(seconds: 1);
        Hud.UIBattleSettings settings = Hud.UIBattleSettings.ShowPopup();
        settings.ToggleAtkMode.IsOn = true;
        GalleryStage.Run(seconds: 0.5f);
        stage.Shoot("Manual");
        settings.ToggleAtkMode2.IsOn = true;
        GalleryStage.Run(seconds: 0.5f);
    }

    /// <summary>The ultimate pressed before it is charged again: its button says how far the charge has come.</summary>
    [GalleryScene]
    private static void UltimateNotYetCharged(GalleryStage stage)
    {
        BattleScenes.Start(GameMode.Kill, info => info.PlayerDatas[0].IsComputer = false);
        GalleryStage.Run(seconds: 1);
        GameStuff.HostPlayer!.RandomChangeValidRole();
        GalleryStage.Run(seconds: 12);
        GameStuff.HostEntity!.Skill!.GetSkillBySlot(2)!.SetStoreState(0, FixedMath.One * 55 / 100);
        Hud.SkillButton ultimate = Hud.UIBattle.Instance.SkillButtons[2];
        ultimate.OnPress(System.Numerics.Vector2.Zero);
        ultimate.OnRelease(System.Numerics.Vector2.Zero);
        GalleryStage.Run(seconds: 0.2f);
        stage.Shoot("Pressed");
    }

    /// <summary>Last Stand with three runes in use and both skill slots full: the card of a third skill at the hero's feet.</summary>
    [GalleryScene]
    private static void DefenseSkillCardOverRunes(GalleryStage stage)
    {
        const uint SkillItem = 59;
        // The own hero is the player's, standing where the skills land rather than walking off as a computer would.
        GameContext context = BattleScenes.Start(GameMode.Defense, info =>
        {
            info.PlayerDatas[0].IsComputer = false;
            info.PlayerDatas[0].CrystalPages.Add(new() { Id = 1, Name = "Page", Crystals = [(1006, 1), (1001, 1), (1007, 1)] });
        });
        GalleryStage.Run(seconds: 3);
        foreach (uint skill in (uint[])[101021, 102021, 101023])
        {
            ComSkillItem.Drop(context, SkillItem, GameStuff.HostEntity!.Transform2D.Pos, radius: 0, skill, isUltimate: false);
            GalleryStage.Run(seconds: 1.5f);
        }
    }

    /// <summary>
    /// The own player in Defense pressing Q on its empty slot, told where the slot's skill comes from; then down, pressing it
    /// again: the words went with the fall, and the press says nothing over the hint to crawl.
    /// </summary>
    [GalleryScene]
    private static void DefenseDownedPressingAnEmptySlot(GalleryStage stage)
    {
        BattleScenes.Start(GameMode.Defense, info => info.PlayerDatas[0].IsComputer = false);
        GalleryStage.Run(seconds: 14);
        PressQ();
        stage.Shoot("BeforeTheFall");
        GameStuff.HostPlayer!.RoleEntity!.Unit!.GoDie(DeathReason.Logic, causer: null);
        GalleryStage.Run(seconds: 1);
        PressQ();

        static void PressQ()
        {
            InputFeed.KeyDown(KeyCode.Q);
            GalleryStage.Run(seconds: 0.2f);
            InputFeed.KeyUp(KeyCode.Q);
            GalleryStage.Run(seconds: 0.3f);
        }
    }

    /// <summary>The own player down in Defense, crawled over a heal pack and a skill that the monsters dropped: the grave reads over them.</summary>
    [GalleryScene]
    private static void DefenseDownedOverPickUps(GalleryStage stage)
    {
        BattleScenes.Start(GameMode.Defense);
        GalleryStage.Run(seconds: 14);
        var player = GameStuff.HostPlayer!;
        player.RoleEntity!.Unit!.GoDie(DeathReason.Logic, causer: null);
        GalleryStage.Run(seconds: 3);
        var grave = player.TmpCtrlEntity!.Transform2D.Pos;
        Drop(HealPackId, grave + new Vector2d(-300_000, -450_000));
        Drop(SkillItemId, grave + new Vector2d(350_000, 300_000));
        GalleryStage.Run(seconds: 1);
    }

    /// <summary>The own player and a team-mate down in Defense, the mate's grave where the hint to crawl stands low: the hint stands under the bar.</summary>
    [GalleryScene]
    private static void DefenseDownedBesideAMate(GalleryStage stage)
    {
        BattleScenes.Start(GameMode.Defense);
        GalleryStage.Run(seconds: 14);
        var player = GameStuff.HostPlayer!;
        var mate = GameStuff.GameContext!.PlayerMgr.PlayerList.First(other => other != player && other.RoleEntity is not null);
        player.RoleEntity!.Unit!.GoDie(DeathReason.Logic, causer: null);
        mate.RoleEntity!.Unit!.GoDie(DeathReason.Logic, causer: null);
        GalleryStage.Run(seconds: 3);

        // The own grave crawled north, and the mate's lying where the own one was, under the hint's low place; the third
        // player keeps off the hint's high place.
        var own = player.TmpCtrlEntity!;
        var spot = own.Transform2D.Pos;
        var north = spot + new Vector2d(300_000, 3_600_000);
        var aside = north + new Vector2d(5_000_000, 0);
        var grave = mate.TmpCtrlEntity!;
        var third = GameStuff.GameContext.PlayerMgr.PlayerList.First(other => other != player && other != mate && other.RoleEntity is not null);
        void LieThere()
        {
            own.Transform2D.Pos = north;
            grave.Transform2D.Pos = spot;
            third.RoleEntity!.Transform2D.Pos = aside;
        }

        BattleScenes.Hold(GameStuff.GameContext, LieThere, seconds: 2);
    }

    /// <summary>The own player brought back in Defense by a team-mate who stood on the grave: the hero is named in the own colour.</summary>
    [GalleryScene]
    private static void DefenseBroughtBack(GalleryStage stage)
    {
        BattleScenes.Start(GameMode.Defense);
        GalleryStage.Run(seconds: 14);
        var player = GameStuff.HostPlayer!;
        var mate = GameStuff.GameContext!.PlayerMgr.PlayerList.First(other => other != player && other.RoleEntity is not null);
        player.RoleEntity!.Unit!.GoDie(DeathReason.Logic, causer: null);
        GalleryStage.Run(seconds: 3);

        var grave = player.TmpCtrlEntity!.Transform2D.Pos;
        var beside = grave + new Vector2d(1_600_000, 0);
        void StandOnTheGrave() => mate.RoleEntity!.Transform2D.Pos = player.TmpCtrlEntity is null ? beside : grave;
        BattleScenes.Hold(GameStuff.GameContext, StandOnTheGrave, seconds: 5);
    }

    /// <summary>The own hero fallen in Knockout with the camp's pool of lives spent: in the wait's place it is told it is out.</summary>
    [GalleryScene]
    private static void KnockoutOutOfLives(GalleryStage stage)
    {
        var config = GameConfig.Instance.HitBackMode!;
        var pool = config.ExtraLifeCnt;
        config.ExtraLifeCnt = 0;
        BattleScenes.Start(GameMode.HitBack);
        config.ExtraLifeCnt = pool;
        GalleryStage.Run(seconds: 3);
        GameStuff.HostPlayer!.RoleEntity!.Unit!.GoDie(DeathReason.Logic, causer: null);
        GalleryStage.Run(seconds: 2);
    }

    private static void Drop(uint id, Vector2d at) =>
        GameStuff.GameContext!.EntityMgr.CreateEntity(new EntityCreateInfo { ResId = id, Pos = at });

    /// <summary>A team-mate down in Defense out of sight, pointed at from the screen's edge by its grave.</summary>
    [GalleryScene]
    private static void DefenseMateDowned(GalleryStage stage)
    {
        BattleScenes.Start(GameMode.Defense);
        GalleryStage.Run(seconds: 14);
        var mate = GameStuff.GameContext!.PlayerMgr.PlayerList.First(player => player != GameStuff.HostPlayer && player.RoleEntity is not null);
        mate.RoleEntity!.Unit!.GoDie(DeathReason.Logic, causer: null);
        GalleryStage.Run(seconds: 4);
    }

    /// <summary>
    /// The place of a player knocked out while the computer played for it, just after the storm's warning: the note of the
    /// computer and the warning give way.
    /// </summary>
    [GalleryScene]
    private static void UIBattlePlayerFinish(GalleryStage stage) => InSurvival(() =>
    {
        Hud.UIHangUpNotify.Show(0);
        Hud.UIBattleFlyTips.Show(Localization.GetText("BattleEvent_13_1", 10), duration: 10);
        GalleryStage.Run(seconds: 0.5f);
        Hud.UIBattlePlayerFinish.ShowSelfFinish(4);
    });

    [GalleryScene("UIBattlePlayerFinishWinner", "UIBattlePlayerFinishBeaten")]
    private static void PlayerFinishAtTheEnd(GalleryStage stage)
    {
        bool won = stage.Name.EndsWith("Winner", StringComparison.Ordinal);
        InSurvival(() =>
        {
            Hud.UIBattlePlayerFinish.ShowSelfFinish(won ? 1u : 3u);
            var winner = new CSDTPvpPlayerStat { Id = "901", UsrName = "Juniper", HeadPic = 102, LastRoleId = 102, KillNum = 9 };
            Hud.UIBattlePlayerFinish.Instance.ShowFinish(won, winner);
        });
    }

    /// <summary>The Survival screens show over the battle they end.</summary>
    private static void InSurvival(Action show)
    {
        BattleScenes.Start(GameMode.Survival);
        GalleryStage.Run(seconds: 8);
        show();
        GalleryStage.Run(seconds: 2);
    }

    private static GalleryLobby QuickStart(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        HallState.Instance.ReqPvpMatch(PVPMODE.ModeMain);
        return lobby;
    }

    private static void InLobby(GalleryStage stage, Action show)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        show();
        lobby.Run(2);
    }
}
