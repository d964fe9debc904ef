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

    // How often a wait looks for news that should end it early.
    private const double NewsCheckSeconds = 0.001;

    /// <summary>
    /// Sleeps until the next frame is due, or until there is news that somebody waits for, and returns the seconds since the
    /// last frame. A frame that comes early for news starts the beat afresh, so the frame after it is a whole frame later.
    /// </summary>
    public float WaitForFrame(int framesPerSecond, Func<bool> hasNews)
    {
        double wait = _nextFrame - Now;
        while (wait > 0 && !hasNews())
        {
            SDL_DelayNS((ulong)(Math.Min(wait, NewsCheckSeconds) * NanosecondsPerSecond));
            wait = _nextFrame - Now;
        }

        // Counting from when the frame was due keeps the rate exact; after a stall, the missed frames are not made up for.
        double now = Now;
        _nextFrame = Math.Max(Math.Min(_nextFrame, now) + 1.0 / framesPerSecond, now);
        float elapsed = (float)(now - _lastFrame);
        _lastFrame = now;
        return elapsed;
    }
}
