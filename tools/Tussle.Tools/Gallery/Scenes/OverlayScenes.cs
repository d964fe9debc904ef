using System.Numerics;
using Tussle.Battle.Entities;
using Tussle.Battle.Kernel;
using Tussle.Battle.Maps;
using Tussle.Battle.Modes;
using Tussle.Client.Hud;
using Tussle.Client.World;
using Tussle.Core.Numerics;
using Tussle.Data.Tables;
using Tussle.Engine.Scene;

namespace Tussle.Tools.Gallery.Scenes;

/// <summary>The tips and small windows that lie over a running battle.</summary>
internal static class OverlayScenes
{
    [GalleryScene]
    private static void BattleOverlays(GalleryStage stage)
    {
        // The own player wears a page of runes, so the scoreboard shows their pictures, levels and names, the longest names
        // of each language among them; a slot is left empty.
        GameContext context = BattleScenes.Start(GameMode.Kill, info => info.PlayerDatas[0].CrystalPages.Add(new()
        {
            Id = 1,
            Name = "Page",
            Crystals = [(1006, 1u), (1003, 4u), (1005, 9u), (1013, 2u), (1015, 3u)],
        }));
        GalleryStage.Run(seconds: 9);
        BattlePlayer host = GameStuff.HostPlayer!;
        Client.Hud.UIBattle.Instance.BattleTips.AddTips(host, context.PlayerMgr.GetTeam(2)!.PlayerList[0], Localization.GetText("BattleTips_Kill"));
        UIBattleFlyTips.Show(Localization.GetText("KS_First"), duration: 1);
        BattleHost.View.ShowSignal(new BattleSignal(host, 1));
        UIBattleEventTips.Show(host, Localization.GetText("Signal_0_1"), evtType: 0, hideTime: 1);
        UIBattleEventTips2.Show(host.CampId, Localization.GetText("OneMiniteLeft"), hideTime: 1);
        Client.Hud.UIBattle.Instance.Node.GetComponentInChildren<UIBattleShowKill>()!.AddKillData(host.UserId, 101, host.UserName, 2, selfCamp: true);
        GalleryStage.Run(seconds: 0.5f);
        stage.Shoot();

        UIPlayerStatistics.ShowPopup();
        GalleryStage.Run(seconds: 0.5f);
        stage.Shoot("Statistics");
        UIPlayerStatistics.DestroyInstance();

        UIBattleSettings.ShowPopup();
        GalleryStage.Run(seconds: 0.5f);
        stage.Shoot("Settings");
    }

    /// <summary>
    /// A kill banner and a flying tip together while the camera stops short of following the own hero, two cells and a half
    /// below the screen's middle: they leave the hero in sight, over its head, under its feet or on either side of it.
    /// </summary>
    [GalleryScene]
    private static void BannersBelowTheMiddle(GalleryStage stage)
    {
        BattleScenes.Start(GameMode.Kill, info => info.PlayerDatas[0].IsComputer = false);
        GalleryStage.Run(seconds: 9);
        BattleCamera camera = BattleCamera.Instance!;
        Vector3 feet = GameStuff.HostEntity!.PerformerCtrl.CurPos;
        float view = camera.CtrlCamera.OrthographicSize;
        camera.LimitRect = Rect.FromMinMax(new Vector2(feet.X - 100, feet.Y + 2.5f - view), new Vector2(feet.X + 100, feet.Y + 100));
        GalleryStage.Run(seconds: 2);
        Client.Hud.UIBattle.Instance.Node.GetComponentInChildren<UIBattleShowKill>()!.AddKillData("7", 101, "Pip", 1, selfCamp: true);
        UIBattleFlyTips.Show(Localization.GetText("OneMiniteLeft"), duration: 3);
        GalleryStage.Run(seconds: 0.05f);
        stage.Shoot("Entering");

        GalleryStage.Run(seconds: 0.5f);
        stage.Shoot();
    }

