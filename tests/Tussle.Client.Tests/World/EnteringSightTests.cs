using Tussle.Client.Hud;

namespace Tussle.Client.Tests.World;

/// <summary>
/// A unit is drawn, with its name and bar, wherever the battle puts it in sight, however it got there, and nothing of it is left
/// standing where it was once the battle has put it out of sight.
/// </summary>
public sealed class EnteringSightTests : WorldTest
{
    // How many logic frames a unit may stand in sight before it is switched on: the battle tells the view at the close of the frame
    // in which the unit moved, and a move made after that close is told at the next one.
    private const int FramesToSwitchOn = 2;

    // How many rendered frames a unit switched on may wait for its model, its name and its bar: a frame out of time makes one model
    // for every fifteen asked for, and a crowd comes into sight at once where a battle drops its players.
    private const int StepsToDraw = 30;

    // What a crate from the sky may bring.
    private const uint HealPackId = 2001;

    // Modes whose own rules bring things into sight by a jump: revivals at a base, Knockout's comeback places, the drop onto the
    // island, hooks that pull, carts that push, balls kicked and thrown, flags and hens carried off and put back, each played by
    // computers.
    public static TheoryData<GameMode> ModesThatMoveThings =>
    [
        GameMode.Kill, GameMode.HitBack, GameMode.Survival, GameMode.Hook, GameMode.Escort, GameMode.TwoWayEscort, GameMode.Rugby,
        GameMode.Defense, GameMode.Football, GameMode.Flag, GameMode.RobHens,
    ];

    // A hero moved out of its born point while the point is shut is put back by the point's lock before the frame closes, so the
    // battle never has it anywhere else and its view rightly stays off; once the point has opened, the same move holds and the view
    // switches on with the model, the name and the bar.
    [Fact]
    public void AHeroMovedOutOfItsShutBornPointIsShownOnlyOnceThePointLetsItGo()
    {
        var enemy = LoadKillWithEveryPlayerAtTheKeys();
        var home = Host.Transform2D.Pos;
        List<Vector2d> closedAt = [];
        enemy.Transform2D.FrameChangeCallback += () => closedAt.Add(enemy.Transform2D.Pos);
        void StandBeside()
        {
            Host.Transform2D.Pos = home;
            enemy.Transform2D.Pos = home + V(1, 0);
        }

        Context.FrameActionCallback += StandBeside;
        Assert.True(Context.Map.GetBornPoint(enemy.CampId)!.Locked, "The enemy's born point is open before the test begins.");
        Step(20);
        Assert.NotEmpty(closedAt);
        var enemyPoint = Context.Map.GetBornPoint(enemy.CampId)!;
        Assert.All(closedAt, place => Assert.True(enemyPoint.IsInBornPoint(place), $"The battle closed a frame with the enemy at {place}."));
        Assert.False(enemy.PerformerCtrl.IsActive);

        StepUntilTheBornPointsOpen();
        Step(5);
        Context.FrameActionCallback -= StandBeside;
        Assert.Equal(home + V(1, 0), closedAt[^1]);
        Assert.Null(WhatIsNotShown(enemy));
    }

    // The enemy falls out of sight, or beside the own hero, and the battle revives it at its base: with the base in the own hero's
    // sight it is shown there whole, and with the base out of sight nothing of it stays where it fell beside the own hero.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnEnemyRevivedAtItsBaseIsShownThereInSightAndLeavesNothingWhereItFell(bool isBaseInSight)
    {
        var enemy = LoadKillWithEveryPlayerAtTheKeys();
        StepUntilTheBornPointsOpen();
        var ownBase = Context.Map.GetBornPointCenter(Host.CampId);
        var enemyBase = Context.Map.GetBornPointCenter(enemy.CampId);
        var watch = isBaseInSight ? enemyBase + ((ownBase - enemyBase).Normalized * 3) : ownBase + V(2, 0);

        // The camera glides after the own hero, and the bases come into sight and go out of it as it arrives.
        Host.Transform2D.Pos = watch;
        for (var i = 0; i < 600 && (IsInSight(enemyBase) != isBaseInSight || IsInSight(ownBase) == isBaseInSight); i++)
        {
            Step();
        }

        Assert.Equal(isBaseInSight, IsInSight(enemyBase));
        Assert.NotEqual(isBaseInSight, IsInSight(ownBase));
        var fallAt = isBaseInSight ? PlacesOnTheMap().First(place => !IsInSight(place)) : watch + V(1, 0);
        var hasFallen = false;
        void Stand()
        {
            Host.Transform2D.Pos = watch;
            if (!hasFallen)
            {
                enemy.Transform2D.Pos = fallAt;
            }
        }

        Context.FrameActionCallback += Stand;
        Step(20);
        var isAsItShouldBe = isBaseInSight ? !enemy.PerformerCtrl.IsActive : WhatIsNotShown(enemy) is null;
        Assert.True(isAsItShouldBe, $"Before its fall the enemy is {WhatIsNotShown(enemy) ?? "drawn"}.");

        var fellAt = enemy.PerformerCtrl.CurPos;
        enemy.Unit!.GoDie(DeathReason.Hp, causer: Host);
        hasFallen = true;
        for (var i = 0; i < 60 * 60 && enemy.Unit.UnitState != UnitState.Alive; i++)
        {
            Step();
        }

        Assert.Equal(UnitState.Alive, enemy.Unit.UnitState);
        var cameBackAt = enemy.Transform2D.Pos;
        Assert.True(Context.Map.GetBornPoint(enemy.CampId)!.IsInBornPoint(cameBackAt), $"The enemy came back at {cameBackAt}.");
        StepLogicFrame();
        StepLogicFrame();
        Context.FrameActionCallback -= Stand;
        if (isBaseInSight)
        {
            Assert.Null(WhatIsNotShown(enemy));
        }
        else
        {
            var view = enemy.PerformerCtrl;
            Assert.False(view.RootNode.ActiveInHierarchy, $"The enemy revived at its base is drawn at {view.CurPos}, where it fell at {fellAt}.");
            var name = enemy.OwnerPlayer!.UserName;
            Assert.DoesNotContain(SceneGraph.FindComponents<UnitHud>(), hud => hud.Node.ActiveInHierarchy && hud.NameText?.Text == name);
        }
    }

