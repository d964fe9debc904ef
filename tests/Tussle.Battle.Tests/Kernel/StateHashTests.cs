/*
 * Tests the battle's state hash from both sides: a tiny change of state must alter it, while used
 * pools and another view must not. PlayBrawl plays a fixed script and folds every frame into one
 * value. The second test compares a first run with one played beside a loaded battle and one
 * played after that battle is disposed.
 */
namespace Tussle.Battle.Tests.Kernel;

public sealed class StateHashTests
{
    [Fact]
    public void TheSmallestChangeOfPositionHitPointsOrGeneratorShows()
    {
        using var battle = new TestBattle();
        var role = battle.SpawnPlayer(camp: 1, V(5, 5)).RoleEntity!;
        List<ulong> hashes = [battle.Hash];

        // The changes pile up, so the list ends with four states, and each must differ from all
        // the others.
        role.Transform2D.Pos += new Vector2d(1L, 0L);
        hashes.Add(battle.Hash);
        role.Attr.ChangeAttr(AttrType.Hp, AttrParam.Base, -1);
        hashes.Add(battle.Hash);
        battle.Context.Random.NextRandom();
        hashes.Add(battle.Hash);

        Assert.Distinct(hashes);
    }

    [Fact]
    public void ABattleRunsTheSameOnUsedPoolsAndWithAViewWatching()
    {
        var first = PlayBrawl();

        // This battle is still loaded during the next one, so its leftovers fill the pools.
        using (var other = new TestBattle())
        {
            var junk = other.SpawnPlayer(camp: 1, V(3, 3)).RoleEntity!;
            junk.Attr.ChangeAttr(AttrType.MoveSpeed, AttrParam.Max, 1);
            junk.Attr.GetAttr(AttrType.MaxHp)!.ValueUpdateDelg += (_, _, _) => other.Context.Random.NextRandom();
            junk.Abnormity.Add(EntityAbnormityType.ForbidMove);
            junk.Physics2D!.ModifyCategory(false, PhysicsLayer.Block);
            junk.Physics2D.TransformChangeCallback += () => Assert.Fail("A listener outlived its entity.");
            // The entity goes with its changed attribute, abnormity, layer and listeners still on
            // it, so anything that a reused object keeps can show in the next brawl.
            other.Context.EntityMgr.DestroyAllEntities();

            Assert.Equal(first, PlayBrawl(new SeparateEntityViews()));
        }

        Assert.Equal(first, PlayBrawl());
    }

    private static ulong PlayBrawl(IBattleView? view = null)
    {
        using var battle = new TestBattle();
        battle.Watch(view ?? new HeadlessBattleView());
        battle.Config.GraveResId = battle.DefineEntity(Coms.Transform());
        battle.Map.ModifyOption = true;
        battle.Map.Option.RoleChooseType = RoleChooseType.RandomOnDeath;
        for (uint camp = 1; camp <= 2; camp++)
        {
            battle.AddBornPoint(camp, V(camp * 10, 10));
            battle.AddPlayer(camp);
        }

        battle.Spawn(V(15, 10), Coms.Transform(), Coms.Wall(2, 8));
        var hash = default(StateHash);
        for (var frame = 0; frame < 600; frame++)
        {
            var player = battle.Player((uint)(frame % 2) + 1);
            // Integer division holds one angle for 50 frames: 0 in frames 0 to 49, 1 in frames 50
            // to 99.
            battle.Send(player, new CommandMove { Dir = Vector2d.CreateRotation(F(frame / 50)) });
            // Hits frames 0, 199, 398 and 597. As 199 is odd, the deaths alternate between players
            // 1 and 2, and each has 398 frames to get a role again.
            if (frame % 199 == 0)
            {
                player.RoleEntity!.Unit!.GoDie(DeathReason.Logic, null);
            }

            battle.Step();
            // Added in every frame, so two runs that part and meet again still end with different
            // values.
            hash.Add(battle.Context);
        }

        return hash.Value;
    }

    private sealed class SeparateEntityViews : HeadlessBattleView
    {
        public override IEntityView CreateEntityView() => new HeadlessEntityView();
    }
}
