/*
 * Drives what roles do with things on the map: pick-ups, items used by the action button, items
 * carried, thrown and caught, props kept in a package, and crates that fall with a load. Tests lay
 * the entities, run a few frames so that sensors notice who stands on them, then act and look at
 * state, owner and position. Effects built by NoteTargets write whom they reached into one shared
 * list, which shows who was served. A hit of 1000 is used as a killing blow where a holder has to
 * lose what it holds.
 */
namespace Tussle.Battle.Tests.Maps;

public sealed class ItemTests : MapTest
{
    /// <summary>
    /// The effects under test append to this list. The test framework builds a new instance of the
    /// class for each test, so it starts empty every time.
    /// </summary>
    private readonly List<Entity?> _targets = [];

    [Fact]
    public void APickUpServesOnlyOneOfTwoRoles()
    {
        SpawnRole(5, 5);
        // The roles stand 0.2 and 0.3 from the pick-up, and circles of 0.4 and 0.5 touch within
        // 0.9, so both reach it in the same frames and only one may be served.
        SpawnRole(5.5, 5, camp: 2);
        Battle.Spawn(V(5.2, 5), Sensor(Coms.Of<ComItem>(new ResItem { Functions = Effect.NoteTargets(_targets) })));

        Battle.Step(5);

        Assert.Single(_targets);
    }

    [Fact]
    public void TheActionButtonUsesTheNearestItemThatAcceptsThePlayer()
    {
        // Lays a usable item on the row y = 5. Without filters it accepts the role, and it notes
        // whoever uses it.
        Entity Lay(double x, params TargetFilterRes[] filter) =>
            Battle.Spawn(
                V(x, 5),
                Sensor(Coms.Of<ComExecItem>(new ResExecItem { Filter = filter, Fn = Effect.NoteTargets(_targets) })));

        var role = SpawnRole(5, 5);
        // The role touches all three items. The one at distance 0 is nearest but refuses the
        // living, so the one at 0.3 must be used and destroyed, while the one at 0.6 stays.
        Entity[] items = [Lay(5, Effect.Not(new TfAliveMeta())), Lay(5.3), Lay(5.6)];
        Battle.Step(2);

        Battle.Send(role.OwnerPlayer!, new CommandProp());
        Battle.Step();

        Assert.Equal([role], _targets);
        Assert.Equal([false, true, false], items.Select(item => item.Destroyed));
    }

    [Fact]
    public void ACarriedItemFollowsItsCarrierAndFallsWhenThatDies()
    {
        var flag = CarryItemFlag.EnemyCampCarry | CarryItemFlag.SelfCampCarry | CarryItemFlag.AdjustToOwnerCamp;
        var item = LayCarryItem(
            new ResCarryItem { BuffId = Battle.DefineBuff(3).ResId, Flag = flag, FnDropDown = Effect.NoteTargets(_targets) });
        var carrier = SpawnRole(5, 5);
        Battle.Step(3);
        // The item is already carried by now, so moving the carrier alone must bring it along, at
        // height 1.5 and in the carrier's camp.
        Warp(carrier, 12, 12);
        Assert.Equal((V(12, 12), F(1.5), 1u), (item.Entity.Transform2D.Pos, item.Entity.Transform2D.HeightPos, item.Entity.CampId));
        Assert.True(carrier.Buff.HasBuff(3));

        carrier.Hit(1000);
        // No frame runs between the blow and this check: dropping, the loss of the camp and the
        // removal of the buff must all happen within the hit itself.
        Assert.Equal((CarryItemState.Dropping, carrier, 0u), (item.State, item.Dropper, item.Entity.CampId));
        Assert.False(carrier.Buff.HasBuff(3));

        // The drop effect is checked only after the fall has ended, and its target is the dead
        // carrier.
        Battle.StepUntil(() => item.State == CarryItemState.Default, maxFrames: 20);
        Assert.Equal([carrier], _targets);
    }

