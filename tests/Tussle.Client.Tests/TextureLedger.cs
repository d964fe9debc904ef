/*
 * Lets tests follow texture traffic without a graphics card: creating hands out a handle, and
 * writing to or deleting one that is not live fails the test at that call.
 */
namespace Tussle.Client.Tests;

/// <summary>A device that draws nothing and keeps the handles of the textures that it holds and where each was written.</summary>
internal sealed class TextureLedger : IGraphicsDevice
{
    /// <summary>
    /// Raised before use, so handles start at 1 and are not given out again after a deletion.
    /// </summary>
    private int _lastTexture;

    public HashSet<int> Live { get; } = [];

    /// <summary>
    /// Entries outlast DeleteTexture; ask Live whether a texture still exists.
    /// </summary>
    public Dictionary<int, (int Width, int Height)> Sizes { get; } = [];

    public List<(int Texture, int X, int Y)> Writes { get; } = [];

    public int CreateTexture(int width, int height, bool repeat, bool pointFilter)
    {
        Live.Add(++_lastTexture);
        Sizes[_lastTexture] = (width, height);
        return _lastTexture;
    }

    public void DeleteTexture(int texture) => Assert.True(Live.Remove(texture));

    public void WriteTexture(int texture, int x, int y, Pixmap pixels)
    {
        Assert.Contains(texture, Live);
        Writes.Add((texture, x, y));
    }

    public Pixmap ReadTarget(int x, int y, int width, int height) => new(width, height);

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
