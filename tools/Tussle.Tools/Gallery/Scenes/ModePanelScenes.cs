using System.Numerics;
using Tussle.Battle.Entities;
using Tussle.Battle.Kernel;
using Tussle.Battle.Maps;
using Tussle.Battle.Modes;
using Tussle.Client.Hud;
using Tussle.Client.Widgets;
using Tussle.Client.World;
using Tussle.Core.Numerics;
using Tussle.Engine.Assets;
using Tussle.Engine.Rendering;
using Tussle.Engine.Scene;
using Tussle.Engine.UI;

namespace Tussle.Tools.Gallery.Scenes;

/// <summary>Each mode's panel over a battle that has a score, and what scenarios and stages draw.</summary>
internal static class ModePanelScenes
{
    private const uint HealPack = 2001;

    private const float PlayedSeconds = 45;

    [GalleryScene(
        "UIDotaModeInfo", "UICtrlAreaInfo", "UIEscortInfo", "UIFootballModeInfo", "UIFlagModeInfo", "UITwoWayEscortInfo",
        "UIRugbyModeInfo", "UIRobberyModeInfo", "UIKillBossModeInfo", "UIKillModeInfo", "UIHookModeInfo", "UIHitBackModeInfo",
        "UISurvivalModeInfo", "UIDefenseModeInfo", "UIRobHensModeInfo")]
    private static void Panel(GalleryStage stage)
    {
        // Looked up in the client itself: the registry fills only once the client has been touched.
        Type panel = typeof(ModePanels).Assembly.GetType($"{typeof(ModePanels).Namespace}.{stage.Name}", throwOnError: true)!;
        GameMode mode = GameModeAttribute.Get(panel);
        GameContext context = BattleScenes.Start(mode);
        GalleryStage.Run(PlayedSeconds);
        stage.Shoot();
        if (context is KillBossModeContext bosses)
        {
            FellTheEnemysBoss(bosses);
            GalleryStage.Run(seconds: 0.5f);
            stage.Shoot("BossDown");
        }

        if (context is HitBackModeContext)
        {
            // A life just lost, the board half-way through its turn.
            UIScoreBoard own = UIHitBackModeInfo.Instance.ScoreBoards[0];
            own.ChangeScore(own.Score - 1);
            GalleryStage.Run(seconds: 0.12f);
            stage.Shoot("LifeLost");
        }
    }

    /// <summary>Escort's cart track laid over a hero at the field's top: it fades with its cart and marks, the clock staying whole.</summary>
    [GalleryScene]
    private static void EscortTrackOverAHero(GalleryStage stage)
    {
        BattleScenes.Start(GameMode.Escort);
        GalleryStage.Run(seconds: 14);
        Node track = UIEscortInfo.Instance.Node.FindDescendant("Track")!;
        LayOverTheFirstName(track, track);
        GalleryStage.Run(seconds: 0.5f);
    }

    private static void FellTheEnemysBoss(KillBossModeContext context)
    {
        if (context.GetBossInfo(Camps.OpponentOf(GameStuff.HostCamp)).Unit.Value is { IsAlive: true } boss)
        {
            var blow = new AttackInfo { AttackPoint = FixedMath.One * 1000000, CanKill = true };
            boss.BeAttack(ref blow);
        }
    }

    /// <summary>
    /// The zone's contested tag as a hero's name comes to lie under it at the field's top: the tag steps along its line off the
    /// name and its bar.
    /// </summary>
    [GalleryScene]
    private static void TagOffTheName(GalleryStage stage)
    {
        GameContext context = BattleScenes.Start(GameMode.CtrlArea, info => info.PlayerDatas.ForEach(player => player.IsComputer = false));
        BattleScenes.RunPastTheOpening(context);
        UICtrlAreaInfo panel = UICtrlAreaInfo.Instance;
        panel.UninitCtrlArea();
        Node fight = panel.FightNode;
        fight.SetActive(true);
        GalleryStage.Run(seconds: 0.2f);

        LayOverTheFirstName(fight);
        GalleryStage.Run(seconds: 0.5f);
        stage.Shoot();
    }