    /// <summary>Showdown's crown as it appears, which its flying tip names and says what it is good for.</summary>
    [GalleryScene]
    private static void CrownAppears(GalleryStage stage)
    {
        GameContext context = BattleScenes.Start(GameMode.Kill, info => info.PlayerDatas[0].IsComputer = false);
        var showdown = (Tussle.Battle.Modes.KillModeContext)context;
        while (showdown.Artifact is null)
        {
            GalleryStage.Run(seconds: 1);
        }

        GalleryStage.Run(seconds: 1.5f);
        stage.Shoot();
    }

    /// <summary>
    /// The camp's banner as three enemies stand one under another below the own hero, where neither above nor below them is
    /// free: it steps aside off their bodies and names.
    /// </summary>
    [GalleryScene]
    private static void BannerBesideTheEnemies(GalleryStage stage)
    {
        GameContext context = BattleScenes.Start(GameMode.Kill, info => info.PlayerDatas.ForEach(player => player.IsComputer = false));
        GalleryStage.Run(seconds: 7);
        Entity host = GameStuff.HostEntity!;
        List<Entity> enemies = [.. context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>()
            .Where(hero => hero.CampId != host.CampId)];
        for (int k = 0; k < enemies.Count; k++)
        {
            enemies[k].Transform2D.Pos = host.Transform2D.Pos - new Vector2d(0, (FixedMath.One * 3 / 5) + (FixedMath.One * 7 / 5 * k));
        }

        UIBattleEventTips2.Show(host.CampId, string.Format(Localization.GetText("BattleEvent_10_2"), Localization.GetText("Entity_4810_Name")), hideTime: 30);
        GalleryStage.Run(seconds: 0.5f);
        stage.Shoot();
    }

    /// <summary>
    /// The wait for the own revival and a kill banner under it, as three enemies stand one under another below the fallen spot:
    /// the wait keeps to its place and the banner steps aside off the enemies.
    /// </summary>
    [GalleryScene]
    private static void FallenBannerBesideTheEnemies(GalleryStage stage)
    {
        FallenWithTheEnemiesUnderTheWait();
        GalleryStage.Run(seconds: 1);
        stage.Shoot();
    }

    /// <summary>
    /// The same, and a flying tip that comes in as the enemies walk off: once they have gone, the banner and the tip come to
    /// rest in line with the wait, though the banner stood aside as the tip flew in.
    /// </summary>
    [GalleryScene]
    private static void FallenTipInLineOnceTheEnemiesLeave(GalleryStage stage)
    {
        List<Entity> enemies = FallenWithTheEnemiesUnderTheWait();
        GalleryStage.Run(seconds: 1);
        UIBattleFlyTips.Show(Localization.GetText("BattleEvent_10_4"), duration: 3);
        GalleryStage.Run(seconds: 0.1f);
        enemies.ForEach(enemy => enemy.Transform2D.Pos += new Vector2d(FixedMath.One * 40, 0));
        GalleryStage.Run(seconds: 1);
        stage.Shoot();
    }

    /// <summary>A Kill battle of the own hero alone, fallen, the enemies one under another below the spot, a kill banner shown.</summary>
    private static List<Entity> FallenWithTheEnemiesUnderTheWait()
    {
        GameContext context = BattleScenes.Start(GameMode.Kill, info =>
        {
            info.PlayerDatas.ForEach(player => player.IsComputer = false);
            info.PlayerDatas.RemoveAll(player => player != info.PlayerDatas[0] && player.CampId == info.PlayerDatas[0].CampId);
        });
        GalleryStage.Run(seconds: 7);
        Entity host = GameStuff.HostEntity!;
        Vector2d spot = host.Transform2D.Pos;
        host.Unit!.GoDie(DeathReason.Hp, causer: null);
        GalleryStage.Run(seconds: 1.5f);
        List<Entity> enemies = [.. context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>()
            .Where(hero => hero.CampId != host.CampId)];
        for (int k = 0; k < enemies.Count; k++)
        {
            enemies[k].Transform2D.Pos = spot - new Vector2d(0, (FixedMath.One * 8 / 5) + (FixedMath.One * 7 / 5 * k));
        }

        Client.Hud.UIBattle.Instance.Node.GetComponentInChildren<UIBattleShowKill>()!.AddKillData("7", 101, "Pip", 2, selfCamp: false);
        return enemies;
    }

