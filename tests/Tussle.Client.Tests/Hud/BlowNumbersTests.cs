using Tussle.Battle.Modes;
using Tussle.Client.Hud;

namespace Tussle.Client.Tests.Hud;

/// <summary>The numbers of blows over a hero leave the names and bars under them readable.</summary>
public sealed class BlowNumbersTests : WorldTest
{
    // A blow's number stands at the head of the hero hit, just under its name and bar: it shows faintly while it lies on them,
    // the enemy's as the own hero's, so that the hero's name and health read through a run of blows.
    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(2340, 1080, false)]
    [InlineData(1280, 720, true)]
    [InlineData(2340, 1080, true)]
    public void ABlowsNumberShowsFaintlyOnTheNameAndBarOfTheHeroHit(int width, int height, bool isAnEnemyHit)
    {
        Entity hit = StartWithAnEnemyBeside(width, height, isAnEnemyHit);
        var framesOnTheName = 0;
        for (var frame = 0; frame < 120; frame++)
        {
            if (frame % 6 == 0 && frame < 80)
            {
                GameStuff.ShowAttackInfo(hit.Unit!, new AttackInfo { Attacker = Host, Damage = F(9.7) });
                StepLogicFrame();
            }

            Step();
            var name = OutlinedNameRect(hit);
            var bar = BarRect(hit);
            foreach (var number in SceneGraph.FindComponents<FloatText>().Where(text => text.Node.ActiveInHierarchy && text.Text is not null))
            {
                var shown = Written(number);
                if (shown.Overlaps(name) || shown.Overlaps(bar))
                {
                    framesOnTheName++;
                    Assert.True(
                        number.Text!.Color.A <= FloatText.OnANameOpacity,
                        $"Frame {frame}: the number {shown} shows at {number.Text.Color.A} over the name {name} or bar {bar} of the hero hit.");
                }
            }
        }

        Assert.True(framesOnTheName > 0, "No number lay on the name or bar of the hero hit.");
    }

    /// <summary>Starts a battle of the own hero and an enemy held beside it, and tells which of the two the blows strike.</summary>
    private static Entity StartWithAnEnemyBeside(int width, int height, bool isAnEnemyHit)
    {
        Tussle.Engine.Scene.Screen.Resize(width, height);
        var info = ComputerBattle(GameMode.Kill);
        info.PlayerDatas.ForEach(player => player.IsComputer = false);
        info.PlayerDatas.RemoveRange(2, info.PlayerDatas.Count - 2);
        Load(info);
        StepSeconds(1);
        foreach (var player in Context.PlayerMgr.PlayerList)
        {
            player.RandomChangeValidRole();
        }

        StepSeconds(2);
        var enemy = Context.PlayerMgr.PlayerList.Select(player => player.RoleEntity).OfType<Entity>().First(hero => hero != Host);

        // The born points hold their heroes in until they open, so the enemy could stand beside the own hero only then.
        StepUntilTheBornPointsOpen();
        HoldFor40Frames(enemy, Host.Transform2D.Pos + V(3, 0));
        return isAnEnemyHit ? enemy : Host;
    }
}
