using System.Runtime.InteropServices;

namespace Tussle.Engine.Services;

/// <summary>Gives memory that the game has let go of back to the system, between one scene and the next.</summary>
public static class SystemMemory
{
    /// <summary>The advice that asks the kernel to take pages out of the process now, reading them back when they are used.</summary>
    private const int PageOutAdvice = 21;

    /// <summary>The advice that unmaps pages at once; a shared mapping of a file finds them again in the file when it is read.</summary>
    private const int DontNeedAdvice = 4;

    /// <summary>The error number of an advice that the kernel does not know.</summary>
    private const int InvalidArgument = 22;

    /// <summary>How often the native heap gives back what was freed within it while a scene runs.</summary>
    private static readonly TimeSpan NativeTrimInterval = TimeSpan.FromSeconds(10);

    private static bool _noNativeTrim;
    private static bool _noPageOut;
    private static Timer? _nativeTrimmer;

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
    /// Gives the native heap's freed pages back every few seconds from now on, on a pool thread. The software renderer and the
    /// glyphs free memory in the middle of the heap as a scene runs, some megabytes a minute in a battle, which would
    /// otherwise stay resident until the next change of scene.
    /// </summary>
    public static void TrimNativeHeapPeriodically() =>
        _nativeTrimmer ??= new Timer(static _ => TrimNativeHeap(), null, NativeTrimInterval, NativeTrimInterval);

    /// <summary>
    /// Lets the system take back the resident pages of libraries' code that the game will seldom run for a while. Nothing is
    /// lost: the kernel drops a page only where it can read it again from its file, and does so when the code runs again.
    /// </summary>
    /// <param name="fileNames">The libraries' file names, such as "Svg.Skia.dll".</param>
    /// <returns>How many of their mappings the kernel was asked to take back.</returns>
    public static int LetCodePagesGo(IEnumerable<string> fileNames)
    {
        if (_noPageOut || !OperatingSystem.IsLinux())
        {
            return 0;
        }

        List<CodeMapping> mappings = [];
        foreach (string line in File.ReadLines("/proc/self/maps"))
        {
            if (CodeMapping.Parse(line) is { IsWritable: false } mapping && fileNames.Contains(mapping.FileName))
            {
                mappings.Add(mapping);
            }
        }

        // The runtime maps an assembly twice, whole and shared, and by sections, and the kernel keeps a page that two mappings
        // hold. A read-only shared mapping lets go of its pages first without losing anything, and the other's can then go out.
        int count = 0;
        foreach (CodeMapping mapping in mappings.Where(mapping => mapping.IsShared))
        {
            count += Madvise(mapping.Start, mapping.Length, DontNeedAdvice) == 0 ? 1 : 0;
        }

        foreach (CodeMapping mapping in mappings.Where(mapping => !mapping.IsShared))
        {
            count += PageOut(mapping) ? 1 : 0;
        }

        return count;
    }

    private static bool PageOut(CodeMapping mapping)
    {
        if (Madvise(mapping.Start, mapping.Length, PageOutAdvice) == 0)
        {
            return true;
        }

        // A kernel older than 5.4 has no such advice; the pages then stay until the system needs them.
        if (Marshal.GetLastPInvokeError() == InvalidArgument)
        {
            _noPageOut = true;
        }

        return false;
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

    [DllImport("libc", EntryPoint = "madvise", SetLastError = true)]
    private static extern int Madvise(nint start, nuint length, int advice);

    [DllImport("libc", EntryPoint = "malloc_trim")]
    private static extern int MallocTrim(nuint pad);
}
