using Tussle.Battle.Modes;
using Tussle.Engine.Animation;
using Tussle.Engine.Services;

namespace Tussle.Client.Tests.World;

public sealed class MapObjectTests : WorldTest
{
    [Fact]
    public void ABornPointIsTiledToItsSizeAndHidesSurplusTiles()
    {
        LoadArena();
        var floor = ResourceManagerExt.LoadAndInstantiate("AbRes/MapEntity/Bornpoint_0")!.GetComponent<BornPointPerformer>()!;

        floor.Rebuild(new BornPointInfo { Size = V(7, 7) }, random: null);
        floor.Rebuild(new BornPointInfo { Size = V(5, 4) }, random: null);

        Node[] samples = [floor.Center[0], floor.Left, floor.Right, floor.Top, floor.Bottom];
        Assert.Equal([6, 2, 2, 3, 3], samples.Select(tile => tile.Parent!.Children.Count(child => child.ActiveSelf)));
        Assert.Equal(new Vector2(-2, -0.5f), floor.Left.Position.ToVector2());
    }

    [Fact]
    public void TheCartsCrystalsFlyToItsTargetAndShrinkAway()
    {
        Load(ComputerBattle(GameMode.Escort));
        var cart = ((EscortModeContext)Context).EscortObject!;
        var performer = Assert.IsType<EscortObjPerformer>(cart.Entity.PerformerCtrl.PerformerObj);

        for (var show = performer.CrystalFly(); show.MoveNext();)
        {
            Step();
        }

        var target = SceneUtility.LogicToScenePos(cart.TargetEntity!.Transform2D.Pos) + Vector3.UnitY;
        Assert.Equal(3, performer.CrystalAnims.Node.ChildCount);
        Assert.All(performer.CrystalAnims.Node.Children, crystal =>
        {
            Assert.InRange(Vector3.Distance(target, crystal.Position), 0, 0.5f);
            Assert.Equal(Vector3.Zero, crystal.LocalScale);
        });
    }

    [Fact]
    public void TheBombTakesTheLosersKeepWithIt()
    {
        Load(ComputerBattle(GameMode.TwoWayEscort));
        var cart = ((TwoWayEscortModeContext)Context).EscortObject!;
        var performer = Assert.IsType<TwoWayEscortObjPerformer>(cart.Entity.PerformerCtrl.PerformerObj);
        bool Stands(uint camp) => ((TwoWayEscortEndPerformer)cart.GetTargetEntity(camp)!.PerformerCtrl.PerformerObj!).Root.ActiveSelf;

        Scheduler.Instance.StartCoroutine(performer.ShowFinish(finishCamp: 1));
        StepSeconds(2);

        Assert.Equal((true, false, false), (Stands(1), Stands(2), performer.Bomb.ActiveSelf));
    }

    [Fact]
    public void AZoneRingGrowsFromTheTopForTheTakerAndLeavesTheRestToTheHolder()
    {
        Load(ComputerBattle(GameMode.CtrlArea));
        var area = ((CtrlAreaModeContext)Context).CtrlArea!;
        var zone = Assert.IsType<CtrlAreaPerformer>(area.Entity.PerformerCtrl.PerformerObj);
        Assert.Equal((0f, 0f), (zone.SelfRatio.FillAmount, zone.EnemyRatio.FillAmount));

        StepUntil(() => area.CurrentOccupyCamp != Camps.None && area.CurrentOccupyRatio > 0);
        var (taker, other) = area.CurrentOccupyCamp == GameStuff.HostCamp ? (zone.SelfRatio, zone.EnemyRatio) : (zone.EnemyRatio, zone.SelfRatio);
        var taken = area.CurrentOccupyRatio.FixToFloat();
        Assert.Equal((90f, taken, 0f), (taker.StartAngle, taker.FillAmount, other.FillAmount));
        Assert.False(zone.ActiveLoopNode.ActiveSelf);

        StepUntil(() => area.Entity.CampId != Camps.None);
        Assert.True(zone.ActiveLoopNode.ActiveSelf);
        var (held, rest) = area.Entity.CampId == GameStuff.HostCamp ? (zone.SelfRatio, zone.EnemyRatio) : (zone.EnemyRatio, zone.SelfRatio);
        Assert.Equal((Camps.None, 1f, 0f), (area.CurrentOccupyCamp, held.FillAmount, rest.FillAmount));
    }