    /// <summary>The own hero standing in the zone's middle, its name and bar over the crystal, which fades under them.</summary>
    [GalleryScene]
    private static void ZoneCrystalUnderTheOwnHero(GalleryStage stage)
    {
        GameContext context = BattleScenes.Start(GameMode.CtrlArea, info => info.PlayerDatas.ForEach(player => player.IsComputer = false));
        BattleScenes.RunPastTheOpening(context);
        Entity zone = ((CtrlAreaModeContext)context).CtrlArea!.Entity;
        GameStuff.HostEntity!.Transform2D.Pos = zone.Transform2D.Pos + new Vector2d(FixedMath.One * 3 / 10, -FixedMath.One * 3 / 10);
        GalleryStage.Run(seconds: 1);
        stage.Shoot();
    }

    /// <summary>A newcomer's goal line laid over a hero's name: the line fades out, plate and words together, so the name reads alone.</summary>
    [GalleryScene]
    private static void GoalLineOverAName(GalleryStage stage)
    {
        GameContext context = BattleScenes.Start(GameMode.Kill, info => info.PlayerDatas.ForEach(player => player.IsComputer = false));
        BattleScenes.RunPastTheOpening(context);
        Node line = UIBattle.Instance.BtnLtNode;
        if (!line.ActiveInHierarchy)
        {
            stage.Skip("the goal line is not shown");
            return;
        }

        LayOverTheFirstName(line);
        GalleryStage.Run(seconds: 0.5f);
        stage.Shoot();
    }

    /// <summary>The kill feed's newest line laid over a hero's name: it fades out, plate and words together, and the line below tells its news whole.</summary>
    [GalleryScene]
    private static void FeedOverAName(GalleryStage stage)
    {
        GameContext context = BattleScenes.Start(GameMode.Kill, info => info.PlayerDatas.ForEach(player => player.IsComputer = false));
        BattleScenes.RunPastTheOpening(context);
        List<BattlePlayer> players = context.PlayerMgr.PlayerList;
        UIBattleTips feed = UIBattle.Instance.BattleTips;
        feed.AddTips(players[1], players[2], Localization.GetText("BattleTips_Kill"));
        feed.AddTips(players[0], players[3], Localization.GetText("BattleTips_Kill"));
        GalleryStage.Run(seconds: 0.1f);

        LayOverTheFirstName(feed.Node.Children[0], feed.Node);
        GalleryStage.Run(seconds: 0.5f);
        stage.Shoot();
    }

    /// <summary>
    /// Moves the piece's parent, or what is given to move, so that the piece's centre lies on the centre of the first hero's name
    /// on screen.
    /// </summary>
    public static void LayOverTheFirstName(Node piece, Node? moved = null)
    {
        List<(Rect Name, Rect LineAbove)> names = [];
        UnitHud.FillNamesOnScreen(BattleCamera.Instance!.CtrlCamera!, names);
        Rect name = CanvasScaler.ScreenToWorld(names[0].Name, UISystem.Instance.Camera);
        (moved ?? piece.Parent!).RectTransform.AnchoredPosition += name.Center - piece.RectTransform.WorldRect.Center;
    }

