/*
 * Runs effect functions on live entities and checks whom they reach and what they change. A test
 * builds function settings, usually hands them to Run with an executor and a target, and reads the
 * outcome from Noted, hit points, buffs, player statistics or a recording view. Note, put into one
 * of a function's lists, shows that this list ran and on which target. Tests that spawn more units
 * or a sensor for a search step the battle before they search.
 */
namespace Tussle.Battle.Tests.Effects;

public sealed class FunctionTests : EffectTest
{
    /// <summary>
    /// Tries 16 pairs of executor and target, built from null, an entity without components, a
    /// child that is no unit, and a full unit. What the filters answer does not matter here; the
    /// test fails when something throws.
    /// </summary>
    [Fact]
    public void EveryFunctionAndFilterCopesWithMissingAndBareEntities()
    {
        var placeless = Battle.Spawn(V(1, 1));
        Entity?[] parties = [null, placeless, SpawnChild(Hero), Foe];

        foreach (var (executor, target) in parties.SelectMany(first => parties.Select(second => (first, second))))
        {
            Assert.All(TypeFactory.GetTypes(typeof(TargetFilter)), type => Passes(executor, target, type));
            // FnDestroy is left out because it would destroy entities that later pairs still use.
            Assert.All(TypeFactory.GetTypes(typeof(Function)).Except([typeof(FnDestroy)]), type => Run(executor, target, type));
        }

        // Further steps bring out failures in whatever the functions left behind in the battle.
        Battle.Step(5);
    }

    /// <summary>
    /// The entry of unknown type is passed over without stopping those after it. The raw value
    /// 5000000 is 5 in fixed point, so the foe drops from 100 to 95. FnDestroy has no stored
    /// settings, and its defaults destroy the executor, not the target.
    /// </summary>
    [Fact]
    public void StoredListSkipsUnknownEntriesAndFillsInDefaults()
    {
        const string Stored = """
            [{"_t": "FnUnheardOf"}, {"_t": "FnDamage", "_v": "{\"Value\": 5000000}"}, {"_t": "FnDestroy"}]
            """;

        FunctionManager.ExecFunction(Json.Read<FunctionRes[]>(Stored), Battle.Context, Hero, Foe);

        Assert.Equal((F(95), true), (Foe.Hp(), Hero.Destroyed));
    }

    /// <summary>
    /// The nested run must put the outer information back when it ends: the first look sees inner,
    /// the second outer. A plain ExecFunction afterwards sees null, so nothing lingers from the
    /// earlier run.
    /// </summary>
    [Fact]
    public void ExtraInformationIsThatOfTheInnermostRun()
    {
        FuncExtInfo outer = new(), inner = new();
        List<FuncExtInfo?> seen = [];
        var look = Effect.Call((_, _) => seen.Add(FunctionManager.ExtInfo));
        var nest = Effect.Call((_, _) => FunctionManager.ExecFunctionExt([look], inner, Battle.Context, null, null));

        FunctionManager.ExecFunctionExt([nest, look], outer, Battle.Context, null, null);
        Run(null, null, look);

        Assert.Equal([inner, outer, null], seen);
    }

    /// <summary>
    /// The foe stands 3 cells east and another enemy 3 cells north, both within the reach of 4. A
    /// sector without a direction entity follows DirAngle, a quarter turn, and finds only the
    /// north; aimed at the target it finds only the east. A ray whose direction entity is the
    /// executor itself goes straight ahead, here east. An undefined shape finds nothing.
    /// </summary>
    [Theory]
    [InlineData(SearchShape.Circle, EntitySelection.None, true, true)]
    [InlineData(SearchShape.Sector, EntitySelection.None, false, true)]
    [InlineData(SearchShape.Sector, EntitySelection.Target, true, false)]
    [InlineData(SearchShape.Ray, EntitySelection.Executer, true, false)]
    [InlineData((SearchShape)9, EntitySelection.None, false, false)]
    public void ShapesPointAtAnAngleAnEntityOrAhead(SearchShape shape, EntitySelection dirEnt, bool findsEast, bool findsNorth)
    {
        var north = SpawnUnit(V(10, 13), camp: 2);
        // These two stand nearer than the expected finds, so a search that overlooked either flag
        // would leave an extra entry in Noted.
        SpawnUnit(V(11, 10), camp: 2).Abnormity.Add(EntityAbnormityType.IgnoreCollision);
        SpawnUnit(V(10, 11), camp: 2).Abnormity.Add(EntityAbnormityType.Hidden);
        Battle.Step();

        Run(Hero, Foe, new FnSearchEntityNearbyMeta
        {
            Shape = shape,
            Dist = F(4),
            DirEnt = dirEnt,
            DirAngle = FixedMath.PiOver2,
            TargetCamp = CampTypeMask.EnemyCamp,
            Funcs = Note,
        });

        // Remove tells whether the unit was found and also takes it out, so the check for
        // emptiness catches both strangers and duplicates.
        Assert.Equal((findsEast, findsNorth), (Noted.Remove(Foe), Noted.Remove(north)));
        Assert.Empty(Noted);
    }

