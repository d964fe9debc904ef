/*
 * Lets the engine's rendering path run without GL, so that a benchmark can time the work before
 * it; calls are dropped, and those that must return something give a plain result.
 */
using Tussle.Engine.Rendering;
using Tussle.Engine.Scene;

namespace Tussle.Tools.Bench;

/// <summary>A device that takes everything and draws nothing.</summary>
internal sealed class IdleDevice : IGraphicsDevice
{
    private int _lastTexture;

    /// <summary>
    /// Numbers start at 1 and are not reused after a deletion.
    /// </summary>
    public int CreateTexture(int width, int height, bool repeat, bool pointFilter) => ++_lastTexture;

    public Pixmap ReadTarget(int x, int y, int width, int height) => new(width, height);

    public void WriteTexture(int texture, int x, int y, Pixmap pixels)
    {
    }

    public void DeleteTexture(int texture)
    {
    }

    public void SetTarget(int width, int height, bool offScreen)
    {
    }

    public void Clear(Color color)
    {
    }

    public void Draw(ReadOnlySpan<ScreenVertex> vertices, ReadOnlySpan<int> indices, ReadOnlySpan<Batch> batches)
    {
    }
}