    /// <summary>
    /// A Hot Zone's kill banner and flying tip while a tutorial's tip stands high in the upper right corner, where it goes
    /// while what it points at lies under its own place low down: they keep below the tip, clear of it and of the mode's panel.
    /// </summary>
    [GalleryScene]
    private static void BannersUnderARaisedTip(GalleryStage stage)
    {
        BattleScenes.Start(GameMode.CtrlArea, info => info.PlayerDatas[0].IsComputer = false);
        GalleryStage.Run(seconds: 9);
        Client.Guide.UIGuideTips.Show(Tussle.Engine.Effects.Pivot.RightTop, -12, -60, Localization.GetText("Guide_1_Zone"));
        Client.Hud.UIBattle.Instance.Node.GetComponentInChildren<UIBattleShowKill>()!.AddKillData("7", 101, "Pip", 1, selfCamp: true);
        UIBattleFlyTips.Show(Localization.GetText("BattleEvent_2_1"), duration: 3);
        GalleryStage.Run(seconds: 0.5f);
        stage.Shoot();
    }

    /// <summary>
    /// A heal, a score and a state's word over the own hero, as they pop and as they rise: they begin over its name and the
    /// badge over it, which stay readable. Then blows one after another, whose numbers stand at its head and let the name
    /// read through them, and again under a bounty's badge, whose count they keep under.
    /// </summary>
    [GalleryScene]
    private static void OwnHeroTexts(GalleryStage stage)
    {
        BattleScenes.Start(GameMode.Kill, info => info.PlayerDatas[0].IsComputer = false);
        GalleryStage.Run(seconds: 9);
        Entity host = GameStuff.HostEntity!;

        // Out on the field, where the camera has the hero in the middle of the screen.
        host.Transform2D.SetPosition(host.Transform2D.Pos + new Vector2d(4 * FixedMath.One, -4 * FixedMath.One), TransformType.Warp);
        GalleryStage.Run(seconds: 1.5f);
        GameStuff.ShowRecover(host.Unit!, 12 * FixedMath.One, host);
        GameStuff.ShowScore(host, 5);
        BattleHost.View.ShowHostTip(host, "StateFloatText_HitFly");
        GalleryStage.Run(seconds: 0.1f);
        stage.Shoot();

        GalleryStage.Run(seconds: 0.4f);
        stage.Shoot("Risen");

        GalleryStage.Run(seconds: 1.5f);
        for (int blow = 0; blow < 3; blow++)
        {
            GameStuff.ShowAttackInfo(host.Unit!, new AttackInfo { Damage = (15 + blow) * FixedMath.One });
            GalleryStage.Run(seconds: 0.15f);
        }

        stage.Shoot("Struck");

        // With a bounty, the numbers keep under the badge's count.
        GameStuff.HostPlayer!.ChangeModeScore(1);
        GalleryStage.Run(seconds: 1.5f);
        for (int blow = 0; blow < 3; blow++)
        {
            GameStuff.ShowAttackInfo(host.Unit!, new AttackInfo { Damage = (97 + blow) * FixedMath.One });
            GalleryStage.Run(seconds: 0.2f);
        }

        stage.Shoot("StruckWithABounty");
    }

