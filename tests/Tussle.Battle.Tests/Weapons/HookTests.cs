/*
 * Checks how a thrown hook flies out, catches a unit or a wall, pulls and lets go. Throw creates
 * the hook at the shooter's place, and the tests step the battle until a state, a position or a
 * callback marks the moment they need. RunOut then plays on until the hook is destroyed. A pull
 * holds units through abnormities, so several tests end by checking that the mask is back to zero.
 */
namespace Tussle.Battle.Tests.Weapons;

public sealed class HookTests : ShootingRange
{
    private static readonly HookAction PullTarget = new() { Type = HookActionType.PullTarget };
    private static readonly HookAction PullOwner = new() { Type = HookActionType.PullOwner };

    [Fact]
    public void AHookThatCatchesNothingTurnsAfterItsRangeAndComesHome()
    {
        var hook = Throw(new());

        // At speed 20 a frame of 40 ms covers 0.8, so 11 frames give 8.8: the hook overshoots its
        // range of 8 and is still Forward in that frame.
        Battle.Step(11);
        Assert.Equal((Origin + V(8.8, 0), ComHook.HookState.Forward), (hook.Entity.Transform2D.Pos, hook.State));

        AssertNear(Origin, RunOut(hook.Entity), 1.1);
    }

    [Fact]
    public void ACaughtEnemyIsHelplessUntilItArrives()
    {
        var enemy = Target(6);
        var ends = new List<Entity?>();
        var caught = new List<Entity>();
        var pull = new HookAction { Type = HookActionType.PullTarget, FnEnd = Effect.NoteTargets(ends) };
        var hook = Throw(new() { EntActions = [new() { Action = pull }] });
        hook.HookEntityCallback += (_, entity) => caught.Add(entity);

        Battle.StepUntil(() => caught.Count > 0);
        Assert.False(enemy.Abnormity.CheckCanMove());

        RunOut(hook.Entity);
        Assert.Equal((Origin, 0u), (enemy.Transform2D.Pos, enemy.Abnormity.GetMask()));
        Assert.Equal((enemy, enemy), (caught.Single(), ends.Single()));
    }

    [Fact]
    public void AHookRemovedInMidPullLetsGo()
    {
        var enemy = Target(6);
        var hook = Throw(new() { EntActions = [new() { Action = PullTarget }] });
        Battle.StepUntil(() => hook.State == ComHook.HookState.Backward);

        hook.Entity.DestroySelf();
        Battle.Step();

        Assert.Equal((0u, 0), (enemy.Abnormity.GetMask(), enemy.Physics2D!.GetCategoryCount(PhysicsLayer.Hole)));
    }

    [Fact]
    public void AnImmovableTargetFallsToTheNextActionWhichPullsTheOwner()
    {
        var enemy = Target(6);
        enemy.Abnormity.Add(EntityAbnormityType.IgnoreCtrl);

        // IgnoreCtrl rules out the first action, so the second one runs and brings the shooter to
        // about 1 short of the enemy at 6.
        RunOut(Throw(new() { EntActions = [new() { Action = PullTarget }, new() { Action = PullOwner }] }).Entity);

        Assert.Equal(Origin + V(6, 0), enemy.Transform2D.Pos);
        AssertNear(Origin + V(5, 0), Shooter.Transform2D.Pos, 0.3);
    }

    [Fact]
    public void AWallPullsTheOwnerWhoIsFreedEvenIfTheHookChangesHands()
    {
        Battle.BlockColumn(16, 5, 15);
        var other = Target(0, 5, camp: 1);
        var hook = Throw(new() { TerrainActions = [new() { Action = PullOwner }] });

        Battle.StepUntil(() => Shooter.Transform2D.Pos.x > F(13));
        Assert.False(Shooter.Abnormity.CheckSelfCanMove());

        // The owner changes in mid pull. The hold must still come off the shooter, on whom it was
        // put, and the new owner's PauseMove count must stay 0.
        hook.Entity.DirectOwner = other;
        RunOut(hook.Entity);
        Assert.Equal((0u, 0), (Shooter.Abnormity.GetMask(), other.Abnormity.Get(EntityAbnormityType.PauseMove)));
    }

    private ComHook Throw(ResMetaHook meta)
    {
        meta.PushSpeed = F(20);
        meta.PullSpeed = F(10);
        meta.MaxDistance = F(8);

        var collider = Coms.Circle(0.4, PhysicsLayer.Bullet, listensTo: PhysicsLayer.Unit | PhysicsLayer.Block);
        var id = Battle.DefineEntity(Coms.Transform(height: 0), collider, Coms.Of<ComHook>(meta));
        var info = new EntityCreateInfo { ResId = id, Pos = Origin, Owner = Shooter, CampId = 1 };
        // The length of 2 must not change the speed: the first test still measures 0.8 a frame.
        info.AddMeta(new ComHookDynMeta { Dir = V(2, 0) });
        return Battle.Context.EntityMgr.CreateEntity(info)!.GetComponent<ComHook>()!;
    }
}