    /// <summary>
    /// Three searches are nested: the outer one, a nearest search for each of its finds, and one
    /// more inside the filter for each candidate. The outer search visits the hero, the foe and
    /// far. Their nearest others are the foe (3 away), far (about 2.2) and the foe (about 2.2). If
    /// an inner search overwrote the outer result, this sequence would break.
    /// </summary>
    [Fact]
    public void SearchesInsideASearchLeaveItsResultAlone()
    {
        var far = SpawnUnit(V(14, 12), camp: 2);
        Battle.Step();
        var nearestOther = new FnFindNearestEntityMeta
        {
            Selector = EntitySelection.Target,
            Ignore = EntitySelection.Target,
            Dist = F(9),
            Filter = Effect.Filters(new TfSearchEntityMeta { Pos = EntitySelection.Target, Radius = F(9) }),
            Funcs = Note,
        };

        Run(Hero, null, new FnSearchEntityNearbyMeta { Dist = F(9), Funcs = Effect.Fns(nearestOther) });

        Assert.Equal([Foe, far, Foe], Noted);
    }

    /// <summary>
    /// The foe is exactly 3 away, so radius 3 misses it and 3.1 finds it. That search clones one
    /// unit, making three; the walk over all entities then clones those three, making six. A walk
    /// that also visited its own clones would go past six.
    /// </summary>
    [Fact]
    public void UnitSearchIsStrictAndWalksLeaveOutWhatTheyCreate()
    {
        Run(Hero, null, new FnSearchUnitAroundMeta { Radius = F(3), Funcs = Note });
        Assert.Empty(Noted);

        var clone = Effect.Fns(new FnCreateEntityMeta { EntityResId = Foe.ResID, CampType = EntitySelection.Target });
        Run(Hero, null, new FnSearchUnitAroundMeta { Radius = F(3.1), Funcs = clone });
        Run(Hero, null, new FnSearchAllEntityMeta { Funcs = clone });

        Assert.Equal(6, Battle.Context.GameUnitList.Count);
    }

    /// <summary>
    /// The sensor sits on the hero, so its contact is the hero and NoTargetFuncs stays silent. With
    /// a mask that matches no contact, NoTargetFuncs runs on the sensor itself. The third call
    /// finds the foe by its map id alone.
    /// </summary>
    [Fact]
    public void ContactsAndMapEntitiesAreFound()
    {
        var sensor = SpawnChild(Hero, Coms.Circle(1, PhysicsLayer.GamePlay, listensTo: PhysicsLayer.Unit));
        Battle.Context.Map.AddMapEntity(7, Foe);
        // Contacts come from the physics, so the battle must step before they can be asked for.
        Battle.Step(2);

        Run(sensor, null, new FnGetContactEntityMeta { Funcs = Note, NoTargetFuncs = Note });
        Run(sensor, null, new FnGetContactEntityMeta { Mask = PhysicsLayer.Bullet, NoTargetFuncs = Note });
        Run(sensor, null, new FnFindMapEntityMeta { MapEntityId = 7, Funcs = Note });

        Assert.Equal([Hero, sensor, Foe], Noted);
    }

