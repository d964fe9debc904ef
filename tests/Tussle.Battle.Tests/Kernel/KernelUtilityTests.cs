/*
 * Checks small kernel helpers one at a time: contact lists, camp filters, warmup, weighted draws,
 * path joining and settings. The tests share no state. Those that need a world build their own
 * TestBattle and dispose of it when they end, while the draw and the path work on bare objects.
 * The warmup tests keep to one order of calls, begin, warm, end, and learn what happened from
 * templates, the log or a recording view.
 */
namespace Tussle.Battle.Tests.Kernel;

public sealed class KernelUtilityTests
{
    [Fact]
    public void AContactGoesThroughEnterStayAndExit()
    {
        using var battle = new TestBattle();
        var visitor = battle.Spawn(V(1, 1), Coms.Transform());
        List<EntityContactInfo> contacts = [];
        List<EntityContactState?> states = [];

        // The visitor is listed twice in the first update to show that duplicates make one
        // contact, as SingleOrDefault would throw on two. Exit is reported for one update, and the
        // next empty one drops the entry, hence the final null.
        foreach (var touching in new Entity[][] { [visitor, visitor], [visitor], [], [] })
        {
            EntityContactInfo.UpdateContactList(contacts, touching);
            states.Add(contacts.SingleOrDefault()?.Status);
        }

        Assert.Equal([EntityContactState.Enter, EntityContactState.Stay, EntityContactState.Exit, null], states);
    }

    [Theory]
    [InlineData(CampTypeMask.Self, true, false, false)]
    [InlineData(CampTypeMask.FriendCamp, false, true, false)]
    [InlineData(CampTypeMask.EnemyCamp, false, false, true)]
    public void ACampFilterTellsOwnSummonsFromAllies(CampTypeMask filter, bool summon, bool ally, bool enemy)
    {
        using var battle = new TestBattle();
        var kind = battle.DefineEntity(Coms.Transform());
        var source = battle.Spawn(kind, V(1, 1), camp: 1);

        // The summon shares camp 1 with its source, so camp alone can't tell it from an ally. Its
        // owner does: Self accepts it and FriendCamp refuses it.
        Assert.Equal(summon, filter.Check(source, battle.Spawn(kind, V(1, 1), camp: 1, owner: source)));
        Assert.Equal(ally, filter.Check(source, battle.Spawn(kind, V(1, 1), camp: 1)));
        Assert.Equal(enemy, filter.Check(source, battle.Spawn(kind, V(1, 1), camp: 2)));
    }

    [Fact]
    public void AUnitOfNoKindIsSelectedLikeAMonster() =>
        Assert.Equal(4, GameCommon.GetSelectionPrioriy(UnitType.Count, UnitSelectionPriorty.Mdbp));

    [Fact]
    public void AWarmupGoesWithoutAComponentClassThatCannotBeMade()
    {
        using var battle = new TestBattle();
        using LogCapture log = new();
        battle.DefineEntity(7, Coms.Of<ComBase>(), Coms.Transform());

        Warmupper.BeginWarmup();
        Warmupper.WarmupEntity(7);

        // The class that can't be made yields null and a warning, yet the one beside it in the
        // same entity still gets its template. Both are read before EndWarmup.
        Assert.Null(Warmupper.GetTemplate<ComBase>(typeof(ComBase)));
        Assert.IsType<ComTransform2D>(Warmupper.GetTemplate<ComBase>(typeof(ComTransform2D)));
        Assert.Contains(log.Entries, entry => entry.Level == LogLevel.Warning && entry.Message.Contains(nameof(ComBase)));
        Warmupper.EndWarmup();
    }

    /// <summary>The icon warmed is the one the skill's button shows: the one it names, or its own when it names none.</summary>
    [Theory]
    [InlineData(10102u, 10102u)]
    [InlineData(0u, 990001u)]
    public void AWarmupLoadsTheIconThatTheSkillShows(uint iconId, uint shownIcon)
    {
        using var battle = new TestBattle();
        var icons = battle.Watch(new IconRecorder());
        battle.Define(990001, new SkillRes { ResId = 990001, IconId = iconId });

        Warmupper.BeginWarmup();
        Warmupper.WarmupSkill(990001, 0);
        Warmupper.EndWarmup();

        Assert.Equal([shownIcon], icons.Warmed);
    }

    [Fact]
    public void IdsAreDrawnByWeight()
    {
        // Id 1 sets no weight and behaves as 100: against 300 it gets 100 / 400 of 4000 draws,
        // about 1000. A weight of zero is never drawn here. The fixed seed makes the counts
        // repeatable.
        IdWeight[] choices = [new() { Id = 1 }, new() { Id = 2, Weight = 0 }, new() { Id = 3, Weight = 300 }];
        var random = new FastRandom();
        random.InitSeed(7);

        var counts = Enumerable.Range(0, 4000).CountBy(_ => IdWeight.GetRandId(choices, random)).ToDictionary();

        Assert.Equal([1u, 3u], counts.Keys.Order());
        Assert.InRange(counts[1], 900, 1100);
    }

    /// <summary>
    /// The path is a square of side 10. From (2, 0.5) node 0 is nearest, but the walker is already
    /// on the edge from 0 to 1, so it joins at 1; at x = -3 it is still before the start and gets
    /// 0. From (0.5, 8) the edge from 3 to 0 is nearest, but it exists just when the path loops;
    /// without it the edge from 2 to 3 leads to 3.
    /// </summary>
    [Theory]
    [InlineData(false, 6, 0.5, 1)]
    [InlineData(false, 2, 0.5, 1)]
    [InlineData(false, -3, 0.5, 0)]
    [InlineData(false, 0.5, 8, 3)]
    [InlineData(true, 0.5, 8, 0)]
    public void AWalkerJoinsAPathAtTheNodeAhead(bool loop, double x, double y, int index)
    {
        var path = new GridPathInfo { Loop = loop, NodeList = [new(0, 0), new(10, 0), new(10, 10), new(0, 10)] };

        Assert.Equal(index, path.GetProperIndex(V(x, y)));
    }

    [Fact]
    public void SettingsKeepTheDefaultsThatTheFileLeavesOut()
    {
        using var battle = new TestBattle();
        var config = battle.Config;

        // Quality 2 is listed twice and the first entry wins, giving 4. A quality with no entry
        // has no limit, which reads as uint.MaxValue.
        Json.Overwrite("""{"MinReviveTimeMs":1,"CrystalLimits":[{"Quality":2,"MaxLvl":4},{"Quality":2,"MaxLvl":9}]}""", config);

        Assert.Equal((1, F(20)), (config.MinReviveTimeMs, config.Gravity));
        Assert.Equal(4u, config.GetCrystalMaxLvl(CRYSTALQUALITY.Rare));
        Assert.Equal(uint.MaxValue, config.GetCrystalMaxLvl(CRYSTALQUALITY.Epic));
        Assert.Equal(2 / 3f, config.CampColorHsv.SelfCamp.r, 0.0001f);
        Assert.IsType<EmptyGameContext>(GameContext.Create(GameMode.Max));
    }

    private sealed class IconRecorder : HeadlessBattleView
    {
        public List<uint> Warmed { get; } = [];

        public override void WarmupSkillIcon(uint iconId) => Warmed.Add(iconId);
    }
}