    // An enemy comes into sight at the own base's side from the nearest place out of it by each way the battle moves a unit: a blink in one jump, or
    // strides frame by frame as a dash, a hook's pull or a push makes them. However it comes, it is switched on once its place is
    // in sight, and drawn where it stopped.
    [Theory]
    [InlineData(TransformType.Warp, 0)]
    [InlineData(TransformType.Move, 0.4)]
    [InlineData(TransformType.Effect, 0.3)]
    [InlineData(TransformType.Collision, 0.2)]
    public void AnEnemyComingIntoSightIsShownHoweverItMoves(TransformType move, double stride)
    {
        var enemy = LoadKillWithEveryPlayerAtTheKeys();
        StepUntilTheBornPointsOpen();
        var ownBase = Context.Map.GetBornPointCenter(Host.CampId).ToVector2();
        var openGround = PlacesOnTheMap()
            .Where(place => Context.Map.GetGrid(place) is { HasNormalGround: true, HiddenLayer: null, IsBornPoint: false })
            .ToList();
        var watch = openGround.MinBy(place => Vector2.Distance(place.ToVector2(), ownBase));
        void Stand() => Host.Transform2D.Pos = watch;
        Context.FrameActionCallback += Stand;
        StepSeconds(2);
        var from = openGround.Where(place => !IsInSight(place)).MinBy(place => Vector2.Distance(place.ToVector2(), watch.ToVector2()));
        var to = openGround.Where(place => IsInSight(place) && Vector2.Distance(place.ToVector2(), from.ToVector2()) >= 2)
            .MinBy(place => Vector2.Distance(place.ToVector2(), from.ToVector2()));
        enemy.Transform2D.Pos = from;
        Step(10);
        Assert.False(enemy.PerformerCtrl.IsActive, $"The enemy is switched on out of sight at {from}.");

        void Come()
        {
            var way = to - from;
            var left = to - enemy.Transform2D.Pos;
            var next = stride == 0 || left.Magnitude() <= F(stride) ? to : enemy.Transform2D.Pos + way.Normalized.FixMul(F(stride));
            enemy.Transform2D.SetPosition(next, move);
        }

        Context.FrameActionCallback += Come;
        int? inSightSince = null;
        for (var i = 0; i < 60 * 20 && enemy.Transform2D.Pos != to; i++)
        {
            Step();
            var frame = Context.FrameSynchr.CurrentFrame;
            inSightSince ??= IsInSight(enemy.Transform2D.Pos) ? frame : null;
            Assert.True(inSightSince is null || enemy.PerformerCtrl.IsActive || frame - inSightSince <= FramesToSwitchOn,
                $"The enemy is in sight at {enemy.Transform2D.Pos} since frame {inSightSince}, yet switched off in frame {frame}.");
        }

        Context.FrameActionCallback -= Come;
        Step(StepsToDraw);
        Context.FrameActionCallback -= Stand;
        Assert.Equal(to, enemy.Transform2D.Pos);
        Assert.Null(WhatIsNotShown(enemy));
    }

