/*
 * Checks the battle record file and the colour tags of printed text. The symbols apply to this
 * source file alone, and C# requires them ahead of all other code. DataFolders redirects the
 * game's folders for the record test.
 */
#define FRAME_SYNC_RECORD
#define TEST_VERSION

using System.Numerics;

namespace Tussle.Core.Tests.Logging;

public class DebugLoggerTests
{
    [Fact]
    public void TheBattleRecordHoldsWhatWasWrittenWhileItWasOpen()
    {
        using DataFolders folders = new();
        // Written before the recorder opens, so it must be missing from the two lines below.
        DebugLogger.FrameSyncRecord("too early");
        DebugLogger.OpenFrameSyncRecorder();
        DebugLogger.FrameSyncRecordWithStack(1, "frame {0}", 7);
        // Pushes buffered text to disk before the file is read.
        DebugLogger.Flush();

        string[] lines = File.ReadAllLines(Utility.CachePath + "/FrameSyncRecord.txt");
        Assert.Equal(2, lines.Length);
        Assert.Equal("frame 7", lines[0]);
        Assert.Contains(nameof(TheBattleRecordHoldsWhatWasWrittenWhileItWasOpen), lines[1]);
    }

    [Fact]
    public void PrintedTextsCarryTheirColour()
    {
        List<object?> printed = [];
        DebugLogger.Printed += printed.Add;
        DebugLogger.PrintFormat(new Vector4(1, 0, 0, 0), "hp {0}", 3);
        // Unsubscribing works although this is a new delegate, because delegates with the same
        // target and method are equal.
        DebugLogger.Printed -= printed.Add;

        // Red 1 becomes FF, and the fourth component leaves no trace in the tag.
        Assert.Equal(["<color=#FF0000>hp 3</color>"], printed);
    }
}
