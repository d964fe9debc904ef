/*
 * Keeps two text files, each behind a static writer that is null while closed. The editor log
 * opens at its first line, whereas frame sync lines are dropped until OpenFrameSyncRecorder has
 * run. Flush closes both, and opening either again empties its file, since CreateText truncates.
 */
using System.Diagnostics;

namespace Tussle.Core.Logging;

// The editor's log file, and the record of a battle that is compared between clients to find where they diverged.
public static partial class DebugLogger
{
    private const string FrameSyncBuild = "FRAME_SYNC_RECORD";

    private static StreamWriter? _logFileWriter;
    private static StreamWriter? _frameSyncRecorder;

    [Conditional(EditorBuild)]
    public static void EditorLogToFile(string format, params object?[] args)
    {
        _logFileWriter ??= CreateFile(Path.Combine(HostInfo.DataPath, "..", "Cache", "EditorLog.txt"));
        _logFileWriter.WriteLine(Format(format, args));
        // Flushed at each line, so the log on disk is current even if the process dies; the frame
        // sync record stays buffered until closed.
        _logFileWriter.Flush();
    }

    [Conditional(FrameSyncBuild)]
    public static void OpenFrameSyncRecorder() => _frameSyncRecorder ??= CreateFile(Utility.CachePath + "/FrameSyncRecord.txt");

    [Conditional(FrameSyncBuild)]
    public static void FrameSyncRecord(string format, params object?[] args) => _frameSyncRecorder?.WriteLine(Format(format, args));

    [Conditional(FrameSyncBuild)]
    public static void FrameSyncRecordWithStack(string format, params object?[] args)
    {
        _frameSyncRecorder?.WriteLine(Format(format, args));
        _frameSyncRecorder?.WriteLine(new StackTrace().ToString());
    }

    /// <summary>
    /// With a stackCount of 2 the message is followed by the direct caller and the one above it; a
    /// shallower stack gives fewer lines.
    /// </summary>
    [Conditional(FrameSyncBuild)]
    public static void FrameSyncRecordWithStack(int stackCount, string format, params object?[] args)
    {
        if (_frameSyncRecorder is null)
        {
            return;
        }

        _frameSyncRecorder.WriteLine(Format(format, args));

        // The first line is this method.
        foreach (string caller in new StackTrace().ToString().Split('\n').Skip(1).Take(stackCount))
        {
            _frameSyncRecorder.WriteLine(caller);
        }
    }

    [Conditional(FrameSyncBuild)]
    public static void FlushFrameSync() => Close(ref _frameSyncRecorder);

    /// <summary>Closes both files.</summary>
    public static void Flush()
    {
        Close(ref _logFileWriter);
        Close(ref _frameSyncRecorder);
    }

    private static StreamWriter CreateFile(string path)
    {
        Utility.EnsureParentFolder(path);
        return File.CreateText(path);
    }

    /// <summary>
    /// Takes the field by reference to null it, so that a later open makes a new writer and a
    /// second close does nothing.
    /// </summary>
    private static void Close(ref StreamWriter? writer)
    {
        writer?.Dispose();
        writer = null;
    }
}
