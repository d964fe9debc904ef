using Tussle.Engine.Animation;

namespace Tussle.Client.Tests.Lobby.Runes;

internal static class Sparkles
{
    /// <summary>
    /// How far from its centre half of what a looping sparkle shows in three seconds lies, glanced at every tenth of a second.
    /// </summary>
    public static float MedianReach(ParticleSystem sparkle, Action<float> run)
    {
        List<float> seen = [];
        for (int glance = 0; glance < 30; glance++)
        {
            run(0.1f);
            seen.AddRange(sparkle.Particles.ToArray().Select(spark => spark.Position.Length()));
        }

        Assert.True(seen.Count >= 20, $"Only {seen.Count} sparks were seen in three seconds.");
        return seen.Order().ElementAt(seen.Count / 2);
    }
}