    /// <summary>
    /// Each check may look at the hero, the foe or nothing, yet the chosen list must run once, on
    /// the foe, which is the target of the call.
    /// </summary>
    [Fact]
    public void ChecksChooseAListAndRunItOnTheCallsOwnTarget()
    {
        // A duration of 0 does not run out: the buff is still there after the 1000 ms step below.
        Battle.DefineBuff(BuffId, Effect.Level(0), Effect.Level(0));
        Give(Hero, Hero, lvl: 1);
        Give(Foe, Hero);
        Foe.Hit(50);
        Battle.StepMs(1000);
        // The second entry has the same level but no functions, and must not keep the first from
        // running.
        BuffLvlFunctionRes[] levelOne = [new() { Lvl = 1, Fn = Note }, new() { Lvl = 1 }];
        // Several checks sit on their limit: the distance is exactly 3 and counts as less or
        // equal, and the foe's share is exactly 0.5 and counts as greater or equal. The foe's buff
        // has level 0, which no FnLvl entry names, so FnDef runs. A buff that is missing takes the
        // "less" branch of the time check.
        object[] checks =
        [
            new FnCheckBuffMeta { TargetType = EntitySelection.Executer, BuffId = BuffId, TFuncs = Note },
            new FnCheckBuffLvlMeta { TargetType = EntitySelection.Executer, BuffId = BuffId, FnLvl = levelOne },
            new FnCheckBuffLvlMeta { BuffId = BuffId, FnDef = Note, FnLvl = [new() { Lvl = 1 }] },
            new FnCheckBuffTimeMeta { BuffId = BuffId, GeFuncs = Note },
            new FnCheckBuffTimeMeta { BuffId = OtherBuffId, LFuncs = Note },
            new FnCheckComEnableMeta { ComType = nameof(ComMovement), TFuncs = Note },
            new FnCheckDistanceMeta { Dist = F(3), LEFuncs = Note },
            new FnCheckEntityValidMeta { Target = EntitySelection.None, FFuncs = Note },
            new FnCheckHiddenLayerMeta { FFuncs = Note },
            new FnCheckHpMeta { Ratio = F(0.5), GeFuncs = Note },
            new FnFilterMeta { Res = Effect.Filters(typeof(TfMidCamp)), FFuncs = Note },
            new FnFilterTargetMeta { Functions = Note },
        ];

        Assert.All(checks, check =>
        {
            Run(Hero, Foe, check);
            Assert.Equal([Foe], TakeNoted());
        });
    }

    /// <summary>
    /// Two disables and one enable leave one disable standing when requests are counted. With
    /// NoOverlap the second disable adds nothing, so the single enable cancels the first.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ComponentRequestsAreCountedUnlessTheyMayNotOverlap(bool noOverlap, bool endsEnabled)
    {
        var disable = new FnComCtrlMeta { ComType = nameof(ComMovement), NoOverlap = noOverlap };

        Run(Hero, Foe, disable, disable, new FnComCtrlMeta { ComType = nameof(ComMovement), State = true });

        Assert.Equal(endsEnabled, Foe.Movable!.Enabled);
    }

    /// <summary>
    /// The bullet has no attack of its own; its owner's ratio of 2 applies. The first hit is 0.1 of
    /// 100 doubled, 20; the second is a flat 5, since AtkEffect is off; recovery gives 1 back: 100
    /// - 20 - 5 + 1 = 76. The exchange swaps the hero's 50 with the foe's 76. Stealing 10 is
    /// doubled to 20, which takes the foe to 30 and the hero to 96.
    /// </summary>
    [Fact]
    public void DamageScalesByAttributesAndStealingHealsTheOwner()
    {
        var bullet = SpawnChild(Hero);
        Hero.Hit(50);
        Hero.Attr.InitAttrAttr(AttrType.AttackPointRatio, F(2));

        Run(bullet, Foe, new FnDamageMeta { Value = F(0.1), AttrSource = EntitySelection.Target, AttrType = AttrType.MaxHp });
        Run(bullet, Foe, new FnDamageMeta { Value = F(5), AttrType = AttrType.MaxHp, AtkEffect = false });
        Run(bullet, Foe, new FnRecoverMeta { Value = F(1) });
        Assert.Equal(F(76), Foe.Hp());

        Run(bullet, Foe, typeof(FnHpExchange));
        Assert.Equal((F(76), F(50)), (Hero.Hp(), Foe.Hp()));

        Run(bullet, Foe, new FnHpStealMeta { Value = F(10) });
        Assert.Equal((F(96), F(30)), (Hero.Hp(), Foe.Hp()));
    }

    /// <summary>
    /// The foe's buff has two sources. The first removal takes away only the hero's, so the buff
    /// lives on and the list stays silent. The positive mask matches nothing. The negative mask
    /// ends the buff, and only then does the list run.
    /// </summary>
    [Fact]
    public void RemovalRunsItsListOnlyWhenABuffEnds()
    {
        Battle.DefineBuff(BuffId).BuffType = BuffType.Negative;
        Give(Foe, Hero);
        Give(Foe, Foe);

        Run(Hero, Foe, new FnRemoveBuffMeta { BuffResId = BuffId, FnRmv = Note });
        Run(Hero, Foe, new FnRemoveBuffMeta { Type = BuffTypeMask.Positive, FnRmv = Note });
        Assert.Empty(Noted);
        Assert.False(Foe.Buff.HasBuffFromSource(BuffId, Hero));

        Run(Hero, Foe, new FnRemoveBuffMeta { Type = BuffTypeMask.Negative, FnRmv = Note });
        Assert.Equal([Foe], Noted);
    }

