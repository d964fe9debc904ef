/*
 * Checks target filters against one known situation and then the rules about owners and broken
 * entries. Cases pairs a name with a filter and its expected answer; xUnit receives only the
 * names, and the theory looks up the rest. The theory prepares the foe anew for each name, but the
 * filters in Cases are static and shared, so a test must not alter them.
 */
namespace Tussle.Battle.Tests.Effects;

public sealed class TargetFilterTests : EffectTest
{
    // Asked by the hero about the foe, which has half its hit points, is rooted, and has the buff.
    private static readonly Dictionary<string, (object Filter, bool Passes)> Cases = new()
    {
        ["rooted"] = (new TfAbnormityMeta { Type = EntityAbnormityType.ForbidMove }, true),
        ["movable"] = (new TfMovableMeta(), false),
        ["self movable"] = (new TfMovableMeta { Ent = EntitySelection.Executer }, true),
        ["alive"] = (new TfAliveMeta(), true),
        ["all of none"] = (new TfAllMeta(), true),
        ["any of none"] = (new TfAnyMeta(), false),
        ["any of two"] = (new TfAnyMeta { Res = Effect.Filters(new TfMovableMeta(), new TfAliveMeta()) }, true),
        ["all of two"] = (new TfAllMeta { Res = Effect.Filters(new TfMovableMeta(), new TfAliveMeta()) }, false),
        ["weaker"] = (new TfAttrCmpMeta { Attr = AttrType.Hp, CmpEnt = EntitySelection.Executer }, true),
        ["hp share"] = (new TfAttrCmpMeta { Attr = AttrType.Hp, Ratio = true, Co = ComparisonOperator.Equal, Val = F(0.5) }, true),
        ["below half"] = (new TfHpRatioMeta { Val = F(0.5) }, false),
        ["buffed"] = (new TfBuffMeta { BuffId = BuffId }, true),
        ["enemy"] = (new TfCampMeta { Camp = CampTypeMask.EnemyCamp }, true),
        ["not enemy"] = (Effect.Not(new TfCampMeta { Camp = CampTypeMask.EnemyCamp }), false),
        ["has physics"] = (new TfComCheckMeta(), true),
        ["nearer than 3"] = (new TfDistanceMeta { CmpVal = F(3) }, false),
        ["within 3"] = (new TfDistanceMeta { CmpVal = F(3), Operator = ComparisonOperator.LessEqual }, true),
        ["same"] = (typeof(TfEntityEqual), false),
        ["enabled"] = (new TfEntityStateMeta { Type = EntityCheckType.Enable }, true),
        ["at home"] = (new TfInBornPointMeta(), false),
        ["max level"] = (typeof(TfMaxLevel), true),
        ["neutral"] = (typeof(TfMidCamp), false),
        ["boss"] = (new TfMnsterTypeMeta { Mask = MonsterTypeMask.Boss }, false),
        ["unit layer"] = (new TfPhysicsMaskMeta { Mask = PhysicsLayer.Unit | PhysicsLayer.Bullet }, true),
        ["other kind"] = (new TfResIdMeta { ResId = [1] }, false),
        ["enemy near"] = (new TfSearchEntityMeta { Radius = F(3) }, true),
        ["enemy close"] = (new TfSearchEntityMeta { Radius = F(2) }, false),
        ["free enemy near"] = (new TfSearchEntityMeta { Radius = F(3), Filter = Effect.Filters(new TfMovableMeta()) }, false),
        ["selectable"] = (typeof(TfSelection), true),
        ["character"] = (new TfUnitTypeMeta { Type = TargetTypeMask.Character }, false),
        ["nothing spawned"] = (new TfSkillEntityCountMeta { Val = 1 }, true),
    };

    /// <summary>
    /// Computed when asked for, so Cases is filled by then. Adding an entry there is enough to add
    /// a test.
    /// </summary>
    public static TheoryData<string> CaseNames => [.. Cases.Keys];

    /// <summary>
    /// Several cases sit on a limit. The foe is exactly 3 away, so "nearer than 3" fails and
    /// "within 3" passes; it has 50 of 100 hit points, so "below half" fails while the comparison
    /// with Equal passes. "free enemy near" fails because the only enemy in reach is rooted.
    /// </summary>
    [Theory]
    [MemberData(nameof(CaseNames))]
    public void FiltersJudgeAWoundedRootedFoe(string name)
    {
        // One buff serves both the "buffed" and the "rooted" cases, as its level 0 forbids
        // movement.
        Battle.DefineBuff(BuffId, Effect.Level(0, new BaAbnormityMeta { Type = EntityAbnormityType.ForbidMove }));
        Give(Foe, Hero);
        Foe.Hit(50);

        Assert.Equal(Cases[name].Passes, Passes(Hero, Foe, Cases[name].Filter));
    }

    /// <summary>
    /// The hero is two levels above the grandchild and still counts as its owner. The foe is
    /// nowhere in that chain, and an entity is not its own owner.
    /// </summary>
    [Fact]
    public void OwnerIsFoundAnywhereAboveButNotInTheEntityItself()
    {
        var grandchild = SpawnChild(SpawnChild(Hero));

        Assert.True(Passes(Hero, grandchild, new TfOwnerMeta()));
        Assert.False(Passes(Foe, grandchild, new TfOwnerMeta()));
        Assert.False(Passes(Hero, Hero, new TfOwnerMeta()));
    }

    /// <summary>
    /// Inversion turns a filter's "no" into "yes", but an entry that cannot be judged must not pass
    /// that way. Settings of the wrong class and an unknown type both fail; the last line is the
    /// control, a valid inverted filter that passes because the foe is not neutral.
    /// </summary>
    [Fact]
    public void BrokenEntriesFailEvenWhenInverted()
    {
        var wrongSettings = Effect.Not(new TfCampMeta());
        wrongSettings.Meta = new TfAliveMeta();

        Assert.False(Passes(Hero, Foe, wrongSettings));
        Assert.False(Passes(Hero, Foe, Json.Read<TargetFilterRes>("""{"_t": "TfUnheardOf", "True": false}""")!));
        Assert.True(Passes(Hero, Foe, Json.Read<TargetFilterRes>("""{"_t": "TfMidCamp", "True": false}""")!));
    }
}
