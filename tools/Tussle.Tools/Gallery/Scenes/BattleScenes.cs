using System.Numerics;
using Tussle.Battle.Entities;
using Tussle.Battle.Kernel;
using Tussle.Battle.Maps;
using Tussle.Battle.Modes;
using Tussle.Battle.Weapons;
using Tussle.Client.Hud;
using Tussle.Client.Widgets;
using Tussle.Client.World;
using Tussle.Core.Numerics;
using Tussle.Data.Tables;
using Tussle.Engine.Assets;
using Tussle.Engine.Scene;
using Tussle.Engine.UI;
using Tussle.Tools.Battles;

namespace Tussle.Tools.Gallery.Scenes;

/// <summary>Each mode in mid-fight. Computers play, and the first of them is the own player.</summary>
internal static class BattleScenes
{
    private const uint BattleId = 7;
    private const float OpeningSeconds = 12;
    private const float LongestWaitSeconds = 60;
    private const float FightDistance = 5;

    /// <summary>The map that the scene of its mode plays instead of the mode's first, as <c>--map</c> chooses.</summary>
    public static MapConfig? ChosenMap { get; set; }

    /// <summary>Loads and starts a mode's first map, or the chosen one of that mode, in a <see cref="GameWorld"/>.</summary>
    public static GameContext Start(GameMode mode, Action<GameCreateInfo>? adjust = null)
    {
        BattleHost.Tables = new BattleTables();
        MapConfig map = ChosenMap is { } chosen && chosen.Mode == mode ? chosen : ComputerBattle.FirstMap(mode);
        GameCreateInfo info = ComputerBattle.CreateInfo(map, BattleId);
        foreach (BattlePlayerData player in info.PlayerDatas)
        {
            player.UserName = ComputerName(player.ID);
        }

        adjust?.Invoke(info);
        GameObjectPoolMgr.CreateInstance();
        UISystem.CreateInstance();
        GameStuff.Init(info);
        GameStuff.HostPlayerId = info.PlayerDatas[0].ID;
        GameStuff.HostCamp = info.PlayerDatas[0].CampId;
        GameWorld.CreateInstance();

        using IEnumerator<float> loading = GameWorld.Instance.Load(info);
        while (loading.MoveNext())
        {
        }

        GameWorld.Instance.StartGame();
        return GameStuff.GameContext!;
    }

    /// <summary>A computer player's name as the game gives it, numbered to tell them apart.</summary>
    public static string ComputerName(uint id) => $"{Localization.GetText("Computer")} {id}";

    private const uint PracticeArena = 20002;

    /// <summary>Last Stand's opening, which names the role that the battle drew beside the objective.</summary>
    [GalleryScene("DefenseOpening")]
    private static void DefenseOpening(GalleryStage stage)
    {
        Start(GameMode.Defense);
        new GssDefense().Start(null);
        GalleryStage.Run(seconds: 1);
        stage.Shoot();
    }

    [GalleryScene(
        "Dota", "CtrlArea", "Escort", "Football", "Flag", "TwoWayEscort", "Rugby", "Robbery",
        "KillBoss", "Kill", "Hook", "HitBack", "Survival", "Defense", "RobHens")]
    private static void Mode(GalleryStage stage)
    {
        GameMode mode = Enum.Parse<GameMode>(stage.Name);
        if (ChosenMap?.Mode != mode && ResMetaManager<MapConfig>.Instance.GetRes(ComputerBattle.GetMapId(mode)) is null)
        {
            stage.Skip($"there is no map {ComputerBattle.GetMapId(mode)}");
            return;
        }

        GameContext context = Start(mode);
        RunUntil(OpeningSeconds, until: () => false);
        RunUntil(LongestWaitSeconds, until: () => context.Finished || IsHostFighting(context));
        GalleryStage.Run(seconds: 0.7f);
        stage.Shoot();

        WholeMap wholeMap = new(context.Map.Size.ToVector2());
        BattleCamera.Instance!.AddLockTarget(wholeMap);
        GalleryStage.Run(seconds: 0.2f);
        stage.Shoot("Map");
        BattleCamera.Instance.RemoveLockTarget(wholeMap);
    }

    /// <summary>The first moment of the second tutorial battle, three against three, while the born points hold the teams.</summary>
    [GalleryScene]
    private static void Entry(GalleryStage stage)
    {
        GameContext context = Start(GameMode.Kill, info => info.MapConfig = ResMetaManager<MapConfig>.Instance.GetRes(PracticeArena)!);
        RunUntilEveryoneHasAHero(context);

        // A picture draws the scene as it stands, but a window draws a frame only after its layout pass, and in the game the
        // loading screen covers the battle screen's first frames: the heroes may stand before the screen was ever laid out.
        EngineLoop.Step();
        stage.Shoot();

        // The computers, after a fidget perhaps, stand on the places they came in on and wait there for the born point to open.
        GalleryStage.Run(seconds: 2.5f);
        stage.Shoot("Held");
    }

    /// <summary>The start's words as the born point of the second tutorial battle opens, clear of the team's names or gone.</summary>
    [GalleryScene]
    private static void StartWords(GalleryStage stage)
    {
        GameContext context = Start(GameMode.Kill, info => info.MapConfig = ResMetaManager<MapConfig>.Instance.GetRes(PracticeArena)!);
        RunUntilEveryoneHasAHero(context);
        RunUntil(OpeningSeconds, until: () => UIBattleStartCountdown.HasInstance && UIBattleStartCountdown.Instance.StartNode.ActiveSelf);

        // The words land from their stamp in a quarter of a second.
        GalleryStage.Run(seconds: 0.3f);
        stage.Shoot();
    }

    /// <summary>The start's words in Siege, clear of the team's and the base's bars by the born point.</summary>
    [GalleryScene]
    private static void StartWordsInSiege(GalleryStage stage)
    {
        GameContext context = Start(GameMode.Dota, info => info.PlayerDatas[0].IsComputer = false);
        RunUntilEveryoneHasAHero(context);
        RunUntil(OpeningSeconds, until: () => UIBattleStartCountdown.HasInstance && UIBattleStartCountdown.Instance.StartNode.ActiveSelf);
        GalleryStage.Run(seconds: 0.3f);
        stage.Shoot();
    }

    /// <summary>
    /// Siege's fly-over tip with the own hero just north of the nearest tower but its base: the tip keeps off the tower's bar
    /// under the hero.
    /// </summary>
    [GalleryScene]
    private static void SiegeTipOverATower(GalleryStage stage)
    {
        GameContext context = Start(GameMode.Dota, info => info.PlayerDatas[0].IsComputer = false);
        RunUntil(OpeningSeconds, until: () => context.Map.GetBornPoint(GameStuff.HostCamp) is not { Locked: true });
        Entity host = GameStuff.HostEntity!;
        Entity tower = context.EntityMgr.EntityList
            .Where(entity => entity.Unit is { UnitType: UnitType.Building })
            .OrderBy(building => building.Transform2D.Pos.SqrDistance(host.Transform2D.Pos))
            .ElementAt(1);
        Vector2d spot = tower.Transform2D.Pos + new Vector2d(FixedMath.Zero, FixedMath.One * 4);
        Hold(context, () => host.Transform2D.Pos = spot);
        UIBattleFlyTips.Show(Localization.GetText("BattleEvent_1_1"), duration: 3);
        Hold(context, () => host.Transform2D.Pos = spot, seconds: 0.8f);
        stage.Shoot();
    }

    /// <summary>The feed as a team mate and an enemy drop out of Showdown, and then as the team mate comes back.</summary>
    [GalleryScene]
    private static void LeftAndBack(GalleryStage stage)
    {
        GameContext context = Start(GameMode.Kill, info =>
        {
            foreach (BattlePlayerData player in info.PlayerDatas.Take(4))
            {
                player.IsComputer = false;
            }
        });
        RunUntil(OpeningSeconds, until: () => false);
        BattlePlayer host = GameStuff.HostPlayer!;
        List<BattlePlayer> players = context.PlayerMgr.PlayerList;
        BattlePlayer mate = players.First(player => !player.IsComputer && player != host && player.CampId == host.CampId);
        BattlePlayer enemy = players.First(player => !player.IsComputer && player.CampId != host.CampId);
        mate.IsOnline = false;
        enemy.IsOnline = false;
        GalleryStage.Run(seconds: 1);
        stage.Shoot();

        mate.IsOnline = true;
        GalleryStage.Run(seconds: 0.5f);
        stage.Shoot("Back");
    }

    /// <summary>
    /// A camp's banner sent low by a team mate's name just under the own hero, while the skill pressed last in its cool-down
    /// says beside its button when it is ready; the words of the skills pressed before it have gone.
    /// </summary>
    [GalleryScene]
    private static void SkillWordsBesideABanner(GalleryStage stage)
    {
        GameContext context = Start(GameMode.Kill, info => info.PlayerDatas[0].IsComputer = false);
        RunUntil(OpeningSeconds, until: () => false);
        Entity host = GameStuff.HostEntity!;
        Entity mate = context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>()
            .First(hero => hero != host && hero.CampId == host.CampId);
        UIBattleEventTips.Show(null, Localization.GetText("BattleEvent_1_1"), evtType: -1, hideTime: 60);
        RunUntil(seconds: 1.5f, until: () =>
        {
            mate.Transform2D.Pos = host.Transform2D.Pos + new Vector2d(0, -FixedMath.One);
            foreach (SkillButton button in UIBattle.Instance.SkillButtons)
            {
                button.Say(Localization.GetText("SkillInputTips_Cooldown", 6));
            }

            return false;
        });
        stage.Shoot();
    }

    /// <summary>The crown's banner sent low while F, with nothing at hand, says so over the place of a skill's card on the ground.</summary>
    [GalleryScene]
    private static void NothingToUseBesideABanner(GalleryStage stage)
    {
        GameContext context = Start(GameMode.Kill, info => info.PlayerDatas[0].IsComputer = false);
        RunUntil(OpeningSeconds, until: () => false);
        Entity host = GameStuff.HostEntity!;
        Entity mate = context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>()
            .First(hero => hero != host && hero.CampId == host.CampId);
        UIBattleEventTips2.Show(host.CampId, string.Format(Localization.GetText("BattleEvent_10_2"), Localization.GetText("Entity_4810_Name")), hideTime: 30);
        RunUntil(seconds: 1.5f, until: () =>
        {
            mate.Transform2D.Pos = host.Transform2D.Pos + new Vector2d(0, -FixedMath.One);
            UIBattle.Instance.SayNothingToUse();
            return false;
        });
        stage.Shoot();
    }

    /// <summary>The reload button pressed with every round in the clip, which says that the clip is full, beside three runes in use.</summary>
    [GalleryScene]
    private static void ReloadWithAFullClip(GalleryStage stage)
    {
        const uint ranger = 101;
        GameContext context = Start(GameMode.Kill, info =>
        {
            info.PlayerDatas.ForEach(player => player.IsComputer = false);
            info.PlayerDatas[0].CrystalPages.Add(new() { Id = 1, Name = "Page", Crystals = [(1006, 1), (1001, 1), (1007, 1)] });
        });
        GameStuff.HostPlayer!.ChangeRole(ranger);
        RunPastTheOpening(context);
        UIBattle.Instance.OnClickReloadWeapon();
        RunUntil(seconds: 0.5f, until: () => false);
        stage.Shoot();
    }

    /// <summary>
    /// An enemy archer reloading in Flag Grab, just under the mode's bar over the own hero: its name, bar and reload gauge
    /// stepped under its feet stand clear of the own name tag below them.
    /// </summary>
    [GalleryScene]
    private static void ReloadingEnemyOverTheOwnHero(GalleryStage stage)
    {
        const uint ranger = 101;
        GameContext context = Start(GameMode.Flag, info =>
        {
            BattlePlayerData own = info.PlayerDatas[0];
            BattlePlayerData enemy = info.PlayerDatas.First(player => player.CampId != own.CampId);
            info.PlayerDatas.RemoveAll(player => player != own && player != enemy);
            info.PlayerDatas.ForEach(player => player.IsComputer = false);
            (own.UserName, enemy.UserName) = ("WeeGecko", "SlyPlumLlama");
        });
        BattlePlayer player = context.PlayerMgr.PlayerList.First(player => player.CampId != GameStuff.HostCamp);
        player.ChangeRole(ranger);
        RunPastTheOpening(context);
        if (GameStuff.HostEntity is not { } host || player.RoleEntity?.WeaponCtrl?.CurrentWeapon is not { } gun)
        {
            return;
        }

        Entity enemy = player.RoleEntity;
        Vector2d home = new(Fixed(context.Map.Width / 2.0), Fixed(context.Map.Height / 2.0));
        Vector2d spot = home + new Vector2d(Fixed(0.15), FixedMath.One);
        void StandReloading()
        {
            host.Transform2D.Pos = home;
            enemy.Transform2D.Pos = spot;
            gun.IsPressed = !gun.IsReloading;
            if (gun.IsReloading)
            {
                gun.ReloadClip();
            }
        }

        Hold(context, StandReloading, seconds: 3);
        spot = SpotAtTheScreensHeight(spot, 0.77f);
        Hold(context, StandReloading);
        stage.Shoot();
    }

