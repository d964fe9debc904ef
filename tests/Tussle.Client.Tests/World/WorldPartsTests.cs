/*
 * Checks separate pieces of the battle view by driving each directly and comparing what it leaves
 * in the scene or in a list of recorded events. Tests that load skinned prefabs first create the
 * pool manager and then register templates under the paths the skin lookup will build. The area,
 * sprite batch and watcher tests share one grid from CreateDivision. The private classes at the
 * end turn callbacks into ordered strings, so a test can assert the order of calls as well as
 * their number.
 */
namespace Tussle.Client.Tests.World;

public sealed class WorldPartsTests : EngineTest
{
    [Fact]
    public void ASkinWithoutAVariantGetsTheDefaultOne()
    {
        GameObjectPoolMgr.CreateInstance();
        AddTemplate("E/Fx_0", () => new Node("Plain"));
        AddTemplate("E/Fx_2", () => new Node("Fancy"));

        // Skin 10202 leads to variant 2, which has a template. Skin 10203 leads to a variant
        // without one, so both the prefab and the path fall back to variant 0.
        Assert.Equal("Fx_2(Clone)", SkinUtility.AllocPrefab("E/Fx_{0}", 10202, null)?.Name);
        Assert.Equal("Fx_0(Clone)", SkinUtility.AllocPrefab("E/Fx_{0}", 10203, null)?.Name);
        Assert.Equal("E/Fx_0", SkinUtility.GetSkinnedResPath("E/Fx_{0}", 10203));
        Assert.Equal(0u, SkinUtility.PlaySound("E/Silence_{0}", 3, Vector3.Zero));
    }

    [Fact]
    public void AMissingResourceIsRememberedPerFullSkinIdUntilCleared()
    {
        GameObjectPoolMgr.CreateInstance();
        // This failed lookup is what gets remembered: adding the template afterwards does not help
        // skin 0 until Clear is called.
        Assert.Null(SkinUtility.AllocPrefab("E/Late_{0}", 0, null));
        AddTemplate("E/Late_0", () => new Node("Late"));

        Assert.Null(SkinUtility.AllocPrefab("E/Late_{0}", 0, null));
        // Skin 10100 resolves to the same path, E/Late_0, but the miss was stored under skin 0, so
        // this lookup still reaches the template.
        Assert.NotNull(SkinUtility.LoadRes<Template>("E/Late_{0}", 10100));
        Assert.Equal("E/Late_0", SkinUtility.GetSkinnedResPath("E/Late_{0}", 10100));

        SkinUtility.Clear();
        Assert.NotNull(SkinUtility.AllocPrefab("E/Late_{0}", 0, null));
    }

    /// <summary>
    /// The number gives way to the placeholder, and text behind it, such as _Show, stays.
    /// </summary>
    [Theory]
    [InlineData("A/Hero_2_Show", "A/Hero_{0}_Show")]
    [InlineData("A/Hero_2", "A/Hero_{0}")]
    [InlineData("A/Hero", "A/_{0}")]
    public void AConcretePathBecomesASkinnedOne(string path, string skinned) => Assert.Equal(skinned, SkinUtility.ToSkinResPath(path));

    [Fact]
    public void WarmingFillsAPoolUpToTheLargestCount()
    {
        GameObjectPoolMgr.CreateInstance();
        AddTemplate("E/Fx_0", () => new Node("Plain"));
        var view = new BattleView();

        view.WarmupArtRes("E/Fx_{0}", 1, 2, FixedMath.One);
        view.WarmupArtRes("E/Fx_{0}", 1, 5, FixedMath.One);
        // Requests top the pool up and do not add together: 2, 5 and 3 leave five instances, not
        // ten.
        view.WarmupArtRes("E/Fx_{0}", 1, 3, FixedMath.One);

        Assert.Equal(5, GameObjectPoolMgr.Instance.Node.ChildCount);
    }

    [Fact]
    public void TheNewestUpdaterGoesFirstAndOneThatLeavesEndsTheWalk()
    {
        List<string> walked = [];
        GameStuff.AddPresentationUpdator(new Updater(_ => walked.Add("A")));
        // This updater removes itself while the walk is on it. The first walk therefore runs C,
        // then this one, and stops before A; the second runs C and A.
        GameStuff.AddPresentationUpdator(new Updater(GameStuff.RemovePresentationUpdator));
        GameStuff.AddPresentationUpdator(new Updater(_ => walked.Add("C")));

        GameStuff.UpdatePresentation();
        GameStuff.UpdatePresentation();

        Assert.Equal(["C", "C", "A"], walked);
    }

