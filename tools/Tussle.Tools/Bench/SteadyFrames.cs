using Tussle.Battle.Kernel;
using Tussle.Client.Flow;
using Tussle.Client.World;
using Tussle.Core.Diagnostics;
using Tussle.Data.Icons;
using Tussle.Engine.Rendering;
using Tussle.Engine.Scene;
using Tussle.Engine.Services;
using Tussle.Tools.Battles;
using Tussle.Tools.Gallery;
using Tussle.Tools.Gallery.Scenes;

namespace Tussle.Tools.Bench;

/// <summary>
/// What the frames of a battle allocate once it is under way: a few hundred of them, after the opening and the first fights,
/// drawn with every view and the battle screen, or the logic alone. Where they allocate anything, the calls that did are
/// named. The same battle is played once before, so that what only the process's first run of the code allocates, such as
/// its types being loaded, is left out. Then the pools' sizes are forgotten and another battle on the map is played, so that
/// the measured battle finds the pools and drawings as a player's last battle there left them: the game sizes a battle's
/// pools from the battle before on its map, and between battles it empties them and lets go of the templates, icons and
/// drawings.
/// </summary>
internal static class SteadyFrames
{
    /// <summary>By then the opening is over and the first fights, deaths and revivals have been seen.</summary>
    public const float WarmInSeconds = 40;

    public const float MeasuredSeconds = 10;

    private const uint BattleId = 1;

    /// <summary>The battle before, with its own roles and its own fights; the drawn battle is the gallery's, of another id.</summary>
    private const uint BattleBeforeId = 2;

    /// <summary>The one mode to measure, set by the bench command's option; every mode when it is null.</summary>
    public static GameMode? OnlyMode { get; set; }

    /// <summary>Every mode, drawn and then as logic alone.</summary>
    [Benchmark("steady-frames")]
    private static object EveryMode()
    {
        List<SteadyFigures> drawn = [];
        List<SteadyFigures> logic = [];
        for (GameMode mode = GameMode.Null + 1; mode < GameMode.Max; mode++)
        {
            if (OnlyMode is { } only && only != mode)
            {
                continue;
            }

            drawn.Add(Drawn(mode));
            logic.Add(Logic(mode, BattleId));
        }

        return new EveryModeFigures(
            DrawnBytes: drawn.Sum(figures => figures.Bytes),
            LogicBytes: logic.Sum(figures => figures.Bytes),
            drawn,
            logic);
    }

    /// <summary>Measures a mode's battle drawn at the high frame rate, as <c>./tool bench battle</c> draws its battle.</summary>
    public static SteadyFigures Drawn(GameMode mode)
    {
        Rehearse(mode);
        return PlayDrawn(mode, adjust: null, rehearsal: false);
    }

    /// <summary>
    /// Plays a mode's drawn battle, and then another on its map with the pools' sizes forgotten, so that the mode's next battle
    /// starts as one after the player's last battle on that map.
    /// </summary>
    public static void Rehearse(GameMode mode)
    {
        RenderSystem.Device ??= new IdleDevice();
        RasterCache.Folder = GalleryCommand.ArtCacheFolder;
        PlayDrawn(mode, adjust: null, rehearsal: true);
        ForgetPoolSizes();
        PlayDrawn(mode, info => info.BattleId = BattleBeforeId, rehearsal: true);
    }

    /// <summary>The drawn frames before the measured ones, each of so many seconds.</summary>
    public static int WarmInFrames(float secondsPerFrame) => (int)(WarmInSeconds / secondsPerFrame);

    /// <summary>Measures a mode's battle of computers without a window, as <c>./tool battle</c> plays it.</summary>
    public static SteadyFigures Logic(GameMode mode, uint battleId)
    {
        PlayLogic(mode, battleId, rehearsal: true);
        ForgetPoolSizes();
        PlayLogic(mode, battleId + 1, rehearsal: true);
        return PlayLogic(mode, battleId, rehearsal: false);
    }