    // A crate sinks from the sky, the heal pack that it brings hanging under it, onto a place in sight near the screen's top where
    // the ground that it starts over lies out of sight, or onto a place out of sight that the own hero then walks to. Either way the
    // pack lies on its place, drawn there, not where it hung: nothing that it does afterwards would move it again.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WhatACrateBringsFromTheSkyIsDrawnWhereItLands(bool landsInSight)
    {
        LoadArena();
        var watch = V(10, 3);
        void Stand() => Host.Transform2D.Pos = watch;
        Context.FrameActionCallback += Stand;
        StepSeconds(2);
        var crate = GameConfig.Instance.DropDownEntResId;
        var crateKind = ResMetaManager<EntityRes>.Instance.GetRes(crate)!;
        var fall = crateKind.ComMetas.Select(com => com.Meta).OfType<ResMetaDropDown>().Single().Height;
        var place = landsInSight
            ? PlacesOnTheMap().First(place => IsInSight(place) && !IsInSight(place + new Vector2d(0, fall)))
            : PlacesOnTheMap().Last(place => !IsInSight(place));

        var info = new EntityCreateInfo { ResId = crate, Pos = place };
        info.AddMeta(new DynDropDownData { EntResId = HealPackId });
        Context.EntityMgr.CreateEntity(info);
        var pack = Context.EntityMgr.EntityList.Single(entity => entity.ResID == HealPackId);
        for (var i = 0; i < 60 * 30 && Context.EntityMgr.EntityList.Any(entity => entity.ResID == crate); i++)
        {
            Step();
        }

        watch = landsInSight ? watch : place;
        for (var i = 0; i < 60 * 10 && !pack.PerformerCtrl.IsActive; i++)
        {
            Step();
        }

        StepSeconds(1);
        Context.FrameActionCallback -= Stand;
        Assert.Equal((place, 0L), (pack.Transform2D.Pos, pack.Transform2D.HeightPos));
        Assert.True(IsInSight(place));
        Assert.Null(WhatIsNotShown(pack));
        AssertNear(SceneUtility.LogicToScenePos(place.ToVector2()), pack.PerformerCtrl.CurPos, tolerance: 0.05f);
    }

    // A team mate falls in a bush in sight: standing there it let its camp see into the bush, and a fallen one no longer does, yet
    // the own camp always sees its own, so its fall is drawn until it is gone; an enemy falling in a bush that the own camp cannot
    // see into stays hidden.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHeroFallingInABushIsDrawnFallingOnlyToItsOwnCamp(bool isMate)
    {
        LoadKillWithEveryPlayerAtTheKeys();
        StepUntilTheBornPointsOpen();
        var hero = Context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>()
            .First(hero => hero != Host && (hero.CampId == Host.CampId) == isMate);
        var bush = PlacesOnTheMap().First(place => Context.Map.GetGrid(place) is { HiddenLayer: not null, CanHide: true });
        var watch = PlacesOnTheMap().First(place => Context.Map.GetGrid(place) is { HasNormalGround: true, HiddenLayer: null }
            && Vector2.Distance(place.ToVector2(), bush.ToVector2()) is > 2 and < 3);
        var hasFallen = false;
        void Stand()
        {
            Host.Transform2D.Pos = watch;
            if (!hasFallen)
            {
                hero.Transform2D.Pos = bush;
            }
        }

        Context.FrameActionCallback += Stand;
        Step(20);
        Assert.True(IsInSight(bush));
        Assert.Equal(isMate, hero.PerformerCtrl.RootNode.Layer == SceneUtility.DefaultLayer);

        hero.Unit!.GoDie(DeathReason.Hp, causer: null);
        hasFallen = true;
        List<string> seen = [];
        bool IsFalling() => hero.Unit.UnitState is UnitState.Dying or UnitState.Dead && hero.Enabled;
        for (Step(); IsFalling() && seen.Count < 60 * 2; Step())
        {
            seen.Add(hero.PerformerCtrl.RootNode.Layer == SceneUtility.DefaultLayer ? "drawn" : "hidden");
        }

        Context.FrameActionCallback -= Stand;
        Assert.NotEmpty(seen);
        Assert.All(seen, shown => Assert.Equal(isMate ? "drawn" : "hidden", shown));
    }

