using Tussle.Client.Hud;
using Tussle.Data.Player;
using Tussle.Data.Tables;

namespace Tussle.Client.Tests;

/// <summary>The base of a test that runs a local battle with its view attached.</summary>
public abstract class WorldTest : WindowTest
{
    /// <summary>A role with 100 hit points and no weapon, whose model is a plain <see cref="EntityPerformer"/>.</summary>
    protected const uint RoleId = 900_000;

    protected const string ModelRes = "Test/Model";

    /// <summary>The arena of the second tutorial battle, where its team waits in a born point four cells wide.</summary>
    protected const uint PracticeArena = 20002;

    private const uint MeadowSurfaceId = 101;

    private uint _nextResId = RoleId + 1;

    protected WorldTest()
    {
        BattleHost.Tables = new BattleTables();
        GameObjectPoolMgr.CreateInstance();
        AddTemplate(ModelRes, () => new Node("Model").AddComponent(new EntityPerformer { Shadow = ShadowType.Ellipse }).Node);
        Define(RoleId, new ResMetaPerformer { ResPath = ModelRes },
            Com<ComPhysics2D>(new ResMetaPhysics2D { Mask = PhysicsLayer.Unit }),
            Com<ComMovement>(new ResMetaMovement { Speed = F(5) }),
            Com<ComPlayerUnit>(new ResPlayerUnit { MaxHp = F(100), DestroyOnDead = false }));
    }

    /// <summary>The modes whose first map exists.</summary>
    public static TheoryData<GameMode> PlayableModes => [.. Enum.GetValues<GameMode>().Where(mode => FindMap(mode) is not null)];

    protected static GameWorld World => GameWorld.Instance;

    protected static GameContext Context => GameStuff.GameContext!;

    protected static BattleCamera Camera => BattleCamera.Instance!;

    protected static Entity Host => GameStuff.HostEntity!;

    protected static long F(double value) => (long)Math.Round(value * FixedMath.One);

    protected static Vector2d V(double x, double y) => new(F(x), F(y));

    protected static ComResData Com<T>(object? meta = null)
        where T : ComBase => new() { Type = typeof(T), Meta = meta };

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 0.002f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, but it is {actual}.");

    /// <summary>Where a hero's name is written in the world, without its outline.</summary>
    protected static Rect NameRect(Entity hero)
    {
        var name = hero.PerformerCtrl.RootNode.GetComponentInChildren<UnitHud>()!.NameText!;
        var size = new Vector2(name.Font.Measure(name.Text), 1) * name.FontSize;
        var centre = name.Node.Position;
        return Rect.FromMinMax(new Vector2(centre.X, centre.Y) - (size / 2), new Vector2(centre.X, centre.Y) + (size / 2));
    }

    /// <summary>Where a hero's name is drawn in the world, its outline included.</summary>
    protected static Rect OutlinedNameRect(Entity hero)
    {
        var name = hero.PerformerCtrl.RootNode.GetComponentInChildren<UnitHud>()!.NameText!;
        var rect = NameRect(hero);
        var outline = new Vector2(name.OutlineWidth * name.FontSize);
        return Rect.FromMinMax(rect.Min - outline, rect.Max + outline);
    }

    /// <summary>Where a floating text is written in the world, its outline included.</summary>
    protected static Rect Written(FloatText text)
    {
        var label = text.Text ?? text.Tmp!;
        var scale = label.Node.WorldScale;
        var half = new Vector2(
            ((label.Font.Measure(label.Text) / 2) + label.OutlineWidth) * label.FontSize * scale.X,
            (0.5f + label.OutlineWidth) * label.FontSize * scale.Y);
        var centre = new Vector2(label.Node.Position.X, label.Node.Position.Y);
        return Rect.FromMinMax(centre - half, centre + half);
    }

    /// <summary>Where a place in the battle screen's own space is drawn, in pixels.</summary>
    protected static Rect PiecesOnScreen(Rect place) =>
        Between(CanvasScaler.WorldToScreen(new Vector3(place.Min, 0), UISystem.Instance.Camera), CanvasScaler.WorldToScreen(new Vector3(place.Max, 0), UISystem.Instance.Camera));

