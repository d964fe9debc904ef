/*
 * Runs whole role skills from the loaded content instead of metas written in the test. Meet spawns
 * a role at (10, 10) with an enemy and prepares it, Cast releases one slot and lets time pass, and
 * the test then reads positions and hit points. The expected numbers depend on the content, so a
 * change to these roles there can make the tests fail.
 */
namespace Tussle.Battle.Tests.Skills;

/// <summary>The skills of the game's own roles whose records have several steps.</summary>
public sealed class RoleSkillTests : IDisposable
{
    private const uint Porter = 102;
    private const uint Beekeeper = 107;
    private const uint Juggler = 109;

    private readonly TestBattle _battle = new();

    public RoleSkillTests()
    {
        _battle.UseContent();
    }

    public void Dispose() => _battle.Dispose();

    [Fact]
    public void ThePorterLeapsOverAWallOntoAnEnemy()
    {
        _battle.AddTerrain(TerrainType.Block, 12, 5, 1, 10);
        // The blocks at x = 12 stand between the two, so the porter can only arrive near 14.5 by
        // passing over them.
        var (porter, enemy) = Meet(Porter, enemyPos: V(14.5, 10));

        Cast(porter, slot: 2, V(0.6, 0), waitMs: 1200);

        Assert.InRange(porter.Transform2D.Pos.x, F(13.9), F(14.6));
        Assert.Equal(F(66), enemy.Hp());
        Assert.True(porter.Abnormity.CheckSelfCanAttack());
    }

    [Fact]
    public void TheJugglerReturnsToTheHatAndThenHasToWait()
    {
        var (juggler, _) = Meet(Juggler, enemyPos: V(28, 28));

        Cast(juggler, slot: 0, V(1, 0), waitMs: 1000);
        Assert.InRange(juggler.Transform2D.Pos.x, F(12.7), F(12.9));

        // The same input now leads back: the aim to the right is ignored and the juggler ends
        // exactly where it began.
        Cast(juggler, slot: 0, V(1, 0), waitMs: 3000);
        Assert.Equal(V(10, 10), juggler.Transform2D.Pos);
        Assert.Equal(SkillState.Cooldown, juggler.Skill!.GetSkillBySlot(0)!.State);
    }

    /// <summary>
    /// Each ball takes 28 of 100 hit points. Aimed away, the second misses and 72 remain; without
    /// an aim it follows the first and 44 remain.
    /// </summary>
    [Theory]
    [InlineData(true, 72)]
    [InlineData(false, 44)]
    public void TheFinalesSecondBallGoesWhereItIsAimedOrAfterTheFirst(bool aimsAway, double hpLeft)
    {
        var (juggler, enemy) = Meet(Juggler, enemyPos: V(17.5, 10));

        Cast(juggler, slot: 2, V(0.9, 0), waitMs: 400);
        if (aimsAway)
        {
            Cast(juggler, slot: 2, V(-0.5, 0), waitMs: 0);
        }

        _battle.StepMs(3000);
        Assert.Equal(F(hpLeft), enemy.Hp());
    }

    [Fact]
    public void TheHornetIsSpentOnOneSting()
    {
        var (beekeeper, enemy) = Meet(Beekeeper, enemyPos: V(17.5, 10));

        Cast(beekeeper, slot: 0, V(1, 0), waitMs: 3000);

        // One sting takes 20, and the empty list shows that nothing stays behind to sting again.
        Assert.Equal(F(80), enemy.Hp());
        Assert.Empty(_battle.All(10712));
    }

    private (Entity Role, Entity Enemy) Meet(uint roleId, Vector2d enemyPos)
    {
        var role = _battle.SpawnPlayer(camp: 1, V(10, 10), roleId).RoleEntity!;
        var enemy = _battle.Spawn(_battle.DefineEntity(Coms.Dummy()), enemyPos, camp: 2);
        // Slot 2 gets one use by hand, because the leap and the finale are cast from it soon after
        // the start.
        role.Skill!.GetSkillBySlot(2)!.IncStoreCount(1);
        _battle.StepMs(1200);
        return (role, enemy);
    }

    private void Cast(Entity role, int slot, Vector2d aim, int waitMs)
    {
        role.Skill!.ProcessInput(new SkillInput { Index = slot, Type = SkillInputType.Release, DirAxis = aim });
        _battle.StepMs(waitMs);
    }
}
