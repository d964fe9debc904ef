using Tussle.Battle.Maps;
using Tussle.Client.Hud;
using Tussle.Client.World;

namespace Tussle.Client.Tests.World;

public sealed class DownedMarkerTests : HeroTest
{
    /// <summary>The marker that the Last Stand leaves where a player falls.</summary>
    private const uint DownedMarkerId = 3000001;

    /// <summary>What marks for a while where a player fell.</summary>
    private const uint GraveId = 4860;

    /// <summary>What a player who is out in Survival drifts about as.</summary>
    private const uint GhostId = 4850;

    private const uint HealPackId = 2001;

    private const uint SkillItemId = 59;

    /// <summary>
    /// A mate who only walks over the grave brings nobody back: the downed note and Last Stand's rules say how long a mate has
    /// to stay on it, in every language, as long as the marker asks.
    /// </summary>
    [Theory]
    [InlineData("English")]
    [InlineData("Chinese")]
    [InlineData("Japanese")]
    public void TheDownedNoteAndTheRulesSayHowLongAMateStaysOnTheGrave(string language)
    {
        var marker = Array.Find(EntityRes.Find(DownedMarkerId)!.ComMetas, entry => entry.Type == typeof(ComDyingPlayer))!;
        var seconds = ((ResDyingPlayer)marker.Meta!).SaveTimeMs / 1000;
        Localization.Instance.CurrentLanguage = language;

        Assert.Contains($"{seconds}", Localization.GetText("Controls_Downed"));
        Assert.Contains($"{seconds}", Localization.GetText("GameModeDesc_14_2"));
    }

    [Fact]
    public void ADownedPlayersMarkerShowsAGraveAndARingThatFillsOnlyWhileATeamMateStandsOnIt()
    {
        LoadArena();
        var alone = Spawn(DownedMarkerId, Host.Transform2D.Pos + V(8, 0), camp: 1);
        var rescued = Spawn(DownedMarkerId, Host.Transform2D.Pos, camp: 1);
        StepSeconds(1.5f);

        var aloneLook = Look(alone);
        Assert.Equal(1, aloneLook.GraveNode!.ChildCount);
        Assert.False(aloneLook.ProgressNode!.ActiveSelf);

        var rescuedLook = Look(rescued);
        Assert.True(rescuedLook.ProgressNode!.ActiveSelf);
        Assert.InRange(rescuedLook.Ratio!.FillAmount, 0.35f, 0.65f);
        Assert.Equal(rescued.GetComponent<ComDyingPlayer>()!.Progress.FixToFloat(), rescuedLook.Ratio.FillAmount, 0.02f);
    }

    [Fact]
    public void ADownedPlayerCrawlsTheMarkerWithTheStickSlowerThanARoleWalksUnderTheirNameAndNoHealthBar()
    {
        LoadArena();
        var walk = Host.Unit!.Move!.Speed.FixToFloat();
        var player = GameStuff.HostPlayer!;
        var fellAt = Host.Transform2D.Pos + V(8, 0);
        player.CreateTmpEntity(DownedMarkerId, fellAt, player.GhostSkinId);
        var marker = player.TmpCtrlEntity!;

        BattleInput.Sticks = this;
        Push(-Vector2.UnitX);
        StepSeconds(1);

        var crawled = (fellAt.x - marker.Transform2D.Pos.x).FixToFloat();
        Assert.InRange(crawled, 1, walk / 2);

        var hud = marker.PerformerCtrl.RootNode.GetComponentInChildren<UnitHud>()!;
        Assert.Equal((true, false), (hud.NameNode!.ActiveSelf, hud.HpNode.ActiveSelf));
    }