    /// <summary>
    /// The own quick phrase over the own name, and a heal and a score as it shows: they rise over its words. Then the phrase
    /// said over a heal already rising: the heal does not show over its words.
    /// </summary>
    [GalleryScene]
    private static void HealOverTheOwnPhrase(GalleryStage stage)
    {
        BattleScenes.Start(GameMode.Kill, info => info.PlayerDatas[0].IsComputer = false);
        GalleryStage.Run(seconds: 9);
        Entity host = GameStuff.HostEntity!;
        host.Transform2D.SetPosition(host.Transform2D.Pos + new Vector2d(4 * FixedMath.One, -4 * FixedMath.One), TransformType.Warp);
        GalleryStage.Run(seconds: 1.5f);
        UIHud.Instance.AddBubbleText(host, Localization.GetText("Signal_0_1"), BattleSignal.ShowSeconds);
        GalleryStage.Run(seconds: 0.2f);
        GameStuff.ShowRecover(host.Unit!, 12 * FixedMath.One, host);
        GameStuff.ShowScore(host, 5);
        GalleryStage.Run(seconds: 0.3f);
        stage.Shoot();

        GalleryStage.Run(seconds: 4);
        GameStuff.ShowRecover(host.Unit!, 12 * FixedMath.One, host);
        GalleryStage.Run(seconds: 0.2f);
        UIHud.Instance.AddBubbleText(host, Localization.GetText("Signal_0_2"), BattleSignal.ShowSeconds);
        GalleryStage.Run(seconds: 0.2f);
        stage.Shoot("SaidOverAHeal");
    }

    /// <summary>A mate stands just above the own hero as it says a quick phrase: the bubble rises over the mate's name.</summary>
    [GalleryScene]
    private static void PhraseUnderAMatesName(GalleryStage stage)
    {
        GameContext context = BattleScenes.Start(GameMode.Kill, info => info.PlayerDatas[0].IsComputer = false);
        GalleryStage.Run(seconds: 9);
        Entity host = GameStuff.HostEntity!;
        Entity mate = context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>()
            .First(hero => hero != host && hero.CampId == host.CampId);
        Vector2d spot = host.Transform2D.Pos + new Vector2d(4 * FixedMath.One, -4 * FixedMath.One);
        void Stand()
        {
            host.Transform2D.Pos = spot;
            mate.Transform2D.Pos = spot + new Vector2d(FixedMath.One / 5, FixedMath.One * 3 / 4);
        }

        for (int second = 0; second < 5; second++)
        {
            Stand();
            GalleryStage.Run(seconds: 0.2f);
        }

        UIHud.Instance.AddBubbleText(host, Localization.GetText("Signal_0_1"), BattleSignal.ShowSeconds);
        Stand();
        GalleryStage.Run(seconds: 0.2f);
        stage.Shoot();
    }

    /// <summary>
    /// The own hero near the field's top in the last seconds, carrying the crown: its name, badge and bar stay over its head,
    /// the crown over them, and the count fades over both, while a heal shows over the hero.
    /// </summary>
    [GalleryScene]
    private static void CrownCarrierInTheLastSeconds(GalleryStage stage)
    {
        const uint Crown = 4810;
        GameContext context = BattleScenes.Start(GameMode.Kill, info => info.PlayerDatas[0].IsComputer = false);
        GalleryStage.Run(seconds: 9);
        Entity host = GameStuff.HostEntity!;
        Vector2d high = new(context.Map.Width * FixedMath.One / 2, (context.Map.Height - 3) * FixedMath.One);
        host.Transform2D.SetPosition(high, TransformType.Warp);
        var crown = context.Spawn(Crown, high)!.GetComponent<ComCarryItem>()!;
        host.GetComponent<ComCarryPackage>()!.Carry(crown);
        UICountDown.Instance.CountDown = new LastSeconds();
        GalleryStage.Run(seconds: 1.5f);
        GameStuff.ShowRecover(host.Unit!, 36 * FixedMath.One, host);
        GalleryStage.Run(seconds: 0.2f);
        stage.Shoot();
    }

    /// <summary>A count-down that stands still at its last five seconds.</summary>
    private sealed class LastSeconds : ICountDown
    {
        public int CountDownMs => 5_000;
    }

