using Tussle.Core.Diagnostics;
using Tussle.Engine.Input;

namespace Tussle.Engine.Scene;

/// <summary>Runs frames. The desktop window calls <see cref="Step"/> with measured time, tests with whatever they like.</summary>
public static class EngineLoop
{
    public const float DefaultFrameSeconds = 1f / 30;

    private static readonly List<Action>[] Systems = [.. Enum.GetValues<FramePhase>().Select(_ => new List<Action>())];
    private static readonly List<Func<bool>> Wakers = [];
    private static readonly List<float> Alarms = [];

    /// <summary>Raised by <see cref="Reset"/> once the scene is empty. Whatever keeps static state clears it here.</summary>
    public static event Action? Resetting;

    /// <summary>
    /// Has an engine system run in each frame, after the components' own callbacks of that phase. Systems survive
    /// <see cref="Reset"/>, so a static constructor is a good place for this.
    /// </summary>
    public static void AddSystem(FramePhase phase, Action system) => Systems[(int)phase].Add(system);

    public static void RemoveSystem(FramePhase phase, Action system) => Systems[(int)phase].Remove(system);

    /// <summary>
    /// Has the window ask, while it waits for the next frame, whether something outside the game has news that somebody waits
    /// for, such as the answer to a request. The frame then comes at once rather than at its time, so that a chain of
    /// requests and answers is not held to one step a frame. Wakers survive <see cref="Reset"/>.
    /// </summary>
    public static void AddWaker(Func<bool> hasNews) => Wakers.Add(hasNews);

    public static void RemoveWaker(Func<bool> hasNews) => Wakers.Remove(hasNews);

    /// <summary>
    /// Has the next frame come as soon as this much real time has passed, rather than at the first beat after it, for a wait
    /// of that length whose end the player is waiting for. It brings one frame forward and changes nothing that a frame does.
    /// </summary>
    public static void WakeAfter(float seconds) => Alarms.Add(Clock.RealTime + seconds);

    /// <summary>Whether a waker has news for the next frame, or a wait that somebody watches has ended.</summary>
    public static bool HasNews()
    {
        if (RingAlarms())
        {
            return true;
        }

        for (var i = 0; i < Wakers.Count; i++)
        {
            try
            {
                if (Wakers[i]())
                {
                    return true;
                }
            }
            catch (Exception exception)
            {
                ReportFailure("Asking whether a frame is awaited", exception);
            }
        }

        return false;
    }

    /// <summary>Forgets the alarms whose time has come, and tells whether there were any.</summary>
    private static bool RingAlarms()
    {
        if (Alarms.Count == 0)
        {
            return false;
        }

        var now = Clock.RealTime;
        var rang = false;
        for (var i = Alarms.Count - 1; i >= 0; i--)
        {
            if (Alarms[i] <= now)
            {
                Alarms.RemoveAt(i);
                rang = true;
            }
        }

        return rang;
    }

    /// <summary>How many components take part in the frame's passes, and how many routines and timed calls wait.</summary>
    public static (int Components, int Routines, int TimedCalls) CountRunning() =>
        (ComponentPasses.CountListed(), CoroutineRunner.Count, TimedCalls.Count);

    /// <summary>Advances the clocks by this much real time and runs one frame.</summary>
    public static void Step(float seconds = DefaultFrameSeconds)
    {
        Clock.Advance(seconds);

        InputSystem.BeginFrame();
        ComponentPasses.StartPending();
        RunSystems(FramePhase.Input);

        ComponentPasses.Run(Callback.Update);
        TimedCalls.RunDue();
        CoroutineRunner.ResumeDue();
        RunSystems(FramePhase.Update);
        RunSystems(FramePhase.Animation);

        ComponentPasses.Run(Callback.LateUpdate);
        RunSystems(FramePhase.LateUpdate);

        // What was destroyed during the frame must not take up room in a layout or show in the picture.
        SceneGraph.DestroyQueued();
        ComponentPasses.StartPending();
        RunSystems(FramePhase.Layout);

        ComponentPasses.Run(Callback.BeforeDraw);
        RunSystems(FramePhase.BeforeDraw);
        RunSystems(FramePhase.Draw);

        CoroutineRunner.ResumeAtEndOfFrame();
        RunSystems(FramePhase.EndOfFrame);
        SceneGraph.DestroyQueued();
    }

    /// <summary>
    /// Destroys the scene and puts clocks and every engine system back as they were at the start of the process.
    /// </summary>
    public static void Reset()
    {
        SceneGraph.DestroyAll();
        Resetting?.Invoke();
        SceneGraph.DestroyAll();

        ComponentPasses.Clear();
        CoroutineRunner.Clear();
        TimedCalls.Clear();
        Alarms.Clear();
        InputSystem.Reset();
        Clock.Reset();
        Screen.Reset();
    }

    /// <summary>Logs an exception that game code threw into the engine, which then carries on.</summary>
    public static void ReportFailure(string where, Exception exception) =>
        Log.Write(new LogEntry(LogLevel.Exception, $"{where} failed: {exception.Message}", exception.ToString()));

    private static void RunSystems(FramePhase phase)
    {
        var systems = Systems[(int)phase];
        for (var i = 0; i < systems.Count; i++)
        {
            var system = systems[i];
            var start = AllocationSites.Enter();
            try
            {
                system();
            }
            catch (Exception exception)
            {
                ReportFailure($"The {phase} phase", exception);
            }

            AllocationSites.Leave(system, "system", start);
        }
    }
}