    /// <summary>An enemy come onto the own base in Siege, its name stepped up over the base's long bar.</summary>
    [GalleryScene]
    private static void EnemyOnTheOwnBase(GalleryStage stage)
    {
        GameContext context = Start(GameMode.Dota, info => info.PlayerDatas[0].IsComputer = false);
        RunUntil(OpeningSeconds, until: () => false);
        Entity host = GameStuff.HostEntity!;
        Entity ownBase = context.EntityMgr.QueryEntityByResId(SiegeBaseId).First(entity => entity.CampId == host.CampId);
        Entity enemy = context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>()
            .First(hero => hero.CampId != host.CampId);
        Vector2d onTheBase = ownBase.Transform2D.Pos + new Vector2d(0, FixedMath.One * 3);
        Vector2d besideTheBase = ownBase.Transform2D.Pos + new Vector2d(-3 * FixedMath.One, 2 * FixedMath.One);
        RunUntil(seconds: 1.5f, until: () =>
        {
            enemy.Transform2D.Pos = onTheBase;
            host.Transform2D.Pos = besideTheBase;
            return false;
        });
        stage.Shoot();
    }

    private const uint SiegeBaseId = 4550;

    /// <summary>The own hero just behind the enemy's castle in Tug of War, which it is seen through.</summary>
    [GalleryScene]
    private static void BehindTheCastle(GalleryStage stage)
    {
        GameContext context = Start(GameMode.TwoWayEscort, info => info.PlayerDatas[0].IsComputer = false);
        RunUntil(OpeningSeconds, until: () => false);
        Entity castle = context.EntityMgr.QueryEntityByResId(CastleId).First(entity => entity.CampId != GameStuff.HostCamp);
        Vector2d behind = castle.Transform2D.Pos + new Vector2d(0, FixedMath.One * 13 / 10);
        RunUntil(seconds: 2, until: () =>
        {
            GameStuff.HostEntity!.Transform2D.Pos = behind;
            return false;
        });
        stage.Shoot();
    }

    private const uint CastleId = 4516;

    /// <summary>
    /// A team mate a few cells north of the own hero in Tug of War, where its name would lie under the cart's track, wider than
    /// the clock's bar over it: the name steps down under the track.
    /// </summary>
    [GalleryScene]
    private static void NameUnderTheTrack(GalleryStage stage) =>
        ShootAMateNearTheOwnHero(stage, GameMode.TwoWayEscort, new Vector2d(0, FixedMath.One * 7 / 2));

    /// <summary>
    /// A team mate in Hook Duel just in front of the own hero, where its name over its head would lie on the own hero's body:
    /// the name stands beside that body, next to its own bar.
    /// </summary>
    [GalleryScene]
    private static void MateInFrontOfTheOwnHero(GalleryStage stage) =>
        ShootAMateNearTheOwnHero(stage, GameMode.Hook, new Vector2d(-FixedMath.One * 3 / 10, -FixedMath.One * 3 / 2));

    /// <summary>Shoots a mode's battle once the own hero stands at home with its last team mate standing so far from it.</summary>
    private static void ShootAMateNearTheOwnHero(GalleryStage stage, GameMode mode, Vector2d apart)
    {
        GameContext context = Start(mode, info => info.PlayerDatas[0].IsComputer = false);
        RunUntil(OpeningSeconds, until: () => false);
        Entity host = GameStuff.HostEntity!;
        Entity mate = context.PlayerMgr.GetTeam(GameStuff.HostCamp)!.PlayerList
            .Select(player => player.RoleEntity).OfType<Entity>().Last(hero => hero != host);
        Vector2d home = host.Transform2D.Pos;

        // Placed within a logic frame, as the battle itself puts a hero somewhere, so that their views jump there too.
        void StandNear()
        {
            host.Transform2D.Pos = home;
            mate.Transform2D.Pos = home + apart;
        }

        Hold(context, StandNear);
        stage.Shoot();
    }

    /// <summary>
    /// Two enemies just north of the own hero in the field's middle: the own name stands aside off the face of the one behind
    /// while the other's name stands over the own head, and a tie runs from the own name to the own hero.
    /// </summary>
    [GalleryScene]
    private static void OwnNameTiedUnderTwoEnemies(GalleryStage stage)
    {
        GameContext context = Start(GameMode.Kill, info => info.PlayerDatas.ForEach(player => player.IsComputer = false));
        RunUntil(OpeningSeconds, until: () => false);
        Entity host = GameStuff.HostEntity!;
        Entity[] heroes = [.. context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>()];
        Entity[] enemies = [.. heroes.Where(hero => hero.CampId != GameStuff.HostCamp).Take(2)];
        Vector2d middle = new(Fixed(context.Map.Width / 2.0), Fixed(context.Map.Height / 2.0));
        void StandNear()
        {
            host.Transform2D.Pos = middle;
            enemies[0].Transform2D.Pos = middle + new Vector2d(Fixed(0.1), Fixed(0.6));
            enemies[1].Transform2D.Pos = middle + new Vector2d(Fixed(0.5), Fixed(0.6));
            foreach (Entity other in heroes.Where(hero => hero != host && !enemies.Contains(hero)))
            {
                other.Transform2D.Pos = new Vector2d(Fixed(2), Fixed(2));
            }
        }

        Hold(context, StandNear);
        stage.Shoot();
    }

    /// <summary>
    /// Blows in pairs on an enemy beside the own hero, as a club and a bee strike at once, and then on the own hero: each
    /// number stands apart from the others round the head, clear of the names and bars. Then a critical blow on the enemy,
    /// and two at once.
    /// </summary>
    [GalleryScene]
    private static void BlowsInPairs(GalleryStage stage)
    {
        GameContext context = Start(GameMode.Kill, info => info.PlayerDatas[0].IsComputer = false);
        RunUntil(OpeningSeconds, until: () => false);
        Entity host = GameStuff.HostEntity!;
        Entity enemy = context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>()
            .First(hero => hero.CampId != GameStuff.HostCamp);
        Vector2d home = host.Transform2D.Pos;
        void StandNear()
        {
            host.Transform2D.Pos = home;
            enemy.Transform2D.Pos = home + new Vector2d(FixedMath.One * 3, 0);
        }

        Hold(context, StandNear);
        foreach (Entity hit in new[] { enemy, host })
        {
            for (int pair = 0; pair < 3; pair++)
            {
                GameStuff.ShowAttackInfo(hit.Unit!, new AttackInfo { Attacker = host, Damage = 74 * FixedMath.One / 10 });
                GameStuff.ShowAttackInfo(hit.Unit!, new AttackInfo { Attacker = host, Damage = 15 * FixedMath.One / 10 });
                Hold(context, StandNear, seconds: 0.3f);
            }

            stage.Shoot(hit == host ? "OnTheOwnHero" : "OnAnEnemy");
            Hold(context, StandNear, seconds: 1);
        }

        // A critical blow's figures and burst, as they pop and as they rise.
        GameStuff.ShowAttackInfo(enemy.Unit!, new AttackInfo { Attacker = host, Damage = 155 * FixedMath.One / 10, Flag = AttackFlag.Crit });
        Hold(context, StandNear, seconds: 0.1f);
        stage.Shoot("ACriticalBlow");
        Hold(context, StandNear, seconds: 0.3f);
        stage.Shoot("ACriticalBlowRisen");

        // Two critical blows at once, each wider than the scatter with its burst.
        Hold(context, StandNear, seconds: 1);
        for (int blow = 0; blow < 2; blow++)
        {
            GameStuff.ShowAttackInfo(enemy.Unit!, new AttackInfo { Attacker = host, Damage = 155 * FixedMath.One / 10, Flag = AttackFlag.Crit });
        }

        Hold(context, StandNear, seconds: 0.15f);
        stage.Shoot("TwoCriticalBlows");
    }

    /// <summary>The own player out of Survival, drifting about as a ghost with its name over it.</summary>
    [GalleryScene]
    private static void SurvivalGhost(GalleryStage stage)
    {
        const uint Ghost = 4850;
        GameContext context = Start(GameMode.Survival, info => info.PlayerDatas[0].IsComputer = false);
        RunUntil(OpeningSeconds, until: () => false);
        BattlePlayer player = GameStuff.HostPlayer!;
        player.CreateTmpEntity(Ghost, GameStuff.HostEntity!.Transform2D.Pos + new Vector2d(FixedMath.One * 2, 0), player.GhostSkinId);
        GalleryStage.Run(seconds: 1);
        stage.Shoot();
    }

    /// <summary>
    /// Team mates below the screen's foot: one whose name and bar still show there, which no marker covers, and one further
    /// down, out of sight, pointed at from the edge.
    /// </summary>
    [GalleryScene]
    private static void MatesAtTheFoot(GalleryStage stage)
    {
        GameContext context = Start(GameMode.Kill, info => info.PlayerDatas[0].IsComputer = false);
        RunUntil(OpeningSeconds, until: () => false);
        Entity host = GameStuff.HostEntity!;
        Entity[] mates = [.. context.PlayerMgr.GetTeam(GameStuff.HostCamp)!.PlayerList
            .Where(player => player.RoleEntity is not null && player.RoleEntity != host)
            .Select(player => player.RoleEntity!)];
        Vector2d foot = FootBelow(host);
        RunUntil(seconds: 1, until: () =>
        {
            mates[0].Transform2D.Pos = foot - new Vector2d(FixedMath.One * 2, 0);
            mates[^1].Transform2D.Pos = foot + new Vector2d(FixedMath.One * 3, -FixedMath.One * 4);
            return false;
        });
        stage.Shoot();
    }

    /// <summary>A team mate in the screen's upper right corner, whose name steps down under the calls to the team.</summary>
    [GalleryScene]
    private static void NameUnderTheCalls(GalleryStage stage)
    {
        GameContext context = Start(GameMode.Kill, info => info.PlayerDatas[0].IsComputer = false);
        RunUntil(OpeningSeconds, until: () => false);
        Entity host = GameStuff.HostEntity!;
        Entity mate = context.PlayerMgr.GetTeam(GameStuff.HostCamp)!.PlayerList
            .Select(player => player.RoleEntity).OfType<Entity>().Last(hero => hero != host);
        Tussle.Engine.Rendering.Camera camera = Tussle.Engine.Rendering.Camera.Main!;
        Vector2d home = host.Transform2D.Pos;
        Vector2d corner = home;
        while (camera.WorldToScreenPoint(SceneUtility.LogicToScenePos(corner)).X < Screen.Width * 0.87f)
        {
            corner += new Vector2d(FixedMath.One / 4, 0);
        }

        while (camera.WorldToScreenPoint(SceneUtility.LogicToScenePos(corner)).Y < Screen.Height * 0.86f)
        {
            corner += new Vector2d(0, FixedMath.One / 4);
        }

        void StandInTheCorner()
        {
            host.Transform2D.Pos = home;
            mate.Transform2D.Pos = corner;
        }

        Hold(context, StandInTheCorner);
        stage.Shoot();
    }

    /// <summary>
    /// A team mate low in the lower right corner, its name under the carried prop's button over the reload button: the prop's
    /// button fades, its key cap's word goes, and the reload button under it shows whole.
    /// </summary>
    [GalleryScene]
    private static void NameUnderThePropButton(GalleryStage stage)
    {
        GameContext context = Start(GameMode.Kill, info => info.PlayerDatas[0].IsComputer = false);
        RunUntil(OpeningSeconds, until: () => false);
        Node controls = UIBattle.Instance.Node.FindDescendant("Ctrl")!;
        foreach (string button in new[] { "Reload", "Prop" })
        {
            controls.Find(button)!.SetActive(true);
        }

        BringAMatesNameOnto(context, controls.Find("Prop")!.RectTransform.WorldRect);
        stage.Shoot();
    }