    // The own hero stands in the zone just behind its crystal, where the crystal is drawn nearer than the hero's feet.
    [Fact]
    public void AHeroStandingInTheZoneIsDrawnOverItsCrystal()
    {
        Load(ComputerBattle(GameMode.CtrlArea));
        StepUntil(() => GameStuff.HostEntity is not null);
        var area = ((CtrlAreaModeContext)Context).CtrlArea!;
        var zone = Assert.IsType<CtrlAreaPerformer>(area.Entity.PerformerCtrl.PerformerObj);
        Host.Transform2D.Pos = area.Entity.Transform2D.Pos + V(0, 0.3);
        StepSeconds(0.5f);

        var crystal = zone.CrystalAnim.Node.GetComponentInChildren<SpriteRenderer>()!;
        var hero = Host.PerformerCtrl.RootNode.GetComponentsInChildren<Renderer>().Where(part => part.Enabled && part.Node.ActiveInHierarchy).ToList();
        Assert.NotEmpty(hero);
        Assert.All(hero, part => Assert.True(
            DrawnBefore(crystal, part), $"The crystal is drawn over the hero's {part.Node.Name}."));
    }

    // The Stoker's fire hid the hero standing in it, name and bar and all: its flames rise round the heroes in it, drawn under
    // them, so that the player sees both the hero and the fire that burns it.
    [Theory]
    [InlineData(10311u)]
    [InlineData(10313u)]
    public void TheFlamesOfAFireRiseUnderTheHeroStandingInIt(uint fire)
    {
        Load(ComputerBattle(GameMode.Kill));
        StepUntil(() => GameStuff.HostEntity is not null);
        var patch = Context.EntityMgr.CreateEntity(new EntityCreateInfo { ResId = fire, Pos = Host.Transform2D.Pos })!;
        StepSeconds(0.5f);

        var flames = patch.PerformerCtrl.RootNode.GetComponentsInChildren<ParticleSystem>();
        Assert.NotEmpty(flames);
        // What the hero lays flat on the ground, such as the shock of its landing, lies under the flames too.
        var hero = Host.PerformerCtrl.RootNode.GetComponentsInChildren<Renderer>()
            .Where(part => part.Enabled && part.Node.ActiveInHierarchy && part.SortingLayer != SortingLayer.Ground).ToList();
        Assert.NotEmpty(hero);
        Assert.All(flames, flame => Assert.All(hero, part => Assert.True(
            DrawnBefore(flame, part), $"The fire's {flame.Node.Name} is drawn over the hero's {part.Node.Name}.")));
    }

    // A hero in the zone's middle stands over its crystal, which is drawn under the name and bar: its bright shape stood behind
    // them and broke them up, a letter of the name lost against it. It fades while a hero's name or body lies over it, and shows
    // whole again once the hero has gone.
    [Theory]
    [InlineData(0.3, -0.3)]
    [InlineData(-0.2, -1)]
    public void TheZonesCrystalFadesUnderAHeroStandingOverIt(double right, double down)
    {
        var info = ComputerBattle(GameMode.CtrlArea);
        info.PlayerDatas[0].IsComputer = false;
        info.PlayerDatas.RemoveRange(1, info.PlayerDatas.Count - 1);
        Load(info);
        StepUntil(() => GameStuff.HostEntity is not null);
        var area = ((CtrlAreaModeContext)Context).CtrlArea!;
        var zone = Assert.IsType<CtrlAreaPerformer>(area.Entity.PerformerCtrl.PerformerObj);
        var crystal = zone.CrystalAnim.Node.GetComponentInChildren<SpriteRenderer>()!;
        Host.Transform2D.Pos = area.Entity.Transform2D.Pos + V(-6, 0);
        StepSeconds(1);
        Assert.Equal(1, crystal.Color.A);

        Host.Transform2D.Pos = area.Entity.Transform2D.Pos + V(right, down);
        StepSeconds(1);
        Assert.True(crystal.Color.A <= FadeUnderHeroes.FadedAlpha + 0.01f, $"The crystal is drawn at {crystal.Color.A} under the hero.");

        Host.Transform2D.Pos = area.Entity.Transform2D.Pos + V(-6, 0);
        StepSeconds(1);
        Assert.Equal(1, crystal.Color.A);
    }

