using Tussle.Battle.Maps;
using Tussle.Client.Hud;

namespace Tussle.Client.Tests.World;

public sealed class CarriedHenTests : WorldTest
{
    private const uint Hen = 4820;

    /// <summary>How much further from a carried hen any other hero's name stands than its carrier's, at the least, in the world.</summary>
    private const float ClearMargin = 0.1f;

    /// <summary>
    /// Where the heroes of a crowd stand around a hen's carrier, in cells, the own hero first: beside it, just behind it, just
    /// in front of it, and further back, so that names step up over each other and over the bars behind them.
    /// </summary>
    private static readonly (double X, double Y)[] Around = [(-0.2, 0), (0.3, 0.4), (0.1, -0.5), (-0.4, 0.8)];

    /// <summary>
    /// A carried hen rides over every name and bar of the crowd around its carrier, its carrier's among them, where the player
    /// sees who has it: just over its carrier's own name, wherever that has stepped, nearer it than any other name by a clear
    /// margin, and drawn over every figure; it stays below the mode's bar and the goal under it; and no name in the crowd lies
    /// on another hero's name or bar, whichever was shown first.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 2, 2.0)]
    [InlineData(2340, 1080, 2, 2.0)]
    [InlineData(1280, 720, 2, 0.0)]
    [InlineData(1280, 720, 3, 0.0)]
    [InlineData(2340, 1080, 3, 0.0)]
    [InlineData(1280, 720, 4, 0.0)]
    [InlineData(2340, 1080, 4, 0.0)]
    [InlineData(1280, 720, 5, 0.0)]
    [InlineData(2340, 1080, 5, 0.0)]
    public void ACarriedHenRidesAboveEveryNameInTheCrowdAroundItsCarrier(int width, int height, int heroes, double apart)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        var (carried, carrier, field) = AHenCarriedByAnotherPlayer();
        IEnumerable<Entity> players = Context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>();
        List<Entity> others = [.. players.Where(hero => hero != carrier).OrderBy(hero => hero != Host).Take(heroes - 1)];

        // Placed within a logic frame, as the battle itself puts a hero somewhere, so that their views jump there too.
        void GatherAroundTheCarrier()
        {
            carrier.Transform2D.Pos = field;
            carried.Entity.Transform2D.Pos = field;
            for (var i = 0; i < others.Count; i++)
            {
                others[i].Transform2D.Pos = field + V(Around[i].X - apart, Around[i].Y);
            }
        }

        Context.FrameActionCallback += GatherAroundTheCarrier;
        Step(40);
        Context.FrameActionCallback -= GatherAroundTheCarrier;

        Assert.Equal(CarryItemState.Carrying, carried.State);
        List<Entity> crowd = [carrier, .. others];
        var hen = HenRect(carried);
        foreach (var hero in crowd)
        {
            var who = hero == carrier ? "the carrier" : hero.OwnerPlayer!.UserName;
            var (name, bar) = (NameRect(hero), BarRect(hero));
            Assert.False(hen.Overlaps(name), $"The hen {Shown(hen)} lies on {who}'s name {Shown(name)}.");
            Assert.False(hen.Overlaps(bar), $"The hen {Shown(hen)} lies on {who}'s bar {Shown(bar)}.");
            foreach (var other in crowd.Where(other => other != hero))
            {
                var whose = other == carrier ? "the carrier" : other.OwnerPlayer!.UserName;
                var (outlined, theirs) = (OutlinedNameRect(hero), OutlinedNameRect(other));
                Assert.False(outlined.Overlaps(theirs), $"{who}'s name {Shown(outlined)} touches {whose}'s {Shown(theirs)}, outlines included.");
                Assert.False(name.Overlaps(BarRect(other)), $"{who}'s name {Shown(name)} covers {whose}'s bar {Shown(BarRect(other))}.");
            }
        }

        // It reads as its carrier's: nearer its carrier's own name, wherever that has stepped, than any other hero's name by a
        // clear margin, in every moment of its bob.
        var carriersName = NameRect(carrier);
        foreach (var other in others)
        {
            var (who, theirs) = (other.OwnerPlayer!.UserName, NameRect(other));
            Assert.True(Apart(hen, theirs) - Apart(hen, carriersName) >= ClearMargin,
                $"The hen {Shown(hen)} stands {Apart(hen, carriersName):0.00} from its carrier's name {Shown(carriersName)} and {Apart(hen, theirs):0.00} from {who}'s {Shown(theirs)}.");
        }

        // Over the names, it is drawn over every figure of the crowd, its carrier's among them, as the names are.
        var picture = ((CarryItemPerformer)carried.Entity.PerformerCtrl.PerformerObj!).Picture!;
        foreach (var hero in crowd)
        {
            var figure = hero.PerformerCtrl.RootNode.GetComponentsInChildren<Renderer>()
                .Where(part => part.Enabled && part.Node.ActiveInHierarchy && part.SortingLayer < SortingLayer.ForeGround);
            Assert.All(figure, part => Assert.True(DrawnBefore(part, picture), $"The hen is drawn under {hero.OwnerPlayer!.UserName}'s {part.Node.Name}."));
        }