    /// <summary>
    /// A team mate under the first skill button, its name on the key cap at the button's foot: the button fades, and the cap's
    /// word goes, so that the name reads alone.
    /// </summary>
    [GalleryScene]
    private static void NameUnderASkillsKeyCap(GalleryStage stage)
    {
        GameContext context = Start(GameMode.Kill, info => info.PlayerDatas[0].IsComputer = false);
        RunUntil(OpeningSeconds, until: () => false);
        BringAMatesNameOnto(context, UIBattle.Instance.SkillButtons[0].Node.FindDescendant("KeyCap")!.RectTransform.WorldRect);
        stage.Shoot();
    }

    /// <summary>Brings the middle of the own hero's last team mate's name onto the middle of a place on the battle screen.</summary>
    private static void BringAMatesNameOnto(GameContext context, Rect place)
    {
        Entity host = GameStuff.HostEntity!;
        Entity mate = context.PlayerMgr.GetTeam(GameStuff.HostCamp)!.PlayerList
            .Select(player => player.RoleEntity).OfType<Entity>().Last(hero => hero != host);
        Tussle.Engine.Rendering.Camera camera = Tussle.Engine.Rendering.Camera.Main!;
        Vector2d home = host.Transform2D.Pos;
        Vector2d spot = home + new Vector2d(FixedMath.One * 3, -FixedMath.One * 2);

        void StandUnderThePlace()
        {
            host.Transform2D.Pos = home;
            mate.Transform2D.Pos = spot;
        }

        Vector2 OnScreen(Vector2d point) => camera.WorldToScreenPoint(SceneUtility.LogicToScenePos(point)).ToVector2();

        // The mate's name is the shown one nearest above its feet; a few steps bring its middle onto the place's middle.
        Vector2 NameMiddle()
        {
            List<(Rect Name, Rect LineAbove)> names = [];
            UnitHud.FillNamesOnScreen(camera, names);
            Vector2 feet = OnScreen(spot);
            return names.Select(name => name.Name.Center).Where(middle => middle.Y > feet.Y).MinBy(middle => Vector2.Distance(middle, feet));
        }

        Vector2 target = CanvasScaler.WorldToScreen(new Vector3(place.Center, 0), UISystem.Instance.Camera);
        context.FrameActionCallback += StandUnderThePlace;
        GalleryStage.Run(seconds: 1);
        for (int step = 0; step < 3; step++)
        {
            Vector2 perCell = OnScreen(spot + new Vector2d(FixedMath.One, FixedMath.One)) - OnScreen(spot);
            Vector2 cells = (target - NameMiddle()) / perCell;
            spot += new Vector2d((long)(cells.X * FixedMath.One), (long)(cells.Y * FixedMath.One));
            GalleryStage.Run(seconds: 1);
        }

        context.FrameActionCallback -= StandUnderThePlace;
    }

    /// <summary>A team mate with a short name just inside the screen's right side: its name steps in with its badge and bar.</summary>
    [GalleryScene]
    private static void ShortNameAtTheScreensSide(GalleryStage stage)
    {
        GameContext context = Start(GameMode.Kill, info =>
        {
            info.PlayerDatas[0].IsComputer = false;
            info.PlayerDatas.ForEach(player => player.UserName = player.ID == info.PlayerDatas[0].ID ? player.UserName : "Jam");
        });
        RunUntil(OpeningSeconds, until: () => false);
        Entity host = GameStuff.HostEntity!;
        Entity mate = context.PlayerMgr.GetTeam(GameStuff.HostCamp)!.PlayerList
            .Select(player => player.RoleEntity).OfType<Entity>().First(hero => hero != host);
        Tussle.Engine.Rendering.Camera camera = Tussle.Engine.Rendering.Camera.Main!;
        Vector2d home = host.Transform2D.Pos;
        Vector2d spot = home;
        while (camera.WorldToScreenPoint(SceneUtility.LogicToScenePos(spot)).X < Screen.Width * 0.99f)
        {
            spot += new Vector2d(FixedMath.One / 20, 0);
        }

        void Stand()
        {
            host.Transform2D.Pos = home;
            mate.Transform2D.Pos = spot;
        }

        context.FrameActionCallback += Stand;
        GalleryStage.Run(seconds: 1);
        stage.Shoot();
        context.FrameActionCallback -= Stand;
    }

    /// <summary>
    /// The note that the computer has taken over, with a fight just under the own hero that leaves it no place clear of the
    /// heroes: it fades over their bodies.
    /// </summary>
    [GalleryScene]
    private static void IdleNoteOverAFight(GalleryStage stage)
    {
        GameContext context = Start(GameMode.Kill, info => info.PlayerDatas[0].IsComputer = false);
        RunUntil(OpeningSeconds, until: () => false);
        Entity host = GameStuff.HostEntity!;
        List<Entity> others = [.. context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>().Where(hero => hero != host)];
        Vector2d home = host.Transform2D.Pos;
        (long X, long Y)[] fight = [(-3, -4), (3, -6), (-2, -8), (2, -10), (0, -12)];

        void Stand()
        {
            host.Transform2D.Pos = home;
            for (int i = 0; i < others.Count; i++)
            {
                (long x, long y) = fight[i % fight.Length];
                others[i].Transform2D.Pos = home + new Vector2d(x * FixedMath.One / 2, y * FixedMath.One / 5);
            }
        }

        context.FrameActionCallback += Stand;
        UIHangUpNotify.Show(0);
        GalleryStage.Run(seconds: 1);
        stage.Shoot();
        context.FrameActionCallback -= Stand;
    }

    /// <summary>The note that the computer has taken over, with a downed team mate's grave just under the own hero.</summary>
    [GalleryScene]
    private static void IdleNoteOverAGrave(GalleryStage stage)
    {
        GameContext context = Start(GameMode.Defense, info => info.PlayerDatas[0].IsComputer = false);
        RunUntil(OpeningSeconds, until: () => false);
        Entity host = GameStuff.HostEntity!;
        BattlePlayer fallen = context.PlayerMgr.GetTeam(GameStuff.HostCamp)!.PlayerList.Last(player => player.RoleEntity is not null && player.RoleEntity != host);
        fallen.RoleEntity!.Unit!.GoDie(DeathReason.Hp, causer: null);
        GalleryStage.Run(seconds: 2);
        Entity grave = fallen.TmpCtrlEntity!;
        Vector2d home = host.Transform2D.Pos;
        Vector2d spot = home + new Vector2d(-FixedMath.One * 2, -FixedMath.One * 2);

        void Stand()
        {
            host.Transform2D.Pos = home;
            grave.Transform2D.Pos = spot;
        }

        context.FrameActionCallback += Stand;
        UIHangUpNotify.Show(0);
        GalleryStage.Run(seconds: 1);
        stage.Shoot();
        context.FrameActionCallback -= Stand;
    }

    /// <summary>Both team mates of Last Stand downed on one spot beside the own hero: their graves and names stand side by side.</summary>
    [GalleryScene]
    private static void TwoGravesOnOneSpot(GalleryStage stage)
    {
        GameContext context = Start(GameMode.Defense, info => info.PlayerDatas[0].IsComputer = false);
        RunUntil(OpeningSeconds, until: () => false);
        Entity host = GameStuff.HostEntity!;
        BattlePlayer[] fallen = [.. context.PlayerMgr.GetTeam(GameStuff.HostCamp)!.PlayerList.Where(player => player.RoleEntity is not null && player.RoleEntity != host)];
        foreach (BattlePlayer mate in fallen)
        {
            mate.RoleEntity!.Unit!.GoDie(DeathReason.Hp, causer: null);
        }

        GalleryStage.Run(seconds: 2);
        Entity[] graves = [.. fallen.Select(mate => mate.TmpCtrlEntity).OfType<Entity>()];
        Vector2d home = host.Transform2D.Pos;
        Vector2d spot = home + new Vector2d(FixedMath.One * 2, -FixedMath.One);

        void Stand()
        {
            host.Transform2D.Pos = home;
            foreach (Entity grave in graves)
            {
                grave.Transform2D.Pos = spot;
            }
        }

        context.FrameActionCallback += Stand;
        GalleryStage.Run(seconds: 1);
        stage.Shoot();
        context.FrameActionCallback -= Stand;
    }

    /// <summary>
    /// A downed team mate's grave in Last Stand low in the lower right corner, its name under the attack stick: the stick fades,
    /// so that the grave and its name show through it.
    /// </summary>
    [GalleryScene]
    private static void GraveUnderTheAttackStick(GalleryStage stage)
    {
        GameContext context = Start(GameMode.Defense, info => info.PlayerDatas[0].IsComputer = false);
        RunUntil(OpeningSeconds, until: () => false);
        Entity host = GameStuff.HostEntity!;
        BattlePlayer fallen = context.PlayerMgr.GetTeam(GameStuff.HostCamp)!.PlayerList.Last(player => player.RoleEntity is not null && player.RoleEntity != host);
        fallen.RoleEntity!.Unit!.GoDie(DeathReason.Hp, causer: null);
        GalleryStage.Run(seconds: 2);
        Entity grave = fallen.TmpCtrlEntity!;
        Tussle.Engine.Rendering.Camera camera = Tussle.Engine.Rendering.Camera.Main!;
        Vector2d home = host.Transform2D.Pos;
        Vector2d spot = home + new Vector2d(FixedMath.One * 5, -FixedMath.One * 3);

        void LieUnderTheStick()
        {
            host.Transform2D.Pos = home;
            grave.Transform2D.Pos = spot;
        }

        Vector2 OnScreen(Vector3 point) => camera.WorldToScreenPoint(point).ToVector2();
        Rect disc = UIBattle.Instance.AtkStick.DisplayObject!.RectTransform.WorldRect;
        Vector2 target = CanvasScaler.WorldToScreen(new Vector3(disc.Center, 0), UISystem.Instance.Camera);
        context.FrameActionCallback += LieUnderTheStick;
        GalleryStage.Run(seconds: 1);
        for (int step = 0; step < 3; step++)
        {
            Vector2 perCell = OnScreen(SceneUtility.LogicToScenePos(spot + new Vector2d(FixedMath.One, FixedMath.One)))
                - OnScreen(SceneUtility.LogicToScenePos(spot));
            Vector2 cells = (target - OnScreen(grave.PerformerCtrl.HudPos)) / perCell;
            spot += new Vector2d((long)(cells.X * FixedMath.One), (long)(cells.Y * FixedMath.One));
            GalleryStage.Run(seconds: 1);
        }

        context.FrameActionCallback -= LieUnderTheStick;
        stage.Shoot();
    }

    /// <summary>The attack stick held up and to the left, towards the skill button beside it: its knob leans within the ring.</summary>
    [GalleryScene]
    private static void AttackStickHeld(GalleryStage stage)
    {
        GameContext context = Start(GameMode.Defense, info => info.PlayerDatas[0].IsComputer = false);
        RunUntil(OpeningSeconds, until: () => false);
        Joystick stick = UIBattle.Instance.AtkStick;
        void HoldTheStick() => stick.Hold(Vector2.Normalize(new Vector2(-1, 1)));
        context.FrameActionCallback += HoldTheStick;
        GalleryStage.Run(seconds: 0.5f);
        stage.Shoot();
        context.FrameActionCallback -= HoldTheStick;
    }

    /// <summary>
    /// Two heroes of Survival by the mini map in the screen's corner: one under it, whose name would rest on the zone's timer and
    /// steps down under it, and one at its left side, whose name would rest on the map and steps aside of it.
    /// </summary>
    [GalleryScene]
    private static void NamesByTheMiniMap(GalleryStage stage)
    {
        GameContext context = Start(GameMode.Survival, info => info.PlayerDatas.ForEach(player => player.IsComputer = false));
        RunUntil(OpeningSeconds, until: () => false);
        Entity host = GameStuff.HostEntity!;
        Entity[] others = [.. context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>().Where(hero => hero != host)];
        Tussle.Engine.Rendering.Camera camera = Tussle.Engine.Rendering.Camera.Main!;
        Rect map = UIMiniMap.Instance.Rc.WorldRect;
        Rect timer = UIMiniMap.Instance.Tips.RectTransform.WorldRect;
        Vector2 ScreenPoint(float x, float y) => CanvasScaler.WorldToScreen(new Vector3(x, y, 0), UISystem.Instance.Camera);
        Vector3 head = others[0].PerformerCtrl.HudPos - SceneUtility.LogicToScenePos(others[0].Transform2D.Pos);
        Vector2d home = host.Transform2D.Pos;
        Vector2d under = SpotUnder(camera, home, head, ScreenPoint(map.Center.X, timer.Center.Y));
        Vector2d beside = SpotUnder(camera, home, head, ScreenPoint(map.XMin + 8, map.Center.Y));

        void StandByTheMap()
        {
            host.Transform2D.Pos = home;
            others[0].Transform2D.Pos = under;
            others[1].Transform2D.Pos = beside;
        }

        Hold(context, StandByTheMap);
        stage.Shoot();
    }