    /// <summary>
    /// The ultimate pressed half charged, with an enemy whose name, bounty star over it, stands just under the words beside the
    /// button: the words keep room round themselves and step over the buttons.
    /// </summary>
    [GalleryScene]
    private static void WaitsWordsOverANameJustUnder(GalleryStage stage)
    {
        GameContext context = BattleScenes.Start(GameMode.Kill, info => info.PlayerDatas.ForEach(player => player.IsComputer = false));
        GalleryStage.Run(seconds: 1);
        GameStuff.HostPlayer!.ChangeRole(101);
        GalleryStage.Run(seconds: 12);
        GameStuff.HostEntity!.Skill!.GetSkillBySlot(2)!.SetStoreState(0, FixedMath.One / 2);
        SkillButton ultimate = UIBattle.Instance.SkillButtons[2];
        ultimate.OnPress(Vector2.Zero);
        ultimate.OnRelease(Vector2.Zero);
        GalleryStage.Run(seconds: 0.1f);
        if (!ultimate.SaidNode.ActiveInHierarchy)
        {
            stage.Skip("the ultimate says nothing of its charge");
            return;
        }

        Rect words = ultimate.SaidNode.RectTransform.WorldRect;
        Entity enemy = context.PlayerMgr.PlayerList.First(player => player.CampId != GameStuff.HostCamp).RoleEntity!;
        Vector2 feet = new(words.Center.X, words.YMin - (120 * words.Height / 26));
        void Stand() => enemy.Transform2D.Pos = FieldUnder(feet);
        context.FrameActionCallback += Stand;
        GalleryStage.Run(seconds: 0.2f);
        feet.Y += words.YMin - (words.Height / 8) - NameWithBadgeOf(enemy).YMax;
        GalleryStage.Run(seconds: 0.5f);
        stage.Shoot();
        context.FrameActionCallback -= Stand;

        static Rect NameWithBadgeOf(Entity hero)
        {
            List<(Rect Name, Rect LineAbove)> names = [];
            UnitHud.FillNamesOnScreen(BattleCamera.Instance!.CtrlCamera!, names, withBadges: true);
            Vector3 head = hero.PerformerCtrl.CurPos;
            Vector2 onScreen = BattleCamera.Instance.CtrlCamera!.WorldToScreenPoint(head).ToVector2();
            Rect nearest = names.MinBy(name => MathF.Abs(name.Name.Center.X - onScreen.X) + MathF.Max(0, onScreen.Y - name.Name.YMin)).Name;
            return CanvasScaler.ScreenToWorld(nearest, UISystem.Instance.Camera);
        }
    }

    /// <summary>
    /// Out in the field with a heal pack lying under the move stick, which fades over it, and the ultimate pressed half charged
    /// with another heal pack beside its button: the words step over the buttons off it.
    /// </summary>
    [GalleryScene]
    private static void PickUpsUnderTheControls(GalleryStage stage)
    {
        var (context, host, field) = StartOutInTheField();
        void StandInTheField() => host.Transform2D.Pos = field;
        context.FrameActionCallback += StandInTheField;
        GalleryStage.Run(seconds: 6);
        host.Skill!.GetSkillBySlot(2)!.SetStoreState(0, FixedMath.One / 2);
        SkillButton ultimate = UIBattle.Instance.SkillButtons[2];
        ultimate.OnPress(Vector2.Zero);
        ultimate.OnRelease(Vector2.Zero);
        GalleryStage.Run(seconds: 0.1f);
        DropAHealPack(context, UIBattle.Instance.MoveStick.DisplayObject!.RectTransform.WorldRect.Center);
        DropAHealPack(context, ultimate.SaidNode.RectTransform.WorldRect.Center);
        GalleryStage.Run(seconds: 0.5f);
        stage.Shoot();
        context.FrameActionCallback -= StandInTheField;
    }

    /// <summary>A battle of players alone, the own hero in role 101 and its spot out in the field, fourteen cells east of its born point.</summary>
    private static (GameContext Context, Entity Host, Vector2d Field) StartOutInTheField()
    {
        GameContext context = BattleScenes.Start(GameMode.Kill, info => info.PlayerDatas.ForEach(player => player.IsComputer = false));
        GalleryStage.Run(seconds: 1);
        GameStuff.HostPlayer!.ChangeRole(101);
        GalleryStage.Run(seconds: 6);
        Entity host = GameStuff.HostEntity!;
        return (context, host, host.Transform2D.Pos + new Vector2d(14 * FixedMath.One, 0));
    }

    private static void DropAHealPack(GameContext context, Vector2 onCanvas) =>
        context.EntityMgr.CreateEntity(new EntityCreateInfo { ResId = HealPack, Pos = FieldUnder(onCanvas) });

    // The spot of the field that the battle camera shows under a place on the canvas.
    private static Vector2d FieldUnder(Vector2 onCanvas)
    {
        Vector2 onScreen = CanvasScaler.WorldToScreen(new Vector3(onCanvas, 0), UISystem.Instance.Camera);
        Vector3 spot = BattleCamera.Instance!.CtrlCamera!.ScreenToWorldPoint(new Vector3(onScreen, 0));
        return new Vector2d((long)(spot.X * FixedMath.One), (long)(spot.Y * FixedMath.One));
    }