    [Fact]
    public void TintsMixByWeight()
    {
        ColorMixer? list = null;
        var red = new ColorMixer { MixColor = new Color(1, 0, 0), Alpha = 0.4f };
        red.AddTo(ref list);
        new ColorMixer { MixColor = new Color(0, 0, 1, 0.5f), Alpha = 1 }.AddTo(ref list);
        // The weight is the alpha of MixColor, not the separate Alpha: 1 for red and 0.5 for blue
        // give 1 / 1.5 and 0.5 / 1.5. Comparing hex text keeps float rounding out of it.
        Assert.Equal(new Color(2 / 3f, 0, 1 / 3f).ToHex(), list!.FinalColor.ToHex());
        Assert.Equal(0.4f, list.FinalAlhpa);

        red.RemoveFrom(ref list);
        Assert.Equal(new Color(0, 0, 1, 0.5f), list!.FinalColor);
        Assert.Equal(1, list.FinalAlhpa);
    }

    [Fact]
    public void APaledCampColourKeepsItsHueAndTheSpritesAlpha()
    {
        GameConfig.Instance.CampColorHsv.EnemyCamp = new Rgba(0, 1, 1);
        var sprite = new Node("Flag").AddComponent(new SpriteRenderer { Color = Color.White.WithAlpha(0.3f) });

        // Camp 2 takes the enemy colour, hue 0 at full saturation and value, which is red. At
        // saturation 0.5 its green and blue rise to 0.5, while alpha 0.3 comes from the sprite.
        sprite.Node.AddComponent(new CampColorizer { Sprites = [sprite], Saturation = 0.5f }).CampId = 2;

        Assert.Equal(new Color(1, 0.5f, 0.5f, 0.3f), sprite.Color);
    }

    [Fact]
    public void ThePhysicsOutlinesOnlyTheGivenCornersOnTheGroundForOneFrame()
    {
        // The fourth corner lies beyond the count of 3 passed below, so a line reaching x = 9
        // would show that the count was ignored.
        Vector2d[] corners = [new(0, 0), new(FixedMath.One, 0), new(0, 2 * FixedMath.One), new(9 * FixedMath.One, 0)];
        var red = new Tussle.Core.Collision.FixPhy.Color(1, 0, 0);

        FixPhyDebugDraw.Get.DrawSolidPolygon(corners, 3, red);

        Vector3[] ground = [Vector3.Zero, new(1, 0, 0), new(0, 0, 2)];
        Assert.Equal(
            [(ground[0], ground[1]), (ground[1], ground[2]), (ground[2], ground[0])],
            SceneGraph.FindComponents<LineRenderer>().Select(line => (line.GetPosition(0), line.GetPosition(1))));
        Step();
        Assert.Empty(SceneGraph.FindComponents<LineRenderer>());

        // One corner gives a single line from that corner to itself, and a count of zero gives
        // none, hence exactly one line in total.
        FixPhyDebugDraw.Get.DrawPolygon(corners, 1, red);
        FixPhyDebugDraw.Get.DrawPolygon(corners, 0, red);
        Assert.Equal((ground[0], ground[0]), SceneGraph.FindComponents<LineRenderer>().Select(line => (line.GetPosition(0), line.GetPosition(1))).Single());
    }

    [Fact]
    public void OnlyCellsNearTheViewStayOn()
    {
        var division = CreateDivision();

        // Widened by 5, the view spans x 7 to 33 and y 2 to 14, which touches columns 0 to 3 and
        // rows 0 and 1. Column 4 and row 2 go off.
        division.Refresh(new Vector2(12, 7), new Vector2(28, 9), ext: 5);

        Assert.Equal(["4_0", "4_1", "0_2", "1_2", "2_2", "3_2", "4_2"], division.Node.Children.Where(cell => !cell.ActiveSelf).Select(cell => cell.Name));
        // Positions outside the grid are clamped to its edge cells: x = -3 counts as column 0, and
        // (1000, 1000) as the last cell.
        Assert.Equal("0_1", division.GetRoot(new Vector2(-3, 12.5f)).Name);
        Assert.Equal("4_2", division.GetCell(new Vector2d(1000f, 1000f)).Root.Name);
    }

    [Fact]
    public void ACellTellsItsWatchersOnlyWhenItSwitches()
    {
        var division = CreateDivision();
        var cell = division.GetCell(new Vector2(2, 2));
        List<string> heard = [];
        CellWatcher first = new("first", heard), second = new("second", heard), gone = new("gone", heard);
        cell.AddMonitor(first);
        cell.AddMonitor(gone);
        cell.AddMonitor(second);
        cell.RemoveMonitor(gone);

        // The cell is already active, so this assignment must stay unheard. The repeated Refresh
        // below likewise changes nothing, and the one real switch reaches the newest watcher
        // first.
        cell.IsActive = true;
        division.Refresh(new Vector2(30, 20), new Vector2(40, 25), ext: 5);
        division.Refresh(new Vector2(30, 20), new Vector2(40, 25), ext: 5);

        Assert.Equal(["second off", "first off"], heard);
        Assert.False(cell.RootObj.ActiveSelf);
    }

