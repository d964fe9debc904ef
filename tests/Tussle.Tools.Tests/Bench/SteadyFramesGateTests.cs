using Tussle.Battle.Kernel;
using Tussle.Tools.Bench;

namespace Tussle.Tools.Tests.Bench;

/// <summary>
/// The steady frames fail where a mode's median frame allocates, where any mode's 99th percentile logic frame does, or the
/// 99th percentile drawn frame of a mode held to nothing there, and then name the mode and its calls.
/// </summary>
public sealed class SteadyFramesGateTests
{
    /// <summary>A mode whose drawn frames may still allocate now and then.</summary>
    private static readonly string NotHeld = Enum.GetNames<GameMode>()
        .First(mode => mode is not nameof(GameMode.Null) and not nameof(GameMode.Max)
            && !EveryModeFigures.DrawnP99AtZero.Contains(mode));

    [Fact]
    public void FramesThatAllocateOnlyNowAndThenFailNothing()
    {
        EveryModeFigures figures = new(
            DrawnBytes: 600,
            LogicBytes: 80,
            [Figures(NotHeld, medianBytes: 0, p99Bytes: 600, "Effect copied: 600")],
            [Figures("Escort", medianBytes: 0, p99Bytes: 0, "Pool filled: 80") with { Bytes = 80, AllocatingFrames = 1 }]);

        Assert.Empty(figures.Faults);
    }

    [Fact]
    public void AModeWhoseMedianFrameAllocatesIsNamedWithItsCalls()
    {
        EveryModeFigures figures = new(
            DrawnBytes: 96_000,
            LogicBytes: 8_000,
            [
                Figures(NotHeld, medianBytes: 0, p99Bytes: 600, "Effect copied: 600"),
                Figures("Rugby", medianBytes: 160, p99Bytes: 200, "Label text: 95000", "Sound read: 1000"),
            ],
            [Figures("Escort", medianBytes: 32, p99Bytes: 40, "Path search: 8000")]);

        Assert.Equal(
            [
                "Rugby drawn: the median frame allocates 160 bytes; the calls that allocated: Label text: 95000; Sound read: 1000",
                "Escort as logic: the median frame allocates 32 bytes; the calls that allocated: Path search: 8000",
                "Escort as logic: the 99th percentile frame allocates 40 bytes; the calls that allocated: Path search: 8000",
            ],
            figures.Faults);
    }

    [Fact]
    public void AModeHeldToNothingInThe99thPercentileFailsWhenItAllocatesThereAgain()
    {
        EveryModeFigures figures = new(
            DrawnBytes: 1_200,
            LogicBytes: 136,
            [
                Figures(NotHeld, medianBytes: 0, p99Bytes: 600, "Effect copied: 600"),
                Figures("Hook", medianBytes: 0, p99Bytes: 48, "Hook's rope: 48"),
            ],
            [
                Figures("CtrlArea", medianBytes: 0, p99Bytes: 56, "Target list: 56"),
                Figures("Flag", medianBytes: 0, p99Bytes: 80, "Pool filled: 80"),
                Figures("Hook", medianBytes: 0, p99Bytes: 0),
            ]);

        Assert.Equal(
            [
                "Hook drawn: the 99th percentile frame allocates 48 bytes; the calls that allocated: Hook's rope: 48",
                "CtrlArea as logic: the 99th percentile frame allocates 56 bytes; the calls that allocated: Target list: 56",
                "Flag as logic: the 99th percentile frame allocates 80 bytes; the calls that allocated: Pool filled: 80",
            ],
            figures.Faults);
    }

    private static SteadyFigures Figures(string mode, long medianBytes, long p99Bytes, params string[] sites) =>
        new(mode, Frames: 600, Bytes: medianBytes * 600 + p99Bytes, medianBytes, p99Bytes, AllocatingFrames: 6, StillRunning: true,
            sites);
}