    /// <summary>
    /// A hero of the team battle by the goal in the screen's upper left corner, its name under the goal's button: the button
    /// and the line beside it give way to the name.
    /// </summary>
    [GalleryScene]
    private static void NameUnderTheGoalButton(GalleryStage stage)
    {
        GameContext context = Start(GameMode.Kill, info => info.PlayerDatas.ForEach(player => player.IsComputer = false));
        RunUntil(OpeningSeconds, until: () => false);
        Entity host = GameStuff.HostEntity!;
        Entity other = context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>().First(hero => hero != host);
        Rect button = UIBattle.Instance.BtnLtNode.Parent!.Find("BtnLt")!.RectTransform.WorldRect;

        // The name's middle on the button's lower right corner: the name lies under the button's lower half and the line's
        // start, and the star badge over it under the button's upper half, clear of the menu over them, which a name keeps under.
        Vector2 pixel = CanvasScaler.WorldToScreen(new Vector3(button.XMax, button.YMin, 0), UISystem.Instance.Camera);
        ShootTheNameAt(stage, context, other, host.Transform2D.Pos + new Vector2d(FixedMath.One, 0), pixel);
    }

    /// <summary>
    /// Three lines of the kill feed at the screen's upper left, and a hero whose name lies under the newest of them: that line
    /// fades while it stands over the name, and the two lines under it still read whole.
    /// </summary>
    [GalleryScene]
    private static void FeedLineOverAName(GalleryStage stage)
    {
        GameContext context = Start(GameMode.Kill, info => info.PlayerDatas.ForEach(player => player.IsComputer = false));
        RunUntil(OpeningSeconds, until: () => false);
        Entity host = GameStuff.HostEntity!;
        Entity other = context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>().First(hero => hero != host);
        Vector2d home = new(Fixed(context.Map.Width / 2.0), Fixed(context.Map.Height / 2.0));
        void StandInTheMiddle() => host.Transform2D.Pos = home;
        Hold(context, StandInTheMiddle);
        BattlePlayer[] players = [.. context.PlayerMgr.PlayerList];
        UIBattleTips feed = UIBattle.Instance.BattleTips;
        string kill = Localization.GetText("BattleTips_Kill");
        feed.AddTips(players[2], players[4], kill);
        feed.AddTips(players[3], players[5], kill);
        feed.AddTips(players[1], players[3], kill);
        GalleryStage.Run(seconds: 0.1f);

        // The feed's lines last four seconds, longer than the name takes to find its place under the newest.
        Rect newest = feed.Items.First(item => item.Node.SiblingIndex == 0).Node.RectTransform.WorldRect;
        Vector2 pixel = CanvasScaler.WorldToScreen(new Vector3(newest.Center, 0), UISystem.Instance.Camera);
        ShootTheNameAt(stage, context, other, home + new Vector2d(-FixedMath.One, FixedMath.One), pixel);
    }

    /// <summary>
    /// F pressed in Tug of War with nothing at hand while a team mate's name stands where its words go low over the bag: they
    /// stand under the mode's bar instead, clear of its tags and the kill feed.
    /// </summary>
    [GalleryScene]
    private static void NothingToUseOverAName(GalleryStage stage)
    {
        GameContext context = Start(GameMode.TwoWayEscort, info => info.PlayerDatas[0].IsComputer = false);
        RunPastTheOpening(context);
        Entity host = GameStuff.HostEntity!;
        Entity mate = context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>()
            .First(hero => hero != host && hero.CampId == host.CampId);
        Entity enemy = context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>()
            .First(hero => hero.CampId != host.CampId);
        Entity cart = ((TwoWayEscortModeContext)context).EscortObject!.Entity;
        void PushTheCart() => enemy.Transform2D.Pos = cart.Transform2D.Pos;
        context.FrameActionCallback += PushTheCart;
        GalleryStage.Run(seconds: 0.5f);
        UIBattle.Instance.SayNothingToUse();
        GalleryStage.Run(seconds: 0.1f);
        Rect words = UIBattle.Instance.NothingToUseNode.RectTransform.WorldRect;
        Vector2 pixel = CanvasScaler.WorldToScreen(new Vector3(words.Center, 0), UISystem.Instance.Camera);
        ShootTheNameAt(stage, context, mate, host.Transform2D.Pos + new Vector2d(0, -FixedMath.One * 3), pixel, UIBattle.Instance.SayNothingToUse);
    }

    /// <summary>
    /// Holds a hero where the middle of its name is drawn at a pixel of the screen, starting from a spot, and shoots; what is to
    /// happen with the name there is done just before.
    /// </summary>
    private static void ShootTheNameAt(GalleryStage stage, GameContext context, Entity hero, Vector2d spot, Vector2 pixel, Action? beforeTheShot = null)
    {
        Tussle.Engine.Rendering.Camera camera = Tussle.Engine.Rendering.Camera.Main!;
        void StandThere() => hero.Transform2D.Pos = spot;
        context.FrameActionCallback += StandThere;
        GalleryStage.Run(seconds: 0.3f);

        // The camera comes to rest and the name finds its place as the hero stands, so the spot is set again from where the
        // name is then drawn.
        Node name = hero.PerformerCtrl.RootNode.GetComponentInChildren<UnitHud>()!.NameNode!;
        for (int again = 0; again < 4; again++)
        {
            Vector2 feet = camera.WorldToScreenPoint(SceneUtility.LogicToScenePos(spot)).ToVector2();
            Vector2 perCell = new(
                camera.WorldToScreenPoint(SceneUtility.LogicToScenePos(spot + new Vector2d(FixedMath.One, 0))).X - feet.X,
                camera.WorldToScreenPoint(SceneUtility.LogicToScenePos(spot + new Vector2d(0, FixedMath.One))).Y - feet.Y);
            Vector2 away = pixel - camera.WorldToScreenPoint(name.Position).ToVector2();
            spot += new Vector2d(Fixed(away.X / perCell.X), Fixed(away.Y / perCell.Y));
            GalleryStage.Run(seconds: 0.3f);
        }

        if (beforeTheShot is not null)
        {
            beforeTheShot();
            GalleryStage.Run(seconds: 0.3f);
        }

        context.FrameActionCallback -= StandThere;
        stage.Shoot();
    }

    /// <summary>The place on the map, right of a place and over it, where a point so far over a hero standing there is drawn at a pixel.</summary>
    private static Vector2d SpotUnder(Tussle.Engine.Rendering.Camera camera, Vector2d from, Vector3 over, Vector2 pixel)
    {
        Vector2d spot = from;
        while (camera.WorldToScreenPoint(SceneUtility.LogicToScenePos(spot) + over).X < pixel.X)
        {
            spot += new Vector2d(FixedMath.One / 20, 0);
        }

        while (camera.WorldToScreenPoint(SceneUtility.LogicToScenePos(spot) + over).Y < pixel.Y)
        {
            spot += new Vector2d(0, FixedMath.One / 20);
        }

        return spot;
    }

    /// <summary>
    /// Five heroes of the knock-out on one spot a few cells north of the own hero, whose names step down under the mode's bar
    /// and stand beside one another where they would reach below the heroes' feet.
    /// </summary>
    [GalleryScene]
    private static void CrowdUnderTheBar(GalleryStage stage)
    {
        GameContext context = Start(GameMode.HitBack, info => info.PlayerDatas.ForEach(player => player.IsComputer = false));
        RunUntil(OpeningSeconds, until: () => false);
        Entity host = GameStuff.HostEntity!;
        Entity[] crowd = [.. context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>().Where(hero => hero != host)];
        Tussle.Engine.Rendering.Camera camera = Tussle.Engine.Rendering.Camera.Main!;
        Vector2d home = host.Transform2D.Pos;
        Vector2d spot = home;
        while (camera.WorldToScreenPoint(SceneUtility.LogicToScenePos(spot)).Y < Screen.Height * 0.8f)
        {
            spot += new Vector2d(0, FixedMath.One / 4);
        }

        ShootTheCrowdAt(stage, context, host, home, crowd, spot);
    }

    /// <summary>
    /// A crowd in the screen's upper left corner, whose names step down under the menu's buttons and the ping rather than lie
    /// under them.
    /// </summary>
    [GalleryScene]
    private static void CrowdUnderTheMenu(GalleryStage stage)
    {
        GameContext context = Start(GameMode.Kill, info => info.PlayerDatas.ForEach(player => player.IsComputer = false));
        RunUntil(OpeningSeconds, until: () => false);
        Entity host = GameStuff.HostEntity!;
        Entity[] crowd = [.. context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>().Where(hero => hero != host).Take(2)];
        Tussle.Engine.Rendering.Camera camera = Tussle.Engine.Rendering.Camera.Main!;
        Vector2d home = new(Fixed(context.Map.Width / 2.0), Fixed(context.Map.Height / 2.0));
        void StandInTheMiddle() => host.Transform2D.Pos = home;
        Hold(context, StandInTheMiddle);
        Vector2d spot = home;
        while (camera.WorldToScreenPoint(SceneUtility.LogicToScenePos(spot)).X > Screen.Width * 0.1f)
        {
            spot -= new Vector2d(FixedMath.One / 4, 0);
        }

        while (camera.WorldToScreenPoint(SceneUtility.LogicToScenePos(spot)).Y < Screen.Height * 0.82f)
        {
            spot += new Vector2d(0, FixedMath.One / 4);
        }

        ShootTheCrowdAt(stage, context, host, home, crowd, spot);
    }

    /// <summary>A team battle's heroes of both camps, the own hero among them, on one spot in the screen's middle, as in a fight at close range.</summary>
    [GalleryScene]
    private static void CrowdOnTheOwnHero(GalleryStage stage)
    {
        GameContext context = Start(GameMode.Kill, info => info.PlayerDatas.ForEach(player => player.IsComputer = false));
        RunUntil(OpeningSeconds, until: () => false);
        Entity host = GameStuff.HostEntity!;
        Entity[] crowd = [.. context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>().Where(hero => hero != host).Take(3)];
        Vector2d home = new(Fixed(context.Map.Width / 2.0), Fixed(context.Map.Height / 2.0));
        ShootTheCrowdAt(stage, context, host, home, crowd, home + new Vector2d(FixedMath.One / 4, FixedMath.One / 8));
    }

    /// <summary>
    /// A mate and an enemy on one spot just under the mode's bar, a little north of the own hero, and another enemy at its side:
    /// every name stands by its own hero, and the own hero's over its head.
    /// </summary>
    [GalleryScene]
    private static void KnotOverTheOwnHero(GalleryStage stage)
    {
        GameContext context = Start(GameMode.Kill, info => info.PlayerDatas.ForEach(player => player.IsComputer = false));
        RunUntil(OpeningSeconds, until: () => false);
        Entity host = GameStuff.HostEntity!;
        List<Entity> heroes = [.. context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>().Where(hero => hero != host)];
        Entity mate = heroes.First(hero => hero.CampId == host.CampId);
        Entity[] enemies = [.. heroes.Where(hero => hero.CampId != host.CampId).Take(2)];
        Vector2d home = new(Fixed(context.Map.Width / 2.0), Fixed(context.Map.Height / 2.0));
        void StandInTheMiddle() => host.Transform2D.Pos = home;
        Hold(context, StandInTheMiddle);
        Vector2d knot = SpotAtTheScreensHeight(home + new Vector2d(FixedMath.One / 2, 0), 0.72f);
        void Stand()
        {
            host.Transform2D.Pos = home;
            mate.Transform2D.Pos = knot;
            enemies[0].Transform2D.Pos = knot + new Vector2d(FixedMath.One / 10, -FixedMath.One / 20);
            enemies[1].Transform2D.Pos = home + new Vector2d(-FixedMath.One, -FixedMath.One / 2);
        }

        Hold(context, Stand);
        stage.Shoot();
    }

    /// <summary>
    /// Three heroes gathered just north of the own hero and just south of it, as at a born point: every clear place beside the
    /// own head lies nearer one of them, and the own name stays over its own head rather than beside another's legs.
    /// </summary>
    [GalleryScene]
    private static void CrowdJustNorthOfTheOwnHero(GalleryStage stage)
    {
        GameContext context = Start(GameMode.Kill, info => info.PlayerDatas.ForEach(player => player.IsComputer = false));
        RunUntil(OpeningSeconds, until: () => false);
        Entity host = GameStuff.HostEntity!;
        Entity[] others = [.. context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>().Where(hero => hero != host).Take(3)];
        Vector2d home = new(Fixed(context.Map.Width / 2.0), Fixed(context.Map.Height / 2.0));
        Vector2d[] around = [new(Fixed(-0.28), Fixed(1.09)), new(Fixed(0.39), Fixed(-0.87)), new(Fixed(-0.32), Fixed(0.62))];
        void Stand()
        {
            host.Transform2D.Pos = home;
            for (int i = 0; i < others.Length; i++)
            {
                others[i].Transform2D.Pos = home + around[i];
            }
        }

        Hold(context, Stand);
        stage.Shoot();
    }