    /// <summary>
    /// Out in the field with an enemy standing under the first skill button, its name just clear of the button and of the
    /// skill's name, and heal packs lying under the clip's count, the bag and the attack stick: each gives way to what lies
    /// under it.
    /// </summary>
    [GalleryScene]
    private static void HeroesAndPickUpsUnderTheButtons(GalleryStage stage)
    {
        var (context, host, field) = StartOutInTheField();
        Entity enemy = context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>().First(hero => hero.CampId != host.CampId);
        SkillButton first = UIBattle.Instance.SkillButtons[0];
        Vector2 underTheButton = first.Pad.Node.RectTransform.WorldRect.Center - new Vector2(0, 30);
        void Stand()
        {
            host.Transform2D.Pos = field;
            enemy.Transform2D.Pos = FieldUnder(underTheButton);
        }

        context.FrameActionCallback += Stand;
        GalleryStage.Run(seconds: 6);
        Node bag = UIBattle.Instance.Node.FindDescendant("Items")!.Find("Open")!;
        DropAHealPack(context, UIBattle.Instance.WeaponClipNode.RectTransform.WorldRect.Center);
        DropAHealPack(context, bag.RectTransform.WorldRect.Center);
        DropAHealPack(context, UIBattle.Instance.AtkStick.DisplayObject!.RectTransform.WorldRect.Center);
        GalleryStage.Run(seconds: 0.5f);
        stage.Shoot();
        context.FrameActionCallback -= Stand;
    }

    /// <summary>The own hero and a team mate standing in a Stoker's fire, its flames rising round them.</summary>
    [GalleryScene]
    private static void HeroesStandingInAFire(GalleryStage stage)
    {
        const uint FirePatch = 10311;
        GameContext context = BattleScenes.Start(GameMode.Kill, info => info.PlayerDatas.ForEach(player => player.IsComputer = false));
        GalleryStage.Run(seconds: 7);
        Entity host = GameStuff.HostEntity!;
        Entity mate = context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>()
            .First(hero => hero != host && hero.CampId == host.CampId);
        Vector2d field = host.Transform2D.Pos + new Vector2d(6 * FixedMath.One, 0);
        void Stand()
        {
            host.Transform2D.Pos = field;
            mate.Transform2D.Pos = field + new Vector2d(FixedMath.One, FixedMath.One / 2);
        }

        context.FrameActionCallback += Stand;
        GalleryStage.Run(seconds: 1);
        context.EntityMgr.CreateEntity(new EntityCreateInfo { ResId = FirePatch, Pos = field });
        GalleryStage.Run(seconds: 1);
        stage.Shoot();
        context.FrameActionCallback -= Stand;
    }

    /// <summary>
    /// An enemy with a bounty falling just under the calls in the screen's upper right corner: its star badge as the fall
    /// leaves it.
    /// </summary>
    [GalleryScene("BadgeUnderTheCalls", "BadgeUnderTheCallsFallen")]
    private static void BadgeUnderTheCalls(GalleryStage stage)
    {
        GameContext context = BattleScenes.Start(GameMode.Kill, info => info.PlayerDatas.ForEach(player => player.IsComputer = false));
        BattleScenes.RunPastTheOpening(context);
        BattlePlayer enemy = context.PlayerMgr.PlayerList.First(player => player.CampId != GameStuff.HostCamp);
        Entity hero = enemy.RoleEntity!;
        Camera camera = BattleCamera.Instance!.CtrlCamera!;
        Vector3 corner = camera.ScreenToWorldPoint(new Vector3(Screen.Width * 0.85f, Screen.Height * 0.9f, 0));
        hero.Transform2D.Pos = new Vector2d((long)(corner.X * FixedMath.One), (long)(corner.Y * FixedMath.One));
        GalleryStage.Run(seconds: 0.5f);
        if (stage.Name == "BadgeUnderTheCallsFallen")
        {
            var blow = new AttackInfo { AttackPoint = FixedMath.One * 1000000, CanKill = true };
            hero.Unit!.BeAttack(ref blow);
            GalleryStage.Run(seconds: 0.4f);
        }

        stage.Shoot();
    }

