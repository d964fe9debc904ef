/*
 * Checks how a skill picks its target, direction and position, for players, for owners without a
 * unit and for computer-controlled casts. Tests place units around a caster at (10, 10), cast, and
 * read TargetDir, TargetEntity or TargetPos. The distances are chosen close to the limits, so
 * moving a unit slightly can change which rule decides.
 */
namespace Tussle.Battle.Tests.Skills;

public sealed class SkillTargetingTests : SkillTest
{
    [Fact]
    public void AnUnaimedCastGoesAtTheNearestEnemyInRangeElseWhereTheCasterWalksOrLooks()
    {
        var skill = Equip(new SkillSectorAreaFunctionMeta { Radius = F(3) }, cdMs: 0);
        Monster(10, 9, camp: 1);
        // At a distance of 3.5 the enemy is just out of reach, and at 3.4 below it is within,
        // although the radius is 3. The closer unit of camp 1 is passed over.
        var enemy = Monster(10, 13.5);
        Cast();
        AssertNear(Vector2d.Right, skill.TargetDir);

        enemy.Transform2D.Pos = V(10, 13.4);
        Cast();
        AssertNear(Vector2d.Up, skill.TargetDir);

        enemy.Hit(100);
        Walk(Vector2d.Left);
        Battle.Step(2);
        Cast();
        AssertNear(Vector2d.Left, skill.TargetDir);
    }

    [Theory]
    [InlineData(SkillFlag.None, 3)]
    [InlineData(SkillFlag.PlayerFirst, 2)]
    public void TheDefaultTargetIsTheNearestUnlessPlayersGoFirst(SkillFlag flag, int expected)
    {
        var res = Define(new SkillCreateTargetUnitMeta { Radius = F(5) });
        res.Flag = flag;
        var skill = Equip([res]);
        // The distances are 3.5, 5.5, 4.5 and 1.5. The nearest is the monster at index 3; with
        // PlayerFirst the nearer rival, index 2, wins over both closer monsters.
        Entity[] units = [Monster(13.5, 10), Rival(15.5, 10), Rival(10, 14.5), Monster(10, 8.5)];

        Assert.Same(units[expected], skill.FindDefaultTarget(V(10, 10)));
    }

    [Fact]
    public void AChosenTargetMayBeOutOfRangeButMustBeOfTheRightCamp()
    {
        var skill = Equip(new SkillCreateTargetUnitMeta(), cdMs: 0);
        var far = Monster(10, 25);

        Cast(target: far);
        Assert.Equal((far, Vector2d.Up), (skill.TargetEntity.Value, skill.TargetDir));

        Cast(target: Monster(11, 10, camp: 1));
        // A target of the wrong camp is dropped without searching for another, which leaves no
        // direction either.
        Assert.Equal((null, Vector2d.Zero), (skill.TargetEntity.Value, skill.TargetDir));
    }

    [Fact]
    public void AnOwnerWithoutAUnitSearchesTooAndIsAlwaysReady()
    {
        var slots = new SkillResMeta { ActiveSkills = [Define(new SkillSectorAreaFunctionMeta { Radius = F(4) }).ResId] };
        var skill = Battle.Spawn(V(5, 5), Coms.Transform(), Coms.Of<ComSkill>(slots)).Skill!.Skills[0];
        Monster(5, 2);

        Assert.Equal(SkillInputResult.Success, skill.ProcessInput(default));
        AssertNear(Vector2d.Down, skill.TargetDir);
    }

    [Fact]
    public void AWallBlocksOnlyASkillThatMindsIt()
    {
        var skill = Equip(new SkillFunctionMeta());
        Entity hidden = Monster(14, 10), open = Monster(6, 10);
        Wall(12, 10);
        Battle.Step();
        Assert.True(skill.CanCastAtCurrentPos(null));

        skill.Res.BlockMask = PhysicsLayer.Block;

        // The wall at x = 12 stands between the caster and the hidden monster. Once the skill
        // minds walls, a missing target is refused too.
        Assert.Equal([false, true, false], new[] { hidden, open, null }.Select(skill.CanCastAtCurrentPos));
    }

    [Fact]
    public void AComputerDrawsOnlyForTheErrorsThatItCanMake()
    {
        var self = Equip([Define(new SkillFunctionMeta()), Define(new SkillCreateEntityAtPosMeta { Radius = F(8) })]);
        var ranged = Caster.Skill!.Skills[1];
        var enemy = Monster(10, 14);
        var seed = Battle.Context.Random.CurrentSeed;

        self.AiCastSkill(enemy, bias: 0);
        AssertNear(Vector2d.Up, self.TargetDir);
        // An unchanged seed proves that no random number was drawn, so an exact cast does not
        // shift later draws.
        Assert.Equal(seed, Battle.Context.Random.CurrentSeed);

        for (var i = 0; i < 20; i++)
        {
            ranged.ResetState(false);
            ranged.AiCastSkill(enemy, bias: F(1));
            // The direction may stray by about 30 degrees, and the distance by about 2, half of
            // the real 4. Twenty casts sample that spread.
            AssertNear(Math.PI / 2, ranged.TargetDir.ToAngle(), tolerance: 0.53);
            AssertNear(4, ranged.TargetPos.Distance(V(10, 10)), tolerance: 2.01);
        }

        Assert.NotEqual(seed, Battle.Context.Random.CurrentSeed);
    }
}