    /// <summary>
    /// Knots of three heroes about the own hero: the names set aside beside a knot or under its feet stand nearer their own
    /// heroes than any other.
    /// </summary>
    [GalleryScene]
    private static void KnotOfFourAboutTheOwnHero(GalleryStage stage)
    {
        GameContext context = Start(GameMode.Kill, info => info.PlayerDatas.ForEach(player => player.IsComputer = false));
        RunUntil(OpeningSeconds, until: () => false);
        Entity host = GameStuff.HostEntity!;
        Entity[] others = [.. context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>().Where(hero => hero != host).Take(3)];
        Vector2d home = new(Fixed(context.Map.Width / 2.0), Fixed(context.Map.Height / 2.0));
        for (int knot = 0; knot < KnotsAboutTheOwnHero.Length; knot++)
        {
            double[] around = KnotsAboutTheOwnHero[knot];
            void Apart()
            {
                host.Transform2D.Pos = home;
                for (int i = 0; i < others.Length; i++)
                {
                    others[i].Transform2D.Pos = home + new Vector2d(Fixed((i - 0.5) * 3), Fixed(-3));
                }
            }

            void Stand()
            {
                host.Transform2D.Pos = home;
                for (int i = 0; i < others.Length; i++)
                {
                    others[i].Transform2D.Pos = home + new Vector2d(Fixed(around[2 * i]), Fixed(around[(2 * i) + 1]));
                }
            }

            // Apart first, so that each knot gathers afresh, as at a battle's start.
            Hold(context, Apart, seconds: 0.2f);
            Hold(context, Stand);
            stage.Shoot(knot == 0 ? null : $"{knot + 1}");
        }
    }

    /// <summary>
    /// Tight knots of heroes standing a tenth to a fifth of a cell apart, as a brawl on one spot has them: six with the own hero
    /// among them, five a little north of it and three beside it, to look at whose name stands by whose hero.
    /// </summary>
    [GalleryScene]
    private static void TightKnots(GalleryStage stage)
    {
        GameContext context = Start(GameMode.Kill, info => info.PlayerDatas.ForEach(player => player.IsComputer = false));
        RunUntil(OpeningSeconds, until: () => false);
        Entity host = GameStuff.HostEntity!;
        Entity[] others = [.. context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>().Where(hero => hero != host)];
        Vector2d home = new(Fixed(context.Map.Width / 2.0), Fixed(context.Map.Height / 2.0));
        for (int knot = 0; knot < TightKnotsAboutTheOwnHero.Length; knot++)
        {
            double[] around = TightKnotsAboutTheOwnHero[knot];
            void Apart()
            {
                host.Transform2D.Pos = home;
                for (int i = 0; i < others.Length; i++)
                {
                    others[i].Transform2D.Pos = home + new Vector2d(Fixed((i - 2) * 3), Fixed(-3));
                }
            }

            void Stand()
            {
                host.Transform2D.Pos = home;
                for (int i = 0; i < others.Length; i++)
                {
                    Vector2d away = 2 * i < around.Length
                        ? new Vector2d(Fixed(around[2 * i]), Fixed(around[(2 * i) + 1]))
                        : new Vector2d(Fixed((i - 2) * 3), Fixed(-3));
                    others[i].Transform2D.Pos = home + away;
                }
            }

            // Apart first, so that each knot gathers afresh, as at a battle's start.
            Hold(context, Apart, seconds: 0.2f);
            Hold(context, Stand);
            stage.Shoot(knot == 0 ? null : $"{knot + 1}");
        }
    }

    /// <summary>Where the others of each tight knot stand from the own hero, in cells, two figures a hero.</summary>
    private static readonly double[][] TightKnotsAboutTheOwnHero =
    [
        [0.15, 0.05, -0.12, 0.1, 0.05, 0.18, 0.2, -0.1, -0.05, -0.15],
        [0.5, 1.5, 0.62, 1.5, 0.74, 1.55, 0.6, 1.65, 0.4, 1.6],
        [1.2, 0.3, 1.35, 0.32, 1.25, 0.44],
    ];

    /// <summary>Where the three others of each knot stand from the own hero, in cells.</summary>
    private static readonly double[][] KnotsAboutTheOwnHero =
    [
        [0.54, -0.96, -0.06, -0.70, -1.00, -0.64],
        [-0.31, 0.55, -0.04, -0.51, -0.70, 1.07],
        [0.94, 0.88, -0.38, -0.41, -0.78, 1.09],
        [-1.02, -0.21, 0.12, 0.85, -0.85, -0.87],
        [-1.13, -0.19, 0.78, -0.66, 0.31, -0.55],
        [-0.42, -0.84, 1.02, 1.18, -1.05, 0.15],
        [-0.29, -0.81, 0.30, -0.93, -0.74, -0.16],
    ];

    /// <summary>
    /// An enemy just beside the own hero, whose ultimate skill is ready: the enemy's name keeps clear of the star at the end of the
    /// own bar, as of the bar.
    /// </summary>
    [GalleryScene]
    private static void ReadyStarBesideAName(GalleryStage stage)
    {
        GameContext context = Start(GameMode.Kill, info => info.PlayerDatas.ForEach(player => player.IsComputer = false));
        RunUntil(OpeningSeconds, until: () => false);
        Entity host = GameStuff.HostEntity!;
        Entity enemy = context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>().First(hero => hero.CampId != host.CampId);
        host.Skill!.Slots[^1].Skill!.SetStoreState(1, 0);
        Vector2d home = new(Fixed(context.Map.Width / 2.0), Fixed(context.Map.Height / 2.0));
        void Stand()
        {
            host.Transform2D.Pos = home;
            enemy.Transform2D.Pos = home + new Vector2d(Fixed(1.1), Fixed(-0.2));
        }

        Hold(context, Stand);
        stage.Shoot();
    }

    /// <summary>
    /// An enemy just north of the own hero, its face where the own name rests over the own head: the own name stands beside the
    /// own head, clear of the enemy's face.
    /// </summary>
    [GalleryScene]
    private static void EnemyJustNorthOfTheOwnHero(GalleryStage stage)
    {
        GameContext context = Start(GameMode.Kill, info => info.PlayerDatas.ForEach(player => player.IsComputer = false));
        RunUntil(OpeningSeconds, until: () => false);
        Entity host = GameStuff.HostEntity!;
        Entity enemy = context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>().First(hero => hero.CampId != host.CampId);
        Vector2d home = new(Fixed(context.Map.Width / 2.0), Fixed(context.Map.Height / 2.0));
        void Stand()
        {
            host.Transform2D.Pos = home;
            enemy.Transform2D.Pos = home + new Vector2d(FixedMath.One / 10, FixedMath.One / 2);
        }

        Hold(context, Stand);
        stage.Shoot();
    }

    /// <summary>
    /// Two mates a little north of the own hero, one under the mode's bar and the other just below it and aside: each name
    /// stands beside its own hero's head, neither beside the other's body nor by the own name.
    /// </summary>
    [GalleryScene]
    private static void MatesUnderTheBarOverTheOwnHero(GalleryStage stage)
    {
        var (context, host, mates, home) = TwoMatesByTheOwnHeroInTheMiddle();
        Vector2d high = SpotAtTheScreensHeight(home + new Vector2d(Fixed(0.45), 0), 0.78f);
        void Stand()
        {
            host.Transform2D.Pos = home;
            mates[0].Transform2D.Pos = high;
            mates[1].Transform2D.Pos = high + new Vector2d(Fixed(-0.9), Fixed(-1.1));
        }

        Hold(context, Stand);
        stage.Shoot();
    }

    /// <summary>
    /// A mate just over the own hero, its feet at 0.78 of the screen's height and its head under the mode's bar, and then a
    /// mate saying a quick phrase just below the screen's foot: the name stands beside the own name's column rather than right
    /// over it, and the phrase shows whole over the foot.
    /// </summary>
    [GalleryScene]
    private static void MateOverTheOwnHeroUnderTheBar(GalleryStage stage)
    {
        var (context, host, mates, home) = TwoMatesByTheOwnHeroInTheMiddle(["Friendo"]);
        Vector2d high = SpotAtTheScreensHeight(home, 0.78f);
        void Stand()
        {
            host.Transform2D.Pos = home;
            mates[0].Transform2D.Pos = high;
            mates[1].Transform2D.Pos = home + new Vector2d(Fixed(-3), Fixed(-20));
        }

        Hold(context, Stand);
        stage.Shoot();

        void StandBelow()
        {
            host.Transform2D.Pos = home;
            mates[0].Transform2D.Pos = home + new Vector2d(Fixed(2), Fixed(-7.5));
        }

        UIHud.Instance.AddBubbleText(mates[0], Localization.GetText("Signal_0_1"), BattleSignal.ShowSeconds);
        Hold(context, StandBelow, 0.5f);
        stage.Shoot("PhraseBelow");
    }

    /// <summary>
    /// Three enemies in a row left of the own hero in Football, each a little further south than the one before: each name
    /// stands by its own hero, the farthest beside its head rather than stepped up over the next one's name.
    /// </summary>
    [GalleryScene]
    private static void StaggeredRow(GalleryStage stage)
    {
        GameContext context = Start(GameMode.Football, info => info.PlayerDatas.ForEach(player => player.IsComputer = false));
        RunUntil(OpeningSeconds, until: () => false);
        Entity host = GameStuff.HostEntity!;
        Entity[] row = [.. context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>()
            .Where(hero => hero.CampId != host.CampId).Take(3)];
        (double X, double Y)[] places = [(-1.7, -0.08), (-3.1, -0.85), (-4.2, -1.2)];
        Vector2d home = new(Fixed(context.Map.Width / 2.0), Fixed(context.Map.Height / 2.0));
        void Stand()
        {
            host.Transform2D.Pos = home;
            for (int i = 0; i < row.Length; i++)
            {
                row[i].Transform2D.Pos = home + new Vector2d(Fixed(places[i].X), Fixed(places[i].Y));
            }
        }

        Hold(context, Stand);
        stage.Shoot();
    }

    /// <summary>
    /// Two mates in an exact column a little north of the own hero, the higher one's feet at four fifths of the screen's height
    /// under the mode's bar, the lower one half a cell and then a cell in front of it: the higher name finds no room over its
    /// head and stands beside the column, where it has to be told from the lower one's.
    /// </summary>
    [GalleryScene]
    private static void ColumnUnderTheBar(GalleryStage stage)
    {
        var (context, host, mates, home) = TwoMatesByTheOwnHeroInTheMiddle();
        Vector2d high = SpotAtTheScreensHeight(home, 0.8f);
        foreach (double down in new[] { 0.5, 1.0 })
        {
            void Stand()
            {
                host.Transform2D.Pos = home;
                mates[0].Transform2D.Pos = high;
                mates[1].Transform2D.Pos = high - new Vector2d(0, Fixed(down));
            }

            Hold(context, Stand);
            stage.Shoot(down == 0.5 ? "Half" : null);
        }
    }

    /// <summary>
    /// Two mates in an exact column under the own score, the higher one's feet at four fifths of the screen's height and its name
    /// over its head under the mode's bar: the name stands beside the score's figure, which stays whole over a name.
    /// </summary>
    [GalleryScene]
    private static void ColumnUnderAScore(GalleryStage stage)
    {
        var (context, host, mates, home) = TwoMatesByTheOwnHeroInTheMiddle();
        Vector2d high = SpotAtTheScreensHeight(home, 0.8f) - new Vector2d(Fixed(1.5), 0);
        void Stand()
        {
            host.Transform2D.Pos = home;
            mates[0].Transform2D.Pos = high;
            mates[1].Transform2D.Pos = high - new Vector2d(0, Fixed(1.0));
        }

        Hold(context, Stand);
        stage.Shoot();
    }

    /// <summary>
    /// Two mates with long names in a column under the clock, the lower one half a cell in front: the higher name, wider than
    /// the room between the clock and a score, stands beside the column clear of the figures, tied to its hero.
    /// </summary>
    [GalleryScene]
    private static void LongNameUnderTheClock(GalleryStage stage)
    {
        var (context, host, mates, home) = TwoMatesByTheOwnHeroInTheMiddle(othersNames: ["Wanderer of Dusk", "Keeper of Embers", "Lantern Bearer", "Tide Caller", "Stone Whisperer"]);
        Vector2d high = SpotAtTheScreensHeight(home, 0.78f);
        void Stand()
        {
            host.Transform2D.Pos = home;
            mates[0].Transform2D.Pos = high;
            mates[1].Transform2D.Pos = high - new Vector2d(0, Fixed(0.5));
        }

        Hold(context, Stand);
        stage.Shoot();
    }