    /// <summary>
    /// An enemy Ranger beside the own hero with its clip empty, its reload gauge under its bar, and then as it falls, its name,
    /// bar and gauge gone with it.
    /// </summary>
    [GalleryScene("FallWhileReloading", "FallWhileReloadingFallen")]
    private static void FallWhileReloading(GalleryStage stage)
    {
        const uint ranger = 101;
        GameContext context = BattleScenes.Start(GameMode.Kill, info => info.PlayerDatas.ForEach(player => player.IsComputer = false));
        BattlePlayer enemy = context.PlayerMgr.PlayerList.First(player => player.CampId != GameStuff.HostCamp);
        enemy.ChangeRole(ranger);
        BattleScenes.RunPastTheOpening(context);
        Entity hero = enemy.RoleEntity!;
        Entity host = GameStuff.HostEntity!;
        Vector2d beside = host.Transform2D.Pos + new Vector2d(FixedMath.One * 3 / 2, 0);
        BattleScenes.Hold(context, () => hero.Transform2D.Pos = beside, seconds: 0.5f);
        BattleScenes.FireARoundAndReload([hero]);
        GalleryStage.Run(seconds: 0.2f);
        if (stage.Name == "FallWhileReloadingFallen")
        {
            var blow = new AttackInfo { AttackPoint = FixedMath.One * 1000000, CanKill = true };
            hero.Unit!.BeAttack(ref blow);
            GalleryStage.Run(seconds: 0.4f);
        }

        stage.Shoot();
    }

    /// <summary>The kill feed of Last Stand: names alone on their lines, whole where the line has room for them.</summary>
    [GalleryScene]
    private static void DefenseKillFeed(GalleryStage stage)
    {
        GameContext context = BattleScenes.Start(GameMode.Defense, info =>
        {
            info.PlayerDatas[0].UserName = "SirSnowCrabPro";
            info.PlayerDatas[1].UserName = "WWWWWWWWWWWWWWWW";
        });
        BattleScenes.RunPastTheOpening(context);
        List<BattlePlayer> players = context.PlayerMgr.PlayerList;
        UIBattle.Instance.BattleTips.AddTips(players[0], Localization.GetText("BattleTips_Death"));
        UIBattle.Instance.BattleTips.AddTips(players[1], Localization.GetText("BattleTips_Death"));
        UIBattle.Instance.BattleTips.AddTips(players[2], Localization.GetText("BattleTips_Death"));
        GalleryStage.Run(seconds: 0.5f);
        stage.Shoot();
    }

    /// <summary>The enemy's gem count-down under the bar, its longest line, beside a kill feed of four lines.</summary>
    [GalleryScene]
    private static void HookEnemyCountdown(GalleryStage stage)
    {
        GameContext context = BattleScenes.Start(GameMode.Hook);

        // Gems are only hooked once the born points have opened, when the count-down to it has gone.
        BattleScenes.RunPastTheOpening(context);
        context.PlayerMgr.PlayerList.First(player => player.CampId != GameStuff.HostCamp).ChangeModeScore(40);
        BattlePlayer host = GameStuff.HostPlayer!;
        for (int line = 0; line < 4; line++)
        {
            UIBattle.Instance.BattleTips.AddTips(host, host.UserName);
        }

        GalleryStage.Run(seconds: 1.5f);
        stage.Shoot();

        // Then the own hero hooks more than they hold, and carries its count over its head under the own count-down.
        host.ChangeModeScore(80);
        GalleryStage.Run(seconds: 1.5f);
        stage.Shoot("Own");
    }