    // A castle and a watchtower stand taller than a hero: one who walks behind them is seen through them, and they stand whole
    // again once the hero has gone round.
    [Theory]
    [InlineData(GameMode.TwoWayEscort, 4516u)]
    [InlineData(GameMode.Dota, 4551u)]
    public void ATallObjectiveIsSeenThroughWhileTheOwnHeroStandsBehindIt(GameMode mode, uint objective)
    {
        var info = ComputerBattle(mode);
        info.PlayerDatas[0].IsComputer = false;
        Load(info);
        StepUntil(() => GameStuff.HostEntity is not null);
        var building = Context.EntityMgr.QueryEntityByResId(objective).First(entity => entity.CampId != Host.CampId);

        // Once the born point has let the heroes go.
        StepSeconds(6);
        Host.Transform2D.Pos = building.Transform2D.Pos + V(0, 1.3);
        StepSeconds(1);
        var drawings = building.PerformerCtrl.RootNode.GetComponentsInChildren<SpriteRenderer>().Where(part => part.Node.ActiveInHierarchy).ToList();
        Assert.NotEmpty(drawings);
        Assert.All(drawings, part => Assert.True(part.Color.A <= 0.5f, $"The {part.Node.Name} hides the hero behind it (alpha {part.Color.A})."));

        Host.Transform2D.Pos = building.Transform2D.Pos - V(0, 1);
        StepSeconds(1);
        Assert.All(drawings, part => Assert.Equal(1, part.Color.A));
    }

    // The ice that crumbles in a knock-out is a pit to step into, not open sea: it is drawn as the map's own pits, whose edge
    // the ice beside them shows.
    [Fact]
    public void CrumbledIceIsDrawnAsTheMapsPits()
    {
        Load(ComputerBattle(GameMode.HitBack));
        StepUntil(() => GameStuff.HostEntity is not null);
        var pit = ResourceManagerExt.LoadAndInstantiate("AbRes/Terrain/frost_hole")!;
        var pitDrawings = Drawings(pit);

        var crumbled = Context.EntityMgr.QueryEntityByResId(BrokenIce).ToList();
        Assert.NotEmpty(crumbled);
        Assert.All(crumbled, cell => Assert.Equal(pitDrawings, Drawings(cell.PerformerCtrl.RootNode)));
    }

    // A hero walks up to the very edge of a pit's cell and falls once its feet are past it, so the dark of the pit must not
    // spill onto the ground beside it or below it. Only the far wall rises over the cell above, where a pit above covers it.
    [Theory]
    [InlineData("frost")]
    [InlineData("meadow")]
    [InlineData("desert")]
    public void APitIsDrawnWithinItsCellButForItsFarWall(string theme)
    {
        const int Samples = 96;
        const float Edge = 0.5f + (1.5f / Sprite.DefaultPixelsPerUnit);
        foreach (var layer in new[] { "pit_outline", "pit_wall", "pit_depth", "pit_cliff", "pit_side", "pit_rim" })
        {
            var sprite = ArtLibrary.LoadSprite($"AbRes/Surface/{theme}/{layer}")!;
            var (left, right, bottom) = (float.MaxValue, float.MinValue, float.MaxValue);
            for (var i = 0; i < Samples; i++)
            {
                for (var j = 0; j < Samples; j++)
                {
                    var share = new Vector2((i + 0.5f) / Samples, (j + 0.5f) / Samples);
                    var uv = sprite.UvRect.Min + (share * sprite.UvRect.Size);
                    if (sprite.Texture.GetAlpha(uv) < 0.5f)
                    {
                        continue;
                    }

                    var point = sprite.Bounds.Min + (share * sprite.Bounds.Size);
                    (left, right, bottom) = (Math.Min(left, point.X), Math.Max(right, point.X), Math.Min(bottom, point.Y));
                }
            }

            Assert.True(left >= -Edge && right <= Edge && bottom >= -Edge, $"{layer} spans {left} to {right} across and down to {bottom}.");
        }
    }

