using Tussle.Battle.Kernel;
using Tussle.Engine.Rendering;
using Tussle.Engine.Scene;
using Tussle.Tools.Gallery.Scenes;

namespace Tussle.Tools.Bench;

/// <summary>Rendered frames of a battle of three computers against three, with every view attached.</summary>
internal static class BattleBenchmark
{
    private const int Rounds = 1000;

    /// <summary>The processor's share: the simulation and the presentation up to the calls into GL.</summary>
    [Benchmark("battle")]
    private static object BeforeGl()
    {
        RenderSystem.Device = new IdleDevice();
        GameContext context = BattleScenes.Start(GameMode.Kill);
        int collectionsBefore = GC.CollectionCount(2);
        Timing timing = Timing.Measure(Rounds, () => EngineLoop.Step());

        return new
        {
            Players = context.PlayerMgr.PlayerList.Count,
            Screen.Width,
            Screen.Height,
            timing.MedianMicros,
            timing.P99Micros,
            RenderSystem.DrawCalls,
            BytesPerFrame = timing.BytesPerRound,
            Gen2Collections = GC.CollectionCount(2) - collectionsBefore,
            StillRunning = !context.Finished,
        };
    }
}