    /// <summary>
    /// The enemy's gem count-down, in Hook Duel and in Gem Heist, while the own hero, an enemy carrying gems and a team mate stand
    /// at the map's upper edge, where the camera stops and their names and counts come up under the line and its figure.
    /// </summary>
    [GalleryScene("GemCountdownAtTheTopEdge", "GemHeistCountdownAtTheTopEdge")]
    private static void GemCountdownAtTheTopEdge(GalleryStage stage)
    {
        GameContext context = BattleScenes.Start(stage.Name == "GemHeistCountdownAtTheTopEdge" ? GameMode.Robbery : GameMode.Hook);
        GalleryStage.Run(seconds: 1);
        BattleScenes.RunUntilEveryoneHasAHero(context);
        Entity host = GameStuff.HostEntity!;
        BattlePlayer enemy = context.PlayerMgr.PlayerList.First(player => player.CampId != GameStuff.HostCamp && player.RoleEntity is not null);
        BattlePlayer mate = context.PlayerMgr.PlayerList.First(player => player.CampId == GameStuff.HostCamp && player.RoleEntity is { } hero && hero != host);
        enemy.ChangeModeScore(40 - enemy.ModeScore);
        mate.ChangeModeScore(7 - mate.ModeScore);

        Vector2d top = TopmostGround(context, host.Transform2D.Pos);
        void StandAtTheTop()
        {
            host.Transform2D.Pos = top;
            enemy.RoleEntity!.Transform2D.Pos = top + new Vector2d(-FixedMath.One * 3 / 2, -FixedMath.One / 2);
            mate.RoleEntity!.Transform2D.Pos = top + new Vector2d(FixedMath.One * 3 / 2, -FixedMath.One);
        }

        BattleScenes.Hold(context, StandAtTheTop, seconds: 2.5f);
        stage.Shoot();
    }

    /// <summary>
    /// Gem Heist's enemy count-down running over heroes in the field: an enemy carrying gems stands where its name would lie
    /// under the figure after "They win in", and a team mate where its name would lie under the line's words. The line and its
    /// figure read whole, the names keeping under them.
    /// </summary>
    [GalleryScene]
    private static void GemHeistCountdownOverHeroes(GalleryStage stage)
    {
        GameContext context = BattleScenes.Start(GameMode.Robbery, info => info.PlayerDatas.ForEach(player => player.IsComputer = false));
        BattleScenes.RunUntilEveryoneHasAHero(context);
        Entity host = GameStuff.HostEntity!;
        BattlePlayer enemy = context.PlayerMgr.PlayerList.First(player => player.CampId != GameStuff.HostCamp);
        BattlePlayer mate = context.PlayerMgr.PlayerList.First(player => player.CampId == GameStuff.HostCamp && player.RoleEntity != host);
        enemy.ChangeModeScore(40 - enemy.ModeScore);
        mate.ChangeModeScore(7 - mate.ModeScore);

        Vector2d home = new(context.Map.Width * FixedMath.One / 2, context.Map.Height * FixedMath.One / 2);
        void StandInTheMiddle() => host.Transform2D.Pos = home;
        BattleScenes.Hold(context, StandInTheMiddle, seconds: 1.5f);

        Camera camera = BattleCamera.Instance!.CtrlCamera!;
        Rect figure = UICountDown.Instance.CountdownText.RectTransform.WorldRect;
        Vector2 underTheFigure = CanvasScaler.WorldToScreen(new Vector3(figure.Center, 0), UISystem.Instance.Camera);
        Vector2 underTheWords = CanvasScaler.WorldToScreen(new Vector3(figure.XMin - (figure.Width * 4), figure.Center.Y, 0), UISystem.Instance.Camera);
        Vector2d enemySpot = SpotWithTheNameAt(camera, enemy.RoleEntity!, home, underTheFigure);
        Vector2d mateSpot = SpotWithTheNameAt(camera, mate.RoleEntity!, home, underTheWords);
        void Stand()
        {
            host.Transform2D.Pos = home;
            enemy.RoleEntity!.Transform2D.Pos = enemySpot;
            mate.RoleEntity!.Transform2D.Pos = mateSpot;
        }

        BattleScenes.Hold(context, Stand, seconds: 1.5f);
        stage.Shoot();
    }

    /// <summary>
    /// The place on the map, beside a place and over it, where a hero's name, at its rest over the head, would be drawn at a
    /// pixel of the screen.
    /// </summary>
    private static Vector2d SpotWithTheNameAt(Camera camera, Entity hero, Vector2d from, Vector2 pixel)
    {
        Vector3 overTheFeet = new(0, hero.PerformerCtrl.RootNode.GetComponentInChildren<UnitHud>()!.NameNode!.LocalPosition.Y, 0);
        Vector2 Drawn(Vector2d spot) => camera.WorldToScreenPoint(SceneUtility.LogicToScenePos(spot) + overTheFeet).ToVector2();
        Vector2d step = new(Drawn(from).X > pixel.X ? -FixedMath.One / 20 : FixedMath.One / 20, 0);
        Vector2d place = from;
        while ((Drawn(place).X > pixel.X) == (step.x < 0))
        {
            place += step;
        }

        while (Drawn(place).Y < pixel.Y)
        {
            place += new Vector2d(0, FixedMath.One / 20);
        }

        return place;
    }

