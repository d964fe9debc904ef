using System.Diagnostics;
using Tussle.Engine.Rendering;
using Tussle.Engine.Scene;

namespace Tussle.Tools.Bench;

/// <summary>
/// Passes everything on to another device, and counts the draw calls that reach it and the time spent in it since
/// <see cref="BeginFrame"/>. Counting here, below the engine, checks the engine's own count.
/// </summary>
internal sealed class MeteredDevice(IGraphicsDevice inner) : IGraphicsDevice
{
    private long _ticks;

    public int DrawCalls { get; private set; }

    public TimeSpan Time => Stopwatch.GetElapsedTime(0, _ticks);

    public void BeginFrame()
    {
        DrawCalls = 0;
        _ticks = 0;
    }

    /// <summary>Waits until the device has finished the picture, by reading one pixel of it.</summary>
    public void Finish() => ReadTarget(0, 0, 1, 1);

    public int CreateTexture(int width, int height, bool repeat, bool pointFilter)
    {
        long start = Stopwatch.GetTimestamp();
        int texture = inner.CreateTexture(width, height, repeat, pointFilter);
        _ticks += Stopwatch.GetTimestamp() - start;
        return texture;
    }

    public void WriteTexture(int texture, int x, int y, Pixmap pixels)
    {
        long start = Stopwatch.GetTimestamp();
        inner.WriteTexture(texture, x, y, pixels);
        _ticks += Stopwatch.GetTimestamp() - start;
    }

    public void DeleteTexture(int texture)
    {
        long start = Stopwatch.GetTimestamp();
        inner.DeleteTexture(texture);
        _ticks += Stopwatch.GetTimestamp() - start;
    }

    public void SetTarget(int width, int height, bool offScreen)
    {
        long start = Stopwatch.GetTimestamp();
        inner.SetTarget(width, height, offScreen);
        _ticks += Stopwatch.GetTimestamp() - start;
    }

    public void Clear(Color color)
    {
        long start = Stopwatch.GetTimestamp();
        inner.Clear(color);
        _ticks += Stopwatch.GetTimestamp() - start;
    }

    public void Draw(ReadOnlySpan<ScreenVertex> vertices, ReadOnlySpan<int> indices, ReadOnlySpan<Batch> batches)
    {
        long start = Stopwatch.GetTimestamp();
        inner.Draw(vertices, indices, batches);
        DrawCalls += batches.Length;
        _ticks += Stopwatch.GetTimestamp() - start;
    }

    public Pixmap ReadTarget(int x, int y, int width, int height)
    {
        long start = Stopwatch.GetTimestamp();
        Pixmap pixels = inner.ReadTarget(x, y, width, height);
        _ticks += Stopwatch.GetTimestamp() - start;
        return pixels;
    }
}
