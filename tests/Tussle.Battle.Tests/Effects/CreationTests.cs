/*
 * Checks the functions that create and drop entities: owner, camp, place and settings of what
 * appears. The constructor hooks EntityCreateCallback, so _created lists new entities in order of
 * creation, and the cases read their results from there after Run.
 */
namespace Tussle.Battle.Tests.Effects;

public sealed class CreationTests : EffectTest
{
    private readonly List<Entity> _created = [];

    public CreationTests()
    {
        Battle.Context.EntityMgr.EntityCreateCallback += _created.Add;
    }

    [Fact]
    public void NewEntityBelongsToTheRootOwnerAndGetsItsOwnSettings()
    {
        var resId = Battle.DefineEntity(Coms.Transform(), Coms.Of<ComTimer>());
        var data = new DynamicEntityData { ResId = resId, Metas = [new DynTimerData { Clips = [new() { Func = Note }] }] };

        // The child executes, yet Hero becomes the owner. Only the first entity gets the timer
        // data, so Note runs once.
        Run(SpawnChild(Hero), Foe, new FnCreateDynamicEntityMeta { Data = data });
        var entity = _created[^1];
        Run(Hero, Foe, new FnCreateEntityMeta { EntityResId = resId, CampType = EntitySelection.None });

        Assert.Equal((Hero, 1u, V(13, 10)), (entity.DirectOwner, entity.CampId, entity.Transform2D.Pos));
        Assert.Equal([entity], Noted);
        Assert.Equal(0u, _created[^1].CampId);
    }

    [Fact]
    public void DropArcsToASpotWithinItsRadius()
    {
        var loot = new EntityIdWeight { Id = Battle.DefineEntity(Coms.Transform()) };

        // An entry of weight 0 has no share in the draw, which leaves loot as the one candidate.
        Run(Hero, null, new FnDropEntityMeta { Radius = F(2), RandList = [new() { Weight = 0 }, loot] });
        Battle.StepMs(2000);

        var drop = Assert.Single(_created).Transform2D;
        // The bare 1 is the smallest raw step: any spot but Hero's own will do.
        Assert.InRange(drop.Pos.Distance(V(10, 10)), 1, F(2));
        Assert.Equal(0, drop.HeightPos);
    }

    [Fact]
    public void NothingToPickFromDropsNothing()
    {
        Run(Hero, null, new FnDropEntityMeta(), new FnDropEntityMeta { RandList = [new() { Id = Foe.ResID, Weight = 0 }] });

        Assert.Empty(_created);
    }
}