    // Computers play a minute of each mode that moves things by its own rules, the camera following the own hero. Every logic frame,
    // each thing whose place is in sight is switched on and soon drawn, a unit with its name and bar, and each out of sight is not
    // drawn.
    [Theory]
    [MemberData(nameof(ModesThatMoveThings))]
    public void EveryUnitThatTheBattlePutsInSightIsShownAndNoneOutOfItIsDrawn(GameMode mode)
    {
        Tussle.Engine.Scene.Screen.Resize(1280, 720);
        Load(ComputerBattle(mode, mode == GameMode.Survival ? 12 : null));
        Dictionary<Entity, (int Frame, int Step)> wrongSince = [];
        List<string> faults = [];
        for (var step = 0; step < 60 * 60 && faults.Count < 5; step++)
        {
            Step();
            var frame = Context.FrameSynchr.CurrentFrame;
            foreach (var thing in Context.EntityMgr.EntityList.Where(IsShownByItsCell))
            {
                if (WhatIsWrong(thing) is not { } fault)
                {
                    wrongSince.Remove(thing);
                    continue;
                }

                var since = wrongSince.TryGetValue(thing, out var first) ? first : wrongSince[thing] = (frame, step);
                var isLate = fault.IsSwitching ? frame - since.Frame > FramesToSwitchOn : step - since.Step > StepsToDraw;
                if (isLate)
                {
                    var who = thing.OwnerPlayer?.UserName ?? $"entity {thing.ResID}";
                    faults.Add($"{Context.FrameSynchr.CurrentTimeMs} ms: {who} at {thing.Transform2D.Pos} since frame {since.Frame}: {fault.What}");
                    wrongSince[thing] = (int.MaxValue / 2, int.MaxValue / 2);
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>Loads the team battle with every player at the keys and a role each, and gives the first enemy hero.</summary>
    private static Entity LoadKillWithEveryPlayerAtTheKeys() =>
        LoadPlayersInRealRoles(1280, 720, GameMode.Kill).First(hero => hero.CampId != Host.CampId);

    private static bool IsInSight(Vector2d place) => GameStuff.AreaDivision!.GetCell(place).IsActive;

    private static IEnumerable<Vector2d> PlacesOnTheMap() =>
        Enumerable.Range(0, Context.Map.Width).SelectMany(x => Enumerable.Range(0, Context.Map.Height).Select(y => V(x + 0.5, y + 0.5)));

    private static bool IsShownByItsCell(Entity entity) =>
        entity is { HasTransform: true, Performer: EntityPerformerCtrl, Res.PerformerRes.KeepActive: false };

    /// <summary>Null when the entity is drawn as its place asks, else what is wrong and whether it is its switching on or off.</summary>
    private static (bool IsSwitching, string What)? WhatIsWrong(Entity entity)
    {
        var view = entity.PerformerCtrl;
        if (!IsInSight(entity.Transform2D.Pos))
        {
            return view.RootNode.ActiveInHierarchy ? (true, $"out of sight, yet drawn at {view.CurPos}") : null;
        }

        if (!view.IsActive || !view.RootNode.ActiveInHierarchy)
        {
            return (true, "in sight, yet switched off");
        }

        return WhatIsNotShown(entity) is { } missing ? (false, missing) : null;
    }

    /// <summary>
    /// Null when the entity is drawn whole where it stands, a unit with its bar and a standing hero with its name, or rightly
    /// hidden (gone, invisible, or another camp's in a bush that the own camp cannot see into), else what is missing.
    /// </summary>
    private static string? WhatIsNotShown(Entity entity)
    {
        var view = entity.PerformerCtrl;
        var isInAnUnseenBush = entity.CampId != GameStuff.HostCamp && entity.TerrainHandler is { HideInBush: true }
            && !entity.Abnormity.Check(EntityAbnormityType.Expose)
            && entity.Transform2D.Grid?.IsVisable(GameStuff.HostCamp) == false;
        if (!entity.Enabled || !entity.IsVisableForCampIgnroeHiddenLayer(GameStuff.HostCamp) || isInAnUnseenBush)
        {
            return null;
        }

        var hud = view.RootNode.GetComponentInChildren<UnitHud>();
        var place = SceneUtility.LogicToScenePos(entity.Transform2D.Pos.ToVector2(), entity.Transform2D.HeightPos.FixToFloat());
        var apart = Vector2.Distance(view.CurPos.ToVector2(), place.ToVector2());
        // A fallen hero's name goes as it falls.
        var hasName = entity.Unit is { UnitType: UnitType.Player, UnitState: < UnitState.Dying } && entity.OwnerPlayer is not null
            && entity.OwnerPlayer != GameStuff.HostPlayer;
        return (view, hud) switch
        {
            ({ IsActive: false } or { RootNode.ActiveInHierarchy: false }, _) => "switched off",
            ({ ModelInited: false }, _) => "without a model",
            _ when view.RootNode.Layer != SceneUtility.DefaultLayer => "hidden",
            (_, null) or (_, { Node.ActiveInHierarchy: false }) when entity.Unit is not null => "without its name and bar",
            (_, { NameNode.ActiveInHierarchy: false }) when hasName => "without its name",
            _ when apart > 1.5f => $"drawn {apart:0.0} away from its place",
            _ => null,
        };
    }
}
