using System.Diagnostics;
using Tussle.Engine.Rendering;
using Tussle.Engine.Scene;

namespace Tussle.Tools.Bench;

/// <summary>
/// Passes everything on to another device, and counts the draw calls that reach it and the time spent in it since
/// <see cref="BeginFrame"/>, on the wall clock and on the calling thread's processor. Counting here, below the engine, checks the
/// engine's own count.
/// </summary>
internal sealed class MeteredDevice(IGraphicsDevice inner) : IGraphicsDevice
{
    private long _ticks;
    private double _threadMicros;

    public int DrawCalls { get; private set; }

    public TimeSpan Time => Stopwatch.GetElapsedTime(0, _ticks);

    /// <summary>The processor time that the drawing thread spent in the device, such as in the driver's share of the work.</summary>
    public double ThreadMicros => _threadMicros;

    public void BeginFrame()
    {
        DrawCalls = 0;
        _ticks = 0;
        _threadMicros = 0;
    }

    /// <summary>Waits until the device has finished the picture, by reading one pixel of it.</summary>
    public void Finish() => ReadTarget(0, 0, 1, 1);

    public int CreateTexture(int width, int height, bool repeat, bool pointFilter)
    {
        Mark start = Begin();
        int texture = inner.CreateTexture(width, height, repeat, pointFilter);
        End(start);
        return texture;
    }

    public void WriteTexture(int texture, int x, int y, Pixmap pixels)
    {
        Mark start = Begin();
        inner.WriteTexture(texture, x, y, pixels);
        End(start);
    }

    public void DeleteTexture(int texture)
    {
        Mark start = Begin();
        inner.DeleteTexture(texture);
        End(start);
    }

    public void SetTarget(int width, int height, bool offScreen)
    {
        Mark start = Begin();
        inner.SetTarget(width, height, offScreen);
        End(start);
    }

    public void Clear(Color color)
    {
        Mark start = Begin();
        inner.Clear(color);
        End(start);
    }

    public void Draw(ReadOnlySpan<ScreenVertex> vertices, ReadOnlySpan<int> indices, ReadOnlySpan<Batch> batches)
    {
        Mark start = Begin();
        inner.Draw(vertices, indices, batches);
        DrawCalls += batches.Length;
        End(start);
    }

    public Pixmap ReadTarget(int x, int y, int width, int height)
    {
        Mark start = Begin();
        Pixmap pixels = inner.ReadTarget(x, y, width, height);
        End(start);
        return pixels;
    }

    private static Mark Begin() => new(Stopwatch.GetTimestamp(), ThreadClock.NowMicros());

    private void End(Mark start)
    {
        _ticks += Stopwatch.GetTimestamp() - start.Ticks;
        _threadMicros += ThreadClock.NowMicros() - start.ThreadMicros;
    }

    private readonly record struct Mark(long Ticks, double ThreadMicros);
}