    /// <summary>
    /// A living hero walks over a grave: standing at it, a little north of its foot, the hero is drawn in front of the grave, whose
    /// drawing is lower than a hero.
    /// </summary>
    [Theory]
    [InlineData(GraveId, 0.0)]
    [InlineData(GraveId, 0.4)]
    [InlineData(GraveId, 0.8)]
    [InlineData(DownedMarkerId, 0.4)]
    [InlineData(DownedMarkerId, 0.8)]
    public void AHeroStandingAtAGraveIsDrawnInFrontOfIt(uint graveId, double north)
    {
        LoadArena();
        var grave = Spawn(graveId, Host.Transform2D.Pos + V(3, 0), camp: 1);
        var spot = grave.Transform2D.Pos + V(0, north);
        void StandAtTheGrave() => Host.Transform2D.Pos = spot;
        Context.FrameActionCallback += StandAtTheGrave;
        StepSeconds(1);
        Context.FrameActionCallback -= StandAtTheGrave;

        // The grave's upright drawings, and the hero's on the same layer: its body, not its shadow, ring or name. A name's
        // tie switched off is drawn by neither.
        var stone = grave.PerformerCtrl.RootNode.GetComponentsInChildren<Renderer>()
            .Where(part => part.Enabled && part is not TextMesh && part.SortingLayer != SortingLayer.Ground).ToList();
        var hero = Host.PerformerCtrl.RootNode.GetComponentsInChildren<Renderer>()
            .Where(part => part.Enabled && part is not TextMesh && stone.Any(mark => mark.SortingLayer == part.SortingLayer)).ToList();
        Assert.NotEmpty(stone);
        Assert.NotEmpty(hero);
        foreach (var part in stone)
        {
            var depth = part.Node.WorldMatrix.M43;
            var inFront = hero.Where(body => body.SortingOrder < part.SortingOrder || (body.SortingOrder == part.SortingOrder && body.Node.WorldMatrix.M43 >= depth)).ToList();
            Assert.True(inFront.Count == 0, $"The grave's {part.Node.Name} at the depth {depth} is drawn over the hero's {string.Join(", ", inFront.Select(body => body.Node.Name))}.");
        }
    }

    public static TheoryData<string, uint> PlayersOutOfTheFight()
    {
        TheoryData<string, uint> cases = [];
        foreach (var shape in new[] { "grave", "ghost" })
        {
            for (uint skin = 0; skin < 4; skin++)
            {
                cases.Add(shape, skin);
            }
        }

        return cases;
    }

    /// <summary>
    /// The name of a player out of the fight sits just over what the player is drawn as, whichever skin the player wears, as
    /// a name sits over a head: the grave of a downed player, or the small ghost that a player out in Survival drifts about as.
    /// At a standing hero's height the name floated over nothing, or a cell over the ghost, as if it named something else.
    /// </summary>
    [Theory]
    [MemberData(nameof(PlayersOutOfTheFight))]
    public void ANameSitsJustOverTheGraveOrGhostOfAPlayerOutOfTheFight(string shape, uint skin)
    {
        // The ghost bobs, so its top rises and falls under the name by a little.
        var (recordId, mostRoomUnderTheName, drawnTop) = shape == "grave"
            ? (DownedMarkerId, 0.2f, (Func<Entity, float>)GraveTop)
            : (GhostId, 0.45f, GhostTop);
        LoadArena();
        var player = GameStuff.HostPlayer!;
        player.CreateTmpEntity(recordId, Host.Transform2D.Pos + V(5, 0), skin);
        StepSeconds(1);

        var outOfTheFight = player.TmpCtrlEntity!;
        var room = OutlinedNameRect(outOfTheFight).YMin - drawnTop(outOfTheFight);
        Assert.InRange(room, 0, mostRoomUnderTheName);
    }

