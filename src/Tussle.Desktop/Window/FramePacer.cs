using System.Diagnostics;
using static SDL.SDL3;

namespace Tussle.Desktop.Window;

/// <summary>Keeps real time, and holds frames to a rate.</summary>
internal sealed class FramePacer
{
    private const double NanosecondsPerSecond = 1e9;

    private readonly Stopwatch _stopwatch = Stopwatch.StartNew();
    private double _lastFrame;
    private double _nextFrame;

    public double Now => _stopwatch.Elapsed.TotalSeconds;

    /// <summary>Sleeps until the next frame is due, and returns the seconds since the last one.</summary>
    public float WaitForFrame(int framesPerSecond)
    {
        double wait = _nextFrame - Now;
        if (wait > 0)
        {
            SDL_DelayNS((ulong)(wait * NanosecondsPerSecond));
        }

        // Counting from when the frame was due keeps the rate exact; after a stall, the missed frames are not made up for.
        double now = Now;
        _nextFrame = Math.Max(_nextFrame + 1.0 / framesPerSecond, now);
        float elapsed = (float)(now - _lastFrame);
        _lastFrame = now;
        return elapsed;
    }
}
