/*
 * Keeps the running tweens in one list and steps them in the animation phase of each frame. Start
 * appends to the list, while Kill ends tweens without removing them. AdvanceAll drops those that
 * are done only after its loop, so indexes hold while callbacks start or kill tweens.
 */
namespace Tussle.Engine.Animation;

/// <summary>Advances all tweens once a frame, in the order in which they were started.</summary>
internal static class TweenRunner
{
    private static readonly List<Tween> Running = [];

    static TweenRunner()
    {
        EngineLoop.AddSystem(FramePhase.Animation, AdvanceAll);
        EngineLoop.Resetting += Running.Clear;
    }

    public static Tween Start(EngineObject target, float duration, Action<float> apply)
    {
        var tween = new Tween(target, duration, apply);
        Running.Add(tween);
        return tween;
    }

    public static void Kill(EngineObject target)
    {
        foreach (var tween in Running)
        {
            if (tween.Target == target)
            {
                tween.Kill();
            }
        }
    }

    private static void AdvanceAll()
    {
        // A tween that a callback starts waits for the next frame.
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            Advance(Running[i]);
        }

        Running.RemoveAll(static tween => tween.IsDone);
    }

    private static void Advance(Tween tween)
    {
        // Checked before the step, so that no callback writes to a target that is gone.
        if (tween.IsDone || !tween.Target.IsAlive())
        {
            tween.Kill();
            return;
        }

        try
        {
            tween.Advance(Clock.DeltaTime);
        }
        catch (Exception exception)
        {
            // Ended here so that a failing callback is not run again each frame, while the other
            // tweens still advance.
            tween.Kill();
            EngineLoop.ReportFailure($"A tween of {(tween.Target as Component)?.Node ?? tween.Target}", exception);
        }
    }
}
