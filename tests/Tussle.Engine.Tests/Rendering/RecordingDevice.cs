/*
 * Keeps what the rendering code hands to a graphics device in plain lists, so that tests can
 * assert on it. Draw turns the indices of each batch back into whole triangles, while SetTarget
 * and Clear empty that list, so Triangles holds what was drawn since the last of those calls.
 * Uploads keeps growing until a test clears it.
 */
using System.Numerics;
using Tussle.Engine.Rendering;
using Tussle.Engine.Scene;

namespace Tussle.Engine.Tests.Rendering;

/// <summary>A graphics device that keeps the triangles of the last picture and every upload.</summary>
internal sealed class RecordingDevice : IGraphicsDevice
{
    private int _lastTexture;

    public List<ScreenVertex[]> Triangles { get; } = [];

    public List<(int Texture, int X, int Y, Pixmap Pixels)> Uploads { get; } = [];

    public HashSet<int> LiveTextures { get; } = [];

    public Dictionary<int, (int Width, int Height)> Sizes { get; } = [];

    /// <summary>
    /// Half the cross product of two edges is the area of a triangle: corners (0,0), (10,0) and
    /// (0,10) give 50. Overlapping triangles count twice.
    /// </summary>
    public float CoveredArea =>
        Triangles.Sum(t => MathF.Abs(Vector2.Cross(t[1].Position - t[0].Position, t[2].Position - t[0].Position)) / 2);

    public int CreateTexture(int width, int height, bool repeat, bool pointFilter)
    {
        // Handles count up from 1 and are not given out again, so using a deleted one fails the
        // check in Draw or DeleteTexture.
        LiveTextures.Add(++_lastTexture);
        Sizes[_lastTexture] = (width, height);
        return _lastTexture;
    }

    public void WriteTexture(int texture, int x, int y, Pixmap pixels) => Uploads.Add((texture, x, y, pixels));

    public void DeleteTexture(int texture) => Assert.True(LiveTextures.Remove(texture));

    public void SetTarget(int width, int height, bool offScreen) => Triangles.Clear();

    public void Clear(Color color) => Triangles.Clear();

    public Pixmap ReadTarget(int x, int y, int width, int height) => new(width, height);

    public void Draw(ReadOnlySpan<ScreenVertex> vertices, ReadOnlySpan<int> indices, ReadOnlySpan<Batch> batches)
    {
        foreach (Batch batch in batches)
        {
            Assert.Contains(batch.Texture, LiveTextures);
            for (int i = batch.FirstIndex; i < batch.FirstIndex + batch.IndexCount; i += 3)
            {
                Triangles.Add([vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]]);
            }
        }
    }
}