    private static SteadyFigures PlayDrawn(GameMode mode, Action<GameCreateInfo>? adjust, bool rehearsal)
    {
        try
        {
            GameContext context = BattleScenes.Start(mode, adjust);
            BattleState.ApplyFrameRate(highFps: true);
            float seconds = 1f / Application.TargetFrameRate;
            int warmInFrames = WarmInFrames(seconds);
            return Measure(mode, context, warmInFrames, (int)(MeasuredSeconds / seconds), rehearsal, () => EngineLoop.Step(seconds));
        }
        finally
        {
            // Ends the battle as leaving it does, which gives its objects back to their pools and then drops them, and lets
            // go of the templates, icons, drawings and buffers that the next battle must load again.
            GameWorld.LeaveBattle();
            IconSpriteManager.Clear();
            Caches.ReleaseAll();
            EngineLoop.Reset();
            Singletons.DestroyAll();
        }
    }

    private static void ForgetPoolSizes()
    {
        BattlePoolSizes.Forget();
        ArtPoolSizes.Forget();
        ShownDrawings.Forget();
    }

    private static SteadyFigures PlayLogic(GameMode mode, uint battleId, bool rehearsal)
    {
        using ComputerBattle battle = new(mode, battleId);
        int frameMs = battle.Context.FrameSynchr.MsPerFrame;
        int warmInFrames = (int)(WarmInSeconds * 1000 / frameMs);
        return Measure(mode, battle.Context, warmInFrames, (int)(MeasuredSeconds * 1000 / frameMs), rehearsal, battle.Step);
    }

    private static SteadyFigures Measure(
        GameMode mode, GameContext context, int warmInFrames, int measuredFrames, bool rehearsal, Action step)
    {
        for (int frame = 0; frame < warmInFrames + (rehearsal ? measuredFrames : 0) && !context.Finished; frame++)
        {
            step();
        }

        long[] bytes = new long[measuredFrames];
        int measured = 0;
        AllocationSites.StartTrace();
        for (; measured < measuredFrames && !context.Finished; measured++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread() - AllocationSites.OwnBytes;
            step();
            bytes[measured] = GC.GetAllocatedBytesForCurrentThread() - AllocationSites.OwnBytes - before;
        }

        IReadOnlyList<AllocationSite> sites = AllocationSites.StopTrace();
        long[] sorted = [.. bytes.Take(measured).Order()];
        return new SteadyFigures(
            mode.ToString(),
            measured,
            Bytes: sorted.Sum(),
            MedianBytes: measured == 0 ? 0 : sorted[measured / 2],
            P99Bytes: measured == 0 ? 0 : sorted[measured * 99 / 100],
            AllocatingFrames: sorted.Count(frameBytes => frameBytes > 0),
            StillRunning: !context.Finished,
            Sites: [.. sites.Select(site => $"{site.Name}: {site.Bytes}")]);
    }
}

/// <summary>What the measured frames of one battle allocated, and the sites that did, with their bytes over them all.</summary>
internal sealed record SteadyFigures(
    string Mode,
    int Frames,
    long Bytes,
    long MedianBytes,
    long P99Bytes,
    int AllocatingFrames,
    bool StillRunning,
    string[] Sites);

/// <summary>
/// Every mode's steady frames. The median and the 99th percentile frame of each mode, drawn or as logic, must allocate
/// nothing: a mode whose median frame allocates makes garbage every frame, and one whose 99th percentile frame does makes
/// it in more than one frame of a hundred. A fault names the mode and the calls that allocated. The frames that still
/// allocate now and then, fewer than one in a hundred, are named in the figures but fail nothing.
/// </summary>
internal sealed record EveryModeFigures(long DrawnBytes, long LogicBytes, List<SteadyFigures> Drawn, List<SteadyFigures> Logic)
    : IGatedFigures
{
    public IReadOnlyList<string> Faults =>
    [
        .. Drawn.Where(figures => figures.MedianBytes > 0).Select(figures => Fault("drawn", "median", figures.MedianBytes, figures)),
        .. Logic.Where(figures => figures.MedianBytes > 0).Select(figures => Fault("as logic", "median", figures.MedianBytes, figures)),
        .. Drawn.Where(figures => figures.P99Bytes > 0)
            .Select(figures => Fault("drawn", "99th percentile", figures.P99Bytes, figures)),
        .. Logic.Where(figures => figures.P99Bytes > 0)
            .Select(figures => Fault("as logic", "99th percentile", figures.P99Bytes, figures)),
    ];

    private static string Fault(string how, string frame, long bytes, SteadyFigures figures) =>
        $"{figures.Mode} {how}: the {frame} frame allocates {bytes} bytes; "
        + $"the calls that allocated: {string.Join("; ", figures.Sites)}";
}
