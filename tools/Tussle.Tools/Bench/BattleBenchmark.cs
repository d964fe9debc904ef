using System.Diagnostics;
using Tussle.Battle.Kernel;
using Tussle.Client.Flow;
using Tussle.Desktop.Window;
using Tussle.Engine.Rendering;
using Tussle.Engine.Scene;
using Tussle.Engine.Services;
using Tussle.Tools.Gallery;
using Tussle.Tools.Gallery.Scenes;

namespace Tussle.Tools.Bench;

/// <summary>
/// Rendered frames of a battle of three computers against three, with every view and the battle screen attached, at the
/// settings' high frame rate. They are measured after as many frames of the battle as <see cref="SteadyFrames"/> lets pass,
/// so that each run measures the same stretch of it.
/// </summary>
internal static class BattleBenchmark
{
    private const GameMode MeasuredMode = GameMode.Kill;

    private const int Rounds = 1000;
    private const double MillisecondsPerMicrosecond = 0.001;

    /// <summary>How long the real window's loop runs, to count the frames that it manages in a second.</summary>
    private static readonly TimeSpan PacedRun = TimeSpan.FromSeconds(10);

    /// <summary>
    /// The processor's share: the simulation and the presentation up to the calls into GL, in a battle that starts as one after
    /// the player's last battle on its map, so that its frames are those of the steady state rather than of pools still growing.
    /// </summary>
    [Benchmark("battle")]
    private static object BeforeGl()
    {
        MeteredDevice device = new(new IdleDevice());
        RenderSystem.Device = device;
        SteadyFrames.Rehearse(MeasuredMode);
        GameContext context = Start();
        Frames frames = Measure(device, finish: false);
        return Report(context, frames, framesPerSecond: null);
    }

    /// <summary>
    /// With the drawing itself, in a window of 1280 × 720. Each stepped frame waits until its picture is finished, so that GL's
    /// time can be told from the rest; then the window's own loop runs, paced and swapping, to count the frames a second.
    /// </summary>
    [Benchmark("battle-gl")]
    private static object WithGl()
    {
        using DesktopWindow window = new();
        MeteredDevice device = new(RenderSystem.Device!);
        RenderSystem.Device = device;
        GameContext context = Start();
        Frames frames = Measure(device, finish: true);
        double framesPerSecond = RunPaced(window);
        return Report(context, frames, framesPerSecond);
    }

    /// <summary>
    /// Drawings come from the gallery's cache on disk, as a returning player's come from the game's own, so that the figures are
    /// not those of a first start. The first run after the art has changed fills it.
    /// </summary>
    private static GameContext Start()
    {
        RasterCache.Folder = GalleryCommand.ArtCacheFolder;
        GameContext context = BattleScenes.Start(MeasuredMode);
        BattleState.ApplyFrameRate(highFps: true);
        return context;
    }

    private static Frames Measure(MeteredDevice device, bool finish)
    {
        float seconds = 1f / Application.TargetFrameRate;
        int[] collectionsBefore = CountCollections();
        for (int frame = 0; frame < SteadyFrames.WarmInFrames(seconds); frame++)
        {
            EngineLoop.Step(seconds);
        }

        Frames frames = new(Rounds);
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Rounds; i++)
        {
            device.BeginFrame();
            long frameBytesBefore = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            double threadStart = ThreadClock.NowMicros();
            EngineLoop.Step(seconds);
            if (finish)
            {
                device.Finish();
            }

            double threadMicros = ThreadClock.NowMicros() - threadStart - device.ThreadMicros;
            double glMicros = device.Time.TotalMicroseconds;
            double wallMicros = Stopwatch.GetElapsedTime(start).TotalMicroseconds - glMicros;
            frames.Add(i, threadMicros, wallMicros, glMicros, device.DrawCalls, RenderSystem.DrawCalls);
            frames.Bytes.Values[i] = GC.GetAllocatedBytesForCurrentThread() - frameBytesBefore;
        }

