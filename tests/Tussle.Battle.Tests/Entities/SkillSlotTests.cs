/*
 * Checks which skill a slot shows as replacements come and go, and how a group of entities made by
 * a skill trims itself to a limit.
 */
namespace Tussle.Battle.Tests.Entities;

public sealed class SkillSlotTests
{
    [Fact]
    public void TheHighestPriorityAndThenTheNewestReplacementIsCurrent()
    {
        Skill own = new SkillEmpty(), first = new SkillEmpty(), second = new SkillEmpty(), weak = new SkillEmpty();
        var slot = new SkillSlot(0);
        slot.SetDefault(own);
        var shown = new List<Skill?>();
        // The callback is added after the default is set, so `own` is recorded only when the last
        // replacement goes.
        slot.SkillChangeCallback += shown.Add;

        slot.Replace(first, 5);
        slot.Replace(second, 5);
        slot.Replace(weak, 1);
        // The priority does not match the 5 given with `second`, so nothing is taken away.
        slot.Revert(second, 4);
        slot.Replace(null, 9);
        slot.Revert(null, 9);
        // `first` lies beneath `second`, so removing it changes nothing shown and raises no
        // callback.
        slot.Revert(first, 5);
        slot.Revert(second, 5);
        slot.Revert(weak, 1);

        Assert.Equal([first, second, null, second, weak, own], shown);
    }

    [Fact]
    public void AGroupKeepsItsNewestLiveEntitiesOfTheLimitedKind()
    {
        using var battle = new TestBattle();
        var turret = battle.DefineEntity(Coms.Dummy());
        var trap = battle.DefineEntity(Coms.Transform());
        var group = new SkillEntityGroup();
        var spawned = new[] { trap, turret, turret, turret, turret }
            .Select(resId => group.Create(battle.Context, new EntityCreateInfo { ResId = resId })!)
            .ToArray();
        // The dead turret no longer counts, so of the three live ones only the oldest, at index 1,
        // goes; the trap is of another kind.
        spawned[4].Hit(100);

        group.EnsureMaxCount(2, [turret]);

        Assert.Equal([false, true, false, false, false], spawned.Select(entity => entity.Destroyed));
        Assert.Equal((3, 2), (group.ValidEntityCount, group.GetCount([turret])));
        Assert.Same(spawned[2], group.GetFirstValidEntity(turret));
        Assert.Equal(3, group.GetNextValidEntity(3, null, null, out var beyond));
        Assert.Null(beyond);
    }

}