    /// <summary>Where a place in the battle's world is drawn, in pixels.</summary>
    protected static Rect FieldOnScreen(Rect place) =>
        Between(Camera.CtrlCamera.WorldToScreenPoint(new Vector3(place.Min, 0)).ToVector2(), Camera.CtrlCamera.WorldToScreenPoint(new Vector3(place.Max, 0)).ToVector2());

    /// <summary>Moves a piece of the battle screen so that a part of it, where it lies now, comes to lie over a name.</summary>
    protected static void Lay(Node piece, Rect part, Rect name)
    {
        piece.RectTransform.AnchoredPosition += name.Center - part.Center;
        LayoutRebuilder.RebuildNow();
    }

    protected static Rect Between(Vector2 a, Vector2 b) => Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));

    /// <summary>Where the badges shown over the names are drawn in the world; asked for, only those shown whole.</summary>
    protected static IEnumerable<Rect> ShownBadges(bool whole = false) =>
        SceneGraph.FindComponents<ScoreHud>().Where(badge => badge.Node.ActiveInHierarchy && (!whole || badge.Opacity >= 1)).Select(BadgeRect);

    /// <summary>Where a mode's badge over a hero is drawn in the world, from its icon to the end of its count.</summary>
    protected static Rect BadgeRect(ScoreHud badge)
    {
        TextMesh score = badge.ScoreText;
        SpriteRenderer icon = badge.Node.GetComponentInChildren<SpriteRenderer>()!;
        Vector3 left = icon.Node.Position;
        float half = score.FontSize / 2;
        float right = score.Node.Position.X + (score.Font.Measure(score.Text) * score.FontSize);
        return Rect.FromMinMax(new Vector2(left.X - half, left.Y - half), new Vector2(right, left.Y + half));
    }

    /// <summary>Where every health bar drawn stands on the screen, a hero's, a tower's or a boss's.</summary>
    protected static List<Rect> BarsOnScreen() =>
    [
        .. SceneGraph.FindComponents<UnitHud>()
            .Where(hud => hud.HpNode is { ActiveInHierarchy: true, Layer: not SceneUtility.HideLayer })
            .Select(hud =>
            {
                var bar = hud.HpRatio.Bounds;
                var scale = hud.HpNode.WorldScale;
                var middle = hud.HpNode.Position;
                return FieldOnScreen(Rect.FromMinMax(
                    new Vector2(middle.X + (bar.Min.X * scale.X), middle.Y + (bar.Min.Y * scale.Y)),
                    new Vector2(middle.X + (bar.Max.X * scale.X), middle.Y + (bar.Max.Y * scale.Y))));
            }),
    ];

    /// <summary>Where a hero's health bar is drawn in the world.</summary>
    protected static Rect BarRect(Entity hero)
    {
        var hud = hero.PerformerCtrl.RootNode.GetComponentInChildren<UnitHud>()!;
        Assert.True(hud.HpNode.ActiveInHierarchy, "The hero's bar is not shown.");
        var bar = hud.HpRatio.Bounds;
        var scale = hud.HpNode.WorldScale;
        var middle = hud.HpNode.Position;
        return Rect.FromMinMax(
            new Vector2(middle.X + (bar.Min.X * scale.X), middle.Y + (bar.Min.Y * scale.Y)),
            new Vector2(middle.X + (bar.Max.X * scale.X), middle.Y + (bar.Max.Y * scale.Y)));
    }

    /// <summary>Whether the first is drawn under the second: by layer, then order, then from far to near.</summary>
    protected static bool DrawnBefore(Renderer first, Renderer second) =>
        ((int)first.SortingLayer, first.SortingOrder, -first.Node.WorldMatrix.M43)
            .CompareTo(((int)second.SortingLayer, second.SortingOrder, -second.Node.WorldMatrix.M43)) < 0;

    /// <summary>
    /// Where a hero's body stands in the world: from its feet up to where its health bar rests over its head, as wide as the
    /// bar. The bar goes with the name where the name steps aside or up, and the body stays.
    /// </summary>
    protected static Rect BodyRect(Entity hero)
    {
        var bar = BarRect(hero);
        var moved = new Vector2(hero.PerformerCtrl.HudNameShift, hero.PerformerCtrl.HudNameLift);
        return Rect.FromMinMax(new Vector2(bar.XMin - moved.X, hero.PerformerCtrl.CurPos.Y), new Vector2(bar.XMax - moved.X, bar.YMin - moved.Y));
    }

    /// <summary>Keeps a hero at a place and the own hero where it stands, for as long as the names take to settle.</summary>
    protected static void HoldFor40Frames(Entity other, Vector2d spot)
    {
        var home = Host.Transform2D.Pos;
        void Hold()
        {
            Host.Transform2D.Pos = home;
            other.Transform2D.Pos = spot;
        }

        Context.FrameActionCallback += Hold;
        Step(40);
        Context.FrameActionCallback -= Hold;
    }

    /// <summary>Where a point so far over a hero standing at a place on the map is drawn, in pixels.</summary>
    protected static Vector3 OnScreen(Vector2d place, Vector3 over) =>
        Camera.CtrlCamera.WorldToScreenPoint(SceneUtility.LogicToScenePos(place) + over);

    /// <summary>A meadow of 60 by 30 cells without rules. The own player starts near (10, 15).</summary>
    protected static GameCreateInfo Arena()
    {
        var map = new MapConfig { Mode = GameMode.Null, Width = 60, Height = 30, GameTimeSec = 0, ModifyOption = true };
        map.Option.RoleChooseType = RoleChooseType.RandomOnStart;
        map.GridCfgs.AddRange(Enumerable.Repeat(new GridConfig { SId = MeadowSurfaceId }, map.ExtWidth * map.ExtHeight));
        map.BornPoints.Add(new BornPointInfo { Id = 1, Pos = V(10, 15), Size = V(2, 2), UnlockSec = 0 });

        var info = new GameCreateInfo { BattleId = 7, MapConfig = map, ValidRoles = [RoleId], AllReady = true };
        info.PlayerDatas.Add(CreatePlayer(id: 1, info));
        return info;
    }

    /// <summary>Computers on the mode's first map, with the real roles. The first of them is the own player.</summary>
    protected static GameCreateInfo ComputerBattle(GameMode mode, int? players = null)
    {
        var info = new GameCreateInfo
        {
            BattleId = 7,
            MapConfig = FindMap(mode)!,
            ValidRoles = [.. BattleHost.Tables.RoleList],
            AllReady = true,
        };

        var playerCount = players ?? (mode == GameMode.Defense ? 3 : 6);
        for (uint id = 1; id <= playerCount; id++)
        {
            var player = CreatePlayer(id, info);
            player.IsComputer = true;
            player.AiLvl = 8;
            info.PlayerDatas.Add(player);
        }

        return info;
    }

    /// <summary>
    /// Loads a battle of the own camp alone, the team battle unless another mode is given, every player at the keys, at the given
    /// screen size, the mates named so where a name is given, and gives each player a real role: three seconds in, the heroes
    /// stand together at home. Returns the own hero's team mates.
    /// </summary>
    protected static Entity[] LoadTheOwnTeamInRealRoles(int width, int height, GameMode mode = GameMode.Kill, string? mateName = null)
    {
        Entity[] team = LoadPlayersInRealRoles(width, height, mode, shape: info =>
        {
            info.PlayerDatas.RemoveAll(player => player.CampId != info.PlayerDatas[0].CampId);
            foreach (var mate in info.PlayerDatas.Skip(1))
            {
                mate.UserName = mateName ?? mate.UserName;
            }
        });
        return [.. team.Where(hero => hero != Host)];
    }

    /// <summary>
    /// Loads a battle of the mode's computers' places, every player at the keys, at the given screen size, and gives each
    /// player a real role: three seconds in, the heroes stand at home. The battle's players are shaped first where a shaping
    /// is given. Returns every hero, the own among them.
    /// </summary>
    protected static Entity[] LoadPlayersInRealRoles(int width, int height, GameMode mode, int? players = null, Action<GameCreateInfo>? shape = null)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        var info = ComputerBattle(mode, players);
        info.PlayerDatas.ForEach(player => player.IsComputer = false);
        shape?.Invoke(info);
        Load(info);
        StepSeconds(1);
        Context.PlayerMgr.PlayerList.ForEach(player => player.RandomChangeValidRole());
        StepSeconds(2);
        return [.. Context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>()];
    }

    /// <summary>Loads a battle, starts it, and returns the progress that the loading reported.</summary>
    protected static List<float> Load(GameCreateInfo info)
    {
        var testSticks = BattleInput.Sticks;
        GameStuff.Init(info);
        GameWorld.CreateInstance();

        List<float> progress = [];
        using var loading = World.Load(info);
        while (loading.MoveNext())
        {
            progress.Add(loading.Current);
        }

        // A test that brought its own sticks keeps them in place of the battle screen's.
        BattleInput.Sticks = testSticks ?? BattleInput.Sticks;
        World.StartGame();
        return progress;
    }

    /// <summary>Loads the <see cref="Arena"/> and runs until the own unit stands in it.</summary>
    protected static void LoadArena()
    {
        Load(Arena());
        StepSeconds(1);
    }

    /// <summary>Runs rendered frames up to and including the next that has a logic frame.</summary>
    protected static void StepLogicFrame()
    {
        var frame = Context.FrameSynchr.CurrentFrame;
        for (var i = 0; i < 10 && Context.FrameSynchr.CurrentFrame == frame; i++)
        {
            Step();
        }
    }

    /// <summary>
    /// Runs until every born point has opened, as the battle's count-down opens it. Until then a point holds its camp's heroes
    /// inside: one moved out is put back before the frame closes, so the battle never has it anywhere else.
    /// </summary>
    protected static void StepUntilTheBornPointsOpen()
    {
        var points = Context.Map.GetBornPointGroup(Context.Map.CurrentBornPointGroupId).BornPoints;
        for (var i = 0; i < 60 * 60 && points.Any(point => point.Locked); i++)
        {
            Step();
        }

        Assert.DoesNotContain(points, point => point.Locked);
    }

    protected static Entity Spawn(uint resId, Vector2d pos, uint camp = 2) =>
        Context.EntityMgr.CreateEntity(new EntityCreateInfo { ResId = resId, Pos = pos, CampId = camp })!;

    /// <summary>Plays a battle in view and then without one, and compares the state in every logic frame.</summary>
    protected static void AssertSameAsHeadless(Func<GameCreateInfo> createInfo, float seconds, int framesPerSecond)
    {
        Load(createInfo());
        var seen = RecordHashes(Context);
        for (var i = 0; i < seconds * framesPerSecond; i++)
        {
            EngineLoop.Step(1f / framesPerSecond);
        }

        Unload();
        Assert.NotEmpty(seen);
        Assert.Equal(PlayHeadless(createInfo(), seen.Count), seen);
    }

    /// <summary>Defines an entity kind that begins with a transform, and returns its id.</summary>
    protected uint Define(ResMetaPerformer performer, params ComResData[] components) => Define(_nextResId++, performer, components);

    private static uint Define(uint resId, ResMetaPerformer performer, params ComResData[] components)
    {
        ComResData[] all = [Com<ComTransform2D>(new ResMetaTransform2D { Height = F(1) }), .. components];
        ResMetaManager<EntityRes>.Instance.SetRes(resId, new EntityRes { ResID = resId, PerformerRes = performer, ComMetas = all });
        return resId;
    }

    private static MapConfig? FindMap(GameMode mode) =>
        mode is GameMode.Null or GameMode.Max ? null : ResMetaManager<MapConfig>.Instance.GetRes(((uint)mode * 100) + 1);

    private static BattlePlayerData CreatePlayer(uint id, GameCreateInfo info) => new()
    {
        ID = id,
        CampId = id == 1 ? 1 : GameCreateInfo.GetCampIdByPlayerId(info.MapConfig.Mode, id),
        UserId = id == 1 ? SelfPlayerInfo.Instance.UserId : $"user{id}",
        UserName = $"Player {id}",
        ValidRoles = [.. info.ValidRoles.Select(roleId => new Msg.RoleData { Id = roleId })],
    };

    private static List<ulong> RecordHashes(GameContext context)
    {
        List<ulong> hashes = [];
        context.FrameActionCallback += () => hashes.Add(StateHash.Of(context));
        return hashes;
    }

    private static List<ulong> PlayHeadless(GameCreateInfo info, int frames)
    {
        var context = GameContext.Create(info.MapConfig.Mode);
        var synchr = new LocalFrameSynchr();
        synchr.Initialize(context, GameCommon.GetMsPerFrame(context.Mode));
        context.Initialize(synchr, info);
        context.Start();

        var hashes = RecordHashes(context);
        for (var i = 0; i < frames; i++)
        {
            synchr.Advance(2 * synchr.SecondPerFrame, maxStep: 1);
        }

        context.Stop();
        context.Uninitialize();
        synchr.Uninitialize();
        return hashes;
    }
}
