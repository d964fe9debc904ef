/*
 * Checks two duties of a player's unit: crediting harmful buffs to the player behind them, and
 * letting the script drive the role only while the human is away. Each test spawns players into
 * its own TestBattle, where the constructor has already defined one negative and one positive
 * buff. StepRecorder stands in as the role's unit and exposes the frames of its AI steps.
 */
namespace Tussle.Battle.Tests.Entities;

public sealed class PlayerUnitTests : IDisposable
{
    private const uint CurseId = 1;
    private const uint BlessingId = 2;

    private readonly TestBattle _battle = new();

    public PlayerUnitTests()
    {
        _battle.DefineBuff(CurseId).BuffType = BuffType.Negative;
        _battle.DefineBuff(BlessingId).BuffType = BuffType.Positive;
    }

    public void Dispose() => _battle.Dispose();

    [Theory]
    [InlineData(CurseId, 2u, true)]
    [InlineData(BlessingId, 2u, false)]
    [InlineData(CurseId, 1u, false)]
    public void OnlyACurseFromAnEnemyCountsAsAHit(uint buffId, uint casterCamp, bool counts)
    {
        var victim = _battle.SpawnPlayer(camp: 1, V(5, 5));
        var caster = _battle.SpawnPlayer(camp: casterCamp, V(8, 5));

        victim.RoleEntity!.Buff.AddBuff(buffId, 0, caster.RoleEntity, 0);

        Assert.Equal(counts ? [caster.ID] : [], victim.Stat.AtkerList.Select(hit => hit.AtkerPlayerId));
    }

    [Fact]
    public void TheScriptStepsTheRoleEveryNinthFrameAtTheLowestLevelButNeverUnderAHuman()
    {
        _battle.DefineEntity(TestBattle.RoleId, [.. Coms.Walker(), Coms.Of<StepRecorder>(new ResPlayerUnit())]);
        var player = _battle.SpawnPlayer(camp: 1, V(5, 5));
        var role = (StepRecorder)player.RoleEntity!.Unit!;

        _battle.Step(20);
        Assert.Empty(role.Steps);

        player.IsHangUp = true;
        var start = _battle.Frame;
        _battle.Step(27);
        // The steps lie nine frames apart from the first frame after the hang-up, and the fourth
        // would fall on start + 28, just past the 27 frames run.
        Assert.Equal([start + 1, start + 10, start + 19], role.Steps);
    }

    [Fact]
    public void ACurseFromAThingWithoutAPlayerCountsForNobody()
    {
        var victim = _battle.SpawnPlayer(camp: 1, V(5, 5));
        // The totem is in an enemy camp, so only the missing player keeps the curse from counting.
        var totem = _battle.Spawn(_battle.DefineEntity(Coms.Transform()), V(8, 5), camp: 2);

        victim.RoleEntity!.Buff.AddBuff(CurseId, 0, totem, 0);

        Assert.Empty(victim.Stat.AtkerList);
    }

    /// <summary>Notes the frames at which the script was given a step.</summary>
    private sealed class StepRecorder : ComPlayerUnit
    {
        public List<int> Steps { get; } = [];

        protected override void AiUpdate()
        {
            base.AiUpdate();
            // The base may return without taking a step, so a frame counts only if the base has
            // just stamped it.
            if (LastAiUpdateFrame == FrameSynchr.CurrentFrame)
            {
                Steps.Add(LastAiUpdateFrame);
            }
        }
    }
}