    // A pit drawn as its outline, a strip of far wall and the dark read as a flat dark patch: where the hole ends, its cells
    // show the far wall going down into the dark, the inner side walls and the ground's near rim, and within a hole of many
    // cells, where they would stand in the middle of the dark, they do not. The plaza's pits lie two side by side with one
    // under the left.
    [Fact]
    public void APitShowsItsSideWallsAndNearRimWhereTheHoleEnds()
    {
        Load(ComputerBattle(GameMode.CtrlArea));
        StepUntil(() => GameStuff.HostEntity is not null);
        var pits = SceneGraph.FindComponents<PitPerformer>().Where(pit => pit.Terrain is not null).ToList();
        Assert.True(pits.Count >= 3, $"Only {pits.Count} pits on the map.");
        var cells = pits.Select(pit => (pit.Terrain!.Pos.x, pit.Terrain.Pos.y)).ToHashSet();
        bool IsPit(int x, int y) => cells.Contains(((short)x, (short)y));
        Assert.All(pits, pit =>
        {
            var (x, y) = (pit.Terrain!.Pos.x, pit.Terrain.Pos.y);
            var shown = (pit.FarWall.ActiveInHierarchy, pit.LeftSide.ActiveInHierarchy, pit.RightSide.ActiveInHierarchy, pit.NearRim.ActiveInHierarchy);
            var open = (Up: !IsPit(x, y + 1), Left: !IsPit(x - 1, y), Right: !IsPit(x + 1, y), Down: !IsPit(x, y - 1));
            Assert.Equal((open.Up, open.Up && open.Left, open.Up && open.Right, open.Down), shown);
        });

        // The plaza's pits meet, so some of their walls and rims give way to the pit beside them.
        Assert.Contains(pits, pit => !pit.NearRim.ActiveInHierarchy);
        Assert.Contains(pits, pit => pit.NearRim.ActiveInHierarchy && pit.LeftSide.ActiveInHierarchy != pit.RightSide.ActiveInHierarchy);
    }

    private const uint BrokenIce = 4840;

    private static List<(string?, SortingLayer, int)> Drawings(Node model) =>
        [.. model.GetComponentsInChildren<SpriteRenderer>().Select(part => (part.Sprite?.Name, part.SortingLayer, part.SortingOrder))];

    [Fact]
    public void OnlyTheOwnBaseCallsTheCarrierOfTheEnemyFlagHome()
    {
        Load(ComputerBattle(GameMode.Flag));
        StepUntil(() => GameStuff.HostEntity is not null);
        var context = (FlagModeContext)Context;
        var ownBase = (FlagBasePerformer)context.GetFlagBase(GameStuff.HostCamp)!.Entity.PerformerCtrl.PerformerObj!;
        var otherBase = (FlagBasePerformer)context.GetFlagBase(Camps.OpponentOf(GameStuff.HostCamp))!.Entity.PerformerCtrl.PerformerObj!;
        var (ownBefore, otherBefore) = (ownBase.Node.ChildCount, otherBase.Node.ChildCount);
        var enemyFlag = context.GetFlag(Camps.OpponentOf(GameStuff.HostCamp))!;

        enemyFlag.DirectOwner = Host;
        Step();
        var hint = Assert.Single(ownBase.Node.Children.Skip(ownBefore));
        Assert.True(hint.ActiveSelf);
        Assert.Equal(otherBefore, otherBase.Node.ChildCount);

        enemyFlag.DirectOwner = null;
        Step();
        Assert.False(hint.ActiveSelf);
    }

