using Tussle.Tools.Bench;

namespace Tussle.Tools.Tests.Bench;

/// <summary>
/// The steady frames fail where a mode's median or 99th percentile frame allocates, drawn or as logic, and then name the
/// mode and its calls; frames that allocate only now and then fail nothing.
/// </summary>
public sealed class SteadyFramesGateTests
{
    [Fact]
    public void FramesThatAllocateOnlyNowAndThenFailNothing()
    {
        EveryModeFigures figures = new(
            DrawnBytes: 600,
            LogicBytes: 80,
            [Figures("Rugby", medianBytes: 0, p99Bytes: 0, "Effect copied: 600") with { Bytes = 600, AllocatingFrames = 5 }],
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
                Figures("Football", medianBytes: 0, p99Bytes: 0),
                Figures("Rugby", medianBytes: 160, p99Bytes: 0, "Label text: 95000", "Sound read: 1000"),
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

    /// <summary>Every mode is held to nothing in the 99th percentile, those that came to it last among them.</summary>
    [Fact]
    public void AModeWhose99thPercentileFrameAllocatesFails()
    {
        EveryModeFigures figures = new(
            DrawnBytes: 1_200,
            LogicBytes: 136,
            [
                Figures("TwoWayEscort", medianBytes: 0, p99Bytes: 136, "Entity.new in its pool: 13408"),
                Figures("Hook", medianBytes: 0, p99Bytes: 48, "Hook's rope: 48"),
                Figures("KillBoss", medianBytes: 0, p99Bytes: 0, "Zone made: 2072"),
            ],
            [
                Figures("CtrlArea", medianBytes: 0, p99Bytes: 56, "Target list: 56"),
                Figures("Hook", medianBytes: 0, p99Bytes: 0),
            ]);

        Assert.Equal(
            [
                "TwoWayEscort drawn: the 99th percentile frame allocates 136 bytes; the calls that allocated: Entity.new in its pool: 13408",
                "Hook drawn: the 99th percentile frame allocates 48 bytes; the calls that allocated: Hook's rope: 48",
                "CtrlArea as logic: the 99th percentile frame allocates 56 bytes; the calls that allocated: Target list: 56",
            ],
            figures.Faults);
    }

    private static SteadyFigures Figures(string mode, long medianBytes, long p99Bytes, params string[] sites) =>
        new(mode, Frames: 600, Bytes: medianBytes * 600 + p99Bytes, medianBytes, p99Bytes, AllocatingFrames: 6, StillRunning: true,
            sites);
}