    /// <summary>The ground cell nearest the map's upper edge, in the column nearest the given place.</summary>
    private static Vector2d TopmostGround(GameContext context, Vector2d near)
    {
        var map = context.Map;
        int column = (int)(near.x / FixedMath.One);
        for (int y = map.Height - 1; y >= 0; y--)
        {
            for (int dx = 0; dx < map.Width; dx++)
            {
                foreach (int x in (int[])[column - dx, column + dx])
                {
                    if (x >= 0 && x < map.Width && map.CheckGridHasGround(x, y))
                    {
                        return new Vector2d((x * FixedMath.One) + (FixedMath.One / 2), (y * FixedMath.One) + (FixedMath.One / 2));
                    }
                }
            }
        }

        return near;
    }

    /// <summary>The last seconds of a star battle, with a star over the own hero's head under the count-down.</summary>
    [GalleryScene]
    private static void KillLastSeconds(GalleryStage stage)
    {
        BattleScenes.Start(GameMode.Kill);
        GalleryStage.Run(seconds: 1);
        GameStuff.HostPlayer!.ChangeModeScore(1);
        GalleryStage.Run(seconds: GameStuff.GameCreateaInfo!.MapConfig.GameTimeSec - 9.9f);
        stage.Shoot();
    }

    /// <summary>
    /// The last seconds of a star battle with the own hero standing still where the camera meets the map's upper edge, its name,
    /// bar and star under the count-down's figure, which fades over them.
    /// </summary>
    [GalleryScene]
    private static void KillLastSecondsAtTheTop(GalleryStage stage)
    {
        GameContext context = BattleScenes.Start(GameMode.Kill, info => info.PlayerDatas[0].IsComputer = false);
        GalleryStage.Run(seconds: 1);
        GameStuff.HostPlayer!.ChangeModeScore(1);
        GalleryStage.Run(seconds: GameStuff.GameCreateaInfo!.MapConfig.GameTimeSec - 13.5f);
        Vector2d middle = new(context.Map.Width * FixedMath.One / 2, GameStuff.HostEntity!.Transform2D.Pos.y);
        void StandInTheMiddle() => GameStuff.HostEntity!.Transform2D.Pos = middle;
        BattleScenes.Hold(context, StandInTheMiddle, seconds: 1);
        Vector3 feet = GameStuff.HostEntity!.PerformerCtrl.CurPos;
        BattleCamera.Instance!.LimitRect = Rect.FromMinMax(new Vector2(feet.X - 100, feet.Y - 100), new Vector2(feet.X + 100, feet.Y + HeadRoomUnderTheTop));
        BattleScenes.Hold(context, StandInTheMiddle, seconds: 2.5f);
        stage.Shoot();
        BattleCamera.Instance.LimitRect = null;
    }

    // How far over the own hero's feet the screen's top stands: its star stands just under the count-down's figure.
    private const float HeadRoomUnderTheTop = 4.6f;

    /// <summary>The own gem count-down stopped by a lost gem, and started again from its full time once the gem is back.</summary>
    [GalleryScene]
    private static void GemCountdownRestart(GalleryStage stage)
    {
        GameContext context = BattleScenes.Start(GameMode.Robbery);
        GalleryStage.Run(seconds: 1);
        int threshold = GameConfig.Instance.RobberyMode!.CountDownScore;
        BattlePlayer host = GameStuff.HostPlayer!;
        foreach (BattlePlayer player in context.PlayerMgr.PlayerList)
        {
            player.ChangeModeScore((player == host ? threshold : 0) - player.ModeScore);
        }

        GalleryStage.Run(seconds: 6);

        // The team mates have gathered meanwhile: the own hero drops what takes the camp just under the threshold.
        var race = (IScoreMonitor)context;
        int under = race.GetCampScore(host.CampId) - threshold + 1;
        host.ChangeModeScore(-under);
        GalleryStage.Run(seconds: 0.5f);
        stage.Shoot("Stopped");

        host.ChangeModeScore(under);
        GalleryStage.Run(seconds: 1.2f);
        stage.Shoot();
    }