    /// <summary>
    /// Two mates at the screen's very top, the higher one's feet at nine tenths of the screen's height and most of it behind the
    /// mode's bar, the lower one a little in front and aside: each name stands by its own hero, none over the other's.
    /// </summary>
    [GalleryScene]
    private static void ColumnAtTheScreensTop(GalleryStage stage)
    {
        var (context, host, mates, home) = TwoMatesByTheOwnHeroInTheMiddle();
        Vector2d high = SpotAtTheScreensHeight(home + new Vector2d(Fixed(0.15), 0), 0.92f);
        void Stand()
        {
            host.Transform2D.Pos = home;
            mates[0].Transform2D.Pos = high;
            mates[1].Transform2D.Pos = high + new Vector2d(Fixed(-0.3), Fixed(-0.6));
        }

        Hold(context, Stand);
        stage.Shoot();
    }

    /// <summary>
    /// Hen Rush with an enemy at the screen's top, its name under the right half of the winning score's tag: the step to the
    /// left that would clear the name reaches the goal line, whose end the tag covered, and the right is out of reach, so the
    /// tag stays home and gives way to the name.
    /// </summary>
    [GalleryScene]
    private static void HenRushTagBesideTheGoalLine(GalleryStage stage)
    {
        GameContext context = Start(GameMode.RobHens, info => info.PlayerDatas.ForEach(player => player.IsComputer = false));
        RunUntil(OpeningSeconds, until: () => false);
        Entity host = GameStuff.HostEntity!;
        Entity enemy = context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>()
            .First(hero => hero.CampId != host.CampId);
        Vector2d home = new(Fixed(context.Map.Width / 2.0), Fixed(context.Map.Height / 2.0));
        void StandInTheMiddle() => host.Transform2D.Pos = home;
        Hold(context, StandInTheMiddle);
        Vector2d high = SpotAtTheScreensHeight(home + new Vector2d(Fixed(0.9), 0), 0.86f);
        void Stand()
        {
            host.Transform2D.Pos = home;
            enemy.Transform2D.Pos = high;
        }

        Hold(context, Stand);
        stage.Shoot();
    }

    /// <summary>Kill with people in every seat, the own hero held in the map's middle, and two of its mates.</summary>
    private static (GameContext Context, Entity Host, Entity[] Mates, Vector2d Home) TwoMatesByTheOwnHeroInTheMiddle(string[]? othersNames = null)
    {
        GameContext context = Start(GameMode.Kill, info =>
        {
            info.PlayerDatas.ForEach(player => player.IsComputer = false);
            for (int i = 1; othersNames is not null && i < info.PlayerDatas.Count; i++)
            {
                info.PlayerDatas[i].UserName = othersNames[(i - 1) % othersNames.Length];
            }
        });
        RunUntil(OpeningSeconds, until: () => false);
        Entity host = GameStuff.HostEntity!;
        Entity[] mates = [.. context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>()
            .Where(hero => hero != host && hero.CampId == host.CampId).Take(2)];
        Vector2d home = new(Fixed(context.Map.Width / 2.0), Fixed(context.Map.Height / 2.0));
        void StandInTheMiddle() => host.Transform2D.Pos = home;
        Hold(context, StandInTheMiddle);
        return (context, host, mates, home);
    }

    /// <summary>The first place north of a place, in steps of an eighth of a cell, whose feet are drawn at so much of the screen's height.</summary>
    private static Vector2d SpotAtTheScreensHeight(Vector2d from, float share)
    {
        Tussle.Engine.Rendering.Camera camera = Tussle.Engine.Rendering.Camera.Main!;
        Vector2d spot = from;
        while (camera.WorldToScreenPoint(SceneUtility.LogicToScenePos(spot)).Y < Screen.Height * share)
        {
            spot += new Vector2d(0, FixedMath.One / 8);
        }

        return spot;
    }

    /// <summary>
    /// Five heroes of both camps in a column just north of the own hero, as on a born point's doorstep: the names that find no
    /// room over the column stand beside their heroes' bodies.
    /// </summary>
    [GalleryScene]
    private static void ColumnOverTheOwnHero(GalleryStage stage)
    {
        GameContext context = Start(GameMode.Kill, info => info.PlayerDatas.ForEach(player => player.IsComputer = false));
        RunUntil(OpeningSeconds, until: () => false);
        Entity host = GameStuff.HostEntity!;
        Entity[] column = [.. context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>().Where(hero => hero != host)];
        (double X, double Y)[] places = [(0.1, 0.2), (0.2, 0.5), (-0.2, 0.8), (0.3, 1.1), (0, 1.4)];
        Vector2d home = new(Fixed(context.Map.Width / 2.0), Fixed(context.Map.Height / 2.0));
        void Stand()
        {
            host.Transform2D.Pos = home;
            for (int i = 0; i < column.Length && i < places.Length; i++)
            {
                column[i].Transform2D.Pos = home + new Vector2d(Fixed(places[i].X), Fixed(places[i].Y));
            }
        }

        Hold(context, Stand);
        stage.Shoot();
    }

    /// <summary>
    /// An enemy carries the crown just south of a mate, beside the own hero: the carrier's name steps up over the mate's, and
    /// the crown stands over the carrier's own name with the mate's name stepped over it.
    /// </summary>
    [GalleryScene]
    private static void CrownInACrowd(GalleryStage stage)
    {
        GameContext context = Start(GameMode.Kill, info => info.PlayerDatas.ForEach(player => player.IsComputer = false));
        Entity? crown = TheCrownOnceItAppears(context);
        Entity host = GameStuff.HostEntity!;
        List<Entity> heroes = [.. context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>().Where(hero => hero != host)];
        Entity mate = heroes.First(hero => hero.CampId == host.CampId);
        Entity carrier = heroes.First(hero => hero.CampId != host.CampId);
        crown?.GetComponent<ComCarryItem>()?.Carry(carrier);
        Vector2d home = new(Fixed(context.Map.Width / 2.0), Fixed(context.Map.Height / 2.0));
        void Stand()
        {
            host.Transform2D.Pos = home;
            carrier.Transform2D.Pos = home + new Vector2d(FixedMath.One / 5, FixedMath.One * 3 / 5);
            mate.Transform2D.Pos = home + new Vector2d(FixedMath.One / 10, FixedMath.One);
        }

        Hold(context, Stand);
        stage.Shoot();
    }

    /// <summary>
    /// An enemy carries the crown in a knot of three just under the mode's bar: the carrier's name steps under the bar with the
    /// crown's room over it, and the crown stands over that name, clear of the bar and of the others' names.
    /// </summary>
    [GalleryScene]
    private static void CrownUnderTheBar(GalleryStage stage)
    {
        GameContext context = Start(GameMode.Kill, info => info.PlayerDatas.ForEach(player => player.IsComputer = false));
        Entity? crown = TheCrownOnceItAppears(context);
        Entity host = GameStuff.HostEntity!;
        List<Entity> heroes = [.. context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>().Where(hero => hero != host)];
        Entity mate = heroes.First(hero => hero.CampId == host.CampId);
        List<Entity> enemies = [.. heroes.Where(hero => hero.CampId != host.CampId)];
        crown?.GetComponent<ComCarryItem>()?.Carry(enemies[0]);
        Vector2d home = new(Fixed(context.Map.Width / 2.0), Fixed(context.Map.Height / 2.0));
        void Stand()
        {
            host.Transform2D.Pos = home;
            enemies[0].Transform2D.Pos = home + new Vector2d(FixedMath.One / 5, FixedMath.One * 3);
            mate.Transform2D.Pos = home + new Vector2d(-FixedMath.One / 10, FixedMath.One * 16 / 5);
            enemies[1].Transform2D.Pos = home + new Vector2d(FixedMath.One * 2 / 5, FixedMath.One * 13 / 5);
        }

        Hold(context, Stand);
        stage.Shoot();
    }

    /// <summary>
    /// An enemy carries the crown alone with its head just under the mode's bar: the crown stays over its head and its name
    /// stands under its feet, off its face.
    /// </summary>
    [GalleryScene]
    private static void CrownCarrierJustUnderTheBar(GalleryStage stage)
    {
        GameContext context = Start(GameMode.Kill, info => info.PlayerDatas.ForEach(player => player.IsComputer = false));
        Entity? crown = TheCrownOnceItAppears(context);
        Entity host = GameStuff.HostEntity!;
        Entity carrier = context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>().First(hero => hero.CampId != host.CampId);
        crown?.GetComponent<ComCarryItem>()?.Carry(carrier);
        Vector2d home = new(Fixed(context.Map.Width / 2.0), Fixed(context.Map.Height / 2.0));
        void Stand()
        {
            host.Transform2D.Pos = home;
            carrier.Transform2D.Pos = home + new Vector2d(FixedMath.One * 3 / 2, FixedMath.One * 5 / 2);
        }

        Hold(context, Stand);
        stage.Shoot();
    }

    /// <summary>
    /// The own hero, a mate who carries the crown and an enemy with a bounty of two on one spot, as in a fight at close range:
    /// the crown stands over the mate's own name, the enemy's bounty over the enemy's.
    /// </summary>
    [GalleryScene]
    private static void CrownInAKnotOfThree(GalleryStage stage)
    {
        GameContext context = Start(GameMode.Kill, info => info.PlayerDatas.ForEach(player => player.IsComputer = false));
        Entity? crown = TheCrownOnceItAppears(context);
        Entity host = GameStuff.HostEntity!;
        List<BattlePlayer> others = [.. context.PlayerMgr.PlayerList.Where(player => player.RoleEntity is { } hero && hero != host)];
        BattlePlayer mate = others.First(player => player.CampId == host.CampId);
        BattlePlayer enemy = others.First(player => player.CampId != host.CampId);
        crown?.GetComponent<ComCarryItem>()?.Carry(mate.RoleEntity!);
        enemy.ChangeModeScore(2 - enemy.ModeScore);
        Vector2d home = new(Fixed(context.Map.Width / 2.0), Fixed(context.Map.Height / 2.0));
        ShootTheCrowdAt(stage, context, host, home, [mate.RoleEntity!, enemy.RoleEntity!], home + new Vector2d(FixedMath.One / 5, FixedMath.One / 10));
    }

    /// <summary>
    /// Three heroes of Gem Heist in a knot a little north of the own hero, each holding gems: every count stands over its own
    /// hero's name.
    /// </summary>
    [GalleryScene]
    private static void GemsInAKnotOfThree(GalleryStage stage) => ShootCountsInAKnot(stage, GameMode.Robbery);

    /// <summary>Three heroes of Hook Duel in a knot a little north of the own hero, each with gems hooked, as in Gem Heist's.</summary>
    [GalleryScene]
    private static void HookedGemsInAKnotOfThree(GalleryStage stage) => ShootCountsInAKnot(stage, GameMode.Hook);

    private static void ShootCountsInAKnot(GalleryStage stage, GameMode mode)
    {
        GameContext context = Start(mode, info => info.PlayerDatas.ForEach(player => player.IsComputer = false));
        RunUntil(OpeningSeconds, until: () => false);
        Entity host = GameStuff.HostEntity!;
        List<BattlePlayer> knot = [.. context.PlayerMgr.PlayerList.Where(player => player.RoleEntity is { } hero && hero != host).Take(3)];
        for (int i = 0; i < knot.Count; i++)
        {
            knot[i].ChangeModeScore((5 * i) + 1 - knot[i].ModeScore);
        }

        Vector2d home = new(Fixed(context.Map.Width / 2.0), Fixed(context.Map.Height / 2.0));
        Entity[] crowd = [.. knot.Select(player => player.RoleEntity!)];
        ShootTheCrowdAt(stage, context, host, home, crowd, home + new Vector2d(FixedMath.One / 5, FixedMath.One * 2));
    }