    /// <summary>
    /// Two players downed on one spot had their graves there on one another, one stone hiding the other and the names stacked
    /// over it: the graves stand side by side across the spot, the later one's name over its own stone, and both rings stay on
    /// the spot, each stone within its ring.
    /// </summary>
    [Fact]
    public void TwoGravesOnOneSpotStandSideBySideWithinTheirRings()
    {
        LoadArena();
        var spot = Host.Transform2D.Pos + V(5, 0);
        var first = Spawn(DownedMarkerId, spot, camp: 1);
        StepSeconds(0.5f);
        var player = GameStuff.HostPlayer!;
        player.CreateTmpEntity(DownedMarkerId, spot, player.GhostSkinId);
        var second = player.TmpCtrlEntity!;
        StepSeconds(1);

        var firstStone = Look(first).GraveNode!.GetComponentInChildren<SpriteRenderer>()!.Drawn();
        var secondStone = Look(second).GraveNode!.GetComponentInChildren<SpriteRenderer>()!.Drawn();
        Assert.False(firstStone.Overlaps(secondStone), $"The stones {firstStone} and {secondStone} lie on each other.");
        var name = OutlinedNameRect(second);
        Assert.InRange(name.Center.X, secondStone.XMin, secondStone.XMax);
        Assert.False(name.Center.X < firstStone.XMax, $"The name {name} stands over the first stone {firstStone}.");
        var ring = Look(second).Ring!.Drawn();
        Assert.Equal(Look(first).Ring!.Drawn().Center, ring.Center);
        Assert.All(new[] { firstStone, secondStone }, stone =>
            Assert.True(Math.Abs(stone.Center.X - ring.Center.X) < ring.Width * 0.4f, $"The stone {stone} stands on the rim of its ring {ring}."));
    }

    /// <summary>
    /// What the monsters drop lies about a downed player's grave, and the player crawls the grave over it: lying on the grave,
    /// before its foot or behind it, a pick-up is drawn behind the grave, so that the grave reads; off it, in front of the grave,
    /// it stays in front.
    /// </summary>
    [Theory]
    [InlineData(HealPackId, 0.35, 0.3, true)]
    [InlineData(HealPackId, -0.3, -0.45, true)]
    [InlineData(SkillItemId, 0.0, 0.0, true)]
    [InlineData(SkillItemId, 0.3, -0.5, true)]
    [InlineData(HealPackId, 0.0, -1.6, false)]
    public void APickUpLyingOnADownedPlayersGraveIsDrawnBehindIt(uint pickUpId, double x, double y, bool onTheGrave)
    {
        LoadArena();
        var grave = Spawn(DownedMarkerId, Host.Transform2D.Pos + V(4, 0), camp: 1);
        var pickUp = Spawn(pickUpId, grave.Transform2D.Pos + V(x, y), camp: 0);
        StepSeconds(1);

        var stone = Look(grave).GraveNode!.GetComponentInChildren<SpriteRenderer>()!;
        var drawings = pickUp.PerformerCtrl.ModelObj!.GetComponentsInChildren<SpriteRenderer>()
            .Where(part => part.Sprite is not null && part.Node.ActiveInHierarchy).ToList();
        Assert.NotEmpty(drawings);
        foreach (var drawing in drawings)
        {
            Assert.True(DrawnBefore(drawing, stone) == onTheGrave, $"The pick-up's {drawing.Node.Name} is drawn {(onTheGrave ? "over" : "under")} the grave.");
        }
    }

    private static float GraveTop(Entity marker) => DrawnTop(Look(marker).GraveNode!.GetComponentInChildren<SpriteRenderer>()!);

    private static float GhostTop(Entity ghost) =>
        ghost.PerformerCtrl.ModelObj!.GetComponentsInChildren<SpriteRenderer>()
            .Where(part => part.Sprite is not null && part.Node.ActiveInHierarchy)
            .Max(DrawnTop);

    private static DyingPlayerPerformer Look(Entity marker) =>
        marker.PerformerCtrl.ModelObj!.GetComponentInChildren<DyingPlayerPerformer>()!;

    /// <summary>How high in the world a drawing's opaque pixels reach.</summary>
    private static float DrawnTop(SpriteRenderer renderer)
    {
        const int Samples = 96;
        var sprite = renderer.Sprite!;
        for (var row = Samples - 1; row >= 0; row--)
        {
            for (var column = 0; column < Samples; column++)
            {
                var share = new Vector2((column + 0.5f) / Samples, (row + 0.5f) / Samples);
                if (sprite.Texture.GetAlpha(sprite.UvRect.Min + (share * sprite.UvRect.Size)) >= 0.5f)
                {
                    var height = sprite.Bounds.YMin + (share.Y * sprite.Bounds.Height);
                    return renderer.Node.Position.Y + (height * renderer.Node.WorldScale.Y);
                }
            }
        }

        return renderer.Node.Position.Y;
    }
}