    [Fact]
    public void AThrownItemIsCaughtByAnotherButNotByItsThrower()
    {
        var item = LayCarryItem(new ResCarryItem());
        // The catcher stands 2 units away, beyond the 0.9 at which it would touch the item, so the
        // thrower is the one who picks it up first.
        var (thrower, catcher) = (SpawnRole(5, 5), SpawnRole(7, 5));
        Battle.Step(3);

        thrower.GetComponent<ComCarryPackage>()!.Drop(V(6, 0));
        Battle.StepUntil(() => item.State != CarryItemState.Dropping);

        Assert.Equal(
            (item, null),
            (catcher.GetComponent<ComCarryPackage>()!.CurItem, thrower.GetComponent<ComCarryPackage>()!.CurItem));
    }

    [Fact]
    public void AThrownItemLosesItsSpeedTowardWhatItHitsAndHidesWithItsCarrier()
    {
        // The wall fills the cell from x = 8 to 9 and y = 5 to 6, straight in the path of a throw
        // along y = 5.5.
        Battle.AddTerrain(TerrainType.Block, 8, 5);
        // Built by hand rather than with Sensor, because this item must also meet walls: it
        // listens to Block and its collider is no trigger.
        var item = Battle.Spawn(
                V(6, 5.5),
                Coms.Transform(),
                Coms.Circle(0.3, PhysicsLayer.MapObj, listensTo: PhysicsLayer.Unit | PhysicsLayer.Block),
                Coms.Of<ComCarryItem>(new ResCarryItem { GravityRatio = F(0.1) }))
            .GetComponent<ComCarryItem>()!;
        var thrower = SpawnRole(6, 5.5);
        Battle.Step(3);

        thrower.Abnormity.Add(EntityAbnormityType.Invisable);
        Battle.Step();
        Assert.True(item.Entity.Abnormity.Check(EntityAbnormityType.Invisable));

        // Unhindered, it would fly about 5 units.
        thrower.GetComponent<ComCarryPackage>()!.Drop(V(4, 0));
        Assert.False(item.Entity.Abnormity.Check(EntityAbnormityType.Invisable));
        Battle.StepUntil(() => item.State == CarryItemState.Default, maxFrames: 50);

        var landing = item.Entity.Transform2D.Pos;
        // An item of radius 0.3 touches the wall's face at x = 7.7, so a landing near there shows
        // that the speed toward the wall was lost. The other axis must not drift.
        Assert.InRange(landing.x, F(7.6), F(8.3));
        Assert.Equal(F(5.5), landing.y);
    }

    [Fact]
    public void OfTwoWhoReachForAnItemInOneFrameOnlyTheFirstHoldsIt()
    {
        var item = LayCarryItem(new ResCarryItem());
        var (first, second) = (SpawnRole(5, 5), SpawnRole(5, 5.5, camp: 2));
        Battle.Step(2);

        ComCarryItem.CarryItem(first);
        second.GetComponent<ComCarryPackage>()!.Carry(item);
        // Had the second role also come to hold the item, its death would drop it. The item
        // staying with the first shows that the late attempt left nothing behind.
        second.Hit(1000);

        Assert.Equal((CarryItemState.Carrying, first), (item.State, item.Entity.DirectOwner));
    }

    [Fact]
    public void AnItemLeavesABornPointAndRefusesTheWrongCamp()
    {
        Battle.AddBornPoint(2, V(5.5, 5));
        var item = LayCarryItem(new ResCarryItem { Flag = CarryItemFlag.SelfCampCarry });
        SpawnRole(4.5, 5);

        Battle.Step(5);

        // The item was laid at (5, 5) and must end one unit away, still uncarried although a role
        // of camp 1 stood 0.5 from where it was laid.
        Assert.Equal((CarryItemState.Default, V(5, 6)), (item.State, item.Entity.Transform2D.Pos));
    }

    [Fact]
    public void AUnitHoldsOnePropUsesItOnItselfAndDropsItWhenItDies()
    {
        var prop = Battle.DefineEntity(
            Sensor(Coms.Of<ComPropItem>(new ResPropItem { Fns = Effect.NoteTargets(_targets) }), PhysicsLayer.Collection));
        // The role is defined again with a package, which must happen before SpawnRole creates one
        // from that definition.
        Battle.DefineEntity(TestBattle.RoleId, Role(Coms.Of<ComPropPackage>()));
        var role = SpawnRole(5, 5);
        var package = role.GetComponent<ComPropPackage>()!;
        Battle.Spawn(prop, V(5, 5));
        Battle.Spawn(prop, V(5, 5));
        Battle.Step(3);
        // Both props lay under the role, so one left on the map means that the full package
        // refused the second.
        Assert.Single(Battle.All(prop));

        role.Abnormity.Add(EntityAbnormityType.PauseSkill);
        Assert.False(package.UseProp(0));
        role.Abnormity.Remove(EntityAbnormityType.PauseSkill);
        Assert.True(package.UseProp(0));
        Assert.Equal([role], _targets);

        // The role is already here. The warp serves for its three frames, in which the emptied
        // package takes the second prop, and the next warp carries it away to (9, 9).
        Warp(role, 5, 5);
        Warp(role, 9, 9);
        role.Hit(1000);
        Battle.Step(3);
        Assert.Equal(V(9, 9), Assert.Single(Battle.All(prop)).Transform2D.Pos);
    }