    /// <summary>
    /// Of two roles in the hero's camp one is dead, so just the first gets the buff; the third is
    /// in another camp. After 400 of 1000 ms, the refresh puts the full 1000 back.
    /// </summary>
    [Fact]
    public void TeamBuffReachesLivingRolesAndARefreshRestartsItsTime()
    {
        Battle.DefineBuff(BuffId, Effect.Level(1000)).Removable = false;
        // ToArray is needed because spawning happens inside the query: each further enumeration
        // would spawn new players.
        var roles = new uint[] { 1, 1, 2 }.Select(camp => Battle.SpawnPlayer(camp, V(5, 5)).RoleEntity!).ToArray();
        roles[1].Unit!.GoDie(DeathReason.Logic, null);

        Run(Hero, Hero, new FnAddTeamBuffMeta { BuffResId = BuffId });
        Assert.Equal([true, false, false], roles.Select(role => role.Buff.HasBuff(BuffId)));

        Battle.StepMs(400);
        Run(Hero, roles[0], new FnRefreshBuffMeta { BuffResId = BuffId });
        Assert.Equal(1000, roles[0].Buff.GetBuff(BuffId)!.LeftTimeMs);
    }

    /// <summary>
    /// The value 5 is stored first, and Max with 3 leaves it at 5, where a sum would give 8. With
    /// NeedParam the 3 is kept in OtherStat2 under a second key, here 1. The executor is null, so
    /// the player is found through the target.
    /// </summary>
    [Fact]
    public void StatisticsSumOrKeepTheMaximum()
    {
        var player = Battle.SpawnPlayer(1, V(5, 5));

        Run(
            null,
            player.RoleEntity,
            new FnBattleRecordMeta { Cond = CONDTYPE.GetBuff, Val = 5 },
            new FnBattleRecordMeta { Cond = CONDTYPE.GetBuff, Val = 3, Method = RecordMethod.Max },
            new FnBattleRecordMeta { Cond = CONDTYPE.GetBuff, Val = 3, Method = RecordMethod.Max, NeedParam = true },
            new FnAddPlayerRecordMeta { Cnt = 2 },
            new FnChangeModeScoreMeta { Score = 4 });

        Assert.Equal((5, 3), (player.Stat.GetStatValue(CONDTYPE.GetBuff), player.Stat.OtherStat2[CONDTYPE.GetBuff][1]));
        Assert.Equal((2, 4), (player.Stat.GetRecordCount(BattlePlayerRecordType.HpCollection), player.ModeScore));
    }

    /// <summary>
    /// The unit's height of 1 doubles with its scale, and half of that places the effect at height
    /// 1. Its own scale of 1.5 times 2 gives 3. The first tip asks for a player that these entities
    /// lack and is dropped; with Player set to None the tip is shown without one.
    /// </summary>
    [Fact]
    public void FreeEffectSitsAtAShareOfTheScaledHeightAndTipsNeedTheirPlayer()
    {
        var view = Battle.Watch(new RecordingView());
        Foe.Attr.InitAttrAttr(AttrType.Scale, F(2));

        Run(Hero, Foe, new FnArtEffectMeta { Attach = false, Height = 0.5f, Scale = 1.5f, ResPath = "spark" });
        Run(Hero, Foe, new FnUIEventTipsMeta { Content = "Named" });
        Run(Hero, Foe, new FnUIEventTipsMeta { Content = "Neutral", Player = EntitySelection.None });

        Assert.Equal(ViewPlace.At(V(13, 10), F(1)) with { Scale = F(3) }, Assert.Single(view.Places));
        Assert.Equal(["Neutral"], view.Tips);
    }

    [Fact]
    public void AnEffectShownLargerIsReadiedAtTheSizeThatItShows()
    {
        var view = Battle.Watch(new RecordingView());
        var slam = Effect.Fns(new FnArtEffectMeta { Attach = false, Scale = 5, ResPath = "slam" });

        // Warmup is called directly, without executor or target, so the size can come only from
        // the settings.
        slam[0].FnInstance!.Warmup(slam[0], skinId: 0);

        Assert.Equal(("slam", F(5)), Assert.Single(view.Readied));
    }

    /// <summary>
    /// Keeps what the battle asks it to show in lists, so that tests can compare the requests
    /// without any drawing.
    /// </summary>
    private sealed class RecordingView : HeadlessBattleView
    {
        public List<ViewPlace> Places { get; } = [];

        public List<(string Path, long Scale)> Readied { get; } = [];

        public override void WarmupArtRes(string resPath, uint skinId, int preAllocCnt, long scale) => Readied.Add((resPath, scale));

        public List<string?> Tips { get; } = [];

        public override IEffectView? ShowEffect(string? resPath, uint skinId, in ViewPlace place, float showTime, bool clip = true)
        {
            Places.Add(place);
            // No effect object exists here, so the calling function has to cope with null.
            return null;
        }

        public override void ShowEventTip(string? textKey, BattlePlayer? player, float duration) => Tips.Add(textKey);
    }
}
