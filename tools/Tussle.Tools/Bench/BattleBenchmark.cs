using Tussle.Battle.Kernel;
using Tussle.Desktop.Window;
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
        return Measure(() => EngineLoop.Step());
    }

    /// <summary>With the drawing itself. Reading a pixel back waits until the picture is finished.</summary>
    [Benchmark("battle-gl")]
    private static object WithGl()
    {
        using DesktopWindow window = new();
        return Measure(() =>
        {
            EngineLoop.Step();
            RenderSystem.Device!.ReadTarget(0, 0, 1, 1);
        });
    }

    private static object Measure(Action frame)
    {
        GameContext context = BattleScenes.Start(GameMode.Kill);
        int collectionsBefore = GC.CollectionCount(2);
        Timing timing = Timing.Measure(Rounds, frame);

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
            PeakResidentMb = ProcessMemory.OwnPeakKilobytes() / 1024,
        };
    }
}