    /// <summary>A mate carries the crown far out of sight: the crown's marker and the mate's stand apart along the screen's edge.</summary>
    [GalleryScene]
    private static void CrownCarriedOutOfSight(GalleryStage stage)
    {
        GameContext context = Start(GameMode.Kill, info => info.PlayerDatas.ForEach(player => player.IsComputer = false));
        Entity? crown = TheCrownOnceItAppears(context);
        Entity host = GameStuff.HostEntity!;
        Entity mate = context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>()
            .First(hero => hero != host && hero.CampId == host.CampId);
        crown?.GetComponent<ComCarryItem>()?.Carry(mate);
        Vector2d home = new(Fixed(context.Map.Width / 2.0), Fixed(context.Map.Height / 2.0));
        void Stand()
        {
            host.Transform2D.Pos = home;
            mate.Transform2D.Pos = home + new Vector2d(-FixedMath.One * 14, FixedMath.One);
        }

        Hold(context, Stand);
        stage.Shoot();
    }

    /// <summary>Last Stand's mates far up to the left: their markers stand by the screen's edges, not under the bar over the field.</summary>
    [GalleryScene]
    private static void LastStandMatesFarUpLeft(GalleryStage stage)
    {
        GameContext context = Start(GameMode.Defense, info => info.PlayerDatas[0].IsComputer = false);
        RunUntil(OpeningSeconds, until: () => false);
        Entity host = GameStuff.HostEntity!;
        List<Entity> mates = [.. context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>()
            .Where(hero => hero != host && hero.CampId == host.CampId)];
        Vector2d home = new(Fixed(context.Map.Width / 2.0), Fixed(context.Map.Height / 2.0));
        void Stand()
        {
            host.Transform2D.Pos = home;
            for (int i = 0; i < mates.Count; i++)
            {
                mates[i].Transform2D.Pos = home + new Vector2d(Fixed(-8 - (0.6 * i)), Fixed(8 + (0.4 * i)));
            }
        }

        Hold(context, Stand);
        stage.Shoot();
    }

    /// <summary>
    /// Four team mates far off to the right of the own hero, then far off above it: their markers stand apart along the screen's
    /// edge, each turned towards its own mate.
    /// </summary>
    [GalleryScene]
    private static void MatesOutOfSightOneWay(GalleryStage stage)
    {
        GameContext context = Start(GameMode.Kill, info =>
        {
            info.PlayerDatas.RemoveAt(info.PlayerDatas.Count - 1);
            foreach (BattlePlayerData player in info.PlayerDatas)
            {
                player.IsComputer = false;
                player.CampId = info.PlayerDatas[0].CampId;
            }
        });
        RunUntilEveryoneHasAHero(context);
        Entity host = GameStuff.HostEntity!;
        Entity[] mates = [.. context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>().Where(hero => hero != host)];
        Vector2d home = new(Fixed(context.Map.Width / 2.0), Fixed(context.Map.Height / 2.0));
        void StandOff(double awayX, double awayY, double apartX, double apartY)
        {
            host.Transform2D.Pos = home;
            for (int i = 0; i < mates.Length; i++)
            {
                mates[i].Transform2D.Pos = home + new Vector2d(Fixed(awayX + (apartX * i)), Fixed(awayY + (apartY * i)));
            }
        }

        Hold(context, () => StandOff(awayX: 16, awayY: 0, apartX: 0, apartY: 0.25));
        stage.Shoot();
        Hold(context, () => StandOff(awayX: 0, awayY: 12, apartX: 0.25, apartY: 0));
        stage.Shoot("Above");
    }

    /// <summary>The own hero takes the crown: "Crowned!" rises over it, just after the pick-up and half a second later.</summary>
    [GalleryScene]
    private static void CrownedOverTheOwnHero(GalleryStage stage)
    {
        GameContext context = Start(GameMode.Kill, info => info.PlayerDatas[0].IsComputer = false);
        Entity? crown = TheCrownOnceItAppears(context);
        Entity host = GameStuff.HostEntity!;
        // Beside the crown in the field's middle, where it appears, so that it is taken here and now.
        Vector2d home = new(Fixed(context.Map.Width / 2.0), Fixed((context.Map.Height / 2.0) - 3));
        Hold(context, () => host.Transform2D.Pos = home, seconds: 0.5f);
        crown?.GetComponent<ComCarryItem>()?.Carry(host);
        Hold(context, () => host.Transform2D.Pos = home, seconds: 0.15f);
        stage.Shoot();
        Hold(context, () => host.Transform2D.Pos = home, seconds: 0.5f);
        stage.Shoot("Risen");
    }

    /// <summary>Last Stand's last boss stands out of sight at 1280 × 720: its skull points at it from the screen's edge.</summary>
    [GalleryScene]
    private static void BossOutOfSight(GalleryStage stage)
    {
        const uint FrostColossus = 5320;
        GameContext context = Start(GameMode.Defense, info => info.PlayerDatas[0].IsComputer = false);
        GalleryStage.Run(seconds: 3);
        Entity host = GameStuff.HostEntity!;
        Vector2d home = new(Fixed(context.Map.Width / 2.0), Fixed(context.Map.Height / 2.0));
        context.EntityMgr.CreateEntity(new EntityCreateInfo { ResId = FrostColossus, Pos = home + new Vector2d(FixedMath.One * 12, FixedMath.One * 3), CampId = 2 });
        Hold(context, () => host.Transform2D.Pos = home);
        stage.Shoot();
    }

    /// <summary>
    /// Boss Hunt's enemy boss at the top of the view, its head and health bar under the mode's bar, which fades over it, its
    /// score and clock whole; then in the upper left corner, under the goal line and the ping, which fold away over it.
    /// </summary>
    [GalleryScene]
    private static void BossUnderTheBar(GalleryStage stage)
    {
        var context = (KillBossModeContext)Start(GameMode.KillBoss, info => info.PlayerDatas.RemoveAll(player => player != info.PlayerDatas[0]));
        Entity? boss = null;
        for (int second = 0; second < 20 && (boss is null || GameStuff.HostEntity is null); second++)
        {
            GalleryStage.Run(seconds: 1);
            boss = context.GetBossInfo(Camps.OpponentOf(GameStuff.HostCamp)).Unit.Value?.Entity;
        }

        if (boss is null || GameStuff.HostEntity is not { } host)
        {
            return;
        }

        Vector2d home = new(Fixed(context.Map.Width / 2.0), Fixed(context.Map.Height / 2.0));
        UnitHud hud = boss.PerformerCtrl.RootNode.GetComponentInChildren<UnitHud>()!;
        Vector2d spot = home;
        void Stand()
        {
            host.Transform2D.Pos = home;
            boss.Transform2D.Pos = spot;
        }

        Hold(context, Stand);
        while (BattleCamera.Instance!.CtrlCamera!.WorldToScreenPoint(hud.HpNode.Position).Y < Screen.Height * 0.94f)
        {
            spot += new Vector2d(0, FixedMath.One / 8);
            Hold(context, Stand, seconds: 0.05f);
        }

        Hold(context, Stand);
        stage.Shoot();

        // Then in the upper left corner, where the golem is born, under the goal line and the ping.
        while (BattleCamera.Instance!.CtrlCamera!.WorldToScreenPoint(hud.HpNode.Position).X > Screen.Width * 0.1f)
        {
            spot -= new Vector2d(FixedMath.One / 8, 0);
            Hold(context, Stand, seconds: 0.05f);
        }

        Hold(context, Stand);
        stage.Shoot("InTheCorner");
    }

    /// <summary>Runs the battle until the crown appears on the field, up to a minute and a half.</summary>
    private static Entity? TheCrownOnceItAppears(GameContext context)
    {
        uint[] crowns = [.. GameConfig.Instance.KillMode!.ArtifactId];
        Entity? crown = null;
        for (int second = 0; second < 90 && crown is null; second++)
        {
            GalleryStage.Run(seconds: 1);
            crown = crowns.SelectMany(id => context.EntityMgr.QueryEntityByResId(id)).FirstOrDefault();
        }

        return crown;
    }

    /// <summary>Holds the own hero at its place and the crowd on one spot for a second, then takes the picture.</summary>
    private static void ShootTheCrowdAt(GalleryStage stage, GameContext context, Entity host, Vector2d home, Entity[] crowd, Vector2d spot)
    {
        void Stand()
        {
            host.Transform2D.Pos = home;
            foreach (Entity hero in crowd)
            {
                hero.Transform2D.Pos = spot;
            }
        }

        Hold(context, Stand);
        stage.Shoot();
    }

    /// <summary>
    /// Two heroes of Gem Heist side by side, their names short and the gem counts over them wider than the names, which stand
    /// clear of each other with their counts.
    /// </summary>
    [GalleryScene]
    private static void CountsSideBySide(GalleryStage stage)
    {
        GameContext context = Start(GameMode.Robbery, info =>
        {
            info.PlayerDatas.ForEach(player => player.IsComputer = false);
            info.PlayerDatas[0].UserName = "Ed";
            info.PlayerDatas.First(player => player != info.PlayerDatas[0] && player.CampId == info.PlayerDatas[0].CampId).UserName = "Bo";
        });
        RunUntil(OpeningSeconds, until: () => false);
        Entity host = GameStuff.HostEntity!;
        BattlePlayer own = context.PlayerMgr.PlayerList.First(player => player.RoleEntity == host);
        BattlePlayer mate = context.PlayerMgr.PlayerList.First(player => player.UserName == "Bo");
        own.ChangeModeScore(3 - own.ModeScore);
        mate.ChangeModeScore(1 - mate.ModeScore);
        Vector2d spot = host.Transform2D.Pos + new Vector2d(FixedMath.One * 3, 0);

        void StandSideBySide()
        {
            host.Transform2D.Pos = spot;
            mate.RoleEntity?.Transform2D.Pos = spot + new Vector2d(FixedMath.One, 0);
        }

        Hold(context, StandSideBySide);
        stage.Shoot();
    }

    /// <summary>
    /// Two team mates at the screen's sides, with a long name each: the one at the left with half its body past the side, named
    /// whole over what shows of it, and the one at the right wholly past the side, its name out of sight with it.
    /// </summary>
    [GalleryScene]
    private static void NamesAtTheScreensSides(GalleryStage stage)
    {
        GameContext context = Start(GameMode.Kill, info =>
        {
            info.PlayerDatas.ForEach(player => player.IsComputer = false);
            info.PlayerDatas.RemoveAll(player => player.CampId != info.PlayerDatas[0].CampId);
            foreach (var mate in info.PlayerDatas.Skip(1).Take(2))
            {
                mate.UserName = "Thistlewhisker";
            }
        });
        RunUntil(OpeningSeconds, until: () => false);
        Entity host = GameStuff.HostEntity!;
        Entity[] mates = [.. context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>().Where(hero => hero != host).Take(2)];
        Tussle.Engine.Rendering.Camera camera = Tussle.Engine.Rendering.Camera.Main!;
        Vector2d home = host.Transform2D.Pos;
        float OnScreen(Vector2d place) => camera.WorldToScreenPoint(SceneUtility.LogicToScenePos(place)).X;
        Vector2d left = home;
        while (OnScreen(left) > 0)
        {
            left -= new Vector2d(FixedMath.One / 20, 0);
        }

        Vector2d right = home;
        while (OnScreen(right) < Screen.Width)
        {
            right += new Vector2d(FixedMath.One / 20, 0);
        }

        void StandAtTheSides()
        {
            host.Transform2D.Pos = home;
            mates[0].Transform2D.Pos = left;
            mates[1].Transform2D.Pos = right + new Vector2d(FixedMath.One / 2, 0);
        }

        Hold(context, StandAtTheSides);
        stage.Shoot();
    }

    /// <summary>
    /// The Rugby ball held by a team mate just past the screen's foot, drawn over the mate's head inside the screen, which no
    /// marker at the edge points at.
    /// </summary>
    [GalleryScene]
    private static void BallAtTheFoot(GalleryStage stage)
    {
        GameContext context = Start(GameMode.Rugby, info => info.PlayerDatas.ForEach(player => player.IsComputer = false));
        RunUntil(OpeningSeconds, until: () => false);
        Entity host = GameStuff.HostEntity!;
        Entity mate = context.PlayerMgr.GetTeam(GameStuff.HostCamp)!.PlayerList
            .Select(player => player.RoleEntity).OfType<Entity>().First(hero => hero != host);
        context.EntityMgr.QueryEntityByResId(RugbyBallId).First().GetComponent<ComRugby>()!.Hold(mate);
        Vector2d home = host.Transform2D.Pos;
        Vector2d pastTheFoot = FootBelow(host) - new Vector2d(0, FixedMath.One / 2);

        // Placed within a logic frame, as the battle itself puts a hero somewhere, so that their views and the ball's jump there too.
        void StandPastTheFoot()
        {
            host.Transform2D.Pos = home;
            mate.Transform2D.Pos = pastTheFoot;
        }

        Hold(context, StandPastTheFoot, seconds: 1.5f);
        stage.Shoot();
    }