    /// <summary>
    /// Tug of War with runes in use, two team mates out of sight below the own hero: their markers step along the foot off the
    /// runes and the skills, and stay by the screen's edge.
    /// </summary>
    [GalleryScene]
    private static void MateMarkersAtTheFoot(GalleryStage stage)
    {
        GameContext context = BattleScenes.Start(GameMode.TwoWayEscort, info =>
        {
            info.PlayerDatas[0].IsComputer = false;
            info.PlayerDatas[0].CrystalPages.Add(new() { Id = 1, Name = "Page", Crystals = [(1001, 1), (1002, 1), (1003, 1)] });
        });
        GalleryStage.Run(seconds: 6);
        Entity host = GameStuff.HostEntity!;
        Entity[] mates = [.. context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>()
            .Where(hero => hero != host && hero.CampId == host.CampId)];
        foreach ((Entity mate, double degrees) in mates.Zip([250.0, 290.0]))
        {
            double angle = double.DegreesToRadians(degrees);
            mate.Transform2D.Pos = host.Transform2D.Pos + new Vector2d(FixedMath.DoubleToFix(14 * Math.Cos(angle)), FixedMath.DoubleToFix(14 * Math.Sin(angle)));
        }

        GalleryStage.Run(seconds: 0.3f);
        stage.Shoot();
    }

    /// <summary>The banner of a crown picked up, which names the player carrying it.</summary>
    [GalleryScene]
    private static void KillCrownPickedUp(GalleryStage stage)
    {
        GameContext context = BattleScenes.Start(GameMode.Kill);
        uint[] crowns = [.. GameConfig.Instance.KillMode!.ArtifactId];
        Entity? crown = null;
        for (int second = 0; second < 90 && crown is null; second++)
        {
            GalleryStage.Run(seconds: 1);
            crown = crowns.SelectMany(id => context.EntityMgr.QueryEntityByResId(id)).FirstOrDefault();
        }

        crown?.GetComponent<ComCarryItem>()?.Carry(GameStuff.HostEntity!);
        GalleryStage.Run(seconds: 0.6f);
        stage.Shoot();
    }

    /// <summary>The opening tells each side whether it brings the cart or stops it.</summary>
    [GalleryScene("EscortOpening", "EscortOpeningDefending")]
    private static void EscortOpening(GalleryStage stage)
    {
        bool defends = stage.Name.EndsWith("Defending", StringComparison.Ordinal);
        GameContext context = BattleScenes.Start(GameMode.Escort, defends ? SwapCamps : null);
        GameStartScenario opening = GameStartScenario.Create(context.Mode)!;
        opening.Start(callback: null);
        GalleryStage.Run(seconds: 6.8f);
        stage.Shoot();
        opening.Cancel();
    }

    private static void SwapCamps(GameCreateInfo info)
    {
        foreach (BattlePlayerData player in info.PlayerDatas)
        {
            player.CampId = Camps.OpponentOf(player.CampId);
        }
    }

    [GalleryScene]
    private static void PathIndicators(GalleryStage stage)
    {
        GameObjectPoolMgr.CreateInstance();
        GalleryStage.AddCamera(viewHeight: 11, Color.FromRgb(0x7DC65B));
        GridPathIndicator.Create(GameConfig.Instance.GuidePathIndicatorRes, parent: null, usePool: false)!
            .Refresh(new IntVec2(-8, -3).ToVector2D(), new IntVec2(-2, 2).ToVector2D(), [new ShortVec2(-3, -3), new ShortVec2(-2, 2)]);
        GridPathIndicator2.Create(RouteHintStage.PathEffectRes, parent: null, usePool: false)!
            .Show([new Vector3(1, -3, 0), new Vector3(6, -3, 0), new Vector3(6, 3, 0)]);
        GalleryStage.Run(seconds: 0.35f);
        stage.Shoot();
    }
}