    [Theory]
    [InlineData(TextureAnimation.AnimWrapType.Loop, 0.25f, 0.25f, 0.5f)]
    [InlineData(TextureAnimation.AnimWrapType.Clamp, 0.25f, 0.75f, 0.5f)]
    [InlineData(TextureAnimation.AnimWrapType.Once, 0, 0, 0)]
    public void ASheetWrapsAfterItsPass(TextureAnimation.AnimWrapType wrap, float scale, float x, float y)
    {
        var node = new Node("Sheet");
        var renderer = node.AddComponent<MeshRenderer>();
        node.AddComponent(new TextureAnimation { TileX = 4, TileY = 4, StartFrame = 4, FrameCount = 4, WrapType = wrap });
        SceneGraph.CreateNode("Stage").AddChild(node);

        StepSeconds(1.38f);

        Assert.Equal(new Vector4(scale, scale, x, y), renderer.PropertyBlock.GetVector(ShaderProperty.MainTexST));
    }

    [Fact]
    public void ASharedSheetShowsTheFrameOfTheRealTime()
    {
        var material = new Material(Shader.Default);

        SharedTextureAnimation.UpdateMatInfo(material, new MaterialInfo { TileX = 4, TileY = 2, AnimTime = 2 }, t: 1.3f);

        Assert.Equal(new Vector4(0.25f, 0.5f, 0.25f, 0), material.GetVector(ShaderProperty.MainTexST));
    }

    [Fact]
    public void AScrollWrapsPastOneRepeatAndAFadeRunsAlongItsRow()
    {
        var node = SceneGraph.CreateNode("Stage").CreateChild("Scroll");
        var renderer = node.AddComponent<MeshRenderer>();
        node.AddComponent(new UvAnimation { uvDefaultOffset = new Vector2(0.95f, 0), uvOffsetSpeed = new Vector2(0.1f, 0) });
        var sprites = Enumerable.Range(0, 3).Select(i => node.CreateChild($"Dot{i}").AddComponent<SpriteRenderer>()).ToArray();
        node.AddComponent(new SpriteFadeCtrl { Sprites = sprites, FadeAnim = new KeyCurve((0, 0), (1, 1)) });

        EngineLoop.Step(0);
        for (var i = 0; i < 3; i++)
        {
            EngineLoop.Step(0.25f);
        }

        Assert.Equal(0.025f, renderer.Material.MainTextureOffset.X, tolerance: 0.002f);
        Assert.Equal([0.75f, 0.25f, 0], sprites.Select(sprite => MathF.Round(sprite.Color.A, 3)));
    }

    [Fact]
    public void ASharedScrollRunsUntilItsLastUserIsHidden()
    {
        var material = new Material(Shader.Default);
        Node AddUser()
        {
            var node = new Node("User");
            node.AddComponent(new MeshRenderer { SharedMaterial = material });
            node.AddComponent(new SharedUvAnimation { Vel = Vector2.UnitX });
            return SceneGraph.CreateNode("Stage").AddChild(node);
        }

        var (first, second) = (AddUser(), AddUser());
        first.SetActive(false);
        var before = material.MainTextureOffset.X;
        StepSeconds(1);
        Assert.InRange(material.MainTextureOffset.X - before, 0.9f, 1.1f);

        second.SetActive(false);
        Step();
        Assert.Equal(Vector2.Zero, material.MainTextureOffset);
    }

    private static void StepUntil(Func<bool> condition)
    {
        for (var i = 0; i < 3000 && !condition(); i++)
        {
            Step();
        }

        Assert.True(condition());
    }
}
