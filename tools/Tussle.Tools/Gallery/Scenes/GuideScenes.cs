using System.Numerics;
using Msg;
using Tussle.Battle.Entities;
using Tussle.Battle.Modes;
using Tussle.Client.Flow;
using Tussle.Client.Guide;
using Tussle.Client.Lobby.Runes;
using Tussle.Client.World;
using Tussle.Core.Numerics;
using Tussle.Data.Runes;
using Tussle.Engine.Effects;
using Tussle.Engine.Input;
using Tussle.Engine.Scene;
using Tussle.Engine.UI;
using Tussle.Server.Hall;

namespace Tussle.Tools.Gallery.Scenes;

/// <summary>The tutorial's overlays, as its shipped guides show them to a new player.</summary>
internal static class GuideScenes
{
    [GalleryScene]
    private static void UIPortraitDialog(GalleryStage stage) => FirstBattle(stage, _ => { });

    /// <summary>Pip's first words in the team fight, beside the skill buttons.</summary>
    [GalleryScene("UIPortraitDialog-TeamFight")]
    private static void TeamFightDialog(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage, (_, account) => account.FinishedGuides = [GuideIds.Basics]);
        lobby.RunUntil(() => Client.Guide.UIPortraitDialog.HasInstance);
        lobby.Run(1);
    }

    [GalleryScene]
    private static void UIGuideHand(GalleryStage stage) => FirstBattle(stage, lobby =>
    {
        ContinueDialog(lobby);
        lobby.RunUntil(() => Client.Guide.UIGuideHand.HasInstance);
        lobby.Run(0.5f);
    });

    [GalleryScene]
    private static void UIGuideAttackDialog(GalleryStage stage) => FirstBattle(stage, lobby =>
    {
        ContinueDialog(lobby);
        WalkUntil(lobby, () => Client.Guide.UIGuideAttackDialog.HasInstance);
        lobby.Run(1.6f);
        stage.Shoot("Running");
        lobby.Run(5);
    });

    [GalleryScene]
    private static void UIGuideTips(GalleryStage stage) => FirstBattle(stage, lobby =>
    {
        ContinueDialog(lobby);
        WalkUntil(lobby, () => Client.Guide.UIGuideAttackDialog.HasInstance);
        lobby.RunUntil(() => Client.Guide.UIGuideAttackDialog.Instance.IsContinueEnabled);
        Client.Guide.UIGuideAttackDialog.Instance.OnClickContinue();
        lobby.Run(1);
        stage.Shoot("Crate");

        // The player's shots are not in the scene, so the crate breaks by itself.
        GuideClip.GetMapEntity(1)?.DestroySelf();
        lobby.RunUntil(() => Client.Guide.UIGuideTips.HasInstance && Client.Guide.UIGuideTips.Instance.Msg.Value == Localization.GetText("Guide_1_Skill"));
        lobby.Run(0.6f);
    });

    /// <summary>The enemy come to hold the zone, standing under the pointer over the end of the arrows, which fades over it.</summary>
    [GalleryScene("UIGuideTips-EnemyUnderThePointer")]
    private static void EnemyUnderThePointer(GalleryStage stage) => FirstBattle(stage, lobby =>
    {
        // To the zone's western edge.
        Entity host = ToTheZonesPath(lobby);
        Vector2d besideTheZone = new(FixedMath.FloatToFix(18.3f), FixedMath.FloatToFix(5.5f));
        lobby.RunUntil(() =>
        {
            host.Transform2D.Pos = besideTheZone;
            return GuideManager.Instance.CurrentGuide?.GetPathIndicator(ZonePathId) is not null && EnemyOf(host) is not null;
        });
        Vector2 end = GuideManager.Instance.CurrentGuide!.GetPathIndicator(ZonePathId)!.Route[^1];
        Vector2d underThePointer = new(FixedMath.FloatToFix(end.X), FixedMath.FloatToFix(end.Y + 0.3f));
        Entity enemy = EnemyOf(host)!;
        void StandThere()
        {
            host.Transform2D.Pos = besideTheZone;
            enemy.Transform2D.Pos = underThePointer;
        }

        GameStuff.GameContext!.FrameActionCallback += StandThere;
        lobby.Run(1);
    });

    /// <summary>The newcomer knocked out in the zone while the enemy stands in it: the guide holds the zone still meanwhile.</summary>
    [GalleryScene("UICtrlAreaInfo-HeldWhileDown")]
    private static void ZoneHeldWhileDown(GalleryStage stage) => FirstBattle(stage, lobby =>
    {
        Entity host = ToTheZonesPath(lobby);

        // In the zone until the enemy has come into it too, and then down there.
        Vector2d inTheZone = new(FixedMath.FloatToFix(20.5f), FixedMath.FloatToFix(5.5f));
        var area = ((ICtrlAreaMonitor)GameStuff.GameContext!).CtrlArea!;
        lobby.RunUntil(() =>
        {
            host.Transform2D.Pos = inTheZone;
            return area.CurrentOccupyingCamp == AreaPresence.Contested;
        });
        Entity enemy = EnemyOf(host)!;
        var hit = new AttackInfo { Attacker = enemy, AtkType = AttackType.NormalAtk, AttackPoint = host.Unit!.HpAttr.MaxValue * 100, CanKill = true };
        host.Unit!.BeAttack(ref hit);
        lobby.Run(3);
    });

    /// <summary>Pip's tip to walk into the glowing zone once the gate is down, the camera back from showing the zone.</summary>
    [GalleryScene("UIGuideTips-TheZone")]
    private static void TheZone(GalleryStage stage) => FirstBattle(stage, lobby =>
    {
        ToTheZonesPath(lobby);
        lobby.RunUntil(() => Client.Guide.UIGuideTips.HasInstance && Client.Guide.UIGuideTips.Instance.Msg.Value == Localization.GetText("Guide_1_Zone"));
        lobby.Run(3);
    });

    /// <summary>
    /// The newcomer's hero in front of the boots that the crate dropped: first just short of where they are taken, drawn
    /// below them, then a cell and a half in front of them, drawn over them, where they are taken.
    /// </summary>
    [GalleryScene("UIGuideTips-InFrontOfTheBoots")]
    private static void InFrontOfTheBoots(GalleryStage stage) => FirstBattle(stage, lobby =>
    {
        // Broken open, so that it drops the boots, which come down from the sky.
        CastTheSkillAtItsTip(lobby, () => GuideClip.GetMapEntity(1)?.Unit?.GoDie(DeathReason.Hp, causer: null));
        lobby.Run(4);

        Entity host = GameStuff.HostEntity!;
        var spot = new Vector2d(FixedMath.FloatToFix(12.5f), FixedMath.FloatToFix(7.5f - 1.9f));
        void StandThere() => host.Transform2D.Pos = spot;
        GameStuff.GameContext!.FrameActionCallback += StandThere;
        lobby.Run(1);
        stage.Shoot("Short");
        spot = new Vector2d(FixedMath.FloatToFix(12.5f), FixedMath.FloatToFix(7.5f - 1.6f));
        lobby.Run(0.1f);
        GameStuff.GameContext.FrameActionCallback -= StandThere;
        lobby.Run(1);
    });

    private const uint ZonePathId = 2;

    /// <summary>
    /// Plays the first tutorial on from its start past the crate, the new skill and what the crate dropped, up to where Pip
    /// leads the newcomer to the zone, and gives the newcomer's hero.
    /// </summary>
    private static Entity ToTheZonesPath(GalleryLobby lobby)
    {
        CastTheSkillAtItsTip(lobby, () => GuideClip.GetMapEntity(1)?.DestroySelf());

        // Onto what the crate dropped, and past Pip's words on the new skills.
        Entity host = GameStuff.HostEntity!;
        Vector2d onTheDrop = new(FixedMath.FloatToFix(12.5f), FixedMath.FloatToFix(7.5f));
        lobby.RunUntil(() =>
        {
            host.Transform2D.Pos = onTheDrop;
            return Client.Guide.UIPortraitDialog.HasInstance;
        });
        lobby.Run(1);
        ContinueDialog(lobby);
        return host;
    }

    /// <summary>
    /// Plays the first tutorial on from its start until the crate is to be shot, breaks the crate as given (the player's shots
    /// are not in the scene), and casts the skill that Pip's next tip asks for.
    /// </summary>
    private static void CastTheSkillAtItsTip(GalleryLobby lobby, Action breakTheCrate)
    {
        ContinueDialog(lobby);
        WalkUntil(lobby, () => Client.Guide.UIGuideAttackDialog.HasInstance);
        lobby.RunUntil(() => Client.Guide.UIGuideAttackDialog.Instance.IsContinueEnabled);
        Client.Guide.UIGuideAttackDialog.Instance.OnClickContinue();
        lobby.Run(1);
        breakTheCrate();
        lobby.RunUntil(() => Client.Guide.UIGuideTips.HasInstance && Client.Guide.UIGuideTips.Instance.Msg.Value == Localization.GetText("Guide_1_Skill"));
        InputFeed.KeyDown(KeyCode.Q);
        lobby.Run(0.2f);
        InputFeed.KeyUp(KeyCode.Q);
        lobby.Run(1);
    }

    private static Entity? EnemyOf(Entity host) => GameStuff.GameContext?.PlayerMgr.PlayerList
        .Select(player => player.RoleEntity).OfType<Entity>().FirstOrDefault(hero => hero.CampId != host.CampId);

    [GalleryScene]
    private static void UIGuideIconTips(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage, (work, account) =>
        {
            account.FinishedGuides = [GuideIds.Basics, GuideIds.TeamBattle, GuideIds.QuickStart];
            work.Grant(account, [Goods.Award(ITEMTYPE.Crystal, 1003, 1)]);
        });
        lobby.RunUntil(() => Client.Guide.UIHighlightArea.HasInstance);
        lobby.Run(1);
        stage.Shoot("Lobby");
        var driver = new UIDriver(() => lobby.Run(0.04f));
        driver.ClickAt(driver.CentreOf("Friends"));
        lobby.Run(0.3f);
        stage.Shoot("Elsewhere");
        lobby.Run(Tussle.Client.Guide.UIHighlightArea.PressHereFirstSeconds);
        driver.Click("Runes");
        RunUntilTip(lobby, "Guide_5_Pick");
        stage.Shoot("Pick");

        // A celebration that comes up meanwhile stands over Pip, who comes back once it is closed.
        UIHallRuneUpgrade.ShowRuneGenLvUpgrade(RuneDataMgr.Instance.GenLv);
        lobby.Run(4);
        stage.Shoot("PickUnderPopup");
        UIHallRuneUpgrade.DestroyInstance();
        lobby.Run(0.5f);
        stage.Shoot("PickAgain");
        driver.Click("Free/Viewport/Content/0");
        RunUntilTip(lobby, "Guide_5_Equip");
    }

    private const string EquipPrefix = "UIGuideIconTips-Equip";

    // The rune step's Equip with a fuller list, whose rows reach down the list's foot.
    private static IEnumerable<string> EquipNames => [$"{EquipPrefix}4", $"{EquipPrefix}8"];

    [GalleryScene(NamesFrom = nameof(EquipNames))]
    private static void EquipWithMoreRunes(GalleryStage stage)
    {
        uint[] ids = [1003, 1004, 1001, 1002, 1005, 1006, 1007, 1008];
        int runes = int.Parse(stage.Name[EquipPrefix.Length..], System.Globalization.CultureInfo.InvariantCulture);
        GalleryLobby lobby = GalleryLobby.Enter(stage, (work, account) =>
        {
            account.FinishedGuides = [GuideIds.Basics, GuideIds.TeamBattle, GuideIds.QuickStart];
            work.Grant(account, [.. ids.Take(runes).Select(id => Goods.Award(ITEMTYPE.Crystal, (int)id, 1))]);
        });
        lobby.RunUntil(() => Client.Guide.UIHighlightArea.HasInstance);
        lobby.Run(1);
        var driver = new UIDriver(() => lobby.Run(0.04f));
        driver.Click("Runes");
        RunUntilTip(lobby, "Guide_5_Pick");
        driver.Click("Free/Viewport/Content/0");
        RunUntilTip(lobby, "Guide_5_Equip");
    }

    /// <summary>The task guide, once the player has done a daily task: the way to the tasks, and then the claim.</summary>
    [GalleryScene("UIGuideIconTips-Tasks")]
    private static void TaskGuide(GalleryStage stage)
    {
        string playerId = "";
        GalleryLobby lobby = GalleryLobby.Enter(stage, (_, account) =>
        {
            account.FinishedGuides = [GuideIds.Basics, GuideIds.TeamBattle, GuideIds.QuickStart];
            playerId = account.Id;
        });
        TaskScenes.Settle(lobby, playerId, win: true, kills: 6, mvp: true);
        RunUntilTip(lobby, "Guide_4_Tasks");
        stage.Shoot("Button");

        var driver = new UIDriver(() => lobby.Run(0.04f));
        driver.ClickAt(driver.CentreOf("Custom"));
        lobby.Run(0.3f);
        stage.Shoot("Elsewhere");
        lobby.Run(Tussle.Client.Guide.UIHighlightArea.PressHereFirstSeconds);
        driver.Click("Tasks");
        RunUntilTip(lobby, "Guide_4_Claim");
    }

    /// <summary>The way into a real match, right after the tutorial's two battles.</summary>
    [GalleryScene("UIGuideIconTips-QuickStart")]
    private static void QuickStartGuide(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage, (_, account) => account.FinishedGuides = [GuideIds.Basics, GuideIds.TeamBattle]);
        RunUntilTip(lobby, "Guide_3_QuickStart");
        lobby.Run(1);
        stage.Shoot();

        // A press elsewhere reaches nothing, and says which button comes first.
        var driver = new UIDriver(() => lobby.Run(0.04f));
        driver.ClickAt(driver.CentreOf("Custom"));
        lobby.Run(0.3f);
        stage.Shoot("Elsewhere");
    }

    /// <summary>The role guide, once the first role can be raised with the player's soul crystals: the roles, and the upgrade.</summary>
    [GalleryScene("UIGuideIconTips-Roles")]
    private static void RoleGuide(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage, (work, account) =>
        {
            account.FinishedGuides = [GuideIds.Basics, GuideIds.TeamBattle, GuideIds.QuickStart];
            work.Grant(account, [Goods.Award(ITEMTYPE.Role, 101), Goods.Award(ITEMTYPE.SoulCrystal, 5000)]);
        });
        RunUntilTip(lobby, "Guide_6_Roles");
        stage.Shoot("Button");
        var driver = new UIDriver(() => lobby.Run(0.04f));
        driver.ClickAt(driver.CentreOf("Custom"));
        lobby.Run(0.3f);
        stage.Shoot("Elsewhere");
        lobby.Run(Tussle.Client.Guide.UIHighlightArea.PressHereFirstSeconds);
        driver.Click("Roles");
        RunUntilTip(lobby, "Guide_6_Upgrade");
        stage.Shoot("Upgrade");

        // The role's own page, opened from its card instead: the card's frame stays off it.
        new UIDriver(() => lobby.Run(0.04f)).Click($"RoleItem_{GuideIds.RoleLevelRole}");
        lobby.Run(1.1f);
    }

    [GalleryScene]
    private static void UIHighlightArea(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage, (_, account) => account.FinishedGuides = [GuideIds.Basics, GuideIds.TeamBattle]);
        lobby.RunUntil(() => Client.Guide.UIHighlightArea.HasInstance);
        lobby.Run(1.1f);
    }

    [GalleryScene]
    private static void UICircleSelectionArea(GalleryStage stage)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage);
        Client.Guide.UICircleSelectionArea.Show(SceneGraph.Find("Runes"), null);
        Client.Guide.UISelectionArea.Show(SceneGraph.Find("QuickStart"));
        Client.Guide.UIGuideTips.Show(SceneGraph.Find("Runes"), Pivot.Right, 60, 0, Localization.GetText("Guide_5_Runes"));
        lobby.Run(1);
    }

    /// <summary>A new player right after naming, in the first tutorial battle.</summary>
    private static void FirstBattle(GalleryStage stage, Action<GalleryLobby> play)
    {
        GalleryLobby lobby = GalleryLobby.Enter(stage, (_, account) => account.FinishedGuides = []);
        lobby.RunUntil(() => BattleRunState.IsInstanceActive && Client.Guide.UIPortraitDialog.HasInstance);
        lobby.Run(1);
        play(lobby);
    }

    private static void ContinueDialog(GalleryLobby lobby)
    {
        new UIDriver(() => lobby.Run(0.04f)).Click(Client.Guide.UIPortraitDialog.Instance.BgMask.Node);
        lobby.Run(0.5f);
    }

    /// <summary>Runs until the mentor says the words of the key, and a moment longer for the highlight to settle.</summary>
    private static void RunUntilTip(GalleryLobby lobby, string key)
    {
        string words = Localization.GetText(key);
        lobby.RunUntil(() => Client.Guide.UIGuideIconTips.HasInstance && Client.Guide.UIGuideIconTips.Instance.Msg.Value == words
            || Client.Guide.UIGuideTips.HasInstance && Client.Guide.UIGuideTips.Instance.Msg.Value == words);
        lobby.Run(1);
    }

    private static void WalkUntil(GalleryLobby lobby, Func<bool> condition)
    {
        InputFeed.KeyDown(KeyCode.D);
        lobby.RunUntil(condition);
        InputFeed.KeyUp(KeyCode.D);
    }
}