    /// <summary>A full page of runes above the bottom row while the hero fights, with the bag open, and while it waits to come
    /// back, when Change role shows; then a page of one rune.</summary>
    [GalleryScene]
    private static void BattleRunes(GalleryStage stage)
    {
        uint[] fullPage = [1001, 1002, 1003, 1007, 1008, 1010];
        BattleScenes.Start(GameMode.Kill, info => info.PlayerDatas[0].CrystalPages =
        [
            new() { Id = 1, Name = "Six", Crystals = [.. fullPage.Select(id => (id, 1u))] },
            new() { Id = 2, Name = "One", Crystals = [(1006, 1u)] },
        ]);
        GalleryStage.Run(seconds: 6);
        Client.Hud.UIBattle.Instance.OpenItemsCallBack();
        GalleryStage.Run(seconds: 0.5f);
        stage.Shoot();

        GameStuff.HostPlayer!.RoleEntity!.Unit!.GoDie(DeathReason.Hp, causer: null);
        GalleryStage.Run(seconds: 1.5f);
        stage.Shoot("Waiting");

        // One rune, as a newcomer has: it stands by the bag rather than out in the field.
        GalleryStage.Run(seconds: 5);
        Client.Hud.UIBattle.Instance.OnCrystalPageChange(1);
        GalleryStage.Run(seconds: 1);
        stage.Shoot("One");
    }

    /// <summary>The runes with the longest names in every language, in Last Stand, whose skill buttons stay empty.</summary>
    [GalleryScene]
    private static void BattleRunesLastStand(GalleryStage stage)
    {
        uint[] longestNames = [1003, 1012, 1013, 1015, 1021, 1022];
        BattleScenes.Start(GameMode.Defense, info => info.PlayerDatas[0].CrystalPages =
        [
            new() { Id = 1, Name = "Long", Crystals = [.. longestNames.Select(id => (id, 1u))] },
        ]);
        GalleryStage.Run(seconds: 6);
    }

    /// <summary>The wait for the own hero's revival, with a kill banner under it, and the scoreboard's card of the fallen hero.</summary>
    [GalleryScene]
    private static void BattleRevive(GalleryStage stage)
    {
        BattleScenes.Start(GameMode.Kill);
        GalleryStage.Run(seconds: 9);
        BattlePlayer host = GameStuff.HostPlayer!;
        host.RoleEntity!.Unit!.GoDie(DeathReason.Hp, causer: null);
        GalleryStage.Run(seconds: 1.5f);
        Client.Hud.UIBattle.Instance.Node.GetComponentInChildren<UIBattleShowKill>()!.AddKillData("7", 101, "Pip", 2, selfCamp: false);
        GalleryStage.Run(seconds: 0.5f);
        stage.Shoot();

        UIPlayerStatistics.ShowPopup();
        GalleryStage.Run(seconds: 0.5f);
        stage.Shoot("Statistics");
        UIPlayerStatistics.DestroyInstance();
    }

    /// <summary>The own hero down in Last Stand, waiting by its grave for a team mate to help it up.</summary>
    [GalleryScene]
    private static void BattleDownedLastStand(GalleryStage stage)
    {
        BattleScenes.Start(GameMode.Defense);
        GalleryStage.Run(seconds: 9);
        GameStuff.HostPlayer!.RoleEntity!.Unit!.GoDie(DeathReason.Hp, causer: null);
        GalleryStage.Run(seconds: 2.5f);
        stage.Shoot();

        var grave = GameStuff.HostPlayer.TmpCtrlEntity!;
        grave.Transform2D.SetPosition(grave.Transform2D.Pos + new Vector2d(-4 * FixedMath.One, 0), TransformType.Warp);
        GalleryStage.Run(seconds: 1.5f);
        stage.Shoot("Crawled");
    }