        frames.BytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - bytesBefore) / Rounds;
        frames.Collections = [.. CountCollections().Zip(collectionsBefore, (after, before) => after - before)];
        return frames;
    }

    /// <summary>Runs the window's loop as the game does, and returns the frames that it drew in a second.</summary>
    private static double RunPaced(DesktopWindow window)
    {
        int count = 0;
        Stopwatch elapsed = Stopwatch.StartNew();
        void CountFrame()
        {
            count++;
            if (elapsed.Elapsed >= PacedRun)
            {
                Application.Quit();
            }
        }

        EngineLoop.AddSystem(FramePhase.EndOfFrame, CountFrame);
        window.Run();
        EngineLoop.RemoveSystem(FramePhase.EndOfFrame, CountFrame);
        return count / elapsed.Elapsed.TotalSeconds;
    }

    private static int[] CountByCamp(GameContext context) =>
        [.. context.PlayerMgr.PlayerList.GroupBy(player => player.CampId).OrderBy(camp => camp.Key).Select(camp => camp.Count())];

    private static int[] CountCollections() => [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)];

    private static object Report(GameContext context, Frames frames, double? framesPerSecond) => new
    {
        Players = context.PlayerMgr.PlayerList.Count,
        PlayersByCamp = CountByCamp(context),
        Screen.Width,
        Screen.Height,
        Application.TargetFrameRate,
        CpuMedianMs = Math.Round(frames.Cpu.Median * MillisecondsPerMicrosecond, 3),
        CpuP99Ms = Math.Round(frames.Cpu.P99 * MillisecondsPerMicrosecond, 3),
        WallMedianMs = Math.Round(frames.Wall.Median * MillisecondsPerMicrosecond, 3),
        WallP99Ms = Math.Round(frames.Wall.P99 * MillisecondsPerMicrosecond, 3),
        GlMedianMs = Math.Round(frames.Gl.Median * MillisecondsPerMicrosecond, 3),
        GlP99Ms = Math.Round(frames.Gl.P99 * MillisecondsPerMicrosecond, 3),
        DrawCallsMedian = frames.DrawCalls.Median,
        DrawCallsMax = frames.DrawCalls.Max,
        frames.DrawCallsAgree,
        FramesPerSecond = framesPerSecond is { } rate ? Math.Round(rate, 1) : (double?)null,
        frames.BytesPerFrame,
        BytesMedian = frames.Bytes.Median,
        BytesP99 = frames.Bytes.P99,
        Gen0Collections = frames.Collections[0],
        Gen1Collections = frames.Collections[1],
        Gen2Collections = frames.Collections[2],
        StillRunning = !context.Finished,
        PeakResidentMb = ProcessMemory.OwnPeakKilobytes() / 1024,
    };

    /// <summary>What each measured frame took.</summary>
    private sealed class Frames(int count)
    {
        /// <summary>The drawing thread's processor time before GL.</summary>
        public Spread Cpu { get; } = new(count);

        /// <summary>The same share on the wall clock, which also counts waiting for a core on a busy machine.</summary>
        public Spread Wall { get; } = new(count);

        public Spread Gl { get; } = new(count);

        public Spread DrawCalls { get; } = new(count);

        /// <summary>What each frame allocated, the timing included.</summary>
        public Spread Bytes { get; } = new(count);

        /// <summary>Whether the engine's count of draw calls equalled the device's in every frame.</summary>
        public bool DrawCallsAgree { get; private set; } = true;

        public long BytesPerFrame { get; set; }

        /// <summary>Of generations 0, 1 and 2, from the start of the battle to the end of the measurement.</summary>
        public int[] Collections { get; set; } = [];

        public void Add(int frame, double cpuMicros, double wallMicros, double glMicros, int deviceDrawCalls, int engineDrawCalls)
        {
            Cpu.Values[frame] = cpuMicros;
            Wall.Values[frame] = wallMicros;
            Gl.Values[frame] = glMicros;
            DrawCalls.Values[frame] = deviceDrawCalls;
            DrawCallsAgree &= deviceDrawCalls == engineDrawCalls;
        }
    }

    private sealed class Spread(int count)
    {
        public double[] Values { get; } = new double[count];

        public double Median => Sorted()[Values.Length / 2];

        public double P99 => Sorted()[Values.Length * 99 / 100];

        public double Max => Sorted()[^1];

        private double[] Sorted() => [.. Values.Order()];
    }
}