    /// <summary>
    /// A crate has let down its heal pack onto the first ground to the right that lies out of the own hero's sight, and the hero
    /// has come to it: the pack lies on the ground beside the hero, where it landed, not hanging in the air where it was last
    /// drawn. The players stand still.
    /// </summary>
    [GalleryScene]
    private static void CrateLandedOutOfSight(GalleryStage stage)
    {
        GameContext context = Start(GameMode.Escort, info => info.PlayerDatas.ForEach(player => player.IsComputer = false));
        RunPastTheOpening(context);
        Entity host = GameStuff.HostEntity!;
        Vector2d home = host.Transform2D.Pos;
        uint crate = GameConfig.Instance.DropDownEntResId;
        AreaDivision cells = GameStuff.AreaDivision!;
        Vector2d far = home;
        Func<int, int, bool> isFreeGround = context.Map.CheckGridHasGroundNoBornPointSafe;
        while (cells.GetCell(far).IsActive || !isFreeGround(FixedMath.FixFloorToInt(far.x), FixedMath.FixFloorToInt(far.y)))
        {
            far += new Vector2d(FixedMath.One, 0);
        }

        EntityCreateInfo info = new() { ResId = crate, Pos = far };
        info.AddMeta(new DynDropDownData { EntResId = HealPackId });
        context.EntityMgr.CreateEntity(info);
        RunUntil(LongestWaitSeconds, until: () => !context.EntityMgr.QueryEntityByResId(crate).Any());

        Vector2d beside = far + new Vector2d(-FixedMath.One * 3 / 2, 0);
        void StandBeside() => host.Transform2D.Pos = beside;
        Hold(context, StandBeside, seconds: 3);
        stage.Shoot();
    }

    private const uint HealPackId = 2001;

    private const uint RugbyBallId = 4540;

    /// <summary>The first point below the unit, in quarter cells, that the camera draws under the screen's foot.</summary>
    private static Vector2d FootBelow(Entity unit)
    {
        Tussle.Engine.Rendering.Camera camera = Tussle.Engine.Rendering.Camera.Main!;
        Vector2d point = unit.Transform2D.Pos;
        while (camera.WorldToScreenPoint(SceneUtility.LogicToScenePos(point)).Y >= 0)
        {
            point -= new Vector2d(0, FixedMath.One / 4);
        }

        return point;
    }

    /// <summary>
    /// A hen carried through crowds of two to five heroes, the own one beside the carrier and others just behind, just in front
    /// and further back: each name steps clear of the others' names and bars, and the hen rides over all of them. The players
    /// stand still, so that no fight breaks the crowd up.
    /// </summary>
    [GalleryScene]
    private static void HenCrowd(GalleryStage stage)
    {
        GameContext context = Start(GameMode.RobHens, info => info.PlayerDatas.ForEach(player => player.IsComputer = false));
        RunUntil(LongestWaitSeconds, until: () => context.PlayerMgr.PlayerList.TrueForAll(player =>
            player.RoleEntity is not null && context.Map.GetBornPoint(player.CampId) is not { Locked: true }));
        Entity carrier = context.PlayerMgr.PlayerList[1].RoleEntity!;
        Entity host = GameStuff.HostEntity!;
        ComCarryItem hen = context.EntityMgr.QueryEntityByResId(HenId).First().GetComponent<ComCarryItem>()!;
        Vector2d field = hen.Entity.Transform2D.Pos;
        carrier.GetComponent<ComCarryPackage>()!.Carry(hen);

        Entity[] others = [host, .. context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>()
            .Where(hero => hero != host && hero != carrier).Take(CrowdAround.Length - 1)];
        for (int heroes = 2; heroes <= CrowdAround.Length + 1; heroes++)
        {
            Entity[] crowd = others[..(heroes - 1)];

            // Placed within a logic frame, as the battle itself puts a hero somewhere, so that their views jump there too.
            void Gather()
            {
                carrier.Transform2D.Pos = field;
                hen.Entity.Transform2D.Pos = field;
                for (int i = 0; i < crowd.Length; i++)
                {
                    crowd[i].Transform2D.Pos = field + new Vector2d(Fixed(CrowdAround[i].X), Fixed(CrowdAround[i].Y));
                }
            }

            // The camera follows the own hero there.
            Hold(context, Gather, seconds: 2);
            stage.Shoot(heroes == CrowdAround.Length + 1 ? null : $"{heroes}");
        }
    }

    private const uint HenId = 4820;

    /// <summary>
    /// Two heroes a few cells north of the own one in the kill race, so that their names would rest where the mode's bar and its
    /// clock lie: they step down under it, one beside the other. The players stand still.
    /// </summary>
    [GalleryScene]
    private static void NamesUnderTheBar(GalleryStage stage)
    {
        GameContext context = Start(GameMode.Kill, info => info.PlayerDatas.ForEach(player => player.IsComputer = false));
        RunUntil(LongestWaitSeconds, until: () => context.PlayerMgr.PlayerList.TrueForAll(player =>
            player.RoleEntity is not null && context.Map.GetBornPoint(player.CampId) is not { Locked: true }));
        Entity host = GameStuff.HostEntity!;
        Vector2d home = host.Transform2D.Pos;
        Entity[] north = [.. context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>().Where(hero => hero != host).Take(2)];

        // Placed within a logic frame, as the battle itself puts a hero somewhere, so that their views jump there too.
        void StandUnderTheBar()
        {
            host.Transform2D.Pos = home;
            for (int i = 0; i < north.Length; i++)
            {
                north[i].Transform2D.Pos = home + new Vector2d(Fixed(i * 0.6), Fixed(NorthUnderTheBar + (i * 0.4)));
            }
        }

        Hold(context, StandUnderTheBar, seconds: 2);
        stage.Shoot();
    }

    // In cells: where a hero's name rests under the bar when the own hero stands in the screen's middle.
    private const double NorthUnderTheBar = 3.8;

    private static readonly (double X, double Y)[] CrowdAround = [(-0.2, 0), (0.3, 0.4), (0.1, -0.5), (-0.4, 0.8)];

    private static long Fixed(double cells) => (long)Math.Round(cells * FixedMath.One);

    /// <summary>The own hero on the ice of a knock-out beside the two rings that have crumbled into a pit.</summary>
    [GalleryScene]
    private static void CrumbledIce(GalleryStage stage)
    {
        GameContext context = Start(GameMode.HitBack, info => info.PlayerDatas[0].IsComputer = false);
        Vector2d besideThePit = context.Map.GetGrid(FirstStandingRing, context.Map.Height / 2).Center;
        RunUntil(SecondsToTwoFirstStandingRing, until: () =>
        {
            GameStuff.HostEntity?.Transform2D.Pos = besideThePit;
            return false;
        });
        stage.Shoot();
    }

    private const int FirstStandingRing = 3;
    private const float SecondsToTwoFirstStandingRing = 47;

    /// <summary>A finger held on Q opens the skill's tip, which rises over E.</summary>
    [GalleryScene]
    private static void SkillTip(GalleryStage stage)
    {
        Start(GameMode.Flag, info => info.PlayerDatas[0].IsComputer = false);
        RunUntil(OpeningSeconds, until: () => false);
        SkillButton q = UIBattle.Instance.SkillButtons[0];
        q.OnPointerDown(new PointerEventData { PointerId = 1, Position = UISystem.Instance.Camera.WorldToScreenPoint(q.Node.Position).ToVector2() });
        GalleryStage.Run(seconds: 1.2f);
        stage.Shoot();
    }

    [GalleryScene]
    private static void FloatTexts(GalleryStage stage)
    {
        GameObjectPoolMgr.CreateInstance();
        GalleryStage.AddCamera(viewHeight: 11, Color.FromRgb(0x7DC65B));
        FloatText.Begin(GameStuff.AtkNumberRes, "240", parent: null, new Vector3(-6, 0, 0));
        FloatText.Begin(GameStuff.CritAtkNumberRes, "480", parent: null, new Vector3(-4, 0, 0));
        FloatText.Begin(GameStuff.MissNumberRes, "", parent: null, new Vector3(-2, 0, 0));
        FloatText.Begin(GameStuff.RecoverNumberRes, "150", Color.Green, parent: null, Vector3.Zero);
        FloatText.Begin(GameStuff.AddScoreNumberRes, "+5", parent: null, new Vector3(2, 0, 0));
        FloatText.Begin(Localization.GetText("SkillInputTips_Forbid"), Color.White, parent: null, new Vector3(5, 0, 0));

        GalleryStage.Run(seconds: 0.3f);
        stage.Shoot();
        GalleryStage.Run(seconds: 0.3f);
        stage.Shoot("Fading");
    }

    [GalleryScene]
    private static void PitsAndShadows(GalleryStage stage)
    {
        GalleryStage.AddCamera(viewHeight: 11, Color.FromRgb(0x7DC65B));
        ResourceManagerExt.LoadAndInstantiate(EntityPerformerCtrl.ShadowCircleRes, new Vector3(-1, -3, 0), Vector3.One);
        ResourceManagerExt.LoadAndInstantiate(EntityPerformerCtrl.ShadowEllipseRes, new Vector3(1, -3, 0), Vector3.One);

        Vector3[] cells = [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0), new(1, 1, 0), new(2, 1, 0), new(1, 3, 0)];
        foreach ((string theme, float x) in new[] { ("meadow", -6f), ("desert", -1f), ("frost", 4f) })
        {
            foreach (Vector3 cell in cells)
            {
                Node pit = ResourceManagerExt.LoadAndInstantiate($"AbRes/Terrain/{theme}_hole", cell + new Vector3(x, 0, 0), Vector3.One)!;
                pit.GetComponent<PitPerformer>()!.ShowWhereTheHoleEnds(
                    (nextX, nextY) => cells.Contains(new Vector3(nextX, nextY, 0)), (int)cell.X, (int)cell.Y);
            }
        }
    }

    private static bool IsHostFighting(GameContext context) =>
        GameStuff.HostEntity is { Unit.IsAlive: true } host
        && context.GameUnitList.Any(unit => unit.IsAlive
            && unit.Entity.CampId != host.CampId
            && GameCommon.HasBlood(unit.UnitType)
            && Vector2.Distance(unit.Entity.Transform2D.Pos.ToVector2(), host.Transform2D.Pos.ToVector2()) < FightDistance);

    /// <summary>Plays on until the own born point has opened and its count-down has gone, as in a battle under way.</summary>
    public static void RunPastTheOpening(GameContext context) =>
        RunUntil(LongestWaitSeconds, until: () =>
            context.Map.GetBornPoint(GameStuff.HostCamp) is not { Locked: true } && !UIBattleStartCountdown.HasInstance);

    /// <summary>Plays on until every player's hero has come into the battle.</summary>
    public static void RunUntilEveryoneHasAHero(GameContext context) =>
        RunUntil(LongestWaitSeconds, until: () => context.PlayerMgr.PlayerList.TrueForAll(player => player.RoleEntity is not null));

    /// <summary>
    /// Plays on for a while with an action run in every frame of the battle, as heroes held where a scene stands them, and then
    /// lets them go.
    /// </summary>
    public static void Hold(GameContext context, Action eachFrame, float seconds = 1)
    {
        context.FrameActionCallback += eachFrame;
        GalleryStage.Run(seconds);
        context.FrameActionCallback -= eachFrame;
    }

    /// <summary>
    /// Starts a reload for those heroes whose weapons have a clip, as a player does who fires a round and presses the reload
    /// key: the key leaves a full clip as it is, and firing a whole clip would take seconds, in which the heroes move on.
    /// </summary>
    public static void FireARoundAndReload(IEnumerable<Entity> heroes)
    {
        List<Weapon> guns = [.. heroes.Select(hero => hero.WeaponCtrl?.CurrentWeapon).OfType<Weapon>().Where(gun => gun.ItemCountPerClip >= 1)];
        foreach (Weapon gun in guns)
        {
            gun.IsPressed = true;
        }

        RunUntil(LongestWaitSeconds, until: () => guns.TrueForAll(gun => gun.LeftItemCount < gun.ItemCountPerClip));
        foreach (Weapon gun in guns)
        {
            gun.IsPressed = false;
            gun.ReloadClip();
        }
    }

    private static void RunUntil(float seconds, Func<bool> until)
    {
        for (float time = 0; time < seconds && !until(); time += EngineLoop.DefaultFrameSeconds)
        {
            EngineLoop.Step();
        }
    }

    private sealed class WholeMap(Vector2 size) : ICameraLock
    {
        public int CameraLockPriority => int.MaxValue;

        public CameraLockInfo CameraLockInfo => new(smoothTime: 0, size / 2, size / 2);
    }
}
