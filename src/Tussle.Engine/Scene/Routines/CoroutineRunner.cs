/*
 * Keeps the unfinished routines and steps them in two passes, one for due routines and one for
 * end-of-frame waits.
 */
namespace Tussle.Engine.Scene;

/// <summary>Resumes the running routines, in the order they first yielded.</summary>
internal static class CoroutineRunner
{
    private static readonly List<Coroutine> Running = [];

    public static void Start(Coroutine coroutine)
    {
        coroutine.Resume();
        if (!coroutine.IsDone)
        {
            Running.Add(coroutine);
        }
    }

    public static void ResumeDue()
    {
        // The live count also reaches routines started meanwhile, which their yield frame holds
        // back.
        for (var i = 0; i < Running.Count; i++)
        {
            Running[i].ResumeIfDue();
        }

        Running.RemoveAll(static coroutine => coroutine.IsDone);
    }

    public static void ResumeAtEndOfFrame()
    {
        // The count is fixed first, so routines started here wait for a later pass.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            if (Running[i].AwaitsEndOfFrame)
            {
                Running[i].Resume();
            }
        }
    }

    public static int Count => Running.Count;

    public static void Clear() => Running.Clear();
}