    [Fact]
    public void ABatchHasOneMeshPerCellWithTheFartherSpriteFirst()
    {
        var batches = new SpriteMeshManager { Division = CreateDivision() };
        var sprite = ArtLibrary.LoadSprite("AbRes/Surface/meadow/ground_0")!;
        SpriteMesh.SpriteInfo near = new(sprite) { Pos = new Vector3(2, 2, 2) };
        SpriteMesh.SpriteInfo far = new(sprite) { Pos = new Vector3(5, 5, 5), FlipX = true, Rot = Rotations.AboutZ(90) };
        SpriteMesh.SpriteInfo elsewhere = new(sprite) { Pos = new Vector3(25, 2, 0) };
        Array.ForEach([near, far, elsewhere], batches.AddSprite);
        batches.Refresh();

        var meshes = batches.Division.GetComponentsInChildren<MeshRenderer>();
        var corner = sprite.Vertices[0];
        Assert.Equal(["0_0", "2_0"], meshes.Select(mesh => mesh.Node.Parent!.Name));
        // The far sprite comes first in the mesh. Its flip applies before its quarter turn: (x, y)
        // becomes (-x, y) and then (-y, -x).
        Assert.Equal(0, Vector3.Distance(new Vector3(-corner.Y, -corner.X, 0), meshes[0].Mesh!.Vertices[0].Position), tolerance: 0.001f);

        batches.RemoveSprite(elsewhere);
        batches.Refresh();
        Step();
        Assert.Single(batches.Division.GetComponentsInChildren<MeshRenderer>());
    }

    [Fact]
    public void AScenarioReportsItsEndOnceAndOnlyToTheLastCallback()
    {
        var scenario = new LoggingScenario(1);
        scenario.Start(() => scenario.Events.Add("first"));
        // Starting a running scenario only swaps the callback: the log holds one "start", and the
        // queue has a wait for just one run. Finish after the end adds nothing.
        scenario.Start(() => scenario.Events.Add("second"));
        StepSeconds(1.2f);
        scenario.Finish();

        Assert.Equal(["start", "waited", "stop", "second"], scenario.Events);
    }

    [Fact]
    public void AScenarioThatItsCallbackRestartedCanStillBeCancelled()
    {
        var scenario = new LoggingScenario(0, 1);
        // The first run has no wait, so it ends inside Start and its callback begins the second
        // run before Cancel is reached. Stepping 2 seconds outlasts that run's 1 second wait, so a
        // late report would show.
        scenario.Start(() => scenario.Start(() => scenario.Events.Add("reported")));
        scenario.Cancel();
        StepSeconds(2);

        Assert.Equal(["start", "stop", "start", "stop"], scenario.Events);
    }

    private static AreaDivision CreateDivision()
    {
        var division = SceneGraph.CreateNode("Areas").AddComponent<AreaDivision>();
        // Gives five columns by three rows, the last column only half covered by the 45 units of
        // width.
        division.Init(45, 30, cellSize: 10);
        return division;
    }

    private sealed class CellWatcher(string name, List<string> heard) : AreaDivision.ICellStateMonitor
    {
        public AreaDivision.ICellStateMonitor? Next { get; set; }

        public AreaDivision.ICellStateMonitor? Prev { get; set; }

        public void OnCellStateChange(bool state) => heard.Add($"{name} {(state ? "on" : "off")}");
    }

    /// <summary>
    /// Hands itself to the action, so that a test can pass the removal method directly.
    /// </summary>
    private sealed class Updater(Action<IPresentationUpdator> update) : IPresentationUpdator
    {
        public IPresentationUpdator? Prev { get; set; }

        public IPresentationUpdator? Next { get; set; }

        public void UpdatePresentation() => update(this);
    }

    private sealed class LoggingScenario(params float[] secondsOfEachRun) : Scenario
    {
        private readonly Queue<float> _waits = new(secondsOfEachRun);

        public List<string> Events { get; } = [];

        protected override void OnStart() => Events.Add("start");

        protected override void OnStop() => Events.Add("stop");

        protected override System.Collections.IEnumerator RunCoroutine()
        {
            // Each run takes one wait from the queue. Zero ends the coroutine without yielding, so
            // that run completes at once.
            if (_waits.Dequeue() is > 0 and var seconds)
            {
                yield return Wait.Seconds(seconds);
                Events.Add("waited");
            }
        }
    }
}
