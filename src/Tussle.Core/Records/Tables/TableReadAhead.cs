using System.Diagnostics;

namespace Tussle.Core.Records;

/// <summary>
/// Reads the table files that their holders have not read yet, ahead of their first use, a little in each frame while the game
/// waits anyway, such as for a login that will read many of them at once.
/// </summary>
public static class TableReadAhead
{
    // A class may make its holders on whichever core first uses it.
    private static readonly Lock Guard = new();
    private static readonly List<ITableFile> Holders = [];
    private static int _next;

    /// <summary>Whether a pass has reached the last holder; <see cref="Begin"/> starts another.</summary>
    public static bool IsDone
    {
        get
        {
            lock (Guard)
            {
                return _next >= Holders.Count;
            }
        }
    }

    /// <summary>Starts a pass over every holder there is, such as after the data files changed and every table was dropped.</summary>
    public static void Begin()
    {
        lock (Guard)
        {
            _next = 0;
        }
    }

    /// <summary>
    /// Reads the files of the holders that lack theirs, in the order in which the holders were made, until this much time is
    /// spent. The next call goes on from there. A file that cannot be read is tried once a pass.
    /// </summary>
    public static void ReadFor(TimeSpan budget)
    {
        long start = Stopwatch.GetTimestamp();
        while (Stopwatch.GetElapsedTime(start) < budget && TakeNext() is { } holder)
        {
            if (!holder.IsRead)
            {
                holder.Reload();
            }
        }
    }

    internal static void Add(ITableFile holder)
    {
        lock (Guard)
        {
            Holders.Add(holder);
        }
    }

    internal static void Remove(ITableFile holder)
    {
        lock (Guard)
        {
            int index = Holders.IndexOf(holder);
            if (index < 0)
            {
                return;
            }

            Holders.RemoveAt(index);
            if (index < _next)
            {
                _next--;
            }
        }
    }

    private static ITableFile? TakeNext()
    {
        lock (Guard)
        {
            return _next < Holders.Count ? Holders[_next++] : null;
        }
    }
}

/// <summary>A holder of one table file, as the read-ahead sees it.</summary>
internal interface ITableFile
{
    bool IsRead { get; }

    void Reload();
}