        var henOnScreen = OnScreen(hen);
        foreach (var piece in new[] { "TopBar", "Goal" })
        {
            var shown = OnScreen(UIRobHensModeInfo.Instance.Node.Find(piece)!);
            Assert.False(henOnScreen.Overlaps(shown), $"The hen {Shown(henOnScreen)} lies under the {piece} {Shown(shown)} on the screen.");
        }

        var modeBar = OnScreen(UIRobHensModeInfo.Instance.Node.Find("TopBar")!);
        foreach (var hero in crowd)
        {
            var name = OnScreen(NameRect(hero));
            Assert.False(name.Overlaps(modeBar), $"{hero.OwnerPlayer!.UserName}'s name {Shown(name)} lies under the mode's bar {Shown(modeBar)}.");
        }

        if (heroes > 2 || apart == 0)
        {
            Assert.True(crowd.Any(hero => hero.PerformerCtrl.HudNameLift > 0 || Math.Abs(hero.PerformerCtrl.HudNameShift) > 0), "No name in the crowd stepped clear.");
        }
    }

    /// <summary>
    /// Another hen, far beyond the screen's top, is pointed at from the top edge straight over a crowd whose names stand in a
    /// column up to the mode's bar: its marker steps along the edge off their names, and off the hen carried beside them.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void AHenPointedAtFromTheTopLiesOnNoNameOfTheCrowdUnderIt(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        var (carried, carrier, field) = AHenCarriedByAnotherPlayer();
        var far = Context.EntityMgr.QueryEntityByResId(Hen).First(hen => hen != carried.Entity);
        List<Entity> others = [.. Context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>()
            .Where(hero => hero != carrier).OrderBy(hero => hero != Host).Take(Around.Length)];

        void GatherUnderTheFarHen()
        {
            carrier.Transform2D.Pos = field;
            carried.Entity.Transform2D.Pos = field;
            far.Transform2D.Pos = field + V(0.2, 40);
            for (var i = 0; i < others.Count; i++)
            {
                others[i].Transform2D.Pos = field + V(Around[i].X, Around[i].Y);
            }
        }

        Context.FrameActionCallback += GatherUnderTheFarHen;
        Step(40);
        Context.FrameActionCallback -= GatherUnderTheFarHen;

        var markers = SceneGraph.FindComponents<UIBattleScreenIndicator>().Where(marker => marker.Node.ActiveInHierarchy).ToList();
        Assert.NotEmpty(markers);
        List<(Rect Name, Rect LineAbove)> names = [];
        UnitHud.FillNamesOnScreen(Camera.CtrlCamera, names);
        Assert.True(names.Count > Around.Length, "The crowd's names are not all shown.");
        var hen = OnScreen(HenRect(carried));
        foreach (var marker in markers)
        {
            var place = OnScreen(marker.Border.Node);
            foreach (var (name, _) in names)
            {
                Assert.False(place.Overlaps(name), $"The marker {Shown(place)} lies on the name {Shown(name)}.");
            }

            Assert.False(place.Overlaps(hen), $"The marker {Shown(place)} lies on the carried hen {Shown(hen)}.");
        }
    }

    // The carrier walked up under the mode's bar: its name, keeping room over it for what it carries, stepped down under the
    // bar onto its own face, the carried thing over its head above the name. Name, carried thing and face stand apart, and a
    // name gone under the feet leaves the head to the carried thing.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2340, 1080)]
    public void ACarrierUnderTheModesBarHasItsNameOffItsFace(int width, int height)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        var (carried, carrier, _) = AHenCarriedByAnotherPlayer();
        var home = Host.Transform2D.Pos;
        List<string> faults = [];
        int underTheBar = 0;
        for (double north = 1; north <= 7; north += 0.25)
        {
            var spot = home + V(1.5, north);
            void StandThere()
            {
                Host.Transform2D.Pos = home;
                carrier.Transform2D.Pos = spot;
                carried.Entity.Transform2D.Pos = spot;
            }

            Context.FrameActionCallback += StandThere;
            Step(20);
            Context.FrameActionCallback -= StandThere;
            if (carrier.PerformerCtrl.RootNode.GetComponentInChildren<UnitHud>() is not { HpNode.ActiveInHierarchy: true })
            {
                continue;
            }

            var body = BodyRect(carrier);
            var modeBar = OnScreen(UIRobHensModeInfo.Instance.Node.Find("TopBar")!);
            var bodyOnScreen = OnScreen(body);
            if (bodyOnScreen.YMin >= modeBar.YMin || bodyOnScreen.YMax < modeBar.YMin - (0.1f * Tussle.Engine.Scene.Screen.Height))
            {
                continue;
            }

            // The head: the top half of the body, from where the bar rests over it.
            underTheBar++;
            var face = Rect.FromMinMax(new Vector2(body.XMin, body.Center.Y), body.Max);
            var (name, hen) = (NameRect(carrier), HenRect(carried));
            if (name.Overlaps(face))
            {
                faults.Add($"{north:0.00} north: the name {Shown(name)} lies on the carrier's face {Shown(face)}");
            }

            if (hen.Overlaps(name))
            {
                faults.Add($"{north:0.00} north: the hen {Shown(hen)} lies on the carrier's name {Shown(name)}");
            }

            // With its name under its feet and its head in sight under the bar, the carrier wears the hen on its head rather
            // than beside it.
            bool headInSight = bodyOnScreen.YMax <= modeBar.YMin;
            if (headInSight && name.YMax <= body.Center.Y && (hen.Center.X < body.XMin || hen.Center.X > body.XMax))
            {
                faults.Add($"{north:0.00} north: the hen {Shown(hen)} stands beside the head {Shown(face)}, the name under the feet");
            }
        }

        Assert.True(underTheBar > 0, "The carrier never stood with its head under the mode's bar.");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Players who stand still, so that none fights the crowd apart, once their born points have let them out; the first of them
    /// picks up a hen, and the field where it lay is where the crowd gathers.
    /// </summary>
    private static (ComCarryItem Hen, Entity Carrier, Vector2d Field) AHenCarriedByAnotherPlayer()
    {
        var info = ComputerBattle(GameMode.RobHens);
        foreach (var player in info.PlayerDatas)
        {
            player.IsComputer = false;
        }

        // The own player comes in last, so that where two names cross, the own hero's is the one that steps over the other.
        var (first, last) = (info.PlayerDatas[0], info.PlayerDatas[^1]);
        (first.UserId, last.UserId) = (last.UserId, first.UserId);

        Load(info);
        for (var second = 0; second < 20 && !Context.PlayerMgr.PlayerList.TrueForAll(IsOutOfItsLockedBornPoint); second++)
        {
            StepSeconds(1);
        }

        var carrier = Context.PlayerMgr.PlayerList[0].RoleEntity!;
        var hen = Context.EntityMgr.QueryEntityByResId(Hen).First().GetComponent<ComCarryItem>()!;
        var field = hen.Entity.Transform2D.Pos;
        carrier.GetComponent<ComCarryPackage>()!.Carry(hen);
        return (hen, carrier, field);
    }

    /// <summary>Where a place in the battle's world is drawn, in pixels.</summary>
    private static Rect OnScreen(Rect world)
    {
        var camera = Camera.CtrlCamera;
        var a = camera.WorldToScreenPoint(new Vector3(world.Min, 0)).ToVector2();
        var b = camera.WorldToScreenPoint(new Vector3(world.Max, 0)).ToVector2();
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>Where a piece of the battle screen is drawn, in pixels.</summary>
    private static Rect OnScreen(Node piece)
    {
        var place = piece.RectTransform.WorldRect;
        var ui = UISystem.Instance.Camera;
        var a = CanvasScaler.WorldToScreen(new Vector3(place.Min, 0), ui);
        var b = CanvasScaler.WorldToScreen(new Vector3(place.Max, 0), ui);
        return Rect.FromMinMax(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>How far apart two places are at their nearest, 0 where they meet.</summary>
    private static float Apart(Rect a, Rect b)
    {
        var x = Math.Max(0, Math.Max(a.XMin - b.XMax, b.XMin - a.XMax));
        var y = Math.Max(0, Math.Max(a.YMin - b.YMax, b.YMin - a.YMax));
        return MathF.Sqrt((x * x) + (y * y));
    }

    private static string Shown(Rect rect) => $"{rect.XMin:0.00}..{rect.XMax:0.00} x {rect.YMin:0.00}..{rect.YMax:0.00}";

    private static bool IsOutOfItsLockedBornPoint(BattlePlayer player) =>
        player.RoleEntity is not null && Context.Map.GetBornPoint(player.CampId) is not { Locked: true };

    /// <summary>
    /// Where the carried hen's picture is drawn in the world, from its feet on the picture's point up, anywhere in its bob: the
    /// bob's moment follows the clock and how many nodes the run made before the picture, so a hen measured where it happened
    /// to stand passed or failed by the tests that ran before.
    /// </summary>
    private static Rect HenRect(ComCarryItem carried)
    {
        var picture = ((CarryItemPerformer)carried.Entity.PerformerCtrl.PerformerObj!).Picture!;
        var drawn = picture.Sprite!.Bounds;
        var scale = picture.Node.WorldScale;
        var lift = picture.Node.GetComponent<Bobbing>()?.Lift ?? 0;
        var lowest = picture.Node.Parent!.Position;
        return Rect.FromMinMax(
            new Vector2(lowest.X + (drawn.Min.X * scale.X), lowest.Y),
            new Vector2(lowest.X + (drawn.Max.X * scale.X), lowest.Y + (2 * lift) + (drawn.Max.Y * scale.Y)));
    }
}
