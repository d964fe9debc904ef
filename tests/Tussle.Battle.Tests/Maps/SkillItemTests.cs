namespace Tussle.Battle.Tests.Maps;

public sealed class SkillItemTests : MapTest
{
    private const uint Item = 59;

    public SkillItemTests()
    {
        Battle.DefineEntity(TestBattle.RoleId, Role(Coms.Of<ComSkill>(new SkillResMeta())));
        Battle.DefineEntity(Item, Sensor(Coms.Of<ComSkillItem>(new ResSkillItem())));
        foreach (var id in new uint[] { 11, 13, 21, 31, 41 })
        {
            var res = Battle.Define(id, new SkillRes { ResId = id });
            res.SetType(typeof(SkillFunction));
        }
    }

    [Fact]
    public void ATouchFillsFreeSlotsAndACommandSwaps()
    {
        var role = SpawnRole(5, 5);
        foreach (var (id, isUltimate) in new[] { (41u, true), (11u, false), (21u, false), (31u, false) })
        {
            Lay(id, isUltimate);
            Battle.Step(2);
        }

        Assert.Equal([11, 21, 41], SlotsOf(role));

        ComSkillItem.PickSkillItem(role, 2);
        ComSkillItem.PickSkillItem(role, 0);
        Battle.StepMs(2000);

        Assert.Equal([31, 21, 41], SlotsOf(role));
        Assert.Equal((3, 11u), (role.Skill!.Skills.Count, Assert.Single(Battle.All(Item)).GetComponent<ComSkillItem>()!.SkillId));
    }

    [Theory]
    [InlineData(11, 7)]
    [InlineData(11, -1)]
    [InlineData(0, 0)]
    [InlineData(99, 0)]
    public void AMissingSlotOrSkillPicksNothing(uint skillId, int slot)
    {
        using LogCapture log = new();
        var role = SpawnRole(5, 5);
        var item = Lay(skillId, isUltimate: false);

        item.PickBy(role, slot);

        Assert.Empty(role.Skill!.Skills);
        Assert.False(item.Entity.Destroyed);
    }

    [Theory]
    [InlineData(11, false, 13)]
    [InlineData(11, true, 11)]
    [InlineData(0, false, 0)]
    public void AModeMayRaiseEveryOrdinarySkillToLevelThree(uint skillId, bool isUltimate, uint expected)
    {
        Battle.Start(new LevelThreeContext());

        Assert.Equal(expected, Lay(skillId, isUltimate).SkillId);
    }

    [Fact]
    public void AnItemDrawsOnlySkillsThatTheBattleAllows()
    {
        SkillRandomItem[] skills = [new() { SkillId = 99, Weight = 1000 }, new() { SkillId = 41, Ultimate = true }];

        var item = Battle.Spawn(V(5, 5), Sensor(Coms.Of<ComSkillItem>(new ResSkillItem { Skills = skills }))).GetComponent<ComSkillItem>()!;

        Assert.Equal((41u, true), (item.SkillId, item.IsUltimate));
    }

    /// <summary>A fallen player's skill is dropped in mid-battle: each item holds the skill it was dropped with, and once
    /// warm a drop makes no garbage.</summary>
    [Fact]
    public void EachDroppedItemHoldsItsOwnSkillAndDroppingOnceWarmAllocatesNothing()
    {
        ComSkillItem.Drop(Battle.Context, Item, V(5, 5), FixedMath.One, 11, isUltimate: false);
        ComSkillItem.Drop(Battle.Context, Item, V(5, 5), FixedMath.One, 41, isUltimate: true);

        var items = Battle.All(Item).Select(entity => entity.GetComponent<ComSkillItem>()!);
        Assert.Equal([(11u, false), (41u, true)], items.Select(item => (item.SkillId, item.IsUltimate)).Order());

        for (var warm = 0; warm < 3; warm++)
        {
            ClearItems();
            DropOne();
        }

        ClearItems();
        Assert.Equal(0, Allocation.Bytes(DropOne));

        void DropOne() => ComSkillItem.Drop(Battle.Context, Item, V(5, 5), FixedMath.One, 21, isUltimate: false);
    }

    private static IEnumerable<int> SlotsOf(Entity role) =>
        role.Skill!.Slots.Select(slot => (int)(slot.DefaultSkill?.Res.ResId ?? 0));

    private void ClearItems()
    {
        foreach (var entity in Battle.Context.EntityMgr.QueryEntityByResId(Item))
        {
            entity.DestroySelf();
        }

        Battle.Step();
    }

    private ComSkillItem Lay(uint skillId, bool isUltimate)
    {
        var createInfo = new EntityCreateInfo { ResId = Item, Pos = V(5, 5) };
        createInfo.AddMeta(new SkillItemDynMeta { SkillId = skillId, IsUltimate = isUltimate });
        return Battle.Context.EntityMgr.CreateEntity(createInfo)!.GetComponent<ComSkillItem>()!;
    }

    private sealed class LevelThreeContext : GameContext
    {
        public override bool ForceLv3SkillItem => true;
    }
}