    /// <summary>The idle player's warning with its seconds, and then the computer's take-over, over a running battle.</summary>
    [GalleryScene]
    private static void UIHangUpNotify(GalleryStage stage)
    {
        BattleScenes.Start(GameMode.Kill);
        GalleryStage.Run(seconds: 9);
        Client.Hud.UIHangUpNotify.Show(4.5f);
        GalleryStage.Run(seconds: 0.5f);
        stage.Shoot();

        Client.Hud.UIHangUpNotify.Show(0);
        GalleryStage.Run(seconds: 0.5f);
        stage.Shoot("Active");
    }

    /// <summary>Every role levels up by experience here, as it would in a mode that has levels, and the own one has points.</summary>
    [GalleryScene]
    private static void UIAttrUpgrade(GalleryStage stage)
    {
        Dictionary<uint, ComResData[]> stored = [];
        foreach (uint roleId in new BattleTables().RoleList)
        {
            EntityRes role = ResMetaManager<EntityRes>.Instance.GetRes(roleId)!;
            stored[roleId] = role.ComMetas;
            role.ComMetas = [.. role.ComMetas, new ComResData { Type = typeof(ComExpUpgrade), Meta = CreateExpUpgrade() }];
        }

        try
        {
            BattleScenes.Start(GameMode.Kill);
            GalleryStage.Run(seconds: 9);
            ComUpgrade upgrade = GameStuff.HostPlayer!.RoleEntity!.Upgrade!;
            upgrade.Level = 5;
            upgrade.UpgradeAttr(AttrType.MaxHp);
            upgrade.UpgradeAttr(AttrType.MaxHp);
            GalleryStage.Run(seconds: 0.5f);
            upgrade.UpgradeAttr(AttrType.AttackPointRatio);
            GalleryStage.Run(seconds: 0.12f);
            stage.Shoot();

            Client.Hud.UIAttrUpgrade.Instance.CloseAttrPanel();
            GalleryStage.Run(seconds: 0.5f);
            stage.Shoot("Closed");
        }
        finally
        {
            foreach ((uint roleId, ComResData[] metas) in stored)
            {
                ResMetaManager<EntityRes>.Instance.GetRes(roleId)!.ComMetas = metas;
            }
        }
    }

    private static ResExpUpgrade CreateExpUpgrade() => new()
    {
        MaxLevel = 8,
        AttrMaxLevel = 4,
        ExpSteps = [.. Enumerable.Repeat(100 * FixedMath.One, 7)],
        AttrUpgradeList =
        [
            new MetaAttrUpgrade { AttrType = AttrType.MaxHp, IncRatio = FixedMath.One / 10 },
            new MetaAttrUpgrade { AttrType = AttrType.AttackPointRatio, IncRatio = FixedMath.One / 10 },
            new MetaAttrUpgrade { AttrType = AttrType.MoveSpeed, IncRatio = FixedMath.One / 20 },
            new MetaAttrUpgrade { AttrType = AttrType.AttackSpeedRatio, IncRatio = FixedMath.One / 10 },
        ],
    };

    /// <summary>The battle screen with its panels open: faces, the calls of the mode and the item tray.</summary>
    [GalleryScene]
    private static void UIBattle(GalleryStage stage)
    {
        BattleScenes.Start(GameMode.Flag, info => info.PlayerDatas[0].Expressions.AddRange([1, 2, 3, 5, 6, 8]));
        GalleryStage.Run(seconds: 9);
        Client.Hud.UIBattle screen = Client.Hud.UIBattle.Instance;
        screen.OnExpressionBtnDown();
        screen.OnExpressionPointerEnter(2);
        screen.OpenItemsCallBack();
        GalleryStage.Run(seconds: 0.3f);
        stage.Shoot();

        screen.OnExpressionPanelUp();
        screen.OnOtherSignalBtnDown();
        screen.OnSignalPointerEnter(102);
        GalleryStage.Run(seconds: 0.3f);
        stage.Shoot("Signals");
    }
}