    [Fact]
    public void AFallingCratesLoadCanBeTakenOnlyOnceItHasLanded()
    {
        var load = Battle.DefineEntity(Sensor(Coms.Of<ComItem>(new ResItem { Functions = Effect.NoteTargets(_targets) })));
        var crate = new EntityCreateInfo { ResId = Battle.DefineEntity(Coms.Transform(), Coms.Of<ComDropDown>()), Pos = V(5, 5) };
        crate.AddMeta(new DynDropDownData { EntResId = load });
        SpawnRole(5, 5);
        Battle.Context.EntityMgr.CreateEntity(crate);

        // The role stands under the crate from the start, so a load that could be taken during the
        // fall would end the wait before frame 75.
        Assert.Equal(75, Battle.StepUntil(() => _targets.Count > 0));
    }

    /// <summary>
    /// A mode drops batches of crates all battle, each with a prop drawn for it; once the first batches have filled the
    /// pools, a batch makes no garbage, and the crates still bring props of every kind.
    /// </summary>
    [Fact]
    public void BatchesOfCratesMakeNoGarbageOnceWarmAndBringEveryKindOfProp()
    {
        const int Batches = 8;
        const int WarmInBatches = 3;
        const int CratesInBatch = 6;

        uint[] props = [Battle.DefineEntity(Coms.Transform()), Battle.DefineEntity(Coms.Transform())];
        var crate = Battle.DefineEntity(Coms.Transform(), Coms.Of<ComDropDown>(new ResMetaDropDown()));
        Battle.Config.DropDownEntResId = crate;
        Battle.Config.DropDownList = props;
        var context = Battle.Context;
        // The capacity is set up front because the callback adds to this list inside the measured
        // call; a list that grew there would count as garbage of the battle.
        List<Entity> loads = new(CratesInBatch);
        context.EntityMgr.EntityCreateCallback += entity =>
        {
            if (Array.IndexOf(props, entity.ResID) >= 0)
            {
                loads.Add(entity);
            }
        };

        List<long> measured = [];
        HashSet<uint> kindsBrought = [];
        for (var batch = 0; batch < Batches; batch++)
        {
            loads.Clear();
            var before = GC.GetAllocatedBytesForCurrentThread();
            // Only this call is measured. It creates the crates' loads at once, as the count of
            // six just below requires, while the LINQ calls that allocate come after the reading.
            context.DropProps(CratesInBatch);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (batch >= WarmInBatches)
            {
                measured.Add(bytes);
            }

            Assert.Equal(CratesInBatch, loads.Count);
            kindsBrought.UnionWith(loads.Select(load => load.ResID));
            Battle.StepUntil(() => context.EntityMgr.EntityList.All(entity => entity.ResID != crate));
            // The loads are destroyed and a frame is run before the next batch, so that the pools
            // have entities to hand out again.
            loads.ForEach(load => load.DestroySelf());
            Battle.Step();
        }

        // One zero stands for each measured batch, 8 - 3 = 5, so the list must change along with
        // those constants.
        Assert.Equal([0, 0, 0, 0, 0], measured);
        Assert.Equal(props.ToHashSet(), kindsBrought);
    }

    /// <summary>
    /// Lays the item at (5, 5), where tests put their first carrier, and returns its component
    /// rather than the entity.
    /// </summary>
    private ComCarryItem LayCarryItem(ResCarryItem res) =>
        Battle.Spawn(V(5, 5), Sensor(Coms.Of<ComCarryItem>(res))).GetComponent<ComCarryItem>()!;
}
