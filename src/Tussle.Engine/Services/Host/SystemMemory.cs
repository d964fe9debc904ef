using System.Runtime.InteropServices;

namespace Tussle.Engine.Services;

/// <summary>Gives memory that the game has let go of back to the system, between one scene and the next.</summary>
public static class SystemMemory
{
    private static bool _noNativeTrim;

    /// <summary>How many times memory has been given back since the program started.</summary>
    public static int GivenBackCount { get; private set; }

    /// <summary>A full, compacting collection and a trim of the native heap. It takes a moment, so it belongs to a change of scene.</summary>
    public static void GiveBackUnused()
    {
        // An aggressive collection also decommits the free regions that the heap would otherwise keep for the next allocations.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        TrimNativeHeap();
        GivenBackCount++;
    }

    /// <summary>
    /// Drawing, glyphs, GL and the database free their memory into the C library's heap, which keeps freed pages in the middle
    /// of the heap until it is told to return them.
    /// </summary>
    private static void TrimNativeHeap()
    {
        if (_noNativeTrim || !OperatingSystem.IsLinux())
        {
            return;
        }

        try
        {
            MallocTrim(0);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // A C library other than glibc has no trim; its heap keeps what it keeps.
            _noNativeTrim = true;
        }
    }

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint pad);
}
