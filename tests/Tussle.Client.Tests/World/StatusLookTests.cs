using Tussle.Engine.Animation;

namespace Tussle.Client.Tests.World;

/// <summary>What a status shows on its hero leaves the hero readable.</summary>
public sealed class StatusLookTests : WorldTest
{
    /// <summary>The Stoker's burning, which its fire and its blows leave on a hero.</summary>
    private const uint BurningId = 10311;

    // The small flames of a burning hero rose from its middle past its head, and for the second and a half of the burning the
    // player lost the face, and with it whose hero it was. They lick round the body under the face.
    [Fact]
    public void TheFlamesOfABurningHeroStayUnderItsFace()
    {
        Load(ComputerBattle(GameMode.Kill));
        StepUntil(() => GameStuff.HostEntity is not null);
        StepSeconds(1);
        Host.Buff!.AddBuff(BurningId, 0, null, 0);

        var body = BodyRect(Host);
        var faceFoot = body.YMax - (body.Height * 0.4f);
        var flames = 0;
        List<string> faults = [];
        for (var frame = 0; frame < 80; frame++)
        {
            Step();
            foreach (var system in Host.PerformerCtrl.RootNode.GetComponentsInChildren<ParticleSystem>().Where(system => system.Node.Path.Contains("burning")))
            {
                foreach (var flame in system.Particles)
                {
                    flames++;
                    var top = OnTheWorld(system, flame).Y;
                    if (top > faceFoot)
                    {
                        faults.Add($"Frame {frame}: a flame reaches {top:0.00}, over the face's foot {faceFoot:0.00} (feet {body.YMin:0.00}, head {body.YMax:0.00}).");
                    }
                }
            }
        }

        Assert.True(flames > 0, "The burning hero shows no flames.");
        Assert.True(faults.Count == 0, $"{faults.Count} of {flames} flames over the face:\n" + string.Join("\n", faults.Take(5)));
    }

    /// <summary>How high the top of a particle stands in the battle's world.</summary>
    private static Vector2 OnTheWorld(ParticleSystem system, Particle flame)
    {
        var toWorld = system.Node.WorldMatrix;
        var scale = new Vector2(toWorld.M11, toWorld.M12).Length();
        var middle = system.WorldSpace ? flame.Position : Vector2.Transform(flame.Position, toWorld);
        var size = system.WorldSpace ? flame.Size : flame.Size * scale;
        return middle + new Vector2(0, size / 2);
    }
}
